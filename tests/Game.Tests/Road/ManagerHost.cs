using VoxelDash.Game.State;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.GameServices;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>
/// A headless road scene at build index 1 with the run manager, its panels, the back-key state, the
/// speed relay and a bare drive model (no body) that holds whatever speed the test gives it;
/// scripted adverts and analytics kept in memory. 50 frames are one second.
/// </summary>
internal sealed class ManagerHost : IDisposable
{
    public const float Step = 0.02f;
    public const int FramesPerSecond = 50;

    private readonly Action<Manager>? _configure;

    private ManagerHost(Action? store, Action<Manager>? configure)
    {
        _configure = configure;
        Host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = Step },
        [
            new SceneDefinition(SceneContract.Garage, _ => { }),
            new SceneDefinition(SceneContract.Desert, _ => Build()),
        ]) { Input = Input };
        AdServices.Current = Ads;
        GameServicesHost.Current = GameServices;
        Analytics = new LocalAnalytics(null, CollectionSwitches.Load(null));
        AnalyticsServices.Current = Analytics;
        firebase_init_heron.isFirebaseInit = true;
        store?.Invoke();
        Host.LoadFirstScene(SceneContract.Desert);
        Host.RunFrame();
    }

    public GameHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public ScriptedAds Ads { get; } = new();
    public ScriptedGameServices GameServices { get; } = new() { IsSignedIn = true };
    public LocalAnalytics Analytics { get; }
    public VehicleControl Car { get; private set; } = null!;
    public Manager Run => Manager.Instance!;
    public returnButton State => returnButton.Instance!;

    public List<string> Events => Analytics.Recent.Select(e => e.Name).ToList();

    /// <summary>Opens the road; <paramref name="store"/> writes keys before the scene starts, <paramref name="configure"/> sets the manager's scene fields.</summary>
    public static ManagerHost Open(Action? store = null, Action<Manager>? configure = null) => new(store, configure);

    /// <summary>Drives at a constant speed for the frames.</summary>
    public void Drive(float speed, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Car.speed = speed;
            Host.RunFrame();
        }
    }

    public GameObject Object(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no active {name}");

    public Text TextOf(string name) => Object(name).GetComponent<Text>()!;

    /// <summary>The back key pressed and let go.</summary>
    public void Back()
    {
        Input.Press(Key.Escape);
        Host.RunFrame();
        Input.Release(Key.Escape);
        Host.RunFrame();
    }

    public void Dispose() => Host.Dispose();

    private void Build()
    {
        Car = new GameObject("Car").AddComponent<VehicleControl>();
        var road = new GameObject("moveroad");
        road.AddComponent<ScrollTexture>(s => s.targetObject = Car.GameObject);
        var gameUI = new GameObject(RaceHud.GameUIName);
        gameUI.AddComponent<Canvas>();
        HudShapes.Node(RaceHud.NitroTextName, gameUI.Transform, UiAnchor.Center, default, new(50, 50)).AddComponent<Image>();
        new GameObject("returnButton").AddComponent<returnButton>();
        new GameObject("GPautentication").AddComponent<GPautentication>();
        var run = new GameObject("Manager").AddComponent<Manager>(m => _configure?.Invoke(m));
        RunPanels.Build(run, gameUI);
    }
}
