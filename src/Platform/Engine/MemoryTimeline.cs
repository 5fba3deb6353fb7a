using System.Globalization;

namespace VoxelDash.Platform.Engine;

/// <summary>
/// The process's memory once a minute of the run's clock, each reading logged as a "bench_memory"
/// line. The first minute's resident size, the largest after it and the last reading are kept, so a
/// run of any length shows by itself whether it stays flat, in a few fixed fields.
/// </summary>
public sealed class MemoryTimeline(Func<double> clock, Func<MemoryReading> read)
{
    public const double IntervalSeconds = 60;

    private double _next = IntervalSeconds;

    public int Readings { get; private set; }
    public MemoryReading FirstMinute { get; private set; }
    public MemoryReading Last { get; private set; }
    /// <summary>The largest resident size read after the first minute (the first minute's while there is none).</summary>
    public long LargestResidentAfterFirstMinute { get; private set; }

    /// <summary>Reads the memory when a minute has passed since the last reading; called once a frame.</summary>
    public void Tick()
    {
        var now = clock();
        if (now < _next) return;
        // A frame that spans several minutes (a stall) gives one reading, not a burst.
        _next = (Math.Floor(now / IntervalSeconds) + 1) * IntervalSeconds;
        var reading = read();
        Readings++;
        if (Readings == 1)
        {
            FirstMinute = reading;
            LargestResidentAfterFirstMinute = reading.ResidentBytes;
        }
        else if (Readings == 2 || reading.ResidentBytes > LargestResidentAfterFirstMinute)
        {
            LargestResidentAfterFirstMinute = reading.ResidentBytes;
        }
        Last = reading;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"bench_memory minute={Math.Floor(now / IntervalSeconds)} rss_mb={Megabytes(reading.ResidentBytes):0.0} managed_mb={Megabytes(reading.ManagedBytes):0.0} committed_mb={Megabytes(reading.CommittedBytes):0.0}"));
    }

    public static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);
}
