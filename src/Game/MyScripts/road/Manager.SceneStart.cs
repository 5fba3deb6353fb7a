/*
 * Sets a freshly loaded scene up for a run, in the race or the demolition mode. Start drives it in
 * a fixed order: clock and run state, camera views, stored settings, lookup of the interface
 * objects, the mode's own setup, and last the unlocks and remote choices that adjust what was
 * found. The objects are kept in fields shared with the class's other methods, which later show
 * and hide them through those references. An object missing from the scene leaves its field null,
 * so users test for null or call through "?.". The interstitial is loaded by a coroutine beside
 * all this, so the start does not wait for it.
 */
using VoxelDash.Game.Services.RemoteConfig;
using System.Collections;
using System.Globalization;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Gif;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

public sealed partial class Manager
{
    public const float InterstitialPreloadDelay = 2f;
    public const long DefaultDemolitionSeconds = 60;
    /// <summary>The second chance's extra time when the stored one is unusable: the remote default.</summary>
    public const long DefaultSecondChanceSeconds = 20;

    // The interface objects, found by name once when the scene starts.
    public GameObject? loadingScreen, gameUI, distanceLabelObj, scoreLabelObj, gameOverPanel, gameOverButtons, retryVexil;
    public GameObject? Loading_ProgressBar, loadProgress, optionsPanel, buttonsSteering, buttonsArrows;
    public GameObject? button_wheelie, button_wheelie_text, button_handbrake, countDownText, closePassText;
    public GameObject? slowdown_dialog, jumpBonus_dialog, slowdown_1KM, speedlimit_flash, cooldriver_dialog, coinsParticle;
    public GameObject? timerLabel, timerText, demolishionScore, gameOverDemolishionPanel, musicObject;
    public Text? distanceText, scoreText, distanceObject, coinText, bestDistanceText, scoreDemolishionText, scoreDemolishionEndText;

    /// <summary>The mode's first-play dialog, which brings the driving interface up once it is dismissed.</summary>
    public GameObject? firstPlayDialog;

    /// <summary>Demolition length in seconds.</summary>
    public long demolitionGameTime = DefaultDemolitionSeconds;
    /// <summary>
    /// The same length as demolitionGameTime, narrowed to int; StartDemolition sets the two
    /// together, so a change to one must reach the other.
    /// </summary>
    public int Int_demolition_time = (int)DefaultDemolitionSeconds;
    /// <summary>Second-chance length in seconds, when remote configuration gives one.</summary>
    public long secondChance_time;
    /// <summary>
    /// Written only when the remote key is stored; otherwise Start leaves both second-chance fields
    /// at whatever they hold, 0 by default.
    /// </summary>
    public int Int_secondChance_time;

    /// <summary>
    /// FindInterfaceObjects must run before the mode setup, the unlock checks and
    /// ApplyRemotePresentation, because a field still null makes their "?." calls do nothing
    /// without any error.
    /// </summary>
    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        // The options panel pauses by setting the scale to 0, and a run must not begin with that
        // still in force.
        Time.TimeScale = 1f;
        StartCoroutine(PreloadInterstitial());
        if (Preferences.GifOn) GifCapture.ToggleRecording();
        // The distance is static and outlives a scene load, so without this a run could begin with
        // the last one's kilometres.
        distance = 0f;
        gameOver = false;
        StartCameraViews();
        audioS = GetComponent<AudioSource>();
        // Found ahead of ApplySettings, which hides this object when music is off.
        musicObject = GameObject.Find(SceneContract.MusicObject);
        ApplySettings();
        FindInterfaceObjects();
        if (Preferences.SteersByTilt) buttonsArrows?.SetActive(false);
        if (IsDemolition) StartDemolition();
        else StartRace();
        // Only the key's presence counts, not its value; NosLook makes the same test before it
        // touches the button's picture.
        if (!SettingsStore.Has(Keys.UnlockedWheelie)) button_wheelie?.SetActive(false);
        if (!SettingsStore.Has(Keys.UnlockedHandbrake)) button_handbrake?.SetActive(false);
        if (ironSource_Banner.isBannerFailed) ironSource_Banner.instance?.LoadBannerAgain();
        ApplyRemotePresentation();
        Set_OTTER_Music();
        returnButton.Instance?.ImInGamePlay();
    }

    private static IEnumerator PreloadInterstitial()
    {
        // The advert object is tested after the wait, so one that appears during these two seconds
        // still gets its load.
        yield return new WaitForSeconds(InterstitialPreloadDelay);
        // Adverts that were never started (no consent, switched off) are skipped.
        if (ironSource_Interstitial.instance != null) AdGuards.LoadInterstitialIfNone();
    }

    private void ApplySettings()
    {
        AudioListener.Volume = Preferences.Volume;
        if (!Preferences.MusicOn) musicObject?.SetActive(false);
        // The police car gets the siren button and the scene's own siren object is switched off;
        // with another car it is the other way round.
        var police = SettingsStore.ReadInt(Keys.SelectedCar) == CarIndex.PoliceCar;
        policeSiren?.SetActive(!police);
        police_siren_button?.SetActive(police);
    }

    /// <summary>Everything is looked up while still shown, then hidden as the scene starts.</summary>
    private void FindInterfaceObjects()
    {
        loadingScreen = Hidden(RunPanels.LoadingName);
        gameUI = GameObject.Find(RaceHud.GameUIName);
        distanceLabelObj = GameObject.Find(RunPanels.DistanceLabelName);
        scoreLabelObj = GameObject.Find(RunPanels.ScoreLabelName);
        distanceText = TextOf(RunPanels.DistanceTextName);
        scoreText = TextOf(RunPanels.ScoreTextName);
        bestDistanceLabel = Hidden(RunPanels.BestBadgeName);
        bestDistanceLabelDem = Hidden(RunPanels.BestBadgeDemolitionName);
        distanceObject = TextOf(RunPanels.EndDistanceName);
        gameOverButtons = GameObject.Find(RunPanels.EndButtonsName);
        coinText = TextOf(RunPanels.EndScoreName);
        Loading_ProgressBar = GameObject.Find(RunPanels.CountdownBarName);
        loadProgress = GameObject.Find(RunPanels.CountdownFillName);
        retryVexil = Hidden(RunPanels.ContinueOfferName);
        gameOverPanel = Hidden(RunPanels.GameOverPanelName);
        optionsPanel = Hidden(RunPanels.OptionsPanelName);
        buttonsSteering = GameObject.Find(RaceHud.SteeringName);
        button_wheelie = GameObject.Find(RaceHud.NitroName);
        button_wheelie_text = GameObject.Find(RaceHud.NitroTextName);
        button_handbrake = GameObject.Find(RaceHud.HandbrakeName);
        buttonsArrows = GameObject.Find(RaceHud.ArrowsName);
        countDownText = GameObject.Find(RunPanels.CountDownName);
        bestDistanceText = TextOf(RunPanels.BestTextName);
        closePassText = Hidden(RunPanels.ClosePassName);
        slowdown_dialog = Hidden(RunPanels.SlowDownDialogName);
        jumpBonus_dialog = Hidden(RunPanels.JumpBonusDialogName);
        slowdown_1KM = Hidden(RunPanels.MilestoneDialogName);
        speedlimit_flash = Hidden(RunPanels.FlashName);
        cooldriver_dialog = Hidden(RunPanels.CoolDriverDialogName);
        coinsParticle = Hidden(RunPanels.CoinsParticleName);
        // The text sits in its label's plate: found before the plate is hidden.
        timerText = Hidden(RunPanels.TimerTextName);
        timerLabel = Hidden(RunPanels.TimerLabelName);
    }

    private void StartDemolition()
    {
        demolitionGameTime = RemoteNumber.Read(Keys.RconfDemolitionTime, DefaultDemolitionSeconds, RemoteNumber.PlaySeconds);
        // RemoteNumber.Read is given 60 as its default, and the countdown length is settled here
        // before Tutorial_Demolition_Countdown is called below.
        Int_demolition_time = (int)demolitionGameTime;
        if (bestDistanceText != null)
            bestDistanceText.Value = "BEST SCORE: " + SettingsStore.ReadFloat(Keys.BestDestroyedCars).ToString(CultureInfo.InvariantCulture);
        buttonsSteering?.SetActive(false);
        gameUI?.SetActive(false);
        distanceLabelObj?.SetActive(false);
        scoreLabelObj?.SetActive(false);
        // The race's numbers sit on one plate beside their labels: it goes with them.
        distanceText?.Transform.Parent?.GameObject.SetActive(false);
        // The texts and their panels are all found before the two lines below hide the panels,
        // since a text inside a hidden parent could no longer be found by name.
        FindDemolitionObjects();
        gameOverDemolishionPanel?.SetActive(false);
        demolishionScore?.SetActive(false);
        // Without a first-play dialog in the scene nothing else would ever start the countdown.
        if (!SettingsStore.Has(Keys.DemolishionDialogOK) && firstPlayDialog != null) return;
        // Reached when the dialog's key is stored or the scene has no dialog; with a dialog still
        // to answer, the return above holds back both the banner and the countdown.
        Show_Admob_Banner();
        Tutorial_Demolition_Countdown();
    }

    private void FindDemolitionObjects()
    {
        scoreDemolishionText = TextOf(RunPanels.DemolitionScoreTextName);
        scoreDemolishionEndText = TextOf(RunPanels.DestroyedCarsName);
        demolishionScore = GameObject.Find(RunPanels.DemolitionScoreLabelName);
        gameOverDemolishionPanel = GameObject.Find(RunPanels.DemolitionEndPanelName);
    }

    private void StartRace()
    {
        // Without a first-play dialog in the scene nothing would ever bring the controls up.
        var dialogDismissed = SettingsStore.Has(Keys.RaceDialogOK) || firstPlayDialog == null;
        // With no stored key and a dialog present this is false, so the driving interface and the
        // banner both stay back; either a stored key or a missing dialog brings them up at once.
        gameUI?.SetActive(dialogDismissed);
        if (dialogDismissed) Show_Admob_Banner();
        countDownText?.SetActive(false);
        // A race needs these two only hidden, so they are found and hidden in one step and the
        // demolition texts are not looked up.
        demolishionScore = Hidden(RunPanels.DemolitionScoreLabelName);
        gameOverDemolishionPanel = Hidden(RunPanels.DemolitionEndPanelName);
    }

    /// <summary>
    /// The look switches here go by whether a key is stored, whatever its value; only the
    /// second-chance time has its value read.
    /// </summary>
    private void ApplyRemotePresentation()
    {
        var zebra = SettingsStore.Has(Keys.RconfCrosspromoZebra2);
        crosspromo_default?.SetActive(!zebra);
        crosspromo_zebra2?.SetActive(zebra);
        crosspromo_downloader?.SetActive(zebra);
        // The two captions are alternatives, so they change only when both exist; with one
        // missing, the other keeps the state the scene gave it.
        if (revive_text_get != null && revive_text_revive != null)
        {
            var get = SettingsStore.Has(Keys.RconfReviveTextGet);
            revive_text_get.SetActive(get);
            revive_text_revive.SetActive(!get);
        }
        if (revive_button != null) revive_shiny_RC?.SetActive(SettingsStore.Has(Keys.RconfReviveShiny));
        ApplyReviveLook();
        if (SettingsStore.Has(Keys.RconfSecondChanceTime))
        {
            secondChance_time = RemoteNumber.Read(Keys.RconfSecondChanceTime, DefaultSecondChanceSeconds, RemoteNumber.PlaySeconds);
            Int_secondChance_time = (int)secondChance_time;
        }
    }

    /// <summary>
    /// Hands back the reference after hiding, which is what lets Crash show the end panel later
    /// without another lookup by name.
    /// </summary>
    private static GameObject? Hidden(string name)
    {
        var found = GameObject.Find(name);
        found?.SetActive(false);
        return found;
    }

    /// <summary>
    /// Null both when the object is missing and when it has no Text; ShowRunTexts checks for that
    /// before it records a number as shown.
    /// </summary>
    private static Text? TextOf(string name) => GameObject.Find(name)?.GetComponent<Text>();

    private void StartCameraViews()
    {
        // Without a main camera the length stays as it was, and MoveCamera returns early for the
        // same reason.
        if (Camera.Main is not { } main) return;
        // The scene's own camera position becomes the first view, so it must be read before
        // MoveCamera shifts the camera. From (0, 5, 0) to the default second view (8, 5, 0) the
        // length is 8, which at 10 units per second takes 0.8 seconds.
        camPos1 = main.Transform.Position;
        camJourneyLength = Vector3.Distance(camPos1, camPos2);
    }
}
