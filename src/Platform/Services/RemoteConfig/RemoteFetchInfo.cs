namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>What the last fetch came to, and when; a failure says why in a few words, never with the document.</summary>
public readonly record struct RemoteFetchInfo(RemoteFetchStatus Status, DateTimeOffset Time, DateTimeOffset? ThrottledUntil = null, string? Failure = null);
