using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Road;

/// <summary>
/// A headless road with a scrolling material and the road piece, and two bare drive models
/// (switched off for want of a body) that hold whatever speed, heading and x the test gives them.
/// 50 frames are one second.
/// </summary>
internal sealed class ScrollHost : IDisposable
{
    public const float Step = 0.02f;
    public const int FramesPerSecond = 50;

    private ScrollHost(int? selectedCar)
    {
        Host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = Step },
            [new SceneDefinition("Test", _ => Build())]);
        if (selectedCar is { } car) SettingsStore.WriteInt(Keys.SelectedCar, car);
        Host.LoadFirstScene("Test");
        // Each drive model publishes itself when it wakes; the road piece follows the default car.
        VehicleControl.Instance = DefaultCar;
    }

    public GameHost Host { get; }
    public Material Material { get; } = new("Road");
    public ScrollTexture Scroll { get; private set; } = null!;
    public moveroad Road { get; private set; } = null!;
    /// <summary>The scene's default car, and the car of index 2.</summary>
    public VehicleControl DefaultCar { get; private set; } = null!;
    public VehicleControl ThirdCar { get; private set; } = null!;

    public static ScrollHost Open(int? selectedCar = null) => new(selectedCar);

    public void Run(int frames = 1) => Host.RunFrames(frames);

    /// <summary>Drives the car at this speed and heading for the frames.</summary>
    public void Drive(VehicleControl car, float speed, float heading, int frames)
    {
        car.Transform.Rotation = Rotation.Euler(0f, heading, 0f);
        for (var i = 0; i < frames; i++)
        {
            car.speed = speed;
            Host.RunFrame();
        }
    }

    public void Dispose() => Host.Dispose();

    private void Build()
    {
        DefaultCar = BareCar("Default car");
        ThirdCar = BareCar("Third car");
        var road = new GameObject("moveroad");
        road.Transform.Position = new System.Numerics.Vector3(5f, 0.01f, 1.5f);
        Road = road.AddComponent<moveroad>();
        Scroll = road.AddComponent<ScrollTexture>(s =>
        {
            s.materials.Add(Material);
            s.targetObject = DefaultCar.GameObject;
            s.moto3 = ThirdCar.GameObject;
        });
    }

    private static VehicleControl BareCar(string name) => new GameObject(name).AddComponent<VehicleControl>();
}
