namespace VoxelDash.Platform.Engine;

/// <summary>
/// Frame times in fixed memory: buckets growing by 1 % from 1 µs to a minute. A percentile is
/// read as the upper edge of its bucket, so it is never below the true value and at most 1 %
/// above it (the maximum is kept exactly); a day-long run takes no more room than a second.
/// </summary>
public sealed class FrameTimeHistogram
{
    public const double SmallestMs = 0.001;
    public const double LargestMs = 60_000;
    public const double Growth = 1.01;

    private static readonly double LogGrowth = Math.Log(Growth);
    private static readonly int BucketCount = (int)Math.Ceiling(Math.Log(LargestMs / SmallestMs) / LogGrowth) + 1;

    private readonly long[] _counts = new long[BucketCount];

    public long Count { get; private set; }
    public double Max { get; private set; }

    public void Add(double ms)
    {
        _counts[BucketOf(ms)]++;
        Count++;
        if (ms > Max) Max = ms;
    }

    /// <summary>The value below which a share <paramref name="p"/> of the frames lie (0 with no frames).</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        // The same rank as a sorted list's element ceil(p·n) − 1.
        var rank = Math.Clamp((long)Math.Ceiling(p * Count) - 1, 0, Count - 1);
        long seen = 0;
        for (var i = 0; i < _counts.Length; i++)
        {
            seen += _counts[i];
            if (seen > rank) return Math.Min(UpperEdge(i), Max);
        }
        return Max;
    }

    private static int BucketOf(double ms)
    {
        if (!(ms > SmallestMs)) return 0;
        var i = (int)Math.Ceiling(Math.Log(ms / SmallestMs) / LogGrowth);
        return Math.Min(i, BucketCount - 1);
    }

    private static double UpperEdge(int bucket) => SmallestMs * Math.Pow(Growth, bucket);
}
