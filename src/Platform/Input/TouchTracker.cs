/*
 * Turns mouse button and wheel into at most two touches per frame. Update asks WheelPinch first
 * and falls back to the mouse finger only when the pinch wrote none, since both write into the
 * same array.
 */
using System.Numerics;

namespace VoxelDash.Platform.Input;

/// <summary>
/// The frame's touches on a desktop: the mouse is finger 0 while its left button is down, and the
/// wheel is a two-finger pinch (only while no mouse finger is down).
/// </summary>
internal sealed class TouchTracker
{
    private readonly Touch[] _touches = new Touch[2];
    private readonly WheelPinch _pinch = new();
    private bool _mouseFinger;
    private Vector2 _lastMouse;

    public int Count { get; private set; }
    public float PinchDelta => _pinch.SpreadDelta;
    public ReadOnlySpan<Touch> Touches => _touches.AsSpan(0, Count);

    public Touch Get(int index)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison rejects both
        // ends.
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"only {Count} touches this frame");
        return _touches[index];
    }

    public void Update(InputSnapshot now, float deltaTime)
    {
        var down = now.MouseButtons[0];
        // Testing _mouseFinger as well keeps a pinch from starting on the frame the button lifts,
        // which would swallow the finger's Ended.
        Count = _pinch.Update(now.Scroll.Y, now.MousePosition, canStart: !down && !_mouseFinger, deltaTime, _touches);
        if (Count == 0) Count = UpdateMouseFinger(down, now.MousePosition);
    }

    public void Reset()
    {
        Count = 0;
        _mouseFinger = false;
        _lastMouse = Vector2.Zero;
        _pinch.Reset();
    }

    private int UpdateMouseFinger(bool down, Vector2 position)
    {
        if (!down && !_mouseFinger) return 0;
        var delta = _mouseFinger ? position - _lastMouse : Vector2.Zero;
        var phase = !down ? TouchPhase.Ended
            : !_mouseFinger ? TouchPhase.Began
            : delta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        _touches[0] = new Touch(0, position, delta, phase);
        // Stays true until the lift frame has reported Ended; the next frame then returns 0.
        _mouseFinger = down;
        _lastMouse = position;
        return 1;
    }
}
