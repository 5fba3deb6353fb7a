using System.Collections;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.Gif;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Road;

/// <summary>
/// The race's end screen: a five-second offer to continue for a rewarded video (at most twice a
/// race), then the restart and garage buttons, the saved GIF and the remove-banners offer.
/// </summary>
public sealed partial class Manager
{
    /// <summary>The bar's fill drains by this much per second, so a full bar lasts 5 s.</summary>
    public const float CountdownRate = 0.2f;
    /// <summary>The recorder keeps running this long after the crash, so the GIF shows it.</summary>
    public const float GifTailSeconds = 1f;

    /// <summary>The bar's fill, 1 to 0.</summary>
    public float timeLeft = 1f;
    /// <summary>The end screen's first step has been done for this crash.</summary>
    public bool stopMassRetry;
    /// <summary>The buttons are shown; the countdown stops for the rest of the scene visit.</summary>
    public bool stopWhenButtonsRetry;
    /// <summary>The second continue was granted; the next crash goes straight to the buttons.</summary>
    public bool adWatched;
    /// <summary>The countdown saved the GIF.</summary>
    public bool stopMassGifSave;
    public int countContinues;
    /// <summary>The crash-distance event was considered in this scene visit.</summary>
    public bool doOncePerRace;

    /// <summary>Switched off and on to restart the continue button's shine.</summary>
    public GameObject? revive_shiny_switcher;
    public AudioClip? sound_shiny;

    /// <summary>One frame of the end screen while the race is over and the buttons are not up yet.</summary>
    private void CountdownStep(float dt)
    {
        timeLeft = Mathf.MoveTowards(timeLeft, 0f, CountdownRate * dt);
        if (Loading_ProgressBar != null)
        {
            var bar = Loading_ProgressBar.Transform;
            bar.LocalScale = bar.LocalScale with { X = timeLeft };
        }
        FirstEndScreenStep();
        if (timeLeft <= 0f && !adWatched && !StartWatchingVidAd)
        {
            ButtonsStep();
            if (!stopMassGifSave)
            {
                stopMassGifSave = true;
                if (Preferences.GifOn) GifCapture.Save();
            }
        }
        if (adWatched && stopMassRetry)
        {
            ButtonsStep();
            StartCoroutine(LateGif());
        }
    }

    /// <summary>Once per crash: the offer when a continue is still possible, the buttons otherwise.</summary>
    private void FirstEndScreenStep()
    {
        if (stopMassRetry) return;
        gameOverButtons?.SetActive(false);
        stopMassRetry = true;
        if (adWatched || !AdServices.Current.IsRewardedVideoAvailable())
        {
            ButtonsStep();
            StartCoroutine(LateGif());
        }
        else ShowOffer();
        LogCrashDistanceOnce();
    }

    private void ShowOffer()
    {
        retryVexil?.SetActive(true);
        revive_shiny_switcher?.SetActive(false);
        revive_shiny_switcher?.SetActive(true);
        if (SettingsStore.Has(Keys.RconfReviveShiny)) audioS?.PlayOneShot(sound_shiny);
        StartCoroutine(PauseGif());
    }

    private void LogCrashDistanceOnce()
    {
        if (doOncePerRace) return;
        doOncePerRace = true;
        if (distance <= 3f) GameAnalytics.Log(EventNameBuilder.CrashDistance(distance));
    }

    /// <summary>The end screen's buttons replace the offer.</summary>
    private void ButtonsStep()
    {
        if (!stopMassRetry) return;
        gameOverButtons?.SetActive(true);
        retryVexil?.SetActive(false);
        stopMassRetry = false;
        stopWhenButtonsRetry = true;
        if (Preferences.GifOn) GifCapture.ShowPreview();
        if (AdServices.Current.IsRewardedVideoAvailable() && !timeInGame.bannerAdsRemoved
            && SettingsStore.Has(Keys.RconfRembadsPopupEnabler) && !dismissed_popup_race)
            Open_RemoveBannerAds_Panel();
    }

    /// <summary>Recording pauses while the offer is up, keeping the crash's last second.</summary>
    private static IEnumerator PauseGif()
    {
        if (!Preferences.GifOn) yield break;
        yield return new WaitForSeconds(GifTailSeconds);
        GifCapture.ToggleRecording();
    }

    /// <summary>No offer: the crash's last second is recorded, then saved.</summary>
    private static IEnumerator LateGif()
    {
        if (!Preferences.GifOn) yield break;
        yield return new WaitForSeconds(GifTailSeconds);
        GifCapture.ToggleRecording();
        GifCapture.Save();
    }

    /// <summary>The offer's continue button: the wreck is held while the rewarded video runs.</summary>
    public void StartWatchingVideoAd()
    {
        // Asked for before the video starts: an advert service may answer while it is being shown.
        StartWatchingVidAd = true;
        // A drive model without its body (switched off) has nothing to hold.
        if (VehicleControl.Instance is { Enabled: true } car) car.StopAfterCrash();
        GameAnalytics.Log(EventNames.RaceContinueRvButton);
        AdServices.Current.ShowRewardedVideo(AdPlacements.RewardedContinueRace);
    }

    /// <summary>The offer's skip button: the buttons come on the next frame.</summary>
    public void SkipContinue() => timeLeft = 0f;

    /// <summary>The continue advert was closed without its reward: the buttons come on the next frame.</summary>
    public void AdSkippedRace()
    {
        StartWatchingVidAd = false;
        // The close that follows a granted continue: the video is over, but the race is on again and keeps what the continue set.
        if (!gameOver) return;
        timeLeft = 0f;
        adWatched = false;
    }

    /// <summary>A rewarded video granted the race continue; the driver seat and the road take it from here.</summary>
    public void ContinueAfterWatchVideo()
    {
        var granted = countContinues++;
        gameOver = false;
        if (granted == 0)
        {
            StartWatchingVidAd = false;
            timeLeft = 1f;
            stopMassRetry = false;
            GameAnalytics.Log(EventNames.RaceAdcontinue);
        }
        else
        {
            adWatched = true;
            GameAnalytics.Log(EventNames.RaceAdcontinue2);
        }
        Show_Admob_Banner();
        gameUI?.SetActive(true);
        retryVexil?.SetActive(false);
        gameOverPanel?.SetActive(false);
        if (Preferences.GifOn) GifCapture.ToggleRecording();
        returnButton.Instance?.ImInGamePlay();
    }

    public void Open_RemoveBannerAds_Panel()
    {
        rembads_panel?.SetActive(true);
        offCanvasGif.Instance?.Switch_off_canvas();
        Hide_Admob_Banner();
        GameAnalytics.Log(EventNames.RembadsPanelRace);
    }

    /// <summary>The remove-banners offer's watch button.</summary>
    public void ShowRewardedAd_RemoveBannerAds_Button() =>
        AdServices.Current.ShowRewardedVideo(AdPlacements.RewardedRemoveBannerAdsRace);

    /// <summary>The remove-banners offer was declined; it is not made again in this app run.</summary>
    public void Exit_RemoveBannerAds_Panel_Dismissed()
    {
        rembads_panel?.SetActive(false);
        if (Preferences.GifOn) offCanvasGif.Instance?.Switch_on_canvas();
        dismissed_popup_race = true;
        GameAnalytics.Log(EventNames.RembadsPanelDismissedRace);
    }
}
