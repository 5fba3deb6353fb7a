using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>
/// What every remote configuration service shares: the defaults, the fetched and the activated
/// values, and the main-thread end of a fetch, where a document is checked key by key against the
/// defaults before it is kept for activation.
/// </summary>
public abstract class RemoteConfigServiceBase : IRemoteConfigService
{
    private Dictionary<string, RemoteConfigValue> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, RemoteConfigValue> _active = new(StringComparer.Ordinal);
    private Dictionary<string, RemoteConfigValue>? _fetched;

    public abstract bool IsReady { get; }

    public RemoteFetchInfo LastFetchInfo { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        var table = new Dictionary<string, RemoteConfigValue>(defaults.Count, StringComparer.Ordinal);
        foreach (var (key, value) in defaults) table[key] = RemoteConfigValue.From(value).WithSource(RemoteValueSource.Default);
        _defaults = table;
    }

    public abstract void FetchAsync(TimeSpan cacheLifetime, Action<RemoteFetchInfo>? completed = null);

    public bool Activate()
    {
        if (_fetched is null) return false;
        _active = _fetched;
        _fetched = null;
        return true;
    }

    public RemoteConfigValue GetValue(string key) =>
        _active.TryGetValue(key, out var remote) ? remote
        : _defaults.TryGetValue(key, out var fallback) ? fallback
        : RemoteConfigValue.Static;

    /// <summary>Marks a fetch as started; main thread.</summary>
    protected void MarkPending(DateTimeOffset time) => LastFetchInfo = new RemoteFetchInfo(RemoteFetchStatus.Pending, time);

    /// <summary>Queues <see cref="Complete"/> for the main thread.</summary>
    protected void PostOutcome(RemoteFetchInfo outcome, IReadOnlyDictionary<string, RemoteConfigValue>? document, params Action<RemoteFetchInfo>?[] completions) =>
        MainThreadQueue.Post(() => Complete(outcome, document, completions));

    /// <summary>Ends a fetch on the main thread: records the outcome, keeps a document's values, then runs the completions.</summary>
    protected void Complete(RemoteFetchInfo outcome, IReadOnlyDictionary<string, RemoteConfigValue>? document, params Action<RemoteFetchInfo>?[] completions)
    {
        Finish(outcome, document);
        foreach (var completed in completions) completed?.Invoke(LastFetchInfo);
    }

    private void Finish(RemoteFetchInfo outcome, IReadOnlyDictionary<string, RemoteConfigValue>? document)
    {
        LastFetchInfo = outcome;
        switch (outcome.Status)
        {
            case RemoteFetchStatus.Success when document != null:
                Keep(document);
                break;
            case RemoteFetchStatus.Success:
                Log.Info("remote config: the last fetch is still fresh, nothing fetched");
                break;
            case RemoteFetchStatus.Throttled:
                Log.Info($"remote config: fetch throttled until {outcome.ThrottledUntil:O}; nothing applied");
                break;
            case RemoteFetchStatus.Pending:
                Log.Info("remote config: fetch pending");
                break;
            default:
                Log.Warn($"remote config: fetch failed, {outcome.Failure}; nothing applied");
                break;
        }
    }

    /// <summary>Keeps the keys that have a default and a value of its type; a wrong type is logged and the key keeps its default.</summary>
    private void Keep(IReadOnlyDictionary<string, RemoteConfigValue> document)
    {
        var kept = new Dictionary<string, RemoteConfigValue>(StringComparer.Ordinal);
        var unknown = 0;
        foreach (var (key, value) in document)
        {
            if (!_defaults.TryGetValue(key, out var fallback))
                unknown++;
            else if (fallback.TryConform(value, out var conformed))
                kept[key] = conformed.WithSource(RemoteValueSource.Remote);
            else
                Log.Warn($"remote config: \"{key}\" should be {fallback.Kind}, the document has {value.Kind}; it keeps its default");
        }
        _fetched = kept;
        Log.Info($"remote config: fetched {kept.Count} values" + (unknown > 0 ? $", {unknown} unknown keys ignored" : ""));
    }
}
