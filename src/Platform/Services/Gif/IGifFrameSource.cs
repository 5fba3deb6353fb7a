namespace VoxelDash.Platform.Services.Gif;

/// <summary>
/// Supplies the frame being shown at GIF size: the windowed renderer draws it into a small render
/// target and reads back only that. Headless runs have none.
/// </summary>
public interface IGifFrameSource
{
    /// <summary>Fills <paramref name="rgb"/> with width × height RGB pixels, top row first; false when no frame is available.</summary>
    bool TryCapture(Span<byte> rgb, int width, int height);
}
