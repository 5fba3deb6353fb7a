using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// The driver figure of a car and the race's crash sensor. A box swept ahead of the car finds an
/// obstacle; above <see cref="CrashSpeed"/> in the race the driver is thrown out as a ragdoll and
/// the car's <see cref="VehicleControl.crash"/> is raised. Once the run goes on again the driver
/// is seated back in the car and the crash flag drops.
/// </summary>
public sealed class BikeAnimation : Component
{
    /// <summary>The car must be faster than this (speed units) for a touch to be a crash.</summary>
    public const float CrashSpeed = 8f;
    /// <summary>The sensor box's half extents, along the world axes.</summary>
    public static readonly Vector3 SensorHalfExtents = new(1f, 0.5f, 1f);
    /// <summary>How far ahead of the sensor point the box is swept.</summary>
    public const float SensorReach = 0.4f;
    /// <summary>Upward speed of the thrown driver per unit of the car's speed (m/s per m/s).</summary>
    public const float ThrowLift = 0.3f;
    /// <summary>Damping of the thrown figure's parts, per second.</summary>
    private const float RagdollDamping = 1f;

    public DriverAnimator? animator;
    /// <summary>Pin hands and feet to <see cref="IKPoints"/>.</summary>
    public bool ikActive;
    /// <summary>Seconds before the driver may return after the sensor last fired.</summary>
    public float RestTime = 0.25f;
    public IKPointsClass IKPoints = new();
    /// <summary>The car (holds the drive model).</summary>
    public Transform? myBike;
    /// <summary>The driver figure's root.</summary>
    public Transform? player;
    /// <summary>The sensor point at the front of the car; its forward axis is the sensing direction.</summary>
    public Transform? eventPoint;
    /// <summary>Played when the driver is thrown.</summary>
    public AudioSource? crashSound;
    /// <summary>Layers the sensor reacts to.</summary>
    public int myLayerMask;
    public VehicleControl? BikeScript;
    /// <summary>The driver's seated local pose.</summary>
    public Vector3 myPosition;
    public Quaternion myRotation = Quaternion.Identity;
    /// <summary>Seconds left before the driver may return.</summary>
    public float timer;
    /// <summary>Optional collider switched on when the driver returns.</summary>
    public Collider? partOfMoto;
    /// <summary>The driver is seated (animated); false while a ragdoll.</summary>
    public bool updateStop;
    /// <summary>The sensor is armed (race mode).</summary>
    public bool RaceMode;

    // The figure's parts, found once.
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private Rigidbody? _carBody;

    protected override void Awake()
    {
        BikeScript = myBike?.GetComponent<VehicleControl>();
        _carBody = myBike?.GetComponent<Rigidbody>();
        if (player != null)
        {
            animator = player.GetComponent<DriverAnimator>();
            myPosition = player.LocalPosition;
            myRotation = player.LocalRotation;
            player.GameObject.GetComponentsInChildren(_bodies);
            player.GameObject.GetComponentsInChildren(_colliders);
        }
        if (animator != null) animator.IKPass = OnAnimatorIK;
        DisableRagdoll(false);
    }

    protected override void Start() => RaceMode = SettingsStore.Has(Keys.RaceGameplay);

    protected override void OnDestroy() => Manager.gameOver = false;

    /// <summary>Switches the ragdoll on (true: free bodies, live colliders) or off (kinematic, no colliders).</summary>
    public void DisableRagdoll(bool active)
    {
        foreach (var body in _bodies)
        {
            body.IsKinematic = !active;
            body.Drag = RagdollDamping;
            body.AngularDrag = RagdollDamping;
        }
        foreach (var collider in _colliders) collider.Enabled = active;
    }

    protected override void Update()
    {
        if (timer != 0f) timer = Mathf.MoveTowards(timer, 0f, Time.DeltaTime);
        // Only the race crashes, so the sweep is spared in the other modes.
        if (RaceMode && BikeScript is { speed: > CrashSpeed } car && Sensed()) Throw(car);
        else if (RaceMode && BikeScript is { } held && Pinned(held)) Throw(held);
        if (timer == 0f && !Manager.gameOver) Recover();
    }

    /// <summary>
    /// A race car held at full throttle that has not moved for <see cref="PinnedSeconds"/> is stuck
    /// (pressed against road works it met too slowly to crash, or sunk on the road): it counts as
    /// crashed, so the race ends and may be continued instead of standing still for good.
    /// </summary>
    private bool Pinned(VehicleControl car)
    {
        var pushing = updateStop && !Manager.gameOver && car.accel >= PinnedThrottle && !car.brake && car.speed < PinnedSpeed;
        _pinnedFor = pushing ? _pinnedFor + Time.DeltaTime : 0f;
        return _pinnedFor >= PinnedSeconds;
    }

    /// <summary>Throttle, speed (speed units) and time (seconds) that make a car count as stuck.</summary>
    public const float PinnedThrottle = 0.5f, PinnedSpeed = 1f, PinnedSeconds = 3f;
    private float _pinnedFor;

    private bool Sensed() =>
        eventPoint != null &&
        Physics.BoxCast(eventPoint.Position, SensorHalfExtents, eventPoint.Forward, out _, Quaternion.Identity, SensorReach, myLayerMask);

    private void Throw(VehicleControl car)
    {
        if (player is { Parent: not null })
        {
            crashSound?.Play();
            player.SetParent(null);
        }
        if (updateStop)
        {
            DisableRagdoll(true);
            Fling();
            if (animator != null) animator.Enabled = false;
            updateStop = false;
            car.crash = true;
        }
        _pinnedFor = 0f;
        timer = RestTime;
    }

    /// <summary>
    /// Each part keeps the motion it had riding in the car, so the car stops and the driver flies
    /// on; and he is tossed up out of the seat in proportion, so he clears what the car hit.
    /// </summary>
    private void Fling()
    {
        if (_carBody == null) return;
        var lift = Vector3.UnitY * (_carBody.Velocity.Length() * ThrowLift);
        foreach (var body in _bodies) body.Velocity = _carBody.GetPointVelocity(body.WorldCenterOfMass) + lift;
    }

    private void Recover()
    {
        if (!updateStop)
        {
            updateStop = true;
            DisableRagdoll(false);
            if (animator != null) animator.Enabled = true;
            if (player != null && BikeScript?.carSetting.carMainBody is { } seat)
            {
                player.SetParent(seat, false);
                player.LocalPosition = myPosition;
                player.LocalRotation = myRotation;
            }
            if (partOfMoto != null) partOfMoto.Enabled = true;
        }
        if (BikeScript is { crash: true } car) car.crash = false;
    }

    /// <summary>
    /// Pins hands and feet to their targets; with pinning off the right hand is let go. A limb
    /// without a target keeps its pose (pulled to nothing it would reach for the world's origin).
    /// </summary>
    protected override void OnAnimatorIK(int layerIndex)
    {
        if (animator is not { IsActiveAndEnabled: true }) return;
        if (!ikActive)
        {
            animator.SetIKPositionWeight(IKGoal.RightHand, 0f);
            return;
        }
        Pin(IKGoal.RightHand, IKPoints.rightHand);
        Pin(IKGoal.LeftHand, IKPoints.leftHand);
        Pin(IKGoal.RightFoot, IKPoints.rightFoot);
        Pin(IKGoal.LeftFoot, IKPoints.leftFoot);
    }

    private void Pin(IKGoal goal, Transform? target)
    {
        animator!.SetIKPositionWeight(goal, target != null ? 1f : 0f);
        if (target != null) animator.SetIKPosition(goal, target.Position);
    }
}
