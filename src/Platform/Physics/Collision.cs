using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

/// <summary>
/// A contact between two colliders as seen from one side. The physics reuses one instance per
/// contact and side while the contact lasts: read it in the callback, do not keep it.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public string Tag => Collider.GameObject.Tag;

    /// <summary>The other collider's rigidbody, or null for static geometry.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>
    /// How fast the other side moves relative to this one at the contact point, in m/s (world
    /// space). On enter it is the speed at which they met, before the contact pushed them apart.
    /// </summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>A point where the two touch, world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The contact normal, pointing from the other collider towards this one.</summary>
    public Vector3 Normal { get; internal set; }
}
