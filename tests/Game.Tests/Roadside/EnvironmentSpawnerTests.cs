/*
 * Tests the environment spawner in two ways. Timed tests let its own ticks run, move the car frame
 * by frame with Drive and watch spawnWait, spawnPos or the live copies. The others use OpenIdle,
 * where a huge wave wait keeps the ticks at rest, and call SpawnTick or PlaceObstacle by hand
 * after setting the car's x or spawnPos. Copies are counted from static live lists, so a count
 * means something only against another taken under the same host.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Tests.Roadside;

/// <summary>The spawner's pace and its gate: when a tick places something, and how often the ticks come.</summary>
public sealed class EnvironmentSpawnerTests
{
    /// <summary>Waves long enough that no wave pause falls inside a test.</summary>
    private static void EndlessWave(EnvironmentSpawner s)
    {
        s.minObjectsPerWave = 100_000;
        s.maxObjectsPerWave = 100_001;
        s.minWaveWait = s.maxWaveWait = 0f;
    }

    [Fact]
    public void Standing_still_the_ticks_come_every_3_s_and_after_the_first_pass_nothing_new_is_placed()
    {
        using var road = RoadsideHost.Open(configure: EndlessWave);
        road.Run();
        // The first frame already fills the start of the road, and this count is the baseline for
        // the one at the end.
        var filled = RoadsideHost.Copies.Count;
        Assert.Equal(EnvironmentSpawner.BuildingCount + EnvironmentSpawner.ObstacleCount, filled);
        var ticks = new List<float>();
        var last = road.Spawner.spawnPos;
        for (var i = 0; i < 60 * RoadsideHost.FramesPerSecond; i++)
        {
            road.Drive(0f, 1);
            // A tick is noticed by the change it makes to spawnPos; frames that leave it alone are
            // skipped.
            if (road.Spawner.spawnPos == last) continue;
            last = road.Spawner.spawnPos;
            ticks.Add(Time.Elapsed);
        }
        Assert.Equal(EnvironmentSpawner.StandingSpawnWait, road.Spawner.spawnWait);
        // 60 s at one tick every 3 s make about 20; the margin covers where the first and last
        // ticks fall.
        Assert.InRange(ticks.Count, 18, 21);
        for (var i = 1; i < ticks.Count; i++) Assert.Equal(3f, ticks[i] - ticks[i - 1], 1);
        // The first pass, once both rows were looked at, places one; the car standing, every later point is the last one again.
        Assert.Equal(filled + 1, RoadsideHost.Copies.Count);
    }

    /// <summary>
    /// The bounds are 6 and 12 divided by the speed: at 100 an interval lies between 0.06 and 0.12
    /// s, at 10 between 0.6 and 1.2 s.
    /// </summary>
    [Theory]
    [InlineData(200f, 0.03f, 0.06f)]
    [InlineData(100f, 0.06f, 0.12f)]
    [InlineData(10f, 0.6f, 1.2f)]
    public void The_tick_interval_shrinks_with_the_speed(float speed, float shortest, float longest)
    {
        using var road = RoadsideHost.Open(configure: EndlessWave);
        var waits = new HashSet<float>();
        for (var i = 0; i < 20 * RoadsideHost.FramesPerSecond; i++)
        {
            road.Drive(speed, 1);
            waits.Add(road.Spawner.spawnWait);
        }
        // Zero can be read before the first interval is drawn, so it is not one of the intervals
        // under test.
        waits.Remove(0f);
        Assert.True(waits.Count > 5, $"only {waits.Count} intervals drawn");
        Assert.All(waits, w => Assert.InRange(w, shortest, longest));
    }

    [Fact]
    public void At_a_crawl_an_interval_over_8_s_becomes_3_s()
    {
        using var road = RoadsideHost.Open(configure: EndlessWave);
        var waits = new HashSet<float>();
        // At speed 1 the draw runs from 6 to 12 s: 7 stays 7, while 10 is over 8 and becomes 3. As
        // no wait is longer than 8 s, 200 s hold about 25 draws or more, enough for both outcomes
        // to turn up.
        for (var i = 0; i < 200 * RoadsideHost.FramesPerSecond; i++)
        {
            road.Drive(1f, 1);
            waits.Add(road.Spawner.spawnWait);
        }
        waits.Remove(0f);
        Assert.Contains(EnvironmentSpawner.StandingSpawnWait, waits);
        Assert.Contains(waits, w => w is >= 6f and <= 8f);
        Assert.All(waits, w => Assert.True(w == 3f || w is >= 6f and <= 8f, $"an interval of {w} s"));
    }

    /// <summary>
    /// Ticks by hand, the car moving <paramref name="metresPerTick"/> between them, starting as after
    /// a world shift: a tick places something exactly when both rows were looked at since the last
    /// placement (or the shift) and the car has gone more than 10 m further since that placement.
    /// </summary>
    [Theory]
    [InlineData(6f)]
    [InlineData(2f)]
    public void A_tick_places_only_once_both_rows_were_looked_at_again_and_the_car_went_10_m_on(float metresPerTick)
    {
        using var road = RoadsideHost.OpenIdle();
        road.Run();
        road.Car.playerPosXstatic = -0.4f;
        // Clears what the spawner remembers, so the first placement has to wait only for both rows
        // and not for a distance.
        road.Spawner.CleanSpawnerFor_FloatPrecision();
        var seen = new HashSet<int>();
        float? passX = null;
        int passes = 0, sameSideAfterPass = 0;
        var sidesSincePass = new List<int>();
        for (var i = 0; i < 300; i++)
        {
            var before = RoadsideHost.Copies.Count;
            var (near, far) = (road.Spawner.spawnPos1New, road.Spawner.spawnPos2New);
            road.Spawner.SpawnTick();
            // A tick looks at one row, and the point that changed tells which: 0 for the first, 1
            // for the second. If neither changed, the bookkeeping below would be meaningless, so
            // the test stops.
            var side = road.Spawner.spawnPos1New != near ? 0 : road.Spawner.spawnPos2New != far ? 1 : throw new InvalidOperationException("no row looked at");
            sidesSincePass.Add(side);
            seen.Add(side);
            var placed = RoadsideHost.Copies.Count > before;
            // The comparison is strict. At 6 m a tick, one tick after a placement is too near and
            // two ticks, 12 m, are enough.
            var farEnough = passX is not { } x || road.Car.playerPosXstatic < x - EnvironmentSpawner.GateDistance;
            Assert.Equal(seen.Count == 2 && farEnough, placed);
            // Counts placements followed by two looks at the same row. At 6 m a tick the distance
            // is met by then, so only the row not yet seen holds the next placement back; without
            // such cases that half of the rule would go untested.
            if (sidesSincePass.Count == 2 && sidesSincePass[0] == sidesSincePass[1] && passes > 0) sameSideAfterPass++;
            if (placed)
            {
                passes++;
                passX = road.Car.playerPosXstatic;
                // Both records start afresh only after the checks above have used them, since the
                // tick that places also counts as a look.
                seen.Clear();
                sidesSincePass.Clear();
            }
            road.Car.playerPosXstatic -= metresPerTick;
            road.Run();
        }
        Assert.True(passes > 20, $"only {passes} placements");
        Assert.True(sameSideAfterPass > 3, "no two ticks on one side right after a placement");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_coin_floats_2_7_above_the_row_on_one_of_two_lanes_of_that_row(int side)
    {
        using var road = RoadsideHost.OpenIdle();
        var row = side == 0 ? DesertRoadside.Row1 : DesertRoadside.Row2;
        float[] offsets = side == 0 ? [-19.92f, -15.16f] : [13.9f, 19.13f];
        var coin = Array.FindIndex(road.Spawner.objects, t => t?.Name == RoadsideNames.Coin);
        var lanes = new HashSet<float>();
        // Twenty draws give both lanes ample chance to appear, and the host's fixed seed makes the
        // outcome repeatable.
        for (var i = 0; i < 20; i++)
        {
            road.Spawner.spawnPos = row with { X = -200f - i };
            road.Spawner.PlaceObstacle(coin);
            var copy = RoadsideHost.Copies.Last();
            Assert.Equal(RoadsideNames.CoinCopy, copy.Name);
            Assert.Equal(row.Y + 2.7f, copy.Transform.Position.Y, 4);
            lanes.Add(copy.Transform.Position.Z - row.Z);
        }
        // The sets must match exactly, so a third lane fails the test as surely as a missing one.
        // Rounding to two decimals removes the float error of subtracting the row's Z.
        Assert.Equal(offsets.Order(), lanes.Order().Select(z => MathF.Round(z, 2)));
    }

    /// <summary>
    /// The objects array holds the buildings first and the obstacles after them, so obstacle
    /// indices begin at BuildingCount.
    /// </summary>
    public static TheoryData<int> ObstacleIndices => [.. Enumerable.Range(EnvironmentSpawner.BuildingCount, EnvironmentSpawner.ObstacleCount)];

    [Theory, MemberData(nameof(ObstacleIndices))]
    public void In_demolition_no_obstacle_is_placed_and_in_the_race_each_is(int index)
    {
        // Without a mode (a bare scene) the crash sensor is off: no obstacles either.
        foreach (var (mode, expected) in new (string?, int)[] { (Keys.DemolishionGameplay, 0), (null, 0), (Keys.RaceGameplay, 1) })
        {
            // Each mode needs a host of its own, because the mode is chosen before the scene
            // loads.
            using var road = RoadsideHost.OpenIdle(mode);
            road.Run();
            var before = RoadsideHost.Copies.Count;
            road.Spawner.spawnPos = DesertRoadside.Row1 with { X = -200f };
            road.Spawner.PlaceObstacle(index);
            Assert.Equal(before + expected, RoadsideHost.Copies.Count);
        }
    }

    [Fact]
    public void A_demolition_drive_lines_the_road_with_buildings_and_structures_but_never_an_obstacle_vehicle_or_coin()
    {
        using var road = RoadsideHost.Open(Keys.DemolishionGameplay, s => s.minSpawnWait = s.maxSpawnWait = 20f);
        var names = new HashSet<string>();
        for (var i = 0; i < 120 * RoadsideHost.FramesPerSecond; i++)
        {
            road.Drive(200f, 1);
            // Names are gathered every frame, so a kind still counts when its copies are gone by
            // the end of the drive.
            foreach (var copy in RoadsideHost.Copies) names.Add(copy.Name);
        }
        Assert.True(names.Count > 15, $"only {names.Count} kinds placed");
        Assert.Contains(names, IsStructure);
        var obstacles = road.Spawner.objects[EnvironmentSpawner.BuildingCount..].Select(t => t!.Name + RoadsideNames.Clone);
        Assert.Empty(names.Intersect(obstacles));
    }

    [Fact]
    public void Roughly_one_tick_in_300_places_a_large_structure()
    {
        // An interval of almost nothing: one tick a frame.
        using var road = RoadsideHost.Open(configure: s =>
        {
            EndlessWave(s);
            s.minSpawnWait = s.maxSpawnWait = 1e-4f;
        });
        // Copies may be handed out again once parked, so a structure counts each time it appears.
        var placed = 0;
        var alive = new HashSet<GameObject>();
        // 9000 ticks at one in 300 give 30 chances, of which four in five, 24, should place
        // something. Half to double that, 12 to 48, is accepted.
        const int ticks = 9000;
        for (var i = 0; i < ticks; i++)
        {
            road.Drive(100f, 1);
            var now = destroyBuildings.Live.Where(c => IsStructure(c.Name)).Select(c => c.GameObject).ToHashSet();
            // A structure counts when it is live now but was not in the previous frame, so a
            // reused object is counted again at its next appearance.
            placed += now.Count(c => !alive.Contains(c));
            alive = now;
        }
        // Four choices in five place one.
        Assert.InRange(placed, ticks / 300 * 4 / 5 / 2, ticks / 300 * 4 / 5 * 2);
    }

    [Fact]
    public void Once_its_copies_come_round_again_a_steady_drive_allocates_almost_never()
    {
        using var road = RoadsideHost.Open();
        // Two minutes of warm-up let the templates make their first copies before any allocation
        // is measured.
        road.Drive(150f, 120 * RoadsideHost.FramesPerSecond);
        var allocating = 0;
        // 60 s are 3000 frames, so fewer than 30 of them may allocate. The counter covers this
        // thread only, so work on other threads does not disturb it.
        const int frames = 60 * RoadsideHost.FramesPerSecond;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            road.Drive(150f, 1);
            if (GC.GetAllocatedBytesForCurrentThread() > before) allocating++;
        }
        // Only a template's first copies are new; every frame between placements allocates nothing.
        Assert.True(allocating < frames / 100, $"{allocating} of {frames} frames allocated");
    }

    private static bool IsStructure(string name) =>
        name is RoadsideNames.TramCopy or RoadsideNames.DoubleBridgeCopy or "Bridge(Clone)" or "RoadAddon(Clone)";
}
