using System.Collections;
using System.Globalization;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.City;

// The city's advert calls: banner and its flasher, the counted interstitials and the remove-banners offer.
public sealed partial class mapManager
{
    public const float InterstitialPreloadDelay = 2f;
    public const int DefaultMapExitsPerInterstitial = 4, TrainExitsPerInterstitial = 2;
    /// <summary>Without custom timing the banner goes at 60 s and is away for 5 s of every 65.</summary>
    public const int FlasherHideFirst = 60, FlasherShowFirst = 65, FlasherPeriod = 65;

    public int countAds_Map;
    public long ads_count_between_map_exit = DefaultMapExitsPerInterstitial;
    public int Int_ads_count_between_map_exit = DefaultMapExitsPerInterstitial;
    public int countAds_Map_Train;
    public long banner_show_time, banner_hide_time;
    public int Int_banner_show_time, Int_banner_hide_time;

    private static IEnumerator PreloadInterstitial()
    {
        yield return new WaitForSeconds(InterstitialPreloadDelay);
        // Adverts that were never started (no consent, switched off) are skipped.
        if (ironSource_Interstitial.instance != null) AdGuards.LoadInterstitialIfNone();
    }

    private void ApplyRemoteSettings()
    {
        var zebra = SettingsStore.Has(Keys.RconfCrosspromoZebra2);
        crosspromo_default?.SetActive(!zebra);
        crosspromo_zebra2?.SetActive(zebra);
        crosspromo_downloader?.SetActive(zebra);
        ads_count_between_map_exit = StoredWhole(Keys.RconfAdsCoutnBetweenMapExit, DefaultMapExitsPerInterstitial);
        Int_ads_count_between_map_exit = unchecked((int)ads_count_between_map_exit);
        if (SettingsStore.Has(Keys.RconfBannerFlasher)) StartBannerFlasher();
    }

    private void StartBannerFlasher()
    {
        if (SettingsStore.Has(Keys.RconfBannerFlasherCustom))
        {
            banner_show_time = StoredWhole(Keys.RconfBannerFlasherShowtime, FlasherHideFirst);
            banner_hide_time = StoredWhole(Keys.RconfBannerFlasherHidetime, FlasherPeriod);
            Int_banner_show_time = unchecked((int)banner_show_time);
            Int_banner_hide_time = unchecked((int)banner_hide_time);
            // A period of zero or less would repeat every frame.
            var period = Math.Max(1, Int_banner_hide_time);
            InvokeRepeating(nameof(Hide_Admob_Banner), Int_banner_show_time, period);
            InvokeRepeating(nameof(Show_Admob_Banner), Int_banner_hide_time, period);
            return;
        }
        InvokeRepeating(nameof(Hide_Admob_Banner), FlasherHideFirst, FlasherPeriod);
        InvokeRepeating(nameof(Show_Admob_Banner), FlasherShowFirst, FlasherPeriod);
    }

    /// <summary>A stored decimal whole number; a missing or malformed one keeps the fallback.</summary>
    private static long StoredWhole(string key, long fallback) =>
        SettingsStore.Has(key) && long.TryParse(SettingsStore.ReadString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;

    /// <summary>The banner, unless the screen is too small, banners are removed or off, or an in-game advert is showing.</summary>
    public void Show_Admob_Banner() => AdGuards.ShowBanner(anzuAdsVisible);

    /// <summary>Hides the banner unless banners are switched off remotely (then it never shows anyway).</summary>
    public void Hide_Admob_Banner() => AdGuards.HideBanner();

    /// <summary>The map view closed: every so many exits ask for an interstitial, logged even when none was ready.</summary>
    public void ShowInterstitial_ExitMap()
    {
        countAds_Map++;
        if (countAds_Map < Int_ads_count_between_map_exit) return;
        CountedInterstitial(AdPlacements.CityExitMap, EventNames.AdInterstitialMapexit);
        countAds_Map = 0;
    }

    /// <summary>The car got off a train: every second exit asks for an interstitial.</summary>
    public void ShowInterstitial_ExitTrain()
    {
        countAds_Map_Train++;
        if (countAds_Map_Train < TrainExitsPerInterstitial) return;
        CountedInterstitial(AdPlacements.CityExitTrain, EventNames.AdInterstitialTrainexit);
        countAds_Map_Train = 0;
    }

    private void CountedInterstitial(string placement, string eventName)
    {
        AdGuards.ShowInterstitial(placement);
        StartCoroutine(PreloadInterstitial());
        GameAnalytics.Log(eventName);
    }

    /// <summary>The play timer offers to remove the banners for a rewarded video.</summary>
    public void Open_RemoveBannerAds_Panel()
    {
        Hide_Admob_Banner();
        rembads_panel?.SetActive(true);
        GameAnalytics.Log(EventNames.RembadsPanelCity);
    }

    /// <summary>The remove-banners offer closes after its reward.</summary>
    public void Exit_RemoveBannerAds_Panel() => rembads_panel?.SetActive(false);

    /// <summary>The player said no: the banner comes back and the offer is not made again in this run.</summary>
    public void Exit_RemoveBannerAds_Panel_Dismissed()
    {
        rembads_panel?.SetActive(false);
        dismissed_popup_city = true;
        Show_Admob_Banner();
        GameAnalytics.Log(EventNames.RembadsPanelDismissedCity);
    }

    public void ShowRewardedAd_RemoveBannerAds_Button() => AdServices.Current.ShowRewardedVideo(AdPlacements.RewardedRemoveBannerAdsCity);
}
