/*
 * Measures how far a decoded GIF strays from the frames it was made from, as one figure over all
 * frames.
 */
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Platform.Tests.Services.Gif;

internal static class GifQuality
{
    /// <summary>Peak signal-to-noise ratio in dB of the decoded frames against the source, over all channels.</summary>
    public static double Psnr(GifFrameRing source, DecodedGif decoded)
    {
        Assert.Equal(source.Count, decoded.Frames.Count);
        double squares = 0;
        long samples = 0;
        for (var f = 0; f < source.Count; f++)
        {
            var expected = source.Frame(f);
            var actual = decoded.Frames[f].Rgb;
            for (var i = 0; i < expected.Length; i++)
            {
                // Bytes are subtracted as integers, so negative differences survive until they are
                // squared.
                double d = expected[i] - actual[i];
                squares += d * d;
            }
            samples += expected.Length;
        }
        var mse = squares / samples;
        // Identical frames would divide by zero, hence infinity; an error of 1 gives about 48.1
        // dB.
        return mse == 0 ? double.PositiveInfinity : 10 * Math.Log10(255.0 * 255.0 / mse);
    }
}
