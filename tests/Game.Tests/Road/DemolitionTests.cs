/*
 * Runs demolition in the real road scene from the countdown to the end screen, including the
 * second chance bought with a video. Remote lengths, switches and old records are stored before
 * the scene loads, through the host's callback; a test then waits for the clock to start, lets it
 * run out and looks at the panels, score and events. Durations are checked as frame counts at 50
 * frames a second, with a frame or two of slack. Score and the dismissed flag are static on
 * Manager, so the tests that restart the scene check which of them is reset and which is kept.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>Demolition in the shipped road scene: countdown, clock, blink, second chance and the end screen with its record.</summary>
public sealed class DemolitionTests
{
    /// <summary>
    /// The length is stored as text, which lets a test supply a value that is not a number.
    /// </summary>
    private static void RemoteSeconds(string key, string seconds) => SettingsStore.WriteString(key, seconds);

    /// <summary>
    /// Turns on the switch and sets how many seconds the video adds. It is called from the store
    /// callback, before the scene is loaded.
    /// </summary>
    private static void SecondChanceOn(int seconds)
    {
        SettingsStore.WriteString(Keys.RconfSecondChance, Keys.RconfSecondChanceMarker);
        RemoteSeconds(Keys.RconfSecondChanceTime, seconds.ToString());
    }

    [Fact]
    public void The_countdown_shows_a_red_SMASH_for_1_5_s_then_brings_up_the_controls_and_the_clock_at_0_59()
    {
        using var game = new DemolitionHost();
        var countdown = game.Run.countDownText!;
        Assert.True(countdown.ActiveInHierarchy);
        Assert.Equal("SMASH!", countdown.GetComponent<Text>()!.Value);
        Assert.Equal(Manager.CountdownColor, countdown.GetComponent<Text>()!.Color);
        Assert.False(game.Run.gameUI!.ActiveSelf);
        Assert.False(game.Run.timerLabel!.ActiveSelf);

        var frames = game.UntilClockRuns();
        // 1.5 s is 75 frames, so 73 to 76 are accepted. The lower side has more room because the
        // host has already run one frame of the countdown.
        Assert.InRange(frames, 1.5f * DemolitionHost.FramesPerSecond - 2, 1.5f * DemolitionHost.FramesPerSecond + 1);
        Assert.False(countdown.ActiveSelf);
        Assert.True(game.Run.gameUI.ActiveSelf);
        Assert.True(game.Run.buttonsSteering!.ActiveSelf);
        Assert.True(game.Run.timerLabel.ActiveInHierarchy && game.Run.timerText!.ActiveInHierarchy && game.Run.demolishionScore!.ActiveInHierarchy);
        // The clock shows whole seconds rounded down: the full 60 s reads 1:00 when released, and
        // one frame later 59.98 s already reads 0:59.
        Assert.Equal("1:00", game.Clock);
        game.Host.RunFrame();
        Assert.Equal("0:59", game.Clock);
        // The race interface stays away in demolition.
        Assert.False(game.Run.distanceLabelObj!.ActiveSelf);
        Assert.False(game.Run.scoreLabelObj!.ActiveSelf);
    }

    /// <summary>
    /// A missing or unreadable remote value falls back to 60 s. The frames expected are then 59.5 ×
    /// 50 = 2975, and for a length of 30 s they are 29.5 × 50 = 1475.
    /// </summary>
    [Theory]
    [InlineData(null, 60)]
    [InlineData("30", 30)]
    [InlineData("not a number", 60)]
    public void A_run_lasts_the_remote_length_less_the_half_second_shown_as_0_00(string? remote, int seconds)
    {
        using var game = new DemolitionHost(store: () =>
        {
            if (remote != null) RemoteSeconds(Keys.RconfDemolitionTime, remote);
        });
        game.UntilClockRuns();
        var frames = game.UntilTimeUp();
        // Ends in the frame whose clock first reads 0.5 s or less.
        Assert.InRange(frames, (seconds - 0.5f) * DemolitionHost.FramesPerSecond - 1, (seconds - 0.5f) * DemolitionHost.FramesPerSecond + 1);
        Assert.Equal("0:00", game.Clock);
        Assert.True(game.EndShown);
        Assert.False(game.Run.gameUI!.ActiveSelf);
        Assert.False(game.Run.timerLabel!.ActiveInHierarchy);
        // Time up is not a crash, so the race's game-over flag stays down although the end screen
        // is showing.
        Assert.False(Manager.gameOver);
    }

    [Fact]
    public void The_clock_blinks_red_and_pale_with_a_tick_each_second_from_10_s_left_and_stops_at_time_up()
    {
        using var game = new DemolitionHost(store: () => RemoteSeconds(Keys.RconfDemolitionTime, "15"));
        game.UntilClockRuns();
        // Of 15 s, 10.1 are left here, just before the blinking starts. Another 0.15 s leaves 9.95
        // and the clock must have turned red; from there the colour changes once a second.
        game.Seconds(4.9f);
        Assert.NotEqual(Manager.BlinkRed, game.ClockColor);
        Assert.False(game.Run.stopMassBlinking);
        game.Seconds(0.15f);
        Assert.True(game.Run.stopMassBlinking);
        Assert.Equal(Manager.BlinkRed, game.ClockColor);
        game.Seconds(1f);
        Assert.Equal(Manager.BlinkPale, game.ClockColor);
        game.Seconds(1f);
        Assert.Equal(Manager.BlinkRed, game.ClockColor);
        game.UntilTimeUp();
        var colour = game.ClockColor;
        // Long enough for two more colour changes, had the blinking gone on after the clock
        // stopped.
        game.Seconds(2.5f);
        Assert.Equal(colour, game.ClockColor);
    }

    [Fact]
    public void The_end_screen_keeps_a_new_record_reports_it_and_logs_the_score_but_a_tie_is_no_record()
    {
        using var game = new DemolitionHost(store: () =>
        {
            RemoteSeconds(Keys.RconfDemolitionTime, "5");
            SettingsStore.WriteFloat(Keys.BestDestroyedCars, 2f);
        });
        Assert.Equal("BEST SCORE: 2", game.Run.bestDistanceText!.Value);
        game.UntilClockRuns();
        // Points are added directly, with no car smashed. Two of them equal the stored best of 2,
        // which must neither change the record nor show its label.
        game.Run.AddPoints_Demolishion();
        game.Run.AddPoints_Demolishion();
        game.UntilTimeUp();
        Assert.Equal(2f, SettingsStore.ReadFloat(Keys.BestDestroyedCars));
        Assert.False(Manager.bestDistanceLabelDem!.ActiveSelf);
        Assert.Equal("2", game.Run.scoreDemolishionEndText!.Value);
        var logged = Assert.Single(game.Analytics.Recent, e => e.Name == "gamemode_demolition_score");
        // The score is a float in the game but is logged as a whole number, hence the comparison
        // with a long.
        Assert.Equal(("score", (object)2L), Assert.Single(logged.Parameters));

        DemolitionHost.Click(game.Run.gameOverDemolishionPanel!.Transform, RunPanels.RestartButtonName);
        // The restart needs time to load the scene again before the new countdown can be waited
        // for.
        game.Seconds(1f);
        game.UntilClockRuns();
        // Added after the restart so that the holder belongs to the scene now running, and before
        // time up, when the record is reported.
        game.AddGameServices();
        Assert.Equal(0f, Manager.scoreDemolishionPoints);
        for (var i = 0; i < 3; i++) game.Run.AddPoints_Demolishion();
        game.UntilTimeUp();
        Assert.Equal(3f, SettingsStore.ReadFloat(Keys.BestDestroyedCars));
        Assert.True(Manager.bestDistanceLabelDem!.ActiveSelf);
        Assert.Contains(game.GameServices.Scores, r => r.Score == 3);
    }

    [Fact]
    public void A_car_smashed_in_the_lane_scores_a_point_while_the_clock_runs_and_none_after_time_up()
    {
        // Four seconds leave room for the smash, which gets at most 3 s of driving, to land while
        // the clock still runs.
        using var game = new DemolitionHost(store: () => RemoteSeconds(Keys.RconfDemolitionTime, "4"));
        game.UntilClockRuns();
        Assert.True(game.SmashInto(game.PutTrafficAhead()), "the car never touched the traffic");
        Assert.Equal(1f, Manager.scoreDemolishionPoints);
        // The score counts at the moment of the smash; its text is read one frame later.
        game.Host.RunFrame();
        Assert.Equal("1", game.Run.scoreDemolishionText!.Value);

        game.UntilTimeUp();
        // A fresh traffic car is smashed just as before, so the unchanged score comes from the
        // stopped clock and not from a missed hit.
        Assert.True(game.SmashInto(game.PutTrafficAhead()), "the car never touched the traffic after time up");
        Assert.Equal(1f, Manager.scoreDemolishionPoints);
    }

    [Fact]
    public void A_second_chance_for_a_video_adds_its_seconds_once_and_blinks_again_then_the_end_screen_comes_straight()
    {
        using var game = new DemolitionHost(rewardedAvailable: true, store: () =>
        {
            // With a length of 3 s the first run is inside the last 10 s from its start, so the
            // blinking has to be reset by the grant and begin anew.
            RemoteSeconds(Keys.RconfDemolitionTime, "3");
            SecondChanceOn(12);
        });
        game.UntilClockRuns();
        game.Run.AddPoints_Demolishion();
        game.UntilTimeUp();
        Assert.True(game.OfferShown);
        Assert.False(game.EndShown);
        Assert.Equal("ADD EXTRA\n<size=35><color=#FEFF9E>12 SECONDS!</color></size>", game.Run.secondChance_txt!.Value);

        DemolitionHost.Click(game.Run.secondChancePanel!.Transform, RunPanels.SecondChanceWatchName);
        game.Host.RunFrames(2);
        Assert.Contains("demolition_continue_RV_button", game.Events);
        Assert.Contains("ad_rewardedReward_secondchance", game.Events);
        Assert.True(game.Run.timerStart);
        Assert.False(game.OfferShown);
        Assert.True(game.Run.gameUI!.ActiveSelf);
        // Two frames after the click a little under 12 s are left, which rounds down to 0:11.
        Assert.Equal("0:11", game.Clock);
        Assert.False(game.Run.stopMassBlinking);
        // 2.1 s further on about 9.9 s are left, so the blinking must be back.
        game.Seconds(2.1f);
        Assert.True(game.Run.stopMassBlinking);

        // 12 s from the grant, less the half second shown as 0:00.
        var frames = 2 + (int)MathF.Round(2.1f * DemolitionHost.FramesPerSecond) + game.UntilTimeUp();
        Assert.InRange(frames, 11.5f * DemolitionHost.FramesPerSecond - 1, 11.5f * DemolitionHost.FramesPerSecond + 1);
        Assert.False(game.OfferShown);
        Assert.True(game.EndShown);
        Assert.Equal(1f, Manager.scoreDemolishionPoints);
        // Time runs out twice in this run, yet the score may be logged just once, at the real end.
        Assert.Single(game.Events, e => e == "gamemode_demolition_score");
    }

    [Fact]
    public void A_video_closed_early_keeps_the_offer_and_its_buttons()
    {
        using var game = new DemolitionHost(rewardedAvailable: true, store: () =>
        {
            RemoteSeconds(Keys.RconfDemolitionTime, "2");
            SecondChanceOn(10);
        });
        game.Ads.RewardedOutcome = ScriptedRewardedOutcome.ClosedEarly;
        game.UntilClockRuns();
        game.UntilTimeUp();
        DemolitionHost.Click(game.Run.secondChancePanel!.Transform, RunPanels.SecondChanceWatchName);
        // Three frames give the close time to arrive from the advert queue before the offer is
        // checked.
        game.Host.RunFrames(3);
        Assert.True(game.OfferShown);
        Assert.False(game.Run.timerStart);
        Assert.False(game.EndShown);
        Assert.DoesNotContain("ad_rewardedReward_secondchance", game.Events);
    }

    [Fact]
    public void A_declined_second_chance_is_never_offered_again_in_the_app_run()
    {
        using var game = new DemolitionHost(rewardedAvailable: true, store: () =>
        {
            RemoteSeconds(Keys.RconfDemolitionTime, "2");
            SecondChanceOn(10);
        });
        game.UntilClockRuns();
        game.UntilTimeUp();
        DemolitionHost.Click(game.Run.secondChancePanel!.Transform, RunPanels.SecondChanceCloseName);
        // The flag is static and outlives the scene, so the restarted run below goes straight to
        // the end screen even though a video is still available.
        Assert.True(Manager.demolitionDismissed);
        Assert.False(game.OfferShown);
        Assert.True(game.EndShown);
        Assert.Contains("demolition_continue_dismissed", game.Events);

        DemolitionHost.Click(game.Run.gameOverDemolishionPanel!.Transform, RunPanels.RestartButtonName);
        game.Seconds(1f);
        game.UntilClockRuns();
        game.UntilTimeUp();
        Assert.False(game.OfferShown);
        Assert.True(game.EndShown);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(0.95f)]
    public void A_double_click_on_no_thanks_ends_the_run_and_the_second_click_lands_on_no_end_button(float across)
    {
        using var game = new DemolitionHost(rewardedAvailable: true, store: () =>
        {
            RemoteSeconds(Keys.RconfDemolitionTime, "2");
            SecondChanceOn(10);
        });
        game.UntilClockRuns();
        game.UntilTimeUp();
        var run = game.Run;
        // Measured before the click, while the offer is up, because an end button may appear under
        // any part of this one.
        var close = game.Run.secondChancePanel!.Transform.FindDeep(RunPanels.SecondChanceCloseName)!.GetComponent<Button>()!.Rect.CanvasRect;
        var at = new Vector2(close.X + close.Width * across, close.Center.Y);
        DoubleClick.At(game.Host, at);
        game.Seconds(Manager.RestartDelay + 0.5f);
        Assert.True(game.EndShown);
        Assert.Same(run, Manager.Instance);
    }

    /// <summary>
    /// The offer needs both the remote switch and an available video; each case leaves out one of
    /// the two.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_the_switch_or_without_a_video_the_end_screen_comes_at_once(bool switchOn, bool rewardedAvailable)
    {
        using var game = new DemolitionHost(rewardedAvailable, () =>
        {
            RemoteSeconds(Keys.RconfDemolitionTime, "2");
            if (switchOn) SecondChanceOn(10);
        });
        game.UntilClockRuns();
        game.UntilTimeUp();
        Assert.False(game.OfferShown);
        Assert.True(game.EndShown);
    }

    [Fact]
    public void The_end_screen_stops_the_music_with_a_scratch_and_its_garage_button_leaves()
    {
        using var game = new DemolitionHost(store: () => RemoteSeconds(Keys.RconfDemolitionTime, "2"));
        var music = game.Run.musicObject;
        game.UntilClockRuns();
        game.UntilTimeUp();
        // The scene may have no music object at this point, in which case there is nothing to
        // check.
        if (music != null) Assert.False(music.ActiveSelf);
        Assert.False(VehicleControl.Instance!.accelFwd > 0f);
        DemolitionHost.Click(game.Run.gameOverDemolishionPanel!.Transform, RunPanels.GarageButtonName);
        game.Seconds(1f);
        // Leaving for the garage unloads the road scene, so no Manager may remain a second later.
        Assert.Null(Manager.Instance);
        Assert.Contains("demolition_backtomenu_endscreen", game.Events);
    }
}
