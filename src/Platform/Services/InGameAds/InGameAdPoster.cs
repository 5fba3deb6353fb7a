using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Ads;

namespace VoxelDash.Platform.Services.InGameAds;

/// <summary>
/// A house advert as a wide banner texture for billboards and building fronts: the game's deep
/// colour, a border, its voxel emblem with a darker side between speed stripes in its accent, and a
/// band in its button colour along the bottom.
/// </summary>
public static class InGameAdPoster
{
    public const int Width = 256;
    public const int Height = 64;

    private const int Border = 3;
    private const int Band = 10;

    public static Texture Paint(SiblingGame game) => new($"poster_{game.Id}", Width, Height, PaintPixels(game));

    /// <summary>The poster's pixels, top row first, for a texture or an interface sprite.</summary>
    public static Color32[] PaintPixels(SiblingGame game)
    {
        var pixels = new Color32[Width * Height];
        var background = game.Background.ToColor32();
        var edge = game.Accent.ToColor32();
        var band = game.Button.ToColor32();
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var onBorder = x < Border || y < Border || x >= Width - Border || y >= Height - Border;
            pixels[y * Width + x] = onBorder ? edge : y >= Height - Border - Band ? band : background;
        }
        PaintStripes(edge, pixels);
        PaintEmblem(game, pixels);
        return pixels;
    }

    private static void PaintEmblem(SiblingGame game, Color32[] pixels)
    {
        var room = Height - 2 * Border - Band - 6;
        var cell = Math.Max(1, Math.Min(room / game.EmblemHeight, (Width / 3) / game.EmblemWidth));
        var x0 = (Width - cell * game.EmblemWidth) / 2;
        var y0 = Border + 3 + (room - cell * game.EmblemHeight) / 2;
        var side = Math.Max(1, cell / 3);
        foreach (var (dx, shade) in new[] { (side, 0.45f), (0, 0f) })
            for (var row = 0; row < game.EmblemHeight; row++)
            for (var column = 0; column < game.EmblemWidth; column++)
                if (game.EmblemColorAt(column, row) is { } color)
                    Fill(pixels, x0 + column * cell + dx, y0 + row * cell + dx, cell, Color.Lerp(color, Color.Black, shade).ToColor32());
    }

    /// <summary>Three stripes each side of the middle, longer toward the centre line.</summary>
    private static void PaintStripes(Color32 color, Color32[] pixels)
    {
        var middle = (Height - Band) / 2;
        for (var k = -1; k <= 1; k++)
        {
            var y = middle + k * 10 - 2;
            var length = 70 - Math.Abs(k) * 24;
            for (var x = 0; x < length; x++)
            {
                Fill(pixels, Border + 8 + x, y, 1, color);
                Fill(pixels, Width - Border - 9 - x, y, 1, color);
                Fill(pixels, Border + 8 + x, y + 1, 1, color);
                Fill(pixels, Width - Border - 9 - x, y + 1, 1, color);
            }
        }
    }

    private static void Fill(Color32[] pixels, int x, int y, int size, Color32 color)
    {
        for (var py = Math.Max(0, y); py < Math.Min(Height, y + size); py++)
        for (var px = Math.Max(0, x); px < Math.Min(Width, x + size); px++)
            pixels[py * Width + px] = color;
    }
}
