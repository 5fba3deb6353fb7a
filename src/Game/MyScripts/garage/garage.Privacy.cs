using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Services.Links;
using VoxelDash.Platform.Services.Push;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The privacy panel of the settings: the two consent choices and the privacy pages.
public sealed partial class garage
{
    public const string LinkNotOpened = "Could not open a browser: ";

    public GameObject? privacyPanel;

    /// <summary>Says on the panel that a page could not be opened, and where it is.</summary>
    public Text? linkNote;

    // Each choice shows one of its two marks.
    public GameObject? pp_ads_checked;
    public GameObject? pp_ads_unchecked;
    public GameObject? pp_anal_checked;
    public GameObject? pp_anal_unchecked;

    public void Open_PP_Panel()
    {
        Plop();
        privacyPanel?.SetActive(true);
        linkNote?.GameObject.SetActive(false);
        returnButton.Instance?.ImInPP();
    }

    public void Exit_PP_Panel()
    {
        Plop();
        privacyPanel?.SetActive(false);
        returnButton.Instance?.ImInSettings();
    }

    /// <summary>
    /// The player chose on the consent service's own form: the stored choices, the advert consent and
    /// the data collection follow, as if the two switches of this panel had been set so.
    /// </summary>
    public void Apply_Consent_Choices(ConsentChoices choices)
    {
        SettingsStore.WriteInt(Keys.GdprPersonalAds, choices.PersonalisedAds ? 1 : 0);
        SettingsStore.WriteInt(Keys.GdprAnalytics, choices.Analytics ? 1 : 0);
        SetAdvertConsent(choices.PersonalisedAds);
        SetDataCollection(choices.Analytics);
        Refresh_PP_Checks();
    }

    /// <summary>The marks follow the stored choices: 1 or absent ticked, 0 not, anything else leaves them as they are.</summary>
    public void Refresh_PP_Checks()
    {
        ShowStoredChoice(Keys.GdprPersonalAds, pp_ads_checked, pp_ads_unchecked);
        ShowStoredChoice(Keys.GdprAnalytics, pp_anal_checked, pp_anal_unchecked);
    }

    public void PP_Ads_Disable()
    {
        Plop();
        GameAnalytics.Log(EventNames.GdprAdsDisabled);
        ShowChoice(false, pp_ads_checked, pp_ads_unchecked);
        SettingsStore.WriteInt(Keys.GdprPersonalAds, 0);
        SetAdvertConsent(false);
    }

    public void PP_Ads_Enable()
    {
        Plop();
        GameAnalytics.Log(EventNames.GdprAdsEnabled);
        ShowChoice(true, pp_ads_checked, pp_ads_unchecked);
        SettingsStore.WriteInt(Keys.GdprPersonalAds, 1);
        SetAdvertConsent(true);
    }

    /// <summary>Logged first: once collection is off the event would be dropped.</summary>
    public void PP_Anal_Disable()
    {
        Plop();
        GameAnalytics.Log(EventNames.GdprAnalyticsDisabled);
        ShowChoice(false, pp_anal_checked, pp_anal_unchecked);
        SettingsStore.WriteInt(Keys.GdprAnalytics, 0);
        SetDataCollection(false);
    }

    /// <summary>Logged last: only once collection is on again can the event be kept.</summary>
    public void PP_Anal_Enable()
    {
        Plop();
        ShowChoice(true, pp_anal_checked, pp_anal_unchecked);
        SettingsStore.WriteInt(Keys.GdprAnalytics, 1);
        SetDataCollection(true);
        GameAnalytics.Log(EventNames.GdprAnalyticsEnabled);
    }

    /// <summary>The maker's privacy policy; once opened, the settings show their hidden button.</summary>
    public void Open_PP_tarnel()
    {
        Plop();
        OpenPage(PrivacyLinks.Maker);
        SettingsStore.WriteString(Keys.PrivacyPolicyOpened, Keys.PrivacyPolicyOpenedMarker);
    }

    public void PP_GDPR()
    {
        Plop();
        OpenPage(PrivacyLinks.Maker);
    }

    public void PP_GDPR_ADS()
    {
        Plop();
        OpenPage(PrivacyLinks.AdvertNetwork);
        GameAnalytics.Log(EventNames.GdprPrivacyPolicyAds);
    }

    public void PP_GDPR_ADS_ANALYTICS()
    {
        Plop();
        OpenPage(PrivacyLinks.AnalyticsProvider);
        GameAnalytics.Log(EventNames.GdprPrivacyPolicyAnalytics);
    }

    /// <summary>Opens a privacy page in the browser; when none can be opened the panel says so and shows the address.</summary>
    private void OpenPage(string address)
    {
        var opened = LinkServices.Current.Open(address);
        if (linkNote == null) return;
        if (!opened) linkNote.Value = LinkNotOpened + address;
        linkNote.GameObject.SetActive(!opened);
    }

    private static void SetAdvertConsent(bool personalised)
    {
        var ads = AdServices.Current;
        ads.SetConsent(personalised);
        ads.SetMetaData(IAdService.DoNotSell, personalised ? "false" : "true");
    }

    private static void SetDataCollection(bool enabled)
    {
        AnalyticsServices.Current.SetCollectionEnabled(enabled);
        AnalyticsServices.CrashReporter.SetCollectionEnabled(enabled);
        PushServices.Current.SetTokenRegistrationOnInitEnabled(enabled);
    }

    private static void ShowStoredChoice(string key, GameObject? checkedMark, GameObject? uncheckedMark)
    {
        var value = SettingsStore.Has(key) ? SettingsStore.ReadInt(key, -1) : 1;
        if (value is 0 or 1) ShowChoice(value == 1, checkedMark, uncheckedMark);
    }

    private static void ShowChoice(bool allowed, GameObject? checkedMark, GameObject? uncheckedMark)
    {
        checkedMark?.SetActive(allowed);
        uncheckedMark?.SetActive(!allowed);
    }
}
