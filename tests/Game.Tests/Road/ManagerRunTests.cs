/*
 * Checks how a race counts distance and score and what a crash does with them. Apart from the
 * rounding table, the tests open a road through ManagerHost, drive it or write Manager's static
 * counters, then read the counters, labels, store, leaderboard reports or analytics. Counters are
 * written after the road opens, because the scene start puts the distance back to zero. Settings
 * go the other way: they are written in the callback given to Open, so that the scene start finds
 * them.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Road;

public class ManagerRunTests
{
    /// <summary>
    /// Distance grows in proportion to speed: 100 adds 0.0277 km in a second and 60 adds 0.6 of
    /// that, 0.01662. The score does not: 60 adds 0.6 but 50 adds nothing, so points begin to count
    /// somewhere between those two speeds.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.0277f, 1f, "0.03 KM", "1")]
    [InlineData(60f, 0.01662f, 0.6f, "0.02 KM", "0")]
    [InlineData(50f, 0.01385f, 0f, "0.01 KM", "0")]
    [InlineData(0f, 0f, 0f, "0.00 KM", "0")]
    public void One_second_at_a_constant_speed_adds_its_distance_and_score_and_shows_them(float speed, float km, float score,
        string distanceText, string scoreText)
    {
        using var road = ManagerHost.Open(() => SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker));
        // The label texts include this extra frame, taken before the baseline. At 100 the total is
        // a little over 0.028 km, shown as 0.03, and the score a little over 1, shown as 1.
        road.Drive(speed, 1);
        var (startKm, startScore) = (Manager.distance, Manager.scorePoints);
        road.Drive(speed, ManagerHost.FramesPerSecond);
        Assert.Equal(km, Manager.distance - startKm, 5);
        Assert.Equal(score, Manager.scorePoints - startScore, 4);
        Assert.Equal(distanceText, road.TextOf(RunPanels.DistanceTextName).Value);
        Assert.Equal(scoreText, road.TextOf(RunPanels.ScoreTextName).Value);
    }

    [Fact]
    public void At_100_the_first_milestone_holds_from_the_frame_the_distance_reaches_0_995_km()
    {
        using var road = ManagerHost.Open();
        var frames = 1;
        road.Drive(100f, 1);
        while (road.Run.MilestoneDue == 0 && frames < 3000)
        {
            Assert.True(Manager.distance < 0.995f, $"{Manager.distance} km passed without the milestone");
            road.Drive(100f, 1);
            frames++;
        }
        Assert.Equal(1, road.Run.MilestoneDue);
        // One frame at this speed covers about 0.00055 km, so a milestone caught on its first
        // possible frame lies within that distance above 0.995. Getting there at 0.0277 km a
        // second takes about 35.9 s.
        Assert.InRange(Manager.distance, 0.995f, 0.9956f);
        Assert.InRange(frames * ManagerHost.Step, 35.85f, 36f);
        // It stays due while the distance rounds to 1.00, then lets go.
        road.Drive(100f, 15);
        Assert.Equal(1, road.Run.MilestoneDue);
        road.Drive(100f, 10);
        Assert.Equal(0, road.Run.MilestoneDue);
    }

    /// <summary>
    /// Distances are rounded to two decimals before they are compared: 0.9951 becomes 1.00 and
    /// counts, 1.0051 becomes 1.01 and does not. 3 and 30 are whole kilometres but carry no
    /// milestone.
    /// </summary>
    [Theory]
    [InlineData(0.9949f, 0)]
    [InlineData(0.9951f, 1)]
    [InlineData(1.0049f, 1)]
    [InlineData(1.0051f, 0)]
    [InlineData(1.9951f, 2)]
    [InlineData(2.0049f, 2)]
    [InlineData(4.999f, 5)]
    [InlineData(10.001f, 10)]
    [InlineData(15f, 15)]
    [InlineData(20f, 20)]
    [InlineData(50.004f, 50)]
    [InlineData(3f, 0)]
    [InlineData(30f, 0)]
    public void A_distance_counts_as_the_milestone_it_rounds_to(float km, int milestone) =>
        Assert.Equal(milestone, Manager.MilestoneAt(km));

    [Theory]
    // stored best distance, stored best score, run distance, run score, distance kept, score kept, badge
    [InlineData(1f, 10f, 2f, 5f, 2f, 10f, false)]
    [InlineData(3f, 10f, 2f, 12f, 3f, 12f, true)]
    [InlineData(1f, 10f, 2f, 12f, 2f, 12f, true)]
    [InlineData(3f, 10f, 2f, 10f, 3f, 10f, false)]
    // A tie is no record: neither kept again nor reported again.
    [InlineData(2f, 10f, 2f, 5f, 2f, 10f, false)]
    [InlineData(3f, 12f, 2f, 12f, 3f, 12f, false)]
    // A best score under one is kept, but the card would show "0" under the badge.
    [InlineData(0f, 0f, 0.3f, 0.6f, 0.3f, 0.6f, false)]
    public void A_crash_keeps_and_reports_only_beaten_records_and_shows_the_badge_for_a_new_best_score(float bestKm, float bestScore, float km,
        float score, float keptKm, float keptScore, bool badge)
    {
        using var road = ManagerHost.Open(() =>
        {
            SettingsStore.WriteFloat(Keys.BestDistance, bestKm);
            SettingsStore.WriteFloat(Keys.BestScore, bestScore);
        });
        (Manager.distance, Manager.scorePoints) = (km, score);
        road.Run.Crash();
        Assert.Equal(keptKm, SettingsStore.ReadFloat(Keys.BestDistance));
        Assert.Equal(keptScore, SettingsStore.ReadFloat(Keys.BestScore));
        // Despite its name, this label follows the score: in the first row the best distance rises
        // from 1 to 2 and the badge stays hidden.
        Assert.Equal(badge, Manager.bestDistanceLabel!.ActiveSelf);
        var reported = road.GameServices.Scores.Select(s => s.Leaderboard).ToList();
        Assert.Equal(km > bestKm, reported.Contains(GameServicesIds.LeaderboardBestDistance));
        Assert.Equal(score > bestScore, reported.Contains(GameServicesIds.LeaderboardRaceBestScore));
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so both are true ties at two decimals and go to the
    /// even digit, 0.12 and 0.38. The score loses its fraction: 7.9 is logged as 7.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 7.9f, 0.12, 7L)]
    [InlineData(0.375f, 12.2f, 0.38, 12L)]
    [InlineData(2.5f, 0.99f, 2.5, 0L)]
    public void A_crash_logs_the_distance_to_two_decimals_halves_to_even_then_the_truncated_score(float km, float score, double loggedKm,
        long loggedScore)
    {
        using var road = ManagerHost.Open();
        (Manager.distance, Manager.scorePoints) = (km, score);
        road.Run.Crash();
        var events = road.Analytics.Recent.Where(e => e.Name.StartsWith("gamemode_race_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["gamemode_race_distance", "gamemode_race_score"], events.Select(e => e.Name));
        // Both events use the parameter name "score". The boxed values must match in type too, a
        // double for the distance and a long for the score.
        Assert.Equal(("score", (object)loggedKm), events[0].Parameters.Single());
        Assert.Equal(("score", (object)loggedScore), events[1].Parameters.Single());
    }

    [Fact]
    public void A_crash_ends_the_race_on_the_end_screen_with_its_totals_and_stops_the_counting()
    {
        using var road = ManagerHost.Open(() => SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker));
        road.Drive(100f, 5);
        (Manager.distance, Manager.scorePoints) = (1.234f, 56.9f);
        road.Run.Crash();
        road.Drive(100f, 50);
        Assert.True(Manager.gameOver);
        Assert.Equal(1.234f, Manager.distance);
        Assert.False(road.Run.gameUI!.ActiveSelf);
        Assert.True(road.Run.gameOverPanel!.ActiveSelf);
        Assert.Equal("1.23 KM", road.Run.distanceObject!.Value);
        Assert.Equal("56", road.Run.coinText!.Value);
        Assert.False(road.State.inGamePlay || road.State.inPaused);
        Assert.Contains("HideBanner", road.Ads.Calls);
    }

    /// <summary>
    /// 42.99 is the telling row: rounding would show 43, while both labels must cut it to 42.
    /// </summary>
    [Theory]
    [InlineData(42.5f, "42")]
    [InlineData(42.99f, "42")]
    [InlineData(43f, "43")]
    [InlineData(0.7f, "0")]
    public void The_hud_and_the_end_card_show_the_same_whole_score(float score, string shown)
    {
        using var road = ManagerHost.Open(() => SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker));
        Manager.scorePoints = score;
        road.Drive(0f, 1);
        Assert.Equal(shown, road.TextOf(RunPanels.ScoreTextName).Value);
        road.Run.Crash();
        Assert.Equal(shown, road.Run.coinText!.Value);
        var logged = road.Analytics.Recent.Single(e => e.Name == "gamemode_race_score").Parameters.Single();
        Assert.Equal(("score", (object)long.Parse(shown)), logged);
    }

    [Fact]
    public void Steady_play_allocates_nothing_while_the_distance_and_score_count_up()
    {
        using var road = ManagerHost.Open(() => SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker));
        // Past the start-up's one-off interstitial preload at 2 s.
        road.Drive(100f, 150);
        var shown = (road.Run.distanceText!.Value, road.Run.scoreText!.Value);
        var before = GC.GetAllocatedBytesForCurrentThread();
        road.Drive(100f, 100);
        // The subtraction is worked out before Assert runs, so the assertion's own allocations are
        // not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two seconds at 100 add about 0.055 km and 2 points, so the labels must have been
        // rewritten inside the measured frames; otherwise zero allocation would prove little.
        Assert.NotEqual(shown, (road.Run.distanceText.Value, road.Run.scoreText.Value));
    }

    [Fact]
    public void The_scene_start_clears_the_distance_and_the_crash_but_keeps_the_score()
    {
        using var road = ManagerHost.Open();
        (Manager.distance, Manager.scorePoints, Manager.gameOver) = (4f, 9f, true);
        road.Host.World.Scenes.LoadAsync(SceneContract.Desert);
        road.Host.RunFrames(3);
        Assert.Equal(0f, Manager.distance);
        Assert.False(Manager.gameOver);
        Assert.Equal(9f, Manager.scorePoints);
    }
}
