using VoxelDash.Game.Garage;
using VoxelDash.Game.Road;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>
/// The city scene's controller: sets the free roam up from the stored settings, times the car's
/// jumps and keeps the air-time record, pauses, restarts and returns to the garage, switches day
/// and night, plays the city's sounds, logs its events and decides when the city asks for a
/// banner, an interstitial or the remove-banners offer. The air timer, the adverts, the exits and
/// the weather each have their own file.
/// </summary>
public sealed partial class mapManager : SceneSingleton<mapManager>
{
    public const float NosAvailableAlpha = 1f, NosUnavailableAlpha = 0.3f;
    /// <summary>The map camera's far plane: shorter on a device with little memory.</summary>
    public const float MapFarPlaneLowMemory = 215f, MapFarPlane = 240f;

    /// <summary>The remove-banners offer was dismissed in this run; it is not made again.</summary>
    public static bool dismissed_popup_city;

    // Scene references, wired by the scene.
    public GameObject? button_wheelie_text, button_handbrake_map, button_policelights_map, button_policesiren_map, buttonsArrowsMap, buttonsSteeringMap;
    public GameObject? loadingScreenMap, pausePanel, gameGUI, rembads_panel, musicObject, mainDirLight;
    public SkyLook? skybox_day, skybox_night;
    public Camera? cameraMain, cameraMap;
    public Text? timerText, timerScoreText;
    public GameObject? timerAir, timerScore, newRecordTxt;
    public GameObject? crosspromo_default, crosspromo_zebra2, crosspromo_downloader;
    public AudioClip? sound_plopMap, sound_trampoline, sound_firering, sound_air, sound_seconds, sound_airstop, sound_record;
    public AudioClip? sound_challenge_confirm, sound_challenge_error, sound_challenge_typing;

    /// <summary>The head and rear night lamps of the seven cars, by car index; each optional.</summary>
    public readonly GameObject?[] carLights = new GameObject?[CarIndex.Count];
    public readonly GameObject?[] carLightsRear = new GameObject?[CarIndex.Count];

    /// <summary>The nitro button, found by name at the start.</summary>
    public GameObject? button_wheelie;

    /// <summary>In-game advert state: an advert surface on screen keeps the banner away.</summary>
    public int activ_anzu_event_cooldown;
    public bool anzuAdsVisible;

    private AudioSource? audioSmap;

    static mapManager() => GameHost.RunStarting += () => dismissed_popup_city = false;

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        Time.TimeScale = 1f;
        StartCoroutine(PreloadInterstitial());
        Show_Admob_Banner();
        audioSmap = GetComponent<AudioSource>();
        returnButton.Instance?.ImInGamePlay();
        ApplyUnlocks();
        if (!SettingsStore.Has(Keys.CityUnlocked)) SettingsStore.WriteString(Keys.CityUnlocked, Keys.CityUnlockedMarker);
        AudioListener.Volume = Preferences.Volume;
        if (!Preferences.MusicOn) musicObject?.SetActive(false);
        ApplyRemoteSettings();
        Set_OTTER_Music();
        if (ironSource_Banner.isBannerFailed) ironSource_Banner.instance?.LoadBannerAgain();
        var police = SettingsStore.ReadInt(Keys.SelectedCar) == CarIndex.PoliceCar;
        button_policelights_map?.SetActive(!police);
        button_policesiren_map?.SetActive(police);
        if (cameraMap != null) cameraMap.FarClipPlane = SettingsStore.Has(Keys.LowMemory2048) ? MapFarPlaneLowMemory : MapFarPlane;
        button_wheelie = GameObject.Find(RaceHud.NitroName);
        if (!SettingsStore.Has(Keys.UnlockedWheelie)) button_wheelie?.SetActive(false);
    }

    private void ApplyUnlocks()
    {
        if (SettingsStore.Has(Keys.UnlockedWheelie)) button_wheelie_text?.SetActive(true);
        if (SettingsStore.Has(Keys.UnlockedHandbrake)) button_handbrake_map?.SetActive(true);
        // As on the road: with neither steering key stored the car still steers by the arrows.
        if (Preferences.SteersByTilt) buttonsArrowsMap?.SetActive(false);
    }

    /// <summary>The advert service pauses and resumes with the application.</summary>
    protected override void OnApplicationPause(bool paused) => AdServices.Current.OnApplicationPause(paused);

    // The car's nitro notices.

    /// <summary>Nitro became available: the nitro button is shown at full strength.</summary>
    public void WheelieEnabledMap() => NosLook(NosAvailableAlpha);

    /// <summary>Nitro became unavailable: the nitro button is dimmed.</summary>
    public void WheelieDisabledMap() => NosLook(NosUnavailableAlpha);

    private void NosLook(float alpha)
    {
        if (!SettingsStore.Has(Keys.UnlockedWheelie) || button_wheelie_text?.GetComponent<Image>() is not { } image) return;
        image.Color = image.Color.WithAlpha(alpha);
    }

    // The city's sounds, each played once.

    public void Audio_Firering() => PlayOnce(sound_firering);
    public void Audio_Trampoline() => PlayOnce(sound_trampoline);
    public void Audio_Challenge_Confirm() => PlayOnce(sound_challenge_confirm);
    public void Audio_Challenge_Error() => PlayOnce(sound_challenge_error);
    public void Audio_Challenge_Typing() => PlayOnce(sound_challenge_typing);
    public void Audio_Air() => PlayOnce(sound_air);
    public void Audio_AirStop() => PlayOnce(sound_airstop);
    public void Audio_Record() => PlayOnce(sound_record);

    private void PlayOnce(AudioClip? clip)
    {
        if (clip != null) audioSmap?.PlayOneShot(clip);
    }

    // The stunt props' reports.

    public void zFirebase_Wyskocznia() => GameAnalytics.Log(EventNames.CityRamp);
    public void zFirebase_Wyskocznia_nmb(int nmb) => GameAnalytics.Log(EventNameBuilder.CityRamp(nmb));
    public void zFirebase_Firering(int nmb) => GameAnalytics.Log(EventNameBuilder.CityFireRing(nmb));
    public void zFirebase_Trampoline(int nmb) => GameAnalytics.Log(EventNameBuilder.CityTrampoline(nmb));
}
