namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>A fetched document's values by key, or why there is none.</summary>
internal sealed record RemoteDocument(IReadOnlyDictionary<string, RemoteConfigValue>? Values, string? Failure)
{
    public static RemoteDocument Failed(string reason) => new(null, reason);
}
