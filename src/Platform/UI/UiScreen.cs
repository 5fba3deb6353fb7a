using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>The window the interface is laid into. Windowed runs follow the real window; headless runs and tests set it.</summary>
public static class UiScreen
{
    static UiScreen() => GameHost.RunStarting += Reset;

    /// <summary>The current fit of the canvas into the window.</summary>
    public static Letterbox Letterbox { get; private set; } = Letterbox.ForWindow(1280, 720);

    public static void SetWindowSize(int width, int height)
    {
        if (width != Letterbox.WindowWidth || height != Letterbox.WindowHeight) Letterbox = Letterbox.ForWindow(width, height);
    }

    private static void Reset() => Letterbox = Letterbox.ForWindow(1280, 720);
}
