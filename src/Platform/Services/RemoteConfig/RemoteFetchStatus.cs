namespace VoxelDash.Platform.Services.RemoteConfig;

public enum RemoteFetchStatus
{
    NoFetchYet,
    /// <summary>A fetch is under way, or the service had no answer yet.</summary>
    Pending,
    Success,
    Failure,
    /// <summary>Fetched too often: no fetch is made until <see cref="RemoteFetchInfo.ThrottledUntil"/>.</summary>
    Throttled,
}
