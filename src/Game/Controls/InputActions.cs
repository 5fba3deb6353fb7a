using System.Runtime.CompilerServices;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Controls;

/// <summary>
/// The desktop controls: by default arrows/WASD drive and steer, Space is the handbrake (the
/// "Jump" button), Shift nitro, C camera, H horn, M map, N night and day, and a gamepad's d-pad and buttons do the
/// same. Every action can be rebound for keyboard and pad; the player's bindings are stored by
/// action name and read back at every start, a stored name that is no key or button is skipped.
/// (Esc and the pad's B are the phone's back key, and F11 and Alt+Enter belong to the window.)
/// </summary>
public static class InputActions
{
    public static readonly InputAction[] All = Enum.GetValues<InputAction>();

    private static readonly BindingTable Defaults = CreateDefaults();

    /// <summary>The table in use: the defaults, then the stored choices once <see cref="LoadStored"/> ran.</summary>
    public static BindingTable Table { get; private set; } = CopyOfDefaults();

    // The engine reads its axes and "Jump" from the game's table from the first run on.
    [ModuleInitializer]
    internal static void InstallForEveryRun()
    {
        Install();
        GameHost.RunStarting += Install;
    }

    public static bool Held(InputAction action) => InputBindings.Held((int)action);

    public static bool Pressed(InputAction action) => InputBindings.Pressed((int)action);

    public static bool Released(InputAction action) => InputBindings.Released((int)action);

    public static Binding Of(InputAction action) => Table[(int)action];

    public static Binding DefaultOf(InputAction action) => Defaults[(int)action];

    /// <summary>The player's stored bindings replace the defaults action by action.</summary>
    public static void LoadStored()
    {
        foreach (var action in All)
        {
            var binding = Table[(int)action];
            var name = action.ToString();
            if (SettingsStore.Has(Keys.DesktopKeysOf(name))) Replace(binding.Keys, Parse<Key>(SettingsStore.ReadString(Keys.DesktopKeysOf(name))));
            if (SettingsStore.Has(Keys.DesktopPadOf(name))) Replace(binding.PadButtons, Parse<GamepadButton>(SettingsStore.ReadString(Keys.DesktopPadOf(name))));
        }
    }

    /// <summary>The action answers to this key alone on the keyboard, stored at once.</summary>
    public static void BindKey(InputAction action, Key key)
    {
        Replace(Of(action).Keys, [key]);
        Store(action);
    }

    /// <summary>The action answers to this pad button alone on the pad, stored at once.</summary>
    public static void BindPad(InputAction action, GamepadButton button)
    {
        Replace(Of(action).PadButtons, [button]);
        Store(action);
    }

    /// <summary>Every action back to its default keys and buttons; the stored choices are removed.</summary>
    public static void ResetToDefaults()
    {
        foreach (var action in All)
        {
            Table[(int)action] = Defaults[(int)action];
            SettingsStore.Remove(Keys.DesktopKeysOf(action.ToString()));
            SettingsStore.Remove(Keys.DesktopPadOf(action.ToString()));
        }
    }

    public static bool KeyConflicts(InputAction action, Key key) => Table.KeyConflicts((int)action, key);

    public static bool PadConflicts(InputAction action, GamepadButton button) => Table.PadConflicts((int)action, button);

    /// <summary>One of the action's keys or pad buttons is bound to another action too.</summary>
    public static bool HasConflict(InputAction action) => AnyKeyConflict(action) || AnyPadConflict(action);

    public static bool AnyKeyConflict(InputAction action)
    {
        foreach (var key in Of(action).Keys)
            if (KeyConflicts(action, key)) return true;
        return false;
    }

    public static bool AnyPadConflict(InputAction action)
    {
        foreach (var button in Of(action).PadButtons)
            if (PadConflicts(action, button)) return true;
        return false;
    }

    private static void Install()
    {
        Table = CopyOfDefaults();
        InputBindings.Table = Table;
    }

    private static void Store(InputAction action)
    {
        var binding = Of(action);
        SettingsStore.WriteString(Keys.DesktopKeysOf(action.ToString()), string.Join(',', binding.Keys));
        SettingsStore.WriteString(Keys.DesktopPadOf(action.ToString()), string.Join(',', binding.PadButtons));
    }

    private static List<T> Parse<T>(string text) where T : struct, Enum
    {
        var parsed = new List<T>();
        foreach (var name in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) && !parsed.Contains(value)) parsed.Add(value);
        return parsed;
    }

    private static void Replace<T>(List<T> target, List<T> values)
    {
        target.Clear();
        target.AddRange(values);
    }

    private static BindingTable CopyOfDefaults()
    {
        var table = NewTable();
        foreach (var action in All) table[(int)action] = Defaults[(int)action];
        return table;
    }

    private static BindingTable NewTable()
    {
        var table = new BindingTable(Array.ConvertAll(All, a => a.ToString()));
        table.SetAxis(InputAxis.Horizontal, (int)InputAction.SteerLeft, (int)InputAction.SteerRight);
        table.SetAxis(InputAxis.Vertical, (int)InputAction.Reverse, (int)InputAction.Accelerate);
        table.NameButton(JumpButton, (int)InputAction.Handbrake);
        return table;
    }

    /// <summary>The engine's button name for the handbrake.</summary>
    public const string JumpButton = "Jump";

    private static BindingTable CreateDefaults()
    {
        var table = NewTable();
        Set(InputAction.SteerLeft, [Key.Left, Key.A], [GamepadButton.DpadLeft]);
        Set(InputAction.SteerRight, [Key.Right, Key.D], [GamepadButton.DpadRight]);
        Set(InputAction.Accelerate, [Key.Up, Key.W], [GamepadButton.DpadUp]);
        Set(InputAction.Reverse, [Key.Down, Key.S], [GamepadButton.DpadDown]);
        Set(InputAction.Handbrake, [Key.Space], [GamepadButton.A]);
        Set(InputAction.Nitro, [Key.LeftShift, Key.RightShift], [GamepadButton.RightBumper]);
        Set(InputAction.Camera, [Key.C], [GamepadButton.Y]);
        Set(InputAction.Horn, [Key.H], [GamepadButton.X]);
        Set(InputAction.Map, [Key.M], [GamepadButton.LeftBumper]);
        Set(InputAction.DayNight, [Key.N], [GamepadButton.LeftStick]);
        return table;

        void Set(InputAction action, Key[] keys, GamepadButton[] buttons) => table[(int)action] = new Binding(keys, buttons);
    }
}
