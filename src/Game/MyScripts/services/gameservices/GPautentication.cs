using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.GameServices;
using VoxelDash.Platform.Storage;

#pragma warning disable IDE1006 // the component and its fields keep the game's own names
namespace VoxelDash.Game.Services.GameServices;

/// <summary>
/// The game's side of the game services: silent sign-in in the garage once a sign-in has
/// succeeded on this install, sign-in from the garage's leaderboards and achievements buttons,
/// and the reports of records and unlocks. Every report sends the stored value and is skipped
/// while the player is signed out; a later sign-in catches up.
/// </summary>
public sealed class GPautentication : SceneSingleton<GPautentication>
{
    private const int GarageBuildIndex = 0;

    /// <summary>Each achievement with the stored key that says it has been earned, in report order.</summary>
    private static readonly (string EarnedKey, string AchievementId)[] Achievements =
    [
        (Keys.UnlockedWheelie, GameServicesIds.AchievementWheelie),
        (Keys.UnlockedHandbrake, GameServicesIds.AchievementHandbrake),
        (Keys.SuperbikeUnlocked, GameServicesIds.AchievementHummer),
        (Keys.PoliceUnlocked, GameServicesIds.AchievementShelby),
        (Keys.PoliceCarUnlocked, GameServicesIds.AchievementPoliceCar),
        (Keys.NewCar1Unlocked, GameServicesIds.AchievementChallenger),
        (Keys.NewCar2Unlocked, GameServicesIds.AchievementJeep),
        (Keys.NewCar3Unlocked, GameServicesIds.AchievementRam),
    ];

    /// <summary>A silent or interactive sign-in is waiting for its answer.</summary>
    public bool mWaitingForAuth;

    /// <summary>The last values reported to the score, distance and air-time boards.</summary>
    public float scoreUpdate;
    public float distanceUpdate;
    public float airtimeUpdate;

    /// <summary>The build index of the scene this component started in.</summary>
    public int currentLevelGP;

    /// <summary>The garage's two buttons, hidden by <see cref="Set_No_GPGS"/>.</summary>
    public GameObject? leaderboardsButton;
    public GameObject? achievementsButton;

    private static IGameServices Platform => GameServicesHost.Current;

    private static bool Authenticated => SettingsStore.Has(Keys.GpgsOk);

    protected override void Start()
    {
        currentLevelGP = SceneLoader.ActiveSceneBuildIndex;
        if (currentLevelGP != GarageBuildIndex) return;
        Platform.Activate(GameServicesIds.Catalogue);
        if (!Authenticated || mWaitingForAuth || Platform.IsSignedIn) return;
        mWaitingForAuth = true;
        Platform.SignInSilently(_ => mWaitingForAuth = false);
    }

    public void LeaderboardsButton() => Press(View.Leaderboards);

    public void AchievementsButton() => Press(View.Achievements);

    public void SignOut() => SettingsStore.Remove(Keys.GpgsOk);

    public void ShowLeaderboards() => Platform.ShowLeaderboards();

    public void ShowAchievements() => Platform.ShowAchievements();

    /// <summary>Run by the garage when it starts: the remote switch hides both buttons, when both are there.</summary>
    public void Set_No_GPGS()
    {
        if (leaderboardsButton is null || achievementsButton is null) return;
        if (!SettingsStore.Has(Keys.RconfNoGpgs)) return;
        leaderboardsButton.SetActive(false);
        achievementsButton.SetActive(false);
    }

    public void UpdateLeaderboardsEndLevel()
    {
        if (!Platform.IsSignedIn) return;
        scoreUpdate = SettingsStore.ReadFloat(Keys.BestScore);
        Platform.ReportScore(GameServicesIds.LeaderboardRaceBestScore, ReportedValue.Truncated(scoreUpdate));
    }

    public void UpdateLeaderboardsEndDemoLevel()
    {
        if (!Platform.IsSignedIn) return;
        Platform.ReportScore(GameServicesIds.LeaderboardDemolitionBest, ReportedValue.Truncated(SettingsStore.ReadFloat(Keys.BestDestroyedCars)));
    }

    public void UpdateLeaderboardsEndLevel_distance()
    {
        if (!Platform.IsSignedIn) return;
        distanceUpdate = ReportedValue.Hundredths(SettingsStore.ReadFloat(Keys.BestDistance));
        Platform.ReportScore(GameServicesIds.LeaderboardBestDistance, ReportedValue.Truncated(distanceUpdate));
    }

    public void UpdateLeaderboardsEndLevel_airtime()
    {
        if (!Platform.IsSignedIn) return;
        airtimeUpdate = ReportedValue.Hundredths(SettingsStore.ReadFloat(Keys.AirTimeScore));
        Platform.ReportScore(GameServicesIds.LeaderboardBestAirTime, ReportedValue.Truncated(airtimeUpdate));
    }

    public void GP_Wheelie_Unlocked() => Unlock(GameServicesIds.AchievementWheelie);

    public void GP_Handbrake_Unlocked() => Unlock(GameServicesIds.AchievementHandbrake);

    public void GP_Superbike_Unlocked() => Unlock(GameServicesIds.AchievementHummer);

    public void GP_Police_Unlocked() => Unlock(GameServicesIds.AchievementShelby);

    public void GP_PoliceCar_Unlocked() => Unlock(GameServicesIds.AchievementPoliceCar);

    public void GP_Challenger_Unlocked() => Unlock(GameServicesIds.AchievementChallenger);

    public void GP_Jeep_Unlocked() => Unlock(GameServicesIds.AchievementJeep);

    public void GP_Ram_Unlocked() => Unlock(GameServicesIds.AchievementRam);

    private enum View
    {
        Leaderboards,
        Achievements,
    }

    private void Press(View view)
    {
        // A press while the first sign-in is still out does nothing at all.
        if (!Authenticated && mWaitingForAuth) return;
        Platform.StartActivityIndicator();
        if (Authenticated)
        {
            Platform.StopActivityIndicator();
            if (view == View.Leaderboards) ReportAllLeaderboards();
            else ResendAchievements();
            Open(view);
        }
        else if (Platform.IsSignedIn)
        {
            // Signed in on the platform without the marker (signed out here only): treat it as a sign-in.
            CatchUp(view);
        }
        else
        {
            mWaitingForAuth = true;
            Platform.SignIn(success => SignInAnswered(success, view));
        }
        GameAnalytics.Log(view == View.Leaderboards ? EventNames.ButtonLeaderboards : EventNames.ButtonAchievements);
    }

    private void SignInAnswered(bool success, View view)
    {
        mWaitingForAuth = false;
        if (success)
        {
            CatchUp(view);
            return;
        }
        Platform.StopActivityIndicator();
    }

    /// <summary>After a sign-in: remember it, send every stored best and earned achievement, then open the view.</summary>
    private void CatchUp(View view)
    {
        SettingsStore.WriteString(Keys.GpgsOk, Keys.GpgsOkMarker);
        ReportAllLeaderboards();
        ResendAchievements();
        Platform.StopActivityIndicator();
        // The player may have left the garage while the platform answered.
        if (!IsDestroyed) Open(view);
    }

    private void Open(View view)
    {
        if (view == View.Leaderboards) ShowLeaderboards();
        else ShowAchievements();
    }

    private void ReportAllLeaderboards()
    {
        UpdateLeaderboardsEndLevel();
        UpdateLeaderboardsEndDemoLevel();
        UpdateLeaderboardsEndLevel_distance();
        UpdateLeaderboardsEndLevel_airtime();
    }

    private void ResendAchievements()
    {
        foreach (var (earnedKey, achievementId) in Achievements)
            if (SettingsStore.Has(earnedKey)) Unlock(achievementId);
    }

    private static void Unlock(string achievementId)
    {
        if (!Platform.IsSignedIn) return;
        Platform.UnlockAchievement(achievementId);
    }
}
