/*
 * Describes a capsule by centre, radius, height and axis, and builds the matching simulation shape
 * on request. The setters store a value and call ShapeChanged; CreateShapes then derives scaled
 * sizes from the stored fields and adds one shape to the list.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace VoxelDash.Platform.Physics;

/// <summary>A capsule: a cylinder with half-ball ends, lying along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    /// <summary>Total length including both ends.</summary>
    public float Height { get => _height; set { _height = value; ShapeChanged(); } }

    /// <summary>The local axis the capsule lies along: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "0 = X, 1 = Y, 2 = Z");
            _direction = value;
            ShapeChanged();
        }
    }

    internal override void CreateShapes(Vector3 offset, Quaternion rotation, Vector3 scale, List<RigidBodyShape> into)
    {
        var abs = Vector3.Abs(scale);
        // Height follows the scale along the capsule's axis; the radius takes the larger of the
        // other two, as the cross-section must stay round.
        var (along, across1, across2) = _direction switch
        {
            0 => (abs.X, abs.Y, abs.Z),
            1 => (abs.Y, abs.X, abs.Z),
            _ => (abs.Z, abs.X, abs.Y),
        };
        var radius = ShapeMath.AtLeastTiny(MathF.Abs(_radius) * MathF.Max(across1, across2));
        // Length of the cylinder without its end balls: by default 2 − 2 · 0.5 = 1. Doubling only
        // the X scale makes the radius 1 and the length 0.
        var length = MathF.Abs(_height) * along - 2f * radius;
        var centre = offset + Vector3.Transform(_center * scale, rotation);
        // The simulation's capsule lies along Y; turn it onto the chosen axis.
        var axis = _direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        // With no cylinder left between the ends, a ball of the same radius stands in. In rotation
        // * axis the axis turn applies first, then the object's rotation.
        into.Add(length > ShapeMath.Tiny
            ? ShapeMath.Capsule(Spares, radius, length, centre, rotation * axis)
            : ShapeMath.Ball(Spares, radius, centre, rotation * axis));
    }
}
