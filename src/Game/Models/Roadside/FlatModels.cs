/*
 * Two separate recipes for tall lodgings, each filling its own RoadsideKit and sharing just the
 * storey height. In both, the floor count sets the top of the walls, and the roof pieces are
 * placed relative to that top, so they follow when the count changes. The same count goes to the
 * window calls, which keeps the window rows in step with the walls.
 */
using VoxelDash.Game.Road;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>Blocks of flats and rooms: a new four-storey block with balconies, an old brick hotel with a water tank on the roof.</summary>
public static class FlatModels
{
    /// <summary>
    /// Serves as both the wall height per floor and the vertical window spacing, so the two stay
    /// aligned.
    /// </summary>
    private const float Storey = 3f;

    public static RoadsideModel NewFlatLarge()
    {
        // The floor count shares a float declaration with the sizes, hence the casts to int in the
        // window calls.
        const float halfWidth = 10f, depth = 10f, floors = 4;
        var top = floors * Storey;
        var kit = new RoadsideKit()
            .Footing(-halfWidth - 1f, -4f, halfWidth + 1f, depth + 1f, Concrete)
            .Body(-halfWidth, 0f, 0f, halfWidth, top, depth, Cream)
            .Body(-halfWidth - 0.5f, top, -0.5f, halfWidth + 0.5f, top + 0.5f, depth + 0.5f, ConcreteDark)
            .Windows(Facade.Front, 0f, -halfWidth, halfWidth, 1f, Storey, (int)floors, 6, 1.5f, 1.75f, 81)
            .Windows(Facade.Left, -halfWidth, 1f, depth - 1f, 1f, Storey, (int)floors, 3, 1.25f, 1.75f, 82)
            .Windows(Facade.Right, halfWidth, 1f, depth - 1f, 1f, Storey, (int)floors, 3, 1.25f, 1.75f, 83)
            .Detail(-1f, 0f, -0.25f, 1f, 2.5f, 0f, Navy)
            .Detail(-6f, top + 0.5f, 3f, -4f, top + 1.75f, 5f, Steel)
            .Detail(3f, top + 0.5f, 5f, 5f, top + 1.75f, 7f, Steel);
        // Starts at 1 because the ground floor has the entrance and no balcony. With four floors
        // it runs for 1, 2 and 3, giving slabs whose tops are at 3, 6 and 9 m.
        for (var floor = 1; floor < floors; floor++)
        {
            var y = floor * Storey;
            // Each floor gets a left and a right balcony with a 3 m gap between them, above the
            // door. The slab ends at y, where the rail begins, and the rail keeps to the outer
            // quarter metre.
            kit.Body(-halfWidth + 1f, y - 0.5f, -1.5f, -1.5f, y, 0f, White)
                .Body(1.5f, y - 0.5f, -1.5f, halfWidth - 1f, y, 0f, White)
                .Detail(-halfWidth + 1f, y, -1.5f, -1.5f, y + 1f, -1.25f, Teal)
                .Detail(1.5f, y, -1.5f, halfWidth - 1f, y + 1f, -1.25f, Teal);
        }
        return kit.Build(RoadsideNames.NewFlatLarge);
    }

    public static RoadsideModel OldLarge()
    {
        const float halfWidth = 9f, depth = 12f, floors = 3;
        // Adds a metre to the three storeys, 3 * 3 + 1 = 10, because the windows here start
        // higher, at 1.5 m, above the 1 m plinth. The parapet fills the next metre, so the tank's
        // legs start at top + 1 = 11.
        var top = floors * Storey + 1f;
        var kit = new RoadsideKit()
            .Footing(-halfWidth - 1f, -3f, halfWidth + 1f, depth + 1f, Concrete)
            .Body(-halfWidth, 0f, 0f, halfWidth, top, depth, Brick)
            .Body(-halfWidth - 0.5f, top, -0.5f, halfWidth + 0.5f, top + 1f, depth + 0.5f, BrickDark)
            .Body(-halfWidth, 0f, -0.5f, halfWidth, 1f, 0f, BrickDark)
            .Windows(Facade.Front, 0f, -halfWidth, halfWidth, 1.5f, Storey, (int)floors, 6, 1.25f, 2f, 91)
            .Windows(Facade.Left, -halfWidth, 1f, depth - 1f, 1.5f, Storey, (int)floors, 4, 1.25f, 2f, 92)
            .Windows(Facade.Right, halfWidth, 1f, depth - 1f, 1.5f, Storey, (int)floors, 4, 1.25f, 2f, 93)
            .Text(Facade.Front, -0.5f, 0f, top - 0.25f, 0.25f, "HOTEL", NeonRed)
            // The water tank on its legs.
            .Body(2f, top + 1f, 5f, 2.5f, top + 4f, 5.5f, Wood)
            .Body(5.5f, top + 1f, 5f, 6f, top + 4f, 5.5f, Wood)
            .Body(2f, top + 1f, 8.5f, 2.5f, top + 4f, 9f, Wood)
            .Body(5.5f, top + 1f, 8.5f, 6f, top + 4f, 9f, Wood)
            .Body(1.5f, top + 4f, 4.5f, 6.5f, top + 7f, 9.5f, Wood)
            .Body(2f, top + 7f, 5f, 6f, top + 8f, 9f, Roof);
        return kit.Build(RoadsideNames.OldLarge);
    }
}
