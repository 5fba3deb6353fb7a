/*
 * Turns a host's current frame into pixels that tests can query. Take saves a PNG through the
 * host, and Load decodes it with Raylib into a managed array stored row by row. The queries then
 * work on that array alone, so the file and the native image are already released when a test gets
 * its Screenshot.
 */
using Raylib_cs;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Window;

/// <summary>A saved PNG read back into pixels, with the questions the window tests ask of it.</summary>
internal sealed class Screenshot
{
    private readonly Color32[] _pixels;

    private Screenshot(int width, int height, Color32[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Saves the host's frame to a temporary PNG and loads it back.</summary>
    public static Screenshot Take(GameHost host)
    {
        // A folder of its own per call keeps simultaneous runs apart and lets the recursive delete
        // remove nothing else.
        var path = Path.Combine(Path.GetTempPath(), "voxeldash-window-tests", Guid.NewGuid().ToString("N"), "frame.png");
        Assert.True(host.SaveScreenshot(path), "the screenshot was not saved");
        try
        {
            return Load(path);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    /// <summary>
    /// x must stay below Width, or the index lands in a later row.
    /// </summary>
    public Color32 At(int x, int y) => _pixels[x + y * Width];

    public int DistinctColors() => _pixels.Distinct().Count();

    /// <summary>Mean position of the pixels that differ from the background; null when none do.</summary>
    public (float X, float Y)? CentroidOfNot(Color32 background)
    {
        // Sums are long because a 2560x1440 frame can add up to about 4.7 billion in x, more than
        // an int holds.
        long sx = 0, sy = 0, n = 0;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (!Near(At(x, y), background)) { sx += x; sy += y; n++; }
        return n == 0 ? null : ((float)sx / n, (float)sy / n);
    }

    /// <summary>
    /// Compares channel by channel with the limit included, so 20 and 26 are near but 20 and 27 are
    /// not. Alpha is ignored.
    /// </summary>
    public static bool Near(Color32 a, Color32 b, int tolerance = 6) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    private static unsafe Screenshot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // Sits inside the try so that the image is unloaded even when this check fails.
            Assert.True(image.Width > 0, $"{path} is not a readable PNG");
            var colors = Raylib.LoadImageColors(image);
            var pixels = new Color32[image.Width * image.Height];
            for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color32(colors[i].R, colors[i].G, colors[i].B, colors[i].A);
            // The native colours are freed only after the loop has copied them into managed
            // memory.
            Raylib.UnloadImageColors(colors);
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
