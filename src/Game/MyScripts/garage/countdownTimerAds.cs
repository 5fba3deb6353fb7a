using System.Globalization;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>The power engine's 24-hour countdown: started at the first garage visit, ticking once a second in the garage.</summary>
public sealed class countdownTimerAds : SceneSingleton<countdownTimerAds>
{
    /// <summary>The end instant, local time.</summary>
    public DateTime EndOfTimeSavedAds;

    public bool startCAds;
    public TimeSpan tsAds;
    public int xHoursAds, xMinutesAds, xSecondsAds;
    public string livesTimerAds = "";

    /// <summary>The stored start as read.</summary>
    public long tempAds;

    private readonly DayCountdown _countdown = new(Keys.AdsTimer);

    protected override void Awake()
    {
        base.Awake();
        if (SettingsStore.Has(Keys.AdsTimer) && !SettingsStore.Has(Keys.TimerFinished)) ReadCounter();
    }

    protected override void Start()
    {
        if (!SettingsStore.Has(Keys.AdsTimer)) StartCounter();
        if (SettingsStore.Has(Keys.TimerFinished) && !SettingsStore.Has(Keys.PowerEngineUnlocked))
            garage.Instance?.unlockPowerEngine_buttonReady();
    }

    public void ReadCounter() => Run(resume: true);

    public void StartCounter() => Run(resume: false);

    /// <summary>Once a second while running: the label, and at zero the finished key and the ready button.</summary>
    public void ClockUpdate()
    {
        if (!startCAds) return;
        tsAds = _countdown.Remaining;
        (xHoursAds, xMinutesAds, xSecondsAds) = (tsAds.Hours, tsAds.Minutes, tsAds.Seconds);
        var shown = DayCountdown.Shown(tsAds);
        livesTimerAds = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", shown.Hours, shown.Minutes, shown.Seconds);
        garage.Instance?.TimerAdsText();
        if (!DayCountdown.IsOver(tsAds)) return;
        startCAds = false;
        CancelInvoke(nameof(ClockUpdate));
        garage.Instance?.unlockPowerEngine_buttonReady();
        garage.Instance?.TimerAdsText();
        SettingsStore.WriteString(Keys.TimerFinished, Keys.TimerFinishedMarker);
    }

    private void Run(bool resume)
    {
        _countdown.Run(this, resume, nameof(ClockUpdate));
        (tempAds, EndOfTimeSavedAds, startCAds) = (_countdown.StoredStart, _countdown.EndLocal, true);
    }
}
