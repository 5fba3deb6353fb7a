using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Device;

/// <summary>
/// Where the game finds the device facts and the clock: the machine's own (moved by the run's
/// clock offset, if any) unless a test put scripted ones here after creating the host. Reset for every run.
/// </summary>
public static class DeviceServices
{
    private static IDeviceFacts? _facts;
    private static IClock? _clock;

    static DeviceServices() => GameHost.RunStarting += () =>
    {
        _facts = null;
        _clock = null;
    };

    public static IDeviceFacts Facts
    {
        get => _facts ??= new SystemDeviceFacts();
        set => _facts = value;
    }

    public static IClock Clock
    {
        get => _clock ??= RunClock();
        set => _clock = value;
    }

    private static IClock RunClock()
    {
        IClock system = new SystemClock();
        return GameHost.Current?.Options.ClockOffsetHours is { } hours and not 0
            ? new OffsetClock(system, TimeSpan.FromHours(hours))
            : system;
    }
}
