/*
 * Checks the countdowns for the power engine and the police car, from the stored start date to the
 * unlock they lead to. Two kinds of time are in play: _clock is the device clock, which moves only
 * when a test advances it, and the game's own time, which RunUntil moves by running frames. A test
 * therefore advances the clock first and then runs about 1.1 seconds of game time, so that a
 * countdown tick sees the new date. Reopen plays a later launch on the same stored settings.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The two 24-hour countdowns in the shipped garage, on a clock the test moves, and the power-engine panel reached through the customisation panel.</summary>
public sealed class TimedUnlocksTests : IDisposable
{
    private static readonly DateTime Install = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    private readonly FixedClock _clock = new(Install, TimeSpan.FromHours(2));
    private readonly DressupGame _game;

    /// <summary>
    /// The clock is put in place before the game starts, so the start dates the garage stores come
    /// from it. xUnit builds a new instance for each test, so each one begins with a first launch
    /// at Install.
    /// </summary>
    public TimedUnlocksTests() => _game = new DressupGame(() => DeviceServices.Clock = _clock);

    public void Dispose() => _game.Dispose();

    /// <summary>The player comes back later: the same installation, a new launch.</summary>
    private void Reopen(TimeSpan later, Action? beforeStart = null)
    {
        // The clock moves before the relaunch, so the new launch already starts at the later time.
        // The test's own changes to the store come last, just before the start.
        _clock.Advance(later);
        _game.Relaunch(() =>
        {
            DeviceServices.Clock = _clock;
            beforeStart?.Invoke();
        });
    }

    /// <summary>
    /// This label is read from the text on screen, while the police one comes from the controller's
    /// field, so the police checks also work when the car is not being shown.
    /// </summary>
    private string PowerLabel => _game.Object("TimerAds").GetComponent<Text>()!.Value;
    private static string PoliceLabel => countdownTimerPolice.Instance!.livesTimerAds_24h;

    [Fact]
    public void The_first_garage_start_stores_both_starts_as_negative_tick_dates_and_the_first_tick_shows_a_day_less_a_second()
    {
        foreach (var key in new[] { Keys.AdsTimer, Keys.AdsTimer24h })
        {
            var stored = SettingsStore.ReadString(key);
            Assert.StartsWith("-", stored);
            // TryParse gives back both the packed number, which is negative, and the UTC date it
            // stands for, which must equal the moment of the first start.
            Assert.True(TickDate.TryParse(stored, out var packed, out var utc));
            Assert.True(packed < 0);
            Assert.Equal(Install, utc);
        }
        // One second of the 24 hours is used up, leaving 23:59:59; the police label leaves out the
        // seconds until the last minute.
        _clock.Advance(TimeSpan.FromSeconds(1));
        _game.RunUntil(_game.Game.Now + 1.1f);
        Assert.Equal("23:59:59", PowerLabel);
        Assert.Equal("23 H 59 MIN", PoliceLabel);
        Assert.False(SettingsStore.Has(Keys.TimerFinished) || SettingsStore.Has(Keys.TimerFinished24h));
    }

    [Fact]
    public void The_last_minute_counts_seconds_and_the_end_stores_both_finished_keys_and_turns_the_power_engine_button_ready()
    {
        // Leaves exactly 30 seconds, where the police label changes from hours and minutes to
        // seconds alone.
        _clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(30));
        _game.RunUntil(_game.Game.Now + 1.1f);
        Assert.Equal("00:00:30", PowerLabel);
        Assert.Equal("30 S", PoliceLabel);
        Assert.False(_game.Object("text_ready_unlock_PowerEngine").ActiveSelf);

        // Goes one second past the end, so the label has to stop at 00:00:00 and not count below
        // it. Both running flags drop, which ends the countdowns.
        _clock.Advance(TimeSpan.FromSeconds(31));
        _game.RunUntil(_game.Game.Now + 1.1f);
        Assert.Equal(Keys.TimerFinishedMarker, SettingsStore.ReadString(Keys.TimerFinished));
        Assert.Equal(Keys.TimerFinished24hMarker, SettingsStore.ReadString(Keys.TimerFinished24h));
        Assert.True(_game.Object("text_ready_unlock_PowerEngine").ActiveSelf);
        Assert.False(_game.Object("text_notready_unlock_PowerEngine").ActiveSelf);
        Assert.Equal("00:00:00", PowerLabel);
        Assert.False(countdownTimerAds.Instance!.startCAds || countdownTimerPolice.Instance!.startCAds_24h);
    }

    [Fact]
    public void A_garage_opened_thirty_hours_later_finishes_both_on_the_first_tick()
    {
        Reopen(TimeSpan.FromHours(30));
        // Three frames are enough here, without the 1.1 seconds used elsewhere, because the first
        // tick comes right after the start.
        _game.RunFrames(3);
        Assert.True(SettingsStore.Has(Keys.TimerFinished) && SettingsStore.Has(Keys.TimerFinished24h));
        Assert.True(_game.Object("text_ready_unlock_PowerEngine").ActiveSelf);
    }

    /// <summary>
    /// Walks one path twice: an unlock tried too early changes nothing but the label's colour, and
    /// the same click after the day is over plays a rewarded video and stores the unlock.
    /// </summary>
    [Fact]
    public void The_power_engine_panel_refuses_an_early_unlock_then_unlocks_through_the_customisation_panel_once_the_day_is_over()
    {
        _game.Click(MenuButtonNames.Play);
        _game.Click("button_customization_button");
        _game.Click("button_power_engine_global");
        Assert.True(_game.Object(GarageScene.PowerEnginePanelName).ActiveSelf);
        Assert.False(_game.Object("customizationPanel").ActiveSelf);
        Assert.True(returnButton.Instance!.inPE);

        // The back key leaves the panel for the customisation panel, as its back button does.
        returnButton.Instance.WhereIam();
        Assert.True(returnButton.Instance.inCustomization);
        Assert.False(_game.Object(GarageScene.PowerEnginePanelName).ActiveSelf);
        _game.Click("button_power_engine_global");

        _game.Click(GarageScene.PowerEngineUnlockName);
        Assert.False(SettingsStore.Has(Keys.PowerEngineUnlocked));
        // The refusal shows as red on the countdown label and is gone again 0.3 seconds later.
        Assert.Equal(garage.RefusedRed, _game.Object("TimerAds").GetComponent<Text>()!.Color);
        _game.RunUntil(_game.Game.Now + 0.3f);
        Assert.Equal(garage.PriceYellow, _game.Object("TimerAds").GetComponent<Text>()!.Color);

        // The unlock goes through a rewarded video, so one has to be available before the second
        // click. The 1.1 seconds of game time let the countdown notice that the day has passed.
        _game.Game.Ads.SetRewardedAvailable(true);
        _clock.Advance(TimeSpan.FromHours(25));
        _game.RunUntil(_game.Game.Now + 1.1f);
        _game.Click(GarageScene.PowerEngineUnlockName);
        Assert.Equal(Keys.PowerEngineUnlockedMarker, SettingsStore.ReadString(Keys.PowerEngineUnlocked));
        Assert.Contains("ShowRewardedVideo Rewarded_Unlock_PowerEngine", _game.Game.Ads.Calls);
        // A successful unlock closes the panel, returns to the customisation panel and removes the
        // button that led here, so the panel can't be entered again from there.
        Assert.False(_game.Object(GarageScene.PowerEnginePanelName).ActiveSelf);
        Assert.True(_game.Object("customizationPanel").ActiveSelf);
        Assert.True(returnButton.Instance!.inCustomization);
        Assert.False(_game.Object("button_power_engine_global").ActiveSelf);
    }

    [Theory]
    [InlineData("not a number")]
    [InlineData("")]
    [InlineData("9223372036854775807")] // ticks past the calendar's end
    [InlineData("-9223372036854775808")] // year 1: older than the game
    [InlineData("far future")]
    public void A_damaged_or_future_start_starts_the_countdown_again_and_never_grants(string stored)
    {
        // The future date has to be computed from Install, so its row carries a word that is
        // swapped here for a packed date 50 years ahead.
        var value = stored == "far future" ? TickDate.Format(TickDate.Pack(Install.AddYears(50))) : stored;
        // Two days have passed since the first launch, so a countdown still using that start would
        // have finished. The bad value must lead to a new start at the present time instead, and 2
        // seconds later 23:59:58 is left.
        Reopen(TimeSpan.FromHours(48), () =>
        {
            SettingsStore.WriteString(Keys.AdsTimer, value);
            SettingsStore.WriteString(Keys.AdsTimer24h, value);
        });
        Assert.True(TickDate.TryParse(SettingsStore.ReadString(Keys.AdsTimer), out _, out var restarted));
        Assert.Equal(_clock.UtcNow, restarted);
        _clock.Advance(TimeSpan.FromSeconds(2));
        _game.RunUntil(_game.Game.Now + 1.1f);
        Assert.False(SettingsStore.Has(Keys.TimerFinished) || SettingsStore.Has(Keys.TimerFinished24h));
        Assert.Equal("23:59:58", PowerLabel);
        Assert.Equal("23 H 59 MIN", PoliceLabel);
    }

    [Fact]
    public void A_clock_turned_back_during_the_visit_lengthens_the_countdown_and_never_finishes_it_at_a_whole_day()
    {
        // Over a day left: the police label adds 24 to the hours, the power engine's shows the hours alone.
        _clock.Advance(TimeSpan.FromHours(-30) + TimeSpan.FromSeconds(2));
        // The clock stands 29:59:58 before the stored start, so 53:59:58 is left. Its parts below
        // a day are 05:59:58, and 5 plus 24 gives the 29 hours on the police label.
        _game.RunUntil(_game.Game.Now + 1.1f);
        Assert.Equal("29 H 59 MIN", PoliceLabel);
        Assert.Equal("05:59:58", PowerLabel);
        // Exactly a day and under a second left: every part but the day reads zero, and the countdown goes on.
        _clock.Advance(TimeSpan.FromHours(30) - TimeSpan.FromSeconds(2.5));
        // The two moves add up to half a second before the start, so 24 hours and 0.5 seconds are
        // left. A countdown that took 00:00:00 for the end would finish here.
        _game.RunUntil(_game.Game.Now + 1.1f);
        Assert.Equal("00:00:00", PowerLabel);
        Assert.False(SettingsStore.Has(Keys.TimerFinished) || SettingsStore.Has(Keys.TimerFinished24h));
        Assert.True(countdownTimerAds.Instance!.startCAds);
    }

    [Fact]
    public void The_police_countdown_never_starts_again_once_the_police_car_is_earned()
    {
        // With the stored start removed, a garage start would normally write a new one; the police
        // car's marker has to prevent that.
        Reopen(TimeSpan.FromHours(1), () =>
        {
            SettingsStore.Remove(Keys.AdsTimer24h);
            SettingsStore.WriteString(Keys.PoliceCarUnlocked, Keys.PoliceCarUnlockedMarker);
        });
        // Time enough for two ticks, so a start written late by a tick would be caught as well.
        _game.RunUntil(_game.Game.Now + 2.1f);
        Assert.False(SettingsStore.Has(Keys.AdsTimer24h));
        Assert.False(countdownTimerPolice.Instance!.startCAds_24h);
    }

    [Fact]
    public void The_police_cars_button_refuses_before_the_day_is_over_and_grants_the_car_after_it_once()
    {
        _game.Click(MenuButtonNames.Play);
        // The garage opens on car 0, so clicking the right arrow as many times as the police car's
        // index brings it up.
        for (var car = 0; car < CarIndex.PoliceCar; car++) _game.Click(garage.RightArrowName);
        Assert.True(_game.Object("buyButtonFree24h").ActiveSelf);
        Assert.True(_game.Object("buyButtonFree24h not ready").ActiveSelf);
        // Two of the 24 hours are gone, which gives 22 H 00 MIN with the minutes padded to two
        // digits.
        _clock.Advance(TimeSpan.FromHours(2));
        _game.RunUntil(_game.Game.Now + 1.1f);
        Assert.Equal("22 H 00 MIN", _game.Object("TimerAds_24h").GetComponent<Text>()!.Value);

        // The button can be clicked before the time is up, but neither the car's flag nor its
        // marker may change.
        _game.Click("buyButtonFree24h");
        Assert.Equal(0, SettingsStore.ReadInt(Keys.CarFlagPoliceCar));
        Assert.False(SettingsStore.Has(Keys.PoliceCarUnlocked));

        // Now 25 hours have passed since the start, so the button turns ready and the same click
        // grants the car, removes the lock panel and shows the race button.
        _clock.Advance(TimeSpan.FromHours(23));
        _game.RunUntil(_game.Game.Now + 1.1f);
        Assert.True(_game.Object("buyButtonFree24h ready").ActiveSelf);
        _game.Click("buyButtonFree24h");
        Assert.Equal(Keys.CarFlagUnlocked, SettingsStore.ReadInt(Keys.CarFlagPoliceCar));
        Assert.Equal(Keys.PoliceCarUnlockedMarker, SettingsStore.ReadString(Keys.PoliceCarUnlocked));
        Assert.False(_game.Object(garage.LockPanelName).ActiveSelf);
        Assert.True(_game.Object(MenuButtonNames.Race).ActiveSelf);
        Assert.Single(_game.Game.Events, e => e == "car_unlocked_police_timer");

        // Even with the finished key gone, the countdown must stay off at the next launch because
        // the car is already earned.
        Reopen(TimeSpan.FromHours(1), () => SettingsStore.Remove(Keys.TimerFinished24h));
        _game.RunUntil(_game.Game.Now + 1.1f);
        Assert.False(countdownTimerPolice.Instance!.startCAds_24h);
    }
}
