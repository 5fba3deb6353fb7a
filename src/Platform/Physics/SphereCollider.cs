/*
 * Turns a local centre and radius into one placed ball, with both setters reporting edits through
 * ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace VoxelDash.Platform.Physics;

/// <summary>A ball; its radius follows the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    internal override void CreateShapes(Vector3 offset, Quaternion rotation, Vector3 scale, List<RigidBodyShape> into)
    {
        // Signs are dropped, so radius 0.5 at scale (1, -3, 2) gives 1.5; a zero result becomes
        // 1e-4.
        var radius = ShapeMath.AtLeastTiny(MathF.Abs(_radius) * ShapeMath.MaxAbs(scale));
        // The centre is scaled before it is rotated, since scale runs along the unrotated axes.
        into.Add(ShapeMath.Ball(Spares, radius, offset + Vector3.Transform(_center * scale, rotation), rotation));
    }
}
