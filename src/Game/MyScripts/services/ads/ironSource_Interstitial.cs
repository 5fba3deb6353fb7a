/*
 * Turns the advert service's interstitial callbacks into analytics events. Awake claims the static
 * slot, Start subscribes only for the component holding it and only where the device exception
 * does not apply, and OnDestroy undoes both. The handlers are static and keep no state, so they
 * only log.
 */
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Services.Ads;

/// <summary>Reports the interstitial events. It never reloads by itself: the scene controllers ask for the next one.</summary>
public sealed class ironSource_Interstitial : Component
{
    public static ironSource_Interstitial? instance;

    public string ApiLevel_27 = DeviceException.ApiLevel27;
    public string DeviceModel_HuaweiY5Lite = DeviceException.HuaweiY5Lite;

    private IAdService? _ads;

    /// <summary>
    /// The slot is static and would outlast a run, so it is emptied when the next one starts.
    /// </summary>
    static ironSource_Interstitial() => GameHost.RunStarting += () => instance = null;

    protected override void Awake() => SingleInstance.Claim(ref instance, this);

    protected override void Start()
    {
        // Returning here leaves _ads null, which tells OnDestroy that no handlers were attached.
        if (instance != this || DeviceException.Applies(ApiLevel_27, DeviceModel_HuaweiY5Lite)) return;
        _ads = AdServices.Current;
        _ads.InterstitialOpened += InterstitialOpened;
        _ads.InterstitialLoadFailed += InterstitialLoadFailed;
        _ads.InterstitialShowFailed += InterstitialShowFailed;
        _ads.InterstitialClicked += InterstitialClicked;
    }

    protected override void OnDestroy()
    {
        if (_ads != null)
        {
            _ads.InterstitialOpened -= InterstitialOpened;
            _ads.InterstitialLoadFailed -= InterstitialLoadFailed;
            _ads.InterstitialShowFailed -= InterstitialShowFailed;
            _ads.InterstitialClicked -= InterstitialClicked;
        }
        // A duplicate that lost the claim must not empty the slot held by another component.
        if (instance == this) instance = null;
    }

    private static void InterstitialOpened() => GameAnalytics.Log(EventNames.AdInterstitialOpened);

    private static void InterstitialLoadFailed(AdError error)
    {
        GameAnalytics.Log(EventNames.AdInterstitialLoadFailed);
        // The second event carries the error text in its name: "No fill: 5" ends as "No_fill_5"
        // after the prefix.
        GameAnalytics.Log(EventNameBuilder.InterstitialFail(error.ToString()));
    }

    private static void InterstitialShowFailed(AdError error)
    {
        GameAnalytics.Log(EventNames.AdInterstitialShowFailed);
        GameAnalytics.Log(EventNameBuilder.InterstitialShowFail(error.ToString()));
    }

    private static void InterstitialClicked() => GameAnalytics.Log(EventNames.AdInterstitialLeaving);
}
