using System.Collections;

namespace VoxelDash.Platform.Engine;

/// <summary>A running timed sequence: an iterator resumed on the main thread once its wait is over.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal Component Owner = null!;
    internal WaitKind Wait;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;
    internal int StartedFrame;

    public bool IsRunning { get; internal set; }

    internal enum WaitKind { NextFrame, ScaledTime, RealTime, Until, While, Other }
}
