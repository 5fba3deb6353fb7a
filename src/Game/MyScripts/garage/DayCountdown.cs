using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Garage;

/// <summary>
/// A 24-hour countdown from an instant stored under a key, read off the device clock. A stored
/// start that cannot be read, lies after now (the clock was turned back) or before
/// <see cref="EarliestStart"/> while the clock is past it (a damaged value) starts the countdown
/// again from now: a bad value never grants.
/// </summary>
public sealed class DayCountdown(string startKey)
{
    public static readonly TimeSpan Length = TimeSpan.FromMinutes(1440);

    /// <summary>No honest start is older than the game.</summary>
    public static readonly DateTime EarliestStart = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A delay that puts the first tick on the next frame.</summary>
    public const float NextFrame = 1e-4f;

    public string StartKey { get; } = startKey;

    /// <summary>The stored start as an integer, once started or resumed.</summary>
    public long StoredStart { get; private set; }

    /// <summary>The end instant in UTC, once started or resumed.</summary>
    public DateTime EndUtc { get; private set; }

    /// <summary>The end in the device's local time.</summary>
    public DateTime EndLocal => EndUtc + (DeviceServices.Clock.Now - DeviceServices.Clock.UtcNow);

    public TimeSpan Remaining => EndUtc - DeviceServices.Clock.UtcNow;

    /// <summary>
    /// Over when less than a second is left, days included: a label that drops the day must not
    /// finish a countdown that still has one to go.
    /// </summary>
    public static bool IsOver(TimeSpan remaining) => remaining < TimeSpan.FromSeconds(1);

    /// <summary>What a label shows: the remaining time, never below zero.</summary>
    public static TimeSpan Shown(TimeSpan remaining) => remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining;

    /// <summary>Starts or resumes (from a stored start), then has the owner's tick called once a second, the first on the next frame.</summary>
    public void Run(Component owner, bool resume, string tickMethod)
    {
        if (resume) Resume();
        else Start();
        owner.CancelInvoke(tickMethod);
        owner.InvokeRepeating(tickMethod, NextFrame, 1f);
    }

    /// <summary>Stores now as the start.</summary>
    public void Start()
    {
        var now = DeviceServices.Clock.UtcNow;
        StoredStart = TickDate.Pack(now);
        SettingsStore.WriteString(StartKey, TickDate.Format(StoredStart));
        EndUtc = now + Length;
    }

    /// <summary>Continues from the stored start, or starts again when it cannot be trusted.</summary>
    public void Resume()
    {
        var stored = SettingsStore.ReadString(StartKey);
        var readable = TickDate.TryParse(stored, out var packed, out var start);
        var now = DeviceServices.Clock.UtcNow;
        if (readable && start <= now && (start >= EarliestStart || now < EarliestStart))
        {
            StoredStart = packed;
            EndUtc = start + Length;
            return;
        }
        Log.Warn($"timer: the stored start \"{stored}\" of {StartKey} is {(readable ? "not a past instant" : "unreadable")}; it starts again now");
        Start();
    }
}
