using System.Diagnostics;

namespace VoxelDash.Platform.Engine;

/// <summary>
/// Frame deltas: real time in a window, a fixed step in headless runs. Pacing in a window sleeps
/// most of the wait and spins the rest, since sleeping alone overshoots and stutters.
/// </summary>
public sealed class FrameClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly float? _fixedFrame;
    private double _simulated;
    private double _lastFrameStart;

    public FrameClock(float? fixedFrameSeconds) => _fixedFrame = fixedFrameSeconds;

    /// <summary>Seconds since the clock started: wall time, or simulated time when fixed.</summary>
    public double Now => _fixedFrame.HasValue ? _simulated : _watch.Elapsed.TotalSeconds;

    public double WallSeconds => _watch.Elapsed.TotalSeconds;

    /// <summary>Starts a frame and returns the seconds since the previous one.</summary>
    public float NextFrame()
    {
        if (_fixedFrame is { } step)
        {
            _simulated += step;
            return step;
        }
        var now = _watch.Elapsed.TotalSeconds;
        var dt = _lastFrameStart == 0 ? 1f / 60f : (float)(now - _lastFrameStart);
        _lastFrameStart = now;
        return dt;
    }

    /// <summary>Waits until targetFps's frame period has passed since the frame started.</summary>
    public void WaitForFrameEnd(int targetFps)
    {
        if (_fixedFrame.HasValue || targetFps <= 0) return;
        var due = _lastFrameStart + 1.0 / targetFps;
        var remaining = due - _watch.Elapsed.TotalSeconds;
        if (remaining > 0.002) Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.0015));
        while (_watch.Elapsed.TotalSeconds < due) Thread.SpinWait(64);
    }
}
