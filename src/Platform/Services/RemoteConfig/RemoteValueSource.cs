namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>Where a value came from: nothing (a type's zero), the registered defaults, or the last activated fetch.</summary>
public enum RemoteValueSource
{
    Static,
    Default,
    Remote,
}
