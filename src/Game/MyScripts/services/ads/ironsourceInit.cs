/*
 * Initialises the advert service for rewarded videos, banners and interstitials, and passes
 * impression revenue on to analytics. The work hangs on winning the static slot in Awake; a
 * component that loses it touches neither the service nor its events. OnDestroy detaches the
 * handler and releases the slot.
 */
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Services.Ads;

/// <summary>Starts the advert service for the run and reports every advert impression with its revenue.</summary>
public sealed class ironsourceInit : Component
{
    private const string Platform = "ironSource";
    private const string Currency = "USD";

    public static ironsourceInit? Instance;

    /// <summary>The advert service's application key (from the advert settings).</summary>
    public string appId = AdServices.Settings.AppKey;

    public string ApiLevel_27 = DeviceException.ApiLevel27;
    public string DeviceModel_HuaweiY5Lite = DeviceException.HuaweiY5Lite;

    private IAdService? _ads;

    static ironsourceInit() => GameHost.RunStarting += () => Instance = null;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref Instance, this)) return;
        _ads = AdServices.Current;
        // Subscribed before the device test, so an excluded device skips only the Init calls and
        // OnDestroy still has a handler to remove.
        _ads.ImpressionDataReady += ImpressionDataReady;
        if (DeviceException.Applies(ApiLevel_27, DeviceModel_HuaweiY5Lite)) return;
        _ads.Init(appId, AdUnit.RewardedVideo);
        _ads.Init(appId, AdUnit.Banner);
        _ads.Init(appId, AdUnit.Interstitial);
    }

    protected override void OnDestroy()
    {
        // Null when the claim in Awake failed, as nothing was subscribed then.
        if (_ads != null) _ads.ImpressionDataReady -= ImpressionDataReady;
        if (Instance == this) Instance = null;
    }

    /// <summary>An impression is reported only with all four facts present.</summary>
    private static void ImpressionDataReady(AdImpression impression)
    {
        // Each { } pattern rejects only null: a revenue of 0 is still logged, while a missing
        // network name drops the whole event.
        if (impression is not { AdNetwork: { } network, AdUnit: { } unit, InstanceName: { } instance, Revenue: { } revenue }) return;
        GameAnalytics.Log(EventNames.CustomAdImpression,
            ("ad_platform", Platform),
            ("ad_source", network),
            ("ad_unit_name", unit),
            ("ad_format", instance),
            ("currency", Currency),
            ("value", revenue));
    }
}
