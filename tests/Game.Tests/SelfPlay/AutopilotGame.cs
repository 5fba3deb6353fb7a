using VoxelDash.Game.State;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.SelfPlay;
using VoxelDash.Platform.Engine;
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
    {
        Log.Clear();
        Host = new GameHost(new HostOptions { Headless = true, DataDir = _folder, Seed = seed, HeadlessFrameTime = Step, SelfPlay = true },
            GameScenes.BuildOrder);
        var values = new Dictionary<string, object> { ["ironsource_enabler"] = true };
        foreach (var (key, value) in remote ?? new Dictionary<string, object>()) values[key] = value;
        var config = new ScriptedRemoteConfig();
        config.AnswerNextFetch(ScriptedFetch.Success(values));
        RemoteConfigServices.Current = config;
        Pilot = Autopilot.Engage(habits, mode);
        Host.LoadFirstScene(SceneContract.Garage);
    }

    public GameHost Host { get; }
    public Autopilot Pilot { get; }

    public static void AssertNoErrorLogged() =>
        Assert.DoesNotContain(Log.Tail(), line => line.StartsWith("error", StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
