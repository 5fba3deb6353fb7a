using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Window;

/// <summary>A hidden 1280x720 window running one scene built by the test (tests using it are <see cref="UI.DisplayFactAttribute"/>s).</summary>
internal static class WindowHost
{
    /// <summary>
    /// Some tests hard-code pixel positions such as the centre (640, 360), so they must change
    /// along with this size.
    /// </summary>
    public const int Width = 1280;
    public const int Height = 720;

    public static GameHost Create(Action<Scene> build)
    {
        var options = new HostOptions { HiddenWindow = true, NoStore = true, WindowWidth = Width, WindowHeight = Height };
        var host = new GameHost(options, [new SceneDefinition("Window", build)]);
        host.LoadFirstScene("Window");
        return host;
    }

    /// <summary>
    /// The cast throws if the host runs on any other graphics class.
    /// </summary>
    public static RaylibGraphics Graphics(GameHost host) => (RaylibGraphics)host.Graphics;
}
