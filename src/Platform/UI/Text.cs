using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// A text in a canvas, with the rich-text subset (&lt;size=N&gt;, &lt;color=#RRGGBB&gt;,
/// &lt;color=name&gt;) and '\n' line breaks. Setting the same string again costs nothing.
/// Texts let clicks through unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    /// <summary>The block that parses and lays out the string.</summary>
    public TextBlock Block { get; } = new();

    public string Value
    {
        get => Block.Value;
        set => Block.Value = value;
    }

    /// <inheritdoc cref="TextBlock.SetValue"/>
    public void SetValue(ReadOnlySpan<char> value) => Block.SetValue(value);

    public float FontSize
    {
        get => Block.FontSize;
        set => Block.FontSize = value;
    }

    public TextAlignment Alignment
    {
        get => Block.Alignment;
        set => Block.Alignment = value;
    }

    public bool Wrap
    {
        get => Block.Wrap;
        set => Block.Wrap = value;
    }

    public float LineSpacing
    {
        get => Block.LineSpacing;
        set => Block.LineSpacing = value;
    }

    public float OutlineWidth
    {
        get => Block.OutlineWidth;
        set => Block.OutlineWidth = value;
    }

    public Color OutlineColor
    {
        get => Block.OutlineColor;
        set => Block.OutlineColor = value;
    }

    public Vector2 ShadowOffset
    {
        get => Block.ShadowOffset;
        set => Block.ShadowOffset = value;
    }

    public Color ShadowColor
    {
        get => Block.ShadowColor;
        set => Block.ShadowColor = value;
    }

    internal override void Draw(IUiPainter painter, in UiFrame frame, Color color) =>
        Block.Draw(painter, frame.Rect, color, frame.Scale.Y);
}
