namespace VoxelDash.Game.Models;

/// <summary>
/// The shape of a front seat around the seated driver, in body voxels measured from the hip
/// point: the cushion's top is under the pelvis and the back steps away as the torso leans back.
/// </summary>
internal static class SeatProfile
{
    /// <summary>Height of the hip point over the cushion, metres: half the pelvis.</summary>
    public const float HipAboveCushion = 0.08f;

    public const int HalfWidth = 3;
    public const int CushionRows = 3;
    public const float CushionFront = 3f;
    public const int BackThickness = 2;

    /// <summary>Rows of the back above the cushion top (first inclusive, last exclusive) and how far behind the hip their face is.</summary>
    public static readonly (int FromRow, int ToRow, float Face)[] Back = [(0, 1, -1f), (1, 4, -2f), (4, 7, -3f)];
}
