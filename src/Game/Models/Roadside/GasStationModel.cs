/*
 * Lays out a forecourt with the canopy in front and the shop behind it, on one shared footing. The
 * canopy covers z = -7 to 0 and the shop starts at z = 2, so the bands and letters use a different
 * front plane for each. Posts and pumps are added per side by a loop, then the lamps under the
 * canopy.
 */
using VoxelDash.Game.Road;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>A gas station: pumps under a lit canopy in front of a small shop, and a tall price sign.</summary>
public static class GasStationModel
{
    /// <summary>
    /// The canopy slab is the metre below this height, so its underside is at CanopyTop - 1 = 5,
    /// where the posts end and the lamps hang.
    /// </summary>
    private const float CanopyTop = 6f;

    public static RoadsideModel Build()
    {
        var kit = new RoadsideKit()
            .Footing(-12f, -8f, 12f, 9f, Concrete)
            .Body(-6f, 0f, 2f, 6f, 4f, 8f, Cream)
            .Body(-6.5f, 3.5f, 1.5f, 6.5f, 4.5f, 8.5f, Red)
            .Body(-10f, CanopyTop - 1f, -7f, 10f, CanopyTop, 0f, White)
            .Band(Facade.Front, -7f, -10f, 10f, CanopyTop - 0.75f, CanopyTop - 0.25f, NeonRed)
            .Band(Facade.Left, -10f, -7f, 0f, CanopyTop - 0.75f, CanopyTop - 0.25f, NeonRed)
            .Band(Facade.Right, 10f, -7f, 0f, CanopyTop - 0.75f, CanopyTop - 0.25f, NeonRed)
            .Band(Facade.Front, 2f, -5f, 2f, 0.5f, 3f, WindowLit)
            .Windows(Facade.Left, -6f, 3f, 7f, 1f, 3f, 1, 2, 1.5f, 1.5f, 21)
            .Windows(Facade.Right, 6f, 3f, 7f, 1f, 3f, 1, 2, 1.5f, 1.5f, 22)
            .Text(Facade.Front, 1.5f, 0f, 3.5f, 0.25f, "SHOP", White)
            .PoleSign(12f, -6f, 11f, 4.5f, 4f, White, "GAS", 0.5f, NeonRed)
            .Detail(2.5f, 0f, 1.75f, 4.5f, 2.25f, 2f, Navy);
        // Post, island and pump are all centred on x - 0.25. The island lies between the two posts
        // in z, from -5 to -2, with the pump in its middle.
        foreach (var x in (ReadOnlySpan<float>)[-6f, 6f])
        {
            kit.Body(x - 0.5f, 0f, -6f, x, CanopyTop - 1f, -5.5f, White)
                .Body(x - 0.5f, 0f, -1.5f, x, CanopyTop - 1f, -1f, White)
                .Body(x - 1.5f, 0f, -5f, x + 1f, 0.5f, -2f, Concrete)
                .Detail(x - 1f, 0.5f, -3.75f, x + 0.5f, 2.25f, -3.25f, Red)
                .Detail(x - 1f, 1.5f, -3.75f, x + 0.5f, 2f, -3.25f, White);
        }
        // Eight lamps, from x = -9.5 to 8. Each is 1 m long, so the last ends at 9, inside the
        // canopy's edge at 10.
        for (var x = -9.5f; x < 10f; x += 2.5f) kit.Glow(x, CanopyTop - 1.25f, -4f, x + 1f, CanopyTop - 1f, -3f, LampWhite);
        return kit.Build(RoadsideNames.GasStation);
    }
}
