using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// The look of keyboard focus everywhere, on canvases and overlays: a bright ring with a dark rim
/// just outside the focused widget, readable on light and dark backgrounds alike.
/// </summary>
public static class FocusRing
{
    public const float Gap = 5f;
    public const float Thickness = 4f;
    public const float RimThickness = 2f;

    public static readonly Color RingColor = new(1f, 0.86f, 0.25f);
    public static readonly Color RimColor = new(0.04f, 0.04f, 0.06f, 0.85f);

    /// <summary>Draws the ring around a widget's rect whose corners have this radius.</summary>
    public static void Draw(IUiPainter painter, in CanvasRect widget, float cornerRadius)
    {
        var ring = widget.Inset(-(Gap + Thickness));
        var radius = cornerRadius > 0 ? cornerRadius + Gap + Thickness : 0f;
        painter.StrokeRoundedRect(ring.Inset(-RimThickness), radius + RimThickness, RimThickness, RimColor);
        painter.StrokeRoundedRect(ring, radius, Thickness, RingColor);
        painter.StrokeRoundedRect(ring.Inset(Thickness), MathF.Max(0, radius - Thickness), RimThickness, RimColor);
    }
}
