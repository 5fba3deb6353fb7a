/*
 * Runs a CarSpawner in a TrafficRig and checks the timing, lanes, directions and wave sizes of the
 * cars it places. A test first opens the rig, sets the player's speed or position, builds the
 * spawner with the Spawner helper and then usually hands it to Watch. Watch advances the rig frame
 * by frame and turns each change of lastSpawnPos into a Spawn record, on which the assertions
 * work. The rig has to be open before the spawner is created, and it is disposed after each test.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Tests.Traffic;

/// <summary>The spawner on the test road with the desert's templates: when cars come, where, and which way they drive.</summary>
public sealed class CarSpawnerTests : IDisposable
{
    /// <summary>
    /// The x is negative because the player drives toward negative x, so a point ahead has the
    /// smaller x. It is an offset from the player, not a place in the world.
    /// </summary>
    private static readonly Vector3[] DesertLanes = SceneContract.LaneZ.Select(z => new Vector3(-DesertTraffic.SpawnAhead, 0f, z)).ToArray();

    /// <summary>A wait ends on the first frame at or past its end.</summary>
    private const float OneFrame = 1f / TrafficRig.FramesPerSecond + 1e-3f;

    /// <summary>
    /// Left for the tests to open because the game mode differs between them; a test that did not
    /// open it would fail in Dispose.
    /// </summary>
    private TrafficRig _rig = null!;

    public void Dispose() => _rig.Dispose();

    private sealed record Spawn(float Time, Vector3 Position, bool SameDirection, float Wait, float PlayerX);

    /// <summary>
    /// The bounds are 10 * drawn wait / speed. Demolition draws 5 to 10, so speed 100 gives 0.5 to
    /// 1 s, and speed 10 gives 5 to 10 s, cut to 8. The race rows follow from a draw of 7 to 14: at
    /// 200 that is 0.35 to 0.7 s.
    /// </summary>
    [Theory]
    [InlineData(Keys.DemolishionGameplay, 100f, 0.5f, 1f)]
    [InlineData(Keys.DemolishionGameplay, 10f, 5f, 8f)]
    [InlineData(Keys.RaceGameplay, 100f, 0.7f, 1.4f)]
    [InlineData(Keys.RaceGameplay, 200f, 0.35f, 0.7f)]
    public void Cars_come_ten_times_the_drawn_wait_over_the_speed_apart_and_never_more_than_8_s(string mode, float speed, float shortest, float longest)
    {
        _rig = TrafficRig.Open(mode);
        _rig.Speed = speed;
        var spawner = Spawner();

        var spawns = Watch(spawner, 40f, 12);

        // A record carries the wait drawn after its car was placed, so it belongs to the gap up to
        // the next record. The last record has no gap and drops out of the zip.
        var gaps = spawns.Zip(spawns.Skip(1), (a, b) => (Gap: b.Time - a.Time, a.Wait)).ToList();
        Assert.All(gaps, g => Assert.InRange(g.Wait, shortest - 1e-4f, longest + 1e-4f));
        // The wait is counted in whole frames.
        Assert.All(gaps, g => Assert.InRange(g.Gap, g.Wait - 1e-3f, g.Wait + OneFrame));
        // Guards against a draw that is stuck near the low end: for 0.5 to 1 s, the longest wait
        // seen must exceed 0.8 s.
        Assert.True(gaps.Max(g => g.Wait) > shortest + (longest - shortest) * 0.6f, "the waits do not spread over their range");
    }

    [Fact]
    public void A_slow_player_waits_8_s_at_most()
    {
        _rig = TrafficRig.Open(Keys.DemolishionGameplay);
        _rig.Speed = 10f;
        var spawner = Spawner();

        var spawns = Watch(spawner, 60f, 7);

        // At speed 10 the wait equals the draw of 5 to 10, so draws above 8 are cut. The cap is
        // returned as the constant itself, which makes the exact comparison valid.
        Assert.Contains(spawns, s => s.Wait == CarSpawner.MaxSpawnWait);
    }

    [Fact]
    public void A_player_standing_still_gets_a_car_every_8_s_never_twice_in_a_row_in_the_same_lane()
    {
        _rig = TrafficRig.Open();
        // No speed is set on the rig, so the cap alone decides the wait. Twelve cars take 11 gaps
        // of 8 s, or 88 s, which leaves room for the start wait within the 100 s watched.
        var spawner = Spawner();

        var spawns = Watch(spawner, 100f, 12);

        Assert.All(spawns, s => Assert.Equal(CarSpawner.MaxSpawnWait, s.Wait));
        Assert.All(spawns.Zip(spawns.Skip(1)), p => Assert.InRange(p.Second.Time - p.First.Time, CarSpawner.MaxSpawnWait - 1e-3f, CarSpawner.MaxSpawnWait + OneFrame));
        Assert.All(spawns.Zip(spawns.Skip(1)), p => Assert.NotEqual(p.First.Position.Z, p.Second.Position.Z));
        Assert.Equal(4, spawns.Select(s => s.Position.Z).Distinct().Count());
    }

    [Fact]
    public void The_first_car_comes_after_the_start_wait_at_its_lane_point_ahead_of_the_player()
    {
        _rig = TrafficRig.Open();
        _rig.Speed = 120f;
        _rig.PlayerX = -1000f;
        _rig.PlayerVelocityX = -40f;
        var spawner = Spawner(s => s.startSpawnWait = 3f);
        _rig.Frames(1);
        // The clock is read after one frame, so the 3 s are counted from the frame in which the
        // spawner started.
        var started = Time.Elapsed;

        var spawns = Watch(spawner, 10f, 6);

        Assert.InRange(spawns[0].Time - started, 3f - 1e-3f, 3f + OneFrame);
        Assert.All(spawns, s =>
        {
            Assert.Contains(DesertLanes, lane => lane.Y == s.Position.Y && lane.Z == s.Position.Z);
            // The player moves at 40 units per second here, so the distance only comes out exact
            // against the player's x recorded in the same frame as the car.
            Assert.Equal(-DesertTraffic.SpawnAhead, s.Position.X - s.PlayerX, 3);
        });
    }

    public static TheoryData<bool, bool> Switches => new() { { false, true }, { true, false }, { true, true }, { false, false } };

    [Theory, MemberData(nameof(Switches))]
    public void The_switches_send_each_half_of_the_road_its_way_and_the_middle_strip_keeps_its_template(bool left, bool right)
    {
        _rig = TrafficRig.Open();
        _rig.Speed = 200f;
        _rig.PlayerVelocityX = -60f;
        var spawner = Spawner(s =>
        {
            s.leftSameDirection = left;
            // The bounds of the strip belong to it: at z = -2 and z = 0 neither switch applies and
            // the template's own direction, true, is kept. Only z = -7.2 follows the left switch
            // and only z = 7.2 the right one.
            s.rightSameDirection = right;
            // Left half, the middle strip at both of its ends, right half.
            s.carSpawnPos1 = new Vector3(-300f, 0f, -7.2f);
            s.carSpawnPos2 = new Vector3(-300f, 0f, -2f);
            s.carSpawnPos3 = new Vector3(-300f, 0f, 0f);
            s.carSpawnPos4 = new Vector3(-300f, 0f, 7.2f);
        });

        var spawns = Watch(spawner, 30f, 40);

        Assert.Equal(4, spawns.Select(s => s.Position.Z).Distinct().Count());
        Assert.All(spawns, s => Assert.Equal(s.Position.Z switch { < -2f => left, > 0f => right, _ => true }, s.SameDirection));
    }

    [Fact]
    public void With_no_templates_the_spawner_places_nothing_and_goes_on()
    {
        _rig = TrafficRig.Open();
        _rig.Speed = 100f;
        // Works because configure runs after the helper has filled the list.
        var spawner = Spawner(s => s.cars.Clear());

        _rig.Seconds(5f);

        Assert.Null(MoveObject.Instance);
        // A wait above 0 shows that the sequence went on to draw one although it had no car to
        // place.
        Assert.True(spawner.carSpawnWait > 0f);
    }

    /// <summary>
    /// The maximum is exclusive and an empty wave is raised to one car: 0 and 3 allow 1 or 2 cars,
    /// 2 and 5 at most 4, while 0 and 1 would draw 0 and give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 3)]
    [InlineData(2, 5)]
    public void Every_wave_holds_at_least_one_car_and_the_sequence_never_stalls_on_an_empty_one(int min, int max)
    {
        _rig = TrafficRig.Open();
        _rig.Speed = 100f;
        var spawner = Spawner(s =>
        {
            s.minCarsPerWave = min;
            s.maxCarsPerWave = max;
        });
        var sizes = new List<int>();

        var spawns = Watch(spawner, 30f, 20, () => sizes.Add(spawner.carsPerWave));

        // Reaching 20 cars within 30 s is the proof that no wave stalled, since Watch returns a
        // shorter list without failing when time runs out.
        Assert.True(spawns.Count >= 20);
        Assert.All(sizes.Skip(1), size => Assert.InRange(size, 1, Math.Max(1, max - 1)));
        Assert.InRange(spawner.carWaveWait, spawner.minCarWaveWait, spawner.maxCarWaveWait);
    }

    [Fact]
    public void Demolition_sets_its_own_ranges_for_the_wait_and_the_wave_pause()
    {
        _rig = TrafficRig.Open(Keys.DemolishionGameplay);
        var spawner = Spawner();
        _rig.Frames(1);

        // The helper has set the race's spawn waits, so these values can only come from the
        // spawner's own start in demolition, which is why one frame runs first.
        Assert.Equal((5f, 10f, 5f, 10f), (spawner.minCarSpawnWait, spawner.maxCarSpawnWait, spawner.minCarWaveWait, spawner.maxCarWaveWait));
    }

    /// <summary>A spawner set up like the desert's.</summary>
    private CarSpawner Spawner(Action<CarSpawner>? configure = null) =>
        new GameObject(DesertTraffic.SpawnerName).AddComponent<CarSpawner>(s =>
        {
            s.leftSameDirection = false;
            s.rightSameDirection = true;
            s.startSpawnWait = DesertTraffic.StartSpawnWait;
            s.minCarsPerWave = DesertTraffic.MinCarsPerWave;
            s.maxCarsPerWave = DesertTraffic.MaxCarsPerWave;
            s.minCarSpawnWait = DesertTraffic.RaceMinSpawnWait;
            s.maxCarSpawnWait = DesertTraffic.RaceMaxSpawnWait;
            s.minCarWaveWait = DesertTraffic.MinWaveWait;
            s.maxCarWaveWait = DesertTraffic.MaxWaveWait;
            (s.carSpawnPos1, s.carSpawnPos2, s.carSpawnPos3, s.carSpawnPos4) = (DesertLanes[0], DesertLanes[1], DesertLanes[2], DesertLanes[3]);
            s.cars.AddRange(DesertTraffic.Templates);
            // Runs last, so a test overrides just the desert values it names.
            configure?.Invoke(s);
        });

    /// <summary>Each new car as it is placed: its time, where it stands, the wait drawn after it and the player's x then.</summary>
    private List<Spawn> Watch(CarSpawner spawner, float seconds, int atMost, Action? eachFrame = null)
    {
        var spawns = new List<Spawn>();
        var frames = (int)(seconds * TrafficRig.FramesPerSecond);
        // No two spawn points in a row are the same, so a new one means a new car.
        var last = spawner.lastSpawnPos;
        // Ends at the requested number of cars or when the time is up, whichever comes first.
        for (var i = 0; i < frames && spawns.Count < atMost; i++)
        {
            // Frames are run singly so that a record's time is exact to the frame and no car is
            // missed between two looks.
            _rig.Frames(1);
            if (spawner.lastSpawnPos == last) continue;
            last = spawner.lastSpawnPos;
            // Read at once: a car that is gone is handed out again for a later one.
            var car = MoveObject.Instance!;
            // By now the spawner has drawn its next wait, so carSpawnWait is the pause that
            // follows this car, not the one before it.
            spawns.Add(new Spawn(Time.Elapsed, car.Transform.Position, car.sameDirection, spawner.carSpawnWait, _rig.PlayerX));
            // Reached only in frames that placed a new car, so the callback runs once for each
            // record.
            eachFrame?.Invoke();
        }
        return spawns;
    }
}
