/*
 * Maps colours to palette indexes. SetPalette must run before Map, as it copies the palette and
 * marks each cache cell Unknown; Map then fills cells on demand through Nearest. Map writes to the
 * cache, so even lookups change shared state.
 */
namespace VoxelDash.Platform.Services.Gif;

/// <summary>
/// Nearest palette entry for a colour, by squared RGB distance. Answers are cached per cell of 6 bits
/// per channel (looked up for the cell's centre), so each distinct cell is searched once per palette.
/// </summary>
internal sealed class PaletteMapper
{
    private const int CellBits = 6;
    private const int Shift = 8 - CellBits;
    private const short Unknown = -1;

    private readonly short[] _cache = new short[1 << (3 * CellBits)];
    private readonly byte[] _palette = new byte[256 * 3];
    private int _colours;

    /// <summary>
    /// A view of the live array, so the next SetPalette changes what an earlier caller still holds.
    /// </summary>
    public ReadOnlySpan<byte> Palette => _palette.AsSpan(0, _colours * 3);

    public void SetPalette(ReadOnlySpan<byte> palette, int colours)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(colours, 1);
        palette[..(colours * 3)].CopyTo(_palette);
        _colours = colours;
        Array.Fill(_cache, Unknown);
    }

    public int Map(int r, int g, int b)
    {
        var cell = ((r >> Shift) << (2 * CellBits)) | ((g >> Shift) << CellBits) | (b >> Shift);
        var index = _cache[cell];
        if (index == Unknown)
        {
            const int centre = 1 << (Shift - 1);
            // Searching for the centre makes the answer independent of which colour reaches the
            // cell first: red 200 to 203 all search as 50 × 4 + 2 = 202.
            index = (short)Nearest(((r >> Shift) << Shift) + centre, ((g >> Shift) << Shift) + centre, ((b >> Shift) << Shift) + centre);
            _cache[cell] = index;
        }
        return index;
    }

    private int Nearest(int r, int g, int b)
    {
        var best = 0;
        var bestDistance = int.MaxValue;
        var palette = _palette;
        for (var i = 0; i < _colours; i++)
        {
            var distance = Distance(r, g, b, palette[i * 3], palette[i * 3 + 1], palette[i * 3 + 2]);
            // On equal distance the lower index is kept.
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = i;
        }
        return best;
    }

    public static int Distance(int r1, int g1, int b1, int r2, int g2, int b2)
    {
        int dr = r1 - r2, dg = g1 - g2, db = b1 - b2;
        return dr * dr + dg * dg + db * db;
    }
}
