/*
 * Walks a GIF's bytes from front to back with one shared position that only Take moves, so each
 * read must happen in file order, even when its result is not needed. The header comes first, then
 * blocks are handled by their leading byte until the trailer returns the facts.
 */
using System.Buffers.Binary;
using System.Text;

namespace VoxelDash.Game.Tests.Services;

/// <summary>
/// What a GIF file says about itself, read block by block without decoding the pictures: its
/// signature, screen size, loop count (null without the loop block), and each frame's delay.
/// Any block out of place throws <see cref="InvalidDataException"/>.
/// </summary>
internal sealed record GifFileFacts(string Signature, int Width, int Height, int? LoopCount, IReadOnlyList<int> DelaysCentiseconds)
{
    public static GifFileFacts Read(byte[] data)
    {
        var position = 0;
        var signature = Encoding.ASCII.GetString(Take(6));
        var width = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        var height = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        var packed = Take(3)[0];
        // The low three bits give the colour table's size: 7 means 256 entries, 3 << 8 = 768 bytes
        // to skip.
        if ((packed & 0x80) != 0) Take(3 << ((packed & 7) + 1));
        int? loop = null;
        var delays = new List<int>();
        var delay = 0;
        while (true)
        {
            switch (Take(1)[0])
            {
                case 0x3B:
                    return new GifFileFacts(signature, width, height, loop, delays);
                case 0x21:
                    var label = Take(1)[0];
                    var blocks = SubBlocks();
                    // The delay follows one byte of flags and belongs to the next image, so it is
                    // held until that image is reached.
                    if (label == 0xF9) delay = BinaryPrimitives.ReadUInt16LittleEndian(blocks.AsSpan(1));
                    else if (label == 0xFF && blocks.Length >= 14 && Encoding.ASCII.GetString(blocks, 0, 11) == "NETSCAPE2.0")
                        loop = BinaryPrimitives.ReadUInt16LittleEndian(blocks.AsSpan(12));
                    break;
                case 0x2C:
                    var descriptor = Take(9);
                    if ((descriptor[8] & 0x80) != 0) Take(3 << ((descriptor[8] & 7) + 1));
                    // Skips the code-size byte in front of the picture data.
                    Take(1);
                    SubBlocks();
                    delays.Add(delay);
                    // Reset so that a frame without its own control block reports 0, not its
                    // predecessor's delay.
                    delay = 0;
                    break;
                case var other:
                    throw new InvalidDataException($"unknown block 0x{other:X2} at byte {position - 1}");
            }
        }

        byte[] SubBlocks()
        {
            var bytes = new List<byte>();
            // A size byte of zero ends the chain.
            for (int size; (size = Take(1)[0]) != 0;) bytes.AddRange(Take(size));
            return bytes.ToArray();
        }

        ReadOnlySpan<byte> Take(int count)
        {
            if (position + count > data.Length) throw new InvalidDataException("the file ends early");
            position += count;
            return data.AsSpan(position - count, count);
        }
    }
}
