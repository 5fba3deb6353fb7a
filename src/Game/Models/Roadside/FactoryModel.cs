/*
 * Builds a steelworks around one hall box whose front wall lies at z = 0, with the office block
 * standing 4 m forward of it. Window, band and text calls repeat the plane of the wall they belong
 * to, so moving a wall means changing them too. Loops then add the roof teeth, the silos beside
 * the right wall and the chimneys above the hall.
 */
using VoxelDash.Game.Road;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>A factory: a long hall under a saw-tooth roof, an office block at its front, silos and two striped chimneys with warning lamps.</summary>
public static class FactoryModel
{
    private const float HalfWidth = 18f, Depth = 24f, Height = 8f;

    public static RoadsideModel Build()
    {
        var kit = new RoadsideKit()
            .Footing(-HalfWidth - 2f, -9f, HalfWidth + 8f, Depth + 1f, Concrete)
            .Body(-HalfWidth, 0f, 0f, HalfWidth, Height, Depth, Steel)
            .Body(-HalfWidth, 0f, -4f, -6f, 10f, 0f, Cream)
            .Windows(Facade.Front, -4f, -HalfWidth, -6f, 1f, 3f, 3, 5, 1.5f, 1.5f, 141)
            .Windows(Facade.Left, -HalfWidth, -3.5f, -0.5f, 1f, 3f, 3, 1, 1.5f, 1.5f, 142)
            .Band(Facade.Front, 0f, -3f, HalfWidth - 2f, 5f, 6.5f, WindowLit)
            .Band(Facade.Right, HalfWidth, 2f, Depth - 2f, 5f, 6.5f, WindowLit)
            .Band(Facade.Left, -HalfWidth, 2f, Depth - 2f, 5f, 6.5f, WindowDark)
            .Text(Facade.Front, -4f, -12f, 10.25f, 0.25f, "STEEL WORKS", NeonBlue)
            .Body(-4f, 0f, -0.5f, 4f, 4.5f, 0f, SteelDark)
            .Body(8f, 0f, -0.5f, 14f, 4.5f, 0f, SteelDark);
        // Saw teeth across the roof, their steep lit faces toward the road.
        for (var z = 0f; z < Depth; z += 4f)
            for (var k = 0; k < 4; k++)
                kit.Body(-HalfWidth, Height + k * 0.5f, z + k, HalfWidth, Height + (k + 1) * 0.5f, z + 4f, Steel);
        // The silos fill x = 19 to 23, beyond the hall's right wall at 18, which is why the
        // footing reaches 8 m out on that side and only 2 m on the other.
        foreach (var z in (ReadOnlySpan<float>)[6f, 14f])
        {
            kit.Body(HalfWidth + 1f, 0f, z - 2f, HalfWidth + 5f, 12f, z + 2f, White)
                .Body(HalfWidth + 1.5f, 12f, z - 1.5f, HalfWidth + 4.5f, 13f, z + 1.5f, Steel);
        }
        foreach (var x in (ReadOnlySpan<float>)[-12f, 4f])
        {
            // Seven 4 m rings rise from 8 to 36. The remainder by 8 is 0 at y = 0, 8, 16 and 24,
            // so red and white alternate and both end rings are red.
            for (var y = 0f; y < 28f; y += 4f) kit.Body(x - 1f, Height + y, 18f, x + 1f, Height + y + 4f, 20f, y % 8f == 0f ? Red : White);
            kit.Glow(x - 1.25f, Height + 27f, 17.75f, x + 1.25f, Height + 27.5f, 20.25f, LampRed);
        }
        return kit.Build(RoadsideNames.Factory);
    }
}
