namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>What the readiness check of the remote configuration service reported.</summary>
public enum DependencyStatus
{
    Available,
    /// <summary>Not usable, for a reason the service does not name.</summary>
    UnavailableOther,
}
