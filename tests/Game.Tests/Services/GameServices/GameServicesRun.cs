/*
 * Sets up and ends the run that the game-services tests share. The constructor builds the host,
 * installs the platform and the readiness flag, lets the test write its stored values, and only
 * then loads the first scene. Tests then reach the component through Gp and the recorded calls
 * through Platform.
 */
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.GameServices;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Services.GameServices;

/// <summary>
/// A headless run with a garage (build index 0) and a road scene (1), each holding the
/// game-services component, over a scripted platform and an in-memory store.
/// </summary>
internal sealed class GameServicesRun : IDisposable
{
    public const string GarageName = "Garage";
    public const string RoadName = "Desert";

    private readonly GameHost _host;

    /// <summary>
    /// The order matters: building a host resets the readiness flag, so that is set afterwards, and
    /// beforeStart has to run before the scene loads so that the component finds the stored values
    /// when it starts.
    /// </summary>
    public GameServicesRun(Action? beforeStart = null, string firstScene = GarageName, bool analyticsReady = true, IGameServices? platform = null)
    {
        _host = new GameHost(new HostOptions { Headless = true, NoStore = true },
            [new SceneDefinition(GarageName, _ => AddComponent()), new SceneDefinition(RoadName, _ => AddComponent())]);
        // With a platform of another type this is a scripted one that is not installed, so it
        // records nothing; such a test must look at its own platform.
        Platform = platform as ScriptedGameServices ?? new ScriptedGameServices();
        GameServicesHost.Current = platform ?? Platform;
        firebase_init_heron.isFirebaseInit = analyticsReady;
        beforeStart?.Invoke();
        _host.LoadFirstScene(firstScene);
        _host.RunFrames(1);
    }

    public ScriptedGameServices Platform { get; }

    public GameHost Host => _host;

    /// <summary>
    /// Valid only once a scene has loaded, which the constructor sees to.
    /// </summary>
    public static GPautentication Gp => GPautentication.Instance!;

    /// <summary>The analytics events logged in this run, by name.</summary>
    public static IEnumerable<string> Events => ((LocalAnalytics)AnalyticsServices.Current).Recent.Select(e => e.Name);

    /// <summary>
    /// Writes raw values, with distance in kilometres and air time in seconds; the component does
    /// the conversion to hundredths.
    /// </summary>
    public static void StoreRecords(float score, float destroyedCars, float distanceKm, float airTimeSeconds)
    {
        SettingsStore.WriteFloat(Keys.BestScore, score);
        SettingsStore.WriteFloat(Keys.BestDestroyedCars, destroyedCars);
        SettingsStore.WriteFloat(Keys.BestDistance, distanceKm);
        SettingsStore.WriteFloat(Keys.AirTimeScore, airTimeSeconds);
    }

    public static void StoreAuthenticated() => SettingsStore.WriteString(Keys.GpgsOk, Keys.GpgsOkMarker);

    public void Dispose() => _host.Dispose();

    private static void AddComponent() => new GameObject("GPGS").AddComponent<GPautentication>();
}
