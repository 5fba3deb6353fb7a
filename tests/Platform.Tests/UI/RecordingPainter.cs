using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Tests.UI;

/// <summary>
/// A painter with a fixed-pitch font (each letter half its size wide) that writes down what is
/// drawn; with Recording off it only counts, so steady frames can be checked for allocations.
/// </summary>
internal sealed class RecordingPainter : IUiPainter
{
    public readonly List<string> Calls = new();
    public readonly List<(string Text, Vector2 At, float Size, Color Color, TextOutline Outline)> Texts = new();
    public bool Recording = true;
    public int Count;

    public CanvasRect WindowArea => Letterbox.CanvasArea;

    public void FillRect(in CanvasRect rect, Color color) => Note("rect", rect);

    public void FillRoundedRect(in CanvasRect rect, float radius, Color color) => Note("fill", rect);

    public void StrokeRoundedRect(in CanvasRect rect, float radius, float thickness, Color color) => Note("stroke", rect);

    public void DrawSprite(Sprite sprite, in CanvasRect rect, Color tint) => Note("sprite", rect);

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color, TextOutline outline = default)
    {
        Count++;
        if (!Recording) return;
        Calls.Add($"text '{text}'");
        Texts.Add((text.ToString(), topLeft, size, color, outline));
    }

    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.5f;

    public void Clear()
    {
        Calls.Clear();
        Texts.Clear();
        Count = 0;
    }

    private void Note(string what, in CanvasRect rect)
    {
        Count++;
        if (Recording) Calls.Add($"{what} {rect.X},{rect.Y},{rect.Width},{rect.Height}");
    }
}
