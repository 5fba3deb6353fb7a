using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Roadside;

/// <summary>
/// A headless roadside: the desert's environment spawner with its real templates, a camera and a
/// bare drive model (switched off for want of a body) whose published x, speed and crash flag the
/// test sets. The same scene can be opened as the city. 50 frames are one second; the seed is fixed.
/// </summary>
internal sealed class RoadsideHost : IDisposable
{
    public const float Step = 0.02f;
    public const int FramesPerSecond = 50;
    public const string SceneName = "Roadside";
    /// <summary>Where the car stands when the scene opens, as in the desert after its first frame.</summary>
    public const float StartX = -30f;

    private readonly Action<EnvironmentSpawner>? _configure;

    private RoadsideHost(string? mode, Action<EnvironmentSpawner>? configure, string scene)
    {
        _configure = configure;
        Host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = Step, Seed = 1234 },
            [new SceneDefinition(SceneName, _ => Build()), new SceneDefinition(SceneContract.MainMap, _ => Build())]);
        if (mode != null) Keys.GameMode.Choose(mode);
        Host.LoadFirstScene(scene);
    }

    public GameHost Host { get; }
    public VehicleControl Car { get; private set; } = null!;
    public EnvironmentSpawner Spawner { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;

    /// <summary>Opens the roadside in a mode; <paramref name="configure"/> changes the spawner's scene values before it wakes.</summary>
    public static RoadsideHost Open(string? mode = Keys.RaceGameplay, Action<EnvironmentSpawner>? configure = null, string scene = SceneName) =>
        new(mode, configure, scene);

    /// <summary>A spawner that fills its start points and then rests, so a test can drive its ticks by hand.</summary>
    public static RoadsideHost OpenIdle(string? mode = Keys.RaceGameplay, Action<EnvironmentSpawner>? configure = null) =>
        Open(mode, s =>
        {
            s.minWaveWait = s.maxWaveWait = 1e6f;
            configure?.Invoke(s);
        });

    /// <summary>Every roadside copy in the scene.</summary>
    public static List<GameObject> Copies =>
        [.. destroyBuildings.Live.Select(c => c.GameObject), .. destroyBuildingsAlpha.Live.Select(c => c.GameObject)];

    public void Run(int frames = 1) => Host.RunFrames(frames);

    /// <summary>Drives at a steady speed (speed units) toward −x for the frames.</summary>
    public void Drive(float speed, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            ScrollTexture.bikeSpeedScroll = speed;
            Car.playerPosXstatic -= speed / VehicleControl.SpeedUnitsPerMetrePerSecond * Step;
            Host.RunFrame();
        }
    }

    /// <summary>A copy of a template at a point, as the spawner makes them.</summary>
    public GameObject Place(Prefab template, Vector3 at)
    {
        var copy = template.Instantiate();
        copy.Transform.Position = at;
        return copy;
    }

    /// <summary>The spawner's template of this name.</summary>
    public Prefab Template(string name) => Spawner.objects.First(t => t?.Name == name)!;

    public void Dispose() => Host.Dispose();

    private void Build()
    {
        Camera = SceneKit.MainCamera(new Vector3(18f, 7f, 0f), new Vector3(-40f, 0f, 0f));
        Car = new GameObject("Car").AddComponent<VehicleControl>();
        Car.playerPosXstatic = StartX;
        Spawner = DesertRoadside.AddTo(Camera);
        _configure?.Invoke(Spawner);
    }
}
