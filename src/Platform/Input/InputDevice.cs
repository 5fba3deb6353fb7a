namespace VoxelDash.Platform.Input;

/// <summary>What the player last pressed something on.</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
    /// <summary>The mouse, or a finger.</summary>
    Pointer,
}
