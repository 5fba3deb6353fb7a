using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Device;

namespace VoxelDash.Platform.Services.GameServices;

/// <summary>
/// Game services kept on this machine. Signing in creates a profile named after the computer's
/// user; a later run signs in silently while that profile exists. The profile keeps the best score
/// reported to each board and the date each achievement was unlocked, and the views are panels
/// drawn over the game. Answers come on the main thread at the end of the frame, as a platform's
/// would come later.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public const string DefaultPlayerName = "Player";

    private readonly GameProfileFile _file;
    private readonly IClock _clock;
    private readonly string _newPlayerName;
    private readonly LeaderboardsView _leaderboards = new();
    private readonly AchievementsView _achievements = new();
    private readonly ActivityIndicator _indicator = new();
    private GameServicesCatalogue? _catalogue;
    private GameProfile? _profile;
    private bool _signedIn;

    /// <param name="dataFolder">Where the profile file lives; null keeps it in memory.</param>
    /// <param name="playerName">The name a new profile gets; the computer's user name by default.</param>
    public LocalGameServices(string? dataFolder, IClock? clock = null, string? playerName = null)
    {
        _file = GameProfileFile.InFolder(dataFolder);
        _clock = clock ?? new SystemClock();
        var name = (playerName ?? Environment.UserName).Trim();
        _newPlayerName = name.Length == 0 ? DefaultPlayerName : name;
    }

    public bool IsSignedIn => _signedIn;

    public string? PlayerName => _signedIn ? _profile?.PlayerName : null;

    public bool ActivityIndicatorRunning => _indicator.Visible;

    public LeaderboardsView LeaderboardsView => _leaderboards;

    public AchievementsView AchievementsView => _achievements;

    public void Activate(GameServicesCatalogue catalogue)
    {
        if (_catalogue != null) return;
        _catalogue = catalogue;
        _profile = _file.Load();
    }

    public void SignInSilently(Action<bool> done)
    {
        if (!IsActive("silent sign-in"))
        {
            Answer(done, false);
            return;
        }
        Answer(done, () => _signedIn = _profile != null);
    }

    public void SignIn(Action<bool> done)
    {
        if (!IsActive("sign-in"))
        {
            Answer(done, false);
            return;
        }
        Answer(done, () =>
        {
            if (_profile is null)
            {
                _profile = new GameProfile(_newPlayerName);
                _file.Save(_profile);
                Log.Info($"game services: new profile for {_profile.PlayerName}");
            }
            return _signedIn = true;
        });
    }

    public void ReportScore(string leaderboardId, long score, Action<bool>? done = null)
    {
        if (!MayReport(leaderboardId, _catalogue?.HasLeaderboard(leaderboardId), "leaderboard"))
        {
            Answer(done, false);
            return;
        }
        if (_profile!.OfferScore(leaderboardId, score)) _file.Save(_profile);
        Answer(done, true);
    }

    public void UnlockAchievement(string achievementId, Action<bool>? done = null)
    {
        if (!MayReport(achievementId, _catalogue?.HasAchievement(achievementId), "achievement"))
        {
            Answer(done, false);
            return;
        }
        if (_profile!.Unlock(achievementId, _clock.UtcNow)) _file.Save(_profile);
        Answer(done, true);
    }

    public void ShowLeaderboards() => Show(_leaderboards);

    public void ShowAchievements() => Show(_achievements);

    public void StartActivityIndicator() => _indicator.Start();

    public void StopActivityIndicator() => _indicator.Stop();

    private void Show(GameServicesView view)
    {
        if (!IsActive("the views")) return;
        if (_signedIn)
        {
            view.Open(_catalogue!, _profile!);
            return;
        }
        // Like a platform's own screen, the view asks a signed-out player to sign in first.
        SignIn(signedIn =>
        {
            if (signedIn) view.Open(_catalogue!, _profile!);
        });
    }

    private bool IsActive(string what)
    {
        if (_catalogue != null) return true;
        Log.Warn($"game services: {what} before the platform was activated");
        return false;
    }

    private bool MayReport(string id, bool? known, string kind)
    {
        if (!_signedIn) return false;
        if (known == true) return true;
        Log.Warn($"game services: no {kind} \"{id}\" is set up; report dropped");
        return false;
    }

    private static void Answer(Action<bool>? done, bool result)
    {
        if (done != null) MainThreadQueue.Post(() => done(result));
    }

    private static void Answer(Action<bool> done, Func<bool> work) => MainThreadQueue.Post(() => done(work()));
}
