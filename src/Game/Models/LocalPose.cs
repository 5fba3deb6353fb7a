using System.Numerics;

namespace VoxelDash.Game.Models;

/// <summary>A local position (metres) and rotation (Euler degrees, applied Z, X, Y) under the car.</summary>
public readonly record struct LocalPose(Vector3 Position, Vector3 EulerDegrees);
