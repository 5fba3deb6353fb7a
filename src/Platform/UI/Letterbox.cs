using System.Numerics;

namespace VoxelDash.Platform.UI;

/// <summary>
/// How the 1280x720 canvas sits in a window: scaled uniformly to fit and centred. Where the
/// window's shape differs, the canvas's root reaches past the reference into the margins on the
/// sides or at the top and bottom (<see cref="WindowArea"/>), so edge anchors follow the window.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public const float CanvasWidth = 1280f;
    public const float CanvasHeight = 720f;

    public static readonly CanvasRect CanvasArea = new(0, 0, CanvasWidth, CanvasHeight);

    public static Letterbox ForWindow(int width, int height)
    {
        // A minimised window reports 0x0; keep the transform invertible.
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        var scale = MathF.Min(width / CanvasWidth, height / CanvasHeight);
        return new Letterbox(scale, (width - CanvasWidth * scale) * 0.5f, (height - CanvasHeight * scale) * 0.5f, width, height);
    }

    public Vector2 WindowToCanvas(Vector2 pixels) => new((pixels.X - OffsetX) / Scale, (pixels.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(canvas.X * Scale + OffsetX, canvas.Y * Scale + OffsetY);

    /// <summary>The whole window in canvas units, bars included (full-screen overlays cover it).</summary>
    public CanvasRect WindowArea => new(-OffsetX / Scale, -OffsetY / Scale, WindowWidth / Scale, WindowHeight / Scale);
}
