using System.Globalization;

namespace VoxelDash.Platform.Services.GameServices;

/// <summary>
/// A game-services platform that answers as the test says, at once or when the test completes a
/// pending sign-in, and writes down every call in order (<see cref="Calls"/>).
/// </summary>
public sealed class ScriptedGameServices : IGameServices
{
    private readonly List<string> _calls = [];
    private readonly List<(string Leaderboard, long Score)> _scores = [];
    private readonly List<string> _unlocked = [];
    private readonly Queue<Action<bool>> _pending = new();

    public ScriptedSignIn SilentSignIn { get; set; } = ScriptedSignIn.Succeed;

    public ScriptedSignIn InteractiveSignIn { get; set; } = ScriptedSignIn.Succeed;

    /// <summary>Starts signed out; a test may start with a player already signed in.</summary>
    public bool IsSignedIn { get; set; }

    public string? PlayerName => IsSignedIn ? "Scripted Player" : null;

    public bool Activated { get; private set; }

    public GameServicesCatalogue? Catalogue { get; private set; }

    public bool ActivityIndicatorRunning { get; private set; }

    /// <summary>Every call, oldest first: "activate", "sign-in silent", "sign-in", "score ID VALUE", "achievement ID", "show leaderboards", "show achievements", "indicator on", "indicator off".</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>The scores the platform accepted (only while signed in).</summary>
    public IReadOnlyList<(string Leaderboard, long Score)> Scores => _scores;

    /// <summary>The achievements the platform accepted (only while signed in).</summary>
    public IReadOnlyList<string> Unlocked => _unlocked;

    public int PendingSignIns => _pending.Count;

    public void ClearCalls()
    {
        _calls.Clear();
        _scores.Clear();
        _unlocked.Clear();
    }

    public void Activate(GameServicesCatalogue catalogue)
    {
        _calls.Add("activate");
        Activated = true;
        Catalogue = catalogue;
    }

    public void SignInSilently(Action<bool> done)
    {
        _calls.Add("sign-in silent");
        Answer(SilentSignIn, done);
    }

    public void SignIn(Action<bool> done)
    {
        _calls.Add("sign-in");
        Answer(InteractiveSignIn, done);
    }

    /// <summary>Answers the oldest pending sign-in.</summary>
    public void CompleteSignIn(bool success)
    {
        var done = _pending.Dequeue();
        IsSignedIn |= success;
        done(success);
    }

    public void ReportScore(string leaderboardId, long score, Action<bool>? done = null)
    {
        _calls.Add(string.Create(CultureInfo.InvariantCulture, $"score {leaderboardId} {score}"));
        if (IsSignedIn) _scores.Add((leaderboardId, score));
        done?.Invoke(IsSignedIn);
    }

    public void UnlockAchievement(string achievementId, Action<bool>? done = null)
    {
        _calls.Add("achievement " + achievementId);
        if (IsSignedIn) _unlocked.Add(achievementId);
        done?.Invoke(IsSignedIn);
    }

    public void ShowLeaderboards() => _calls.Add("show leaderboards");

    public void ShowAchievements() => _calls.Add("show achievements");

    public void StartActivityIndicator()
    {
        _calls.Add("indicator on");
        ActivityIndicatorRunning = true;
    }

    public void StopActivityIndicator()
    {
        _calls.Add("indicator off");
        ActivityIndicatorRunning = false;
    }

    private void Answer(ScriptedSignIn answer, Action<bool> done)
    {
        switch (answer)
        {
            case ScriptedSignIn.Pending:
                _pending.Enqueue(done);
                break;
            default:
                var success = answer == ScriptedSignIn.Succeed;
                IsSignedIn |= success;
                done(success);
                break;
        }
    }
}
