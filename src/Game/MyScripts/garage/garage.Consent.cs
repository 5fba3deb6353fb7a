using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// Recording consent, the one-time consent report, the splash advert hooks and the checks run after the splash.
public sealed partial class garage
{
    /// <summary>An advert was shown over the splash in this visit; keeps the city-unlock offer away.</summary>
    public bool splashAdsShown;

    /// <summary>Records consent unless it is stored already. No panel is shown.</summary>
    public void Open_GDPR_Panel()
    {
        if (!SettingsStore.Has(Keys.GdprAccept)) Accept_GDPR();
    }

    /// <summary>
    /// Stores consent, runs the splash it allows, grants both choices and starts the platform
    /// services. Choices the player made on the consent service's form are kept instead of the grant.
    /// </summary>
    public void Accept_GDPR()
    {
        SettingsStore.WriteString(Keys.GdprAccept, Keys.GdprAcceptMarker);
        splash_screen.Instance?.Start_Splash_Screen();
        if (ConsentServices.Current.Choices is { } chosen) Apply_Consent_Choices(chosen);
        else
        {
            SettingsStore.WriteInt(Keys.GdprPersonalAds, 1);
            SettingsStore.WriteInt(Keys.GdprAnalytics, 1);
            SetAdvertConsent(true);
        }
        GDPRboot.Instance?.Enable_SDKs_After_GDPR_Accept();
    }

    /// <summary>From the play button: the consent status and any consent failure, reported once per installation.</summary>
    public void Firebase_Check_Region()
    {
        if (!firebase_init_heron.isFirebaseInit || SettingsStore.Has(Keys.CheckRegionOnce)) return;
        GameAnalytics.Log(EventNameBuilder.ConsentStatus(ConsentServices.Current.Status.ToString()));
        SettingsStore.WriteString(Keys.CheckRegionOnce, Keys.CheckRegionOnceMarker);
        if (CMP.error_form) GameAnalytics.Log(EventNames.CmpErrorForm);
        if (CMP.error_consent) GameAnalytics.Log(EventNames.CmpErrorConsent);
    }

    /// <summary>For a splash advert; nothing in the game shows one.</summary>
    public void SplashAd_Shown() => splashAdsShown = true;

    /// <summary>For a splash advert; nothing in the game shows one.</summary>
    public void Firebase_Interstitial_Ad_Splash_Opened() => GameAnalytics.Log(EventNames.AdInterstitialOpenedSplash);

    /// <summary>The rate button is hidden while the in-app review switch is on, shown otherwise.</summary>
    public void Check_InAppReview_rate_button()
    {
        if (SettingsStore.Has(Keys.RconfInAppReview)) Hide_Rate_Button();
        else Show_Rate_Button();
    }
}
