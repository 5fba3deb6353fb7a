using System.Numerics;
using Raylib_cs;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Tests.Window;
using Xunit.Abstractions;
using Color = VoxelDash.Platform.Engine.Color;
using Material = VoxelDash.Platform.Rendering.Material;

namespace VoxelDash.Platform.Tests.Rendering;

/// <summary>
/// A scene drawn in a hidden 1280x720 window by the real renderer, with a level camera at the
/// origin looking along +Z, and its last frame read back as pixels.
/// </summary>
internal sealed class SceneWindow : IDisposable
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "voxeldash-render-tests");

    private readonly ITestOutputHelper _output;
    private Raylib_cs.Image _image;

    /// <param name="build">Makes the scene; it gets the camera, which it may move.</param>
    public SceneWindow(ITestOutputHelper output, Action<Camera> build)
    {
        _output = output;
        Host = WindowHost.Create(_ =>
        {
            var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            Camera = eye.AddComponent<Camera>(c => c.FarClipPlane = 200f);
            build(Camera);
        });
        Host.RunFrames(2);
    }

    public GameHost Host { get; }

    public Camera Camera { get; private set; } = null!;

    public RaylibGraphics Graphics => WindowHost.Graphics(Host);

    /// <summary>Draws frames, then keeps the last one (saved under a name for the eye) for pixel reads.</summary>
    public void Shoot(string name, int frames = 1)
    {
        Host.RunFrames(frames);
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, name + ".png");
        Assert.True(Host.SaveScreenshot(path));
        _output.WriteLine($"screenshot: {path}");
        Release();
        _image = Raylib.LoadImage(path);
    }

    public Color32 At(int x, int y)
    {
        var c = Raylib.GetImageColor(_image, x, y);
        return new Color32(c.R, c.G, c.B, c.A);
    }

    /// <summary>The pixel where a world point is drawn.</summary>
    public Color32 At(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return At((int)p.X, (int)p.Y);
    }

    public void Dispose()
    {
        Release();
        Host.Dispose();
    }

    private void Release()
    {
        if (_image.Width > 0) Raylib.UnloadImage(_image);
        _image = default;
    }

    /// <summary>A block of one colour, drawn with its own material.</summary>
    public static MeshRenderer Block(Vector3 center, float size, Color32 color, Material? material = null)
    {
        var go = new GameObject("block");
        go.Transform.Position = center;
        return go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Box(Vector3.Zero, new Vector3(size), color);
            if (material != null) r.Material = material;
        });
    }

    public static void AssertNear(Color expected, Color32 actual, string where, int tolerance = 6)
    {
        var e = expected.ToColor32();
        var close = Math.Abs(e.R - actual.R) <= tolerance && Math.Abs(e.G - actual.G) <= tolerance && Math.Abs(e.B - actual.B) <= tolerance;
        Assert.True(close, $"{where}: expected about {e.R},{e.G},{e.B}, found {actual.R},{actual.G},{actual.B}");
    }
}
