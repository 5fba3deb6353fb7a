namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>At most so many fetches in a sliding window of time; the ones beyond are throttled.</summary>
public sealed class FetchThrottle(int maxFetches, TimeSpan window)
{
    private readonly Queue<DateTimeOffset> _recent = new();

    /// <summary>Five fetches a minute: far more than a player's visits to the garage, few enough for any server.</summary>
    public static FetchThrottle CreateDefault() => new(5, TimeSpan.FromMinutes(1));

    /// <summary>Counts a fetch at <paramref name="now"/>; false, with the time it is allowed again, when over the limit.</summary>
    public bool TryAcquire(DateTimeOffset now, out DateTimeOffset throttledUntil)
    {
        while (_recent.Count > 0 && _recent.Peek() + window <= now) _recent.Dequeue();
        if (_recent.Count >= maxFetches)
        {
            throttledUntil = _recent.Peek() + window;
            return false;
        }
        _recent.Enqueue(now);
        throttledUntil = now;
        return true;
    }
}
