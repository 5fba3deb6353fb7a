using System.Numerics;

namespace VoxelDash.Game.Models;

/// <summary>Where a nitro flame leaves the car and the way it blows; car space, metres.</summary>
public readonly record struct NitroEmitter(Vector3 Position, Vector3 Direction);
