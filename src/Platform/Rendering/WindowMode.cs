using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// The window the player wants: borderless fullscreen or a window, and vsync. The window backend
/// applies a change at the start of the next frame; F11 and Alt+Enter flip <see cref="Fullscreen"/>
/// and say so, so the game can remember it. Headless runs keep the wish and apply nothing.
/// </summary>
public static class WindowMode
{
    static WindowMode() => GameHost.RunStarting += Reset;

    public static bool Fullscreen { get; set; }

    public static bool VSync { get; set; } = true;

    /// <summary>The window really is fullscreen now (false without a window).</summary>
    public static bool IsFullscreen { get; internal set; }

    /// <summary>The window really waits for the display's refresh now (false without a window).</summary>
    public static bool IsVSync { get; internal set; }

    /// <summary>The player flipped the wish (the fullscreen key, or <see cref="Toggle"/>); the argument is the new one.</summary>
    public static event Action<bool>? FullscreenToggled;

    /// <summary>Flips the wish as the fullscreen key does, and says so.</summary>
    public static void Toggle()
    {
        Fullscreen = !Fullscreen;
        FullscreenToggled?.Invoke(Fullscreen);
    }

    private static void Reset()
    {
        Fullscreen = IsFullscreen = IsVSync = false;
        VSync = true;
        FullscreenToggled = null;
    }
}
