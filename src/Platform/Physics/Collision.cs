using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

/// <summary>A contact between two colliders as seen from one side.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public string Tag => Collider.GameObject.Tag;
    public Vector3 RelativeVelocity { get; internal set; }
}
