/*
 * Compares the percentiles that a FrameTimeHistogram reads back with the exact ones, taken from
 * the same frames after sorting. Frames builds a repeatable set for each name in Shapes, and the
 * theory feeds it to both sides. The remaining tests cover values outside the bucket range and a
 * histogram that holds nothing.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class FrameTimeHistogramTests
{
    public static TheoryData<string> Shapes => new() { "flat", "spiky", "tiny", "one" };

    private static double[] Frames(string shape)
    {
        var random = new Random(3);
        return shape switch
        {
            "flat" => Enumerable.Range(0, 10_000).Select(_ => 4 + random.NextDouble() * 12).ToArray(),
            // Mostly quick frames with a few hitches, as a race with spawns.
            "spiky" => Enumerable.Range(0, 10_000).Select(i => i % 97 == 0 ? 80 + random.NextDouble() * 200 : 2 + random.NextDouble()).ToArray(),
            "tiny" => Enumerable.Range(0, 500).Select(_ => random.NextDouble() * 0.01).ToArray(),
            _ => [16.6],
        };
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Percentiles_are_never_below_the_exact_ones_and_at_most_one_percent_above(string shape)
    {
        var frames = Frames(shape);
        var histogram = new FrameTimeHistogram();
        foreach (var f in frames) histogram.Add(f);
        var sorted = frames.OrderBy(x => x).ToArray();
        foreach (var p in new[] { 0.5, 0.9, 0.99, 0.999, 1.0 })
        {
            // Nearest rank: the smallest frame that has at least the share p at or below it. With
            // 500 frames and p = 0.5 that is index 250 - 1 = 249; the single frame of "one" gives
            // index 0 for each p.
            var exact = sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
            var read = histogram.Percentile(p);
            Assert.True(read >= exact, $"p{p}: {read} < {exact}");
            // For very short frames one percent is finer than the histogram resolves, so a reading
            // up to SmallestMs passes there.
            Assert.True(read <= Math.Max(exact * 1.01, FrameTimeHistogram.SmallestMs), $"p{p}: {read} is more than 1 % above {exact}");
        }
        Assert.Equal(sorted[^1], histogram.Max);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(1e9)]
    public void Values_outside_the_range_land_in_the_end_buckets_without_failing(double ms)
    {
        var histogram = new FrameTimeHistogram();
        histogram.Add(ms);
        histogram.Add(5);
        Assert.Equal(2, histogram.Count);
        Assert.True(histogram.Percentile(1.0) > 0);
    }

    [Fact]
    public void An_empty_histogram_reads_zero() => Assert.Equal(0, new FrameTimeHistogram().Percentile(0.99));
}
