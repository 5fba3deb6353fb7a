using System.Numerics;

namespace VoxelDash.Platform.Input;

/// <summary>
/// The mouse wheel as a two-finger pinch around the cursor. The first notch puts two fingers
/// down (so a reader sees them arrive before they move); each notch then spreads them (wheel up)
/// or closes them (wheel down); they lift a moment after the wheel stops.
/// </summary>
internal sealed class WheelPinch
{
    /// <summary>Pixels between the fingers when a pinch starts.</summary>
    public const float StartSpread = 200f;
    /// <summary>Each notch multiplies the spread by this (or divides, wheel down).</summary>
    public const float SpreadPerNotch = 1.1f;
    public const float MinSpread = 20f, MaxSpread = 4000f;
    /// <summary>Seconds without a notch before the fingers lift.</summary>
    public const float HoldTime = 0.3f;

    private Vector2 _centre;
    private float _spread;
    private float _pendingNotches;
    private float _idle;

    public bool Active { get; private set; }
    /// <summary>Change of the fingers' distance this frame, pixels (positive = spreading, zoom in).</summary>
    public float SpreadDelta { get; private set; }

    /// <summary>Writes this frame's fingers (none or two) and returns how many.</summary>
    public int Update(float notches, Vector2 cursor, bool canStart, float deltaTime, Touch[] fingers)
    {
        SpreadDelta = 0f;
        if (!Active) return canStart && notches != 0f ? Begin(notches, cursor, fingers) : 0;

        var total = _pendingNotches + notches;
        _pendingNotches = 0f;
        _idle = notches != 0f ? 0f : _idle + deltaTime;
        var before = _spread;
        if (total != 0f) _spread = Math.Clamp(_spread * MathF.Pow(SpreadPerNotch, total), MinSpread, MaxSpread);
        SpreadDelta = _spread - before;
        if (_idle >= HoldTime)
        {
            Active = false;
            return Write(fingers, TouchPhase.Ended);
        }
        return Write(fingers, SpreadDelta != 0f ? TouchPhase.Moved : TouchPhase.Stationary);
    }

    public void Reset()
    {
        Active = false;
        SpreadDelta = 0f;
        _pendingNotches = 0f;
    }

    private int Begin(float notches, Vector2 cursor, Touch[] fingers)
    {
        Active = true;
        _centre = cursor;
        _spread = StartSpread;
        // This frame's notch moves the fingers next frame, once they have been seen touching down.
        _pendingNotches = notches;
        _idle = 0f;
        return Write(fingers, TouchPhase.Began);
    }

    private int Write(Touch[] fingers, TouchPhase phase)
    {
        var half = new Vector2(_spread / 2f, 0f);
        var move = new Vector2(SpreadDelta / 2f, 0f);
        fingers[0] = new Touch(0, _centre - half, -move, phase);
        fingers[1] = new Touch(1, _centre + half, move, phase);
        return 2;
    }
}
