namespace VoxelDash.Game.State;

/// <summary>When the road shows its on-screen driving buttons (stored values; never renumber).</summary>
public enum DrivingButtons
{
    /// <summary>Hidden while the player drives with keys or a pad; shown once the mouse or a finger presses.</summary>
    AfterPointerPress = 0,
    Always = 1,
    Never = 2,
}
