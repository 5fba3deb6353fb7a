/*
 * Assembles a bank from axis-aligned boxes on one RoadsideKit and returns the model that kit
 * builds under the bank's name. The solid part is laid from the ground up: steps, hall,
 * entablature and roof slab, then the columns and the pediment on top of them. Signs, windows, the
 * door and a lamp post come last, placed on wall planes that the earlier boxes set.
 */
using VoxelDash.Game.Road;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>A small-town bank: a columned portico under a stepped pediment, on a flight of steps.</summary>
public static class BankModel
{
    /// <summary>
    /// Walls run from -HalfWidth to HalfWidth in x and from 0 to Depth in z, so negative z is the
    /// portico side.
    /// </summary>
    private const float HalfWidth = 7f, Depth = 10f, Height = 7.5f;

    public static RoadsideModel Build()
    {
        var kit = new RoadsideKit()
            .Footing(-HalfWidth - 1f, -4f, HalfWidth + 1f, Depth + 1f, Concrete)
            .Body(-HalfWidth, 0f, -3f, HalfWidth, 0.5f, 0f, White)
            .Body(-HalfWidth + 0.5f, 0.5f, -2.5f, HalfWidth - 0.5f, 1f, 0f, White)
            .Body(-HalfWidth, 0f, 0f, HalfWidth, Height - 1.5f, Depth, Cream)
            .Body(-HalfWidth, Height - 1.5f, -2.5f, HalfWidth, Height, Depth, White)
            .Body(-HalfWidth - 0.5f, Height, -2.5f, HalfWidth + 0.5f, Height + 0.5f, Depth + 0.5f, Roof);
        // Five columns, at x = -6, -3, 0, 3 and 6, reach from the upper step at 1 to the
        // entablature's underside at Height - 1.5 = 6.
        for (var x = -6f; x <= 6f; x += 3f) kit.Body(x - 0.5f, 1f, -2f, x + 0.5f, Height - 1.5f, -1f, White);
        // The pediment steps in a metre on each side per half metre up.
        for (var k = 0; k < 7; k++) kit.Body(-HalfWidth + k, Height + 0.5f + k * 0.5f, -2.5f, HalfWidth - k, Height + 1f + k * 0.5f, -1f, White);
        kit.Text(Facade.Front, -2.5f, 0f, Height - 1.375f, 0.25f, "BANK", NeonYellow)
            .Windows(Facade.Front, 0f, -6f, 6f, 1.5f, 3f, 1, 4, 1f, 2.5f, 31)
            .Windows(Facade.Left, -HalfWidth, 1f, Depth - 1f, 1.5f, 3f, 1, 3, 1f, 2.5f, 32)
            .Windows(Facade.Right, HalfWidth, 1f, Depth - 1f, 1.5f, 3f, 1, 3, 1f, 2.5f, 33)
            .Detail(-1f, 1f, -0.25f, 1f, 4f, 0f, Wood)
            .Detail(-HalfWidth - 0.75f, 0f, -3.5f, -HalfWidth - 0.25f, 3f, -3f, SteelDark)
            .Glow(-HalfWidth - 1f, 3f, -3.75f, -HalfWidth, 3.5f, -2.75f, LampWhite);
        return kit.Build(RoadsideNames.Bank);
    }
}
