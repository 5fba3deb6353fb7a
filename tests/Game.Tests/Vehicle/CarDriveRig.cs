using VoxelDash.Game.Road;
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>
/// The desert scene, headless with a fixed seed and one physics step per frame, with one car
/// selected and driven through the keyboard, as a player would drive it.
/// </summary>
internal sealed class CarDriveRig : IDisposable
{
    public const float Step = CarFloor.Step;
    public const int Seed = 1234;
    public static int StepsIn(float seconds) => CarFloor.StepsIn(seconds);

    private CarDriveRig(int selectedCar, HostOptions options)
    {
        Host = new GameHost(options, GameScenes.BuildOrder) { Input = Input };
        SettingsStore.WriteInt(Keys.SelectedCar, selectedCar);
        // A returning player: a first race keeps the driving interface behind its tutorial.
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        Host.LoadFirstScene(SceneContract.Desert);
        // The drive model is measured on an empty road.
        if (CarSpawner.Instance is { } traffic) traffic.Enabled = false;
        if (EnvironmentSpawner.Instance is { } roadside) roadside.Enabled = false;
        Car = VehicleControl.Instance ?? throw new InvalidOperationException("the desert has no car");
        Body = Car.GetComponent<Rigidbody>()!;
        Model = CarModels.All[Math.Clamp(selectedCar, 0, CarModels.Count - 1)];
    }

    public static CarDriveRig Start(int selectedCar, bool bench = false) => new(selectedCar,
        new HostOptions { Headless = true, NoStore = true, Seed = Seed, HeadlessFrameTime = Step, Bench = bench });

    public GameHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public VehicleControl Car { get; }
    public Rigidbody Body { get; }
    public CarModelSet Model { get; }
    public Transform Transform => Car.Transform;

    /// <summary>The speed limit the car drives to (after its start-up tuning), in speed units.</summary>
    public float Limit => Car.LimitForwardSpeed_onStart;

    /// <summary>How far the car may wander from a lane's middle with its whole body still inside the lane.</summary>
    public float LaneSlack => SceneContract.LaneSpacing / 2f - Model.Collider.Size.X / 2f;

    /// <summary>Sideways offset from the start lane's middle (toward the car's right is positive).</summary>
    public float LaneOffset => Transform.Position.Z - DesertScene.StartLaneZ;

    /// <summary>Signed angle between the car's heading and the road's direction, degrees (right positive).</summary>
    public float HeadingError
    {
        get
        {
            var f = Transform.Forward;
            return MathF.Atan2(f.Z, -f.X) * Mathf.Rad2Deg;
        }
    }

    /// <summary>Turn rate about the world up axis, degrees per second (right positive).</summary>
    public float TurnRate => Body.AngularVelocity.Y * Mathf.Rad2Deg;

    /// <summary>1 when the car stands on its wheels, 0 on its side.</summary>
    public float Upright => Vector3.Dot(Transform.Up, Vector3.UnitY);

    public float Speed => Car.speed;

    /// <summary>Position, velocity and spin are all numbers.</summary>
    public bool IsFinite => Finite(Transform.Position) && Finite(Body.Velocity) && Finite(Body.AngularVelocity) && float.IsFinite(Speed);

    /// <summary>Runs physics steps, calling <paramref name="each"/> after every one.</summary>
    public void Run(int steps, Action? each = null)
    {
        for (var i = 0; i < steps; i++)
        {
            Host.RunFrame();
            each?.Invoke();
        }
    }

    /// <summary>Holds the throttle until the car is this close to its limit, at most for the given time.</summary>
    public void ThrottleUpTo(float shareOfLimit, float seconds)
    {
        Input.Press(Key.Up);
        for (var i = 0; i < StepsIn(seconds) && Speed < shareOfLimit * Limit; i++) Host.RunFrame();
    }

    /// <summary>Steers with the arrow keys into the lane at <paramref name="laneZ"/>, as a player would.</summary>
    public void SteerTowardLane(float laneZ) =>
        LaneSteering.Steer(Input, laneZ - Transform.Position.Z, HeadingError, TurnRate, Body.Velocity.Length());

    public void Dispose() => Host.Dispose();

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
