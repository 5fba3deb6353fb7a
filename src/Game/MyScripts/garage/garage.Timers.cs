using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The two 24-hour unlocks: the power-engine panel and the labels of both countdowns.
public sealed partial class garage
{
    /// <summary>The power-engine panel's countdown label.</summary>
    public Text? TimerAds;

    /// <summary>The police car's countdown label on its lock panel.</summary>
    public Text? TimerAds_24h;

    public GameObject? powerEnginePanel;

    // The power-engine unlock button's two texts.
    public GameObject? text_ready_unlock_PowerEngine;
    public GameObject? text_notready_unlock_PowerEngine;

    public void TimerAdsText()
    {
        if (TimerAds != null && countdownTimerAds.Instance is { } timer) TimerAds.Value = timer.livesTimerAds;
    }

    public void TimerAdsText_24h()
    {
        if (TimerAds_24h != null && countdownTimerPolice.Instance is { } timer) TimerAds_24h.Value = timer.livesTimerAds_24h;
    }

    public void unlockPowerEngine_buttonReady()
    {
        text_ready_unlock_PowerEngine?.SetActive(true);
        text_notready_unlock_PowerEngine?.SetActive(false);
    }

    public void Open_PowerEngine_Panel()
    {
        Plop();
        powerEnginePanel?.SetActive(true);
        customizationPanel?.SetActive(false);
        returnButton.Instance?.ImInPowerEngine();
        GameAnalytics.Log(EventNames.PanelPowerengine);
    }

    partial void BackFromPowerEngine() => Exit_PowerEngine_Panel();

    public void Exit_PowerEngine_Panel()
    {
        Plop();
        powerEnginePanel?.SetActive(false);
        customizationPanel?.SetActive(true);
        returnButton.Instance?.ImInCustomization();
    }

    /// <summary>The panel's unlock button: granted once the countdown has finished; the advert shown with it grants nothing more.</summary>
    public void unlockPowerEngine()
    {
        Plop();
        if (!SettingsStore.Has(Keys.TimerFinished))
        {
            Play(sound_accessdenied);
            if (TimerAds != null) StartCoroutine(FlashRed(TimerAds));
            return;
        }
        SettingsStore.WriteString(Keys.PowerEngineUnlocked, Keys.PowerEngineUnlockedMarker);
        Play(sound_unlockedMoto);
        ShowRewardedAd_PowerEngine();
        Customization_Button_Selector_Unlocked();
        Exit_PowerEngine_Panel();
    }

    /// <summary>The police car's 24-hour button: the car is granted once its countdown has finished (or it was earned before).</summary>
    public void buyCar_24h()
    {
        Plop();
        var finished = SettingsStore.Has(Keys.TimerFinished24h);
        var earned = SettingsStore.Has(Keys.PoliceCarUnlocked);
        if (StoredCar != CarIndex.PoliceCar || !(finished || earned))
        {
            Play(sound_accessdenied);
            return;
        }
        // Hidden first, so the burst starts again.
        unlockParticle?.SetActive(false);
        UnlockStep();
        animBikerMenu.Instance?.PlaySalute();
        if (finished && !earned) GameAnalytics.Log(EventNames.CarUnlockedPoliceTimer);
        SettingsStore.WriteString(Keys.PoliceCarUnlocked, Keys.PoliceCarUnlockedMarker);
    }

    public void ShowRewardedAd_PowerEngine()
    {
        if (AdServices.Current.IsRewardedVideoAvailable()) AdServices.Current.ShowRewardedVideo(AdPlacements.RewardedUnlockPowerEngine);
    }

    private void Play(AudioClip? clip) => GetComponent<AudioSource>()?.PlayOneShot(clip);

    /// <summary>A refused number turns red, and yellow again a moment later.</summary>
    private static System.Collections.IEnumerator FlashRed(Graphic number)
    {
        number.Color = RefusedRed;
        yield return new WaitForSeconds(RefusedFlashSeconds);
        number.Color = PriceYellow;
    }
}
