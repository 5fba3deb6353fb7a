using VoxelDash.Platform.Services.RemoteConfig;

namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>One row of the apply step: a remote key, its registered default, and the stored key it is copied to.</summary>
public abstract class RemoteRow(string remoteKey, string storedKey, RemoteRowFollowUp followUp)
{
    public string RemoteKey { get; } = remoteKey;
    public string StoredKey { get; } = storedKey;
    public RemoteRowFollowUp FollowUp { get; } = followUp;

    /// <summary>Adds the row's defaults to the table registered with the service.</summary>
    public abstract void RegisterDefaults(IDictionary<string, object> defaults);

    /// <summary>Copies the activated value into the settings store by the row's rule.</summary>
    public abstract void Apply(IRemoteConfigService service);
}
