using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VoxelDash.Platform.Physics;

// Wheels: each finds its car's rigidbody in its parents; before every step the wheels of each car
// share out its weight and push it along.
public sealed partial class JitterPhysics
{
    private readonly List<WheelCollider> _wheels = new();
    /// <summary>The second pass evens out what the first, going wheel by wheel, left to the wheel first in order when several bottom together.</summary>
    private const int BumpStopPasses = 2;

    internal void AddWheel(WheelCollider wheel)
    {
        if (_wheels.Contains(wheel)) return;
        wheel.Register(this);
        _wheels.Add(wheel);
    }

    internal void RemoveWheel(WheelCollider wheel)
    {
        if (_delivering) { _deferredRemovals.Add(wheel); return; }
        if (!_wheels.Remove(wheel)) return;
        if (wheel.Owner is { } rb)
        {
            rb.Wheels.Remove(wheel);
            rb.RefreshSleepSettings();
        }
        wheel.Unregister();
    }

    private void StepWheels(float dt)
    {
        if (_wheels.Count == 0) return;
        foreach (var wheel in _wheels)
        {
            if (wheel.Owner != null) continue;
            var rb = wheel.GetComponentInParent<Rigidbody>();
            if (rb?.System != this) continue;
            wheel.Attach(rb);
            rb.Wheels.Add(wheel);
            rb.RefreshSleepSettings();
        }
        var gravity = Gravity;
        foreach (var rb in _rigidbodies)
        {
            if (rb.Wheels.Count == 0) continue;
            ShareWeight(rb);
            foreach (var wheel in rb.Wheels) wheel.Suspend(this, dt, gravity);
            foreach (var wheel in rb.Wheels) wheel.Grip(dt, gravity);
            for (var pass = 0; pass < BumpStopPasses; pass++)
                foreach (var wheel in rb.Wheels) wheel.StopAtBottom(dt, pass == 0);
        }
    }

    /// <summary>
    /// Splits the car's mass over its wheels so that together they hold it level: the smallest
    /// even split whose balance point is the centre of mass (seen from above, in the car's frame).
    /// </summary>
    private static void ShareWeight(Rigidbody rb)
    {
        var wheels = rb.Wheels;
        var n = wheels.Count;
        var mass = rb.Mass;
        var inverse = Quaternion.Inverse(rb.Rotation);
        var center = rb.WorldCenterOfMass;
        float sx = 0, sz = 0;
        Span<Vector2> at = stackalloc Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var local = Vector3.Transform(wheels[i].Transform.TransformPoint(wheels[i].Center) - center, inverse);
            at[i] = new Vector2(local.X, local.Z);
            sx += local.X;
            sz += local.Z;
        }
        float meanX = sx / n, meanZ = sz / n, uu = 0, uw = 0, ww = 0;
        for (var i = 0; i < n; i++)
        {
            float u = at[i].X - meanX, w = at[i].Y - meanZ;
            uu += u * u;
            uw += u * w;
            ww += w * w;
        }
        // m_i = M/n + a·u_i + b·w_i, with a, b chosen so the moments about the centre vanish.
        float a = 0, b = 0;
        var det = uu * ww - uw * uw;
        var scale = (uu + ww) * (uu + ww);
        if (det > 1e-6f * scale && det > 0f)
        {
            a = -mass * (meanX * ww - meanZ * uw) / det;
            b = -mass * (meanZ * uu - meanX * uw) / det;
        }
        else if (uu >= ww && uu > 1e-9f) a = -mass * meanX / uu;
        else if (ww > 1e-9f) b = -mass * meanZ / ww;
        float total = 0;
        for (var i = 0; i < n; i++)
        {
            var share = MathF.Max(0f, mass / n + a * (at[i].X - meanX) + b * (at[i].Y - meanZ));
            wheels[i].SprungMass = share;
            total += share;
        }
        var fix = total > 0f ? mass / total : 0f;
        for (var i = 0; i < n; i++) wheels[i].SprungMass = total > 0f ? wheels[i].SprungMass * fix : mass / n;
    }

    /// <summary>Sweeps a wheel-shaped disc down to the ground, skipping the car itself and triggers.</summary>
    internal bool SweepWheel(Vector3 start, Quaternion orientation, Vector3 direction, float radius, float halfWidth, float length,
        RigidBody car, int layer, out RaycastHit hit)
    {
        hit = default;
        SetQuery(_filter.LayersMeeting(layer), car, hitsTriggers: false);
        JVector position = start, along = direction;
        JQuaternion rotation = orientation;
        if (!_world.DynamicTree.SweepCastCylinder(radius, halfWidth, rotation, position, along, length, _sweepPre, null,
                out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        var surface = normal == JVector.Zero ? -direction : -(Vector3)normal;
        // The tyre's flat bottom touches along a short line across the tread; the sweep may report any
        // point of it. Taking the one in the wheel's middle plane keeps the lever arms steady at rest.
        var axle = Vector3.Transform(Vector3.UnitY, orientation);
        Vector3 contact = pointB;
        contact -= axle * Vector3.Dot(contact - start, axle);
        pointB = contact;
        // The sweep's normal at an edge points between the faces; the face under the contact is the ground.
        JVector above = (Vector3)pointB - direction * radius;
        if (_world.DynamicTree.RayCast(above, along, 2f * radius, _rayPre, _rayPost, out _, out var faceNormal, out _))
            surface = faceNormal;
        hit = MakeHit(proxy!, pointB, Engine.VectorMath.NormalizedOrZero(surface), lambda);
        return true;
    }
}
