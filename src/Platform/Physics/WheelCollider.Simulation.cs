using System.Numerics;
using Jitter2.Dynamics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

// One wheel's step, in three passes over all wheels of a car: find the ground and spring, then
// tyre grip, then the bump stop last, so that no later push can drive a bottomed wheel into the road.
public sealed partial class WheelCollider
{
    /// <summary>The ground sweep starts this many radii above the suspension top, so a sunken wheel still finds the surface.</summary>
    private const float SweepMarginRadii = 1f;
    /// <summary>Half the width of the swept tyre, in radii: thin, so a wall beside the wheel is not ground.</summary>
    private const float TyreHalfWidthRadii = 0.1f;
    /// <summary>A bottomed-out suspension pushes back at most this fast (m/s), so a kerb lifts the car instead of launching it.</summary>
    private const float BumpStopSpeed = 1f;
    /// <summary>Ground steeper than this (cosine, 45°) is no ground for the tyre.</summary>
    private const float MinGroundNormalUp = 0.7071f;
    /// <summary>
    /// The highest kerb, in radii, that the tyre mounts; anything higher (a barrier, a wall) is
    /// left to the body's collider.
    /// </summary>
    private const float MaxStepRadii = 0.4f;
    /// <summary>Fraction of a bottomed-out overlap removed per step.</summary>
    private const float BumpStopRecovery = 0.2f;

    private JitterPhysics? _system;
    private Rigidbody? _owner;
    private float _angularVelocity;
    private float _spinAngle;
    private float _extension;
    private bool _grounded;
    private WheelHit _hit;
    // Where the tyre stood (or, in the air, where its fully compressed bottom hung) in the last
    // step, and the suspension top then: a landing may press the tyre deeper than a kerb into the
    // road within one step, and the road it came down onto is still ground.
    private Vector3 _foot, _lastTop;
    private bool _hasFoot;

    // Carried between the passes of one step.
    private RaycastHit _ground;
    private Vector3 _up, _forward, _forcePoint;
    private float _overlap, _load, _stop;
    private bool _bottomed;

    internal Rigidbody? Owner => _owner;

    internal void Register(JitterPhysics system) => _system = system;

    internal void Unregister()
    {
        Detach();
        _system = null;
    }

    internal void Attach(Rigidbody rb) => _owner = rb;

    internal void Detach()
    {
        _owner = null;
        _grounded = false;
        _hasFoot = false;
        _hit = default;
    }

    private float SpinInertia => 0.5f * _mass * _radius * _radius;

    /// <summary>First pass: spin from motor and brake, the ground, and the spring and damper.</summary>
    internal void Suspend(JitterPhysics physics, float dt, Vector3 gravity)
    {
        var body = _owner!.Body!;
        var t = Transform;
        _up = t.Up;
        var top = t.TransformPoint(Center);
        var wheelRotation = t.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Mathf.Deg2Rad);
        _forward = Vector3.Transform(Vector3.UnitZ, wheelRotation);
        _angularVelocity += MotorTorque * dt / SpinInertia;

        var travel = MathF.Max(SuspensionDistance, 0f);
        var margin = _radius * SweepMarginRadii;
        var cameFrom = CameFrom(body, top, dt);
        var tyre = wheelRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        _grounded = !_owner.IsKinematic && physics.SweepWheel(top + _up * margin, tyre, -_up, _radius, _radius * TyreHalfWidthRadii,
            margin + travel, body, GameObject.Layer, out _ground);
        if (_grounded && IsWallBeside(top, cameFrom)) _grounded = false;
        _foot = _grounded ? _ground.Point : top - _up * _radius;
        _lastTop = top;
        _hasFoot = true;
        if (!_grounded)
        {
            _extension = travel;
            _hit = default;
            _angularVelocity = Mathf.MoveTowards(_angularVelocity, 0f, BrakeBudget(dt) / SpinInertia);
            return;
        }

        var reach = _ground.Distance - margin;
        _overlap = MathF.Max(0f, -reach);
        _extension = Math.Clamp(reach, 0f, travel);
        var compression = travel - _extension;
        _bottomed = _overlap > 0f || compression >= travel;
        _forcePoint = _ground.Point + _up * ForceAppPointDistance;
        var groundBody = _ground.Collider.Body!;

        var spring = SuspensionSpring;
        var approach = SeparationSpeed(body, groundBody, _forcePoint);
        var weight = SprungMass * MathF.Max(0f, -Vector3.Dot(gravity, _up));
        var force = weight + spring.Spring * (compression - spring.TargetPosition * travel) - spring.Damper * approach;
        _load = float.IsFinite(force) ? MathF.Max(0f, force) : 0f;
        // The ground pushes back along its normal: a push along a tilted car's axis would shove it sideways.
        ApplyPair(body, groundBody, _ground.Normal * (_load * dt), _forcePoint);
    }

    /// <summary>Second pass: tyre grip for the load found in the first.</summary>
    internal void Grip(float dt, Vector3 gravity)
    {
        if (_grounded) Grip(_owner!.Body!, _ground.Collider.Body!, dt, SprungMass * gravity.Length());
        _spinAngle = Mathf.Repeat(_spinAngle + _angularVelocity * dt, 2f * MathF.PI);
    }

    /// <summary>
    /// Last pass, run a few times over all wheels of a car: a bottomed-out wheel stops sinking and
    /// climbs gently back out of the road. The push is kept as a running total that never pulls, so
    /// wheels that bottom together (a landing) share the stop instead of the first in order taking it all.
    /// </summary>
    internal void StopAtBottom(float dt, bool firstPass)
    {
        if (firstPass) _stop = 0f;
        if (!_grounded || !_bottomed) return;
        var body = _owner!.Body!;
        var groundBody = _ground.Collider.Body!;
        var point = _ground.Point;
        var normal = _ground.Normal;
        var speed = Vector3.Dot(BodyMath.VelocityAt(body, point) - BodyMath.VelocityAt(groundBody, point), normal);
        var wanted = MathF.Min(_overlap * BumpStopRecovery / dt, BumpStopSpeed);
        var inverseMass = BodyMath.InverseMassAt(body, point, normal) + BodyMath.InverseMassAt(groundBody, point, normal);
        if (inverseMass <= 0f) return;
        var total = MathF.Max(0f, _stop + (wanted - speed) / inverseMass);
        var push = total - _stop;
        if (push == 0f) return;
        ApplyPair(body, groundBody, normal * push, point);
        _hit.Force += push / dt;
        _stop = total;
    }

    /// <summary>
    /// The sweep met something the tyre cannot roll onto: a steep face (a wall, a barrier's side,
    /// a kerb's edge before the tyre is over its top), or a top higher than a kerb both above a
    /// fully compressed tyre and above where the tyre was in the last step (a barrier the wheel
    /// hangs over). Taken as ground, the bump stop would lift the car up it. A face no higher than
    /// a kerb above the last step's foot is one the tyre came down onto or stood on: it is ground
    /// however deep a hard landing pressed the tyre into it.
    /// </summary>
    private bool IsWallBeside(Vector3 top, Vector3? cameFrom) =>
        Vector3.Dot(_ground.Normal, _up) < MinGroundNormalUp
        || (AboveStep(top - _up * _radius, _up) && (cameFrom is not { } foot || AboveStep(foot, _ground.Normal)));

    private bool AboveStep(Vector3 from, Vector3 axis) => Vector3.Dot(_ground.Point - from, axis) > _radius * MaxStepRadii;

    /// <summary>
    /// The last step's foot, unless the wheel has none yet or was carried off since (the car put
    /// somewhere else moves its suspension top further than its speed explains).
    /// </summary>
    private Vector3? CameFrom(RigidBody body, Vector3 top, float dt) =>
        _hasFoot && Vector3.Distance(top, _lastTop + BodyMath.VelocityAt(body, top) * dt) <= _radius ? _foot : null;

    /// <summary>
    /// How fast the suspension extends: the speed away from the ground along its normal, measured
    /// along the suspension axis. Sliding along the ground changes nothing, however the car leans.
    /// </summary>
    private float SeparationSpeed(RigidBody body, RigidBody groundBody, Vector3 point)
    {
        var normal = _ground.Normal;
        var away = Vector3.Dot(BodyMath.VelocityAt(body, point) - BodyMath.VelocityAt(groundBody, point), normal);
        return away / MathF.Max(Vector3.Dot(_up, normal), 0.2f);
    }

    /// <summary>The most angular impulse brake and bearings can take out of the spin this step.</summary>
    private float BrakeBudget(float dt) =>
        (MathF.Abs(BrakeTorque) + MathF.Abs(_angularVelocity) * MathF.Max(WheelDampingRate, 0f)) * dt;

    /// <summary>An impulse on the car and the opposite one on the ground (which only moves if it is dynamic).</summary>
    private static void ApplyPair(RigidBody body, RigidBody ground, Vector3 impulse, Vector3 point)
    {
        BodyMath.Push(body, impulse, point);
        BodyMath.Push(ground, -impulse, point);
    }
}
