/*
 * Assembles a plane in one chained run of boxes on a RoadsideKit, adds the two engines in a loop,
 * then has the kit build the model. The fuselage, tail and window positions along z follow Length
 * and the wing with its tip lights follows Span, but heights, wheels and engines are fixed
 * numbers.
 */
using VoxelDash.Game.Models.Roadside;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.City;

/// <summary>A small propeller airliner, nose toward +z, wings along x, standing on its wheels at the origin.</summary>
public static class PlaneModel
{
    public const float Length = 24f, Span = 26f;

    public static RoadsideModel Build()
    {
        // Gives 12, so the hull spans z -10 to 11, the nose cap 11 to 12, and the fin starts at
        // -12.
        const float half = Length / 2f;
        var kit = new RoadsideKit(0.5f)
            .Body(-1.5f, 1.5f, -half + 2f, 1.5f, 4.5f, half - 1f, White)
            .Body(-1f, 2f, half - 1f, 1f, 4f, half, White)
            .Body(-1.5f, 1.5f, -half + 2f, 1.5f, 2f, half - 1f, Navy)
            .Body(-0.5f, 4.5f, -half, 0.5f, 9f, -half + 3f, Red)
            .Body(-5f, 4f, -half, 5f, 4.5f, -half + 2f, White)
            .Body(-Span / 2f, 2.5f, -2f, Span / 2f, 3f, 2f, Steel)
            .Body(-0.25f, 0f, 3f, 0.25f, 1.5f, 3.5f, Rubber)
            .Body(-3f, 0f, -1f, -2.5f, 1.5f, -0.5f, Rubber)
            .Body(2.5f, 0f, -1f, 3f, 1.5f, -0.5f, Rubber)
            .Band(Facade.Left, -1.5f, -half + 4f, half - 3f, 3f, 3.75f, WindowDark)
            .Band(Facade.Right, 1.5f, -half + 4f, half - 3f, 3f, 3.75f, WindowDark)
            .Glow(-Span / 2f, 2.5f, -0.5f, -Span / 2f + 0.5f, 3f, 0.5f, LampRed)
            .Glow(Span / 2f - 0.5f, 2.5f, -0.5f, Span / 2f, 3f, 0.5f, NeonGreen);
        // The propeller spans y 0.5 to 4, half a unit clear of the ground.
        foreach (var x in (ReadOnlySpan<float>)[-7f, 7f])
            kit.Body(x - 1f, 1.5f, 1f, x + 1f, 3f, 4f, SteelDark).Body(x - 0.25f, 0.5f, 4f, x + 0.25f, 4f, 4.5f, Rubber);
        return kit.Build("Plane");
    }
}
