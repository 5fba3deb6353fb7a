using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>
/// A headless level with one selected car facing down the road (toward −x) on flat ground, the
/// driving camera on the main camera and the race interface, as the road scene wires them.
/// One frame is one physics step.
/// </summary>
internal sealed class VehicleCameraHost : IDisposable
{
    public const float Step = CarFloor.Step;
    public const string RoadScene = "Road";
    public static readonly Quaternion DownTheRoad = Rotation.Euler(0f, 270f, 0f);
    public static readonly Vector3 Start = new(0f, 0f, 2.4f);

    private VehicleCameraHost(string sceneName, int car, Action? keys)
    {
        Host = CarFloor.Open(sceneName, () => Build(car), Input, () =>
        {
            SettingsStore.WriteInt(Keys.SelectedCar, car);
            keys?.Invoke();
        });
        Camera = VehicleCamera.Instance ?? throw new InvalidOperationException("no driving camera");
        Car = VehicleControl.Instance ?? throw new InvalidOperationException("no car");
        Body = Car.GetComponent<Rigidbody>()!;
    }

    public GameHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public VehicleCamera Camera { get; }
    public VehicleControl Car { get; }
    public Rigidbody Body { get; }

    /// <summary>The road scene's set-up under another scene name (the city's turns the heading guard off).</summary>
    public static VehicleCameraHost Open(int car = CarIndex.FordShelby, Action? keys = null, string sceneName = RoadScene) =>
        new(sceneName, car, keys);

    public static int StepsIn(float seconds) => CarFloor.StepsIn(seconds);

    public void Run(int frames = 1) => Host.RunFrames(frames);

    /// <summary>Lets the camera start and settle behind the car.</summary>
    public void Settle() => Run(30);

    public void Dispose() => Host.Dispose();

    private static void Build(int car)
    {
        CarFloor.Floor("Ground", SceneContract.RoadTag, new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 60f));
        var camera = SceneKit.MainCamera(new Vector3(10f, 4f, Start.Z), new Vector3(-40f, 0f, Start.Z));
        var carObject = CarFactory.Build(car, Start, DownTheRoad);
        RaceHud.Build(VehicleCameraRig.Attach(camera, carObject, car));
    }
}
