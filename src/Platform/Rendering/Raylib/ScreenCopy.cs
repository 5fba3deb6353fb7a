using System.Runtime.InteropServices;

namespace VoxelDash.Platform.Rendering;

/// <summary>Copies what has been drawn to the window, pixel for pixel, into a render target on the GPU.</summary>
internal static partial class ScreenCopy
{
    private const int ReadFramebuffer = 0x8CA8;  // GL_READ_FRAMEBUFFER
    private const int DrawFramebuffer = 0x8CA9;  // GL_DRAW_FRAMEBUFFER
    private const int ColorBufferBit = 0x4000;   // GL_COLOR_BUFFER_BIT

    /// <summary>Copies the window's colour into the framebuffer of a target of the same size; rows keep GL's bottom-up order.</summary>
    public static void To(uint targetFramebuffer, int width, int height)
    {
        rlBindFramebuffer(ReadFramebuffer, 0);
        rlBindFramebuffer(DrawFramebuffer, targetFramebuffer);
        rlBlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        rlBindFramebuffer(DrawFramebuffer, 0);
    }

    // Raylib-cs 7.0.2 binds rlBlitFramebuffer without its parameters; this is raylib 5.5's real signature.
    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight,
        int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    [LibraryImport("raylib")]
    private static partial void rlBindFramebuffer(uint target, uint framebuffer);
}
