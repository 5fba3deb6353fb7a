using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// The garage controller, the game's menu, one partial file per concern: the roster
/// (garage.Roster.cs), mode launch (garage.Launch.cs), panel navigation (garage.Navigation.cs),
/// consent and the splash's checks (garage.Consent.cs), the privacy panel (garage.Privacy.cs);
/// further panels add their own files.
/// </summary>
public sealed partial class garage : SceneSingleton<garage>
{
    /// <summary>The button click, played on the garage's own audio source.</summary>
    public AudioClip? sound_plop;

    /// <summary>The car-choice menu.</summary>
    public GameObject? garageMenu;

    /// <summary>The trial-car offer.</summary>
    public GameObject? testOfferPanel;

    /// <summary>The all-skins offer.</summary>
    public GameObject? skins_offer_Panel;

    /// <summary>The menu's rate button.</summary>
    public GameObject? rate_button;

    // Object names the garage finds when it starts.
    public const string LockPanelName = "locked car panel", CarPriceName = "car price";
    public const string StartPanelName = "Start panel", StartPanelContentName = "start panel content";
    public const string LocationPanelName = "location panel", LoadingName = "loading";
    public const string LeftArrowName = "left", RightArrowName = "right", CarNameName = "car name";

    /// <summary>The menu music.</summary>
    public GameObject? musicObj;

    protected override void Awake()
    {
        RepairSelectedCar();
        base.Awake();
    }

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        Time.TimeScale = 1f;
        if (GDPRboot.firstLoadInter) AdGuards.LoadInterstitialIfNone();
        SettingsStore.WriteInt(Keys.CarFlagDodgeCharger, Keys.CarFlagUnlocked);
        CountRemainingMinutes();
        if (!SettingsStore.Has(Keys.ChallengesV1)) SettingsStore.WriteString(Keys.ChallengesV1, Keys.ChallengesV1Marker);
        FindMenuObjects();
        ShowSelectedCar();
        garageMenu?.SetActive(false);
        CheckSettingsGarage();
        leftRightButtonHandler();
        Set_OTTER_Music();
        Check_YT_Button_RC();
        RC_Settings_TrialCar_RV();
        GPautentication.Instance?.Set_No_GPGS();
        Preferences.StoreSteeringIfUnset();
        Check_InAppReview_rate_button();
        SettingsStore.WriteString(Keys.V147, Keys.V147Marker);
    }

    /// <summary>Every entry into the garage opens on the main menu.</summary>
    private void FindMenuObjects()
    {
        carLock = GameObject.Find(LockPanelName) ?? carLock;
        carPrice = GameObject.Find(CarPriceName)?.GetComponent<Text>() ?? carPrice;
        if (cars.Count > StoredCarOrZero) ShowPrice(cars[StoredCarOrZero].carPrice);
        musicObj = GameObject.Find(SceneContract.MusicObject) ?? musicObj;
        startPanel = GameObject.Find(StartPanelName) ?? startPanel;
        startPanelContent = GameObject.Find(StartPanelContentName) ?? startPanelContent;
        startPanel?.SetActive(true);
        startPanelContent?.SetActive(true);
        locationPanel = GameObject.Find(LocationPanelName) ?? locationPanel;
        locationPanel?.SetActive(false);
        loading = GameObject.Find(LoadingName) ?? loading;
        loading?.SetActive(false);
        leftButton = GameObject.Find(LeftArrowName) ?? leftButton;
        rightButton = GameObject.Find(RightArrowName) ?? rightButton;
        carName = GameObject.Find(CarNameName)?.GetComponent<Text>() ?? carName;
    }

    private static int StoredCarOrZero => Math.Max(SettingsStore.ReadInt(Keys.SelectedCar), 0);

    /// <summary>The advert service hears the app's pause and resume while the garage is open.</summary>
    protected override void OnApplicationPause(bool paused) => AdServices.Current.OnApplicationPause(paused);

    // Calls into features that live in their own partial files; a feature not built yet does nothing here.
    partial void CheckSettingsGarage();
    partial void Set_OTTER_Music();
    partial void Rate_Open_Native_or_Normal();
    partial void Subscribe_YT_Page();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The window outlives the garage: a handler left behind would keep every garage visited.
        WindowMode.FullscreenToggled -= FullscreenFlipped;
    }

    private void Plop() => GetComponent<AudioSource>()?.PlayOneShot(sound_plop);

    /// <summary>Shows the menu's rate button (only while the garage is the active scene).</summary>
    public void Show_Rate_Button() => SetRateButton(true);

    /// <summary>Hides the menu's rate button (only while the garage is the active scene).</summary>
    public void Hide_Rate_Button() => SetRateButton(false);

    private void SetRateButton(bool shown)
    {
        if (GameObject.World.Scenes.ActiveScene?.BuildIndex == 0) rate_button?.SetActive(shown);
    }
}
