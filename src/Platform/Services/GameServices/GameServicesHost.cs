using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Device;

namespace VoxelDash.Platform.Services.GameServices;

/// <summary>
/// Where the game finds its game-services platform: the local one, with its profile in the data
/// folder (in memory when that cannot be written), unless a test put a scripted one here after
/// creating the host. Reset for every run.
/// </summary>
public static class GameServicesHost
{
    private static IGameServices? _current;

    static GameServicesHost() => GameHost.RunStarting += () => _current = null;

    public static IGameServices Current
    {
        get => _current ??= CreateLocal();
        set => _current = value;
    }

    private static LocalGameServices CreateLocal() =>
        new(GameHost.Current is { DataFolderWritable: true } host ? host.DataFolder : null, DeviceServices.Clock);
}
