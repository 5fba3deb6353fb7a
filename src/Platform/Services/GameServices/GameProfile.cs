namespace VoxelDash.Platform.Services.GameServices;

/// <summary>What the local platform knows about its player: the name, the best score on each board and the unlock dates.</summary>
public sealed class GameProfile(string playerName)
{
    private readonly Dictionary<string, long> _best = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DateTime> _unlocked = new(StringComparer.Ordinal);

    public string PlayerName { get; } = playerName;

    public IReadOnlyDictionary<string, long> Best => _best;

    /// <summary>Unlock dates in UTC.</summary>
    public IReadOnlyDictionary<string, DateTime> Unlocked => _unlocked;

    /// <summary>Keeps the score when it beats the board's best; true when it did.</summary>
    public bool OfferScore(string leaderboardId, long score)
    {
        if (_best.TryGetValue(leaderboardId, out var best) && best >= score) return false;
        _best[leaderboardId] = score;
        return true;
    }

    /// <summary>Unlocks an achievement at a moment; false when it was unlocked already (the first date stays).</summary>
    public bool Unlock(string achievementId, DateTime utc) =>
        _unlocked.TryAdd(achievementId, DateTime.SpecifyKind(utc, DateTimeKind.Utc));
}
