/*
 * Checks the GIF encoder from the outside: a test fills a GifFrameRing, Encode turns it into bytes
 * in memory, and GifDecoder reads them back for comparison with the ring. The road frames are
 * judged by PSNR because their gradients need more colours than a GIF table holds, while the noise
 * and rectangle tests demand exact pixels. The remaining tests cover delay rounding, rejected
 * input and what ImageMagick's identify makes of a written file.
 */
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Platform.Tests.Services.Gif;

public sealed class GifEncoderTests
{
    [Theory]
    [InlineData(256, 144, GifPaletteMode.Shared)]
    [InlineData(256, 192, GifPaletteMode.Shared)]
    [InlineData(256, 144, GifPaletteMode.PerFrame)]
    public void Road_frames_come_back_as_a_looping_GIF89a_close_to_the_source(int width, int height, GifPaletteMode mode)
    {
        // Sixty frames overfill the ring, so the frame count below also shows that the encoder
        // writes what the ring kept, not what was added.
        var frames = RoadFrames.Ring(width, height, 60);

        var gif = GifDecoder.Decode(Encode(frames, mode));

        Assert.Equal("GIF89a", gif.Version);
        Assert.Equal((width, height), (gif.Width, gif.Height));
        Assert.Equal(0, gif.LoopCount);
        Assert.Equal(GifFrameRing.DefaultCapacity, gif.Frames.Count);
        Assert.All(gif.Frames, f => Assert.Equal(7, f.DelayCentiseconds));
        // 45 dB corresponds to a mean squared error of about 2.06, or roughly 1.4 levels per
        // channel.
        Assert.InRange(GifQuality.Psnr(frames, gif), 45, double.PositiveInfinity);
    }

    /// <summary>
    /// Noise in colours that each fill their own histogram cell must survive exactly: it fills the
    /// LZW table many times over and changes almost every pixel between frames.
    /// </summary>
    [Theory]
    [InlineData(GifPaletteMode.Shared, 200)]
    [InlineData(GifPaletteMode.PerFrame, 255)]
    public void Few_colours_survive_exactly(GifPaletteMode mode, int colours)
    {
        var random = new Random(5);
        // The counts stay under the 256 entries of a GIF colour table, so no colour has to be
        // merged with another.
        var palette = new byte[colours * 3];
        for (var i = 0; i < colours; i++)
        {
            // Distinct 6-bit cells, at their cells' exact values.
            var cell = i * 997 % (1 << 18);
            // The 18-bit cell is split into three 6-bit parts, each shifted to the top of its
            // byte. For i = 1 the cell is 997, which gives 0, 15 and 37 and so the colour (0, 60,
            // 148).
            palette[i * 3] = (byte)((cell >> 12) << 2);
            palette[i * 3 + 1] = (byte)(((cell >> 6) & 63) << 2);
            palette[i * 3 + 2] = (byte)((cell & 63) << 2);
        }
        var frames = new GifFrameRing(97, 61, capacity: 6);
        var frame = new byte[frames.FrameBytes];
        for (var f = 0; f < frames.Capacity; f++)
        {
            for (var p = 0; p < 97 * 61; p++)
            {
                // Later frames keep part of the picture, so unchanged regions are exercised too.
                if (f > 0 && p % 97 < 30) continue;
                // The buffer carries over from frame to frame, so the 30 columns skipped above
                // still hold the first frame's noise.
                var c = random.Next(colours);
                palette.AsSpan(c * 3, 3).CopyTo(frame.AsSpan(p * 3));
            }
            frames.Add(frame);
        }

        var gif = GifDecoder.Decode(Encode(frames, mode));

        for (var f = 0; f < frames.Count; f++)
            Assert.True(frames.Frame(f).SequenceEqual(gif.Frames[f].Rgb), $"frame {f} differs");
    }

    [Fact]
    public void After_the_first_frame_only_the_changed_rectangle_is_written()
    {
        var frames = new GifFrameRing(40, 30, capacity: 3);
        var frame = new byte[frames.FrameBytes];
        Array.Fill(frame, (byte)90);
        frames.Add(frame);
        // An unchanged frame still needs a block of its own to carry its delay; the test expects a
        // single transparent pixel for it.
        frames.Add(frame);
        // Columns 5 to 8 and rows 10 to 12 change, hence the expected block at (5, 10), 4 wide and
        // 3 high.
        for (var y = 10; y < 13; y++)
            for (var x = 5; x < 9; x++)
                frame.AsSpan((y * 40 + x) * 3, 3).Fill(250);
        frames.Add(frame);

        var gif = GifDecoder.Decode(Encode(frames, GifPaletteMode.Shared));

        Assert.Equal((0, 0, 40, 30, false), Block(gif.Frames[0]));
        Assert.Equal((0, 0, 1, 1, true), Block(gif.Frames[1]));
        Assert.Equal((5, 10, 4, 3, true), Block(gif.Frames[2]));
        Assert.True(frames.Frame(2).SequenceEqual(gif.Frames[2].Rgb));
    }

    /// <summary>
    /// 65 ms is the tie: 6.5 must become 7, which rounding halves to even would turn into 6.
    /// </summary>
    [Theory]
    [InlineData(67, 7)]
    [InlineData(65, 7)]
    [InlineData(64, 6)]
    [InlineData(100, 10)]
    [InlineData(0, 0)]
    public void Delays_are_written_to_the_nearest_hundredth(int milliseconds, int centiseconds)
    {
        Assert.Equal(centiseconds, GifEncoder.ToCentiseconds(milliseconds));
    }

    [Fact]
    public void Frames_of_another_size_or_none_at_all_are_rejected()
    {
        var encoder = new GifEncoder(8, 8);
        var taller = new GifFrameRing(8, 9);
        // The ring needs a frame here, otherwise its emptiness could cause the exception instead
        // of its height.
        taller.Add(new byte[taller.FrameBytes]);

        Assert.Throws<ArgumentException>(() => encoder.Encode(taller, Stream.Null));
        Assert.Throws<ArgumentException>(() => encoder.Encode(new GifFrameRing(8, 8), Stream.Null));
    }

    [FactWithTool("identify")]
    public void ImageMagick_reads_the_file_as_256_by_144_looping_with_7_hundredths_per_frame()
    {
        // The process id keeps test runs in parallel processes from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"voxeldash-identify-{Environment.ProcessId}.gif");
        try
        {
            File.WriteAllBytes(path, Encode(RoadFrames.Ring(256, 144, 45), GifPaletteMode.Shared));

            var lines = ExternalTool.Run("identify", "-format", "%m %W %H %T\n", path).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // The [0] suffix limits the long report to the first frame, which is enough to read
            // the loop count.
            var verbose = ExternalTool.Run("identify", "-verbose", path + "[0]");

            Assert.Equal(45, lines.Length);
            Assert.All(lines, line => Assert.Equal("GIF 256 144 7", line));
            Assert.Contains("Iterations: 0", verbose);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static (int, int, int, int, bool) Block(DecodedFrame frame) => (frame.Left, frame.Top, frame.Width, frame.Height, frame.Transparent);

    /// <summary>
    /// Takes the encoder's size from the ring, so a size mismatch cannot arise here; the rejection
    /// test builds its encoder itself for that reason.
    /// </summary>
    private static byte[] Encode(GifFrameRing frames, GifPaletteMode mode)
    {
        using var stream = new MemoryStream();
        new GifEncoder(frames.Width, frames.Height, mode).Encode(frames, stream);
        return stream.ToArray();
    }
}
