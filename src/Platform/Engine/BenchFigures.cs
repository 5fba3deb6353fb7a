/*
 * Gathers one set of frames into sums, maxima and a histogram through a single call to Add per
 * frame. BenchRecorder feeds separate instances for the whole run, its steady part and each named
 * scene, and divides the sums into averages when it writes its summary.
 */
namespace VoxelDash.Platform.Engine;

/// <summary>Running totals of a set of frames: fixed size, however long the run.</summary>
internal sealed class BenchFigures
{
    public FrameTimeHistogram Times { get; } = new();
    public long Frames => Times.Count;
    public long AllocBytes { get; private set; }
    public long AllocMax { get; private set; }
    public long AllocatingFrames { get; private set; }
    public long PhysicsSteps { get; private set; }
    public double PhysicsSeconds { get; private set; }
    public long Gen0Collections { get; private set; }

    public void Add(double ms, long allocated, int physicsSteps, double physicsSeconds, int gen0)
    {
        Times.Add(ms);
        AllocBytes += allocated;
        if (allocated > AllocMax) AllocMax = allocated;
        // Counts frames rather than bytes, so one allocating frame in four becomes 25 in
        // alloc_frames_pct, however much it allocated.
        if (allocated > 0) AllocatingFrames++;
        PhysicsSteps += physicsSteps;
        PhysicsSeconds += physicsSeconds;
        Gen0Collections += gen0;
    }
}
