namespace VoxelDash.Platform.Input;

/// <summary>
/// The keys and pad buttons of one action. A pad button holds the first key down, so code that
/// reads that key (the drive model reads Shift for nitro) works from the pad too.
/// </summary>
internal sealed record ActionBinding(InputAction Action, Key[] Keys, GamepadButton[] PadButtons);
