namespace VoxelDash.Platform.Engine;

/// <summary>A player's limit on the frame rate of a window.</summary>
public enum FrameCap
{
    Fps30,
    Fps60,
    /// <summary>The display's refresh rate.</summary>
    Display,
    /// <summary>As fast as the machine goes (vsync, when on, still waits for the display).</summary>
    None,
}
