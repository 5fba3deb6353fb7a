/*
 * Pins down how a voxel model is filled, cut, mirrored and coloured, and which input it refuses.
 * The tests build small grids by chaining the model's editing calls, then compare either the set
 * of solid cells, gathered by SolidCells, or the palette index of single cells. Index 0 means
 * empty, and the colours in use follow from 1.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Rendering;

public class VoxelModelTests
{
    private static readonly Color32 Red = new(200, 30, 30);
    private static readonly Color32 Blue = new(30, 30, 200);

    /// <summary>
    /// Visits x fastest, then y, then z; the expected lists in the tests are written in the same
    /// order.
    /// </summary>
    private static HashSet<(int, int, int)> SolidCells(VoxelModel m)
    {
        var cells = new HashSet<(int, int, int)>();
        for (var z = 0; z < m.SizeZ; z++)
            for (var y = 0; y < m.SizeY; y++)
                for (var x = 0; x < m.SizeX; x++)
                    if (m.IsSolid(x, y, z)) cells.Add((x, y, z));
        return cells;
    }

    /// <summary>
    /// The three cases name the same two cells on each axis with the corners swapped on different
    /// axes, so each must give 2 * 2 * 2 = 8 cells.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 2, 1, 3)]
    [InlineData(2, 1, 3, 1, 0, 2)]
    [InlineData(2, 0, 2, 1, 1, 3)]
    public void Box_fills_both_corners_inclusive_in_any_order(int x0, int y0, int z0, int x1, int y1, int z1)
    {
        var m = new VoxelModel("Crate", 4, 4, 4).Box(x0, y0, z0, x1, y1, z1, Red);

        Assert.Equal([(1, 0, 2), (2, 0, 2), (1, 1, 2), (2, 1, 2), (1, 0, 3), (2, 0, 3), (1, 1, 3), (2, 1, 3)], SolidCells(m));
    }

    [Fact]
    public void Carve_and_clear_empty_cells_inside_a_box()
    {
        // Nine cells are filled; the carve takes (1, 1) and (1, 2), the clear takes (0, 0), and
        // six remain.
        var m = new VoxelModel("Frame", 3, 3, 1).Box(0, 0, 0, 2, 2, 0, Red).Carve(1, 1, 0, 1, 2, 0).Clear(0, 0, 0);

        Assert.Equal([(1, 0, 0), (2, 0, 0), (0, 1, 0), (2, 1, 0), (0, 2, 0), (2, 2, 0)], SolidCells(m));
    }

    [Fact]
    public void Palette_holds_each_colour_once_with_zero_for_empty()
    {
        var m = new VoxelModel("Two tone", 3, 1, 1).Set(0, 0, 0, Red).Set(1, 0, 0, Blue).Set(2, 0, 0, Red);

        Assert.Equal([default, Red, Blue], m.Palette);
        Assert.Equal(1, m.IndexAt(0, 0, 0));
        Assert.Equal(2, m.IndexAt(1, 0, 0));
        Assert.Equal(1, m.IndexAt(2, 0, 0));
        // x = 3 is one past the grid. Reading there gives 0, as for an empty cell, whereas writing
        // outside throws.
        Assert.Equal(0, m.IndexAt(3, 0, 0));
    }

    [Fact]
    public void A_colour_past_the_palette_limit_is_refused()
    {
        var m = new VoxelModel("Rainbow", 16, 16, 1);
        for (var i = 0; i < VoxelModel.MaxColors; i++)
            m.Set(i % 16, i / 16, 0, new Color32((byte)i, 0, 0));

        // The loop's colours all have green 0, so this one matches no palette entry and would need
        // a new one.
        var e = Assert.Throws<InvalidOperationException>(() => m.Set(15, 15, 0, new Color32(0, 1, 0)));
        Assert.Contains("Rainbow", e.Message);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void MirrorX_copies_the_low_half_over_the_high_half_and_keeps_an_odd_middle(int width)
    {
        // With width 5, x = 3 takes its cell from x = 1 and turns from red to blue. The last
        // column takes from x = 0, which is empty at z = 1, so mirroring must also erase stale
        // cells and not only copy solid ones.
        var m = new VoxelModel("Car", width, 1, 2)
            .Set(0, 0, 0, Red).Set(1, 0, 1, Blue).Set(2, 0, 0, Blue)  // left side, or the middle when odd
            .Set(3, 0, 1, Red).Set(width - 1, 0, 1, Red)                // stale right side, overwritten
            .MirrorX();

        HashSet<(int X, int Z)> lowHalf = [(0, 0), (1, 1), (2, 0)];
        for (var z = 0; z < 2; z++)
            for (var x = 0; x < width; x++)
            {
                var source = Math.Min(x, width - 1 - x);
                Assert.Equal(lowHalf.Contains((source, z)), m.IsSolid(x, 0, z));
                Assert.Equal(m.IndexAt(source, 0, z), m.IndexAt(x, 0, z));
            }
    }

    [Fact]
    public void BoxMirrorX_places_the_box_and_its_mirror_image()
    {
        // In a grid 6 wide, x mirrors to 5 - x, so 0 and 1 give 5 and 4.
        var m = new VoxelModel("Wheels", 6, 2, 1).BoxMirrorX(0, 0, 0, 1, 0, 0, Blue);

        Assert.Equal([(0, 0, 0), (1, 0, 0), (4, 0, 0), (5, 0, 0)], SolidCells(m));
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 4, 0)]
    [InlineData(0, 0, 2)]
    public void Cells_outside_the_grid_are_refused_with_the_model_name(int x, int y, int z)
    {
        var m = new VoxelModel("Van", 3, 4, 2);

        var e = Assert.Throws<ArgumentOutOfRangeException>(() => m.Box(0, 0, 0, x, y, z, Red));
        Assert.Contains("Van", e.Message);
        // The first corner is valid, so an empty grid shows that the range is checked before any
        // cell is written.
        Assert.Empty(SolidCells(m));
    }

    /// <summary>
    /// NaN is tested apart from 0 and -1 because comparisons with it are false, so a plain "not
    /// positive" check would let it through; infinity would pass such a check too.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0.125f)]
    [InlineData(1, VoxelModel.MaxSize + 1, 1, 0.125f)]
    [InlineData(1, 1, -3, 0.125f)]
    [InlineData(1, 1, 1, 0f)]
    [InlineData(1, 1, 1, -1f)]
    [InlineData(1, 1, 1, float.NaN)]
    [InlineData(1, 1, 1, float.PositiveInfinity)]
    public void Bad_dimensions_are_refused(int sx, int sy, int sz, float voxelSize) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new VoxelModel("Bad", sx, sy, sz, voxelSize));

    [Fact]
    public void Pivot_defaults_to_the_bottom_centre()
    {
        var m = new VoxelModel("Truck", 12, 9, 31);

        // Half of 12 and half of 31, counted in cells; an odd size puts the pivot in the middle of
        // a cell.
        Assert.Equal(new Vector3(6, 0, 15.5f), m.Pivot);
        Assert.Equal(VoxelModel.DefaultVoxelSize, m.VoxelSize);
    }
}
