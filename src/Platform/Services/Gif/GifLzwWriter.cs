namespace VoxelDash.Platform.Services.Gif;

/// <summary>
/// GIF's variable-length LZW for 8-bit indices: codes grow from 9 to 12 bits, a clear code starts
/// afresh when the 4,096-entry table is full, and the output is cut into sub-blocks of at most 255
/// bytes. The string table is an open-addressed hash of (prefix code, next index), allocated once.
/// </summary>
internal sealed class GifLzwWriter
{
    private const int MinimumCodeSize = 8;
    private const int ClearCode = 1 << MinimumCodeSize;
    private const int EndCode = ClearCode + 1;
    private const int FirstFreeCode = ClearCode + 2;
    private const int MaxCodeSize = 12;
    private const int TableLimit = 1 << MaxCodeSize;
    private const int HashSize = 8192;
    private const int HashMask = HashSize - 1;

    private readonly int[] _keys = new int[HashSize];
    private readonly short[] _codes = new short[HashSize];
    private readonly byte[] _block = new byte[256];
    private Stream _output = Stream.Null;
    private int _blockLength;
    private ulong _bits;
    private int _bitCount;
    private int _codeSize;
    private int _nextCode;
    private int _prefix;

    public void Begin(Stream output)
    {
        _output = output;
        _output.WriteByte(MinimumCodeSize);
        _blockLength = 0;
        _bits = 0;
        _bitCount = 0;
        _prefix = -1;
        ResetTable();
        WriteCode(ClearCode);
    }

    public void Write(ReadOnlySpan<byte> indices)
    {
        var prefix = _prefix;
        var start = 0;
        if (prefix < 0 && indices.Length > 0)
        {
            prefix = indices[0];
            start = 1;
        }
        var keys = _keys;
        for (var i = start; i < indices.Length; i++)
        {
            int next = indices[i];
            var key = (prefix << 8) | next;
            var slot = Hash(key);
            while (true)
            {
                var found = keys[slot];
                if (found == key) break;
                if (found < 0) break;
                slot = (slot + 1) & HashMask;
            }
            if (keys[slot] == key)
            {
                prefix = _codes[slot];
                continue;
            }
            WriteDataCode(prefix);
            if (_nextCode < TableLimit)
            {
                keys[slot] = key;
                _codes[slot] = (short)_nextCode++;
            }
            else
            {
                WriteCode(ClearCode);
                ResetTable();
            }
            prefix = next;
        }
        _prefix = prefix;
    }

    /// <summary>Writes the pending string, the end code and the block terminator.</summary>
    public void End()
    {
        if (_prefix >= 0) WriteDataCode(_prefix);
        WriteCode(EndCode);
        if (_bitCount > 0) PutByte((byte)_bits);
        FlushBlock();
        _output.WriteByte(0);
        _output = Stream.Null;
    }

    private void ResetTable()
    {
        Array.Fill(_keys, -1);
        _codeSize = MinimumCodeSize + 1;
        _nextCode = FirstFreeCode;
    }

    /// <summary>
    /// A string code; the code size grows once the next free code no longer fits, exactly when a
    /// decoder (one table entry behind) grows its own.
    /// </summary>
    private void WriteDataCode(int code)
    {
        WriteCode(code);
        if (_nextCode >= 1 << _codeSize && _codeSize < MaxCodeSize) _codeSize++;
    }

    private void WriteCode(int code)
    {
        _bits |= (ulong)code << _bitCount;
        _bitCount += _codeSize;
        while (_bitCount >= 8)
        {
            PutByte((byte)_bits);
            _bits >>= 8;
            _bitCount -= 8;
        }
    }

    private void PutByte(byte value)
    {
        _block[1 + _blockLength++] = value;
        if (_blockLength == 255) FlushBlock();
    }

    private void FlushBlock()
    {
        if (_blockLength == 0) return;
        _block[0] = (byte)_blockLength;
        _output.Write(_block, 0, _blockLength + 1);
        _blockLength = 0;
    }

    private static int Hash(int key) => (int)(((uint)key * 2654435761u) >> 19) & HashMask;
}
