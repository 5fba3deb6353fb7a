using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// Draws interface shapes in canvas units (1280x720, y down); the window's painter maps them to
/// the letterboxed window. Canvases and overlays draw only through this.
/// </summary>
public interface IUiPainter
{
    /// <summary>The whole window in canvas units, bars included.</summary>
    CanvasRect WindowArea { get; }

    void FillRect(in CanvasRect rect, Color color);

    /// <summary>A rect with rounded corners; a radius of half the height gives a pill, of half a square a disc.</summary>
    void FillRoundedRect(in CanvasRect rect, float radius, Color color);

    /// <summary>A border drawn inside the rect's edge.</summary>
    void StrokeRoundedRect(in CanvasRect rect, float radius, float thickness, Color color);

    void DrawSprite(Sprite sprite, in CanvasRect rect, Color tint);

    /// <summary>One line of text with its top left corner at a point; size is the letter height.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color, TextOutline outline = default);

    /// <summary>Width of a line of text; widths of consecutive pieces add up.</summary>
    float MeasureText(ReadOnlySpan<char> text, float size);
}
