using System.Numerics;
using Jitter2.Dynamics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

/// <summary>
/// Puts its object under physics: it falls, is pushed and pushes, and carries the colliders on
/// its object and below it. A kinematic body is moved by the game (through its transform or
/// <see cref="MovePosition"/>) and still pushes dynamic bodies out of its way.
/// </summary>
public sealed partial class Rigidbody : Component
{
    /// <summary>Default mass-normalised kinetic energy below which a body may fall asleep.</summary>
    public const float DefaultSleepThreshold = 0.005f;

    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _sleepThreshold = DefaultSleepThreshold;
    private RigidbodyConstraints _constraints;
    private Vector3 _centerOfMass;
    private bool _customCenterOfMass;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>Mass in kilograms (at least 1e-7); inertia scales with it.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = float.IsFinite(value) ? MathF.Max(value, 1e-7f) : 1f;
            if (Body != null) ApplyMassInertia();
        }
    }

    /// <summary>
    /// Linear damping per second: each step the velocity is divided by (1 + step × drag). 0 leaves
    /// the body free, 5 slows it clearly, 10000 holds it in place.
    /// </summary>
    public float Drag
    {
        get => _drag;
        set => _drag = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Angular damping per second, applied like <see cref="Drag"/> to the spin.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Moved by the game instead of by forces; still pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body == null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            // A kinematic body's follow velocity must not carry over into free motion.
            Body.Velocity = default;
            Body.AngularVelocity = default;
            PoseVersion = -1;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (Body != null) Body.AffectedByGravity = value; }
    }

    /// <summary>Mass-normalised kinetic energy below which the body may sleep; 0 keeps it awake.</summary>
    public float SleepThreshold
    {
        get => _sleepThreshold;
        set { _sleepThreshold = float.IsFinite(value) ? MathF.Max(0f, value) : DefaultSleepThreshold; ApplySleepSettings(); }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; if (Body != null) Body.AllowedMotion = ToMotionAxes(value); }
    }

    /// <summary>
    /// Centre of mass in the object's local space. Computed from the colliders until set; setting
    /// the value it already has costs nothing, so it may be re-applied every step.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            if (_customCenterOfMass && value == _centerOfMass) return;
            _customCenterOfMass = true;
            _centerOfMass = value;
            System?.MarkBodyDirty(this);
        }
    }

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        _customCenterOfMass = false;
        System?.MarkBodyDirty(this);
    }

    public Vector3 WorldCenterOfMass => Body != null ? (Vector3)Body.Position : Transform.TransformPoint(_centerOfMass);

    /// <summary>Velocity of the centre of mass in m/s, world space.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? Body.Velocity : _velocity;
        set
        {
            if (!IsFinite(value)) return;
            _velocity = value;
            if (Body != null && !_isKinematic) Body.Velocity = value;
        }
    }

    /// <summary>Spin in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity : _angularVelocity;
        set
        {
            if (!IsFinite(value)) return;
            _angularVelocity = value;
            if (Body != null && !_isKinematic) Body.AngularVelocity = value;
        }
    }

    /// <summary>Where the object's origin is in the simulation; setting it teleports body and transform.</summary>
    public Vector3 Position
    {
        get => Body != null ? SimulatedOrigin() : Transform.Position;
        set
        {
            Transform.Position = value;
            SnapBodyToTransform();
        }
    }

    /// <summary>The object's rotation in the simulation; setting it teleports body and transform.</summary>
    public Quaternion Rotation
    {
        get => Body != null ? Body.Orientation : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            SnapBodyToTransform();
        }
    }

    public bool IsSleeping() => Body != null && !_isKinematic && !Body.IsActive;

    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>
    /// Moves the body to a pose over the next step: a kinematic body sweeps there and pushes what
    /// is in the way, a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        MoveTargetPosition = position;
        MoveTargetRotation ??= Rotation;
    }

    /// <inheritdoc cref="MovePosition"/>
    public void MoveRotation(Quaternion rotation)
    {
        MoveTargetRotation = Quaternion.Normalize(rotation);
        MoveTargetPosition ??= Position;
    }

    /// <summary>Velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    protected internal override void OnEnable() => JitterPhysics.For(GameObject.World)?.AddRigidbody(this);

    protected internal override void OnDisable() => System?.RemoveRigidbody(this);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
