using VoxelDash.Game.City;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.City;

/// <summary>
/// The shipped game, headless with fixed time (one physics step per frame), its store in a
/// temporary folder, scripted adverts and input, analytics in memory; the city chosen as the
/// garage leaves it (the mode flag stored) and loaded from the garage.
/// </summary>
internal sealed class CityGame : IDisposable
{
    public const float Step = 0.02f;
    public const int FramesPerSecond = 50;

    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-city-").FullName;

    public CityGame(Action? store = null)
    {
        Host = new GameHost(new HostOptions { Headless = true, DataDir = _folder, Seed = 4, HeadlessFrameTime = Step }, GameScenes.BuildOrder) { Input = Input };
        AdServices.Current = Ads;
        Analytics = new LocalAnalytics(null, CollectionSwitches.Load(null));
        AnalyticsServices.Current = Analytics;
        firebase_init_heron.isFirebaseInit = true;
        Host.LoadFirstScene(SceneContract.Garage);
        Keys.GameMode.Choose(Keys.CityGameplay);
        store?.Invoke();
        SceneLoader.LoadSceneAsync(SceneContract.MainMap);
        while (mapManager.Instance == null) Host.RunFrame();
        Host.RunFrame();
    }

    public GameHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public ScriptedAds Ads { get; } = new();
    public LocalAnalytics Analytics { get; }
    public mapManager City => mapManager.Instance!;
    public VehicleControl Car => VehicleControl.Instance!;

    public List<string> Events => Analytics.Recent.Select(e => e.Name).ToList();

    /// <summary>An object of the city by name, shown or hidden.</summary>
    public GameObject Object(string name) =>
        GameObject.Find(name) ?? GameObject.Find(MainMapScene.CityName)?.Transform.FindDeep(name)?.GameObject
        ?? throw new InvalidOperationException($"the city has no {name}");

    public void Seconds(float seconds)
    {
        for (var i = 0; i < (int)(seconds * FramesPerSecond); i++) Host.RunFrame();
    }

    /// <summary>A key pressed for a frame and let go.</summary>
    public void Tap(Key key)
    {
        Input.Press(key);
        Host.RunFrame();
        Input.Release(key);
        Host.RunFrame();
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
