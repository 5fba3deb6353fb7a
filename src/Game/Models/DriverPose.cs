using System.Numerics;

namespace VoxelDash.Game.Models;

/// <summary>
/// A standing pose of the driver figure: local rotations (Euler degrees, applied Z, X, Y) of the
/// parts it moves, the others at rest; and how long a gesture is held before the figure eases
/// back to its idle stance (0: held until another pose is asked for).
/// </summary>
public sealed record DriverPose(string Name, IReadOnlyDictionary<DriverPart, Vector3> Rotations, float HoldSeconds = 0f);
