/*
 * Checks traffic in the full desert scene, with the scene's own spawner and the player's real car
 * instead of a test rig. Each test calls Open, which creates a headless host, stores the game mode
 * and dialog keys and loads the scene; it then advances the host frame by frame and reads the
 * shared instances of CarSpawner, VehicleControl, MoveObject and Manager. A fixed seed and frame
 * time make the drawn traffic repeatable. Those instances belong to the loaded scene, so they are
 * read only after Open.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Traffic;

/// <summary>The traffic in the real desert, headless with one physics step per frame: the scene's spawner and the real car.</summary>
public sealed class DesertTrafficTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly ScriptedInput _input = new();
    private GameHost _host = null!;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Keys.RaceGameplay)]
    [InlineData(Keys.DemolishionGameplay)]
    public void Both_modes_have_the_spawner_with_every_template_and_the_two_way_road(string mode)
    {
        Open(mode);
        var spawner = CarSpawner.Instance!;

        Assert.Equal((false, true), (spawner.leftSameDirection, spawner.rightSameDirection));
        Assert.Equal(DesertTraffic.Templates, spawner.cars);
        Assert.Equal(SceneContract.LaneZ, new[] { spawner.carSpawnPos1, spawner.carSpawnPos2, spawner.carSpawnPos3, spawner.carSpawnPos4 }.Select(p => p.Z));
    }

    /// <summary>In demolition nothing ends the run early: the car keeps its speed among the cars it smashes.</summary>
    [Fact]
    public void Traffic_comes_down_the_four_lanes_the_other_way_on_the_left_half_and_the_players_way_on_the_right()
    {
        Open(Keys.DemolishionGameplay);
        var spawner = CarSpawner.Instance!;
        var player = VehicleControl.Instance!;
        var seen = new List<(float Ahead, float Z, bool Same)>();
        var last = spawner.lastSpawnPos;

        // At 0.02 s per step this is 2000 frames, and the 20 cars required below mean one every 2
        // s on average.
        for (var i = 0; i < 40 / Step; i++)
        {
            // The pedal itself: the demolition's controls wait for its countdown.
            player.accelFwd = 1f;
            _host.RunFrame();
            if (spawner.lastSpawnPos == last) continue;
            last = spawner.lastSpawnPos;
            var car = MoveObject.Instance!;
            // Taken in the frame the car appears, before either car moves on, so the distance
            // ahead can be held to 0.01.
            seen.Add((car.Transform.Position.X - player.playerPosXstatic, car.Transform.Position.Z, car.sameDirection));
        }

        Assert.True(seen.Count >= 20, $"{seen.Count} cars in 40 s");
        Assert.All(seen, s => Assert.Equal(-DesertTraffic.SpawnAhead, s.Ahead, 0.01f));
        Assert.Equal(4, seen.Select(s => s.Z).Distinct().Count());
        // With the left switch off and the right one on, the sign of z alone tells the direction:
        // lanes below 0 are oncoming.
        Assert.All(seen, s => Assert.Equal(s.Z > 0f, s.Same));
    }

    [Fact]
    public void Driving_into_the_back_of_a_car_ends_the_race()
    {
        Open(Keys.RaceGameplay);
        var player = VehicleControl.Instance!;
        _host.RunFrame();
        // Only x is offset, so the car stands in the player's own path, 60 units ahead. The frame
        // run before lets the scene start before the player's position is used.
        var car = DesertTraffic.Templates[0].Instantiate(player.Transform.Position + new Vector3(-60f, 0f, 0f), Quaternion.Identity)
            .GetComponent<MoveObject>()!;
        car.car = false;
        _input.Press(Key.Up);

        // Stops at the crash or after 500 frames; the assertion that follows tells the two apart
        // and reports how far the car got.
        for (var i = 0; i < 10 / Step && !Manager.gameOver; i++) _host.RunFrame();

        Assert.True(Manager.gameOver, $"no crash; the car is at x = {player.Transform.Position.X}");
        // The sensor reaches a little ahead of the bumper: the touch follows.
        _host.RunFrames(5);
        Assert.True(car.stopMultipleCrash);
    }

    [Fact]
    public void Past_the_end_of_the_desert_ground_cars_still_stand_on_the_road()
    {
        Open(Keys.RaceGameplay);
        _host.RunFrame();
        var car = DesertTraffic.Templates[0].Instantiate(new Vector3(-3920f, 0f, 2.4f), Quaternion.Identity).GetComponent<MoveObject>()!;
        // Puts the player's reported x 220 units from the car, which is nearer than the 320 units
        // ahead at which a traffic car removes itself.
        VehicleControl.Instance!.playerPosXstatic = -3700f;

        _host.RunFrames((int)(1f / Step));

        Assert.False(car.collisionStopEverything);
    }

    private void Open(string mode)
    {
        _host = new GameHost(new HostOptions { Headless = true, NoStore = true, Seed = 4321, HeadlessFrameTime = Step }, GameScenes.BuildOrder)
        {
            Input = _input,
        };
        // The mode and both dialog markers are stored before the scene loads, so its objects find
        // them when they start. Choosing the mode later would leave a scene that was set up for
        // another one.
        Keys.GameMode.Choose(mode);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        SettingsStore.WriteString(Keys.DemolishionDialogOK, Keys.DemolishionDialogOKMarker);
        _host.LoadFirstScene(SceneContract.Desert);
    }
}
