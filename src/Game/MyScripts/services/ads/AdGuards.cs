using VoxelDash.Game.State;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Services.Ads;

/// <summary>The tests every banner and interstitial request of the scene controllers makes first.</summary>
public static class AdGuards
{
    /// <summary>A screen this wide or narrower, in pixels, never shows the banner.</summary>
    public const int NarrowScreenWidth = 480;
    /// <summary>A screen this high or lower, in pixels, never shows the banner.</summary>
    public const int LowScreenHeight = 320;

    /// <summary>Whether the banner may be displayed; an in-game advert surface on screen keeps it away.</summary>
    public static bool BannerAllowed(bool inGameAdVisible)
    {
        var screen = UiScreen.Letterbox;
        return screen.WindowWidth > NarrowScreenWidth && screen.WindowHeight > LowScreenHeight
               && !timeInGame.bannerAdsRemoved
               && !SettingsStore.Has(Keys.RconfNobannerAds)
               && !inGameAdVisible;
    }

    public static void ShowBanner(bool inGameAdVisible)
    {
        if (BannerAllowed(inGameAdVisible)) AdServices.Current.DisplayBanner();
    }

    /// <summary>With banners switched off remotely the banner never shows, so there is nothing to hide.</summary>
    public static void HideBanner()
    {
        if (!SettingsStore.Has(Keys.RconfNobannerAds)) AdServices.Current.HideBanner();
    }

    /// <summary>Whether an interstitial may be shown at a placement: one is ready and interstitials are not switched off ("Menu_City" ignores the switch).</summary>
    public static bool InterstitialAllowed(string placement) =>
        AdServices.Current.IsInterstitialReady()
        && (placement == AdPlacements.MenuCity || !SettingsStore.Has(Keys.RconfNointerstitialAds));

    /// <summary>Shows an interstitial when allowed; true when one was shown.</summary>
    public static bool ShowInterstitial(string placement)
    {
        if (!InterstitialAllowed(placement)) return false;
        AdServices.Current.ShowInterstitial(placement);
        return true;
    }

    public static void LoadInterstitialIfNone()
    {
        var ads = AdServices.Current;
        if (!ads.IsInterstitialReady()) ads.LoadInterstitial();
    }
}
