/*
 * Builds a frontier store from a plank box and gable, hidden from the front by a taller slab half
 * a metre thick. The front windows and the sign therefore use the slab's plane at z = -0.5, not
 * the box's wall at 0. The porch roof and its two posts stand before the slab, with a pair of
 * barrels under them.
 */
using VoxelDash.Game.Road;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>An old frontier store: a plank box behind a tall stepped false front, a porch roof on posts.</summary>
public static class OldSmallModel
{
    private const float HalfWidth = 4.5f, Depth = 8f;

    public static RoadsideModel Build()
    {
        // The false front must be in place before Carve cuts it. Each cut takes 1.5 m of width and
        // the top metre, leaving full-height shoulders at 5.5 m and a 7 m wide centre at 6.5 m.
        var kit = new RoadsideKit()
            .Footing(-HalfWidth - 0.5f, -3f, HalfWidth + 0.5f, Depth + 0.5f, Wood)
            .Body(-HalfWidth, 0f, 0f, HalfWidth, 4f, Depth, Wood)
            .Gable(-HalfWidth, HalfWidth, 0f, Depth, 4f, Rust)
            .Body(-HalfWidth - 0.5f, 0f, -0.5f, HalfWidth + 0.5f, 6.5f, 0f, Adobe)
            .Carve(-HalfWidth - 0.5f, 5.5f, -0.5f, -HalfWidth + 1f, 6.5f, 0f)
            .Carve(HalfWidth - 1f, 5.5f, -0.5f, HalfWidth + 0.5f, 6.5f, 0f)
            .Body(-HalfWidth - 0.5f, 3f, -3f, HalfWidth + 0.5f, 3.5f, -0.5f, Wood)
            .Body(-HalfWidth, 0f, -3f, -HalfWidth + 0.5f, 3f, -2.5f, Trunk)
            .Body(HalfWidth - 0.5f, 0f, -3f, HalfWidth, 3f, -2.5f, Trunk)
            .Windows(Facade.Front, -0.5f, -HalfWidth, HalfWidth, 1f, 3f, 1, 2, 1.5f, 1.5f, 41)
            .Windows(Facade.Left, -HalfWidth, 1f, Depth - 1f, 1f, 3f, 1, 2, 1f, 1.5f, 42)
            .Windows(Facade.Right, HalfWidth, 1f, Depth - 1f, 1f, 3f, 1, 2, 1f, 1.5f, 43)
            .Text(Facade.Front, -0.5f, 0f, 4f, 0.25f, "SALOON", NeonYellow)
            .Detail(-0.75f, 0f, -0.75f, 0.75f, 2.5f, -0.5f, Trunk)
            .Detail(-HalfWidth + 1f, 0f, -2.25f, -HalfWidth + 2f, 1.25f, -1.25f, Rust)
            .Detail(HalfWidth - 2f, 0f, -2.25f, HalfWidth - 1f, 1.25f, -1.25f, Rust);
        return kit.Build(RoadsideNames.OldSmall);
    }
}
