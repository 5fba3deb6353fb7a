using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// A named grid of coloured voxels, written by hand in code:
/// <code>new VoxelModel("Sedan", 16, 10, 32).Box(0, 2, 0, 15, 5, 31, Red).Carve(...).MirrorX()</code>
/// Grid axes are the model's axes (X, Y up, Z). Box corners are inclusive on both ends and may be
/// given in either order. Colours enter the palette automatically; index 0 means empty.
/// A mesh vertex sits at <c>(gridCorner - Pivot) * VoxelSize</c>, so the pivot, in voxel units,
/// is the point that lands on the object's origin (bottom centre by default).
/// </summary>
public sealed class VoxelModel
{
    public const int MaxSize = 256;
    public const float DefaultVoxelSize = 1f / 8f;

    /// <summary>Palette indices are bytes and 0 is empty.</summary>
    public const int MaxColors = byte.MaxValue;

    private readonly byte[] _cells;
    private readonly List<Color32> _palette = [default];
    private readonly Dictionary<Color32, byte> _paletteIndex = [];

    public VoxelModel(string name, int sizeX, int sizeY, int sizeZ, float voxelSize = DefaultVoxelSize)
    {
        CheckSize(sizeX, nameof(sizeX));
        CheckSize(sizeY, nameof(sizeY));
        CheckSize(sizeZ, nameof(sizeZ));
        if (!(voxelSize > 0) || !float.IsFinite(voxelSize))
            throw new ArgumentOutOfRangeException(nameof(voxelSize), voxelSize, "Voxel size must be positive.");
        Name = name;
        SizeX = sizeX;
        SizeY = sizeY;
        SizeZ = sizeZ;
        VoxelSize = voxelSize;
        Pivot = new Vector3(sizeX * 0.5f, 0, sizeZ * 0.5f);
        _cells = new byte[sizeX * sizeY * sizeZ];
    }

    public string Name { get; }
    public int SizeX { get; }
    public int SizeY { get; }
    public int SizeZ { get; }

    /// <summary>Edge length of one voxel in world units.</summary>
    public float VoxelSize { get; }

    /// <summary>The grid point (voxel units, may be fractional or outside) that maps to the origin.</summary>
    public Vector3 Pivot { get; set; }

    /// <summary>Colours by palette index; entry 0 stands for empty.</summary>
    public IReadOnlyList<Color32> Palette => _palette;

    /// <summary>Palette indices, x fastest, then y, then z.</summary>
    internal ReadOnlySpan<byte> Cells => _cells;

    /// <summary>Palette index at a cell; 0 when empty or outside the grid.</summary>
    public byte IndexAt(int x, int y, int z) => InGrid(x, y, z) ? _cells[CellOf(x, y, z)] : (byte)0;

    public bool IsSolid(int x, int y, int z) => IndexAt(x, y, z) != 0;

    public VoxelModel Set(int x, int y, int z, Color32 color) => Box(x, y, z, x, y, z, color);

    public VoxelModel Clear(int x, int y, int z) => Carve(x, y, z, x, y, z);

    /// <summary>Fills the inclusive box with one colour.</summary>
    public VoxelModel Box(int x0, int y0, int z0, int x1, int y1, int z1, Color32 color)
    {
        Fill(x0, y0, z0, x1, y1, z1, PaletteIndexOf(color));
        return this;
    }

    /// <summary>Empties the inclusive box.</summary>
    public VoxelModel Carve(int x0, int y0, int z0, int x1, int y1, int z1)
    {
        Fill(x0, y0, z0, x1, y1, z1, 0);
        return this;
    }

    /// <summary>Fills the inclusive box and its mirror image across the X centre (wheels, lights).</summary>
    public VoxelModel BoxMirrorX(int x0, int y0, int z0, int x1, int y1, int z1, Color32 color) =>
        Box(x0, y0, z0, x1, y1, z1, color).Box(MirroredX(x0), y0, z0, MirroredX(x1), y1, z1, color);

    /// <summary>
    /// Copies the half with x below the centre onto the other half, replacing it, so a symmetric
    /// model is written one side only. The middle column of an odd width stays as it is.
    /// </summary>
    public VoxelModel MirrorX()
    {
        for (var z = 0; z < SizeZ; z++)
            for (var y = 0; y < SizeY; y++)
                for (var x = 0; x < SizeX / 2; x++)
                    _cells[CellOf(MirroredX(x), y, z)] = _cells[CellOf(x, y, z)];
        return this;
    }

    /// <summary>The palette index of a colour, added on first use.</summary>
    public byte PaletteIndexOf(Color32 color)
    {
        if (_paletteIndex.TryGetValue(color, out var index)) return index;
        if (_palette.Count > MaxColors)
            throw new InvalidOperationException($"Voxel model \"{Name}\" uses more than {MaxColors} colours.");
        index = (byte)_palette.Count;
        _palette.Add(color);
        _paletteIndex.Add(color, index);
        return index;
    }

    private int MirroredX(int x) => SizeX - 1 - x;

    private bool InGrid(int x, int y, int z) =>
        (uint)x < (uint)SizeX && (uint)y < (uint)SizeY && (uint)z < (uint)SizeZ;

    private int CellOf(int x, int y, int z) => x + SizeX * (y + SizeY * z);

    private void Fill(int x0, int y0, int z0, int x1, int y1, int z1, byte index)
    {
        CheckCorner(x0, y0, z0);
        CheckCorner(x1, y1, z1);
        for (var z = Math.Min(z0, z1); z <= Math.Max(z0, z1); z++)
            for (var y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++)
                for (var x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++)
                    _cells[CellOf(x, y, z)] = index;
    }

    private void CheckCorner(int x, int y, int z)
    {
        if (!InGrid(x, y, z))
            throw new ArgumentOutOfRangeException(null,
                $"Voxel ({x}, {y}, {z}) lies outside the {SizeX}x{SizeY}x{SizeZ} grid of \"{Name}\".");
    }

    private static void CheckSize(int size, string name)
    {
        if (size is < 1 or > MaxSize)
            throw new ArgumentOutOfRangeException(name, size, $"Voxel grids are 1 to {MaxSize} cells per axis.");
    }
}
