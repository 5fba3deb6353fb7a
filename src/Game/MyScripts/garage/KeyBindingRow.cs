using VoxelDash.Game.Controls;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Garage;

/// <summary>One action's line on the key-bindings page: what its keyboard and pad buttons say.</summary>
public sealed class KeyBindingRow(InputAction action, Text keys, Text pad)
{
    public InputAction Action { get; } = action;
    public Text Keys { get; } = keys;
    public Text Pad { get; } = pad;
}
