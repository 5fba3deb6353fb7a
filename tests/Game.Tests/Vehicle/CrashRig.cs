using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>
/// A headless road with a fixed seed, one physics step per frame: flat ground, the run manager,
/// the road piece, one factory-built car with its driver facing down the road (toward −x) and a
/// wall on the obstacle layer across the lane ahead of where the first frame puts the car.
/// </summary>
internal sealed class CrashRig : IDisposable
{
    public const float Step = CarFloor.Step;
    public const string SceneName = "Test";
    public const float LaneZ = 2.4f;
    /// <summary>Where the car is built; the first frame moves it to x = −30.</summary>
    public static readonly Vector3 BuiltAt = new(0f, 0f, LaneZ);
    /// <summary>The near face of the wall, a few metres ahead of the car's first-frame place.</summary>
    public const float WallFaceX = -38f;

    private CrashRig(string? modeKey, string sceneName, int car, bool wall)
    {
        Host = CarFloor.Open(sceneName, () => Build(car, wall), keys: modeKey == null ? null : () => CarFloor.Store(modeKey), seed: 1234);
    }

    public static CrashRig Start(string? modeKey, string sceneName = SceneName, int car = 0, bool wall = true) =>
        new(modeKey, sceneName, car, wall);

    public GameHost Host { get; }
    public VehicleControl Car { get; private set; } = null!;
    public Rigidbody Body { get; private set; } = null!;
    public BikeAnimation Driver { get; private set; } = null!;
    public Transform Figure => Driver.player!;
    public Transform Seat => Car.carSetting.carMainBody!;
    public moveroad Road { get; private set; } = null!;

    /// <summary>Crashes handed to the run so far, and starts of the crash sound.</summary>
    public int Crashes { get; private set; }
    public int CrashSounds { get; private set; }
    private bool _wasArmed, _wasPlaying;
    private float _lastSoundTime;

    public void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames, each starting with the car moving straight ahead at this speed (speed units).</summary>
    public void DriveAt(float speedUnits, int frames)
    {
        var metres = speedUnits / VehicleControl.SpeedUnitsPerMetrePerSecond;
        for (var i = 0; i < frames; i++)
        {
            // The speed the drive model reads back must not round above the one asked for.
            var velocity = Vector3.Normalize(Car.Transform.Forward) * metres;
            while (velocity.Length() * VehicleControl.SpeedUnitsPerMetrePerSecond > speedUnits) velocity *= 1f - 1e-6f;
            Body.Velocity = velocity;
            Body.AngularVelocity = Vector3.Zero;
            Frame();
        }
    }

    /// <summary>Drives at the speed until the sensor would have reached the wall and a second more.</summary>
    public void DriveIntoWall(float speedUnits)
    {
        var metres = speedUnits / VehicleControl.SpeedUnitsPerMetrePerSecond;
        var distance = Car.Transform.Position.X - WallFaceX;
        DriveAt(speedUnits, (int)(distance / metres / Step) + 50);
    }

    /// <summary>The sensor's sweep meets something on its layers now.</summary>
    public bool SensorTouches() =>
        Physics.BoxCast(Driver.eventPoint!.Position, BikeAnimation.SensorHalfExtents, Driver.eventPoint.Forward, out _, Quaternion.Identity,
            BikeAnimation.SensorReach, Driver.myLayerMask);

    public IEnumerable<Rigidbody> Parts => Figure.GameObject.GetComponentsInChildren<Rigidbody>();

    public void Dispose() => Host.Dispose();

    private void Frame()
    {
        Host.RunFrame();
        // Each hand-off to the run disarms the car until the next recovery.
        if (_wasArmed && !Car.stopCheckCrash) Crashes++;
        _wasArmed = Car.stopCheckCrash;
        var sound = Driver.crashSound!;
        if (sound.IsPlaying && (!_wasPlaying || sound.Time < _lastSoundTime)) CrashSounds++;
        _wasPlaying = sound.IsPlaying;
        _lastSoundTime = sound.Time;
    }

    private void Build(int index, bool wall)
    {
        CarFloor.Floor("Ground", SceneContract.RoadTag, new Vector3(-100f, -0.5f, 0f), new Vector3(400f, 1f, 60f));
        new GameObject("Manager").AddComponent<Manager>();
        Road = new GameObject("moveroad").AddComponent<moveroad>();
        if (wall)
        {
            var w = new GameObject("Obstacle_RoadRepair") { Layer = DriverFigure.ObstacleLayer };
            w.Transform.Position = new Vector3(WallFaceX - 0.5f, 1f, LaneZ);
            w.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 2f, 6f));
        }
        var car = CarFactory.Build(index, BuiltAt, DesertScene.RoadHeading);
        Car = car.GetComponent<VehicleControl>()!;
        Body = car.GetComponent<Rigidbody>()!;
        Driver = car.GetComponent<BikeAnimation>()!;
    }
}
