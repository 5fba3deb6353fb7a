/*
 * Checks the distance field computed from a glyph mask, and the bytes its distances are stored as.
 * Begin hands out a row-major mask to fill, and Compute then returns one distance per pixel:
 * negative inside the shape, positive outside, in pixels.
 */
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Tests.UI;

/// <summary>The signed distances the font's atlas is made of.</summary>
public class DistanceFieldTests
{
    /// <summary>A 9x7 field around the given inside pixels.</summary>
    private static float[] Field(params (int X, int Y)[] inside)
    {
        var field = new DistanceField();
        var mask = field.Begin(9, 7);
        // Pixels are indexed y * width + x, in the mask and in the result alike.
        foreach (var (x, y) in inside) mask[y * 9 + x] = true;
        return field.Compute();
    }

    [Theory]
    // One inside pixel at (4, 3): distances from pixel centres to its edge.
    [InlineData(4, 3, -0.5f)]
    [InlineData(5, 3, 0.5f)]
    [InlineData(8, 3, 3.5f)]
    [InlineData(4, 0, 2.5f)]
    [InlineData(7, 6, 3.7426f)] // √(3² + 3²) − ½: Euclidean, not steps along the grid
    public void Distances_are_euclidean_from_pixel_centres_to_the_shape_edge(int x, int y, float expected)
    {
        Assert.Equal(expected, Field((4, 3))[y * 9 + x], 3);
    }

    [Fact]
    public void Inside_a_wide_shape_the_distance_grows_negative_toward_its_middle()
    {
        var inside = new List<(int, int)>();
        for (var y = 0; y < 7; y++)
        for (var x = 0; x < 9; x++)
            if (x >= 1 && x <= 7 && y >= 1 && y <= 5) inside.Add((x, y));
        var field = Field([.. inside]);
        // Down column 4 the nearest outside pixel of the middle row is 3 away, so its distance is
        // -(3 - 0.5) = -2.5.
        Assert.Equal([0.5f, -0.5f, -1.5f, -2.5f, -1.5f, -0.5f, 0.5f], Enumerable.Range(0, 7).Select(y => field[y * 9 + 4]));
    }

    [Fact]
    public void A_field_is_reused_for_the_next_shape_without_traces_of_the_last()
    {
        var field = new DistanceField();
        var mask = field.Begin(9, 7);
        mask[0] = true;
        field.Compute();
        mask = field.Begin(5, 5);
        // Index 24 is (4, 4) in the 5x5 field. Index 0, marked in the previous shape, must now be
        // outside, at √(4² + 4²) - 0.5, about 5.16.
        mask[24] = true;
        var distances = field.Compute();
        Assert.Equal(0.5f, distances[23], 3);
        Assert.Equal(MathF.Sqrt(32) - 0.5f, distances[0], 3);
    }

    [Fact]
    public void An_empty_glyph_is_far_outside_everywhere()
    {
        Assert.All(Field(), d => Assert.True(d > UiShader.FieldReach));
    }

    [Theory]
    [InlineData(0f, 128)]
    [InlineData(-UiShader.FieldReach, 255)]
    [InlineData(UiShader.FieldReach, 0)]
    [InlineData(-1000f, 255)]
    [InlineData(1000f, 0)]
    [InlineData(12f, 64)]
    public void Distances_are_stored_as_bytes_centred_on_the_edge_and_clamped_beyond_the_reach(float distance, byte stored)
    {
        // The edge is stored as 128, and bytes fall as the distance grows: 12 outside gives 64.
        // Beyond the reach the value stays at 0 or 255 rather than wrapping.
        Assert.Equal(stored, UiShader.EncodeDistance(distance));
    }
}
