namespace VoxelDash.Game.Scenes;

/// <summary>The desert road's lanes, whose middles traffic and road works are placed on.</summary>
public static class RoadObstacles
{
    /// <summary>The lanes' middles, from the left edge of the road to the right.</summary>
    public static readonly float[] LaneZ =
    [
        -1.5f * RoadTexture.LaneSpacing, -0.5f * RoadTexture.LaneSpacing, 0.5f * RoadTexture.LaneSpacing, 1.5f * RoadTexture.LaneSpacing,
    ];
}
