using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// The garage controller, one partial file per concern. So far: consent and the splash's checks
/// (garage.Consent.cs), the privacy panel (garage.Privacy.cs) and the remote configuration's and
/// the adverts' calls; the roster and the other panels arrive with the garage feature.
/// </summary>
public sealed partial class garage : Component
{
    public static garage? Instance;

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

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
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

    /// <summary>A rewarded video completed in the city-unlock panel: the city.</summary>
    public void WatchedAdGarage() { }

    /// <summary>A rewarded video completed over the trial-car offer: the trial car.</summary>
    public void Watch_Video_TestOffer_Completed() { }

    /// <summary>A rewarded video completed over the skins offer: every skin for this run.</summary>
    public void Watch_Video_SkinsOffer_Completed() { }

    /// <summary>The trial-car offer closes; the car choice comes back.</summary>
    public void Exit_OneTime_Offer_Panel()
    {
        testOfferPanel?.SetActive(false);
        garageMenu?.SetActive(true);
    }
}
