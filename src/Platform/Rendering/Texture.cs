using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// An image made in code from pixels, rows from top to bottom. It tiles (wrap repeat) and, with
/// mipmaps, stays calm in the distance. The window backend uploads it once, on first use.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, ReadOnlySpan<Color32> pixels, bool mipmaps = true)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs at least one pixel, not {width}x{height}.");
        if (pixels.Length != width * height)
            throw new ArgumentException($"{width}x{height} needs {width * height} pixels, got {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels.ToArray();
        Mipmaps = mipmaps;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public bool Mipmaps { get; }

    internal Color32[] Pixels { get; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
