using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>
/// Two glass towers standing back from the road, banded floor by floor, some floors lit; the taller
/// one steps back twice and carries a mast with a red lamp. Built on a metre voxel: they are tall.
/// </summary>
public static class SkyscraperModels
{
    private const float Voxel = 1f, Storey = 4f;

    public static RoadsideModel SkyscraperA()
    {
        var kit = new RoadsideKit(Voxel)
            .Footing(-11f, -11f, 11f, 11f, Concrete)
            .Tree(-9f, -9f, 6f, Leaves)
            .Tree(9f, -9f, 6f, Leaves)
            .Tree(-9f, 9f, 6f, Leaves)
            .Tree(9f, 9f, 6f, Leaves);
        Tower(kit, 7f, 0f, 48f, Navy, 121);
        kit.Body(-6f, 48f, -6f, 6f, 50f, 6f, SteelDark);
        return kit.Build(RoadsideNames.SkyscraperA);
    }

    public static RoadsideModel SkyscraperB()
    {
        var kit = new RoadsideKit(Voxel).Footing(-12f, -12f, 12f, 12f, Concrete);
        Tower(kit, 9f, 0f, 28f, Teal, 131);
        Tower(kit, 7f, 28f, 48f, Teal, 132);
        Tower(kit, 5f, 48f, 60f, Teal, 133);
        kit.Body(-0.5f, 60f, -0.5f, 0.5f, 70f, 0.5f, Steel)
            .Glow(-0.5f, 70f, -0.5f, 0.5f, 71f, 0.5f, LampRed);
        return kit.Build(RoadsideNames.SkyscraperB);
    }

    /// <summary>A square block from y0 to y1 with a glass band on every floor of all four faces, about one floor in three lit.</summary>
    private static void Tower(RoadsideKit kit, float half, float y0, float y1, Color32 frame, int seed)
    {
        kit.Body(-half, y0, -half, half, y1, half, frame);
        var floor = 0;
        for (var y = y0 + 1f; y + 2f <= y1; y += Storey, floor++)
        {
            Band(kit, Facade.Front, -half, half, y, seed, floor);
            Band(kit, Facade.Back, half, half, y, seed + 1, floor);
            Band(kit, Facade.Left, -half, half, y, seed + 2, floor);
            Band(kit, Facade.Right, half, half, y, seed + 3, floor);
        }
    }

    private static void Band(RoadsideKit kit, Facade facade, float plane, float half, float y, int seed, int floor)
    {
        var lit = RoadsideKit.Pick(seed, floor, 0) % 3 == 0;
        kit.Band(facade, plane, -half + 1f, half - 1f, y, y + 2f, lit ? WindowLit : WindowDark);
    }
}
