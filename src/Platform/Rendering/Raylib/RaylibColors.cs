/*
 * Turns an engine colour into raylib's byte colour by way of ToColor32, keeping channel order.
 */
using RaylibColor = Raylib_cs.Color;
using EngineColor = VoxelDash.Platform.Engine.Color;

namespace VoxelDash.Platform.Rendering;

internal static class RaylibColors
{
    public static RaylibColor From(EngineColor c)
    {
        var c32 = c.ToColor32();
        return new RaylibColor(c32.R, c32.G, c32.B, c32.A);
    }
}
