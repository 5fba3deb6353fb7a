using VoxelDash.Game.Road;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>A roadside diner: a long steel-banded box with a ribbon of lit windows, a neon sign and a cup on the roof.</summary>
public static class CafeModel
{
    private const float HalfWidth = 8f, Depth = 7f, Height = 4f;

    public static RoadsideModel Build()
    {
        var kit = new RoadsideKit()
            .Footing(-HalfWidth - 2f, -6f, HalfWidth + 2f, Depth + 1f, Asphalt)
            .Body(-HalfWidth, 0f, 0f, HalfWidth, Height, Depth, White)
            .Body(-HalfWidth, 0f, 0f, HalfWidth, 1f, Depth, Steel)
            .Body(-HalfWidth - 0.5f, Height - 0.5f, -0.5f, HalfWidth + 0.5f, Height, Depth + 0.5f, Red)
            .Body(-HalfWidth - 0.5f, Height, -0.5f, HalfWidth + 0.5f, Height + 0.5f, Depth + 0.5f, Steel)
            .Body(-1.5f, 0f, -1.5f, 1.5f, 0.5f, 0f, Concrete)
            .Band(Facade.Front, 0f, -HalfWidth + 1f, -1.25f, 1.25f, 3f, WindowLit)
            .Band(Facade.Front, 0f, 1.25f, HalfWidth - 1f, 1.25f, 3f, WindowLit)
            .Band(Facade.Left, -HalfWidth, 1f, Depth - 1f, 1.25f, 3f, WindowLit)
            .Band(Facade.Right, HalfWidth, 1f, Depth - 1f, 1.25f, 3f, WindowLit)
            .Detail(-0.75f, 0.5f, -0.25f, 0.75f, 3f, 0f, Red)
            // The sign board on the roof and its letters.
            .Body(-3f, Height + 0.5f, 1f, 3f, Height + 2.5f, 1.5f, Navy)
            .Text(Facade.Front, 1f, 0f, Height + 0.75f, 0.25f, "CAFE", NeonBlue)
            // A coffee cup beside it.
            .Body(-6.5f, Height + 0.5f, 3f, -4.5f, Height + 2.5f, 5f, White)
            .Body(-4.5f, Height + 1f, 3.5f, -4f, Height + 2f, 4.5f, White)
            .Body(-6f, Height + 2.5f, 3.5f, -5f, Height + 3f, 4.5f, Wood);
        for (var x = -HalfWidth - 1f; x < HalfWidth + 1f; x += 3f) kit.Detail(x, 0f, -5.5f, x + 0.25f, 0.25f, -2.5f, LotPaint);
        return kit.Build(RoadsideNames.Cafe);
    }
}
