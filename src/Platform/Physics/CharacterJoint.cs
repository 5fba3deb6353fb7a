using System.Numerics;
using Jitter2.Dynamics.Constraints;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

/// <summary>
/// A ragdoll joint: holds a point of its object's rigidbody to the connected body, lets the body
/// swing inside a cone round its twist axis and turn about that axis between two limits. The
/// two bodies never collide with each other. The joint's rest pose is the pose the bodies hold
/// when it is built: when it is enabled and both bodies are simulated, and again whenever one of
/// them is rebuilt (its colliders changed). A side that leaves the simulation takes the joint with it.
/// </summary>
public sealed class CharacterJoint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _axis = Vector3.UnitY;
    private float _lowTwistLimit = -20f, _highTwistLimit = 20f, _swingLimit = 60f;

    internal JitterPhysics? System;
    internal BallSocket? Socket;
    internal ConeLimit? Cone;
    internal TwistAngle? Twist;

    /// <summary>The body this one hangs from.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; Changed(); }
    }

    /// <summary>The joint point in the object's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; Changed(); }
    }

    /// <summary>The twist axis in the object's local space (the bone's direction); also the swing cone's middle.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            var axis = VectorMath.NormalizedOrZero(value);
            _axis = axis == Vector3.Zero ? Vector3.UnitY : axis;
            Changed();
        }
    }

    /// <summary>Twist limits about the axis, degrees from the rest pose.</summary>
    public float LowTwistLimit
    {
        get => _lowTwistLimit;
        set { _lowTwistLimit = Math.Clamp(value, -180f, 0f); Changed(); }
    }

    public float HighTwistLimit
    {
        get => _highTwistLimit;
        set { _highTwistLimit = Math.Clamp(value, 0f, 180f); Changed(); }
    }

    /// <summary>How far the axis may swing away from its rest direction, degrees.</summary>
    public float SwingLimit
    {
        get => _swingLimit;
        set { _swingLimit = Math.Clamp(value, 0f, 180f); Changed(); }
    }

    /// <summary>Both bodies are simulated and held together.</summary>
    public bool IsConnected => Socket != null;

    /// <summary>Current twist from the rest pose, degrees (0 while not connected).</summary>
    public float CurrentTwist => Twist != null ? (float)Twist.Angle.Degree : 0f;

    /// <summary>Current swing of the axis from its rest direction, degrees (0 while not connected).</summary>
    public float CurrentSwing => Cone != null ? (float)Cone.Angle.Degree : 0f;

    private void Changed() => System?.MarkJointDirty(this);

    protected internal override void OnEnable() => JitterPhysics.For(GameObject.World)?.AddJoint(this);

    protected internal override void OnDisable() => System?.RemoveJoint(this);
}
