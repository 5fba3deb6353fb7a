using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VoxelDash.Platform.Physics;

// The rigidbody's side of the simulation: the Jitter body it owns and the state the step keeps.
public sealed partial class Rigidbody
{
    internal RigidBody? Body;
    internal JitterPhysics? System;
    internal readonly List<Collider> Colliders = new(2);
    internal readonly List<WheelCollider> Wheels = new(4);

    /// <summary>Inertia about the centre of mass for a mass of 1 kg, from the colliders.</summary>
    internal JSymmetricMatrix UnitInertia = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 1f / 6f);

    /// <summary>Transform version after physics last placed the object; another value means the game moved it.</summary>
    internal int PoseVersion = -1;

    /// <summary>Drawn at a blended pose this frame, to be put back after drawing.</summary>
    internal bool RenderPoseBlended;

    /// <summary>Parents are written before children, so a child body's world pose is not disturbed.</summary>
    internal int Depth;

    internal Vector3? MoveTargetPosition;
    internal Quaternion? MoveTargetRotation;

    // The last two simulated poses of the object's origin, for drawing between steps.
    internal Vector3 PreviousPosition, SimPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity, SimRotation = Quaternion.Identity;

    // Motion at the start of the last step: contacts report how fast things met, not how they bounced.
    internal Vector3 PreStepVelocity, PreStepAngularVelocity, PreStepCenter;


    /// <summary>Copies the component's settings onto a newly created body.</summary>
    internal void ConfigureBody(RigidBody body)
    {
        Body = body;
        body.Tag = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        // Drag is applied by the physics step (see ApplyDrag); the simulation's own damping would come before gravity.
        body.Damping = (0f, 0f);
        body.AllowedMotion = ToMotionAxes(_constraints);
        if (!_isKinematic)
        {
            body.Velocity = _velocity;
            body.AngularVelocity = _angularVelocity;
        }
        ApplySleepSettings();
    }

    /// <summary>Remembers the current motion before the body leaves the simulation.</summary>
    internal void ReleaseBody()
    {
        if (Body == null) return;
        _velocity = Body.Velocity;
        _angularVelocity = Body.AngularVelocity;
        Body = null;
    }

    /// <summary>Takes the centre of mass and unit inertia worked out from the colliders.</summary>
    internal void SetMassFrame(Vector3 computedCenter, in JSymmetricMatrix unitInertia)
    {
        if (!_customCenterOfMass) _centerOfMass = computedCenter;
        UnitInertia = unitInertia;
        ApplyMassInertia();
    }

    internal bool HasCustomCenterOfMass => _customCenterOfMass;

    private void ApplyMassInertia()
    {
        var inertia = JSymmetricMatrix.Multiply(UnitInertia, _mass);
        Body!.SetMassInertia(inertia, _mass);
    }

    private void ApplySleepSettings()
    {
        if (Body == null) return;
        // Kinetic energy per kilogram e = v²/2, so the speed threshold is √(2e).
        var speed = MathF.Sqrt(2f * _sleepThreshold);
        Body.DeactivationThreshold = (speed, speed);
        Body.DeactivationTime = _sleepThreshold <= 0f || Wheels.Count > 0 ? TimeSpan.MaxValue : TimeSpan.FromSeconds(1);
    }

    internal void RefreshSleepSettings() => ApplySleepSettings();

    /// <summary>
    /// Drag after gravity: v' = (v + g·dt) / (1 + dt·drag), so a large drag holds a body in place
    /// even against gravity. The simulation adds g·dt during the step, so the velocity it starts
    /// from is v' − g·dt. Sleeping bodies are left asleep.
    /// </summary>
    internal void ApplyDrag(Vector3 gravity, float dt)
    {
        var body = Body!;
        if (_isKinematic || !body.IsActive) return;
        // Written straight into the body's data: the velocity setters would count as a nudge and keep it awake.
        ref var data = ref body.Data;
        if (_drag > 0f)
        {
            var fall = _useGravity ? gravity * dt : Vector3.Zero;
            data.Velocity = ((Vector3)data.Velocity + fall) / (1f + dt * _drag) - fall;
        }
        if (_angularDrag > 0f) data.AngularVelocity = (Vector3)data.AngularVelocity / (1f + dt * _angularDrag);
    }

    /// <summary>The object's origin implied by the body's centre of mass.</summary>
    internal Vector3 SimulatedOrigin()
    {
        Quaternion rotation = Body!.Orientation;
        return (Vector3)Body.Position - Vector3.Transform(_centerOfMass, rotation);
    }

    /// <summary>Where the body's centre of mass goes for a given pose of the object.</summary>
    internal Vector3 CenterFor(Vector3 origin, Quaternion rotation) => origin + Vector3.Transform(_centerOfMass, rotation);

    /// <summary>Puts the body where the transform is (a teleport: velocity kept, contacts rebuilt).</summary>
    internal void SnapBodyToTransform()
    {
        if (Body == null) return;
        var rotation = Transform.Rotation;
        var origin = Transform.Position;
        Body.Orientation = rotation;
        Body.Position = CenterFor(origin, rotation);
        PreviousPosition = SimPosition = origin;
        PreviousRotation = SimRotation = rotation;
        PoseVersion = Transform.WorldVersion;
    }

    internal void RecordPreStepMotion()
    {
        var body = Body!;
        PreStepVelocity = body.Velocity;
        PreStepAngularVelocity = body.AngularVelocity;
        PreStepCenter = body.Position;
    }

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
