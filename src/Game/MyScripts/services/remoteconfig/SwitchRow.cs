using VoxelDash.Game.State;
using VoxelDash.Platform.Services.RemoteConfig;

namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>A remote switch: on writes the stored key with its marker, off deletes it (readers test presence only).</summary>
public class SwitchRow(string remoteKey, string storedKey, string marker, RemoteRowFollowUp followUp = RemoteRowFollowUp.None, bool hasDefault = true)
    : RemoteRow(remoteKey, storedKey, followUp)
{
    public string Marker { get; } = marker;

    /// <summary>False for a switch with no registered default: it reads as off unless the document sets it.</summary>
    public bool HasDefault { get; } = hasDefault;

    public override void RegisterDefaults(IDictionary<string, object> defaults)
    {
        if (HasDefault) defaults[RemoteKey] = false;
    }

    public override void Apply(IRemoteConfigService service)
    {
        if (service.GetValue(RemoteKey).BooleanValue) PresenceFlag.Set(StoredKey, Marker);
        else PresenceFlag.Clear(StoredKey);
    }
}
