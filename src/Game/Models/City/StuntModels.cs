using VoxelDash.Platform.Engine;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Platform.Rendering;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.City;

/// <summary>
/// The city's stunt props: a trampoline (a blue mat in a yellow frame on short legs), a fire ring
/// standing across the way (a square of flame round an open middle, its frame glowing) and an
/// explosive barrel. Origins on the ground under the middle.
/// </summary>
public static class StuntModels
{
    public const float TrampolineHalf = 4f, TrampolineHeight = 1f;
    /// <summary>The ring's opening: half its width, and the height of its middle.</summary>
    public const float RingHalfOpening = 5f, RingMiddle = 7f, RingThickness = 1f;
    public const float BarrelRadius = 0.6f, BarrelHeight = 1.5f;

    private static readonly Color32 Mat = new(40, 110, 220);
    private static readonly Color32 Flame = new(255, 120, 20);
    private static readonly Color32 FlameCore = new(255, 220, 60);

    public static RoadsideModel Trampoline()
    {
        const float h = TrampolineHalf, top = TrampolineHeight;
        var kit = new RoadsideKit(0.5f)
            .Body(-h, top - 0.5f, -h, h, top, h, Yellow)
            .Carve(-h + 1f, top - 0.5f, -h + 1f, h - 1f, top, h - 1f)
            .Body(-h + 1f, top - 0.5f, -h + 1f, h - 1f, top - 0.25f, h - 1f, Mat);
        foreach (var x in (ReadOnlySpan<float>)[-h, h - 0.5f])
            foreach (var z in (ReadOnlySpan<float>)[-h, h - 0.5f])
                kit.Body(x, 0f, z, x + 0.5f, top - 0.5f, z + 0.5f, SteelDark);
        return kit.Build("Trampoline");
    }

    /// <summary>The ring spans x, so a car driving along z goes through it; two posts carry it.</summary>
    public static RoadsideModel FireRing()
    {
        const float o = RingHalfOpening, t = RingThickness;
        const float bottom = RingMiddle - o, top = RingMiddle + o;
        var kit = new RoadsideKit(0.5f)
            .Body(-o - t - 0.5f, 0f, -0.5f, -o - t, bottom, 0.5f, SteelDark)
            .Body(o + t, 0f, -0.5f, o + t + 0.5f, bottom, 0.5f, SteelDark)
            .Glow(-o - t, bottom - t, -0.5f, o + t, bottom, 0.5f, Flame)
            .Glow(-o - t, top, -0.5f, o + t, top + t, 0.5f, Flame)
            .Glow(-o - t, bottom, -0.5f, -o, top, 0.5f, Flame)
            .Glow(o, bottom, -0.5f, o + t, top, 0.5f, Flame);
        // Tongues of flame licking up from the top.
        for (var x = -o; x < o; x += 2f) kit.Glow(x, top + t, -0.25f, x + 0.5f, top + t + 1f, 0.25f, FlameCore);
        return kit.Build("Fire_Ring");
    }

    public static VoxelModel Barrel(Color32 band)
    {
        const int r = 5, h = 12;
        var model = new VoxelModel("Barrel", 2 * r, h, 2 * r);
        for (var x = 0; x < 2 * r; x++)
            for (var z = 0; z < 2 * r; z++)
            {
                var dx = x - r + 0.5f;
                var dz = z - r + 0.5f;
                if (dx * dx + dz * dz > r * r) continue;
                model.Box(x, 0, z, x, h - 1, z, Red);
                model.Box(x, 3, z, x, 4, z, band);
                model.Box(x, 8, z, x, 8, z, band);
            }
        return model;
    }
}
