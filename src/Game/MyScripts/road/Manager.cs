using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Gif;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Road;

/// <summary>The road scene's run manager. Its behaviour arrives with the run feature; for now it only answers the car's and the adverts' calls.</summary>
public sealed class Manager : Component
{
    public static Manager? Instance;

    /// <summary>The race ended in a crash and no continue has been granted yet; lives for the app's run.</summary>
    public static bool gameOver;

    /// <summary>The remove-banners offer of the end screen.</summary>
    public GameObject? rembads_panel;

    /// <summary>The demolition second-chance offer.</summary>
    public GameObject? secondChancePanel;

    /// <summary>A continue advert was requested and has not answered yet.</summary>
    public bool StartWatchingVidAd;

    static Manager() => GameHost.RunStarting += () => gameOver = false;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Nitro became available: the NOS button is shown at full strength.</summary>
    public void NOSEnabled() { }

    /// <summary>Nitro became unavailable: the NOS button is dimmed.</summary>
    public void NOSDisabled() { }

    /// <summary>The cool-driver bonus, granted by each world shift.</summary>
    public void CoolDriverFake() { }

    /// <summary>Hides the banner unless banners are switched off remotely (then it never shows anyway).</summary>
    public void Hide_Admob_Banner() => AdGuards.HideBanner();

    /// <summary>The remove-banners offer closes after its reward; the GIF preview comes back.</summary>
    public void Exit_RemoveBannerAds_Panel()
    {
        rembads_panel?.SetActive(false);
        if (!SettingsStore.Has(Keys.GifOff)) offCanvasGif.Instance?.Switch_on_canvas();
    }

    /// <summary>The car crashed: the race is over and the driving controls let go. Records and the end screen arrive with the run feature.</summary>
    public void Crash()
    {
        gameOver = true;
        VehicleControl.Instance?.StopPointEventsWhenCrash();
    }

    /// <summary>A rewarded video granted the race continue.</summary>
    public void ContinueAfterWatchVideo() { }

    /// <summary>A rewarded video granted the demolition second chance.</summary>
    public void ContinueDemolition() { }

    /// <summary>The continue advert was closed without its reward.</summary>
    public void AdSkippedRace() { }
}
