using Microsoft.Data.Sqlite;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.RemoteConfig;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Services;

/// <summary>
/// Launches of the game on one installation (a temporary data folder) with the platform-services
/// holder in the scene. Each launch is a new run; the folder is deleted at the end.
/// </summary>
internal sealed class RemoteConfigHost : IDisposable
{
    public const string SceneName = "Holder";

    private GameHost? _host;

    public string Folder { get; } = Directory.CreateTempSubdirectory("voxeldash-rconf-").FullName;

    public firebase_init_heron? Component { get; private set; }

    /// <summary>More objects for the holder's scene, built after the holder.</summary>
    public Action? AlsoBuild { get; set; }

    /// <summary>The holder scene's place in the build order (0 is the garage's).</summary>
    public int SceneIndex { get; set; }

    /// <summary>Starts a run whose remote configuration answers the fetches scripted here.</summary>
    public ScriptedRemoteConfig NewRun(Action? beforeStart = null, params ScriptedFetch[] answers)
    {
        var scripted = new ScriptedRemoteConfig();
        foreach (var answer in answers) scripted.AnswerNextFetch(answer);
        NewRun(null, () =>
        {
            RemoteConfigServices.Current = scripted;
            beforeStart?.Invoke();
        });
        return scripted;
    }

    /// <summary>Starts a run with the game's own remote configuration reading <paramref name="source"/>.</summary>
    public void NewRun(string? source, Action? beforeStart)
    {
        var scenes = Enumerable.Range(0, SceneIndex).Select(i => new SceneDefinition($"Before{i}", _ => { })).ToList();
        scenes.Add(new SceneDefinition(SceneName, _ =>
        {
            Component = new GameObject("Firebase").AddComponent<firebase_init_heron>();
            AlsoBuild?.Invoke();
        }));
        _host = new GameHost(new HostOptions { Headless = true, DataDir = Folder, RemoteConfig = source }, scenes);
        beforeStart?.Invoke();
        _host.LoadFirstScene(SceneName);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds (worker fetches take real time).</summary>
    public void RunUntil(Func<bool> done, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, $"not done within {seconds} s");
            _host!.RunFrame();
            Thread.Sleep(1);
        }
    }

    public void RunFrames(int count) => _host!.RunFrames(count);

    /// <summary>Ends the run and lists the keys the settings database holds on disk.</summary>
    public List<string> KeysOnDisk()
    {
        _host?.Dispose();
        _host = null;
        SettingsStore.Close();
        var keys = new List<string>();
        var path = Path.Combine(Folder, "settings.db");
        if (!File.Exists(path)) return keys;
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read()) keys.Add(reader.GetString(0));
        return keys;
    }

    public void Dispose()
    {
        _host?.Dispose();
        SettingsStore.Close();
        Directory.Delete(Folder, recursive: true);
    }
}
