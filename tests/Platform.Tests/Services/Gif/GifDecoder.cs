/*
 * Turns the bytes of a GIF into full pictures, so that tests can compare what a viewer would show.
 * Decode walks the blocks in file order, keeping the delay, disposal and transparency from a
 * control block until the next image uses them. ReadImage unpacks one image through Lzw, paints it
 * on a canvas shared by all frames, copies the result, then applies the disposal for the frame
 * after it. A single Reader holds the position in the file and passes from Decode to ReadImage, so
 * reads must follow the order of the format.
 */
using System.Buffers.Binary;

namespace VoxelDash.Platform.Tests.Services.Gif;

/// <summary>
/// A strict GIF reader for checking files: any malformed block, bad code or wrong pixel count throws
/// <see cref="InvalidDataException"/>. Frames are composited as a viewer shows them.
/// </summary>
internal static class GifDecoder
{
    public static DecodedGif Decode(byte[] data)
    {
        var reader = new Reader(data);
        var version = System.Text.Encoding.ASCII.GetString(reader.Take(6));
        if (version is not ("GIF89a" or "GIF87a")) throw new InvalidDataException($"signature {version}");
        var width = reader.UInt16();
        var height = reader.UInt16();
        var packed = reader.Byte();
        // Skips the background colour index and the pixel aspect ratio, which the decoder does not
        // use.
        reader.Take(2);
        // The low three bits n give 2^(n+1) colours of three bytes: for n = 7, 3 << 8 is 768
        // bytes, or 256 colours.
        var globalTable = (packed & 0x80) != 0 ? reader.Take(3 << ((packed & 7) + 1)).ToArray() : null;

        // Starts black and is carried from frame to frame, since an image may cover only part of
        // the screen.
        var canvas = new byte[width * height * 3];
        var frames = new List<DecodedFrame>();
        int? loop = null;
        int delay = 0, disposal = 0, transparentIndex = -1;
        while (true)
        {
            var introducer = reader.Byte();
            switch (introducer)
            {
                case 0x3B:
                    if (!reader.AtEnd) throw new InvalidDataException("bytes after the trailer");
                    return new DecodedGif(version, width, height, loop, frames);
                case 0x21:
                    var label = reader.Byte();
                    // Read for every extension, so those not handled below are skipped whole. The
                    // sub-blocks come joined together: in the loop extension 11 identifier bytes
                    // are followed by a 1 and a two-byte count, hence the minimum of 14 and the
                    // offset of 12.
                    var blocks = reader.SubBlocks();
                    if (label == 0xF9)
                    {
                        if (blocks.Length != 4) throw new InvalidDataException("graphic control block size");
                        // Bits 2 to 4 hold the disposal and bit 0 the transparency flag: 0x05
                        // means disposal 1 with a transparent index.
                        disposal = (blocks[0] >> 2) & 7;
                        delay = BinaryPrimitives.ReadUInt16LittleEndian(blocks.AsSpan(1));
                        transparentIndex = (blocks[0] & 1) != 0 ? blocks[3] : -1;
                    }
                    else if (label == 0xFF && blocks.Length >= 14 && System.Text.Encoding.ASCII.GetString(blocks, 0, 11) == "NETSCAPE2.0" && blocks[11] == 1)
                        loop = BinaryPrimitives.ReadUInt16LittleEndian(blocks.AsSpan(12));
                    break;
                case 0x2C:
                    frames.Add(ReadImage(reader, width, height, globalTable, canvas, delay, disposal, transparentIndex));
                    // A control block applies to one image only, so an image without its own must
                    // not inherit these values.
                    delay = 0;
                    disposal = 0;
                    transparentIndex = -1;
                    break;
                default:
                    throw new InvalidDataException($"unknown block 0x{introducer:X2}");
            }
        }
    }

    private static DecodedFrame ReadImage(Reader reader, int width, int height, byte[]? globalTable, byte[] canvas, int delay, int disposal, int transparentIndex)
    {
        int left = reader.UInt16(), top = reader.UInt16(), w = reader.UInt16(), h = reader.UInt16();
        var packed = reader.Byte();
        if ((packed & 0x40) != 0) throw new InvalidDataException("interlaced images are not expected");
        if (left + w > width || top + h > height) throw new InvalidDataException("image outside the screen");
        // A local table takes precedence over the global one; the throw applies only when both are
        // missing.
        var table = (packed & 0x80) != 0 ? reader.Take(3 << ((packed & 7) + 1)).ToArray() : globalTable
            ?? throw new InvalidDataException("no colour table");
        var minimumCodeSize = reader.Byte();
        var indices = Lzw(reader.SubBlocks(), minimumCodeSize, w * h);

        // Disposal 3 restores the earlier picture, so it has to be copied before any pixel is
        // painted.
        var before = disposal == 3 ? (byte[])canvas.Clone() : null;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var index = indices[y * w + x];
                // Leaves the pixel of the earlier frames in place. Tested before the range check,
                // so the transparent index may lie beyond the colour table.
                if (index == transparentIndex) continue;
                if (index * 3 + 2 >= table.Length) throw new InvalidDataException("index outside the colour table");
                var c = ((top + y) * width + left + x) * 3;
                canvas[c] = table[index * 3];
                canvas[c + 1] = table[index * 3 + 1];
                canvas[c + 2] = table[index * 3 + 2];
            }
        // Copied before the disposal, which affects only what the next frame is painted on.
        var shown = (byte[])canvas.Clone();
        // Disposal 2 blanks only this image's rectangle, to black here, row by row.
        if (disposal == 2)
            for (var y = 0; y < h; y++)
                Array.Clear(canvas, ((top + y) * width + left) * 3, w * 3);
        if (before != null) before.CopyTo(canvas, 0);
        return new DecodedFrame(delay, disposal, transparentIndex >= 0, left, top, w, h, shown);
    }

    /// <summary>
    /// Each table entry is a string of pixels stored as the code of its beginning (prefix), its
    /// last pixel (suffix) and its length. The table is rebuilt from the codes themselves, so the
    /// order of adding, widening and emitting must match the encoder exactly.
    /// </summary>
    private static byte[] Lzw(byte[] data, int minimumCodeSize, int pixels)
    {
        if (minimumCodeSize is < 2 or > 8) throw new InvalidDataException($"minimum code size {minimumCodeSize}");
        var clear = 1 << minimumCodeSize;
        var end = clear + 1;
        var prefix = new int[4096];
        var suffix = new byte[4096];
        var length = new int[4096];
        for (var i = 0; i < clear; i++) { suffix[i] = (byte)i; length[i] = 1; }

        var output = new byte[pixels];
        var written = 0;
        var codeSize = minimumCodeSize + 1;
        var next = clear + 2;
        var previous = -1;
        long bits = 0;
        var bitCount = 0;
        var position = 0;
        while (true)
        {
            // Codes are packed from the lowest bit up and may straddle bytes. At most 12 bits are
            // needed at a time, so the buffer cannot overflow.
            while (bitCount < codeSize)
            {
                if (position >= data.Length) throw new InvalidDataException("image data ends without an end code");
                bits |= (long)data[position++] << bitCount;
                bitCount += 8;
            }
            var code = (int)(bits & ((1 << codeSize) - 1));
            bits >>= codeSize;
            bitCount -= codeSize;

            // Old entries need no erasing: moving next back makes them unreachable until they are
            // written again.
            if (code == clear)
            {
                codeSize = minimumCodeSize + 1;
                next = clear + 2;
                previous = -1;
                continue;
            }
            if (code == end) break;
            // With no string before it, this code adds no entry and can only stand for a single
            // pixel.
            if (previous < 0)
            {
                if (code >= clear) throw new InvalidDataException("first code after a clear is not a literal");
                Emit(code);
                previous = code;
                continue;
            }
            // A code equal to next names the entry about to be made, which is the previous string
            // plus its own first pixel. With a minimum size of 2, pixels 1 1 1 can arrive as 4
            // (clear), 1, 6: code 6 is not yet in the table and becomes 1 1.
            if (code > next || (code == next && next >= 4096)) throw new InvalidDataException($"code {code} beyond the table ({next})");
            var first = code == next ? First(previous) : First(code);
            // A full table stays as it is, and decoding goes on with its entries until a clear
            // code.
            if (next < 4096)
            {
                prefix[next] = previous;
                suffix[next] = first;
                length[next] = length[previous] + 1;
                next++;
                // The width grows once next no longer fits: from size 3 with next at 6, two new
                // entries bring it to 8, and codes become 4 bits wide. It stops at 12.
                if (next == 1 << codeSize && codeSize < 12) codeSize++;
            }
            Emit(code);
            previous = code;
        }
        if (written != pixels) throw new InvalidDataException($"{written} pixels decoded, {pixels} expected");
        return output;

        // Follows the prefixes back to the single pixel with which the string begins.
        byte First(int code)
        {
            while (length[code] > 1) code = prefix[code];
            return suffix[code];
        }

        void Emit(int code)
        {
            var n = length[code];
            if (written + n > pixels) throw new InvalidDataException("more pixels than the image holds");
            // The chain yields the last pixel first, so the string is written from its end
            // backwards.
            for (var i = n - 1; i >= 0; i--)
            {
                output[written + i] = suffix[code];
                code = prefix[code];
            }
            written += n;
        }
    }

    /// <summary>
    /// A class rather than a struct, so that ReadImage moves the same position from which Decode
    /// carries on.
    /// </summary>
    private sealed class Reader(byte[] data)
    {
        private int _position;

        public bool AtEnd => _position == data.Length;

        public ReadOnlySpan<byte> Take(int count)
        {
            if (_position + count > data.Length) throw new InvalidDataException("file ends early");
            var span = data.AsSpan(_position, count);
            _position += count;
            return span;
        }

        public byte Byte() => Take(1)[0];

        public int UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

        /// <summary>
        /// Joins sub-blocks of up to 255 bytes until one of size zero, so callers never see the
        /// joins; LZW codes may run across them.
        /// </summary>
        public byte[] SubBlocks()
        {
            var bytes = new List<byte>();
            while (true)
            {
                var size = Byte();
                if (size == 0) return bytes.ToArray();
                bytes.AddRange(Take(size));
            }
        }
    }
}
