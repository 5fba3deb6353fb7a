/*
 * Drives the four advert components through the scripted service and checks the calls they make
 * and the events they log. A test first sets any switches, device facts or load errors that
 * start-up depends on, then loads a scene containing the advert objects, often with StartInGarage.
 * After that it fires callbacks through the scripted service, runs frames and compares Ads.Calls
 * or AdEvents. The components keep static instances that outlive a scene, so scene changes and
 * lasting state such as firstLoad and isBannerFailed are covered too.
 */
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Services;

/// <summary>The four advert components: start-up, single instances, the device exception and the events they log.</summary>
public sealed class AdsWrapperTests : IDisposable
{
    private readonly AdsHost _game = new();

    public void Dispose() => _game.Dispose();

    private ScriptedAds Ads => _game.Scripted;

    /// <summary>
    /// Runs two frames in all, one inside Start and one here, so the initialisation and the first
    /// banner load are over before a test acts.
    /// </summary>
    private void StartInGarage()
    {
        _game.Scene(SceneContract.Garage, AdsHost.AdvertObjects).Start(SceneContract.Garage);
        _game.RunFrames(1);
    }

    [Fact]
    public void The_service_starts_with_the_settings_key_for_rewarded_banner_and_interstitial_then_the_banner_loads()
    {
        StartInGarage();
        // Only the first four calls are compared, because in the garage a HideBanner follows the
        // load.
        Assert.Equal(["Init RewardedVideo", "Init Banner", "Init Interstitial", "LoadBanner"], Ads.Calls.Take(4));
        Assert.Equal(AdServices.Settings.AppKey, Ads.AppKey);
        Assert.True(HouseAdSettings.IsValidAppKey(Ads.AppKey));
    }

    /// <summary>
    /// The exception needs both API 27 and the DRA-LX5 model, with the remote permission absent.
    /// Each of the last three rows changes one of these facts, and adverts are served again.
    /// </summary>
    [Theory]
    [InlineData("Android 8.1 (API-27)", "DRA-LX5", false, false)]
    [InlineData("Android 8.1 (API-27)", "DRA-LX5", true, true)]
    [InlineData("Android 9 (API-28)", "DRA-LX5", false, true)]
    [InlineData("Android 8.1 (API-27)", "DRA-LX3", false, true)]
    public void The_device_exception_makes_no_advert_call_and_logs_no_advert_event(string system, string model, bool allowedRemotely, bool served)
    {
        DeviceServices.Facts = new ScriptedDeviceFacts(2048, system) { DeviceModel = "HUAWEI " + model };
        if (allowedRemotely) SettingsStore.WriteString(Keys.RconfIsInitHuaweiY5lite, Keys.RconfIsInitHuaweiY5liteMarker);
        StartInGarage();
        // The clicks are raised by the service without the components asking, so an empty event
        // list shows that callbacks are not logged either on the excepted device.
        Ads.ClickBanner();
        Ads.ClickInterstitial();
        Ads.ClickRewarded(AdPlacements.RewardedContinueRace);
        _game.RunFrames(2);

        Assert.Equal(served, Ads.Calls.Count > 0);
        Assert.Equal(served, _game.AdEvents.Count > 0);
    }

    [Fact]
    public void A_later_copy_of_each_advert_object_destroys_itself_and_the_first_ones_live_on_in_every_scene()
    {
        // Both scenes build the four objects, so each later load creates a second set beside the
        // surviving first one.
        _game.Scene(SceneContract.Garage, AdsHost.AdvertObjects).Scene(SceneContract.Desert, AdsHost.AdvertObjects);
        _game.Start(SceneContract.Garage);
        var first = (ironsourceInit.Instance, ironSource_Rewarded.instance, ironSource_Interstitial.instance, ironSource_Banner.instance);
        _game.Load(SceneContract.Desert);
        _game.Load(SceneContract.Garage);

        Assert.Equal(first, (ironsourceInit.Instance, ironSource_Rewarded.instance, ironSource_Interstitial.instance, ironSource_Banner.instance));
        Assert.All(new Component?[] { first.Item1, first.Item2, first.Item3, first.Item4 }, c => Assert.False(c!.IsDestroyed));
        foreach (var name in new[] { "IS_Init", "IS_Rewarded", "IS_Inter", "IS_Banner" })
            Assert.Single(_game.Host.World.Objects, o => o.Name == name && !o.IsDestroyed);
        // A copy must give way before it initialises or loads anything, or these counts would rise
        // above 1.
        Assert.Equal(1, Ads.Calls.Count(call => call == "Init Banner"));
        Assert.Equal(1, Ads.Calls.Count(call => call == "LoadBanner"));
    }

    [Fact]
    public void The_first_banner_loaded_in_the_garage_is_hidden_at_once_and_again_a_moment_later_and_a_road_banner_stays()
    {
        StartInGarage();
        Assert.Equal(1, Ads.Calls.Count(call => call == "HideBanner"));
        // Runs just past the second hide; the extra 0.05 s keeps the check clear of the exact
        // moment the delay ends.
        _game.RunSeconds(ironSource_Banner.SecondHideDelay + 0.05f);
        Assert.Equal(2, Ads.Calls.Count(call => call == "HideBanner"));
        Assert.False(Ads.BannerVisible);
        // The flag is set once the garage has hidden its first banner; a first load in the city
        // leaves it false.
        Assert.True(ironSource_Banner.firstLoad);

        _game.Load(SceneContract.Desert);
        ironSource_Banner.instance!.LoadBannerAgain();
        _game.RunSeconds(1f);
        Assert.True(Ads.BannerVisible);
        Assert.Equal(2, Ads.Calls.Count(call => call == "HideBanner"));
        Assert.Equal(["ad_bannerOpened", "ad_bannerOpened"], _game.AdEvents);
    }

    [Fact]
    public void A_first_banner_that_loads_outside_the_garage_is_not_hidden()
    {
        _game.Scene(SceneContract.MainMap, AdsHost.AdvertObjects).Start(SceneContract.MainMap);
        _game.RunSeconds(1f);
        Assert.True(Ads.BannerVisible);
        Assert.False(ironSource_Banner.firstLoad);
    }

    [Fact]
    public void With_banners_switched_off_remotely_a_loaded_banner_is_hidden_and_is_not_loaded_again()
    {
        SettingsStore.WriteString(Keys.RconfNobannerAds, Keys.RconfNobannerAdsMarker);
        _game.Scene(SceneContract.Desert, AdsHost.AdvertObjects).Start(SceneContract.Desert);
        _game.RunFrames(1);
        Assert.False(Ads.BannerVisible);
        // The banner is still loaded and logged as opened once; the switch hides it and stops
        // later loads.
        Assert.Equal(["ad_bannerOpened"], _game.AdEvents);

        ironSource_Banner.instance!.LoadBannerAgain();
        Assert.Equal(1, Ads.Calls.Count(call => call == "LoadBanner"));
    }

    [Fact]
    public void A_failed_banner_is_marked_and_a_retry_that_loads_clears_the_mark()
    {
        Ads.BannerLoadError = new AdError(606, "Load timeout");
        StartInGarage();
        Assert.True(ironSource_Banner.isBannerFailed);

        Ads.BannerLoadError = null;
        _game.Load(SceneContract.Desert);
        ironSource_Banner.instance!.LoadBannerAgain();
        _game.RunFrames(1);
        Assert.False(ironSource_Banner.isBannerFailed);
        // The second event is built from the error: "Load timeout" with code 606 becomes
        // Load_timeout_606.
        Assert.Equal(["ad_bannerLoadFailed", "ad_banFail_Load_timeout_606", "ad_bannerOpened"], _game.AdEvents);
    }

    /// <summary>
    /// Each pair is a general event followed by one holding the error's text and code. The two 520
    /// rows come from showing an advert that was never made ready.
    /// </summary>
    public static TheoryData<string, string[]> Failures => new()
    {
        { "interstitial load", ["ad_interstitialLoadFailed", "ad_intFail_No_fill_509"] },
        { "interstitial show", ["ad_interstitialShowFailed", "ad_intShowFail_Show_failed_521"] },
        { "rewarded show", ["ad_rewardedFailed", "ad_rewFail_Show_failed_521"] },
        { "interstitial not ready", ["ad_interstitialShowFailed", "ad_intShowFail_No_ads_to_show_520"] },
        { "rewarded not available", ["ad_rewardedFailed", "ad_rewFail_No_ads_to_show_520"] },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failed_loads_and_shows_log_the_failure_then_its_error_text(string failure, string[] events)
    {
        StartInGarage();
        // Start-up has already logged a banner event, so only what comes after this count is
        // compared.
        var before = _game.AdEvents.Count;
        switch (failure)
        {
            case "interstitial load":
                Ads.InterstitialLoadError = AdErrors.NoFill;
                Ads.LoadInterstitial();
                break;
            case "interstitial show":
                Ads.SetInterstitialLoaded(true);
                // The advert is made ready first, or the show would end with error 520 instead of
                // the 521 expected here.
                Ads.InterstitialShowError = AdErrors.ShowFailed;
                Ads.ShowInterstitial(AdPlacements.RestartRace);
                break;
            case "rewarded show":
                Ads.SetRewardedAvailable(true);
                Ads.RewardedOutcome = ScriptedRewardedOutcome.ShowFailed;
                Ads.ShowRewardedVideo(AdPlacements.RewardedContinueRace);
                break;
            case "interstitial not ready":
                Ads.ShowInterstitial(AdPlacements.RestartRace);
                break;
            default:
                Ads.ShowRewardedVideo(AdPlacements.RewardedContinueRace);
                break;
        }
        _game.RunFrames(1);
        Assert.Equal(events, _game.AdEvents.Skip(before));
    }

    [Fact]
    public void Opened_and_clicked_adverts_log_their_events_and_a_closed_interstitial_is_not_reloaded()
    {
        StartInGarage();
        var before = _game.AdEvents.Count;
        Ads.SetInterstitialLoaded(true);
        Ads.ShowInterstitial(AdPlacements.RestartCity);
        Ads.ClickInterstitial();
        Ads.SetRewardedAvailable(true);
        Ads.RewardedOutcome = ScriptedRewardedOutcome.ClosedEarly;
        Ads.ShowRewardedVideo(AdPlacements.RewardedUnlockSkin);
        Ads.ClickRewarded(AdPlacements.RewardedUnlockSkin);
        Ads.ClickBanner();
        _game.RunFrames(1);

        // A rewarded click logs two events, the second with the placement name added, while banner
        // and interstitial clicks log one. No reward event appears because the video was closed
        // early.
        Assert.Equal(["ad_interstitialOpened", "ad_interstitialLeaving", "ad_rewardedOpened", "ad_rewardedLeaving",
            "ad_rewardedLeaving_Rewarded_Unlock_Skin", "ad_bannerLeaving"], _game.AdEvents.Skip(before));
        Assert.DoesNotContain("LoadInterstitial", Ads.Calls);
    }

    [Fact]
    public void An_impression_is_logged_with_its_parameters_in_order_even_before_analytics_is_ready()
    {
        StartInGarage();
        // With analytics marked unready the banner click is dropped but the impression is still
        // recorded, so impressions must not be put behind this flag.
        firebase_init_heron.isFirebaseInit = false;
        Ads.Impression(new AdImpression("house", "banner", "house_zebra2", 0.0025));
        Ads.ClickBanner();
        _game.RunFrames(1);

        var logged = Assert.Single(_game.Analytics.Recent, e => e.Name == "custom_ad_impression");
        // Network, unit and instance arrive as ad_source, ad_unit_name and ad_format, in that
        // order. The cast to object lets the number be compared with the boxed parameter value.
        Assert.Equal([("ad_platform", "ironSource"), ("ad_source", "house"), ("ad_unit_name", "banner"), ("ad_format", "house_zebra2"), ("currency", "USD"), ("value", (object)0.0025)],
            logged.Parameters.Select(p => (p.Name, p.Value)));
        Assert.DoesNotContain("ad_bannerLeaving", _game.Events);
    }

    /// <summary>
    /// Each row leaves out one fact. Null revenue blocks the event, whereas 0.0 counts as a value
    /// and is logged for house banners.
    /// </summary>
    [Theory]
    [InlineData(null, "banner", "house_otter", 0.0)]
    [InlineData("house", null, "house_otter", 0.0)]
    [InlineData("house", "banner", null, 0.0)]
    [InlineData("house", "banner", "house_otter", null)]
    public void An_impression_missing_any_fact_is_not_logged(string? network, string? unit, string? instance, double? revenue)
    {
        StartInGarage();
        Ads.Impression(new AdImpression(network, unit, instance, revenue));
        _game.RunFrames(1);
        Assert.DoesNotContain("custom_ad_impression", _game.Events);
    }
}
