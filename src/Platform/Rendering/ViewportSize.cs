using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Size in pixels of the picture the cameras draw: the window's, kept current by the window
/// backend; headless runs keep the size the host was asked for.
/// </summary>
internal static class ViewportSize
{
    static ViewportSize()
    {
        Reset();
        GameHost.RunStarting += Reset;
    }

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;

    public static void Set(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    private static void Reset()
    {
        var options = GameHost.Current?.Options;
        if (options != null) Set(options.WindowWidth, options.WindowHeight);
    }
}
