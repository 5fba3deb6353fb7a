using System.Collections;
using System.Globalization;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

/// <summary>
/// Demolition: a "SMASH!" countdown, then a clock of scene time that blinks through its last ten
/// seconds; at time up one second chance for a rewarded video, then the end screen with the record.
/// </summary>
public sealed partial class Manager
{
    public const string CountdownWord = "SMASH!";
    public const float CountdownSeconds = 1.5f;
    /// <summary>The clock blinks from this many seconds left.</summary>
    public const float BlinkFrom = 10f;
    /// <summary>The run ends with this much left; the clock shows 0:00 meanwhile.</summary>
    public const float EndsWithSecondsLeft = 0.5f;
    public static readonly Color CountdownColor = new(1f, 0f, 0f, 1f);
    public static readonly Color BlinkRed = new(1f, 0f, 0f, 1f);
    public static readonly Color BlinkPale = new(0.996f, 1f, 0.619f, 1f);

    /// <summary>Scene time at which the clock reaches zero.</summary>
    public float startTime;
    /// <summary>Seconds left on the clock.</summary>
    public float guiTime;
    /// <summary>The clock runs.</summary>
    public bool timerStart;
    /// <summary>The last-ten-seconds blink has started.</summary>
    public bool stopMassBlinking;
    /// <summary>The clock has run out and no second chance has restarted it: the score is settled.</summary>
    public bool demolitionTimeUp;
    /// <summary>The second chance was used in this run.</summary>
    public bool demolitionContinued;

    public Text? secondChance_txt;
    public AudioClip? sound_timerTick, sound_scratch, sound_combohit;

    private static readonly WaitForSeconds CountdownTime = new(CountdownSeconds);
    private Text? _timerText, _countDownLabel;
    private long _shownClock = -1, _shownDemolitionScore = -1;

    /// <summary>Runs the "SMASH!" countdown; the first-play dialog calls it when it is dismissed.</summary>
    public void Tutorial_Demolition_Countdown() => StartCoroutine(Countdown());

    private IEnumerator Countdown()
    {
        if (countDownText != null)
        {
            countDownText.SetActive(true);
            if ((_countDownLabel ??= countDownText.GetComponent<Text>()) is { } label)
            {
                label.Color = CountdownColor;
                label.Value = CountdownWord;
            }
        }
        yield return CountdownTime;
        countDownText?.SetActive(false);
        buttonsSteering?.SetActive(true);
        demolishionScore?.SetActive(true);
        timerLabel?.SetActive(true);
        timerText?.SetActive(true);
        gameUI?.SetActive(true);
        PlayEvent(sound_slowdown);
        timerStart = true;
    }

    /// <summary>One frame of demolition: the score, the clock and time up. Until the clock runs it is held at the full length.</summary>
    private void DemolitionStep()
    {
        ShowDemolitionScore();
        EndDemolitionFlash();
        var now = Time.TimeSinceLevelLoad;
        guiTime = startTime - now;
        if (guiTime <= BlinkFrom && !stopMassBlinking && timerStart)
        {
            stopMassBlinking = true;
            StartCoroutine(Blink());
        }
        if (guiTime <= EndsWithSecondsLeft && timerStart)
        {
            guiTime = 0f;
            timerStart = false;
            PlayEvent(sound_slowdown);
            DemolishionEndScreen();
        }
        if (timerStart) ShowClock(guiTime);
        else startTime = now + demolitionGameTime;
    }

    private void ShowDemolitionScore()
    {
        var score = (long)Math.Round((double)scoreDemolishionPoints, MidpointRounding.AwayFromZero);
        if (score == _shownDemolitionScore || scoreDemolishionText == null) return;
        _shownDemolitionScore = score;
        scoreDemolishionPoints.TryFormat(_counterChars, out var length, "f0", CultureInfo.InvariantCulture);
        scoreDemolishionText.SetValue(_counterChars.AsSpan(0, length));
    }

    /// <summary>"m:ss" of the whole seconds left, written only when they change.</summary>
    private void ShowClock(float secondsLeft)
    {
        var whole = (long)secondsLeft;
        if (whole == _shownClock || (_timerText ??= timerText?.GetComponent<Text>()) is not { } text) return;
        _shownClock = whole;
        (whole / 60).TryFormat(_counterChars, out var minutes, provider: CultureInfo.InvariantCulture);
        _counterChars[minutes] = ':';
        (whole % 60).TryFormat(_counterChars.AsSpan(minutes + 1), out var seconds, "00", CultureInfo.InvariantCulture);
        text.SetValue(_counterChars.AsSpan(0, minutes + 1 + seconds));
    }

    /// <summary>Red and pale in turn, a tick each second, until the clock stops.</summary>
    private IEnumerator Blink()
    {
        while (timerStart)
        {
            BlinkStep(BlinkRed);
            yield return OneSecond;
            if (!timerStart) yield break;
            BlinkStep(BlinkPale);
            yield return OneSecond;
        }
    }

    private void BlinkStep(Color color)
    {
        if ((_timerText ??= timerText?.GetComponent<Text>()) is { } text) text.Color = color;
        PlayEvent(sound_timerTick);
    }

    /// <summary>Time is up: the second chance when one can be had, else the end screen.</summary>
    public void DemolishionEndScreen()
    {
        demolitionTimeUp = true;
        Hide_Admob_Banner();
        gameUI?.SetActive(false);
        buttonsSteering?.SetActive(false);
        demolishionScore?.SetActive(false);
        timerLabel?.SetActive(false);
        VehicleControl.Instance?.AccelZero();
        if (!SettingsStore.Has(Keys.RconfSecondChance) || !AdServices.Current.IsRewardedVideoAvailable() || demolitionContinued || demolitionDismissed)
        {
            FinalDemolitionScreen();
            return;
        }
        secondChancePanel?.SetActive(true);
        if (secondChance_txt != null)
            secondChance_txt.Value = "ADD EXTRA\n<size=35><color=#FEFF9E>" + Int_secondChance_time.ToString(CultureInfo.InvariantCulture) + " SECONDS!</color></size>";
    }

    /// <summary>The second chance's watch button; the panel stays until the video grants it or it is declined.</summary>
    public void RV_Continue_Demolition()
    {
        GameAnalytics.Log(EventNames.DemolitionContinueRvButton);
        AdServices.Current.ShowRewardedVideo(AdPlacements.RewardedContinueDemolition);
    }

    /// <summary>A rewarded video granted the second chance: the clock runs again with its extra seconds, the score carries over.</summary>
    public void ContinueDemolition()
    {
        demolitionTimeUp = false;
        timerStart = true;
        stopMassBlinking = false;
        startTime = Time.TimeSinceLevelLoad + Int_secondChance_time;
        _shownClock = -1;
        VehicleControl.Instance?.StopPointEventsWhenCrash();
        Show_Admob_Banner();
        gameUI?.SetActive(true);
        buttonsSteering?.SetActive(true);
        demolishionScore?.SetActive(true);
        timerLabel?.SetActive(true);
        secondChancePanel?.SetActive(false);
        demolitionContinued = true;
        GameAnalytics.Log(EventNames.AdRewardedRewardSecondchance);
    }

    /// <summary>The second chance was declined: the end screen, and no second chance again in this app run.</summary>
    public void Exit_ContinueDemolition()
    {
        secondChancePanel?.SetActive(false);
        FinalDemolitionScreen();
        demolitionDismissed = true;
        GameAnalytics.Log(EventNames.DemolitionContinueDismissed);
    }

    private void FinalDemolitionScreen()
    {
        gameOverDemolishionPanel?.SetActive(true);
        ComboHit.Instance?.Combo_Check_To_Show_BestCombo();
        PlayEvent(sound_slowdown);
        if (scoreDemolishionPoints > SettingsStore.ReadFloat(Keys.BestDestroyedCars))
        {
            SettingsStore.WriteFloat(Keys.BestDestroyedCars, scoreDemolishionPoints);
            bestDistanceLabelDem?.SetActive(true);
            GPautentication.Instance?.UpdateLeaderboardsEndDemoLevel();
        }
        var score = (long)scoreDemolishionPoints;
        if (scoreDemolishionEndText != null) scoreDemolishionEndText.Value = score.ToString(CultureInfo.InvariantCulture);
        if (Preferences.MusicOn)
        {
            musicObject?.SetActive(false);
            PlayEvent(sound_scratch);
        }
        returnButton.Instance?.ImInEndScreen();
        GameAnalytics.LogScore(EventNames.GamemodeDemolitionScore, score);
    }

    /// <summary>A combo's sound, when the scene gave one.</summary>
    public void ComboHitPlayEffectsound()
    {
        if (sound_combohit != null && audioS != null) audioS.PlayOneShot(sound_combohit);
    }
}
