using VoxelDash.Game.City;
using VoxelDash.Game.Road;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Services.Ads;

/// <summary>
/// The play timer of a level: adds the scene's minutes of play to "Time_InGame" when the scene
/// ends, and in the city opens the remove-banners offer once, after the remotely set time.
/// </summary>
public sealed class timeInGame : SceneSingleton<timeInGame>
{
    /// <summary>Banners were removed by a rewarded video, for the rest of the run.</summary>
    public static bool bannerAdsRemoved;

    /// <summary>Seconds since the scene loaded, refreshed once per second.</summary>
    public float startupTime;

    public int timeInGameInt;
    public int sumTime;

    /// <summary>Seconds after the scene loaded at which the remove-banners offer opens.</summary>
    public long popup_show_time;
    public int Int_popup_show;

    /// <summary>The offer timer is armed.</summary>
    public bool start_checking;

    static timeInGame() => GameHost.RunStarting += () => bannerAdsRemoved = false;

    /// <summary>Banners off for the rest of the run, and away at once from the level on screen.</summary>
    public static void Hide_Banners()
    {
        bannerAdsRemoved = true;
        mapManager.Instance?.Hide_Admob_Banner();
        Manager.Instance?.Hide_Admob_Banner();
    }

    /// <summary>Whole minutes of a play time, halves to the even neighbour (90 s is 2, 150 s is 2, 30 s is 0).</summary>
    public static int PlayMinutes(float seconds) => (int)Math.Round(seconds / 60.0, MidpointRounding.ToEven);

    protected override void Start()
    {
        startupTime = Time.TimeSinceLevelLoad;
        InvokeRepeating(nameof(Tick), 1f, 1f);
        ArmOffer();
    }

    protected override void OnDestroy()
    {
        timeInGameInt = PlayMinutes(startupTime);
        sumTime = StoredPlayTime.Add(timeInGameInt);
        base.OnDestroy();
    }

    /// <summary>The once-per-second tick; the offer is tried once per scene load.</summary>
    public void Tick()
    {
        startupTime = Time.TimeSinceLevelLoad;
        if (!start_checking || startupTime <= Int_popup_show) return;
        start_checking = false;
        if (AdServices.Current.IsRewardedVideoAvailable() && mapManager.Instance is { } city) city.Open_RemoveBannerAds_Panel();
    }

    private void ArmOffer()
    {
        if (mapManager.Instance == null || !SettingsStore.Has(Keys.RconfRembadsPopupEnabler) || bannerAdsRemoved || mapManager.dismissed_popup_city)
            return;
        if (!RemoteNumber.TryRead(Keys.RconfTimerRembadsPopup, RemoteNumber.OfferDelaySeconds, out popup_show_time)) return;
        // The timer compares in 32 bits, as the stored number is meant to be a few minutes.
        Int_popup_show = (int)popup_show_time;
        start_checking = true;
    }
}
