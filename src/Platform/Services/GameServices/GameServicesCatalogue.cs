/*
 * Holds the two definition lists and checks their identifiers once, at construction.
 * LocalGameServices asks the Has methods before it accepts a report, and the views walk the lists
 * by index, so list order is display order.
 */
namespace VoxelDash.Platform.Services.GameServices;

/// <summary>The leaderboards and achievements a game is set up with on the platform, in the order the views list them.</summary>
public sealed class GameServicesCatalogue
{
    public static readonly GameServicesCatalogue Empty = new([], []);

    public GameServicesCatalogue(IReadOnlyList<LeaderboardDefinition> leaderboards, IReadOnlyList<AchievementDefinition> achievements)
    {
        Leaderboards = leaderboards;
        Achievements = achievements;
        // One set spans both lists, so a leaderboard and an achievement cannot share an identifier
        // either. Comparison is case-sensitive: "run" and "Run" count as different.
        var ids = new HashSet<string>();
        foreach (var board in leaderboards)
            if (!ids.Add(board.Id)) throw new ArgumentException($"leaderboard {board.Id} is listed twice");
        foreach (var achievement in achievements)
            if (!ids.Add(achievement.Id)) throw new ArgumentException($"identifier {achievement.Id} is used twice");
    }

    public IReadOnlyList<LeaderboardDefinition> Leaderboards { get; }

    public IReadOnlyList<AchievementDefinition> Achievements { get; }

    public bool HasLeaderboard(string id)
    {
        foreach (var board in Leaderboards)
            if (board.Id == id) return true;
        return false;
    }

    public bool HasAchievement(string id)
    {
        foreach (var achievement in Achievements)
            if (achievement.Id == id) return true;
        return false;
    }
}
