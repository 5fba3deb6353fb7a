using System.Runtime.InteropServices;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Hands the GL commands recorded so far to the driver. Software GL records a frame's draws on
/// the main thread and rasterises them on its worker threads only when flushed, at the latest
/// when the frame is shown; flushing along the way lets the workers fill pixels while the main
/// thread is still recording the rest, instead of one after the other.
/// </summary>
internal static partial class GlQueue
{
    /// <summary>Draws recorded between two flushes: enough to be worth a flush, few enough to start the workers early.</summary>
    public const int DrawsPerFlush = 32;

    public static void Flush() => glFlush();

    // raylib loads GL through libGL on X11 and has no flush of its own.
    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();
}
