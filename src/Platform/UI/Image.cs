using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// A picture or a coloured shape filling its rect: a sprite tinted by Color, or a plain or
/// rounded panel with an optional border and drop shadow. Opacity fades all of it.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius in canvas units; 0 = square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Draw the inside; off leaves only the border (an outline).</summary>
    public bool FillCenter { get; set; } = true;

    public float BorderWidth { get; set; }
    public Color BorderColor { get; set; } = Color.White;

    /// <summary>Offset of a soft shadow under the shape; zero = no shadow.</summary>
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.35f);

    internal override void Draw(IUiPainter painter, in UiFrame frame, Color color)
    {
        var rect = frame.Rect;
        var unit = MathF.Min(frame.Scale.X, frame.Scale.Y);
        var radius = CornerRadius * unit;
        if (ShadowOffset != Vector2.Zero && ShadowColor.A > 0)
            painter.FillRoundedRect(rect.Offset(ShadowOffset * frame.Scale), radius, Faded(ShadowColor, color.A));
        if (Sprite != null) painter.DrawSprite(Sprite, rect, color);
        else if (FillCenter && color.A > 0) painter.FillRoundedRect(rect, radius, color);
        if (BorderWidth > 0) painter.StrokeRoundedRect(rect, radius, BorderWidth * unit, Faded(BorderColor, color.A));
    }

    private static Color Faded(Color c, float alpha) => c.WithAlpha(c.A * alpha);
}
