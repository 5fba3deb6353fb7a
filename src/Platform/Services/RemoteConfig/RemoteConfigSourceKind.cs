namespace VoxelDash.Platform.Services.RemoteConfig;

public enum RemoteConfigSourceKind
{
    /// <summary>No source: every fetch fails as offline.</summary>
    None,
    File,
    Http,
}
