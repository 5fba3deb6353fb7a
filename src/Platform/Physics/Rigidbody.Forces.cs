using System.Numerics;
using Jitter2.LinearMath;

namespace VoxelDash.Platform.Physics;

// Forces and impulses. Forces gather until the next step and are applied over it; impulses and
// velocity changes act at once, so the new velocity can be read back straight away.
public sealed partial class Rigidbody
{
    private Vector3 _pendingForce, _pendingTorque, _pendingAngularAcceleration;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingForce += force; break;
            case ForceMode.Acceleration: _pendingForce += force * _mass; break;
            case ForceMode.Impulse: ApplyImpulseNow(force, WorldCenterOfMass); break;
            default: ApplyImpulseNow(force * _mass, WorldCenterOfMass); break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(localForce, Rotation), mode);

    /// <summary>A force acting at a world point: it pushes and, off the centre of mass, turns.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force) || !IsFinite(position)) return;
        switch (mode)
        {
            case ForceMode.Force:
            case ForceMode.Acceleration:
                var f = mode == ForceMode.Force ? force : force * _mass;
                _pendingForce += f;
                _pendingTorque += Vector3.Cross(position - WorldCenterOfMass, f);
                break;
            case ForceMode.Impulse: ApplyImpulseNow(force, position); break;
            default: ApplyImpulseNow(force * _mass, position); break;
        }
    }

    /// <summary>A torque about world axes (N·m for Force, rad/s² for Acceleration, N·m·s for Impulse, rad/s for VelocityChange).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingTorque += torque; break;
            case ForceMode.Acceleration: _pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: ApplyAngularImpulseNow(torque); break;
            default: if (Body != null && IsDynamicBody) AngularVelocity += torque; break;
        }
    }

    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(localTorque, Rotation), mode);

    /// <summary>
    /// A blast at <paramref name="explosionPosition"/>: pushes the body away from a point lowered by
    /// <paramref name="upwardsModifier"/> (so it is thrown upwards), fading to nothing at the radius
    /// (no fading when the radius is 0).
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = WorldCenterOfMass;
        var distance = Vector3.Distance(center, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        var falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var from = explosionPosition - Vector3.UnitY * upwardsModifier;
        var away = center - from;
        var length = away.Length();
        var direction = length > 1e-6f ? away / length : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    private bool IsDynamicBody => !_isKinematic;

    private void ApplyImpulseNow(Vector3 impulse, Vector3 point)
    {
        if (Body == null || _isKinematic) return;
        JVector j = impulse, p = point;
        Body.ApplyImpulse(j, p);
    }

    private void ApplyAngularImpulseNow(Vector3 angularImpulse)
    {
        if (Body == null || _isKinematic) return;
        JVector l = angularImpulse;
        var inverse = Body.Data.InverseInertiaWorld;
        Body.AngularVelocity += JVector.Transform(l, inverse);
        if (!Body.IsActive) Body.SetActivationState(true);
    }

    /// <summary>Turns the forces gathered since the last step into impulses over this one.</summary>
    internal void ApplyPendingForces(float dt)
    {
        if (_pendingForce == Vector3.Zero && _pendingTorque == Vector3.Zero && _pendingAngularAcceleration == Vector3.Zero) return;
        if (Body != null && !_isKinematic)
        {
            if (_pendingForce != Vector3.Zero)
            {
                JVector j = _pendingForce * dt;
                Body.ApplyImpulse(j);
            }
            if (_pendingTorque != Vector3.Zero) ApplyAngularImpulseNow(_pendingTorque * dt);
            if (_pendingAngularAcceleration != Vector3.Zero) Body.AngularVelocity += (JVector)(_pendingAngularAcceleration * dt);
        }
        _pendingForce = _pendingTorque = _pendingAngularAcceleration = Vector3.Zero;
    }
}
