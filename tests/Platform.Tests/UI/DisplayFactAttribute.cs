using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.UI;

/// <summary>
/// A test that opens a real window: skipped when no X display answers, because raylib's
/// InitWindow kills the process without one (run under xvfb-run to include them).
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    private static readonly string? Missing = DisplayProbe.WhyUnavailable();

    /// <summary>Why window tests are skipped here; null when a display answers.</summary>
    internal static string? SkipReason => Missing == null ? null : $"{Missing} (run under xvfb-run -a -s \"-screen 0 1280x720x24\")";

    public DisplayFactAttribute()
    {
        if (SkipReason != null) Skip = SkipReason;
    }
}
