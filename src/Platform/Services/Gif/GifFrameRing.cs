namespace VoxelDash.Platform.Services.Gif;

/// <summary>
/// The last frames of a recording, RGB, top row first, in one array allocated up front: adding a
/// frame copies its pixels over the oldest slot once the ring is full, so recording never allocates.
/// </summary>
public sealed class GifFrameRing
{
    public const int DefaultCapacity = 45;

    private readonly byte[] _pixels;
    private int _oldest;

    public GifFrameRing(int width, int height, int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        Width = width;
        Height = height;
        Capacity = capacity;
        FrameBytes = width * height * 3;
        _pixels = new byte[FrameBytes * capacity];
    }

    public int Width { get; }
    public int Height { get; }
    public int Capacity { get; }
    /// <summary>Bytes of one frame: width × height × 3.</summary>
    public int FrameBytes { get; }
    public int Count { get; private set; }

    /// <summary>Copies a frame in as the newest; when full, the oldest is dropped (a ring of no frames keeps none).</summary>
    public void Add(ReadOnlySpan<byte> rgb)
    {
        if (rgb.Length != FrameBytes)
            throw new ArgumentException($"a frame of {Width}×{Height} RGB is {FrameBytes} bytes, not {rgb.Length}", nameof(rgb));
        if (Capacity == 0) return;
        int slot;
        if (Count < Capacity)
        {
            slot = (_oldest + Count) % Capacity;
            Count++;
        }
        else
        {
            slot = _oldest;
            _oldest = (_oldest + 1) % Capacity;
        }
        rgb.CopyTo(_pixels.AsSpan(slot * FrameBytes, FrameBytes));
    }

    /// <summary>Frame <paramref name="index"/> counted from the oldest (0) to the newest (Count - 1).</summary>
    public ReadOnlySpan<byte> Frame(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        var slot = (_oldest + index) % Capacity;
        return _pixels.AsSpan(slot * FrameBytes, FrameBytes);
    }

    public void Clear()
    {
        Count = 0;
        _oldest = 0;
    }
}
