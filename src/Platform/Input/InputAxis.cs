namespace VoxelDash.Platform.Input;

/// <summary>The named axes: "Horizontal" (steering, right positive) and "Vertical" (pedals, forward positive).</summary>
public enum InputAxis
{
    Horizontal,
    Vertical,
}
