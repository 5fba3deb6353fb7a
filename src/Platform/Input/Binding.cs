namespace VoxelDash.Platform.Input;

/// <summary>
/// The keys and pad buttons of one action. A pad button also holds the first key down, so code
/// that reads that key works from the pad too.
/// </summary>
public sealed class Binding(IEnumerable<Key> keys, IEnumerable<GamepadButton> padButtons)
{
    public List<Key> Keys { get; } = [.. keys];
    public List<GamepadButton> PadButtons { get; } = [.. padButtons];

    public Binding Copy() => new(Keys, PadButtons);
}
