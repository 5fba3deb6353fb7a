using System.Buffers.Binary;

namespace VoxelDash.Platform.Services.Gif;

/// <summary>
/// Writes frames as a looping GIF89a. Colours are reduced by median cut to 255 entries, the 256th
/// being transparent. After the first frame only the rectangle around the pixels that change is
/// written, and inside it a pixel is transparent wherever the colour already on screen is at least as
/// close to the source as the palette's best: the picture loses nothing and still runs compress well.
/// One encoder is reused for every save of a recorder; it is not thread-safe.
/// </summary>
public sealed class GifEncoder
{
    public const int DefaultDelayMilliseconds = 67;

    private const int TableEntries = 256;
    private const int MaxColours = TableEntries - 1;
    private const byte TransparentIndex = TableEntries - 1;
    private const byte DisposalKeep = 1 << 2;

    private readonly MedianCutQuantizer _quantizer = new();
    private readonly PaletteMapper _mapper = new();
    private readonly GifLzwWriter _lzw = new();
    private readonly byte[] _palette = new byte[TableEntries * 3];
    private readonly byte[] _indices;
    private readonly byte[] _canvas;

    public GifEncoder(int width, int height, GifPaletteMode paletteMode = GifPaletteMode.Shared, int delayMilliseconds = DefaultDelayMilliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, ushort.MaxValue);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, ushort.MaxValue);
        ArgumentOutOfRangeException.ThrowIfNegative(delayMilliseconds);
        Width = width;
        Height = height;
        PaletteMode = paletteMode;
        DelayCentiseconds = ToCentiseconds(delayMilliseconds);
        _indices = new byte[width * height];
        _canvas = new byte[width * height * 3];
    }

    public int Width { get; }
    public int Height { get; }
    public GifPaletteMode PaletteMode { get; }
    /// <summary>The delay written per frame: GIF counts hundredths of a second, so 67 ms is written as 7 (70 ms).</summary>
    public int DelayCentiseconds { get; }

    /// <summary>Nearest hundredth of a second, halves up.</summary>
    public static int ToCentiseconds(int milliseconds) => (int)Math.Round(milliseconds / 10.0, MidpointRounding.AwayFromZero);

    /// <summary>Writes every frame of the ring, oldest first, as one GIF that loops for ever.</summary>
    public void Encode(GifFrameRing frames, Stream output)
    {
        if (frames.Width != Width || frames.Height != Height)
            throw new ArgumentException($"frames are {frames.Width}×{frames.Height}, the encoder is {Width}×{Height}", nameof(frames));
        if (frames.Count == 0) throw new ArgumentException("no frame to encode", nameof(frames));

        var shared = PaletteMode == GifPaletteMode.Shared;
        if (shared) BuildPalette(frames, 0, frames.Count);
        WriteHeader(output, shared);
        WriteLoopForever(output);
        for (var f = 0; f < frames.Count; f++)
        {
            if (!shared) BuildPalette(frames, f, f + 1);
            var area = f == 0 ? MapWholeFrame(frames.Frame(0)) : MapChanges(frames.Frame(f));
            WriteGraphicControl(output, transparent: f > 0);
            WriteImage(output, area, localTable: !shared);
        }
        output.WriteByte(0x3B);
    }

    private void BuildPalette(GifFrameRing frames, int from, int to)
    {
        _quantizer.Clear();
        for (var f = from; f < to; f++) _quantizer.Add(frames.Frame(f));
        Array.Clear(_palette);
        var colours = _quantizer.BuildPalette(_palette, MaxColours);
        _mapper.SetPalette(_palette, colours);
    }

    private Area MapWholeFrame(ReadOnlySpan<byte> rgb)
    {
        var palette = _mapper.Palette;
        for (int p = 0, i = 0; p < _indices.Length; p++, i += 3)
        {
            var index = _mapper.Map(rgb[i], rgb[i + 1], rgb[i + 2]);
            _indices[p] = (byte)index;
            palette.Slice(index * 3, 3).CopyTo(_canvas.AsSpan(i, 3));
        }
        return new Area(0, 0, Width, Height);
    }

    /// <summary>Indexes the pixels that must change, marks the rest transparent; returns their bounds.</summary>
    private Area MapChanges(ReadOnlySpan<byte> rgb)
    {
        var palette = _mapper.Palette;
        var canvas = _canvas;
        int left = Width, top = Height, right = -1, bottom = -1;
        for (var y = 0; y < Height; y++)
        {
            var p = y * Width;
            for (var x = 0; x < Width; x++, p++)
            {
                var i = p * 3;
                int r = rgb[i], g = rgb[i + 1], b = rgb[i + 2];
                var index = _mapper.Map(r, g, b);
                var shown = PaletteMapper.Distance(r, g, b, canvas[i], canvas[i + 1], canvas[i + 2]);
                var offered = PaletteMapper.Distance(r, g, b, palette[index * 3], palette[index * 3 + 1], palette[index * 3 + 2]);
                if (shown <= offered)
                {
                    _indices[p] = TransparentIndex;
                    continue;
                }
                _indices[p] = (byte)index;
                palette.Slice(index * 3, 3).CopyTo(canvas.AsSpan(i, 3));
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        return right < 0 ? new Area(0, 0, 1, 1) : new Area(left, top, right - left + 1, bottom - top + 1);
    }

    private void WriteHeader(Stream output, bool globalTable)
    {
        Span<byte> header = stackalloc byte[13];
        "GIF89a"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt16LittleEndian(header[6..], (ushort)Width);
        BinaryPrimitives.WriteUInt16LittleEndian(header[8..], (ushort)Height);
        // Colour resolution 8 bits; a 256-entry global table when shared.
        header[10] = (byte)(globalTable ? 0xF7 : 0x70);
        header[11] = 0;
        header[12] = 0;
        output.Write(header);
        if (globalTable) output.Write(_palette);
    }

    private static void WriteLoopForever(Stream output)
    {
        output.Write([0x21, 0xFF, 0x0B]);
        output.Write("NETSCAPE2.0"u8);
        output.Write([0x03, 0x01, 0x00, 0x00, 0x00]);
    }

    private void WriteGraphicControl(Stream output, bool transparent)
    {
        Span<byte> block = [0x21, 0xF9, 0x04, (byte)(DisposalKeep | (transparent ? 1 : 0)), 0, 0, TransparentIndex, 0x00];
        BinaryPrimitives.WriteUInt16LittleEndian(block[4..], (ushort)DelayCentiseconds);
        output.Write(block);
    }

    private void WriteImage(Stream output, Area area, bool localTable)
    {
        Span<byte> descriptor = stackalloc byte[10];
        descriptor[0] = 0x2C;
        BinaryPrimitives.WriteUInt16LittleEndian(descriptor[1..], (ushort)area.Left);
        BinaryPrimitives.WriteUInt16LittleEndian(descriptor[3..], (ushort)area.Top);
        BinaryPrimitives.WriteUInt16LittleEndian(descriptor[5..], (ushort)area.Width);
        BinaryPrimitives.WriteUInt16LittleEndian(descriptor[7..], (ushort)area.Height);
        descriptor[9] = (byte)(localTable ? 0x87 : 0x00);
        output.Write(descriptor);
        if (localTable) output.Write(_palette);

        _lzw.Begin(output);
        for (var y = area.Top; y < area.Top + area.Height; y++)
            _lzw.Write(_indices.AsSpan(y * Width + area.Left, area.Width));
        _lzw.End();
    }

    private readonly record struct Area(int Left, int Top, int Width, int Height);
}
