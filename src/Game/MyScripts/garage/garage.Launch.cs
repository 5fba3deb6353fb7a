/*
 * Leads from the car choice to a running level. The _Gameplay methods record the mode, while the
 * _Level methods ask for an interstitial and schedule a load through Invoke, which ends in
 * LoadLevel. The city has a detour: while locked it can stop at the rewarded-video panel, and
 * WatchedAdGarage then stores the unlock and runs City_Level again. The instance flags limit
 * adverts and loads for the visit, whereas SettingsStore keeps the city unlock and the first-tap
 * markers.
 */
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// Mode choice, the city-unlock panel and the load of the chosen level.
public sealed partial class garage
{
    /// <summary>Seconds from the mode tap to the start of the load.</summary>
    public const float LoadDelay = 0.15f;

    public GameObject? locationPanel, videoAdsPanel, loading;
    public GameObject? carchoose_backbutton, carchoose_leftarrow, carchoose_rightarrow;

    /// <summary>The loading screen's progress, shown while the level loads.</summary>
    public SceneLoadProgress? loadProgress;

    // One garage visit each.
    public bool doOnceLoad, doOnceAdShow, dontShowAd, firstTimeVideoAd, firstsessionOfferAd;

    /// <summary>The car choice's race button: on to mode choice.</summary>
    public void race()
    {
        Plop();
        locationPanel?.SetActive(true);
        carchoose_backbutton?.SetActive(false);
        carchoose_leftarrow?.SetActive(false);
        carchoose_rightarrow?.SetActive(false);
        returnButton.Instance?.ImInLocation();
    }

    /// <summary>Mode choice closes; the car choice's own controls come back with it.</summary>
    public void backFromLocation()
    {
        Plop();
        locationPanel?.SetActive(false);
        carchoose_backbutton?.SetActive(true);
        carchoose_leftarrow?.SetActive(true);
        carchoose_rightarrow?.SetActive(true);
        // Comes after both arrows are switched on, because it decides leftButton and rightButton
        // from selectedMoto: at index 0 the left one ends up hidden.
        leftRightButtonHandler();
        returnButton.Instance?.ImInMotoChoose();
    }

    /// <summary>
    /// Closes the panel alone: the car choice's arrows stay as they are and returnButton is not
    /// told, unlike in backFromLocation.
    /// </summary>
    public void back() => locationPanel?.SetActive(false);

    /// <summary>
    /// Starts no load. Race_Level and Demolishion_Level both load Desert, so the scene does not
    /// tell those two modes apart and the choice has to be recorded separately.
    /// </summary>
    public void Race_Gameplay()
    {
        Keys.GameMode.Choose(Keys.RaceGameplay);
        GameAnalytics.Log(EventNames.GamemodeRace);
    }

    public void Demolishion_Gameplay()
    {
        Keys.GameMode.Choose(Keys.DemolishionGameplay);
        GameAnalytics.Log(EventNames.GamemodeDemolition);
    }

    public void City_Gameplay()
    {
        Keys.GameMode.Choose(Keys.CityGameplay);
        GameAnalytics.Log(EventNames.GamemodeCity);
    }

    public void Race_Level()
    {
        Plop();
        ShowInterstitial_Menu_Race();
        Invoke(nameof(LoadScene_Desert), LoadDelay);
        FirstTap(EventNames.GamemodeRaceFirstmode);
    }

    public void Demolishion_Level()
    {
        Plop();
        ShowInterstitial_Menu_Demolition();
        Invoke(nameof(LoadScene_Desert), LoadDelay);
        FirstTap(EventNames.GamemodeDemolitionFirstmode);
    }

    public void City_Level()
    {
        // Runs before the unlock check, so a tap that only opens the unlock panel counts as the
        // first mode tap too.
        FirstTap(EventNames.GamemodeCityFirstmode);
        string firstCityEvent;
        if (SettingsStore.Has(Keys.CityUnlocked))
        {
            if (!firstTimeVideoAd) ShowInterstitial_Menu_City();
            firstCityEvent = EventNames.GamemodeCityFirstmodeUnlocked;
        }
        else
        {
            firstCityEvent = EventNames.GamemodeCityFirstmodeAfteroffer;
            // The offer is made only if neither flag is set and a video is ready. Otherwise the
            // city loads although it is still locked, and no unlock is stored.
            if (!splashAdsShown && !firstsessionOfferAd)
            {
                if (AdServices.Current.IsRewardedVideoAvailable())
                {
                    OpenCityUnlockPanel();
                    return;
                }
                firstCityEvent = EventNames.GamemodeCityFirstmodeNoRv;
            }
            ShowInterstitial_Menu_City();
        }
        Invoke(nameof(LoadScene_MainMap), LoadDelay);
        // Tests CityDialogOK where FirstTap tests CityUnlocked, so this event can still be logged
        // after an unlock. A first city tap with a video ready logs GamemodeCityFirstmode and
        // opens the panel; the rerun after the reward logs GamemodeCityFirstmodeUnlocked.
        if (SettingsStore.Has(Keys.RaceDialogOK) || SettingsStore.Has(Keys.DemolishionDialogOK) || SettingsStore.Has(Keys.CityDialogOK)
            || SettingsStore.Has(Keys.FirstGameModeTapCityDetails)) return;
        SettingsStore.WriteString(Keys.FirstGameModeTapCityDetails, Keys.FirstGameModeTapCityDetailsMarker);
        GameAnalytics.Log(firstCityEvent);
    }

    private void OpenCityUnlockPanel()
    {
        videoAdsPanel?.SetActive(true);
        locationPanel?.SetActive(false);
        returnButton.Instance?.ImInVideoAds();
        Plop();
        GameAnalytics.Log(EventNames.PanelUnlockCity);
    }

    /// <summary>The first mode tap ever is counted once, under the mode tapped.</summary>
    private static void FirstTap(string firstModeEvent)
    {
        if (SettingsStore.Has(Keys.RaceDialogOK) || SettingsStore.Has(Keys.DemolishionDialogOK) || SettingsStore.Has(Keys.CityUnlocked)
            || SettingsStore.Has(Keys.FirstGameModeTap)) return;
        SettingsStore.WriteString(Keys.FirstGameModeTap, Keys.FirstGameModeTapMarker);
        GameAnalytics.Log(firstModeEvent);
    }

    public void ShowInterstitial_Menu_Race() => MenuInterstitial(AdPlacements.MenuRace);

    public void ShowInterstitial_Menu_Demolition() => MenuInterstitial(AdPlacements.MenuDemolition);

    public void ShowInterstitial_Menu_City() => MenuInterstitial(AdPlacements.MenuCity);

    /// <summary>At most one menu interstitial per garage visit, none after <see cref="DontShowAdOnLoadLevel"/>.</summary>
    private void MenuInterstitial(string placement)
    {
        // The visit's one turn is spent only when the guard allows the placement, so a refused
        // attempt leaves it for a later one.
        if (dontShowAd || doOnceAdShow || !AdGuards.InterstitialAllowed(placement)) return;
        doOnceAdShow = true;
        AdServices.Current.ShowInterstitial(placement);
    }

    public void DontShowAdOnLoadLevel() => dontShowAd = true;

    /// <summary>
    /// Takes no argument because Invoke is given only a method name and a delay; the scene is
    /// filled in here.
    /// </summary>
    public void LoadScene_Desert() => LoadLevel(SceneContract.Desert);

    public void LoadScene_MainMap() => LoadLevel(SceneContract.MainMap);

    /// <summary>One load per visit, behind the loading screen; the garage stays until the level replaces it.</summary>
    private void LoadLevel(string scene)
    {
        // Two quick taps schedule two calls. The first to fire loads its scene and the second
        // stops here, even if it names another scene.
        if (doOnceLoad) return;
        doOnceLoad = true;
        loading?.SetActive(true);
        var load = SceneLoader.LoadSceneAsync(scene);
        loadProgress?.Follow(load);
    }

    /// <summary>The city-unlock panel's watch button.</summary>
    public void ShowRewardedAd() => AdServices.Current.ShowRewardedVideo(AdPlacements.RewardedUnlockCityMode);

    /// <summary>The reward of the city-unlock advert: the city for good, and on to it at once.</summary>
    public void WatchedAdGarage()
    {
        // The key and the flag must be set before City_Level: without the key it would take the
        // locked branch again, and without the flag it could show an interstitial right after the
        // video. City_Gameplay may follow, as the load waits LoadDelay seconds.
        SettingsStore.WriteString(Keys.CityUnlocked, Keys.CityUnlockedMarker);
        firstTimeVideoAd = true;
        videoAdsPanel?.SetActive(false);
        City_Level();
        City_Gameplay();
        GameAnalytics.Log(EventNames.UnlockCityWatchvideoCompleted);
    }

    public void backFromVideoPanel()
    {
        Plop();
        locationPanel?.SetActive(true);
        videoAdsPanel?.SetActive(false);
        returnButton.Instance?.ImInLocation();
        GameAnalytics.Log(EventNames.UnlockCityDismissed);
    }
}
