using Raylib_cs;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// A picture for images: RGBA pixels, top row first. The window copies it to the GPU when first
/// drawn and again after <see cref="MarkChanged"/>; headless runs never do.
/// </summary>
public sealed class Sprite : IDisposable
{
    public Sprite(int width, int height, Color32[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (pixels != null && pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} pixels for a {width}x{height} sprite", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels ?? new Color32[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }

    /// <summary>Grows each time the pixels are marked as changed.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    internal Texture2D Texture;
    internal int UploadedVersion = -1;

    /// <summary>Call after editing <see cref="Pixels"/> so the next frame shows the new picture.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Frees the GPU copy at the next frame; the sprite is not drawn after this.</summary>
    public void Dispose() => IsDisposed = true;
}
