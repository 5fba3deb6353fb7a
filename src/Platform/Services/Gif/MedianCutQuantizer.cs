/*
 * Turns pixels into a palette. Clear empties the histogram, Add may then run repeatedly to pile
 * pixels into it, and BuildPalette reads it without changing it. BuildPalette lists the used bins
 * in _bins and cuts that list into boxes, each a contiguous slice; Split reorders bins only inside
 * its own slice, so the other boxes stay valid. The work arrays are shared by these steps, so an
 * instance must not be used by two threads at once.
 */
namespace VoxelDash.Platform.Services.Gif;

/// <summary>
/// Builds a palette by median cut over a histogram of 6 bits per channel. Each bin keeps the exact
/// sum of its pixels, so a palette entry is the true mean of the colours it stands for. The box
/// with the largest squared error is split along its widest channel where the two halves' error is
/// least. Buffers are allocated once per quantizer.
/// </summary>
internal sealed class MedianCutQuantizer
{
    private const int ChannelBits = 6;
    private const int Drop = 8 - ChannelBits;
    private const int BinCount = 1 << (3 * ChannelBits);

    private readonly int[] _count = new int[BinCount];
    /// <summary>
    /// Three sums per bin, red at bin * 3, then green and blue. They are long because 8,421,505
    /// pixels of value 255 in one bin already pass the int limit.
    /// </summary>
    private readonly long[] _sum = new long[BinCount * 3];
    private readonly int[] _bins = new int[BinCount];
    private readonly int[] _sortKeys = new int[BinCount];
    private double[] _prefixCount = [];
    private double[] _prefixSum = [];
    private double[] _prefixSquares = [];
    private readonly Box[] _boxes = new Box[256];

    public void Clear()
    {
        Array.Clear(_count);
        Array.Clear(_sum);
    }

    public void Add(ReadOnlySpan<byte> rgb)
    {
        var count = _count;
        var sum = _sum;
        for (var i = 0; i + 2 < rgb.Length; i += 3)
        {
            int r = rgb[i], g = rgb[i + 1], b = rgb[i + 2];
            // Red 255, green 128, blue 3 drop to 63, 32 and 0, which gives bin 63 × 4096 + 32 × 64
            // + 0 = 260096.
            var bin = ((r >> Drop) << (2 * ChannelBits)) | ((g >> Drop) << ChannelBits) | (b >> Drop);
            count[bin]++;
            sum[bin * 3] += r;
            sum[bin * 3 + 1] += g;
            sum[bin * 3 + 2] += b;
        }
    }

    /// <summary>Writes at most <paramref name="maxColours"/> RGB entries; returns how many.</summary>
    public int BuildPalette(Span<byte> palette, int maxColours)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxColours, _boxes.Length);
        var used = 0;
        for (var bin = 0; bin < BinCount; bin++)
            if (_count[bin] > 0) _bins[used++] = bin;
        if (used == 0) return 0;
        // The prefix arrays need one slot more than there are bins, for the leading zero, so a
        // length equal to used is still too short.
        if (_prefixCount.Length <= used)
        {
            // The first split runs over every used bin; no later box is larger.
            _prefixCount = new double[used + 1];
            _prefixSum = new double[used + 1];
            _prefixSquares = new double[used + 1];
        }

        var boxes = 1;
        _boxes[0] = Measure(0, used);
        while (boxes < maxColours)
        {
            var worst = WorstSplittableBox(boxes);
            // Ends early when no box has error left to remove, so an image with three used bins
            // yields at most three entries.
            if (worst < 0) break;
            var (low, high) = Split(_boxes[worst]);
            // The low half takes its parent's slot and the high half is appended, so the boxes
            // together still cover each used bin exactly once.
            _boxes[worst] = low;
            _boxes[boxes++] = high;
        }
        for (var i = 0; i < boxes; i++) WriteMean(_boxes[i], palette.Slice(i * 3, 3));
        return boxes;
    }

    private int WorstSplittableBox(int boxes)
    {
        var worst = -1;
        var worstError = 0.0;
        for (var i = 0; i < boxes; i++)
        {
            var box = _boxes[i];
            // A single bin cannot be cut, and the comparison starting at zero also passes over
            // boxes without error. On a tie the earlier box wins.
            if (box.End - box.Start < 2 || box.Error <= worstError) continue;
            worst = i;
            worstError = box.Error;
        }
        return worst;
    }

    private (Box Low, Box High) Split(Box box)
    {
        var channel = box.WidestChannel;
        var length = box.End - box.Start;
        var keys = _sortKeys.AsSpan(box.Start, length);
        var bins = _bins.AsSpan(box.Start, length);
        for (var i = 0; i < length; i++) keys[i] = Coordinate(bins[i], channel);
        // Sorts the bins along with their keys, so that a cut position in the keys is also a
        // position in this box's slice of _bins.
        keys.Sort(bins);

        // Prefix sums of the channel's count, sum and squares, in bin means, find the cut with least error.
        _prefixCount[0] = _prefixSum[0] = _prefixSquares[0] = 0;
        for (var i = 0; i < length; i++)
        {
            var bin = bins[i];
            double n = _count[bin];
            double s = _sum[bin * 3 + channel];
            _prefixCount[i + 1] = _prefixCount[i] + n;
            _prefixSum[i + 1] = _prefixSum[i] + s;
            _prefixSquares[i + 1] = _prefixSquares[i] + s * s / n;
        }
        var bestCut = 1;
        var bestError = double.MaxValue;
        for (var cut = 1; cut < length; cut++)
        {
            // Bins with the same coordinate stay on one side; a cut is tried only where the
            // coordinate changes.
            if (keys[cut] == keys[cut - 1]) continue;
            var error = SideError(0, cut) + SideError(cut, length);
            if (error < bestError)
            {
                bestError = error;
                bestCut = cut;
            }
        }
        return (Measure(box.Start, box.Start + bestCut), Measure(box.Start + bestCut, box.End));
    }

    /// <summary>
    /// Squared error of the bins in [from, to) on the split channel, in constant time from the
    /// prefix sums; the range must not be empty. One pixel of 10 and three of 20 give squares 100 +
    /// 1200 = 1300 and sum 70, so 1300 - 4900 / 4 = 75.
    /// </summary>
    private double SideError(int from, int to)
    {
        var n = _prefixCount[to] - _prefixCount[from];
        var s = _prefixSum[to] - _prefixSum[from];
        return _prefixSquares[to] - _prefixSquares[from] - s * s / n;
    }

    /// <summary>Total squared error of a box (bin means against the box mean) and its widest channel.</summary>
    private Box Measure(int start, int end)
    {
        Span<double> sum = stackalloc double[3];
        Span<double> squares = stackalloc double[3];
        Span<int> min = [int.MaxValue, int.MaxValue, int.MaxValue];
        Span<int> max = [int.MinValue, int.MinValue, int.MinValue];
        double n = 0;
        for (var i = start; i < end; i++)
        {
            var bin = _bins[i];
            double count = _count[bin];
            n += count;
            for (var c = 0; c < 3; c++)
            {
                double s = _sum[bin * 3 + c];
                sum[c] += s;
                squares[c] += s * s / count;
                var coordinate = Coordinate(bin, c);
                min[c] = Math.Min(min[c], coordinate);
                max[c] = Math.Max(max[c], coordinate);
            }
        }
        var error = 0.0;
        var widest = 0;
        var widestError = -1.0;
        for (var c = 0; c < 3; c++)
        {
            var channelError = squares[c] - sum[c] * sum[c] / n;
            error += channelError;
            // "Widest" means the largest squared error, not the longest range. A channel whose
            // coordinates are all equal is passed over, since Split would find no place to cut it.
            if (max[c] > min[c] && channelError > widestError)
            {
                widestError = channelError;
                widest = c;
            }
        }
        return new Box(start, end, error, widest);
    }

    private void WriteMean(Box box, Span<byte> rgb)
    {
        long n = 0, r = 0, g = 0, b = 0;
        for (var i = box.Start; i < box.End; i++)
        {
            var bin = _bins[i];
            n += _count[bin];
            r += _sum[bin * 3];
            g += _sum[bin * 3 + 1];
            b += _sum[bin * 3 + 2];
        }
        // Adding n / 2 rounds to nearest: a sum of 7 over 2 pixels gives (7 + 1) / 2 = 4. The mean
        // cannot exceed 255, so the cast loses nothing.
        rgb[0] = (byte)((r + n / 2) / n);
        rgb[1] = (byte)((g + n / 2) / n);
        rgb[2] = (byte)((b + n / 2) / n);
    }

    /// <summary>
    /// Undoes the packing done in Add, with channel 0 for red, 1 for green and 2 for blue: bin
    /// 260096 gives 63, 32 and 0.
    /// </summary>
    private static int Coordinate(int bin, int channel) => (bin >> (ChannelBits * (2 - channel))) & ((1 << ChannelBits) - 1);

    /// <summary>
    /// Start (inclusive) and End (exclusive) are positions in _bins, not histogram bin numbers.
    /// </summary>
    private readonly record struct Box(int Start, int End, double Error, int WidestChannel);
}
