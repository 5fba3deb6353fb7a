namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>
/// Feature switches and tuning numbers from a remote document. Defaults are registered, a fetch
/// brings a new set, activation makes it the one that is read. Call from the main thread only;
/// completions are delivered there too, from the main-thread queue.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Whether the service can be used in this run.</summary>
    bool IsReady { get; }

    RemoteFetchInfo LastFetchInfo { get; }

    /// <summary>Replaces the table of defaults: bools, ints, longs, doubles or strings by key.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>
    /// Fetches the document unless the last success is younger than <paramref name="cacheLifetime"/>;
    /// <paramref name="completed"/> then runs on the main thread with <see cref="LastFetchInfo"/>.
    /// </summary>
    void FetchAsync(TimeSpan cacheLifetime, Action<RemoteFetchInfo>? completed = null);

    /// <summary>Makes the last fetched values the ones read; false when nothing new was fetched.</summary>
    bool Activate();

    /// <summary>The activated value, else the default, else the static (zero) value.</summary>
    RemoteConfigValue GetValue(string key);
}
