/*
 * Checks the two ways of deriving a voxel model from another: Below, which drops the rows above a
 * height, and Replace, which swaps one colour. Each test builds its own small fixture and compares
 * source and result cell by cell through VoxelProbe, making sure too that the source is left
 * unchanged.
 */
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Models;

public class VoxelRecolorTests
{
    private static readonly Color32 Red = new(200, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 200);
    private static readonly Color32 Green = new(0, 200, 0);

    /// <summary>
    /// Box includes both corners, so it fills the bottom row with 3 x 2 = 6 red cells; the blue and
    /// the red cell above make 8 in all. The pivot is counted in cells: at height 0.5 with 0.5 m
    /// cells, the bottom row starts at -0.25 m.
    /// </summary>
    private static VoxelModel Fixture() =>
        new VoxelModel("fixture", 3, 2, 2, 0.5f) { Pivot = new Vector3(1, 0.5f, 2) }
            .Box(0, 0, 0, 2, 0, 1, Red).Set(1, 1, 0, Blue).Set(2, 1, 1, Red);

    [Theory]
    // Rows of the fixture: 0 spans -0.25 .. 0.25 m, 1 spans 0.25 .. 0.75 m over the origin.
    [InlineData(0.75f, 2)]
    [InlineData(0.3f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.1f, 0)]
    [InlineData(-1f, 0)]
    public void A_cut_keeps_the_rows_whose_top_stays_at_or_under_the_height_and_leaves_the_source_whole(float height, int rowsKept)
    {
        var source = Fixture();
        var cut = VoxelRecolor.Below(source, height);
        // A row stays only if its top fits: at 0.3 m row 0, ending at 0.25, is kept and row 1,
        // ending at 0.75, is cut. A cut cell reads as the default colour, the sign of an empty
        // one.
        foreach (var cell in VoxelProbe.SolidCells(source))
            Assert.Equal(cell.Y < rowsKept ? VoxelProbe.ColorOf(source, cell) : default, VoxelProbe.ColorOf(cut, cell));
        Assert.Equal(8, VoxelProbe.SolidCells(source).Count());
    }

    [Fact]
    public void Replacing_a_colour_copies_the_model_with_only_that_colour_changed()
    {
        var source = Fixture();
        var copy = VoxelRecolor.Replace(source, Red, Green);
        Assert.NotSame(source, copy);
        Assert.Equal((source.Name, source.SizeX, source.SizeY, source.SizeZ, source.VoxelSize, source.Pivot),
            (copy.Name, copy.SizeX, copy.SizeY, copy.SizeZ, copy.VoxelSize, copy.Pivot));
        foreach (var cell in VoxelProbe.SolidCells(source))
        {
            var was = VoxelProbe.ColorOf(source, cell);
            // Blue has to come through untouched, while both the box and the single red cell on
            // top turn green.
            Assert.Equal(was == Red ? Green : was, VoxelProbe.ColorOf(copy, cell));
        }
        Assert.Equal(VoxelProbe.SolidCells(source), VoxelProbe.SolidCells(copy));
        Assert.Equal(Red, VoxelProbe.ColorOf(source, (0, 0, 0)));
    }

    /// <summary>
    /// When nothing would change, either because the colour is missing or because old and new are
    /// equal, no copy is made. A caller must not count on getting a model of its own to alter.
    /// </summary>
    [Fact]
    public void A_colour_the_model_lacks_leaves_the_very_same_model()
    {
        var source = Fixture();
        Assert.Same(source, VoxelRecolor.Replace(source, Green, Blue));
        Assert.Same(source, VoxelRecolor.Replace(source, Red, Red));
    }
}
