using VoxelDash.Game.Garage;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Scripting;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Services.RemoteConfig;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>
/// The shipped game, headless, on one installation whose player has answered the consent form:
/// booted in the garage and worked through its buttons and keys by input scripts, as a player
/// would. Adverts are scripted, analytics kept in memory; the folder is deleted at the end.
/// </summary>
internal sealed class GarageGame : IDisposable
{
    public const float Frame = 1f / 60f;
    /// <summary>The splash is gone and the main menu takes input well before this.</summary>
    public const float BootSeconds = 6f;

    private readonly Dictionary<string, object>? _remote;

    public string Folder { get; } = Directory.CreateTempSubdirectory("voxeldash-garage-").FullName;
    public GameHost Host { get; private set; } = null!;
    public ScriptedAds Ads { get; private set; } = null!;
    public LocalAnalytics Analytics { get; private set; } = null!;

    public List<string> Events => Analytics.Recent.Select(e => e.Name).ToList();
    public string Scene => SceneLoader.ActiveSceneName;
    public garage Menu => garage.Instance!;
    public returnButton Back => returnButton.Instance!;

    /// <summary>Launches with <paramref name="store"/> run on the stored keys first; runs until the garage takes input.</summary>
    public GarageGame(Action? store = null, Dictionary<string, object>? remote = null)
    {
        _remote = remote;
        File.WriteAllText(Path.Combine(Folder, ConsentFile.FileName), """{"personalised_ads": true, "analytics": true, "decided_at": "2026-01-31T10:00:00Z"}""");
        Launch(store);
    }

    public void Launch(Action? store = null)
    {
        Host?.Dispose();
        Host = new GameHost(new HostOptions { Headless = true, DataDir = Folder, Seed = 3 }, GameScenes.BuildOrder);
        // Adverts switched on remotely, so rewarded videos and their rewards work as in a real run.
        var remote = new ScriptedRemoteConfig();
        var values = new Dictionary<string, object>(_remote ?? []) { ["ironsource_enabler"] = true };
        remote.AnswerNextFetch(ScriptedFetch.Success(values));
        RemoteConfigServices.Current = remote;
        Ads = new ScriptedAds();
        AdServices.Current = Ads;
        Analytics = new LocalAnalytics(null, AnalyticsServices.Switches);
        AnalyticsServices.Current = Analytics;
        store?.Invoke();
        Host.LoadFirstScene(SceneContract.Garage);
        Host.RunSeconds(BootSeconds);
    }

    /// <summary>Plays an input script to its end through the interface; the runner's exit code (0 while the game goes on).</summary>
    public int Play(string script, float limitSeconds = 240f)
    {
        var parsed = InputScript.Parse(script, out var error) ?? throw new ArgumentException(error);
        var runner = ScriptRunner.Start(parsed);
        var end = Time.RealtimeSinceStartup + limitSeconds;
        while (!runner.Finished && !Host.QuitRequested && Time.RealtimeSinceStartup < end) Host.RunFrame();
        Assert.True(runner.Finished || Host.QuitRequested, $"the script did not finish in {limitSeconds} s");
        GameObject.Destroy(runner.GameObject);
        Host.RunFrames(2);
        return Host.ExitCode;
    }

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>A live object by name, shown or not.</summary>
    public GameObject Object(string name) =>
        Host.World.Objects.LastOrDefault(o => o.Name == name && !o.IsDestroyed) ?? throw new InvalidOperationException($"no {name}");

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    public void Dispose()
    {
        Host.Dispose();
        SettingsStore.Close();
        Directory.Delete(Folder, recursive: true);
    }
}
