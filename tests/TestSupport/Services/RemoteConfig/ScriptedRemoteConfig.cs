namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>
/// Remote configuration for tests: each fetch takes the next scripted answer (an error once they run
/// out) and completes on the main thread, with the same checks of values as the real service.
/// </summary>
public sealed class ScriptedRemoteConfig(TimeProvider? clock = null) : RemoteConfigServiceBase
{
    private readonly Queue<ScriptedFetch> _answers = new();
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;

    public override bool IsReady => Ready;

    /// <summary>What <see cref="IsReady"/> reports.</summary>
    public bool Ready { get; set; } = true;

    public int Fetches { get; private set; }

    public TimeSpan LastCacheLifetime { get; private set; }

    public void AnswerNextFetch(ScriptedFetch answer) => _answers.Enqueue(answer);

    public override void FetchAsync(TimeSpan cacheLifetime, Action<RemoteFetchInfo>? completed = null)
    {
        Fetches++;
        LastCacheLifetime = cacheLifetime;
        var now = _clock.GetUtcNow();
        var answer = _answers.Count > 0 ? _answers.Dequeue() : ScriptedFetch.Error("no scripted answer");
        MarkPending(now);
        var document = answer.Values?.ToDictionary(pair => pair.Key, pair => RemoteConfigValue.From(pair.Value), StringComparer.Ordinal);
        PostOutcome(new RemoteFetchInfo(answer.Status, now, answer.ThrottledUntil, answer.Failure), document, completed);
    }
}
