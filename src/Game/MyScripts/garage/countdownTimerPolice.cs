using System.Globalization;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// The police car's 24-hour countdown: started at the first garage visit, never again once the car
/// is earned; its label counts hours and minutes, then the last minute's seconds.
/// </summary>
public sealed class countdownTimerPolice : SceneSingleton<countdownTimerPolice>
{
    /// <summary>The end instant, local time.</summary>
    public DateTime EndOfTimeSavedAds_24h;

    public bool startCAds_24h;
    public TimeSpan tsAds_24h;
    public int xDays_24, xHoursAds_24h, xMinutesAds_24h, xSecondsAds_24h;

    /// <summary>The hours component plus 24.</summary>
    public int xHoursAds_24h_24;

    public string livesTimerAds_24h = "";

    /// <summary>The stored start as read.</summary>
    public long tempAds_24h;

    /// <summary>The label has switched to seconds only (for this garage visit).</summary>
    public bool lastMinute24;

    private readonly DayCountdown _countdown = new(Keys.AdsTimer24h);

    private static bool Earned => SettingsStore.Has(Keys.PoliceCarUnlocked);

    protected override void Awake()
    {
        base.Awake();
        if (SettingsStore.Has(Keys.AdsTimer24h) && !SettingsStore.Has(Keys.TimerFinished24h) && !Earned) ReadCounter_24h();
    }

    protected override void Start()
    {
        if (!SettingsStore.Has(Keys.AdsTimer24h) && !SettingsStore.Has(Keys.TimerFinished24h) && !Earned) StartCounter_24h();
    }

    public void ReadCounter_24h() => Run(resume: true);

    public void StartCounter_24h() => Run(resume: false);

    /// <summary>Once a second while running: the label, and at zero the finished key and the lock panel's ready text.</summary>
    public void ClockUpdate_24h()
    {
        if (!startCAds_24h) return;
        tsAds_24h = _countdown.Remaining;
        (xDays_24, xHoursAds_24h, xMinutesAds_24h, xSecondsAds_24h) = (tsAds_24h.Days, tsAds_24h.Hours, tsAds_24h.Minutes, tsAds_24h.Seconds);
        xHoursAds_24h_24 = xHoursAds_24h + 24;
        var shown = DayCountdown.Shown(tsAds_24h);
        if (!lastMinute24)
            livesTimerAds_24h = string.Format(CultureInfo.InvariantCulture, "{0:00} H {1:00} MIN", shown.Days >= 1 ? shown.Hours + 24 : shown.Hours, shown.Minutes);
        if (xDays_24 <= 0 && xHoursAds_24h <= 0 && xMinutesAds_24h <= 0)
        {
            lastMinute24 = true;
            livesTimerAds_24h = string.Format(CultureInfo.InvariantCulture, "{0:00} S", shown.Seconds);
        }
        garage.Instance?.TimerAdsText_24h();
        if (!DayCountdown.IsOver(tsAds_24h)) return;
        startCAds_24h = false;
        CancelInvoke(nameof(ClockUpdate_24h));
        garage.Instance?.TimerAdsText_24h();
        SettingsStore.WriteString(Keys.TimerFinished24h, Keys.TimerFinished24hMarker);
        garage.Instance?.Check_Vehicles_Buy();
    }

    private void Run(bool resume)
    {
        _countdown.Run(this, resume, nameof(ClockUpdate_24h));
        (tempAds_24h, EndOfTimeSavedAds_24h, startCAds_24h) = (_countdown.StoredStart, _countdown.EndLocal, true);
    }
}
