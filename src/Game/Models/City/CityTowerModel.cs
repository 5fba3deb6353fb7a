using VoxelDash.Game.Models.Roadside;
using VoxelDash.Platform.Engine;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.City;

/// <summary>
/// A downtown tower on a metre voxel: a shaft that steps back near the top, glass in tall
/// stripes up every face (few faces, so a skyline stays cheap to draw), a lit crown band and,
/// on the tallest, a mast with a red lamp. The origin is the middle of its foot. Built on a
/// two-metre voxel, so the glass (a finer grid) still reaches the top of a 250-metre tower.
/// </summary>
public static class CityTowerModel
{
    private const float Voxel = 2f;
    /// <summary>Glass stripes are this wide, with a frame as wide between them.</summary>
    private const float Stripe = 2f;

    /// <param name="half">Half the shaft's width and depth, metres.</param>
    /// <param name="height">Roof height, metres (at most 250).</param>
    /// <param name="sink">How far the foot reaches below the origin (a tower that sinks into the ground starts lower).</param>
    public static RoadsideModel Build(string name, float half, float height, Color32 frame, Color32 glass, Color32 crown, float sink = 0f)
    {
        var setback = height * 0.78f;
        var kit = new RoadsideKit(Voxel)
            .Body(-half - 2f, -sink - 2f, -half - 2f, half + 2f, -sink + 2f, half + 2f, ConcreteDark)
            .Body(-half, -sink, -half, half, setback, half, frame)
            .Body(-half + 2f, setback, -half + 2f, half - 2f, height, half - 2f, frame);
        Stripes(kit, half, -sink + 3f, setback - 1f, glass);
        Stripes(kit, half - 2f, setback + 1f, height - 3f, glass);
        Crown(kit, half - 2f, height - 2f, height - 1f, crown);
        if (height > 120f)
            kit.Glow(-0.5f, height, -0.5f, 0.5f, height + 14f, 0.5f, SteelDark)
                .Glow(-1f, height + 14f, -1f, 1f, height + 16f, 1f, LampRed);
        return kit.Build(name);
    }

    private static void Stripes(RoadsideKit kit, float half, float y0, float y1, Color32 glass)
    {
        if (y1 <= y0) return;
        for (var u = -half + Stripe; u + Stripe <= half - Stripe / 2f; u += 2f * Stripe)
        {
            kit.Band(Facade.Front, -half, u, u + Stripe, y0, y1, glass)
                .Band(Facade.Back, half, u, u + Stripe, y0, y1, glass)
                .Band(Facade.Left, -half, u, u + Stripe, y0, y1, glass)
                .Band(Facade.Right, half, u, u + Stripe, y0, y1, glass);
        }
    }

    private static void Crown(RoadsideKit kit, float half, float y0, float y1, Color32 color) =>
        kit.Band(Facade.Front, -half, -half, half, y0, y1, color)
            .Band(Facade.Back, half, -half, half, y0, y1, color)
            .Band(Facade.Left, -half, -half, half, y0, y1, color)
            .Band(Facade.Right, half, -half, half, y0, y1, color);
}
