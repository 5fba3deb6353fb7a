using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Analytics;

namespace VoxelDash.Platform.Services.Push;

/// <summary>
/// Where the game finds push messaging: the local one, sharing the run's collection switches,
/// unless a test put a scripted one here after creating the host. Reset for every run.
/// </summary>
public static class PushServices
{
    private static IPushMessaging? _current;

    static PushServices() => GameHost.RunStarting += () => _current = null;

    public static IPushMessaging Current
    {
        get => _current ??= new LocalPushMessaging(AnalyticsServices.WritableDataFolder(), AnalyticsServices.Switches);
        set => _current = value;
    }
}
