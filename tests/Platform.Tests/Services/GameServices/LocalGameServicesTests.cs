/*
 * Drives the local game services as a game would: sign in, report, open the views, show the
 * activity indicator. Answers to callbacks are queued and arrive when the host runs a frame, so
 * tests call RunFrames before reading them. Views and the indicator are overlays in a static list,
 * which the tests inspect through Overlays and draw into a recording painter. An open view is
 * modal and suspends the host until it is closed. The fixture gives every test a new host, folder
 * and clock.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.GameServices;
using VoxelDash.Platform.Tests.UI;
using VoxelDash.Platform.UI;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.Services.GameServices;

public sealed class LocalGameServicesTests : IDisposable
{
    private readonly GameServicesFixture _f = new();

    [Fact]
    public void A_sign_in_answers_on_the_main_thread_at_the_end_of_the_frame_not_inside_the_call()
    {
        var platform = _f.Platform();
        var answers = new List<bool>();
        platform.SignIn(answers.Add);
        // Still empty, because the callback must not run inside the call; code that signs in can
        // finish its own work first.
        Assert.Empty(answers);
        Assert.False(platform.IsSignedIn);

        _f.Host.RunFrames(1);
        Assert.Equal([true], answers);
        Assert.True(platform.IsSignedIn);
        Assert.Equal("Alex", platform.PlayerName);
    }

    [Fact]
    public void Reports_are_refused_while_signed_out_before_activation_and_for_unknown_identifiers()
    {
        var platform = _f.Platform();
        var answers = new List<bool>();
        // Refused reports still answer, with false, so a caller waiting on the callback is not
        // left hanging. The list fills in call order: two while signed out, two for unknown
        // identifiers, then the one that is accepted.
        platform.ReportScore("score", 10, answers.Add);
        platform.UnlockAchievement("ram", answers.Add);
        _f.SignIn(platform);
        platform.ReportScore("no-such-board", 10, answers.Add);
        platform.UnlockAchievement("no-such-achievement", answers.Add);
        platform.ReportScore("score", 10, answers.Add);
        _f.Host.RunFrames(1);
        Assert.Equal([false, false, false, false, true], answers);
        Assert.True(Log.Contains("no leaderboard \"no-such-board\""));
        Assert.True(Log.Contains("no achievement \"no-such-achievement\""));
        Assert.Equal(new Dictionary<string, long> { ["score"] = 10 }, new GameProfileFile(_f.ProfilePath).Load()!.Best);

        // This platform is never activated and so has no catalogue; its sign-in answers false and
        // leaves a log line.
        var inactive = new LocalGameServices(_f.Folder, _f.Clock);
        Assert.False(_f.SignIn(inactive));
        Assert.True(Log.Contains("before the platform was activated"));
    }

    [Fact]
    public void A_new_profile_is_named_after_the_computer_user_unless_that_name_is_blank()
    {
        // Null asks for the computer user's name, and the expected value follows the same rule:
        // trimmed, with the default name if nothing is left. A blank name passed in goes straight
        // to the default.
        Assert.Equal(Environment.UserName.Trim() is { Length: > 0 } user ? user : LocalGameServices.DefaultPlayerName, SignedInName(null));
        Assert.Equal(LocalGameServices.DefaultPlayerName, SignedInName("   "));
    }

    [Fact]
    public void The_leaderboards_view_lists_every_board_with_the_best_in_its_format_and_suspends_the_game()
    {
        var platform = _f.Platform();
        _f.SignIn(platform);
        platform.ReportScore("distance", 250);
        platform.ShowLeaderboards();

        var view = platform.LeaderboardsView;
        Assert.True(view.Visible);
        Assert.True(Overlays.ModalVisible);
        Assert.True(_f.Host.IsSuspended);
        // Rows follow the catalogue's order, and a board without a score still gets a row. The 250
        // reported above shows as 2.50 km because that board has two decimals.
        Assert.Equal([("Race best score", LeaderboardsView.NoScore), ("Best distance", "2.50 km")], view.Rows);
        var painter = new RecordingPainter();
        Overlays.Draw(painter);
        Assert.Contains(painter.Texts, t => t.Text == "2.50 km");
        Assert.Contains(painter.Texts, t => t.Text == "Your best, Alex");
    }

    [Fact]
    public void The_view_closes_on_its_close_button_or_the_back_key_and_the_game_goes_on()
    {
        var platform = _f.Platform();
        _f.SignIn(platform);
        platform.ShowLeaderboards();
        _f.Host.RunFrames(1);

        // A press that starts on the button but ends elsewhere is no click.
        Pointer(_f.Host, 640, 620, true);
        Pointer(_f.Host, 100, 100, false);
        Assert.True(platform.LeaderboardsView.Visible);
        // Press and release at the same point count as a click. The point must lie on the close
        // button, so a change to the view's layout may need new coordinates here and in the press
        // above.
        Click(_f.Host, 640, 620);
        Assert.False(platform.LeaderboardsView.Visible);
        Assert.False(_f.Host.IsSuspended);
        Assert.Equal(0, Overlays.Count);

        var input = new ScriptedInput();
        // Replacing the host's input lets the test press a key; the press takes effect in the next
        // frame.
        _f.Host.Input = input;
        platform.ShowAchievements();
        _f.Host.RunFrames(1);
        input.Press(Key.Escape);
        _f.Host.RunFrames(1);
        Assert.False(platform.AchievementsView.Visible);
        Assert.False(_f.Host.IsSuspended);
    }

    [Fact]
    public void The_achievements_view_shows_each_one_locked_or_with_its_unlock_date()
    {
        var platform = _f.Platform();
        _f.SignIn(platform);
        platform.UnlockAchievement("ram");
        platform.ShowAchievements();

        // The expected date text comes from the view's own formatter, so this line checks which
        // date is shown, while the next assertion checks the wording in front of it.
        Assert.Equal(
            [("Wheelie", "Unlock the wheelie", AchievementsView.Locked), ("Ram", "Unlock the Ram", AchievementsView.UnlockedOn(GameServicesFixture.Noon))],
            platform.AchievementsView.Cards);
        Assert.StartsWith("Unlocked ", AchievementsView.UnlockedOn(GameServicesFixture.Noon));
        var painter = new RecordingPainter();
        Overlays.Draw(painter);
        Assert.Contains(painter.Texts, t => t.Text == "Alex: 1 of 2 unlocked");
    }

    [Fact]
    public void Opening_a_view_while_signed_out_signs_the_player_in_first()
    {
        var platform = _f.Platform();
        // The request to open is remembered while the sign-in is pending, and the view appears in
        // the frame that delivers the answer.
        platform.ShowLeaderboards();
        Assert.False(platform.LeaderboardsView.Visible);

        _f.Host.RunFrames(1);
        Assert.True(platform.IsSignedIn);
        Assert.True(platform.LeaderboardsView.Visible);
    }

    [Fact]
    public void Steady_view_frames_draw_without_allocating()
    {
        var platform = _f.Platform();
        _f.SignIn(platform);
        platform.ReportScore("score", 99);
        platform.UnlockAchievement("wheelie");
        platform.ShowAchievements();
        platform.StartActivityIndicator();
        // Recording is off so that the painter's own bookkeeping stays out of the measurement.
        var painter = new RecordingPainter { Recording = false };
        // One draw before measuring takes the first-time costs, such as compiling methods, out of
        // the count.
        Overlays.Draw(painter);

        // The counter covers this thread only, so work on other threads cannot disturb the exact
        // comparison below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Overlays.Draw(painter);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Guards against passing by drawing nothing: over 1000 painter calls are needed, about 20
        // a frame.
        Assert.True(painter.Count > 50 * 20);
    }

    [Fact]
    public void The_activity_indicator_is_drawn_above_the_views_and_takes_no_input()
    {
        var platform = _f.Platform();
        platform.StartActivityIndicator();
        // Starts are not counted: a second one adds no second overlay, and a single stop ends it.
        platform.StartActivityIndicator();
        Assert.True(platform.ActivityIndicatorRunning);
        Assert.Equal(1, Overlays.Count);
        Assert.False(Overlays.ModalVisible);
        // Overlays with a higher order are drawn later, so the indicator stays visible over an
        // open view.
        Assert.True(ActivityIndicator.IndicatorOrder > GameServicesView.ViewOrder);

        platform.StopActivityIndicator();
        Assert.False(platform.ActivityIndicatorRunning);
        Assert.Equal(0, Overlays.Count);
    }

    [Fact]
    public void The_local_platform_is_found_by_default_and_keeps_its_profile_in_a_writable_data_folder()
    {
        // Unlike the fixture's host, this one has a data folder and does not set NoStore, so the
        // default platform can save.
        using var host = new GameHost(new HostOptions { Headless = true, DataDir = _f.Folder }, []);
        var platform = Assert.IsType<LocalGameServices>(GameServicesHost.Current);
        platform.Activate(GameServicesFixture.Catalogue);
        platform.SignIn(_ => { });
        host.RunFrames(1);
        // No score was reported, so the sign-in alone must have written the profile.
        Assert.True(File.Exists(_f.ProfilePath));

        var scripted = new ScriptedGameServices();
        GameServicesHost.Current = scripted;
        Assert.Same(scripted, GameServicesHost.Current);
    }

    /// <summary>
    /// Signs in on a platform without a folder, so no saved profile can supply the name and each
    /// call shows how a new one is named.
    /// </summary>
    private string SignedInName(string? name)
    {
        var platform = new LocalGameServices(null, _f.Clock, name);
        platform.Activate(GameServicesFixture.Catalogue);
        _f.SignIn(platform);
        return platform.PlayerName!;
    }

    public void Dispose() => _f.Dispose();
}
