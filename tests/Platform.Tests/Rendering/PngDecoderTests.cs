/*
 * Feeds PngDecoder whole pictures and broken ones. Good fixtures must give the exact pixels stored
 * with them, and each broken picture must return false with no pixels and a given reason. The
 * broken ones are made from one good 16x12 picture by the helpers at the end, which change chosen
 * bytes in a copy.
 */
using System.Buffers.Binary;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.TestSupport.Pictures;

namespace VoxelDash.Platform.Tests.Rendering;

/// <summary>Pictures from outside: decoded exactly as another decoder reads them, and every damaged or oversized one refused.</summary>
public class PngDecoderTests
{
    public static TheoryData<PngFixtures.Fixture> Fixtures => new(PngFixtures.All);

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Each_kind_of_picture_decodes_to_the_same_pixels_another_decoder_reads(PngFixtures.Fixture fixture)
    {
        // The failure text doubles as the assertion's message, so a refused fixture shows why.
        Assert.True(PngDecoder.TryDecode(fixture.Bytes, 1024, out var header, out var pixels, out var failure), failure);
        Assert.Equal((fixture.Width, fixture.Height), (header.Width, header.Height));
        var expected = fixture.Rgba;
        // Lays the pixels out as red, green, blue, alpha bytes, the order the fixture's expected
        // data uses.
        var actual = new byte[pixels!.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
            (actual[4 * i], actual[4 * i + 1], actual[4 * i + 2], actual[4 * i + 3]) = (pixels[i].R, pixels[i].G, pixels[i].B, pixels[i].A);
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(actual));
    }

    public static TheoryData<string, byte[], string> Damaged()
    {
        var good = PngFixtures.PlasmaEveryFilter.Bytes;
        // The changed headers keep their old checksum, yet the size or format is the reason
        // expected. The width of −5 is read as unsigned, 2^32 − 5 = 4294967291. A height of 900 is
        // within the limit of 1024, so that picture is refused only once its data runs out. The
        // cut at 40 bytes leaves 7 after the 33 of signature and header, too few for the next
        // chunk's length and type.
        return new()
        {
            { "empty", [], "not a PNG picture" },
            { "text", "<html>not found</html>"u8.ToArray(), "not a PNG picture" },
            { "cut after the header", good[..40], "the picture is truncated" },
            { "cut inside the data", good[..(good.Length / 2)], "a PNG chunk runs past the end of the data" },
            { "too wide", WithSize(good, 4096, 12), "the picture is 4096x12, more than 1024x1024 or empty" },
            { "zero high", WithSize(good, 16, 0), "the picture is 16x0, more than 1024x1024 or empty" },
            { "negative width", WithSize(good, -5, 12), "the picture is 4294967291x12, more than 1024x1024 or empty" },
            { "taller than its data", WithSize(good, 16, 900), "the picture data ends early" },
            { "16-bit", With(good, 24, 16), "only 8-bit (or 1–4-bit grey and palette), non-interlaced PNG pictures are read" },
            { "interlaced", With(good, 28, 1), "only 8-bit (or 1–4-bit grey and palette), non-interlaced PNG pictures are read" },
            { "scrambled data", Scrambled(good), "the picture data is damaged" },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_oversized_picture_is_refused_with_its_reason(string what, byte[] data, string reason)
    {
        Assert.False(PngDecoder.TryDecode(data, 1024, out _, out var pixels, out var failure), what);
        Assert.Null(pixels);
        Assert.Equal(reason, failure);
    }

    [Fact]
    public void The_size_limit_is_the_callers()
    {
        // The limit is inclusive: a width of 16 fails at 15 and passes at 16.
        Assert.False(PngDecoder.TryReadHeader(PngFixtures.PlasmaEveryFilter.Bytes, 15, out _, out var failure));
        Assert.Equal("the picture is 16x12, more than 15x15 or empty", failure);
        Assert.True(PngDecoder.TryReadHeader(PngFixtures.PlasmaEveryFilter.Bytes, 16, out var header, out _));
        Assert.Equal(new PngDecoder.Header(16, 12, 8, 6), header);
    }

    private static byte[] WithSize(byte[] png, int width, int height)
    {
        // A copy, because the fixture's bytes are used by other tests too. PNG keeps the width at
        // byte 16 and the height at byte 20, most significant byte first.
        var copy = (byte[])png.Clone();
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        return copy;
    }

    /// <summary>
    /// Changes one byte in a copy. In a PNG header byte 24 is the bit depth and byte 28 the
    /// interlace method.
    /// </summary>
    private static byte[] With(byte[] png, int at, byte value)
    {
        var copy = (byte[])png.Clone();
        copy[at] = value;
        return copy;
    }

    /// <summary>The first data chunk's compressed bytes overwritten, its length kept.</summary>
    private static byte[] Scrambled(byte[] png)
    {
        var copy = (byte[])png.Clone();
        // The four added bytes skip the chunk's type, so its name and length stay valid and only
        // the compressed data is broken.
        var at = png.AsSpan().IndexOf("IDAT"u8) + 4;
        for (var i = 0; i < 40; i++) copy[at + i] = (byte)(0xA5 ^ i * 37);
        return copy;
    }
}
