using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models;

/// <summary>
/// The road works that close a lane: a striped barricade, a concrete block and a row of cones.
/// Each spans one lane along its X axis, stands on its origin and faces the traffic with its +Z side.
/// </summary>
public static class RoadObstacleModels
{
    /// <summary>Every piece is this wide, so a car cannot slip past it inside the lane it closes.</summary>
    public const float Width = 4.2f;

    private const float CoarseVoxel = 0.1f, FineVoxel = 0.05f;

    private static readonly Color32 Red = new(214, 40, 36);
    private static readonly Color32 White = new(245, 245, 240);
    private static readonly Color32 Rubber = new(38, 38, 42);
    private static readonly Color32 Metal = new(206, 208, 212);
    private static readonly Color32 Amber = new(255, 176, 0);
    private static readonly Color32 Concrete = new(172, 172, 166);
    private static readonly Color32 ConcreteTop = new(196, 196, 188);
    private static readonly Color32 ConcreteGrime = new(138, 136, 130);
    private static readonly Color32 Orange = new(255, 108, 20);
    private static readonly Color32 Yellow = new(250, 204, 30);

    /// <summary>Two boards in red and white slants on two legs with rubber feet, a warning lamp on each leg.</summary>
    public static VoxelModel StripedBarrier { get; } = BuildBarrier();

    /// <summary>A kerb-profile concrete block with a yellow and black hazard band and a lamp at each end.</summary>
    public static VoxelModel ConcreteBlock { get; } = BuildBlock();

    /// <summary>Four orange cones with white bands on black bases, close enough that no car passes between.</summary>
    public static VoxelModel ConeRow { get; } = BuildCones();

    private static int Across(float voxel) => (int)MathF.Round(Width / voxel);

    private static VoxelModel BuildBarrier()
    {
        var w = Across(CoarseVoxel);
        var model = new VoxelModel("RoadWorksBarrier", w, 13, 6, CoarseVoxel);
        Board(model, 3, 5);
        Board(model, 8, 10);
        return model
            .BoxMirrorX(1, 0, 0, 7, 1, 5, Rubber)
            .BoxMirrorX(3, 2, 2, 5, 10, 3, Metal)
            .BoxMirrorX(3, 11, 1, 5, 12, 4, Amber);
    }

    /// <summary>A board across the whole width, striped in slants that meet in the middle.</summary>
    private static void Board(VoxelModel model, int y0, int y1)
    {
        for (var y = y0; y <= y1; y++)
            for (var x = 0; x < model.SizeX / 2; x++)
                model.BoxMirrorX(x, y, 2, x, y, 3, (x + y) / 4 % 2 == 0 ? Red : White);
    }

    private static VoxelModel BuildBlock()
    {
        var w = Across(CoarseVoxel);
        var model = new VoxelModel("RoadWorksBlock", w, 11, 6, CoarseVoxel)
            .Box(0, 0, 0, w - 1, 2, 5, Concrete)
            .Box(0, 0, 0, w - 1, 0, 5, ConcreteGrime)
            .Box(0, 3, 1, w - 1, 5, 4, Concrete)
            .Box(0, 6, 2, w - 1, 8, 3, ConcreteTop);
        for (var y = 3; y <= 5; y++)
            for (var x = 0; x < w; x++)
            {
                var colour = (x + y) / 3 % 2 == 0 ? Yellow : Rubber;
                model.Set(x, y, 1, colour).Set(x, y, 4, colour);
            }
        return model.BoxMirrorX(1, 9, 2, 3, 10, 3, Amber);
    }

    private static VoxelModel BuildCones()
    {
        const int cones = 4, baseSize = 10, height = 16;
        var w = Across(FineVoxel);
        var model = new VoxelModel("RoadWorksCones", w, height, baseSize, FineVoxel);
        var pitch = w / cones;
        for (var i = 0; i < cones; i++) Cone(model, pitch / 2 + i * pitch, baseSize, height);
        return model;
    }

    /// <summary>One cone around column <paramref name="cx"/>: a square base, then a body narrowing to the tip.</summary>
    private static void Cone(VoxelModel model, int cx, int baseSize, int height)
    {
        var half = baseSize / 2;
        model.Box(cx - half, 0, 0, cx + half - 1, 1, baseSize - 1, Rubber);
        const float bottomRadius = 4.2f, topRadius = 0.8f;
        for (var y = 2; y < height; y++)
        {
            var radius = bottomRadius + (topRadius - bottomRadius) * (y - 2) / (height - 3);
            var colour = y is 6 or 7 or 10 or 11 ? White : Orange;
            for (var z = 0; z < baseSize; z++)
                for (var x = cx - half; x < cx + half; x++)
                    if (new Vector2(x + 0.5f - cx, z + 0.5f - half).Length() <= radius) model.Set(x, y, z, colour);
        }
    }
}
