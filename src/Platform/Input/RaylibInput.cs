/*
 * Fills the frame's InputSnapshot from raylib's current device state. PolledInput.Poll calls Read
 * between Input.BeginPoll and Input.EndPoll; Read copies keys and mouse, then hands over to
 * ReadGamepad. Two static tables, built once when the type initializes, translate our Key and
 * GamepadButton values to raylib's, so a frame only walks arrays. Short key taps come from
 * RaylibKeyPresses, whose queue has to be taken after raylib's poll and before Read runs. Between
 * frames the instance remembers only whether each trigger's readings can be believed.
 */
using Raylib_cs;
using RaylibPad = Raylib_cs.GamepadButton;

namespace VoxelDash.Platform.Input;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad from raylib once per frame, allocation-free.
/// A key tapped and let go within one frame reads as down for that frame.
/// </summary>
public sealed class RaylibInput : PolledInput
{
    private const int MaxGamepads = 4;

    /// <summary>
    /// Indexed by the enum's numeric value, which is also the index into the snapshot's Keys and
    /// PadButtons; the lengths match because both sides count the same enum.
    /// </summary>
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private static readonly RaylibPad[] PadMap = BuildPadMap();

    /// <summary>
    /// Kept per trigger across frames, since a trigger proves itself once and may then rest at any
    /// position.
    /// </summary>
    private bool _leftTriggerTrusted;
    private bool _rightTriggerTrusted;

    private protected override void Read(InputSnapshot snapshot)
    {
        // Both sources are needed: a held key is queued at its press, not on each later frame,
        // while a tap already up again shows only in the queue.
        for (var i = 0; i < KeyMap.Length; i++) snapshot.Keys[i] = Raylib.IsKeyDown(KeyMap[i]) || RaylibKeyPresses.WasPressed((int)KeyMap[i]);
        snapshot.MousePosition = Raylib.GetMousePosition();
        // Slots 0, 1 and 2 are left, right and middle, the same order ScriptedInput.SetMouseButton
        // uses.
        snapshot.MouseButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        snapshot.MouseButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        snapshot.MouseButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        snapshot.Scroll = Raylib.GetMouseWheelMoveV();
        ReadGamepad(snapshot);
    }

    /// <summary>
    /// With no pad it writes nothing to the snapshot, so the pad fields stay as Input.BeginPoll
    /// handed them over.
    /// </summary>
    private void ReadGamepad(InputSnapshot snapshot)
    {
        var pad = FirstGamepad();
        if (pad < 0)
        {
            // Forgetting the trust here makes a pad that is plugged in later prove its triggers
            // afresh.
            _leftTriggerTrusted = _rightTriggerTrusted = false;
            return;
        }
        snapshot.GamepadConnected = true;
        for (var i = 0; i < PadMap.Length; i++) snapshot.PadButtons[i] = Raylib.IsGamepadButtonDown(pad, PadMap[i]);
        // raylib's stick y grows downward; ours grows upward.
        snapshot.LeftStick = new(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        snapshot.RightStick = new(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
        snapshot.LeftTrigger = Trigger(pad, GamepadAxis.LeftTrigger, ref _leftTriggerTrusted);
        snapshot.RightTrigger = Trigger(pad, GamepadAxis.RightTrigger, ref _rightTriggerTrusted);
    }

    /// <summary>
    /// The lowest occupied slot wins, so with pads in slots 1 and 3 only slot 1 is read; −1 means
    /// none.
    /// </summary>
    private static int FirstGamepad()
    {
        for (var i = 0; i < MaxGamepads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }

    /// <summary>raylib reports a trigger as −1 (released) … 1 (pulled); ours is 0..1.</summary>
    private static float Trigger(int pad, GamepadAxis axis, ref bool trusted)
    {
        var raw = Raylib.GetGamepadAxisMovement(pad, axis);
        // Some pads read 0 (half pulled) until the trigger is first touched: trust a trigger only
        // once it has read released, or a resting pad would hold the throttle half open.
        if (raw < -0.5f) trusted = true;
        // Maps −1 to 0, 0 to 0.5 and 1 to 1; an untrusted trigger gives 0 whatever it reads. A
        // first reading of −0.6 earns trust and returns 0.2 in the same call.
        return trusted ? Math.Clamp((raw + 1f) * 0.5f, 0f, 1f) : 0f;
    }

    /// <summary>
    /// Relies on Key values running from 0 without gaps, or the index would pass the array's end. A
    /// Key without an arm in ToRaylib throws here, during type initialization, rather than when it
    /// is pressed.
    /// </summary>
    private static KeyboardKey[] BuildKeyMap()
    {
        var keys = Enum.GetValues<Key>();
        var map = new KeyboardKey[keys.Length];
        foreach (var key in keys) map[(int)key] = ToRaylib(key);
        return map;
    }

    /// <summary>
    /// The range arms add an offset, so both enums must list those keys in the same unbroken order:
    /// Key.C is Key.A + 2 and becomes KeyboardKey.A + 2.
    /// </summary>
    private static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        >= Key.Keypad0 and <= Key.Keypad9 => KeyboardKey.Kp0 + (key - Key.Keypad0),
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.Insert => KeyboardKey.Insert,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Minus => KeyboardKey.Minus,
        Key.Equals => KeyboardKey.Equal,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        Key.Semicolon => KeyboardKey.Semicolon,
        Key.Apostrophe => KeyboardKey.Apostrophe,
        Key.LeftBracket => KeyboardKey.LeftBracket,
        Key.RightBracket => KeyboardKey.RightBracket,
        Key.Backslash => KeyboardKey.Backslash,
        Key.Grave => KeyboardKey.Grave,
        Key.KeypadEnter => KeyboardKey.KpEnter,
        Key.KeypadPlus => KeyboardKey.KpAdd,
        Key.KeypadMinus => KeyboardKey.KpSubtract,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "no raylib key for this key"),
    };

    /// <summary>
    /// Has the same needs as BuildKeyMap: gapless values from 0 and an arm for every button.
    /// </summary>
    private static RaylibPad[] BuildPadMap()
    {
        var buttons = Enum.GetValues<GamepadButton>();
        var map = new RaylibPad[buttons.Length];
        foreach (var button in buttons) map[(int)button] = ToRaylib(button);
        return map;
    }

    /// <summary>
    /// raylib names buttons by position: RightFace is the A/B/X/Y cluster, LeftFace the d-pad.
    /// LeftTrigger1 and RightTrigger1 are the bumpers; the analog triggers are read as axes in
    /// Trigger.
    /// </summary>
    private static RaylibPad ToRaylib(GamepadButton button) => button switch
    {
        GamepadButton.A => RaylibPad.RightFaceDown,
        GamepadButton.B => RaylibPad.RightFaceRight,
        GamepadButton.X => RaylibPad.RightFaceLeft,
        GamepadButton.Y => RaylibPad.RightFaceUp,
        GamepadButton.LeftBumper => RaylibPad.LeftTrigger1,
        GamepadButton.RightBumper => RaylibPad.RightTrigger1,
        GamepadButton.Back => RaylibPad.MiddleLeft,
        GamepadButton.Start => RaylibPad.MiddleRight,
        GamepadButton.LeftStick => RaylibPad.LeftThumb,
        GamepadButton.RightStick => RaylibPad.RightThumb,
        GamepadButton.DpadUp => RaylibPad.LeftFaceUp,
        GamepadButton.DpadDown => RaylibPad.LeftFaceDown,
        GamepadButton.DpadLeft => RaylibPad.LeftFaceLeft,
        GamepadButton.DpadRight => RaylibPad.LeftFaceRight,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "no raylib button for this button"),
    };
}
