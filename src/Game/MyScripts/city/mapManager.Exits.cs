using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.City;

// Pause and resume, restart, and the way back to the garage.
public sealed partial class mapManager
{
    /// <summary>The restart's interstitial gets this long before the scene reloads behind it.</summary>
    public const float RestartDelay = 0.5f;

    private bool _leaving;

    public void pauseMap()
    {
        GameAnalytics.Log(EventNames.CityPause);
        pausePanel?.SetActive(true);
        gameGUI?.SetActive(false);
        VehicleControl.Instance?.StopPointEventsWhenCrash();
        Time.TimeScale = 0f;
        PlayOnce(sound_plopMap);
        AudioListener.Volume = 0f;
        Hide_Admob_Banner();
        returnButton.Instance?.ImInPaused();
    }

    public void unpauseMap()
    {
        Show_Admob_Banner();
        pausePanel?.SetActive(false);
        gameGUI?.SetActive(true);
        Time.TimeScale = 1f;
        PlayOnce(sound_plopMap);
        AudioListener.Volume = Preferences.Volume;
        returnButton.Instance?.ImInGamePlay();
        GameAnalytics.Log(EventNames.CityUnpause);
    }

    public void restartMap()
    {
        if (_leaving) return;
        _leaving = true;
        Time.TimeScale = 1f;
        AudioListener.Volume = Preferences.Volume;
        AdGuards.ShowInterstitial(AdPlacements.RestartCity);
        Invoke(nameof(ReloadMap), RestartDelay);
        GameAnalytics.Log(EventNames.CityRestart);
    }

    public void ReloadMap()
    {
        loadingScreenMap?.SetActive(true);
        SceneLoader.LoadSceneAsync(SceneLoader.ActiveSceneName);
    }

    /// <summary>Back to the garage; time scale and volume stay as they are, the garage sets its own.</summary>
    public void garageMap()
    {
        if (_leaving) return;
        _leaving = true;
        loadingScreenMap?.SetActive(true);
        Hide_Admob_Banner();
        SceneLoader.LoadSceneAsync(SceneContract.Garage);
        if (SettingsStore.Has(Keys.RconfBannerFlasher)) CancelInvoke();
        GameAnalytics.Log(EventNames.CityBacktomenu);
    }

    /// <summary>The map button and the M key: the map view opens over the driving view, or closes back to it.</summary>
    public void ToggleMap()
    {
        if (VehicleCamera.Instance is not { } driving || cameraMap == null) return;
        var open = !cameraMap.GameObject.ActiveSelf;
        // The driving buttons would steer the car from under the finger that pans the map.
        buttonsSteeringMap?.SetActive(!open);
        if (open) driving.MapCam();
        else driving.MapCam_Off();
    }
}
