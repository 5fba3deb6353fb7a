/*
 * Projects the eight corners of the car's box collider through the camera and returns the smallest
 * upright rectangle around them.
 */
using System.Numerics;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>Where the live car's body box lies on the screen, in window pixels (the canvas's units in a 1280x720 window).</summary>
internal static class CarScreenBox
{
    public static CanvasRect Of(VehicleControl car, Camera camera)
    {
        var box = car.GetComponent<BoxCollider>()!;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i choose the sign on x, y and z, so 0 to 7 visits each corner
            // once; i = 5 gives (1, −1, 1).
            var corner = box.Center + box.Size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var screen = camera.WorldToScreenPoint(car.Transform.TransformPoint(corner));
            minX = MathF.Min(minX, screen.X);
            maxX = MathF.Max(maxX, screen.X);
            minY = MathF.Min(minY, screen.Y);
            maxY = MathF.Max(maxY, screen.Y);
        }
        return new CanvasRect(minX, minY, maxX - minX, maxY - minY);
    }
}
