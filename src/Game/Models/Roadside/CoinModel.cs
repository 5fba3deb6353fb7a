using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>A gold coin standing on its edge, a dollar sign on both faces; drawn unlit so it shines at night too.</summary>
public static class CoinModel
{
    public const float Diameter = 1f;
    private const int Cells = 10;

    private static readonly Color32 Gold = new(255, 196, 40);
    private static readonly Color32 Rim = new(214, 140, 20);
    private static readonly Color32 Mark = new(255, 236, 150);

    /// <summary>The dollar sign's rows from the top, centred on the face.</summary>
    private static readonly string[] Dollar = [".#.", "###", "#..", "###", "..#", "###", ".#."];

    public static VoxelModel Build()
    {
        var model = new VoxelModel("Coin", Cells, Cells, 3, Diameter / Cells) { Pivot = new Vector3(Cells / 2f, Cells / 2f, 1.5f) };
        const float radius = Cells / 2f;
        for (var y = 0; y < Cells; y++)
            for (var x = 0; x < Cells; x++)
            {
                var r = new Vector2(x + 0.5f - radius, y + 0.5f - radius).Length();
                if (r > radius) continue;
                model.Box(x, y, 0, x, y, 2, r > radius - 1.2f ? Rim : Gold);
            }
        for (var row = 0; row < Dollar.Length; row++)
            for (var col = 0; col < 3; col++)
                if (Dollar[row][col] == '#')
                {
                    var x = 4 + col;
                    var y = Cells - 2 - row;
                    model.Set(x, y, 0, Mark).Set(x, y, 2, Mark);
                }
        return model;
    }
}
