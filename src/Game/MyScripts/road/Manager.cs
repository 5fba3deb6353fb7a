using VoxelDash.Game.Services.Gif;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

/// <summary>
/// The road scene's controller: sets the scene up for the stored mode and car, integrates the
/// race's distance and score, turns a crash into the end of the race, pauses behind the options
/// panel, restarts or leaves for the garage, and makes the scene's advert calls.
/// </summary>
public sealed partial class Manager : SceneSingleton<Manager>
{
    /// <summary>Kilometres driven in this race, as the game shows them.</summary>
    public static float distance;
    public static float scorePoints;
    /// <summary>One point per car destroyed in demolition.</summary>
    public static float scoreDemolishionPoints;
    /// <summary>The race ended in a crash and no continue has been granted yet; lives for the app's run.</summary>
    public static bool gameOver;
    /// <summary>The new-best badges of the race and the demolition end screens.</summary>
    public static GameObject? bestDistanceLabel, bestDistanceLabelDem;
    /// <summary>The remove-banners offer of the end screen was dismissed in this app run.</summary>
    public static bool dismissed_popup_race;
    /// <summary>The demolition second chance was dismissed in this app run.</summary>
    public static bool demolitionDismissed;

    /// <summary>The remove-banners offer of the end screen.</summary>
    public GameObject? rembads_panel;

    /// <summary>The demolition second-chance offer.</summary>
    public GameObject? secondChancePanel;

    /// <summary>A continue advert was requested and has not answered yet.</summary>
    public bool StartWatchingVidAd;

    /// <summary>The light bar of the police car in the scene, and the button that switches it.</summary>
    public GameObject? policeSiren, police_siren_button;
    /// <summary>The options panel's volume control; its value is what a full reset keeps.</summary>
    public Slider? volumeSlider;
    public AudioClip? sound_plop, sound_tutorialstart;
    /// <summary>The cross-promotion tiles of the end screen.</summary>
    public GameObject? crosspromo_default, crosspromo_zebra2, crosspromo_downloader;
    /// <summary>Parts of the continue button that the remote presentation switches pick between.</summary>
    public GameObject? revive_button, revive_text_get, revive_text_revive, revive_shiny_RC;

    /// <summary>An in-game advert surface is on screen; it keeps the banner away.</summary>
    public bool anzuAdsVisible;

    private AudioSource? audioS;

    static Manager() => GameHost.RunStarting += ResetRunTotals;

    /// <summary>The advert service pauses and resumes with the application.</summary>
    protected override void OnApplicationPause(bool paused) => AdServices.Current.OnApplicationPause(paused);

    /// <summary>The remove-banners offer closes after its reward; the GIF preview comes back.</summary>
    public void Exit_RemoveBannerAds_Panel()
    {
        rembads_panel?.SetActive(false);
        if (Preferences.GifOn) offCanvasGif.Instance?.Switch_on_canvas();
    }

    /// <summary>The race's first-play dialog was dismissed: the driving interface comes up.</summary>
    public void Tutorial_GameUI_On() => gameUI?.SetActive(true);

    public void Audio_Tutorial()
    {
        if (sound_tutorialstart != null && audioS != null) audioS.PlayOneShot(sound_tutorialstart);
    }

    /// <summary>Demolition is the only mode told apart; everything else in this scene is the race.</summary>
    private static bool IsDemolition => SettingsStore.Has(Keys.DemolishionGameplay);

    private void Plop() => audioS?.PlayOneShot(sound_plop);

    private static void ResetRunTotals()
    {
        distance = scorePoints = scoreDemolishionPoints = 0f;
        gameOver = dismissed_popup_race = demolitionDismissed = false;
        bestDistanceLabel = bestDistanceLabelDem = null;
    }
}
