/*
 * Turns PNG bytes into a flat array of RGBA pixels by passing them through a fixed chain of steps.
 * TryDecode reads the header, gathers the chunks, inflates the image data, undoes the row filters
 * and converts the samples, and stops at the first step that fails. Buffer sizes and row offsets
 * in the later steps come from the Header, so they rely on its check having passed. Nothing is
 * kept between calls; a refusal comes back as false, or null from ToPixels, with the reason in the
 * failure argument.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Decodes PNG pictures from outside the game, in managed code only. The header is checked before
/// anything is inflated: grey or palette of 1–8 bits, 8-bit grey+alpha, RGB or RGBA, not interlaced, no larger
/// than the caller allows; every chunk must lie inside the data and the inflated size is capped by
/// the header's dimensions. Anything else is refused with a short reason.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public readonly record struct Header(int Width, int Height, int Depth, int ColorType)
    {
        /// <summary>
        /// A palette picture (3) stores one index per pixel, so it counts as one channel; after the
        /// header check the last arm can only be type 6.
        /// </summary>
        public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        /// <summary>
        /// Rounds a row's bits up to whole bytes, without its filter byte: 10 one-bit pixels give
        /// (10 + 7) / 8 = 2.
        /// </summary>
        public int Stride => (Width * Channels * Depth + 7) / 8;
        /// <summary>Bytes a filter looks back by: a whole pixel, at least one byte.</summary>
        public int FilterStep => Math.Max(1, Channels * Depth / 8);
    }

    /// <summary>Reads and checks the header alone.</summary>
    public static bool TryReadHeader(ReadOnlySpan<byte> data, int maxSide, out Header header, out string? failure)
    {
        header = default;
        // 33 bytes are the signature (8) plus a whole IHDR chunk: length 4, type 4, body 13,
        // checksum 4. This keeps every fixed offset read below inside the data.
        if (data.Length < 33 || !data[..8].SequenceEqual(Signature)) return Fail("not a PNG picture", out failure);
        if (BinaryPrimitives.ReadInt32BigEndian(data[8..]) != 13 || !data[12..16].SequenceEqual("IHDR"u8)) return Fail("the PNG header is damaged", out failure);
        var width = BinaryPrimitives.ReadInt32BigEndian(data[16..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(data[20..]);
        int depth = data[24], colorType = data[25], interlace = data[28];
        if (width < 1 || height < 1 || width > maxSide || height > maxSide)
            return Fail($"the picture is {(uint)width}x{(uint)height}, more than {maxSide}x{maxSide} or empty", out failure);
        var lowDepth = colorType is 0 or 3 && depth is 1 or 2 or 4;
        if (!(depth == 8 || lowDepth) || colorType is not (0 or 2 or 3 or 4 or 6) || interlace != 0)
            return Fail("only 8-bit (or 1–4-bit grey and palette), non-interlaced PNG pictures are read", out failure);
        header = new Header(width, height, depth, colorType);
        failure = null;
        return true;
    }

    /// <summary>Decodes to RGBA pixels, top row first.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, int maxSide, out Header header, out Color32[]? pixels, out string? failure)
    {
        pixels = null;
        if (!TryReadHeader(data, maxSide, out header, out failure)) return false;
        if (!TryCollect(data, out var compressed, out var palette, out var alpha, out failure)) return false;
        // Each row is preceded by one byte naming its filter, hence stride + 1.
        var raw = new byte[header.Height * (header.Stride + 1)];
        if (!TryInflate(compressed, raw, out failure)) return false;
        if (header.ColorType == 3 && palette.Length == 0) return Fail("the palette picture has no palette", out failure);
        if (!Unfilter(raw, header.Stride, header.FilterStep, header.Height)) return Fail("the picture data is damaged", out failure);
        pixels = ToPixels(raw, header, palette, alpha, out failure);
        return pixels != null;
    }

    private static bool TryCollect(ReadOnlySpan<byte> data, out byte[] compressed, out byte[] palette, out byte[] alpha, out string? failure)
    {
        var idat = new MemoryStream();
        palette = alpha = [];
        compressed = [];
        // Starts right after the signature, so IHDR is walked again here and ignored like any
        // other unlisted chunk.
        var at = 8;
        while (at + 12 <= data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data[at..]);
            // Subtracting from the data length avoids the overflow that adding 12 to a huge chunk
            // length would cause; the loop condition keeps the right side from going negative.
            if (length < 0 || length > data.Length - at - 12) return Fail("a PNG chunk runs past the end of the data", out failure);
            var type = data.Slice(at + 4, 4);
            var body = data.Slice(at + 8, length);
            // The compressed stream may be split over several IDAT chunks at any byte, so their
            // bodies are joined in order before inflating.
            if (type.SequenceEqual("IDAT"u8)) idat.Write(body);
            else if (type.SequenceEqual("PLTE"u8)) palette = body.ToArray();
            else if (type.SequenceEqual("tRNS"u8)) alpha = body.ToArray();
            else if (type.SequenceEqual("IEND"u8))
            {
                compressed = idat.ToArray();
                failure = null;
                return compressed.Length > 0 || Fail("the picture has no image data", out failure);
            }
            at += length + 12;
        }
        return Fail("the picture is truncated", out failure);
    }

    private static bool TryInflate(byte[] compressed, byte[] raw, out string? failure)
    {
        try
        {
            using var inflate = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
            var filled = 0;
            // A single Read may return fewer bytes than asked, so it repeats until the buffer is
            // full. Output beyond that size is never requested.
            while (filled < raw.Length)
            {
                var read = inflate.Read(raw, filled, raw.Length - filled);
                if (read == 0) return Fail("the picture data ends early", out failure);
                filled += read;
            }
            failure = null;
            return true;
        }
        catch (InvalidDataException)
        {
            return Fail("the picture data is damaged", out failure);
        }
    }

    /// <summary>Undoes the per-row filters in place; false on an unknown filter.</summary>
    private static bool Unfilter(byte[] raw, int stride, int bpp, int height)
    {
        // Rows go top to bottom and bytes left to right, because each filter predicts from
        // neighbours that must already be restored.
        for (var y = 0; y < height; y++)
        {
            var row = raw.AsSpan(y * (stride + 1) + 1, stride);
            var above = y == 0 ? Span<byte>.Empty : raw.AsSpan((y - 1) * (stride + 1) + 1, stride);
            var filter = raw[y * (stride + 1)];
            if (filter > 4) return false;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours outside the picture count as 0, which covers the first row and the
                // first pixel of each row.
                int left = x >= bpp ? row[x - bpp] : 0, up = y > 0 ? above[x] : 0, corner = x >= bpp && y > 0 ? above[x - bpp] : 0;
                // The sum wraps modulo 256: 200 + 100 becomes 44. The average is taken in int, so
                // left + up keeps its carry.
                row[x] += filter switch
                {
                    0 => (byte)0,
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) >> 1),
                    _ => (byte)Paeth(left, up, corner),
                };
            }
        }
        return true;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static Color32[]? ToPixels(byte[] raw, Header header, byte[] palette, byte[] alpha, out string? failure)
    {
        var pixels = new Color32[header.Width * header.Height];
        var stride = header.Stride;
        for (var y = 0; y < header.Height; y++)
        {
            var row = raw.AsSpan(y * (stride + 1) + 1, stride);
            for (var x = 0; x < header.Width; x++)
            {
                Color32 c;
                switch (header.ColorType)
                {
                    case 0:
                        // Stretches the sample to the full byte range: at 2 bits, 2 becomes 2 *
                        // 255 / 3 = 170; at 8 bits it is unchanged.
                        var grey = (byte)(Sample(row, x, header.Depth) * 255 / ((1 << header.Depth) - 1));
                        c = new Color32(grey, grey, grey, 255);
                        break;
                    case 2: c = new Color32(row[x * 3], row[x * 3 + 1], row[x * 3 + 2], 255); break;
                    case 4: c = new Color32(row[x * 2], row[x * 2], row[x * 2], row[x * 2 + 1]); break;
                    case 6: c = new Color32(row[x * 4], row[x * 4 + 1], row[x * 4 + 2], row[x * 4 + 3]); break;
                    default:
                        var index = Sample(row, x, header.Depth);
                        // Tests the last byte of the entry: a 6-byte palette holds entries 0 and
                        // 1, and index 2 would need byte 8.
                        if (index * 3 + 2 >= palette.Length)
                        {
                            failure = "a palette index lies outside the palette";
                            return null;
                        }
                        // The alpha table may be shorter than the palette; entries past its end
                        // are opaque.
                        c = new Color32(palette[index * 3], palette[index * 3 + 1], palette[index * 3 + 2], index < alpha.Length ? alpha[index] : (byte)255);
                        break;
                }
                pixels[y * header.Width + x] = c;
            }
        }
        failure = null;
        return pixels;
    }

    /// <summary>The x-th sample of a one-channel row packed at 1, 2, 4 or 8 bits, leftmost in the high bits.</summary>
    private static int Sample(ReadOnlySpan<byte> row, int x, int depth)
    {
        if (depth == 8) return row[x];
        // Depths 1, 2 and 4 divide 8, so a sample never straddles two bytes. For x = 5 at depth 2,
        // bit is 10: byte 1, shifted right by 8 - 2 - 2 = 4, masked with 3.
        var bit = x * depth;
        return (row[bit >> 3] >> (8 - depth - (bit & 7))) & ((1 << depth) - 1);
    }

    /// <summary>
    /// Always returns false, so a caller can set the reason and leave in one statement.
    /// </summary>
    private static bool Fail(string why, out string? failure)
    {
        failure = why;
        return false;
    }
}
