/*
 * Builds three roadside props by chaining boxes, facade bands, lettering and lights onto a
 * RoadsideKit, then baking the result under a name. The three builders are independent and share
 * no mutable state, but order matters within each chain: base volumes go in first, and stripes and
 * trims then recolour cells inside them. The billboard also publishes its solid boxes, and its
 * visible posts and board are drawn from those same boxes.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Rendering;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>
/// The roadside's own obstacles and props: a fire engine parked across a lane (facing +x, toward
/// the coming traffic, symmetric about its centre line so a mirrored copy looks the same), a speed
/// camera on its post and a billboard square to the road.
/// </summary>
public static class ObstacleModels
{
    public const string SpeedCameraName = "Obstacle_SpeedCamera", BillboardName = "Obstacle_Billboard";
    /// <summary>
    /// Grid step for the fire engine and camera; their box edges sit on multiples of it, so keep
    /// new offsets to quarter steps.
    /// </summary>
    private const float VehicleVoxel = 0.25f;

    /// <summary>The fire engine's size: length along x, width along z, height.</summary>
    public const float FiretruckLength = 9f, FiretruckWidth = 2.5f, FiretruckHeight = 3.25f;

    public static RoadsideModel Firetruck()
    {
        // Half extents around a centred origin, 4.5 and 1.25. They bound the main body only:
        // bumpers, lockers and wheels stand one cell further out.
        const float half = FiretruckLength / 2f, side = FiretruckWidth / 2f;
        var kit = new RoadsideKit(VehicleVoxel)
            .Body(-half, 0.5f, -side, half - 2f, 2.75f, side, Red)
            .Body(half - 2f, 0.5f, -side, half, 3f, side, Red)
            .Body(half - 0.25f, 0.25f, -side, half + 0.25f, 0.75f, side, Steel)
            .Body(-half - 0.25f, 0.25f, -side, -half, 0.75f, side, Steel)
            .Body(-half, 1.25f, -side, half, 1.5f, side, White)
            .Body(half - 1.75f, 3f, -0.75f, half - 0.75f, 3.25f, 0.75f, SteelDark)
            .Band(Facade.Right, half, -side + 0.25f, side - 0.25f, 1.75f, 2.75f, WindowDark)
            .Glow(half, 0.75f, -side + 0.25f, half + 0.25f, 1f, -side + 0.75f, LampWhite)
            .Glow(half, 0.75f, side - 0.75f, half + 0.25f, 1f, side - 0.25f, LampWhite)
            .Lamp(blinkFiretruck.LeftName, new(half - 1.25f, 3.375f, 0.5f), new(0.5f, 0.25f, 0.5f), LampRed)
            .Lamp(blinkFiretruck.RightName, new(half - 1.25f, 3.375f, -0.5f), new(0.5f, 0.25f, 0.5f), LampRed);
        foreach (var z in (ReadOnlySpan<float>)[-side, side])
        {
            // Points away from the body on either flank. At negative z the second z passed to Body
            // is below the first, so these calls rely on it taking corners in either order.
            var outward = z < 0f ? -0.25f : 0.25f;
            kit.Band(z < 0f ? Facade.Front : Facade.Back, z, half - 1.75f, half - 0.25f, 1.75f, 2.75f, WindowDark);
            // Locker doors start at x = -4, -2.25, -0.5 and 1.25, with one-cell gaps; the last
            // ends at 2.75, exactly where the cab's side window begins.
            for (var x = -half + 0.5f; x < half - 2.5f; x += 1.75f) kit.Body(x, 1.75f, z, x + 1.5f, 2.5f, z + outward, Steel);
            foreach (var wx in (ReadOnlySpan<float>)[-half + 1.5f, -half + 3f, half - 1.5f])
                kit.Body(wx - 0.5f, 0f, z - outward, wx + 0.5f, 1f, z + outward, Rubber);
        }
        // The ladder along the roof.
        kit.Body(-half, 2.75f, -0.75f, half - 2.25f, 3f, -0.5f, Steel).Body(-half, 2.75f, 0.5f, half - 2.25f, 3f, 0.75f, Steel);
        // Nine rungs, from -4.5 to 1.5, fill the gap between the rails and stop with them at 2.25,
        // short of the cab's rear at 2.5.
        for (var x = -half; x < half - 2.25f; x += 0.75f) kit.Body(x, 2.75f, -0.5f, x + 0.25f, 3f, 0.5f, Steel);
        return kit.Build(RoadsideNames.Firetruck);
    }

    public static RoadsideModel SpeedCamera()
    {
        // The footing starts below ground level, so it stays embedded where it meets the surface.
        // The lens and flash face +x.
        var kit = new RoadsideKit(VehicleVoxel)
            .Body(-0.75f, -0.25f, -0.75f, 0.75f, 0.5f, 0.75f, Concrete)
            .Body(-0.25f, 0.5f, -0.25f, 0.25f, 4f, 0.25f, Steel)
            .Body(-0.75f, 4f, -0.5f, 0.75f, 5f, 0.5f, Yellow)
            .Body(0.75f, 4.25f, -0.25f, 1f, 4.75f, 0.25f, Rubber)
            .Glow(1f, 4.25f, -0.25f, 1.25f, 4.75f, 0.25f, LampWhite)
            .Body(-0.5f, 3.25f, -0.5f, 0.5f, 3.75f, 0.5f, White);
        return kit.Build(SpeedCameraName);
    }

    /// <summary>The billboard's two posts and its board, which a car hits; it passes under the board between the posts.</summary>
    public static readonly Bounds[] BillboardSolids =
    [
        new(new Vector3(-0.5f, 0f, -3.5f), new Vector3(0.5f, 5f, -2.5f)),
        new(new Vector3(-0.5f, 0f, 2.5f), new Vector3(0.5f, 5f, 3.5f)),
        new(new Vector3(-0.5f, 5f, -6f), new Vector3(0.5f, 9f, 6f)),
    ];

    public static RoadsideModel Billboard()
    {
        // Indexes rely on the array's order: two posts, then the board. The navy strips recolour
        // the board's lower and upper edges, so they must follow it.
        var kit = new RoadsideKit()
            .Body(BillboardSolids[0], SteelDark)
            .Body(BillboardSolids[1], SteelDark)
            .Body(BillboardSolids[2], White)
            .Body(-0.5f, 5f, -6f, 0.5f, 5.5f, 6f, Navy)
            .Body(-0.5f, 8.5f, -6f, 0.5f, 9f, 6f, Navy)
            .Text(Facade.Right, 0.5f, 0f, 6.5f, 0.25f, "DRIVE SAFE", Red)
            .Text(Facade.Left, -0.5f, 0f, 6.5f, 0.25f, "EAT AT MOMS", Red);
        foreach (var z in (ReadOnlySpan<float>)[-4f, 0f, 4f])
            kit.Glow(0.5f, 9f, z - 0.5f, 1.5f, 9.25f, z + 0.5f, LampWhite).Glow(-1.5f, 9f, z - 0.5f, -0.5f, 9.25f, z + 0.5f, LampWhite);
        return kit.Build(BillboardName);
    }
}
