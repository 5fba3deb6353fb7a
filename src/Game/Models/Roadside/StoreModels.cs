/*
 * Builds the supermarket and the car workshop, each from a chain of kit calls followed by loops
 * for the repeated parts. The front wall lies at z = 0 and the lot reaches toward −z, the side of
 * the road. Small props go in the detail layer, glass, letters and lamp heads in the glow.
 */
using VoxelDash.Game.Road;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>Big low buildings on their lots: a supermarket with a glass front and a sign you read from afar, and a car workshop with lit bays.</summary>
public static class StoreModels
{
    public static RoadsideModel NewLarge()
    {
        // The sign has to fit these: "MARKET" is 25 pixels of 0.5 m, so 12.5 m wide, and rises
        // from 4.25 to 6.75 m, between the canopy's top at 4 and the roof edge at 7.
        const float halfWidth = 15f, depth = 20f, height = 7f;
        var kit = new RoadsideKit()
            .Footing(-halfWidth - 2f, -10f, halfWidth + 2f, depth + 1f, Asphalt)
            .Body(-halfWidth, 0f, 0f, halfWidth, height, depth, White)
            .Body(-halfWidth - 0.5f, height, -0.5f, halfWidth + 0.5f, height + 1f, depth + 0.5f, Red)
            .Body(-6f, 3.5f, -3f, 6f, 4f, 0f, Red)
            .Band(Facade.Front, 0f, -5.5f, 5.5f, 0.5f, 3.25f, WindowLit)
            .Text(Facade.Front, 0f, 0f, 4.25f, 0.5f, "MARKET", NeonRed)
            .Windows(Facade.Left, -halfWidth, 2f, depth - 2f, 2f, 3f, 1, 3, 2f, 1.5f, 101)
            .Windows(Facade.Right, halfWidth, 2f, depth - 2f, 2f, 3f, 1, 3, 2f, 1.5f, 102)
            .Detail(-halfWidth + 1f, 0f, -2f, -halfWidth + 4f, 1f, -1f, Steel);
        // Bay lines from x = −15 to 12, 3 m apart; the strict comparison leaves out one at 15.
        for (var x = -halfWidth; x < halfWidth; x += 3f) kit.Detail(x, 0f, -9.5f, x + 0.25f, 0.25f, -5.5f, LotPaint);
        foreach (var x in (ReadOnlySpan<float>)[-halfWidth, halfWidth])
            kit.Detail(x - 0.25f, 0f, -9.75f, x + 0.25f, 5f, -9.25f, SteelDark).Glow(x - 0.75f, 5f, -10f, x + 0.75f, 5.5f, -9f, LampWhite);
        return kit.Build(RoadsideNames.NewLarge);
    }

    public static RoadsideModel AutoRepair()
    {
        // The yellow fascia overhangs the wall by 0.5 m, so the letters take −0.5 as their plane;
        // at 0 they would be buried in it.
        const float halfWidth = 10f, depth = 12f, height = 5.5f;
        var kit = new RoadsideKit()
            .Footing(-halfWidth - 1f, -6f, halfWidth + 1f, depth + 1f, Concrete)
            .Body(-halfWidth, 0f, 0f, halfWidth, height, depth, SteelDark)
            .Body(-halfWidth - 0.5f, height, -0.5f, halfWidth + 0.5f, height + 1.5f, depth, Yellow)
            .Text(Facade.Front, -0.5f, 0f, height + 0.25f, 0.25f, "AUTO REPAIR", Rubber)
            .Windows(Facade.Left, -halfWidth, 2f, depth - 2f, 2f, 3f, 1, 2, 1.5f, 1.5f, 111)
            .Windows(Facade.Right, halfWidth, 2f, depth - 2f, 2f, 3f, 1, 2, 1.5f, 1.5f, 112);
        for (var bay = 0; bay < 3; bay++)
        {
            // Bays start at −8.5, −2.5 and 3.5 and are 5 m wide, which leaves 1 m piers between
            // them and 1.5 m at both corners.
            var x = -halfWidth + 1.5f + bay * 6f;
            kit.Band(Facade.Front, 0f, x, x + 5f, 0f, 4f, bay == 1 ? WindowDark : WindowLit);
        }
        // Three piles beside the right wall, stepping back from z = −5 by 1.25 m and dropping from
        // 1.5 to 1 m in height.
        for (var stack = 0; stack < 3; stack++)
            kit.Detail(halfWidth + 0.25f, 0f, -5f + stack * 1.25f, halfWidth + 1.25f, 1.5f - stack * 0.25f, -4f + stack * 1.25f, Rubber);
        return kit.Build(RoadsideNames.AutoRepair);
    }
}
