using System.Numerics;

namespace VoxelDash.Platform.UI;

/// <summary>An axis-aligned rectangle in canvas units: origin at the top left, y growing downwards.</summary>
public readonly record struct CanvasRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Edges count as inside on the top and left only, so two touching rects never both claim a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public CanvasRect Inset(float amount) => new(X + amount, Y + amount, Width - 2 * amount, Height - 2 * amount);

    public CanvasRect Offset(Vector2 delta) => new(X + delta.X, Y + delta.Y, Width, Height);

    /// <summary>This rect scaled about a point (used for the pressed look of a button).</summary>
    public CanvasRect ScaledAbout(Vector2 origin, float scale) =>
        new(origin.X + (X - origin.X) * scale, origin.Y + (Y - origin.Y) * scale, Width * scale, Height * scale);
}
