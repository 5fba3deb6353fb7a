using System.Diagnostics;

namespace VoxelDash.Platform.Engine;

/// <summary>What the process holds at one moment: resident pages, live managed objects and the managed heap's committed memory.</summary>
public readonly record struct MemoryReading(long ResidentBytes, long ManagedBytes, long CommittedBytes)
{
    public static MemoryReading OfThisProcess()
    {
        using var process = Process.GetCurrentProcess();
        return new MemoryReading(process.WorkingSet64, GC.GetTotalMemory(forceFullCollection: false), GC.GetGCMemoryInfo().TotalCommittedBytes);
    }
}
