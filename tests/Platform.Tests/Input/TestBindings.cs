/*
 * Builds a fresh table and makes it the current one in the static InputBindings.Table, replacing
 * that of an earlier test.
 */
using VoxelDash.Platform.Input;

namespace VoxelDash.Platform.Tests.Input;

/// <summary>A small game's bindings for the input tests: four directions on the axes, "Jump", and a boost on either Shift.</summary>
internal static class TestBindings
{
    /// <summary>
    /// Each number is an index into the name list given to BindingTable, so both must keep the same
    /// order.
    /// </summary>
    public const int Left = 0, Right = 1, Down = 2, Up = 3, Jump = 4, Boost = 5;

    public static BindingTable Install()
    {
        var table = new BindingTable(["Left", "Right", "Down", "Up", "Jump", "Boost"]);
        // Order matters within a binding: a pad button holds the first key listed, here Left and
        // not A.
        table[Left] = new Binding([Key.Left, Key.A], [GamepadButton.DpadLeft]);
        table[Right] = new Binding([Key.Right, Key.D], [GamepadButton.DpadRight]);
        table[Down] = new Binding([Key.Down, Key.S], [GamepadButton.DpadDown]);
        table[Up] = new Binding([Key.Up, Key.W], [GamepadButton.DpadUp]);
        table[Jump] = new Binding([Key.Space], [GamepadButton.A]);
        table[Boost] = new Binding([Key.LeftShift, Key.RightShift], [GamepadButton.RightBumper]);
        table.SetAxis(InputAxis.Horizontal, Left, Right);
        table.SetAxis(InputAxis.Vertical, Down, Up);
        table.NameButton("Jump", Jump);
        InputBindings.Table = table;
        return table;
    }
}
