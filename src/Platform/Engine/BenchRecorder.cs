using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace VoxelDash.Platform.Engine;

/// <summary>
/// Per-frame work time and managed allocation of the main thread, summarised as one line of
/// key=value pairs. The first frames after the start and after every scene load (scene build,
/// JIT) are left out of the steady figures.
/// </summary>
public sealed class BenchRecorder
{
    private readonly List<double> _frameMs = new(4096);
    private readonly List<long> _frameAlloc = new(4096);
    private readonly List<double> _framePhysicsSeconds = new(4096);
    private readonly List<int> _framePhysicsSteps = new(4096);
    private readonly List<bool> _frameSteady = new(4096);
    private int _settlingUntil = -1;
    private readonly Stopwatch _frameWatch = new();
    private readonly Dictionary<string, string> _extra = new();
    private readonly List<(string Key, Func<double> Read, double Max)> _maxima = new();
    private long _allocAtStart;
    private double _physicsSeconds;
    private int _physicsSteps;

    public int WarmupFrames { get; set; } = 60;

    public void BeginFrame()
    {
        _allocAtStart = GC.GetAllocatedBytesForCurrentThread();
        _frameWatch.Restart();
    }

    public void EndFrame()
    {
        _frameWatch.Stop();
        // Taken before the lists grow, so the recorder's own bookkeeping never counts.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocAtStart;
        _frameMs.Add(_frameWatch.Elapsed.TotalMilliseconds);
        _frameAlloc.Add(allocated);
        _frameSteady.Add(_frameMs.Count > Math.Max(WarmupFrames, _settlingUntil));
        for (var i = 0; i < _maxima.Count; i++)
        {
            var (key, read, max) = _maxima[i];
            var value = read();
            if (value > max || double.IsNaN(max)) _maxima[i] = (key, read, value);
        }
        _framePhysicsSteps.Add(_physicsSteps);
        _framePhysicsSeconds.Add(_physicsSeconds);
        _physicsSteps = 0;
        _physicsSeconds = 0;
    }

    public void AddPhysics(int steps, double seconds)
    {
        _physicsSteps += steps;
        _physicsSeconds += seconds;
    }

    /// <summary>A scene was loaded: the frames that settle it are not steady play.</summary>
    public void SceneLoaded() => _settlingUntil = _frameMs.Count + WarmupFrames;

    /// <summary>Adds a figure reported by a subsystem.</summary>
    public void Set(string key, string value) => _extra[key] = value;

    /// <summary>Reports the largest value <paramref name="read"/> gives at the end of any frame (e.g. objects_max).</summary>
    public void WatchMaximum(string key, Func<double> read) => _maxima.Add((key, read, double.NaN));

    public string Summary()
    {
        // A run too short for its warm-up still reports its last three quarters.
        var steady = Enumerable.Range(0, _frameMs.Count).Where(i => _frameSteady[i]).ToArray();
        if (steady.Length < _frameMs.Count / 4) steady = Enumerable.Range(_frameMs.Count / 4, _frameMs.Count - _frameMs.Count / 4).ToArray();
        var times = steady.Select(i => _frameMs[i]).OrderBy(x => x).ToArray();
        var allocs = steady.Select(i => _frameAlloc[i]).ToArray();
        // Steps per second of physics work in the steady frames: the first steps pay for JIT.
        var steadySteps = steady.Sum(i => _framePhysicsSteps[i]);
        var steadySeconds = steady.Sum(i => _framePhysicsSeconds[i]);
        var sb = new StringBuilder("bench");
        Add(sb, "frames", _frameMs.Count.ToString(CultureInfo.InvariantCulture));
        Add(sb, "frame_ms_p50", Percentile(times, 0.50));
        Add(sb, "frame_ms_p99", Percentile(times, 0.99));
        Add(sb, "frame_ms_max", times.Length == 0 ? 0 : times[^1]);
        Add(sb, "alloc_bytes_per_frame", allocs.Length == 0 ? 0 : allocs.Average());
        Add(sb, "alloc_bytes_frame_max", allocs.Length == 0 ? 0 : allocs.Max());
        // Spawns and events allocate now and then; steady frames between them should not at all.
        Add(sb, "alloc_frames_pct", allocs.Length == 0 ? 0 : 100.0 * allocs.Count(a => a > 0) / allocs.Length);
        Add(sb, "peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
        Add(sb, "physics_steps", _framePhysicsSteps.Sum().ToString(CultureInfo.InvariantCulture));
        Add(sb, "physics_steps_per_s", steadySeconds > 0 ? steadySteps / steadySeconds : 0);
        foreach (var (k, v) in _extra) Add(sb, k, v);
        foreach (var (k, _, max) in _maxima) Add(sb, k, double.IsNaN(max) ? 0 : max);
        return sb.ToString();
    }

    private static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        var idx = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(idx, 0, sorted.Length - 1)];
    }

    private static void Add(StringBuilder sb, string key, double value) =>
        Add(sb, key, value.ToString("0.###", CultureInfo.InvariantCulture));

    private static void Add(StringBuilder sb, string key, string value) => sb.Append(' ').Append(key).Append('=').Append(value);
}
