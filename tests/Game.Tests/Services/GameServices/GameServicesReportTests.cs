/*
 * Checks what the game-services component sends to a scripted platform: converted scores, single
 * unlocks and the set re-sent when achievements are opened. Most tests start a GameServicesRun,
 * set the sign-in state and stored records, call operations on the shared component and compare
 * what the platform recorded. Signed out, the operations send nothing. The remote switch affects
 * the visibility of the buttons but not the reports.
 */
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.GameServices;
using VoxelDash.Platform.Storage;
using static VoxelDash.Game.Tests.Services.GameServices.GameServicesRun;

namespace VoxelDash.Game.Tests.Services.GameServices;

public sealed class GameServicesReportTests
{
    /// <summary>
    /// The fraction is dropped, so 0.99 gives 0. The last row is 2 to the power 24, up to which a
    /// float holds each whole number exactly.
    /// </summary>
    [Theory]
    [InlineData(1234.9f, 1234L)]
    [InlineData(0.99f, 0L)]
    [InlineData(0f, 0L)]
    [InlineData(16777216f, 16777216L)]
    public void Scores_are_truncated_to_whole_numbers(float stored, long reported) =>
        Assert.Equal(reported, ReportedValue.Truncated(stored));

    /// <summary>
    /// Values are multiplied by 100 and then cut: 12.349 gives 1234.9 and so 1234. The rows 0.29
    /// and 1.15 guard the precision: neither is exact as a float, and the product reaches 29 and
    /// 115 when rounded to single precision, while a product kept in double would be cut to 28 and
    /// 114.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 250L)]
    [InlineData(0.375f, 37L)]
    [InlineData(0.29f, 29L)]
    [InlineData(1.15f, 115L)]
    [InlineData(12.349f, 1234L)]
    [InlineData(0.009f, 0L)]
    public void Distances_and_air_times_are_reported_in_truncated_hundredths(float stored, long reported) =>
        Assert.Equal(reported, ReportedValue.Truncated(ReportedValue.Hundredths(stored)));

    [Fact]
    public void Each_board_is_sent_its_stored_best_converted_and_the_last_values_are_kept()
    {
        using var run = new GameServicesRun();
        run.Platform.IsSignedIn = true;
        StoreRecords(980.7f, 23.9f, 2.5f, 0.375f);
        // Drops whatever was recorded up to here, so that the list below comes from the four
        // updates alone.
        run.Platform.ClearCalls();

        Gp.UpdateLeaderboardsEndLevel();
        Gp.UpdateLeaderboardsEndDemoLevel();
        Gp.UpdateLeaderboardsEndLevel_distance();
        Gp.UpdateLeaderboardsEndLevel_airtime();

        Assert.Equal(
            [
                (GameServicesIds.LeaderboardRaceBestScore, 980L), (GameServicesIds.LeaderboardDemolitionBest, 23L),
                (GameServicesIds.LeaderboardBestDistance, 250L), (GameServicesIds.LeaderboardBestAirTime, 37L),
            ],
            run.Platform.Scores);
        // The kept values are the converted ones before the cut: 980.7 is kept and 980 sent, 37.5
        // is kept and 37 sent.
        Assert.Equal(980.7f, Gp.scoreUpdate);
        Assert.Equal(250f, Gp.distanceUpdate);
        Assert.Equal(37.5f, Gp.airtimeUpdate);
    }

    /// <summary>
    /// The pairs are the rule to keep, even where the names do not match: GP_Superbike_Unlocked
    /// goes with AchievementHummer and GP_Police_Unlocked with AchievementShelby.
    /// </summary>
    public static TheoryData<string, string> Operations => new()
    {
        { nameof(GPautentication.GP_Wheelie_Unlocked), GameServicesIds.AchievementWheelie },
        { nameof(GPautentication.GP_Handbrake_Unlocked), GameServicesIds.AchievementHandbrake },
        { nameof(GPautentication.GP_Superbike_Unlocked), GameServicesIds.AchievementHummer },
        { nameof(GPautentication.GP_Police_Unlocked), GameServicesIds.AchievementShelby },
        { nameof(GPautentication.GP_PoliceCar_Unlocked), GameServicesIds.AchievementPoliceCar },
        { nameof(GPautentication.GP_Challenger_Unlocked), GameServicesIds.AchievementChallenger },
        { nameof(GPautentication.GP_Jeep_Unlocked), GameServicesIds.AchievementJeep },
        { nameof(GPautentication.GP_Ram_Unlocked), GameServicesIds.AchievementRam },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_achievement_operation_unlocks_its_own_achievement(string operation, string achievementId)
    {
        using var run = new GameServicesRun();
        run.Platform.IsSignedIn = true;
        // Found by name, so an operation has to stay public and without parameters; otherwise the
        // lookup or the call throws.
        typeof(GPautentication).GetMethod(operation)!.Invoke(Gp, null);
        Assert.Equal([achievementId], run.Platform.Unlocked);
    }

    [Fact]
    public void A_record_in_the_road_scene_while_signed_out_reports_nothing()
    {
        // Records are stored, so there is something to report, and the run starts straight in the
        // road scene without a sign-in.
        using var run = new GameServicesRun(() => StoreRecords(500f, 9f, 3f, 1f), firstScene: RoadName);
        foreach (var (operation, _) in OperationNames())
            typeof(GPautentication).GetMethod(operation)!.Invoke(Gp, null);
        Gp.UpdateLeaderboardsEndLevel();
        Gp.UpdateLeaderboardsEndDemoLevel();
        Gp.UpdateLeaderboardsEndLevel_distance();
        Gp.UpdateLeaderboardsEndLevel_airtime();

        // Covers the whole run, so starting the scene must not have called the platform either.
        Assert.Empty(run.Platform.Calls);
        // The kept value is untouched as well: signed out, the update stops before it stores 500.
        Assert.Equal(0f, Gp.scoreUpdate);
    }

    /// <summary>
    /// The sets run from none to all eight. The third lists the Jeep key first although it comes
    /// late in the table, so the expected order is Handbrake, Hummer, Jeep.
    /// </summary>
    public static TheoryData<string[]> EarnedSets => new()
    {
        Array.Empty<string>(),
        new[] { Keys.NewCar3Unlocked },
        new[] { Keys.NewCar2Unlocked, Keys.UnlockedHandbrake, Keys.SuperbikeUnlocked },
        new[] { Keys.UnlockedWheelie, Keys.UnlockedHandbrake, Keys.SuperbikeUnlocked, Keys.PoliceUnlocked, Keys.PoliceCarUnlocked, Keys.NewCar1Unlocked, Keys.NewCar2Unlocked, Keys.NewCar3Unlocked },
    };

    [Theory]
    [MemberData(nameof(EarnedSets))]
    public void Opening_the_achievements_re_sends_exactly_the_earned_ones_in_table_order(string[] earned)
    {
        using var run = new GameServicesRun(() =>
        {
            // The stored sign-in marker and the earned keys are in place before the scene loads,
            // as on a device where the player has signed in before.
            StoreAuthenticated();
            foreach (var key in earned) SettingsStore.WriteString(key, "x");
        });
        run.Platform.IsSignedIn = true;

        Gp.AchievementsButton();

        // Fixes the order in which unlocks are sent. Filtering this table by the earned keys gives
        // the expected list, whatever order the keys were stored in.
        var order = new[]
        {
            (Keys.UnlockedWheelie, GameServicesIds.AchievementWheelie), (Keys.UnlockedHandbrake, GameServicesIds.AchievementHandbrake),
            (Keys.SuperbikeUnlocked, GameServicesIds.AchievementHummer), (Keys.PoliceUnlocked, GameServicesIds.AchievementShelby),
            (Keys.PoliceCarUnlocked, GameServicesIds.AchievementPoliceCar), (Keys.NewCar1Unlocked, GameServicesIds.AchievementChallenger),
            (Keys.NewCar2Unlocked, GameServicesIds.AchievementJeep), (Keys.NewCar3Unlocked, GameServicesIds.AchievementRam),
        };
        Assert.Equal(order.Where(o => earned.Contains(o.Item1)).Select(o => o.Item2), run.Platform.Unlocked);
    }

    /// <summary>
    /// The first row has the switch on and both buttons, and hides both. With the switch off, or
    /// with one button missing, the button that is there stays visible too.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, false, true)]
    public void The_remote_switch_hides_both_buttons_only_when_both_exist(bool switchOn, bool withLeaderboards, bool withAchievements, bool staysVisible)
    {
        using var run = new GameServicesRun(() =>
        {
            if (switchOn) SettingsStore.WriteString(Keys.RconfNoGpgs, Keys.RconfNoGpgsMarker);
        });
        var leaderboards = new GameObject("leaderboards");
        var achievements = new GameObject("achievements");
        // Both objects exist in each row and are merely left unassigned, so their active state can
        // still be checked below.
        Gp.leaderboardsButton = withLeaderboards ? leaderboards : null;
        Gp.achievementsButton = withAchievements ? achievements : null;

        // Called by hand because the buttons are assigned after the scene has started.
        Gp.Set_No_GPGS();

        Assert.Equal(staysVisible, leaderboards.ActiveSelf);
        Assert.Equal(staysVisible, achievements.ActiveSelf);
    }

    [Fact]
    public void With_the_remote_switch_on_the_reports_still_run()
    {
        using var run = new GameServicesRun(() => SettingsStore.WriteString(Keys.RconfNoGpgs, Keys.RconfNoGpgsMarker));
        run.Platform.IsSignedIn = true;
        SettingsStore.WriteFloat(Keys.BestDistance, 4f);
        Gp.UpdateLeaderboardsEndLevel_distance();
        Gp.GP_Jeep_Unlocked();
        // 4 km is sent as 400 hundredths although the switch is on.
        Assert.Equal([(GameServicesIds.LeaderboardBestDistance, 400L)], run.Platform.Scores);
        Assert.Equal([GameServicesIds.AchievementJeep], run.Platform.Unlocked);
    }

    /// <summary>
    /// Turns the theory rows back into pairs, so the signed-out test walks the same operations and
    /// picks up new rows by itself.
    /// </summary>
    private static IEnumerable<(string, string)> OperationNames() =>
        Operations.Select(row => ((string)row[0], (string)row[1]));
}
