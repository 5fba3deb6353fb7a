using System.Runtime.InteropServices;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Copies what has been drawn to the window into a render target of half its size on the GPU,
/// each texel the mean of the 2x2 window pixels it covers. A filtered copy to half size costs
/// software GL about two thirds of a pixel-for-pixel copy, and whoever shrinks it further reads a
/// quarter of the pixels.
/// </summary>
internal static partial class ScreenCopy
{
    private const int ReadFramebuffer = 0x8CA8;  // GL_READ_FRAMEBUFFER
    private const int DrawFramebuffer = 0x8CA9;  // GL_DRAW_FRAMEBUFFER
    private const int ColorBufferBit = 0x4000;   // GL_COLOR_BUFFER_BIT
    private const int Linear = 0x2601;           // GL_LINEAR

    /// <summary>The size of the copy of a window of this size.</summary>
    public static (int Width, int Height) HalfOf(int width, int height) => (Math.Max(width / 2, 1), Math.Max(height / 2, 1));

    /// <summary>Copies the window's colour into the framebuffer of a target of <see cref="HalfOf"/> its size; rows keep GL's bottom-up order.</summary>
    public static void Halved(uint targetFramebuffer, int width, int height)
    {
        var (halfWidth, halfHeight) = HalfOf(width, height);
        rlBindFramebuffer(ReadFramebuffer, 0);
        rlBindFramebuffer(DrawFramebuffer, targetFramebuffer);
        // A pixel of the copy centres between four window pixels: linear filtering averages them.
        glBlitFramebuffer(0, 0, halfWidth * 2, halfHeight * 2, 0, 0, halfWidth, halfHeight, ColorBufferBit, Linear);
        rlBindFramebuffer(DrawFramebuffer, 0);
    }

    // raylib's own blit is fixed to nearest filtering; raylib loads GL through libGL on X11.
    [LibraryImport("libGL.so.1")]
    private static partial void glBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1,
        int dstX0, int dstY0, int dstX1, int dstY1, int mask, int filter);

    [LibraryImport("raylib")]
    private static partial void rlBindFramebuffer(uint target, uint framebuffer);
}
