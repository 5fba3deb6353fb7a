using System.Numerics;

namespace VoxelDash.Platform.Input;

/// <summary>
/// Input for tests: the script sets what is held, and every following frame reads it, as a
/// player holding keys would. A wheel scroll counts for the next frame only.
/// </summary>
public sealed class ScriptedInput : PolledInput
{
    private readonly InputSnapshot _state = new();
    private Vector2 _scroll;

    public void SetKey(Key key, bool down) => _state.Keys[(int)key] = down;
    public void Press(Key key) => SetKey(key, true);
    public void Release(Key key) => SetKey(key, false);

    /// <summary>Reports an axis directly (−1..1), as an analog stick would: no smoothing.</summary>
    public void SetAxis(string axisName, float value) => _state.DirectAxes[(int)Input.ParseAxis(axisName)] = Math.Clamp(value, -1f, 1f);

    public void SetMousePosition(Vector2 windowPixels) => _state.MousePosition = windowPixels;
    /// <summary>0 left, 1 right, 2 middle.</summary>
    public void SetMouseButton(int button, bool down) => _state.MouseButtons[button] = down;

    /// <summary>The pointer (the mouse, touch 0): where it is and whether it is pressed.</summary>
    public void SetPointer(Vector2 windowPixels, bool down)
    {
        SetMousePosition(windowPixels);
        SetMouseButton(0, down);
    }

    /// <summary>Wheel notches for the next frame (up positive).</summary>
    public void Scroll(float notches) => _scroll.Y += notches;

    /// <summary>A tilt sensor's sideways reading, or null to emulate tilt from the steering controls.</summary>
    public void SetTilt(float? x) => _state.SensorTiltX = x;

    public void SetGamepadConnected(bool connected) => _state.GamepadConnected = connected;

    /// <summary>Presses or releases a pad button (connecting the pad).</summary>
    public void SetGamepadButton(GamepadButton button, bool down)
    {
        _state.GamepadConnected = true;
        _state.PadButtons[(int)button] = down;
    }

    /// <summary>Sticks −1..1 (y up) and triggers 0..1 (connecting the pad).</summary>
    public void SetGamepadAxes(Vector2 leftStick, Vector2 rightStick, float leftTrigger = 0f, float rightTrigger = 0f)
    {
        _state.GamepadConnected = true;
        _state.LeftStick = leftStick;
        _state.RightStick = rightStick;
        _state.LeftTrigger = leftTrigger;
        _state.RightTrigger = rightTrigger;
    }

    /// <summary>Lets go of everything (the pointer stays where it is).</summary>
    public void ReleaseAll()
    {
        var pointer = _state.MousePosition;
        _state.Clear();
        _state.MousePosition = pointer;
        _scroll = Vector2.Zero;
    }

    private protected override void Read(InputSnapshot snapshot)
    {
        snapshot.CopyFrom(_state);
        snapshot.Scroll = _scroll;
        _scroll = Vector2.Zero;
    }
}
