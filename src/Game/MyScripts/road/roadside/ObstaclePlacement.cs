using System.Numerics;

namespace VoxelDash.Game.Road;

/// <summary>Where an obstacle copy goes, and whether it is mirrored and turned round for the far row.</summary>
public readonly record struct ObstaclePlacement(Vector3 Position, bool Mirrored);
