using System.Numerics;

namespace VoxelDash.Platform.Rendering;

/// <summary>One live particle; Position and Velocity are in the emitter's simulation space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
}
