/*
 * Drives the desert race into a real crash and follows what comes after it: the continue offer
 * with its shrinking bar, the advert's outcomes, the end buttons, the saved GIF and the logged
 * events. Each test builds its own ContinueHost, sets switches through the store callback before
 * the scene loads, and then advances time frame by frame. Adverts answer on a queue at the end of
 * a frame, so a result is read one or more frames after the click that asked for it.
 * Manager.gameOver tells whether the race is stopped, and a changed Manager.Instance tells that
 * the scene was restarted.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Vehicle;
using VoxelDash.Game.State;
using VoxelDash.Game.Scenes;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>The race's end screen in the desert: the continue offer and its bar, continues, skips and the buttons.</summary>
public sealed class ContinueTests
{
    [Fact]
    public void A_continue_reseats_the_driver_within_a_frame_and_puts_the_car_30_ahead_at_its_start_lane_height_and_heading()
    {
        using var race = new ContinueHost();
        race.Crash();
        race.Seconds(1f);
        Assert.False(race.Seated);
        var crashX = race.Car.afterCrashPos.X;

        Click(RunPanels.ReviveButtonName);
        // The advert answers on the main-thread queue at the end of the frame.
        race.Host.RunFrame();
        Assert.False(Manager.gameOver);
        race.Host.RunFrame();

        Assert.True(race.Seated);
        // The seat clears the crash; the drive model puts the car back on its next update.
        race.Host.RunFrame();
        var at = race.Body.Position;
        // Ahead means a smaller X in this scene. Half a metre of tolerance leaves room for
        // movement in the frame that places the car.
        Assert.Equal(crashX - VehicleControl.ResumeDistance, at.X, 0.5f);
        Assert.Equal(race.StartPosition.Z, at.Z, 0.1f);
        Assert.Equal(race.StartPosition.Y, at.Y, 0.1f);
        // A quaternion and its negative describe the same rotation, so a dot product near 1 or
        // near -1 counts as equal. The 0.999 limit allows a difference of about 5 degrees.
        Assert.True(Quaternion.Dot(race.StartHeading, race.Body.Rotation) is > 0.999f or < -0.999f);
        Assert.False(race.Run.retryVexil!.ActiveSelf);
        Assert.False(race.Run.gameOverPanel!.ActiveSelf);
        Assert.True(race.Run.gameUI!.ActiveSelf);
        Assert.Contains("race_adcontinue", race.Events);
    }

    [Fact]
    public void On_the_continue_offer_the_keyboard_starts_on_continue_and_enter_takes_it()
    {
        using var race = new ContinueHost(store: () => SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker));
        var input = new ScriptedInput();
        race.Host.Input = input;
        race.Crash();
        Assert.True(race.OfferShown);
        // A single Down is expected to leave focus on the continue button, not on the one after
        // it. Half a second passes before focus is read.
        input.Press(Key.Down);
        race.Host.RunFrame();
        input.Release(Key.Down);
        race.Seconds(0.5f);
        Assert.Equal(RunPanels.ReviveButtonName, UiFocus.Focused?.GameObject.Name);
        input.Press(Key.Enter);
        race.Host.RunFrame();
        input.Release(Key.Enter);
        race.Seconds(1f);
        Assert.False(Manager.gameOver);
        Assert.Contains("race_adcontinue", race.Events);
    }

    /// <summary>
    /// The flag also decides whether a video is available. With one, the offer appears and has to
    /// run out by itself; without one, the end buttons come straight after the crash.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_keyboard_player_who_steers_and_crashes_with_the_accelerator_held_restarts_with_enter(bool offerRunsOut)
    {
        using var race = new ContinueHost(rewardedAvailable: offerRunsOut, store: () => SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker));
        var input = new ScriptedInput();
        race.Host.Input = input;
        // Tab brings up the focus ring first, so the arrow keys that follow could move focus if
        // steering were taken for menu navigation.
        input.Press(Key.Tab);
        race.Host.RunFrame();
        input.Release(Key.Tab);
        Assert.True(UiFocus.RingVisible);
        var focused = UiFocus.Focused;
        // Steering while coasting, then with the accelerator held.
        foreach (var steer in new[] { Key.Right, Key.Left, Key.Right, Key.Up })
        {
            input.Press(steer);
            race.Seconds(1f);
            // Up stays held through the crash and until the end buttons have focus, so the test
            // covers a player who never lets go of the accelerator.
            if (steer != Key.Up) input.Release(steer);
            Assert.Same(focused, UiFocus.Focused);
        }
        var run = race.Run;
        race.Crash();
        Assert.Equal(offerRunsOut, race.OfferShown);
        // Waits at most 20 s for the buttons, which covers the 5 s bar, and leaves at once when
        // they are already there.
        for (var i = 0; i < 20 * ContinueHost.FramesPerSecond && !race.ButtonsShown; i++) race.Host.RunFrame();
        race.Seconds(3f);
        Assert.True(race.ButtonsShown);
        Assert.Equal(RunPanels.RestartButtonName, UiFocus.Focused?.GameObject.Name);
        input.Release(Key.Up);
        input.Press(Key.Enter);
        race.Host.RunFrame();
        input.Release(Key.Enter);
        race.Seconds(2f);
        // A restart loads the scene again and brings a new Manager, so a different instance proves
        // that Enter pressed the restart button.
        Assert.NotSame(run, Manager.Instance);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(0.95f)]
    public void A_double_click_on_no_thanks_skips_the_continue_and_the_second_click_lands_on_no_end_button(float across)
    {
        using var race = new ContinueHost(store: () => SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker));
        race.Crash();
        var run = race.Run;
        // The rectangle is read while the offer is still up. The three fractions aim near the left
        // edge, at the middle and near the right edge, since an end button might lie under just
        // part of it.
        var skip = GameObject.Find(RunPanels.SkipButtonName)!.GetComponent<Button>()!.Rect.CanvasRect;
        var at = new Vector2(skip.X + skip.Width * across, skip.Center.Y);
        DoubleClick.At(race.Host, at);
        // Waits past the restart delay, so a restart set off by the second click would have had
        // time to replace the Manager or the scene.
        race.Seconds(Manager.RestartDelay + 0.5f);
        Assert.True(race.ButtonsShown);
        Assert.Equal(SceneContract.Desert, SceneLoader.ActiveSceneName);
        Assert.Same(run, Manager.Instance);
    }

    [Fact]
    public void Three_crashes_give_two_offers_and_then_the_buttons_at_once()
    {
        using var race = new ContinueHost();
        for (var crash = 1; crash <= 2; crash++)
        {
            race.Crash();
            Assert.True(race.OfferShown, $"no offer at crash {crash}");
            Assert.False(race.ButtonsShown);
            // Starts the video directly instead of through the button. The second that follows
            // gives the scripted advert time to grant the continue.
            race.Run.StartWatchingVideoAd();
            race.Seconds(1f);
            Assert.False(Manager.gameOver);
        }
        race.Crash();

        Assert.False(race.OfferShown);
        Assert.True(race.ButtonsShown);
        Assert.Equal(2, race.Run.countContinues);
        // The second continue logs under a name of its own, and the third crash must add no
        // further event.
        Assert.Equal(["race_adcontinue", "race_adcontinue_2"], race.Events.Where(e => e.StartsWith("race_adcontinue")));
    }

    [Fact]
    public void Letting_the_bar_run_out_shows_the_buttons_after_5_s_with_the_gif_saved_once()
    {
        using var race = new ContinueHost();
        race.Crash();
        var bar = race.Run.Loading_ProgressBar!.Transform;
        race.Seconds(2.5f);
        // The bar shrinks from 1 to 0 over 5 s, so at 2.5 s its scale is about 0.5.
        Assert.InRange(bar.LocalScale.X, 0.45f, 0.55f);
        // Brackets the end of the bar: at 4.8 s the offer must still stand, at 5.1 s the buttons
        // must have replaced it.
        race.Seconds(2.3f);
        Assert.True(race.OfferShown);
        Assert.False(race.ButtonsShown);

        race.Seconds(0.3f);
        Assert.True(race.ButtonsShown);
        Assert.False(race.OfferShown);
        Assert.Equal(0f, bar.LocalScale.X);
        race.Seconds(3f);
        race.WaitForGif();
        Assert.Equal(1, race.Saves);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_offer_ends_with_the_buttons_on_the_next_frame_and_the_gif_saved_once_after_a_skip_or_an_advert_closed_early(bool skip)
    {
        using var race = new ContinueHost();
        race.Crash();
        race.Seconds(1.5f);
        if (skip) Click(RunPanels.SkipButtonName);
        else
        {
            // The outcome has to be set before the click, which is what asks for the advert.
            race.Ads.RewardedOutcome = ScriptedRewardedOutcome.ClosedEarly;
            Click(RunPanels.ReviveButtonName);
            // The close arrives on the main-thread queue at the end of this frame.
            race.Host.RunFrame();
            Assert.False(race.ButtonsShown);
        }
        race.Host.RunFrame();

        Assert.True(race.ButtonsShown);
        Assert.False(race.OfferShown);
        Assert.True(Manager.gameOver);
        // Six seconds outlast the 5 s bar, so a countdown left running after the early end would
        // have had time to save a second GIF.
        race.Seconds(6f);
        race.WaitForGif();
        Assert.Equal(1, race.Saves);
    }

    [Fact]
    public void A_continue_video_that_fails_to_show_ends_the_offer_with_the_buttons()
    {
        using var race = new ContinueHost();
        race.Crash();
        race.Seconds(1.5f);
        race.Ads.RewardedOutcome = ScriptedRewardedOutcome.ShowFailed;
        Click(RunPanels.ReviveButtonName);
        race.Host.RunFrame();
        race.Host.RunFrame();

        Assert.True(race.ButtonsShown);
        Assert.False(race.OfferShown);
        Assert.True(Manager.gameOver);
    }

    [Fact]
    public void Without_a_rewarded_video_there_is_no_offer_and_the_gif_is_saved_a_second_later()
    {
        using var race = new ContinueHost(rewardedAvailable: false);
        race.Crash();

        Assert.True(race.ButtonsShown);
        Assert.False(race.OfferShown);
        // No save may have happened half a second after the crash; by 1.5 s it must have started,
        // and the wait then lets the encoder finish.
        race.Seconds(0.5f);
        Assert.Equal(0, race.Saves);
        race.Seconds(1f);
        race.WaitForGif();
        Assert.Equal(1, race.Saves);
    }

    /// <summary>
    /// The distance is rounded to one decimal and a decimal point becomes an underscore: 0.96 gives
    /// 1, 1.23 gives 1_2. A crash at 3.04 logs nothing.
    /// </summary>
    [Theory]
    [InlineData(0.96f, "crash_distance_1")]
    [InlineData(1.23f, "crash_distance_1_2")]
    [InlineData(2.0f, "crash_distance_2")]
    [InlineData(3.04f, null)]
    public void The_first_crash_of_the_visit_logs_its_rounded_distance_up_to_3_km(float km, string? expected)
    {
        using var race = new ContinueHost();
        Manager.distance = km;
        race.Crash();
        race.Run.StartWatchingVideoAd();
        race.Seconds(1f);
        // The second crash must add no event, which is why the expected list holds one name at
        // most.
        race.Crash();

        var logged = race.Events.Where(e => e.StartsWith("crash_distance_")).ToList();
        Assert.Equal(expected is null ? [] : [expected], logged);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_remote_switches_choose_the_continue_wording_and_shine(bool get, bool shiny)
    {
        using var race = new ContinueHost(store: () =>
        {
            if (get) SettingsStore.WriteString(Keys.RconfReviveTextGet, "x");
            if (shiny) SettingsStore.WriteString(Keys.RconfReviveShiny, "x");
        });
        race.Crash();

        Assert.True(race.OfferShown);
        Assert.Equal(get, race.Run.revive_text_get!.ActiveInHierarchy);
        // The two wordings exclude each other: with the switch off "revive" shows, with it on
        // "get" does.
        Assert.Equal(!get, race.Run.revive_text_revive!.ActiveInHierarchy);
        Assert.Equal(shiny, race.Run.revive_shiny_switcher!.ActiveInHierarchy);
    }

    private static void Click(string button) => GameObject.Find(button)!.GetComponent<Button>()!.Click();
}
