/*
 * Loads a screenshot through Raylib into a managed array, which tests then read by coordinate or
 * measure for darkness.
 */
using Raylib_cs;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Tests.Window;

/// <summary>The pixels of a saved screenshot, row by row from the top.</summary>
internal sealed class ShotPixels
{
    private readonly Color32[] _pixels;

    private ShotPixels(Color32[] pixels, int width, int height) => (_pixels, Width, Height) = (pixels, width, height);

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Only the combined index is bounds-checked: an x past Width reads from the next row instead
    /// of failing.
    /// </summary>
    public Color32 this[int x, int y] => _pixels[x + y * Width];

    public static unsafe ShotPixels Load(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} is not a readable PNG");
        var colors = Raylib.LoadImageColors(image);
        var pixels = new Color32[image.Width * image.Height];
        // The pixels are copied because the native colours are freed just below.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color32(colors[i].R, colors[i].G, colors[i].B, colors[i].A);
        Raylib.UnloadImageColors(colors);
        var shot = new ShotPixels(pixels, image.Width, image.Height);
        Raylib.UnloadImage(image);
        return shot;
    }

    /// <summary>The share of pixels in the rectangle whose brightest channel is below <paramref name="level"/>.</summary>
    public float DarkShare(int x0, int y0, int width, int height, int level)
    {
        var dark = 0;
        for (var y = y0; y < y0 + height; y++)
            for (var x = x0; x < x0 + width; x++)
            {
                var c = this[x, y];
                // The comparison is strict: with a level of 40, a pixel whose brightest channel is
                // 40 does not count as dark. Alpha is ignored.
                if (Math.Max(c.R, Math.Max(c.G, c.B)) < level) dark++;
            }
        // An empty rectangle gives NaN, since this divides zero by zero.
        return dark / (float)(width * height);
    }
}
