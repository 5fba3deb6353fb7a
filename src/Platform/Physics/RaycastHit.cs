using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

/// <summary>What a ray or sweep hit first.</summary>
public struct RaycastHit
{
    /// <summary>The hit point in world space.</summary>
    public Vector3 Point;
    /// <summary>The surface normal at the hit, pointing out of the collider that was hit.</summary>
    public Vector3 Normal;
    /// <summary>How far the ray (or swept shape) travelled before the hit.</summary>
    public float Distance;
    public Collider Collider;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
    public readonly Transform Transform => Collider.Transform;
}
