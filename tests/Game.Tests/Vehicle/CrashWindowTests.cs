/*
 * Plays a crash in a hidden window and keeps a screenshot of it. The test builds the desert with a
 * run manager and a low wall across the start lane, pushes the car at a steady speed until its
 * crash flag is set, and lets physics carry the driver away. It then checks that he has left the
 * car and his seat, and places the camera by hand for the picture.
 */
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Vehicle;

public sealed class CrashWindowTests(ITestOutputHelper output)
{
    /// <summary>Kept after the run so the look can be checked by eye.</summary>
    private static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "voxeldash-window-tests", "crash.png");

    private const float WallX = -48f;

    [WindowFact]
    public void A_race_car_driven_into_a_road_repair_wall_throws_its_driver_beside_it()
    {
        var options = new HostOptions { HiddenWindow = true, NoStore = true, Seed = 1234, WindowWidth = 1280, WindowHeight = 720 };
        using var host = new GameHost(options, [new SceneDefinition(SceneContract.Desert, scene =>
        {
            DesertScene.Build(scene);
            new GameObject("Manager").AddComponent<Manager>();
            // Low enough that a driver thrown at speed goes over it.
            var wall = SceneKit.Block("Obstacle_RoadRepair", new Vector3(WallX, 0.35f, DesertScene.StartLaneZ), new Vector3(1f, 0.7f, 4f),
                new Color32(236, 120, 30));
            // The crash sensor sweeps only the layers in its mask, so the wall has to be on the
            // obstacle layer.
            wall.Layer = DriverFigure.ObstacleLayer;
            wall.AddComponent<BoxCollider>();
        })]);
        // Written before the scene loads, so the key is already in the store when its objects
        // wake.
        SettingsStore.WriteString(Keys.RaceGameplay, Keys.RaceGameplayMarker);
        host.LoadFirstScene(SceneContract.Desert);
        var car = VehicleControl.Instance!;
        var body = car.GetComponent<Rigidbody>()!;
        var driver = car.GetComponent<BikeAnimation>()!;
        host.RunFrames(2);

        // The velocity is set again before each frame to hold 40 speed units whatever the drive
        // model does. The 600-frame cap turns a missed wall into a failed assert instead of an
        // endless loop.
        for (var i = 0; i < 600 && !car.crash; i++)
        {
            body.Velocity = car.Transform.Forward * (40f / VehicleControl.SpeedUnitsPerMetrePerSecond);
            host.RunFrame();
        }
        Assert.True(car.crash, "the car never reached the wall");
        // Frames follow the clock here: wait out two seconds of physics.
        var thrownAt = host.Physics.StepCount;
        while (host.Physics.StepCount < thrownAt + 100) host.RunFrame();

        var figure = driver.player!;
        Assert.Null(figure.Parent);
        // The seat point is taken from the car's present pose, so a driver merely carried along
        // with the car would still measure close to 0.
        Assert.True(Vector3.Distance(figure.Position, car.carSetting.carMainBody!.TransformPoint(driver.myPosition)) > 1f,
            "the driver is still in his seat");
        // From ahead and beside the road, looking back at the driver with the car behind him.
        Camera().GetComponent<VehicleCamera>()!.Enabled = false;
        var middle = (figure.Position + car.Transform.Position) / 2f;
        // The road runs toward −x, so −4.5 puts the camera ahead of the driver and 5.5 puts it to
        // the side.
        Camera().Position = figure.Position + new Vector3(-4.5f, 3f, 5.5f);
        Camera().LookAt(middle + new Vector3(0f, 0.3f, 0f));
        host.RunFrames(2);

        Directory.CreateDirectory(Path.GetDirectoryName(ShotPath)!);
        Assert.True(host.SaveScreenshot(ShotPath));
        output.WriteLine($"screenshot: {ShotPath}");
        output.WriteLine($"car {car.Transform.Position} driver {figure.Position}");
    }

    private static Transform Camera() => GameObject.FindWithTag("MainCamera")!.Transform;
}
