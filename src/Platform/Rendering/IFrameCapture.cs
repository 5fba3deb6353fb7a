namespace VoxelDash.Platform.Rendering;

/// <summary>
/// The renderer's port for small copies of the frame being shown: the windowed renderer draws the
/// frame into a small render target and reads back only that. Headless runs have none.
/// </summary>
public interface IFrameCapture
{
    /// <summary>Fills <paramref name="rgb"/> with width × height RGB pixels, top row first; false when no frame is available.</summary>
    bool TryCapture(Span<byte> rgb, int width, int height);
}
