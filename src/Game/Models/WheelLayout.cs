using System.Numerics;

namespace VoxelDash.Game.Models;

/// <summary>Wheel centres in car space (metres); the wheels stand on the ground at y = 0.</summary>
public sealed record WheelLayout(Vector3 FrontLeft, Vector3 FrontRight, Vector3 RearLeft, Vector3 RearRight)
{
    /// <summary>A left/right symmetric layout; x is the distance from the centre line to each wheel centre.</summary>
    public static WheelLayout Symmetric(float halfTrack, float frontZ, float rearZ, float radius) => new(
        new Vector3(-halfTrack, radius, frontZ), new Vector3(halfTrack, radius, frontZ),
        new Vector3(-halfTrack, radius, rearZ), new Vector3(halfTrack, radius, rearZ));

    /// <summary>The four centres, front left first; a new list on each call, for set-up code.</summary>
    public IReadOnlyList<Vector3> All => [FrontLeft, FrontRight, RearLeft, RearRight];
}
