/*
 * Lays out a park centred on the origin in both x and z, unlike the buildings, whose front walls
 * sit near z = 0. Two raised paths cross in the middle and the fountain is set over the crossing.
 * Trees are placed by hand in the lawn quarters, and a loop adds matching benches and lamp posts
 * on both sides.
 */
using VoxelDash.Game.Road;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>A small town park: a lawn with trees, a cross of paths, a fountain in the middle, benches and lamp posts.</summary>
public static class ParkModel
{
    private const float HalfX = 12f, HalfZ = 7f;

    public static RoadsideModel Build()
    {
        // The basin depends on order: a solid 1 m block is hollowed from 0.5 up, then water fills
        // it to 0.75, leaving a quarter-metre rim above the surface.
        var kit = new RoadsideKit()
            .Footing(-HalfX, -HalfZ, HalfX, HalfZ, Grass)
            .Body(-HalfX, 0f, -1f, HalfX, 0.5f, 1f, Concrete)
            .Body(-1f, 0f, -HalfZ, 1f, 0.5f, HalfZ, Concrete)
            .Body(-2.5f, 0f, -2.5f, 2.5f, 1f, 2.5f, Concrete)
            .Carve(-2f, 0.5f, -2f, 2f, 1f, 2f)
            .Glow(-2f, 0.5f, -2f, 2f, 0.75f, 2f, Water)
            .Body(-0.5f, 0.5f, -0.5f, 0.5f, 2.5f, 0.5f, White)
            .Tree(-9f, -4.5f, 7f, Leaves)
            .Tree(-5f, 4.5f, 6f, LeavesLight)
            .Tree(5f, -4.5f, 6.5f, LeavesLight)
            .Tree(9.5f, 4f, 7.5f, Leaves)
            .Tree(-10f, 4.5f, 5f, LeavesLight)
            .Tree(9.5f, -5f, 5f, Leaves);
        // Each pass puts two benches along the path's edges, facing each other across it, and a
        // lamp post on its centre line.
        foreach (var x in (ReadOnlySpan<float>)[-6f, 6f])
        {
            kit.Detail(x - 1f, 0.5f, -2f, x + 1f, 1f, -1.5f, Wood)
                .Detail(x - 1f, 0.5f, 1.5f, x + 1f, 1f, 2f, Wood)
                .Detail(x - 0.25f, 0f, -0.25f, x + 0.25f, 4f, 0.25f, SteelDark)
                .Glow(x - 0.5f, 4f, -0.5f, x + 0.5f, 4.5f, 0.5f, LampWhite);
        }
        return kit.Build(RoadsideNames.Park);
    }
}
