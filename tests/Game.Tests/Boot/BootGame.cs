using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.Services.RemoteConfig;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Boot;

/// <summary>
/// Launches of the game on one installation (a temporary data folder): the real garage scene and a
/// stand-in level, headless, with scripted adverts and device, analytics kept in memory, and the
/// consent and remote configuration each test chooses. The folder is deleted at the end.
/// </summary>
internal sealed class BootGame : IDisposable
{
    public const float Frame = 1f / 60f;

    private GameHost? _host;

    public string Folder { get; } = Directory.CreateTempSubdirectory("voxeldash-boot-").FullName;

    public GameHost Host => _host!;
    public ScriptedAds Ads { get; private set; } = null!;
    public LocalAnalytics Analytics { get; private set; } = null!;
    public IConsentService Consent { get; private set; } = null!;

    /// <summary>The events logged in this launch, in order.</summary>
    public List<string> Events => Analytics.Recent.Select(e => e.Name).ToList();

    /// <summary>The splash covers the garage.</summary>
    public bool SplashUp => splash_screen.Instance?.fakeSplash is { ActiveSelf: true };

    /// <summary>Seconds of game time since the launch.</summary>
    public float Now => Time.Elapsed;

    /// <summary>
    /// Starts the game: a new run whose services are the ones given (the game's own remote
    /// configuration, offline, when none is), with <paramref name="beforeStart"/> run on the store first.
    /// The levels are stand-ins unless <paramref name="shippedLevels"/> asks for the game's own.
    /// </summary>
    public void Launch(IConsentService consent, IRemoteConfigService? remote = null, IDeviceFacts? device = null, Action? beforeStart = null,
        bool shippedLevels = false)
    {
        _host?.Dispose();
        _host = new GameHost(new HostOptions { Headless = true, DataDir = Folder }, shippedLevels ? GameScenes.BuildOrder :
        [
            new SceneDefinition(SceneContract.Garage, GarageScene.Build),
            new SceneDefinition(SceneContract.Desert, _ => new GameObject("playedGamesCounter").AddComponent<playedGamesCounter>()),
        ]);
        Consent = consent;
        ConsentServices.Current = consent;
        Ads = new ScriptedAds();
        AdServices.Current = Ads;
        Analytics = new LocalAnalytics(null, AnalyticsServices.Switches);
        AnalyticsServices.Current = Analytics;
        if (remote != null) RemoteConfigServices.Current = remote;
        DeviceServices.Facts = device ?? new ScriptedDeviceFacts(8192);
        beforeStart?.Invoke();
        _host.LoadFirstScene(SceneContract.Garage);
    }

    /// <summary>A launch with the game's own consent form, as a windowed run has it.</summary>
    public LocalConsent LaunchWithLocalConsent()
    {
        var consent = new LocalConsent(Folder, canShowForms: true);
        Launch(consent);
        return consent;
    }

    public void RunFrames(int count) => Host.RunFrames(count);

    /// <summary>Runs until this many seconds of game time have passed since the launch.</summary>
    public void RunUntil(float seconds)
    {
        while (Time.Elapsed < seconds - 1e-4f) Host.RunFrame();
    }

    /// <summary>Switches scene as the game does, and runs until the new scene has started.</summary>
    public void Load(string scene)
    {
        Host.World.Scenes.LoadAsync(scene);
        for (var i = 0; i < 120 && Host.World.Scenes.ActiveScene?.Name != scene; i++) Host.RunFrame();
        Assert.Equal(scene, Host.World.Scenes.ActiveScene?.Name);
        Host.RunFrames(2);
    }

    /// <summary>The live objects of this name, active or not, oldest first (run-long ones from earlier scenes included).</summary>
    public List<GameObject> All(string name) => Host.World.Objects.Where(o => o.Name == name && !o.IsDestroyed).ToList();

    /// <summary>The newest live object of this name, active or not.</summary>
    public GameObject Object(string name) => All(name).LastOrDefault() ?? throw new InvalidOperationException($"no {name} in the world");

    public void Dispose()
    {
        _host?.Dispose();
        SettingsStore.Close();
        Directory.Delete(Folder, recursive: true);
    }
}
