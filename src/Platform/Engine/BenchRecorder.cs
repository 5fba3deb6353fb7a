using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace VoxelDash.Platform.Engine;

/// <summary>
/// Per-frame work time and managed allocation of the main thread, summarised as one line of
/// key=value pairs. The first frames after the start and after every scene load (scene build,
/// JIT) are left out of the steady figures. Figures are running totals and a fixed histogram
/// (see <see cref="FrameTimeHistogram"/> for how exact its percentiles are), so a run of any
/// length keeps the recorder's memory flat. Given a memory timeline, it reads the process's
/// memory once a minute and reports the first minute's, the largest since and the last.
/// </summary>
public sealed class BenchRecorder(MemoryTimeline? memory = null)
{
    private readonly BenchFigures _steady = new();
    private readonly BenchFigures _all = new();
    // The steady frames of each scene by name, so a run through the menu into a level reports the level alone too.
    private readonly Dictionary<string, BenchFigures> _sceneSteady = new();
    private BenchFigures? _scene;
    private long _frames;
    private long _settlingUntil = -1;
    private readonly Stopwatch _frameWatch = new();
    private readonly Dictionary<string, string> _extra = new();
    private readonly List<(string Key, Func<double> Read, double Max)> _maxima = new();
    private long _allocAtStart;
    private int _gen0AtLastEnd = GC.CollectionCount(0);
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
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocAtStart;
        // Collections are counted from frame end to frame end, so one that falls in the wait between frames counts too.
        var gen0Now = GC.CollectionCount(0);
        var gen0 = gen0Now - _gen0AtLastEnd;
        _gen0AtLastEnd = gen0Now;
        _frames++;
        var ms = _frameWatch.Elapsed.TotalMilliseconds;
        _all.Add(ms, allocated, _physicsSteps, _physicsSeconds, gen0);
        if (_frames > Math.Max(WarmupFrames, _settlingUntil))
        {
            _steady.Add(ms, allocated, _physicsSteps, _physicsSeconds, gen0);
            _scene?.Add(ms, allocated, _physicsSteps, _physicsSeconds, gen0);
        }
        for (var i = 0; i < _maxima.Count; i++)
        {
            var (key, read, max) = _maxima[i];
            var value = read();
            if (value > max || double.IsNaN(max)) _maxima[i] = (key, read, value);
        }
        memory?.Tick();
        _physicsSteps = 0;
        _physicsSeconds = 0;
    }

    public void AddPhysics(int steps, double seconds)
    {
        _physicsSteps += steps;
        _physicsSeconds += seconds;
    }

    /// <summary>A scene was loaded: the frames that settle it are not steady play.</summary>
    public void SceneLoaded() => _settlingUntil = _frames + WarmupFrames;

    /// <summary>The scene of this name was loaded: its steady frames are also reported on their own, as "NAME.frame_ms_p50" and so on.</summary>
    public void SceneLoaded(string name)
    {
        SceneLoaded();
        if (!_sceneSteady.TryGetValue(name, out _scene)) _sceneSteady[name] = _scene = new BenchFigures();
    }

    /// <summary>Adds a figure reported by a subsystem.</summary>
    public void Set(string key, string value) => _extra[key] = value;

    /// <summary>Reports the largest value <paramref name="read"/> gives at the end of any frame (e.g. objects_max).</summary>
    public void WatchMaximum(string key, Func<double> read) => _maxima.Add((key, read, double.NaN));

    public string Summary()
    {
        // A run too short for its warm-up reports all its frames rather than none.
        var f = _steady.Frames < _frames / 4 ? _all : _steady;
        var sb = new StringBuilder("bench");
        Add(sb, "frames", _frames.ToString(CultureInfo.InvariantCulture));
        Add(sb, "frame_ms_p50", f.Times.Percentile(0.50));
        Add(sb, "frame_ms_p99", f.Times.Percentile(0.99));
        Add(sb, "frame_ms_max", f.Times.Max);
        Add(sb, "alloc_bytes_per_frame", f.Frames == 0 ? 0 : (double)f.AllocBytes / f.Frames);
        Add(sb, "alloc_bytes_frame_max", f.AllocMax);
        // Spawns and events allocate now and then; steady frames between them should not at all.
        Add(sb, "alloc_frames_pct", f.Frames == 0 ? 0 : 100.0 * f.AllocatingFrames / f.Frames);
        Add(sb, "gc_gen0", f.Gen0Collections.ToString(CultureInfo.InvariantCulture));
        Add(sb, "peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
        Add(sb, "physics_steps", _all.PhysicsSteps.ToString(CultureInfo.InvariantCulture));
        // Steps per second of physics work in the steady frames: the first steps pay for JIT.
        Add(sb, "physics_steps_per_s", f.PhysicsSeconds > 0 ? f.PhysicsSteps / f.PhysicsSeconds : 0);
        if (memory is { Readings: > 0 }) AddMemory(sb, memory);
        foreach (var (name, scene) in _sceneSteady)
        {
            if (scene.Frames == 0) continue;
            Add(sb, name + ".frames", scene.Frames.ToString(CultureInfo.InvariantCulture));
            Add(sb, name + ".frame_ms_p50", scene.Times.Percentile(0.50));
            Add(sb, name + ".frame_ms_p99", scene.Times.Percentile(0.99));
            Add(sb, name + ".alloc_frames_pct", 100.0 * scene.AllocatingFrames / scene.Frames);
        }
        foreach (var (k, v) in _extra) Add(sb, k, v);
        foreach (var (k, _, max) in _maxima) Add(sb, k, double.IsNaN(max) ? 0 : max);
        return sb.ToString();
    }

    private static void AddMemory(StringBuilder sb, MemoryTimeline memory)
    {
        var first = memory.FirstMinute.ResidentBytes;
        Add(sb, "rss_first_minute_mb", MemoryTimeline.Megabytes(first));
        Add(sb, "rss_max_mb", MemoryTimeline.Megabytes(Math.Max(first, memory.LargestResidentAfterFirstMinute)));
        // What the claim "stays within N MB of its first minute" is about; negative when it shrank.
        Add(sb, "rss_growth_mb", MemoryTimeline.Megabytes(memory.LargestResidentAfterFirstMinute - first));
        Add(sb, "rss_final_mb", MemoryTimeline.Megabytes(memory.Last.ResidentBytes));
        Add(sb, "managed_mb", MemoryTimeline.Megabytes(memory.Last.ManagedBytes));
        Add(sb, "committed_mb", MemoryTimeline.Megabytes(memory.Last.CommittedBytes));
    }

    private static void Add(StringBuilder sb, string key, double value) =>
        Add(sb, key, value.ToString("0.###", CultureInfo.InvariantCulture));

    private static void Add(StringBuilder sb, string key, string value) => sb.Append(' ').Append(key).Append('=').Append(value);
}
