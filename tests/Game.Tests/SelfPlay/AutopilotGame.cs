using VoxelDash.Game.State;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.SelfPlay;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Services.RemoteConfig;

namespace VoxelDash.Game.Tests.SelfPlay;

/// <summary>
/// The game as the command line starts it with the autopilot: headless, seed 7, one physics step
/// per frame, a stored game in a temporary folder, adverts switched on remotely (without them no
/// continue is ever offered), booted in the garage.
/// </summary>
internal sealed class AutopilotGame : IDisposable
{
    public const float Step = 0.02f;
    public const int FramesPerSecond = 50;

    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-autopilot-").FullName;

    /// <param name="remote">Remote values beside the advert switch.</param>
    public AutopilotGame(AutopilotHabits habits, PlayMode mode = PlayMode.Race, int seed = 7, IReadOnlyDictionary<string, object>? remote = null)
        : this(habits, mode, seed, remoteSource: null, remote) { }

    /// <summary>
    /// The game of an installation whose player has answered the consent form, with
    /// <paramref name="store"/> run on the stored keys first, reading its remote configuration
    /// from <paramref name="remoteSource"/> with the game's own service (as --remote-config does).
    /// </summary>
    public AutopilotGame(AutopilotHabits habits, PlayMode mode, int seed, string remoteSource, Action store)
        : this(habits, mode, seed, remoteSource, null, store) { }

    private AutopilotGame(AutopilotHabits habits, PlayMode mode, int seed, string? remoteSource, IReadOnlyDictionary<string, object>? remote, Action? store = null)
    {
        Log.Clear();
        if (remoteSource != null)
            File.WriteAllText(Path.Combine(_folder, ConsentFile.FileName), """{"personalised_ads": true, "analytics": true, "decided_at": "2026-01-31T10:00:00Z"}""");
        Host = new GameHost(new HostOptions { Headless = true, DataDir = _folder, Seed = seed, HeadlessFrameTime = Step, SelfPlay = true, RemoteConfig = remoteSource },
            GameScenes.BuildOrder);
        if (remoteSource == null)
        {
            var values = new Dictionary<string, object> { ["ironsource_enabler"] = true };
            foreach (var (key, value) in remote ?? new Dictionary<string, object>()) values[key] = value;
            var config = new ScriptedRemoteConfig();
            config.AnswerNextFetch(ScriptedFetch.Success(values));
            RemoteConfigServices.Current = config;
        }
        store?.Invoke();
        Pilot = Autopilot.Engage(habits, mode);
        Host.LoadFirstScene(SceneContract.Garage);
    }

    public GameHost Host { get; }
    public Autopilot Pilot { get; }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="seconds"/> of game time have passed.</summary>
    public void RunUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds * FramesPerSecond && !done(); i++) Host.RunFrame();
    }

    public static void AssertNoErrorLogged() =>
        Assert.DoesNotContain(Log.Tail(), line => line.StartsWith("error", StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
