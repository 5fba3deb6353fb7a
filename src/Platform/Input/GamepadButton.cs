namespace VoxelDash.Platform.Input;

/// <summary>Gamepad buttons by position (A = bottom face button, B = right, X = left, Y = top).</summary>
public enum GamepadButton
{
    A, B, X, Y,
    LeftBumper, RightBumper,
    Back, Start,
    LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}
