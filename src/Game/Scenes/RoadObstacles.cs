using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// Road works standing in the lanes ahead, on the obstacle layer, so a race can end in a crash.
/// Every few hundred metres one to three lanes are closed and at least one is left open. They stand
/// only in the race, where the crash sensor is armed; elsewhere they would be bare walls.
/// </summary>
public static class RoadObstacles
{
    public const string HolderName = "RoadWorks";

    /// <summary>The lanes' middles, from the left edge of the road to the right.</summary>
    public static readonly float[] LaneZ =
    [
        -1.5f * RoadTexture.LaneSpacing, -0.5f * RoadTexture.LaneSpacing, 0.5f * RoadTexture.LaneSpacing, 1.5f * RoadTexture.LaneSpacing,
    ];

    /// <summary>Turns a piece's +Z (its face) toward +x, where the traffic comes from.</summary>
    private static readonly Quaternion FacingTraffic = Rotation.Euler(0f, 90f, 0f);

    /// <summary>Metres from the previous site (the first from x = 0) and what stands in each lane, null for open.</summary>
    private static readonly (float Gap, VoxelModel?[] Lanes)[] Sites = Layout();

    private static (float, VoxelModel?[])[] Layout()
    {
        var barrier = RoadObstacleModels.StripedBarrier;
        var block = RoadObstacleModels.ConcreteBlock;
        var cones = RoadObstacleModels.ConeRow;
        return
        [
            (300f, [null, null, barrier, barrier]),
            (340f, [block, block, null, null]),
            (280f, [null, cones, cones, null]),
            (390f, [barrier, null, null, block]),
            (260f, [cones, barrier, barrier, null]),
            (360f, [null, null, block, cones]),
        ];
    }

    /// <summary>In the race, places the sites from x = 0 down the road until <paramref name="endX"/>, under one holder.</summary>
    public static void AddTo(float endX)
    {
        if (!SettingsStore.Has(Keys.RaceGameplay)) return;
        var holder = new GameObject(HolderName);
        var x = 0f;
        for (var i = 0; ; i++)
        {
            var (gap, lanes) = Sites[i % Sites.Length];
            x -= gap;
            if (x <= endX) return;
            for (var lane = 0; lane < lanes.Length; lane++)
                if (lanes[lane] is { } model) Piece(model, new Vector3(x, 0f, LaneZ[lane]), holder.Transform);
        }
    }

    /// <summary>
    /// A piece is felt as the box around its voxels, raised to this height: a fast car sinks more than
    /// a low piece's height into it in one step and would be pushed up over it rather than back.
    /// </summary>
    private const float FeltHeight = 2.5f;

    /// <summary>A piece is felt as the box around its voxels, at least <see cref="FeltHeight"/> tall.</summary>
    private static void Piece(VoxelModel model, Vector3 position, Transform holder)
    {
        var piece = SceneKit.Model(model.Name, model, position, holder);
        piece.Layer = DriverFigure.ObstacleLayer;
        piece.Transform.LocalRotation = FacingTraffic;
        var bounds = VoxelBounds.Of(model)!.Value;
        var felt = bounds with { Max = bounds.Max with { Y = MathF.Max(bounds.Max.Y, FeltHeight) } };
        piece.AddComponent<BoxCollider>(c =>
        {
            c.Center = felt.Center;
            c.Size = felt.Size;
        });
    }
}
