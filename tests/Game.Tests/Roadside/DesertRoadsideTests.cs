/*
 * Runs the built desert scene frame by frame and checks what the car meets beside and on the road.
 * The constructor chooses the race mode, loads the scene, runs two frames and stops the spawner
 * coroutines; each test then sets `spawnPos`, calls a placement method or instantiates a template
 * itself, holds the throttle key and steps frames until something happens. The car and the spawner
 * are reached through their static instances, and score and game-over state through `Manager`. The
 * car drives toward −x, so a smaller x is further down the road.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Paths;
using VoxelDash.Platform.Storage;
using static VoxelDash.Game.Road.RoadsideNames;

namespace VoxelDash.Game.Tests.Roadside;

/// <summary>
/// The roadside in the real desert race, headless with one physics step a frame and a fixed seed;
/// the traffic and the spawner's own ticks are stopped, so only what a test places stands on the road.
/// </summary>
public sealed class DesertRoadsideTests : IDisposable
{
    /// <summary>
    /// The frame time and the frame count belong together: 50 frames of 0.02 s make one simulated
    /// second, and the loop limits below are written in those seconds.
    /// </summary>
    private const float Step = 0.02f;
    private const int FramesPerSecond = 50;

    private readonly ScriptedInput _input = new();
    private readonly GameHost _host;

    public DesertRoadsideTests()
    {
        _host = new GameHost(new HostOptions { Headless = true, NoStore = true, Seed = 1234, HeadlessFrameTime = Step }, GameScenes.BuildOrder)
            { Input = _input };
        // Both settings are written before the scene loads, so scene code that reads them as it
        // starts finds race mode chosen and the dialog already accepted.
        Keys.GameMode.Choose(Keys.RaceGameplay);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        _host.LoadFirstScene(SceneContract.Desert);
        _host.RunFrames(2);
        // The coroutines are stopped only after two frames, when both instances exist and have had
        // a chance to start their ticks; stopping them earlier could leave later ones running.
        CarSpawner.Instance!.StopAllCoroutines();
        Spawner.StopAllCoroutines();
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own host
    /// and ends it here.
    /// </summary>
    public void Dispose() => _host.Dispose();

    private static VehicleControl Car => VehicleControl.Instance!;
    private static EnvironmentSpawner Spawner => EnvironmentSpawner.Instance!;

    /// <summary>
    /// Gives −1 when no template has the name, and passes over null slots.
    /// </summary>
    private static int IndexOf(string template) => Array.FindIndex(Spawner.objects, t => t?.Name == template);

    /// <summary>Puts the car in a lane, facing down the road, where it stands.</summary>
    private static void IntoLane(float laneZ) =>
        Car.Transform.SetPositionAndRotation(Car.Transform.Position with { Z = laneZ }, DesertScene.RoadHeading);

    /// <summary>
    /// The site is placed on the first row, where it closes the lane at z = 2.4; the lane at −7.2
    /// stays open and serves as the counterexample.
    /// </summary>
    [Theory]
    [InlineData(2.4f, true)]
    [InlineData(-7.2f, false)]
    public void Full_throttle_into_road_works_ends_the_race_there_and_an_open_lane_drives_past(float laneZ, bool closed)
    {
        IntoLane(laneZ);
        // Subtracting puts the site ahead, because the car travels toward −x.
        var siteX = Car.playerPosXstatic - 150f;
        Spawner.spawnPos = new Vector3(siteX, DesertRoadside.RowY, RoadsideRules.Row1Z);
        Spawner.PlaceObstacle(IndexOf(RoadRepair));
        _input.Press(Key.Up);
        // Ends at a crash or once the car is 30 past the site, and gives up after 40 s, which is
        // 2,000 frames.
        for (var i = 0; i < 40 * FramesPerSecond && !Manager.gameOver && Car.Transform.Position.X > siteX - 30f; i++) _host.RunFrame();
        // A further second passes before x is read, so a crashed car must still be at the site and
        // a passing car must still be unharmed.
        _host.RunFrames(FramesPerSecond);
        var x = Car.Transform.Position.X;
        if (closed)
        {
            Assert.True(Manager.gameOver, $"no crash; the car is at x = {x}");
            // The car arrives from the larger x, so a crash leaves it on the near side, between
            // the site and a margin beyond the width of the works.
            Assert.InRange(x, siteX, siteX + DesertRoadside.RoadRepairAcross + 10f);
        }
        else
        {
            Assert.False(Manager.gameOver, $"crashed at x = {x}");
            Assert.True(x < siteX - 30f, $"the car only got to x = {x}");
        }
    }

    [Fact]
    public void Driving_through_a_coin_takes_it_for_ten_points_once()
    {
        IntoLane(DesertScene.StartLaneZ);
        var coin = Spawner.objects[IndexOf(Coin)]!.Instantiate();
        // The root is moved across by `CoinAcross` to bring the coin over the car's lane, 12
        // ahead; the second coin gets the same shift in another lane and must survive.
        coin.Transform.Position = new Vector3(Car.playerPosXstatic - 12f, 1.7f, DesertScene.StartLaneZ - DesertRoadside.CoinAcross);
        var other = Spawner.objects[IndexOf(Coin)]!.Instantiate();
        other.Transform.Position = new Vector3(Car.playerPosXstatic - 12f, 1.7f, -7.2f - DesertRoadside.CoinAcross);
        // Fetched while the coin still exists, because its flag is read after the coin has been
        // destroyed.
        var taker = coin.GetComponentInChildren<coinScript>()!;
        _input.Press(Key.Up);
        for (var i = 0; i < 4 * FramesPerSecond && !coin.IsDestroyed; i++) _host.RunFrame();
        Assert.True(coin.IsDestroyed, "the coin is still there");
        Assert.True(taker.doOnce);
        Assert.InRange(Manager.scorePoints, 10f, 11f);
        _host.RunFrames(FramesPerSecond);
        Assert.False(other.IsDestroyed);
        // Driving adds a little score in the extra second, but a second award would bring the
        // total to at least 20.
        Assert.InRange(Manager.scorePoints, 10f, 12f);
    }

    [Fact]
    public void Past_x_minus_3600_the_world_shifts_and_every_copy_keeps_its_place_beside_the_car()
    {
        var body = Car.GetComponent<Rigidbody>()!;
        // Starts 60 short of the shift. At about 30 a second, the one-second run further down
        // leaves the car near −3570, so the copies are placed and measured before the shift comes.
        body.Position = Car.Transform.Position with { X = -3540f };
        body.Velocity = new Vector3(-30f, 0f, 0f);
        _input.Press(Key.Up);
        // One frame lets the published car x catch up with the moved body before the spawn points
        // are worked out from it.
        _host.RunFrame();
        Spawner.spawnPos = new Vector3(Car.playerPosXstatic - 120f, DesertRoadside.RowY, RoadsideRules.Row1Z);
        Spawner.PlaceBuilding(IndexOf(Motel), 0);
        Spawner.spawnPos = new Vector3(Car.playerPosXstatic - 200f, DesertRoadside.RowY, RoadsideRules.Row2Z);
        Spawner.PlaceObstacle(IndexOf(RoadRepair));
        Spawner.PlaceLargeStructure(1, 0f);
        var copies = RoadsideHost.Copies;
        Assert.Equal([Motel + Clone, RoadRepairCopy, TramCopy], copies.Select(c => c.Name).Order());
        var tram = copies.Single(c => c.Name == TramCopy).GetComponentInChildren<PathFollower>()!;
        _host.RunFrames(FramesPerSecond);

        var before = Offsets();
        var carX = Car.playerPosXstatic;
        var tramZ = tram.Transform.Position.Z;
        for (var i = 0; i < 10 * FramesPerSecond && Car.playerPosXstatic < -1000f; i++)
        {
            // Taken again before each frame, so when the loop ends these hold the values from the
            // last frame before the shift.
            before = Offsets();
            carX = Car.playerPosXstatic;
            tramZ = tram.Transform.Position.Z;
            _host.RunFrame();
        }
        Assert.InRange(Car.playerPosXstatic, -2f, 0f);
        Assert.All(copies, c => Assert.False(c.IsDestroyed));
        // Placed at their last measured offset, counted from x = 0: right to within the frame's travel.
        var travel = carX + 3600f - Car.playerPosXstatic;
        // If the car goes from −3599.8 to −0.4, `travel` is 0.6, and each offset may have grown by
        // anything from 0 to 1.2.
        var after = Offsets();
        for (var i = 0; i < after.Length; i++)
            Assert.True(MathF.Abs(after[i] - before[i] - travel) <= travel + 0.01f, $"copy {i} went from {before[i]} to {after[i]} off the car");
        // The tram moves along z by itself, so that axis is compared separately, with half a unit
        // allowed for one frame's ride.
        Assert.True(MathF.Abs(tram.Transform.Position.Z - tramZ) < 0.5f, "the tram jumped along its line");
        Assert.True(tram.Transform.Position.X - Car.playerPosXstatic < -200f);
        Assert.Equal(Vector3.Zero, Spawner.lastSpawnPos1);
        Assert.Equal(Vector3.Zero, Spawner.lastSpawnPos2);
        return;

        // The tram is appended after the three copies, so index 3 in a failure message means the
        // tram and not its line.
        float[] Offsets() => [.. copies.Select(c => c.Transform.Position.X - Car.Transform.Position.X), tram.Transform.Position.X - Car.Transform.Position.X];
    }
}
