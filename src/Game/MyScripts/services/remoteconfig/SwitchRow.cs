using VoxelDash.Game.State;
using VoxelDash.Platform.Services.RemoteConfig;

namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>A remote switch: on writes the stored key with its marker, off deletes it (readers test presence only).</summary>
public class SwitchRow(string remoteKey, string storedKey, string marker, RemoteRowFollowUp followUp = RemoteRowFollowUp.None)
    : RemoteRow(remoteKey, storedKey, followUp)
{
    public string Marker { get; } = marker;

    public override void RegisterDefaults(IDictionary<string, object> defaults) => defaults[RemoteKey] = false;

    public override void Apply(IRemoteConfigService service)
    {
        if (service.GetValue(RemoteKey).BooleanValue) PresenceFlag.Set(StoredKey, Marker);
        else PresenceFlag.Clear(StoredKey);
    }
}
