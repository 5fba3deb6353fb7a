using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>
/// The game's remote configuration: fetches a JSON object of values from a file or an http(s)
/// address on a worker, within a timeout, and hands the outcome to the main thread. A fetch that
/// starts while another runs shares its outcome.
/// </summary>
public sealed class LocalRemoteConfig : RemoteConfigServiceBase, IDisposable
{
    public static readonly TimeSpan DefaultFetchTimeout = TimeSpan.FromSeconds(5);

    private readonly RemoteConfigSource _source;
    private readonly RemoteDocumentReader _reader;
    private readonly FetchThrottle _throttle;
    private readonly TimeProvider _clock;
    private readonly CancellationTokenSource _disposed = new();
    private readonly List<Action<RemoteFetchInfo>?> _waiting = [];
    private DateTimeOffset? _lastSuccess;
    private bool _fetching;

    /// <param name="source">A file path, a file:// or http(s):// address, or null for none (every fetch fails as offline).</param>
    public LocalRemoteConfig(string? source, TimeSpan? fetchTimeout = null, FetchThrottle? throttle = null, TimeProvider? clock = null)
    {
        _source = RemoteConfigSource.Parse(source);
        FetchTimeout = fetchTimeout ?? DefaultFetchTimeout;
        _reader = new RemoteDocumentReader(FetchTimeout);
        _throttle = throttle ?? FetchThrottle.CreateDefault();
        _clock = clock ?? TimeProvider.System;
    }

    public override bool IsReady => true;

    public TimeSpan FetchTimeout { get; }

    public RemoteConfigSourceKind SourceKind => _source.Kind;

    public override void FetchAsync(TimeSpan cacheLifetime, Action<RemoteFetchInfo>? completed = null)
    {
        if (_fetching)
        {
            _waiting.Add(completed);
            return;
        }
        var now = _clock.GetUtcNow();
        if (_lastSuccess + cacheLifetime > now && cacheLifetime > TimeSpan.Zero)
            PostOutcome(new RemoteFetchInfo(RemoteFetchStatus.Success, now), null, completed);
        else if (_source.Kind == RemoteConfigSourceKind.None)
            PostOutcome(new RemoteFetchInfo(RemoteFetchStatus.Failure, now, Failure: "offline: no remote configuration source"), null, completed);
        else if (!_throttle.TryAcquire(now, out var until))
            PostOutcome(new RemoteFetchInfo(RemoteFetchStatus.Throttled, now, until), null, completed);
        else
            Start(now, completed);
    }

    private void Start(DateTimeOffset now, Action<RemoteFetchInfo>? completed)
    {
        _fetching = true;
        _waiting.Add(completed);
        MarkPending(now);
        Log.Info($"remote config: fetching from {_source}");
        _ = Task.Run(async () =>
        {
            var document = await ReadWithinTimeoutAsync();
            MainThreadQueue.Post(() => Finish(document));
        });
    }

    private async Task<RemoteDocument> ReadWithinTimeoutAsync()
    {
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(_disposed.Token);
        cancel.CancelAfter(FetchTimeout);
        try
        {
            // WaitAsync also gives up on a read that ignores cancellation, such as a file that never ends.
            return await _reader.ReadAsync(_source, cancel.Token).WaitAsync(FetchTimeout, cancel.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or TimeoutException)
        {
            return RemoteDocument.Failed(_disposed.IsCancellationRequested ? "the service was shut down" : $"no answer within {FetchTimeout.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            // Whatever goes wrong on the worker ends as a failed fetch, never as a lost completion.
            return RemoteDocument.Failed($"the fetch failed ({e.GetType().Name})");
        }
    }

    private void Finish(RemoteDocument document)
    {
        var now = _clock.GetUtcNow();
        var outcome = document.Values is null
            ? new RemoteFetchInfo(RemoteFetchStatus.Failure, now, Failure: document.Failure)
            : new RemoteFetchInfo(RemoteFetchStatus.Success, now);
        if (document.Values != null) _lastSuccess = now;
        var completions = _waiting.ToArray();
        _waiting.Clear();
        _fetching = false;
        Complete(outcome, document.Values, completions);
    }

    public void Dispose()
    {
        _disposed.Cancel();
        _reader.Dispose();
    }
}
