namespace VoxelDash.Platform.Services.GameServices;

/// <summary>
/// A game-services platform: sign-in, leaderboards, achievements, their views, and the device's
/// activity indicator shown while the platform works. Answers arrive on the main thread, perhaps
/// only in a later frame.
/// </summary>
public interface IGameServices
{
    /// <summary>Starts the platform with the game's leaderboards and achievements; later calls change nothing.</summary>
    void Activate(GameServicesCatalogue catalogue);

    bool IsSignedIn { get; }

    /// <summary>The signed-in player's name; null while signed out.</summary>
    string? PlayerName { get; }

    /// <summary>Signs in without asking the player; succeeds only for a player who signed in here before.</summary>
    void SignInSilently(Action<bool> done);

    /// <summary>Signs in, asking the player if needed.</summary>
    void SignIn(Action<bool> done);

    /// <summary>Reports a score; the board keeps the player's best. Refused while signed out or for an unknown board.</summary>
    void ReportScore(string leaderboardId, long score, Action<bool>? done = null);

    /// <summary>Unlocks an achievement; unlocking it again keeps the first date. Refused while signed out or for an unknown one.</summary>
    void UnlockAchievement(string achievementId, Action<bool>? done = null);

    void ShowLeaderboards();

    void ShowAchievements();

    /// <summary>The large busy spinner in the middle of the screen.</summary>
    void StartActivityIndicator();

    void StopActivityIndicator();

    bool ActivityIndicatorRunning { get; }
}
