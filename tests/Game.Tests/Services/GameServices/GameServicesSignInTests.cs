/*
 * Drives the game-services component through its two buttons and checks what it asked of a
 * scripted platform. A GameServicesRun takes a callback that prepares the store before the first
 * scene starts; a test then presses a button and compares the ordered text in run.Platform.Calls,
 * the stored GpgsOk marker, the mWaitingForAuth flag and the logged events. The marker decides the
 * path: without it a press signs in and stores it, with it the garage start signs in silently and
 * a press goes straight to the view. Platform and component are reached through statics, so runs
 * must not overlap.
 */
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.State;
using VoxelDash.Platform.Services.GameServices;
using VoxelDash.Platform.Storage;
using static VoxelDash.Game.Tests.Services.GameServices.GameServicesRun;

namespace VoxelDash.Game.Tests.Services.GameServices;

public sealed class GameServicesSignInTests
{
    /// <summary>
    /// Expected report lines for the values in StoreProgress, in the order the component sends
    /// them. Fractions are cut, not rounded: 1234.9 is sent as 1234. Distance and air time go out
    /// in hundredths, so 2.5 becomes 250 and 0.375, which is 37.5 hundredths, becomes 37.
    /// </summary>
    private static readonly string[] AllFourReported =
    [
        $"score {GameServicesIds.LeaderboardRaceBestScore} 1234",
        $"score {GameServicesIds.LeaderboardDemolitionBest} 17",
        $"score {GameServicesIds.LeaderboardBestDistance} 250",
        $"score {GameServicesIds.LeaderboardBestAirTime} 37",
    ];

    /// <summary>
    /// Fills all four records and both unlock keys, so a test that expects fewer reports shows the
    /// component holding them back and not an empty store. Changing a number here means recomputing
    /// AllFourReported.
    /// </summary>
    private static void StoreProgress()
    {
        StoreRecords(1234.9f, 17f, 2.5f, 0.375f);
        SettingsStore.WriteString(Keys.PoliceCarUnlocked, Keys.PoliceCarUnlockedMarker);
        SettingsStore.WriteString(Keys.UnlockedWheelie, Keys.UnlockedWheelieMarker);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void First_press_signs_in_stores_the_marker_reports_everything_stored_and_opens_the_pressed_view(bool leaderboards)
    {
        using var run = new GameServicesRun(StoreProgress);
        // Starting the garage has already recorded "activate"; clearing it lets the expected list
        // begin with the press itself.
        run.Platform.ClearCalls();

        if (leaderboards) Gp.LeaderboardsButton();
        else Gp.AchievementsButton();

        Assert.Equal(Keys.GpgsOkMarker, SettingsStore.ReadString(Keys.GpgsOk));
        string[] expected =
        [
            "indicator on", "sign-in", .. AllFourReported,
            $"achievement {GameServicesIds.AchievementWheelie}", $"achievement {GameServicesIds.AchievementPoliceCar}",
            "indicator off", leaderboards ? "show leaderboards" : "show achievements",
        ];
        // Compares the whole list, so order counts: scores before achievements, the wheelie before
        // the police car, and the indicator off before the view opens.
        Assert.Equal(expected, run.Platform.Calls);
        Assert.False(Gp.mWaitingForAuth);
        Assert.Equal([leaderboards ? EventNames.ButtonLeaderboards : EventNames.ButtonAchievements], Events);
    }

    [Fact]
    public void A_second_press_while_the_sign_in_is_out_does_nothing_and_logs_nothing()
    {
        using var run = new GameServicesRun(StoreProgress);
        // Pending leaves the sign-in unanswered until CompleteSignIn is called, which holds the
        // component in its waiting state for the presses below.
        run.Platform.InteractiveSignIn = ScriptedSignIn.Pending;
        Gp.LeaderboardsButton();
        Assert.True(Gp.mWaitingForAuth);
        // Copied into an array so that the comparison after the extra presses is against the calls
        // made up to this point.
        var afterFirst = run.Platform.Calls.ToArray();

        Gp.LeaderboardsButton();
        Gp.AchievementsButton();
        // Frames pass so that a press which was merely queued, not ignored, would show up in the
        // calls.
        run.Host.RunFrames(3);

        Assert.Equal(afterFirst, run.Platform.Calls);
        Assert.Equal([EventNames.ButtonLeaderboards], Events);
        Assert.Equal(1, run.Platform.PendingSignIns);
        Assert.True(run.Platform.ActivityIndicatorRunning);

        run.Platform.CompleteSignIn(true);
        Assert.False(Gp.mWaitingForAuth);
        Assert.False(run.Platform.ActivityIndicatorRunning);
        // The view belongs to the press that began the sign-in: the achievements press made while
        // waiting has left no trace.
        Assert.Equal("show leaderboards", run.Platform.Calls[^1]);
    }

    [Fact]
    public void A_failed_sign_in_leaves_the_marker_absent_stops_the_indicator_and_the_next_press_tries_again()
    {
        using var run = new GameServicesRun(StoreProgress);
        run.Platform.InteractiveSignIn = ScriptedSignIn.Fail;
        run.Platform.ClearCalls();

        Gp.LeaderboardsButton();
        Assert.False(SettingsStore.Has(Keys.GpgsOk));
        Assert.False(Gp.mWaitingForAuth);
        Assert.Equal(["indicator on", "sign-in", "indicator off"], run.Platform.Calls);

        run.Platform.InteractiveSignIn = ScriptedSignIn.Succeed;
        Gp.LeaderboardsButton();
        Assert.Equal(Keys.GpgsOkMarker, SettingsStore.ReadString(Keys.GpgsOk));
        // The failed press logged its event too, so the event records the press and not its
        // outcome.
        Assert.Equal([EventNames.ButtonLeaderboards, EventNames.ButtonLeaderboards], Events);
    }

    [Fact]
    public void With_the_marker_the_leaderboards_button_reports_the_boards_and_opens_their_view_without_signing_in()
    {
        using var run = new GameServicesRun(() =>
        {
            StoreProgress();
            StoreAuthenticated();
        });
        run.Platform.ClearCalls();

        Gp.LeaderboardsButton();
        // No "sign-in" entry appears, since the marker already led to a silent sign-in at start.
        // Here the indicator goes off before the reports, unlike a first press, where it stays on
        // until they are done.
        Assert.Equal(["indicator on", "indicator off", .. AllFourReported, "show leaderboards"], run.Platform.Calls);

        run.Platform.ClearCalls();
        Gp.AchievementsButton();
        // With the marker a button reports only its own kind: achievements here, scores above. A
        // first sign-in reports both.
        Assert.Equal(
            ["indicator on", "indicator off", $"achievement {GameServicesIds.AchievementWheelie}", $"achievement {GameServicesIds.AchievementPoliceCar}", "show achievements"],
            run.Platform.Calls);
        Assert.Equal([EventNames.ButtonLeaderboards, EventNames.ButtonAchievements], Events);
    }

    [Fact]
    public void With_the_marker_but_a_failed_silent_sign_in_the_views_still_open_and_nothing_is_reported()
    {
        // The callback runs before the garage component starts, the only time an answer for the
        // silent sign-in can still be set. The run variable is not assigned yet, so the platform
        // is reached through GameServicesHost.Current.
        using var run = new GameServicesRun(() =>
        {
            StoreProgress();
            StoreAuthenticated();
            ((ScriptedGameServices)GameServicesHost.Current).SilentSignIn = ScriptedSignIn.Fail;
        });
        Assert.False(run.Platform.IsSignedIn);
        run.Platform.ClearCalls();

        Gp.LeaderboardsButton();
        Gp.AchievementsButton();
        Assert.Equal(["indicator on", "indicator off", "show leaderboards", "indicator on", "indicator off", "show achievements"], run.Platform.Calls);
    }

    [Fact]
    public void Signed_in_on_the_platform_without_the_marker_the_press_counts_as_a_sign_in()
    {
        using var run = new GameServicesRun(StoreProgress);
        // Set after the start, so the component meets a platform that is signed in while the store
        // still lacks the marker.
        run.Platform.IsSignedIn = true;
        run.Platform.ClearCalls();

        Gp.LeaderboardsButton();

        Assert.Equal(Keys.GpgsOkMarker, SettingsStore.ReadString(Keys.GpgsOk));
        Assert.DoesNotContain("sign-in", run.Platform.Calls);
        // Looks at the scores alone; achievement calls may stand between them and the last two
        // entries checked below.
        Assert.Equal(AllFourReported, run.Platform.Scores.Select(s => $"score {s.Leaderboard} {s.Score}"));
        Assert.Equal(["indicator off", "show leaderboards"], run.Platform.Calls.TakeLast(2));
    }

    [Fact]
    public void Without_analytics_the_buttons_still_work_and_log_nothing()
    {
        using var run = new GameServicesRun(StoreProgress, analyticsReady: false);
        Gp.LeaderboardsButton();
        Assert.Equal("show leaderboards", run.Platform.Calls[^1]);
        Assert.Empty(Events);
    }

    [Theory]
    [InlineData(ScriptedSignIn.Succeed)]
    [InlineData(ScriptedSignIn.Fail)]
    public void With_the_marker_the_garage_signs_in_silently_at_start_and_leaves_the_marker_alone(ScriptedSignIn answer)
    {
        ScriptedGameServices? platform = null;
        using var run = new GameServicesRun(() =>
        {
            StoreAuthenticated();
            platform = (ScriptedGameServices)GameServicesHost.Current;
            // Held pending so the waiting state after the start can be seen before the answer
            // under test is given.
            platform.SilentSignIn = ScriptedSignIn.Pending;
        });
        Assert.Equal(["activate", "sign-in silent"], run.Platform.Calls);
        Assert.Same(GameServicesIds.Catalogue, run.Platform.Catalogue);
        Assert.True(Gp.mWaitingForAuth);

        run.Platform.CompleteSignIn(answer == ScriptedSignIn.Succeed);
        Assert.False(Gp.mWaitingForAuth);
        Assert.Equal(answer == ScriptedSignIn.Succeed, run.Platform.IsSignedIn);
        // The marker survives a failed silent sign-in, so one bad start does not send the player
        // back to the first-press path.
        Assert.Equal(Keys.GpgsOkMarker, SettingsStore.ReadString(Keys.GpgsOk));
        Assert.Equal(0, Gp.currentLevelGP);
    }

    [Fact]
    public void The_garage_only_activates_the_platform_without_the_marker_or_when_already_signed_in()
    {
        // Disposed before the second run begins, because both runs put their platform into the
        // same static host.
        using (var fresh = new GameServicesRun())
            Assert.Equal(["activate"], fresh.Platform.Calls);

        using var signedIn = new GameServicesRun(() =>
        {
            StoreAuthenticated();
            ((ScriptedGameServices)GameServicesHost.Current).IsSignedIn = true;
        });
        Assert.Equal(["activate"], signedIn.Platform.Calls);
    }

    [Fact]
    public void Outside_the_garage_the_component_starts_nothing()
    {
        using var run = new GameServicesRun(StoreAuthenticated, firstScene: RoadName);
        // Not even "activate" is recorded, although the marker is present: the start-up work
        // belongs to the garage alone.
        Assert.Empty(run.Platform.Calls);
        Assert.Equal(1, Gp.currentLevelGP);
    }

    [Fact]
    public void Sign_out_deletes_the_marker_so_the_next_garage_start_stays_signed_out()
    {
        using var run = new GameServicesRun(StoreAuthenticated);
        Gp.SignOut();
        // Absence of the key is what matters, because a garage start without it only activates the
        // platform.
        Assert.False(SettingsStore.Has(Keys.GpgsOk));
    }

    [Fact]
    public void The_component_publishes_itself_and_the_road_scene_copy_takes_over()
    {
        using var run = new GameServicesRun();
        // Kept before the load, because the road scene's component replaces the published
        // instance.
        var garage = Gp;
        run.Host.World.Scenes.LoadNow(RoadName);
        run.Host.RunFrames(1);
        Assert.NotNull(GPautentication.Instance);
        Assert.NotSame(garage, GPautentication.Instance);
        Assert.Equal(1, Gp.currentLevelGP);
    }
}
