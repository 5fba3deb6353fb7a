using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace VoxelDash.Platform.Physics;

/// <summary>Adds up the mass properties of shapes at unit density (inertia about the body origin).</summary>
internal struct MassSum
{
    private float _mass;
    private Vector3 _moment;
    private JSymmetricMatrix _inertia;

    public void Add(RigidBodyShape shape)
    {
        shape.CalculateMassInertia(out var inertia, out var center, out var mass);
        _mass += mass;
        _moment += (Vector3)center * mass;
        _inertia = JSymmetricMatrix.Add(_inertia, inertia);
    }

    /// <summary>The centre of mass, or the origin when there is no volume.</summary>
    public readonly Vector3 Center => _mass > 0f ? _moment / _mass : Vector3.Zero;

    /// <summary>Inertia per kilogram about a point (parallel-axis shifts from the origin through the centre).</summary>
    public readonly JSymmetricMatrix UnitInertiaAbout(Vector3 point)
    {
        if (_mass <= 0f) return JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 1f / 6f);
        var c = Center;
        var aboutCenter = JSymmetricMatrix.Subtract(_inertia, Shift(c, _mass));
        var aboutPoint = JSymmetricMatrix.Add(aboutCenter, Shift(point - c, _mass));
        return JSymmetricMatrix.Multiply(aboutPoint, 1f / _mass);
    }

    // m·(|d|²·E − d·dᵀ): what moving a mass m by d adds to its inertia.
    private static JSymmetricMatrix Shift(Vector3 d, float m) => new()
    {
        M11 = m * (d.Y * d.Y + d.Z * d.Z),
        M22 = m * (d.X * d.X + d.Z * d.Z),
        M33 = m * (d.X * d.X + d.Y * d.Y),
        M12 = -m * d.X * d.Y,
        M13 = -m * d.X * d.Z,
        M23 = -m * d.Y * d.Z,
    };
}
