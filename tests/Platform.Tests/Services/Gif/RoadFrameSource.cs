using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Platform.Tests.Services.Gif;

/// <summary>A frame source whose n-th capture is road frame n (drawn at n ÷ 15 s), as <see cref="RoadFrames.Ring"/> draws them.</summary>
internal sealed class RoadFrameSource : IFrameCapture
{
    public int Captures { get; private set; }
    public bool Available { get; set; } = true;

    public bool TryCapture(Span<byte> rgb, int width, int height)
    {
        if (!Available) return false;
        var frame = new byte[rgb.Length];
        RoadFrames.Draw(frame, width, height, Captures++ / 15f);
        frame.CopyTo(rgb);
        return true;
    }
}
