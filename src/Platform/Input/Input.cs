using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Input;

/// <summary>
/// The frame's input, read the same way whatever the device: keys, the "Horizontal" and
/// "Vertical" axes and the named buttons of the game's <see cref="InputBindings.Table"/>, the
/// mouse, touches (the mouse and wheel stand in for fingers), the device's tilt (emulated from the
/// steering controls), the gamepad (whose buttons also hold the keys they stand for) and the
/// phone's back key (Esc, or the pad's B or Back).
/// Everything is sampled once per frame, before any component runs.
/// </summary>
public static class Input
{
    /// <summary>Stick travel ignored around the centre, as a fraction of full travel.</summary>
    public const float StickDeadZone = 0.15f;
    public const float TriggerDeadZone = 0.05f;
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    /// <summary>The phone's back key; the pad's back buttons hold it.</summary>
    public const Key BackKey = Key.Escape;

    private static readonly GamepadButton[] BackPadButtons = [GamepadButton.B, GamepadButton.Back];

    private static InputSnapshot _current = new();
    private static InputSnapshot _previous = new();
    private static AxisSmoother _horizontal;
    private static AxisSmoother _vertical;
    private static TiltEmulator _tilt;
    private static readonly TouchTracker TouchState = new();

    static Input() => GameHost.RunStarting += Reset;

    internal static InputSnapshot CurrentSnapshot => _current;
    internal static InputSnapshot PreviousSnapshot => _previous;

    // Keys.

    public static bool GetKey(Key key) => _current.Keys[(int)key];
    public static bool GetKeyDown(Key key) => _current.Keys[(int)key] && !_previous.Keys[(int)key];
    public static bool GetKeyUp(Key key) => !_current.Keys[(int)key] && _previous.Keys[(int)key];

    // Axes and buttons.

    /// <summary>Smoothed: keys ease in and out at 3 units per second; sticks and triggers are read as they are.</summary>
    public static float GetAxis(string axisName) => GetAxis(ParseAxis(axisName));
    public static float GetAxis(InputAxis axis) => Strongest(Smoothed(axis), Analog(axis));

    /// <summary>Unsmoothed: −1, 0 or 1 from keys, or the stick's value.</summary>
    public static float GetAxisRaw(string axisName) => GetAxisRaw(ParseAxis(axisName));
    public static float GetAxisRaw(InputAxis axis) => Strongest(Digital(axis), Analog(axis));

    public static bool GetButton(string buttonName) => InputBindings.Held(ParseButton(buttonName));
    public static bool GetButtonDown(string buttonName) => InputBindings.Pressed(ParseButton(buttonName));
    public static bool GetButtonUp(string buttonName) => InputBindings.Released(ParseButton(buttonName));

    /// <summary>The back key (Esc, or the pad's B or Back) went down this frame.</summary>
    public static bool BackPressed => BackHeld(_current) && !BackHeld(_previous);
    /// <summary>The back key came up this frame (the moment a phone reports it).</summary>
    public static bool BackReleased => !BackHeld(_current) && BackHeld(_previous);

    /// <summary>The device of the latest press (keys, pad buttons, a pushed stick, mouse buttons); the keyboard until then.</summary>
    public static InputDevice LastDevice { get; private set; }

    // Mouse, in window pixels (origin top left, y down).

    public static Vector2 MousePosition => _current.MousePosition;
    /// <summary>Wheel notches this frame (y: up positive).</summary>
    public static Vector2 MouseScrollDelta => _current.Scroll;
    /// <summary>0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => _current.MouseButtons[button];
    public static bool GetMouseButtonDown(int button) => _current.MouseButtons[button] && !_previous.MouseButtons[button];
    public static bool GetMouseButtonUp(int button) => !_current.MouseButtons[button] && _previous.MouseButtons[button];

    // Touches.

    public static int TouchCount => TouchState.Count;
    public static Touch GetTouch(int index) => TouchState.Get(index);
    public static ReadOnlySpan<Touch> Touches => TouchState.Touches;
    /// <summary>How much the two pinch fingers spread this frame, pixels (wheel up = positive = zoom in).</summary>
    public static float PinchDelta => TouchState.PinchDelta;

    /// <summary>
    /// The device's gravity as a phone held in landscape reports it: x is the sideways tilt in
    /// −1..1 (right positive), and the vector has length 1.
    /// </summary>
    public static Vector3 Acceleration => new(_tilt.X, -MathF.Sqrt(1f - _tilt.X * _tilt.X), 0f);

    // Gamepad (the first one connected).

    public static bool GamepadConnected => _current.GamepadConnected;
    /// <summary>−1..1, y up positive, dead zone removed.</summary>
    public static Vector2 LeftStick => DeadZone(_current.LeftStick);
    public static Vector2 RightStick => DeadZone(_current.RightStick);
    /// <summary>0..1.</summary>
    public static float LeftTrigger => Deadband(_current.LeftTrigger, TriggerDeadZone);
    public static float RightTrigger => Deadband(_current.RightTrigger, TriggerDeadZone);
    public static bool GetGamepadButton(GamepadButton button) => _current.PadButtons[(int)button];
    public static bool GetGamepadButtonDown(GamepadButton button) => _current.PadButtons[(int)button] && !_previous.PadButtons[(int)button];
    public static bool GetGamepadButtonUp(GamepadButton button) => !_current.PadButtons[(int)button] && _previous.PadButtons[(int)button];

    // The frame's sampling, run by the input backend.

    /// <summary>Starts a frame: last frame's state becomes the previous one; the mouse stays where it was unless reported.</summary>
    internal static InputSnapshot BeginPoll()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _current.MousePosition = _previous.MousePosition;
        return _current;
    }

    /// <summary>Derives the frame's smoothed axes, tilt and touches from what the devices reported.</summary>
    internal static void EndPoll()
    {
        var dt = Time.UnscaledDeltaTime;
        InjectedKeys.AddTo(_current);
        NoteLastDevice();
        PressBackKey(_current);
        InputBindings.Table?.PressPadKeys(_current);
        _horizontal.Update(Digital(InputAxis.Horizontal), dt);
        _vertical.Update(Digital(InputAxis.Vertical), dt);
        if (_current.SensorTiltX is { } sensor) _tilt.Set(sensor);
        else _tilt.Update(GetAxisRaw(InputAxis.Horizontal), dt);
        TouchState.Update(_current, dt);
    }

    /// <summary>Read before pad buttons hold their keys, so a pad press counts for the pad.</summary>
    private static void NoteLastDevice()
    {
        if (AnyNewPress(_current.MouseButtons, _previous.MouseButtons)) LastDevice = InputDevice.Pointer;
        else if (AnyNewPress(_current.PadButtons, _previous.PadButtons) ||
                 (DeadZone(_current.LeftStick) != Vector2.Zero && DeadZone(_previous.LeftStick) == Vector2.Zero))
            LastDevice = InputDevice.Gamepad;
        else if (AnyNewPress(_current.Keys, _previous.Keys)) LastDevice = InputDevice.Keyboard;
    }

    private static bool AnyNewPress(bool[] now, bool[] before)
    {
        for (var i = 0; i < now.Length; i++)
            if (now[i] && !before[i]) return true;
        return false;
    }

    internal static InputAxis ParseAxis(string name) => name switch
    {
        HorizontalAxis => InputAxis.Horizontal,
        VerticalAxis => InputAxis.Vertical,
        _ => throw new ArgumentException($"no input axis named \"{name}\"", nameof(name)),
    };

    private static int ParseButton(string name) => InputBindings.Table is { } table && table.TryGetButton(name, out var action)
        ? action
        : throw new ArgumentException($"no input button named \"{name}\"", nameof(name));

    private static bool BackHeld(InputSnapshot snapshot) => snapshot.Keys[(int)BackKey];

    private static void PressBackKey(InputSnapshot snapshot)
    {
        if (!snapshot.GamepadConnected) return;
        foreach (var button in BackPadButtons)
            if (snapshot.PadButtons[(int)button]) snapshot.Keys[(int)BackKey] = true;
    }

    private static float Smoothed(InputAxis axis) => axis == InputAxis.Horizontal ? _horizontal.Value : _vertical.Value;

    private static float Digital(InputAxis axis) => InputBindings.Table?.AxisOf(axis) is (var negative, var positive)
        ? (InputBindings.HeldIn(_current, positive) ? 1f : 0f) - (InputBindings.HeldIn(_current, negative) ? 1f : 0f)
        : 0f;

    /// <summary>Steering from the left stick; pedals from the stick or the triggers (right = throttle).</summary>
    private static float Analog(InputAxis axis)
    {
        var direct = _current.DirectAxes[(int)axis];
        if (axis == InputAxis.Horizontal) return Strongest(LeftStick.X, direct);
        return Strongest(Strongest(LeftStick.Y, RightTrigger - LeftTrigger), direct);
    }

    /// <summary>Whichever source is pushed furthest wins, so keys and a resting stick don't cancel out.</summary>
    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private static Vector2 DeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (length <= StickDeadZone) return Vector2.Zero;
        var scaled = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }

    private static float Deadband(float value, float zone) =>
        value <= zone ? 0f : MathF.Min(1f, (value - zone) / (1f - zone));

    private static void Reset()
    {
        _current = new InputSnapshot();
        _previous = new InputSnapshot();
        LastDevice = InputDevice.Keyboard;
        _horizontal.Reset();
        _vertical.Reset();
        _tilt.Reset();
        TouchState.Reset();
    }
}
