using VoxelDash.Game.Road;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>
/// A football stadium far back from the road: stands that step up round a green field, a lit band
/// under the rim and four floodlight masts. Square to the road either way round, so it needs no turn.
/// Built on a metre voxel: it is wide.
/// </summary>
public static class StadiumModel
{
    private const float Voxel = 1f;
    private const float FieldHalfX = 22f, FieldHalfZ = 14f, Tiers = 6f, TierDepth = 2f, TierRise = 2f;

    public static RoadsideModel Build()
    {
        var outerX = FieldHalfX + Tiers * TierDepth;
        var outerZ = FieldHalfZ + Tiers * TierDepth;
        var rim = Tiers * TierRise;
        var kit = new RoadsideKit(Voxel)
            .Footing(-outerX - 2f, -outerZ - 2f, outerX + 2f, outerZ + 2f, Concrete)
            .Body(-outerX, 0f, -outerZ, outerX, rim + 2f, outerZ, ConcreteDark);
        // Each tier is a ring a step further out and a step higher; the bowl is carved from the top down.
        for (var tier = Tiers - 1; tier >= 0; tier--)
        {
            var hx = FieldHalfX + tier * TierDepth;
            var hz = FieldHalfZ + tier * TierDepth;
            kit.Carve(-hx, 1f + tier * TierRise, -hz, hx, rim + 2f, hz);
            kit.Body(-hx, tier * TierRise, -hz, hx, 1f + tier * TierRise, hz, tier % 2 == 0 ? Red : White);
        }
        kit.Carve(-FieldHalfX, 1f, -FieldHalfZ, FieldHalfX, rim + 2f, FieldHalfZ)
            .Body(-FieldHalfX, 0f, -FieldHalfZ, FieldHalfX, 1f, FieldHalfZ, Grass)
            .Body(-1f, 0.5f, -FieldHalfZ, 1f, 1f, FieldHalfZ, White)
            .Band(Facade.Front, -outerZ, -outerX + 2f, outerX - 2f, rim - 1f, rim, NeonBlue)
            .Band(Facade.Back, outerZ, -outerX + 2f, outerX - 2f, rim - 1f, rim, NeonBlue)
            .Band(Facade.Left, -outerX, -outerZ + 2f, outerZ - 2f, rim - 1f, rim, NeonBlue)
            .Band(Facade.Right, outerX, -outerZ + 2f, outerZ - 2f, rim - 1f, rim, NeonBlue)
            .Text(Facade.Front, -outerZ, 0f, 3f, 1f, "STADIUM", White)
            .Text(Facade.Back, outerZ, 0f, 3f, 1f, "STADIUM", White);
        foreach (var x in (ReadOnlySpan<float>)[-outerX - 1f, outerX + 1f])
            foreach (var z in (ReadOnlySpan<float>)[-outerZ - 1f, outerZ + 1f])
                kit.Body(x - 0.5f, 0f, z - 0.5f, x + 0.5f, rim + 12f, z + 0.5f, Steel)
                    .Body(x - 2f, rim + 12f, z - 1f, x + 2f, rim + 13f, z + 1f, SteelDark)
                    .Glow(x - 2f, rim + 11.5f, z - 1f, x + 2f, rim + 12f, z + 1f, LampWhite);
        return kit.Build(RoadsideNames.Stadium);
    }
}
