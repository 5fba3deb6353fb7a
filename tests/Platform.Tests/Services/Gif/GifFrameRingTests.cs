/*
 * Checks that GifFrameRing keeps the newest frames in a fixed number of slots. The tests push
 * frames through Add and read them back by age through Frame, where index 0 is the oldest frame
 * still held. Between them they pin down copying, size checks, bounds and a capacity of zero, and
 * that adding frames allocates no memory.
 */
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Platform.Tests.Services.Gif;

public sealed class GifFrameRingTests
{
    [Fact]
    public void Keeps_only_the_last_frames_oldest_first()
    {
        var ring = new GifFrameRing(4, 3);
        var frame = new byte[ring.FrameBytes];
        for (var i = 0; i < 100; i++)
        {
            // The fill value names the frame: with n frames kept, the oldest reads 100 - n and the
            // newest 99, all below 256, so the cast wraps none of them.
            Array.Fill(frame, (byte)i);
            ring.Add(frame);
        }

        Assert.Equal(GifFrameRing.DefaultCapacity, ring.Count);
        for (var i = 0; i < ring.Count; i++)
            Assert.All(ring.Frame(i).ToArray(), b => Assert.Equal(100 - ring.Count + i, b));
    }

    [Fact]
    public void A_frame_is_copied_in_so_the_callers_buffer_can_be_reused()
    {
        var ring = new GifFrameRing(2, 2, capacity: 3);
        var frame = new byte[ring.FrameBytes];
        frame[0] = 7;
        ring.Add(frame);
        frame[0] = 9;

        Assert.Equal(7, ring.Frame(0)[0]);
    }

    [Fact]
    public void Adding_frames_allocates_nothing()
    {
        var ring = new GifFrameRing(256, 144);
        var frame = new byte[ring.FrameBytes];
        void AddFrames()
        {
            for (var i = 0; i < 1000; i++)
            {
                frame[i % frame.Length] = (byte)i;
                ring.Add(frame);
            }
        }
        // A first pass, so the runtime's recompiling of the hot loop is not counted.
        AddFrames();

        // The counter covers this thread alone, so work on other threads cannot disturb the zero
        // expected below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        AddFrames();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_frame_of_the_wrong_size_is_rejected(int extraBytes)
    {
        // One byte short and one byte over both throw, and the count shows that nothing was
        // stored.
        var ring = new GifFrameRing(4, 4);

        Assert.Throws<ArgumentException>(() => ring.Add(new byte[ring.FrameBytes + extraBytes]));
        Assert.Equal(0, ring.Count);
    }

    [Fact]
    public void Reading_past_the_newest_frame_is_an_error()
    {
        var ring = new GifFrameRing(2, 2);
        ring.Add(new byte[ring.FrameBytes]);

        Assert.Throws<ArgumentOutOfRangeException>(() => ring.Frame(1).Length);
    }

    [Fact]
    public void A_ring_of_no_frames_keeps_none_and_a_negative_capacity_is_refused()
    {
        var ring = new GifFrameRing(4, 3, capacity: 0);
        ring.Add(new byte[ring.FrameBytes]);

        Assert.Equal(0, ring.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => ring.Frame(0).Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => new GifFrameRing(4, 3, capacity: -1));
    }
}
