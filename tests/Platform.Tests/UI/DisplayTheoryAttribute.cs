namespace VoxelDash.Platform.Tests.UI;

/// <summary>A table of window cases, skipped as <see cref="DisplayFactAttribute"/> is when no X display answers.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (DisplayFactAttribute.SkipReason != null) Skip = DisplayFactAttribute.SkipReason;
    }
}
