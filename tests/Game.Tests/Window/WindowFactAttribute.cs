using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Window;

/// <summary>A test that opens the game's window: skipped where no X display answers.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private static readonly string? Missing = DisplayProbe.WhyUnavailable();

    public WindowFactAttribute()
    {
        if (Missing != null) Skip = $"{Missing} (run under xvfb-run -a -s \"-screen 0 1280x720x24\")";
    }
}

/// <summary>A table of window cases: skipped where no X display answers.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DisplayProbe.WhyUnavailable() is { } missing) Skip = $"{missing} (run under xvfb-run -a -s \"-screen 0 1280x720x24\")";
    }
}
