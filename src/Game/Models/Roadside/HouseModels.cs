/*
 * Two independent house recipes, each on a fresh RoadsideKit with a grass footing and the front
 * wall near z = 0. Walls come first, and each gable starts at the wall height and overhangs the
 * walls by half a metre. Yard pieces such as paths, trees and the fence are placed in the strip of
 * lawn at negative z or beside the walls.
 */
using VoxelDash.Game.Road;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>New suburban houses on their lawns: a ranch house with its garage, and a two-storey house with a porch.</summary>
public static class HouseModels
{
    /// <summary>
    /// The living wing and the garage meet at x = 2.5 under one gable starting at 3 m. The garage
    /// front is set back to z = 1, so the driveway runs on to z = 1 to reach it.
    /// </summary>
    public static RoadsideModel NewHouseA()
    {
        var kit = new RoadsideKit()
            .Footing(-9f, -5f, 9f, 11f, Grass)
            .Body(2.5f, 0f, -5f, 7.5f, 0.25f, 1f, Concrete)
            .Body(-7f, 0f, 0f, 2.5f, 3f, 9f, Stucco)
            .Body(2.5f, 0f, 1f, 7.5f, 3f, 9f, Cream)
            .Gable(-7.5f, 8f, -0.5f, 9.5f, 3f, RoofRed)
            .Windows(Facade.Front, 0f, -7f, 2.5f, 1f, 3f, 1, 3, 1.5f, 1.25f, 61)
            .Windows(Facade.Left, -7f, 1f, 8f, 1f, 3f, 1, 2, 1.5f, 1.25f, 62)
            .Detail(3f, 0f, 0.75f, 7f, 2.5f, 1f, White)
            .Detail(-1.5f, 0f, -0.25f, -0.5f, 2.25f, 0f, Wood)
            .Tree(-8f, -3f, 6f, Leaves)
            .Body(-8.5f, 0f, -5f, -8f, 1f, -4.5f, Steel)
            .Detail(-8.75f, 1f, -5.25f, -7.75f, 1.5f, -4.5f, Navy);
        // Eighteen pickets, one per metre from x = -9 to 8, along the front edge of the lawn.
        for (var x = -9f; x < 9f; x += 1f) kit.Detail(x, 0f, -5f, x + 0.25f, 1f, -4.75f, White);
        return kit.Build(RoadsideNames.NewHouseA);
    }

    public static RoadsideModel NewHouseB()
    {
        // The porch stacks by height: deck to 0.5, posts from 0.5 to 3, roof from 3 to 3.5. The
        // door therefore starts at 0.5, and the path ends at z = -2.5, where the deck begins.
        var kit = new RoadsideKit()
            .Footing(-7f, -5f, 7f, 10f, Grass)
            .Body(-5f, 0f, 0f, 5f, 6f, 8f, StuccoMint)
            .Gable(-5.5f, 5.5f, -0.5f, 8.5f, 6f, Roof)
            .Body(-5f, 0f, -2.5f, 5f, 0.5f, 0f, Wood)
            .Body(-5f, 3f, -2.5f, 5f, 3.5f, 0f, White)
            .Body(-5f, 0.5f, -2.5f, -4.5f, 3f, -2f, White)
            .Body(4.5f, 0.5f, -2.5f, 5f, 3f, -2f, White)
            .Windows(Facade.Front, 0f, -5f, 5f, 1f, 3f, 2, 3, 1.25f, 1.5f, 71)
            .Windows(Facade.Left, -5f, 1f, 7f, 1f, 3f, 2, 2, 1.25f, 1.5f, 72)
            .Windows(Facade.Right, 5f, 1f, 7f, 1f, 3f, 2, 2, 1.25f, 1.5f, 73)
            .Detail(-0.5f, 0.5f, -0.25f, 0.5f, 2.75f, 0f, Red)
            .Tree(6f, 4f, 7f, LeavesLight)
            .Body(-1f, 0f, -5f, 1f, 0.25f, -2.5f, Concrete);
        return kit.Build(RoadsideNames.NewHouseB);
    }
}
