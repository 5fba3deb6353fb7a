namespace VoxelDash.Platform.UI;

/// <summary>
/// One frame of focus input from the keyboard or a gamepad: a move (arrows, d-pad, stick, Tab) and
/// the submit key (Enter, Space, the pad's A), which works the focused widget as a held press.
/// </summary>
public readonly record struct UiNavigation(NavigationMove Move, bool SubmitHeld, bool SubmitPressed, bool SubmitReleased)
{
    /// <summary>A key was pressed this frame that asks for focus.</summary>
    public bool Asked => Move != NavigationMove.None || SubmitPressed;
}
