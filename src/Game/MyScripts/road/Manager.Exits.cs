using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.Gif;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Road;

public sealed partial class Manager
{
    public const string GarageSceneName = "Garage";
    /// <summary>The restart's interstitial gets this long before the scene reloads behind it.</summary>
    public const float RestartDelay = 0.5f;

    /// <summary>Plays the scene again; the interstitial, when there is one, is asked for at once.</summary>
    public void restart()
    {
        Time.TimeScale = 1f;
        scorePoints = scoreDemolishionPoints = distance = 0f;
        AudioListener.Volume = Preferences.Volume;
        offCanvasGif.Instance?.Switch_off_canvas();
        Invoke(nameof(LoadScene_SameScene), RestartDelay);
        AdGuards.ShowInterstitial(IsDemolition ? AdPlacements.RestartDemolition : AdPlacements.RestartRace);
        GameAnalytics.Log(IsDemolition
            ? FromPause(RunEventNames.DemolitionRestartPause, RunEventNames.DemolitionRestartEndscreen)
            : FromPause(RunEventNames.RaceRestartPause, RunEventNames.RaceRestartEndscreen));
    }

    public void LoadScene_SameScene()
    {
        loadingScreen?.SetActive(true);
        SceneLoader.LoadSceneAsync(SceneLoader.ActiveSceneName);
    }

    /// <summary>Back to the garage; no interstitial on this way out.</summary>
    public void garage()
    {
        // Left from the pause panel the run is stopped and silent; the garage must not inherit that.
        Time.TimeScale = 1f;
        AudioListener.Volume = Preferences.Volume;
        distance = scorePoints = scoreDemolishionPoints = 0f;
        loadingScreen?.SetActive(true);
        offCanvasGif.Instance?.Switch_off_canvas();
        Hide_Admob_Banner();
        SceneLoader.LoadSceneAsync(GarageSceneName);
        GameAnalytics.Log(IsDemolition
            ? FromPause(EventNames.DemolitionBacktomenuPause, EventNames.DemolitionBacktomenuEndscreen)
            : FromPause(EventNames.RaceBacktomenuPause, EventNames.RaceBacktomenuEndscreen));
    }

    /// <summary>Pauses the run behind the options panel; on the end screen it only swaps the panels.</summary>
    public void openOptionsPanel()
    {
        if (gameOver) ShowOptionsPanel();
        else
        {
            VehicleControl.Instance?.StopPointEventsWhenCrash();
            Time.TimeScale = 0f;
            Hide_Admob_Banner();
            ShowOptionsPanel();
            Plop();
            returnButton.Instance?.ImInPaused();
            AudioListener.Volume = 0f;
        }
        GameAnalytics.Log(IsDemolition ? EventNames.DemolitionPause : EventNames.RacePause);
    }

    private void ShowOptionsPanel()
    {
        gameUI?.SetActive(false);
        gameOverPanel?.SetActive(false);
        optionsPanel?.SetActive(true);
    }

    /// <summary>Resumes the run; on the end screen the end panel stays hidden.</summary>
    public void closeOptionsPanel()
    {
        if (gameOver) optionsPanel?.SetActive(false);
        else
        {
            Show_Admob_Banner();
            optionsPanel?.SetActive(false);
            gameUI?.SetActive(true);
            Time.TimeScale = 1f;
            Plop();
            returnButton.Instance?.ImInGamePlay();
            AudioListener.Volume = Preferences.Volume;
        }
        GameAnalytics.Log(IsDemolition ? EventNames.DemolitionUnpause : EventNames.RaceUnpause);
    }

    /// <summary>Forgets the player's progress; the volume the options panel shows, consent and the desktop preferences stay.</summary>
    public void DeleteAllStoredKeys()
    {
        SettingsStore.RemoveAllExcept(ProgressReset.Keeps);
        Preferences.Volume = volumeSlider?.Value ?? Keys.VolumeWhenAbsent;
    }

    private static string FromPause(string paused, string endScreen) => returnButton.Instance is { inPaused: true } ? paused : endScreen;
}
