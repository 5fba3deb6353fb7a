using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.Ads;

/// <summary>
/// One of the maker's other games as the house adverts promote it: its name, a line about it, its
/// colours and a small voxel emblem. Emblem rows use '#' for the body colour, '+' for the accent,
/// '@' for ink and '.' for nothing.
/// </summary>
public sealed class SiblingGame
{
    /// <summary>How far, in cells, the blocks' sides show.</summary>
    private const float DepthCells = 0.3f;
    private const float SideShade = 0.45f;

    private readonly string[] _emblem;

    public SiblingGame(string id, string title, string tagline, Color body, Color accent, Color ink, Color background, Color button, string[] emblem)
    {
        if (emblem.Length == 0 || emblem.Any(row => row.Length != emblem[0].Length))
            throw new ArgumentException($"the emblem of {title} must be a non-empty rectangle", nameof(emblem));
        Id = id;
        Title = title;
        Tagline = tagline;
        Body = body;
        Accent = accent;
        Ink = ink;
        Background = background;
        Button = button;
        _emblem = emblem;
    }

    /// <summary>Short lower-case name, used as the advert's instance name.</summary>
    public string Id { get; }
    public string Title { get; }
    public string Tagline { get; }
    public Color Body { get; }
    public Color Accent { get; }
    public Color Ink { get; }
    /// <summary>The deep colour behind the advert.</summary>
    public Color Background { get; }
    /// <summary>The colour of the play button.</summary>
    public Color Button { get; }

    public int EmblemWidth => _emblem[0].Length;
    public int EmblemHeight => _emblem.Length;

    /// <summary>Draws the emblem as voxels fitted and centred in a rect, each block casting its darker side down and right.</summary>
    public void DrawEmblem(IUiPainter painter, in CanvasRect area)
    {
        var cell = MathF.Floor(MathF.Min(area.Width / (EmblemWidth + DepthCells), area.Height / (EmblemHeight + DepthCells)));
        var depth = MathF.Max(1f, MathF.Round(cell * DepthCells));
        var x0 = area.X + (area.Width - cell * EmblemWidth - depth) * 0.5f;
        var y0 = area.Y + (area.Height - cell * EmblemHeight - depth) * 0.5f;
        DrawCells(painter, x0 + depth, y0 + depth, cell, SideShade);
        DrawCells(painter, x0, y0, cell, 0f);
    }

    private void DrawCells(IUiPainter painter, float x0, float y0, float cell, float shade)
    {
        for (var row = 0; row < EmblemHeight; row++)
        for (var column = 0; column < EmblemWidth; column++)
        {
            if (ColorOf(_emblem[row][column]) is not { } color) continue;
            var voxel = new CanvasRect(x0 + column * cell, y0 + row * cell, cell, cell);
            painter.FillRect(voxel, shade > 0 ? Color.Lerp(color, Color.Black, shade) : color);
        }
    }

    /// <summary>The emblem's colour at a cell, or null where it has none.</summary>
    public Color? EmblemColorAt(int column, int row) => ColorOf(_emblem[row][column]);

    private Color? ColorOf(char code) => code switch
    {
        '#' => Body,
        '+' => Accent,
        '@' => Ink,
        _ => null,
    };
}
