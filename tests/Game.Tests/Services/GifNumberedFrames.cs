using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Game.Tests.Services;

/// <summary>Frames numbered from 1: every pixel of frame n is (n, 255 - n, n / 2), so a frame says which capture it was.</summary>
internal sealed class GifNumberedFrames : IFrameCapture
{
    public int Captured { get; private set; }

    public bool TryCapture(Span<byte> rgb, int width, int height)
    {
        Captured++;
        var n = (byte)Captured;
        for (var i = 0; i < width * height * 3; i += 3)
        {
            rgb[i] = n;
            rgb[i + 1] = (byte)(255 - n);
            rgb[i + 2] = (byte)(n / 2);
        }
        return true;
    }

    /// <summary>The capture number a frame carries.</summary>
    public static int NumberOf(ReadOnlySpan<byte> rgb) => rgb[0];
}
