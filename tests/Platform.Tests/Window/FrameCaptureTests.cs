/*
 * Tests the capture that hands drawn frames to the GIF recorder, by polling it between the frames
 * of a hidden window. Capturing takes two steps: a first TryCapture returns false but registers
 * the request, then frames are run, and a later call fills the caller's RGB buffer. Both tests
 * follow that order, one checking the picture and the other the age of the frame.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;

using VoxelDash.Platform.Tests.UI;

namespace VoxelDash.Platform.Tests.Window;

/// <summary>The GIF recorder's frames: the drawn world shrunk to GIF size, top row first.</summary>
public class FrameCaptureTests
{
    private const int Width = 256;
    private const int Height = 144;

    [DisplayFact]
    public void A_requested_frame_is_the_drawn_world_at_the_asked_size_top_row_first()
    {
        var red = new Color32(230, 30, 30);
        using var host = WindowHost.Create(_ =>
        {
            SceneKit.Camera();
            // A wide unlit wall from the eye's height upwards: the top half of the picture.
            SceneKit.Place(SceneKit.Block(red), new Vector3(0, 0, 25f), scale: 40f,
                material: new Platform.Rendering.Material { Unlit = true });
        });
        var source = WindowHost.Graphics(host).FrameCapture;
        var rgb = new byte[Width * Height * 3];

        host.RunFrames(1);
        Assert.False(source.TryCapture(rgb, Width, Height)); // the first request starts the copying
        host.RunFrames(2);
        Assert.True(source.TryCapture(rgb, Width, Height));

        // Rows 10 and 134 lie far from the horizon at row 72, so blending at that edge during
        // shrinking cannot disturb either sample.
        Assert.Equal(red, Pixel(rgb, Width / 2, 10));
        Assert.True(Near(SceneKit.Background, Pixel(rgb, Width / 2, Height - 10)), $"bottom is {Pixel(rgb, Width / 2, Height - 10)}");
    }

    [DisplayFact]
    public void After_a_pause_in_requests_no_stale_frame_is_handed_out()
    {
        using var host = WindowHost.Create(_ => SceneKit.Camera());
        var source = WindowHost.Graphics(host).FrameCapture;
        var rgb = new byte[Width * Height * 3];
        source.TryCapture(rgb, Width, Height);
        host.RunFrames(1);
        Assert.True(source.TryCapture(rgb, Width, Height));

        host.RunFrames(100);
        // The refused call also restarts the copying, which is why a single frame is enough for
        // the next call to succeed.
        Assert.False(source.TryCapture(rgb, Width, Height));
        host.RunFrames(1);
        Assert.True(source.TryCapture(rgb, Width, Height));
    }

    /// <summary>
    /// Rows are packed without padding at three bytes a pixel, so (128, 10) starts at (128 + 10 *
    /// 256) * 3 = 8064.
    /// </summary>
    private static Color32 Pixel(byte[] rgb, int x, int y)
    {
        var i = (x + y * Width) * 3;
        return new Color32(rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    private static bool Near(Color32 a, Color32 b) => Screenshot.Near(a, b);
}
