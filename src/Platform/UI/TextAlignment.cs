namespace VoxelDash.Platform.UI;

/// <summary>Where a text's lines sit in its rect, in reading order of the nine places.</summary>
public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
