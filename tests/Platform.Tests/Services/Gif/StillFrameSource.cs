using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Platform.Tests.Services.Gif;

/// <summary>A frame source that copies one prepared frame: capturing costs what a read-back copy costs, and allocates nothing.</summary>
internal sealed class StillFrameSource(byte[] frame) : IFrameCapture
{
    public bool TryCapture(Span<byte> rgb, int width, int height)
    {
        frame.CopyTo(rgb);
        return true;
    }
}
