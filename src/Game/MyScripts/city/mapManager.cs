using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.City;

/// <summary>The city scene's controller. Its behaviour arrives with the city feature; for now it only answers the car's and the adverts' calls.</summary>
public sealed class mapManager : Component
{
    public static mapManager? Instance;

    /// <summary>The remove-banners offer was dismissed in this run; it is not made again.</summary>
    public static bool dismissed_popup_city;

    /// <summary>The remove-banners offer.</summary>
    public GameObject? rembads_panel;

    /// <summary>The pause panel and the driving interface it replaces.</summary>
    public GameObject? pausePanel, gameGUI;

    static mapManager() => GameHost.RunStarting += () => dismissed_popup_city = false;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Nitro became available: the nitro button is shown at full strength.</summary>
    public void WheelieEnabledMap() { }

    /// <summary>Nitro became unavailable: the nitro button is dimmed.</summary>
    public void WheelieDisabledMap() { }

    /// <summary>The car left the ground: the air timer starts.</summary>
    public void StartTimer() { }

    /// <summary>The ground is back under the car: the air timer stops.</summary>
    public void StopTimer() { }

    /// <summary>Hides the banner unless banners are switched off remotely (then it never shows anyway).</summary>
    public void Hide_Admob_Banner() => AdGuards.HideBanner();

    /// <summary>The play timer offers to remove the banners for a rewarded video.</summary>
    public void Open_RemoveBannerAds_Panel()
    {
        Hide_Admob_Banner();
        rembads_panel?.SetActive(true);
        GameAnalytics.Log(EventNames.RembadsPanelCity);
    }

    /// <summary>The remove-banners offer closes after its reward.</summary>
    public void Exit_RemoveBannerAds_Panel() => rembads_panel?.SetActive(false);

    /// <summary>The city stands still behind its pause panel; the back key's state follows, so the key resumes too.</summary>
    public void pauseMap()
    {
        GameAnalytics.Log(EventNames.CityPause);
        pausePanel?.SetActive(true);
        gameGUI?.SetActive(false);
        Time.TimeScale = 0f;
        AudioListener.Volume = 0f;
        Hide_Admob_Banner();
        returnButton.Instance?.ImInPaused();
    }

    public void unpauseMap()
    {
        AdGuards.ShowBanner(false);
        pausePanel?.SetActive(false);
        gameGUI?.SetActive(true);
        Time.TimeScale = 1f;
        AudioListener.Volume = SettingsStore.ReadFloat(Keys.Volume, Keys.VolumeWhenAbsent);
        returnButton.Instance?.ImInGamePlay();
        GameAnalytics.Log(EventNames.CityUnpause);
    }
}
