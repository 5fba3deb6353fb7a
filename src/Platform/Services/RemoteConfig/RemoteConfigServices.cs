using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>
/// Where the game finds remote configuration: the local service reading the run's
/// --remote-config source (none: every fetch fails as offline), unless a test put a scripted one
/// here after creating the host. Reset for every run.
/// </summary>
public static class RemoteConfigServices
{
    private static IRemoteConfigService? _current;

    static RemoteConfigServices() => GameHost.RunStarting += Reset;

    public static IRemoteConfigService Current
    {
        get => _current ??= new LocalRemoteConfig(GameHost.Current?.Options.RemoteConfig);
        set
        {
            // A replaced local service would otherwise keep its fetch worker and connections.
            if (!ReferenceEquals(_current, value)) (_current as IDisposable)?.Dispose();
            _current = value;
        }
    }

    private static void Reset()
    {
        (_current as IDisposable)?.Dispose();
        _current = null;
    }
}
