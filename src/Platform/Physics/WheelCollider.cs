using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

/// <summary>
/// A ray-cast style wheel on a child object of a car's <see cref="Rigidbody"/>. The object's
/// position (plus <see cref="Center"/>) is the top of the suspension travel; the wheel hangs
/// below it along the object's down axis, by up to <see cref="SuspensionDistance"/>. Each step
/// it finds the ground with a thin wheel-shaped sweep, pushes the car up with spring and damper,
/// and turns motor, brake and tyre grip into impulses at the contact (and the opposite impulses
/// on moving ground).
/// </summary>
public sealed partial class WheelCollider : Component
{
    private float _radius = 0.5f;
    private float _mass = 20f;
    private float _motorTorque, _brakeTorque, _steerAngle;

    /// <summary>Offset of the suspension top from the object's origin, local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Wheel radius in metres.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = float.IsFinite(value) ? MathF.Max(value, 0.01f) : _radius;
    }

    /// <summary>Mass of the wheel in kilograms; its spin inertia is that of a disc, m·r²/2.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) ? MathF.Max(value, 0.01f) : _mass;
    }

    /// <summary>Length of the suspension travel in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>
    /// The suspension spring. The load of the car's share of mass (<see cref="SprungMass"/>) is
    /// carried at the target position; the spring and damper act on the difference.
    /// </summary>
    public JointSpring SuspensionSpring { get; set; } = new(35000f, 4500f, 0.5f);

    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.Default;
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.Default;

    /// <summary>Drive torque on the axle in N·m (negative drives backwards).</summary>
    public float MotorTorque { get => _motorTorque; set => _motorTorque = Finite(value); }

    /// <summary>Brake torque in N·m; it slows the spin towards 0 and never reverses it.</summary>
    public float BrakeTorque { get => _brakeTorque; set => _brakeTorque = Finite(value); }

    /// <summary>Steering angle in degrees about the car's up axis (positive turns right).</summary>
    public float SteerAngle { get => _steerAngle; set => _steerAngle = Finite(value); }

    /// <summary>
    /// Height above the tyre's contact, along the car's up axis, at which suspension and tyre
    /// forces act. 0 is the contact itself; nearer the centre of mass the car leans and pitches less.
    /// </summary>
    public float ForceAppPointDistance { get; set; }

    /// <summary>Spin lost to bearings and air, N·m per rad/s.</summary>
    public float WheelDampingRate { get; set; } = 0.25f;

    /// <summary>Revolutions per minute; positive when rolling forwards.</summary>
    public float Rpm => _angularVelocity * 60f / (2f * MathF.PI);

    /// <summary>The wheel touched the ground in the last step.</summary>
    public bool IsGrounded => _grounded;

    /// <summary>The share of the car's mass this wheel carries, worked out from the wheel positions.</summary>
    public float SprungMass { get; internal set; }

    /// <summary>The rigidbody the wheel pushes, found in the parents.</summary>
    public Rigidbody? AttachedRigidbody => _owner;

    /// <summary>The ground contact of the last step; false (and an empty hit) while in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return _grounded;
    }

    /// <summary>Where the visual wheel goes: centre on the suspension, turned by steering and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var up = t.Up;
        position = t.TransformPoint(Center) - up * _extension;
        rotation = t.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Mathf.Deg2Rad) *
                   Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinAngle);
    }

    // A bad input from game code must not poison the car with NaN.
    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;

    protected internal override void OnEnable()
    {
        _extension = SuspensionDistance;
        JitterPhysics.For(GameObject.World)?.AddWheel(this);
    }

    protected internal override void OnDisable() => _system?.RemoveWheel(this);
}
