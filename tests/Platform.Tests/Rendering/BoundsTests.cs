/*
 * Checks the values Bounds derives from its two corners, and the building of boxes from points or
 * from other boxes, using small numbers that can be checked by hand.
 */
using System.Numerics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Rendering;

public class BoundsTests
{
    [Fact]
    public void Derived_measures_follow_min_and_max()
    {
        var b = new Bounds(new Vector3(-1, 0, -2), new Vector3(1, 4, 2));

        Assert.Equal(new Vector3(0, 2, 0), b.Center);
        Assert.Equal(new Vector3(2, 4, 4), b.Size);
        Assert.Equal(new Vector3(1, 2, 2), b.Extents);
        // The radius is the length of the half size: √(1 + 4 + 4) = 3.
        Assert.Equal(3f, b.SphereRadius, 5);
    }

    [Fact]
    public void From_points_encloses_every_point_tightly()
    {
        Vector3[] points = [new(3, -1, 2), new(-4, 5, 0), new(1, 1, -7)];

        var b = Bounds.FromPoints(points);

        // The corners are taken per axis, so each may combine several points: the minimum here
        // draws on the second, first and third.
        Assert.Equal(new Bounds(new Vector3(-4, -1, -7), new Vector3(3, 5, 2)), b);
        Assert.All(points, p => Assert.True(b.Contains(p)));
        Assert.False(b.Contains(new Vector3(3.01f, 0, 0)));
    }

    /// <summary>
    /// Empty input must not leave the extreme starting values of a min/max search in the result.
    /// </summary>
    [Fact]
    public void From_no_points_is_the_zero_box() => Assert.Equal(default, Bounds.FromPoints([]));

    [Fact]
    public void Union_encloses_both_boxes()
    {
        var a = new Bounds(new Vector3(0, 0, 0), new Vector3(1, 1, 1));
        var b = new Bounds(new Vector3(-2, 0.5f, 0.5f), new Vector3(0.5f, 3, 0.75f));

        Assert.Equal(new Bounds(new Vector3(-2, 0, 0), new Vector3(1, 3, 1)), a.Union(b));
    }
}
