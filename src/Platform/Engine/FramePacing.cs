namespace VoxelDash.Platform.Engine;

/// <summary>
/// How fast a window's frames come: the player's <see cref="Cap"/> when one is set, otherwise the
/// game's <see cref="Time.TargetFrameRate"/>. Headless and fixed-time runs are never paced.
/// </summary>
public static class FramePacing
{
    /// <summary>Used for "the display's rate" while the display does not tell its rate (Xvfb says 0).</summary>
    public const int FallbackDisplayRate = 60;

    static FramePacing() => GameHost.RunStarting += () => Cap = null;

    public static FrameCap? Cap { get; set; }

    /// <summary>The display's refresh rate in Hz as the window backend last read it; 0 when unknown.</summary>
    public static int DisplayRate { get; internal set; }

    /// <summary>Frames per second to wait for; 0 means no waiting.</summary>
    public static int FramesPerSecond(int gameTarget) => Cap switch
    {
        FrameCap.Fps30 => 30,
        FrameCap.Fps60 => 60,
        FrameCap.Display => DisplayRate > 0 ? DisplayRate : FallbackDisplayRate,
        FrameCap.None => 0,
        _ => gameTarget,
    };
}
