using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Analytics;

/// <summary>
/// Where the game finds analytics, crash reporting and the collection switches they share: local
/// ones kept in the data folder (in memory when it cannot be written) unless a test put scripted
/// ones here after creating the host. Reset for every run.
/// </summary>
public static class AnalyticsServices
{
    private static CollectionSwitches? _switches;
    private static IAnalyticsService? _analytics;
    private static ICrashReporter? _crashReporter;

    static AnalyticsServices() => GameHost.RunStarting += Reset;

    /// <summary>The switches of this run, shared with push messaging.</summary>
    public static CollectionSwitches Switches
    {
        get => _switches ??= CollectionSwitches.Load(WritableDataFolder());
        set => _switches = value;
    }

    public static IAnalyticsService Current
    {
        get => _analytics ??= new LocalAnalytics(WritableDataFolder(), Switches);
        set => _analytics = value;
    }

    public static ICrashReporter CrashReporter
    {
        get => _crashReporter ??= new LocalCrashReporter(WritableDataFolder(), Switches);
        set
        {
            if (!ReferenceEquals(_crashReporter, value)) (_crashReporter as IDisposable)?.Dispose();
            _crashReporter = value;
        }
    }

    /// <summary>Makes sure crashes are being recorded: the reporter listens from the moment it is made.</summary>
    public static void StartCrashReporting() => _ = CrashReporter;

    /// <summary>The run's data folder when files may be written there, else null (memory only).</summary>
    internal static string? WritableDataFolder() =>
        GameHost.Current is { DataFolderWritable: true } host ? host.DataFolder : null;

    private static void Reset()
    {
        // The old reporter would otherwise keep listening for another run's exceptions.
        (_crashReporter as IDisposable)?.Dispose();
        _crashReporter = null;
        _analytics = null;
        _switches = null;
    }
}
