using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// The highway's asphalt with its lane markings: u runs along the road (one dash cycle per
/// tile), v across it (the four lanes and both shoulders).
/// </summary>
public static class RoadTexture
{
    public const int Width = 64;
    public const int Height = 128;
    /// <summary>Length of road one tile covers, in metres.</summary>
    public const float TileLength = 12f;

    private static readonly Color32 Asphalt = new(64, 66, 72);
    private static readonly Color32 AsphaltLight = new(72, 74, 80);
    private static readonly Color32 Paint = new(236, 236, 228);
    private static readonly Color32 Edge = new(240, 196, 60);

    public static Texture Create()
    {
        var pixels = new Color32[Width * Height];
        var noise = new Random(17);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            pixels[x + y * Width] = noise.Next(5) == 0 ? AsphaltLight : Asphalt;
        // Solid yellow lines at the road edges, dashed white lines between the lanes.
        Line(pixels, -2f * SceneContract.LaneSpacing - 0.6f, 0.25f, Edge, dashed: false);
        Line(pixels, 2f * SceneContract.LaneSpacing + 0.6f, 0.25f, Edge, dashed: false);
        for (var lane = -1; lane <= 1; lane++) Line(pixels, lane * SceneContract.LaneSpacing, 0.2f, Paint, dashed: lane != 0);
        return new Texture("Road", Width, Height, pixels);
    }

    /// <summary>Paints a line along the road at z (metres from the centre).</summary>
    private static void Line(Color32[] pixels, float z, float halfWidth, Color32 color, bool dashed)
    {
        var v0 = Row(z - halfWidth);
        var v1 = Math.Max(v0, Row(z + halfWidth));
        for (var y = v0; y <= v1; y++)
        for (var x = 0; x < Width; x++)
            if (!dashed || x < Width / 2) pixels[x + y * Width] = color;
    }

    private static int Row(float z) => Math.Clamp((int)((z / SceneContract.RoadWidth + 0.5f) * Height), 0, Height - 1);
}
