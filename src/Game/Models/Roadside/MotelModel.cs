/*
 * Builds a motel as one two-storey box with a walkway slab and roof projecting toward the lot. The
 * room count sets a common pitch along the front, and the doors are placed from it while the
 * windows are given the same number of columns. Posts, signs and painted lot lines are then added
 * in front of the walls.
 */
using VoxelDash.Game.Road;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>A two-storey motel: rooms off a walkway under a long roof, a lot in front and a pole sign by the road.</summary>
public static class MotelModel
{
    private const float HalfWidth = 13f, Depth = 8f, Storey = 3f;
    private const int Rooms = 8;

    public static RoadsideModel Build()
    {
        var kit = new RoadsideKit()
            .Footing(-HalfWidth - 1f, -7f, HalfWidth + 1f, Depth + 1f, Asphalt)
            .Body(-HalfWidth, 0f, 0f, HalfWidth, 2f * Storey, Depth, StuccoPink)
            .Body(-HalfWidth, 2.5f, -1.5f, HalfWidth, 3f, 0f, Concrete)
            .Body(-HalfWidth, 3f, -1.5f, HalfWidth, 4f, -1f, White)
            .Body(-HalfWidth - 0.5f, 2f * Storey, -2f, HalfWidth + 0.5f, 2f * Storey + 0.5f, Depth + 0.5f, Roof)
            .Body(-HalfWidth - 0.5f, 2f * Storey - 0.5f, -2f, HalfWidth + 0.5f, 2f * Storey, -1.5f, Teal);
        for (var x = -HalfWidth + 0.5f; x <= HalfWidth; x += 6.5f) kit.Body(x - 0.5f, 0f, -2f, x, 2f * Storey, -1.5f, White);
        // Width per room: 2 * 13 / 8 = 3.25 m.
        var pitch = 2f * HalfWidth / Rooms;
        for (var floor = 0; floor < 2; floor++)
            for (var room = 0; room < Rooms; room++)
            {
                var x = -HalfWidth + pitch * room;
                // The upper doors start at 3 m, which is also the top of the walkway slab, so the
                // slab and Storey must change together.
                var y = floor * Storey;
                kit.Detail(x + 0.5f, y, -0.25f, x + 1.5f, y + 2.25f, 0f, room % 2 == 0 ? Teal : Navy);
            }
        // Both ends of the front span are shifted by 1.5 m, past the door's right edge. The span
        // stays 26 m for eight columns, the same spacing as the doors.
        kit.Windows(Facade.Front, 0f, -HalfWidth + 1.5f, HalfWidth + 1.5f, 1f, Storey, 2, Rooms, 1.5f, 1.25f, 11)
            .Windows(Facade.Left, -HalfWidth, 1f, Depth - 1f, 1f, Storey, 2, 2, 1.5f, 1.25f, 12)
            .Windows(Facade.Right, HalfWidth, 1f, Depth - 1f, 1f, Storey, 2, 2, 1.5f, 1.25f, 13)
            .Text(Facade.Front, -2f, 0f, 2f * Storey - 0.25f + 0.5f, 0.25f, "VACANCY", NeonGreen)
            .PoleSign(HalfWidth + 2f, -5f, 10f, 6f, 2.5f, Navy, "MOTEL", 0.25f, NeonPink);
        // Eight lines, from x = -12 to 10.75. The step repeats the room pitch as a literal, so a
        // new room count or width needs a new step here.
        for (var x = -HalfWidth + 1f; x < HalfWidth; x += 3.25f) kit.Detail(x, 0f, -6.5f, x + 0.25f, 0.25f, -3f, LotPaint);
        return kit.Build(RoadsideNames.Motel);
    }
}
