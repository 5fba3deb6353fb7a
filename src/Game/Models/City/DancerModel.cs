using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models.City;

/// <summary>A small dancer of the club party, arms up, in one of a few outfits; standing on the origin.</summary>
public static class DancerModel
{
    private static readonly Color32 Skin = new(232, 186, 150);
    private static readonly Color32 Hair = new(60, 40, 30);

    public static VoxelModel Build(Color32 outfit)
    {
        var m = new VoxelModel("Dancer", 6, 15, 3);
        m.Box(1, 0, 1, 1, 5, 1, Skin).Box(4, 0, 1, 4, 5, 1, Skin)
            .Box(1, 4, 0, 4, 10, 2, outfit)
            .Box(2, 11, 0, 3, 13, 2, Skin).Box(2, 13, 0, 3, 14, 2, Hair)
            .Box(0, 9, 1, 0, 14, 1, Skin).Box(5, 9, 1, 5, 14, 1, Skin);
        return m;
    }
}
