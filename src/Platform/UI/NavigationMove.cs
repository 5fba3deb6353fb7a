namespace VoxelDash.Platform.UI;

/// <summary>A step of keyboard or gamepad focus: a direction on screen, or the next or previous in reading order.</summary>
public enum NavigationMove
{
    None,
    Up,
    Down,
    Left,
    Right,
    /// <summary>Tab: the next in reading order, wrapping round.</summary>
    Next,
    /// <summary>Shift+Tab.</summary>
    Previous,
}
