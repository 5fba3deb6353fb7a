namespace VoxelDash.Platform.Input;

/// <summary>
/// The desktop controls, in one place: arrows/WASD drive and steer, Space is the handbrake (the
/// "Jump" button), Shift nitro, C camera, H horn, M map, N night and day, Esc the phone's back key; a gamepad's
/// d-pad, sticks, triggers and buttons do the same. (F11 and Alt+Enter, fullscreen, belong to the
/// window.)
/// </summary>
public static class InputActions
{
    private static readonly ActionBinding[] ByAction = Index(CreateBindings());

    /// <summary>Any of the action's keys is down this frame.</summary>
    public static bool Held(InputAction action) => HeldIn(Input.CurrentSnapshot, action);

    /// <summary>The action went from not held to held this frame.</summary>
    public static bool Pressed(InputAction action) => Held(action) && !HeldIn(Input.PreviousSnapshot, action);

    /// <summary>The action went from held to not held this frame.</summary>
    public static bool Released(InputAction action) => !Held(action) && HeldIn(Input.PreviousSnapshot, action);

    /// <summary>Holds the first key of every binding whose pad button is down.</summary>
    internal static void PressPadKeys(InputSnapshot snapshot)
    {
        if (!snapshot.GamepadConnected) return;
        foreach (var binding in ByAction)
            foreach (var button in binding.PadButtons)
                if (snapshot.PadButtons[(int)button]) snapshot.Keys[(int)binding.Keys[0]] = true;
    }

    internal static bool HeldIn(InputSnapshot snapshot, InputAction action)
    {
        foreach (var key in ByAction[(int)action].Keys)
            if (snapshot.Keys[(int)key]) return true;
        return false;
    }

    private static ActionBinding[] CreateBindings() =>
    [
        new(InputAction.SteerLeft, [Key.Left, Key.A], [GamepadButton.DpadLeft]),
        new(InputAction.SteerRight, [Key.Right, Key.D], [GamepadButton.DpadRight]),
        new(InputAction.Accelerate, [Key.Up, Key.W], [GamepadButton.DpadUp]),
        new(InputAction.Reverse, [Key.Down, Key.S], [GamepadButton.DpadDown]),
        new(InputAction.Handbrake, [Key.Space], [GamepadButton.A]),
        new(InputAction.Nitro, [Key.LeftShift, Key.RightShift], [GamepadButton.RightBumper]),
        new(InputAction.Camera, [Key.C], [GamepadButton.Y]),
        new(InputAction.Horn, [Key.H], [GamepadButton.X]),
        new(InputAction.Map, [Key.M], [GamepadButton.LeftBumper]),
        new(InputAction.DayNight, [Key.N], [GamepadButton.LeftStick]),
        new(InputAction.Back, [Key.Escape], [GamepadButton.B, GamepadButton.Back]),
    ];

    private static ActionBinding[] Index(ActionBinding[] bindings)
    {
        var byAction = new ActionBinding[Enum.GetValues<InputAction>().Length];
        foreach (var b in bindings) byAction[(int)b.Action] = b;
        return byAction;
    }
}
