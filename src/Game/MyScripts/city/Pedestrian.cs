using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Paths;

namespace VoxelDash.Game.City;

/// <summary>
/// A townsperson of the city: a ragdoll held still (see <see cref="ragdollDisable"/>) that stands
/// or strolls until something hits it. The player's car is watched before each physics step, so
/// the figure goes limp a moment before the car arrives and the car pushes through a loose body
/// instead of stopping dead against a held one; anything else that runs into it fast enough
/// knocks it over too. A knocked figure is flung with the car's motion and tumbles; once it has
/// lain a while and the car is out of sight it stands up again where it was.
/// While it stands, its parts' colliders ride on one held body at its root (<see cref="holder"/>)
/// and the parts' own bodies wait switched off: a city of standing figures costs the physics one
/// body each, not one per part. They take over when the figure is knocked.
/// </summary>
public sealed class Pedestrian : Component
{
    /// <summary>Beyond this the car cannot reach the figure within the next steps, metres.</summary>
    public const float WatchDistance = 25f;
    /// <summary>The figure's reach round its middle, and how far it stands off the car's box before going limp, metres.</summary>
    public const float Radius = 0.35f, Margin = 0.25f;
    /// <summary>A car slower than this (m/s) that touches the figure only makes a stroller wait.</summary>
    public const float NudgeSpeed = 0.3f;
    /// <summary>Anything but the car must run into the figure faster than this (m/s) to knock it over.</summary>
    public const float KnockSpeed = 2.5f;
    /// <summary>Upward speed per unit of the hit's speed, its cap, and the top speed of a flung part (m/s).</summary>
    public const float ThrowLift = 0.35f, MaxLift = 8f, MaxFling = 30f;
    /// <summary>
    /// The figure is flung a little faster than what hit it, so it flies clear instead of riding
    /// the bonnet, and tumbles with its feet swept on and its head thrown back (rad/s per m/s, capped).
    /// </summary>
    public const float FlingShare = 1.2f, SpinPerSpeed = 0.6f, MaxSpin = 10f;
    /// <summary>Damping of the loose parts, per second.</summary>
    public const float LooseDrag = 0.4f, LooseAngularDrag = 2f;
    /// <summary>A knocked figure stands up after this long (seconds) once the car is at least this far away (metres).</summary>
    public const float RecoverSeconds = 10f, RecoverDistance = 130f;
    /// <summary>A part below this height has fallen out of the world; the figure is stood up at once.</summary>
    public const float LostBelowY = -5f;

    /// <summary>The figure's hip part, the root of its ragdoll.</summary>
    public Transform? body;
    /// <summary>The held body on the figure's own object that carries the standing figure's colliders.</summary>
    public Rigidbody? holder;
    /// <summary>The path the figure strolls along; null for one that stands.</summary>
    public PathFollower? walk;
    /// <summary>Height of the hip point over the feet.</summary>
    public float hipHeight = 0.84f;

    /// <summary>The figure lies as a loose ragdoll.</summary>
    public bool knocked;
    /// <summary>The car stands against the figure: a stroller waits.</summary>
    public bool blocked;
    /// <summary>Seconds since the figure was knocked over.</summary>
    public float downFor;

    private Rigidbody[] _bodies = [];
    private Transform[] _parts = [];
    private Vector3[] _homePositions = [];
    private Quaternion[] _homeRotations = [];
    private VehicleControl? _car;
    private Rigidbody? _carBody;
    private BoxCollider? _carBox;

    /// <summary>The figure may stroll on: it stands on its feet and nothing blocks it.</summary>
    public bool MayWalk => !knocked && !blocked;

    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    protected override void Awake()
    {
        if (body == null) return;
        _bodies = body.GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true);
        _parts = new Transform[_bodies.Length];
        _homePositions = new Vector3[_bodies.Length];
        _homeRotations = new Quaternion[_bodies.Length];
        for (var i = 0; i < _bodies.Length; i++)
        {
            var part = _bodies[i].Transform;
            _parts[i] = part;
            _homePositions[i] = part.LocalPosition;
            _homeRotations[i] = part.LocalRotation;
            _bodies[i].Enabled = false;
        }
        holder?.Enabled = true;
    }

    protected override void FixedUpdate()
    {
        if (knocked)
        {
            Lie(Time.FixedDeltaTime);
            return;
        }
        blocked = false;
        if (!Watch(out var car)) return;
        // Level speed: a car settling on its springs is not running anyone down.
        var speed = (car.Velocity with { Y = 0f }).Length();
        if (!CarReaches(car, speed)) return;
        if (speed < NudgeSpeed) blocked = true;
        else KnockOver(car.GetPointVelocity(body!.Position));
    }

    /// <summary>The car's body when it is near enough to matter this step.</summary>
    private bool Watch(out Rigidbody car)
    {
        car = null!;
        if (VehicleControl.Instance is not { } vehicle || body == null) return false;
        if (vehicle != _car)
        {
            _car = vehicle;
            _carBody = vehicle.GetComponent<Rigidbody>();
            _carBox = vehicle.GetComponent<BoxCollider>();
        }
        if (_carBody == null || _carBox == null) return false;
        if (Vector3.DistanceSquared(_carBody.Transform.Position, Transform.Position) > WatchDistance * WatchDistance) return false;
        car = _carBody;
        return true;
    }

    /// <summary>The car's box, grown by the figure's reach and by the way the car covers in the next two steps, takes in the figure's middle.</summary>
    private bool CarReaches(Rigidbody car, float speed)
    {
        var t = car.Transform;
        var middle = Transform.Position + Transform.Up * (hipHeight * 0.9f);
        var local = Vector3.Transform(middle - t.Position, Quaternion.Conjugate(t.Rotation)) - _carBox!.Center;
        var reach = _carBox.Size / 2f + new Vector3(Radius + Margin + 2f * speed * Time.FixedDeltaTime);
        // The figure is as tall as its hip point twice over: the car must be at its height, not flying over it.
        reach.Y = _carBox.Size.Y / 2f + hipHeight;
        return MathF.Abs(local.X) <= reach.X && MathF.Abs(local.Y) <= reach.Y && MathF.Abs(local.Z) <= reach.Z;
    }

    /// <summary>Something ran into one of the figure's parts.</summary>
    public void Hit(Collision collision)
    {
        if (knocked || collision.Rigidbody is not { IsKinematic: false } other || Array.IndexOf(_bodies, other) >= 0) return;
        if (collision.GameObject.CompareTag(SceneContract.CarTag) || collision.RelativeVelocity.LengthSquared() > KnockSpeed * KnockSpeed)
            KnockOver(other.GetPointVelocity(collision.Point));
    }

    /// <summary>Lets the ragdoll go: the whole figure takes the hit's motion, tossed up and tumbling by its speed.</summary>
    public void KnockOver(Vector3 hit)
    {
        if (knocked) return;
        knocked = true;
        downFor = 0f;
        walk?.Enabled = false;
        var speed = hit.Length();
        var fling = hit * FlingShare + Vector3.UnitY * MathF.Min(speed * ThrowLift, MaxLift);
        var level = hit with { Y = 0f };
        var spin = level.LengthSquared() > 1e-6f ? Vector3.Cross(Vector3.Normalize(level), Vector3.UnitY) * MathF.Min(speed * SpinPerSpeed, MaxSpin) : Vector3.Zero;
        var middle = body!.Position;
        holder?.Enabled = false;
        foreach (var part in _bodies)
        {
            part.Enabled = true;
            part.IsKinematic = false;
            part.Drag = LooseDrag;
            part.AngularDrag = LooseAngularDrag;
            var velocity = fling + Vector3.Cross(spin, part.Transform.Position - middle);
            var length = velocity.Length();
            part.Velocity = length > MaxFling ? velocity * (MaxFling / length) : velocity;
            part.AngularVelocity = spin;
        }
    }

    private void Lie(float dt)
    {
        downFor += dt;
        if (Lost() || downFor >= RecoverSeconds && CarFarAway()) StandUp();
    }

    private bool Lost()
    {
        foreach (var part in _bodies)
        {
            var at = part.Transform.Position;
            if (!(at.Y >= LostBelowY) || !float.IsFinite(at.X) || !float.IsFinite(at.Z)) return true;
        }
        return false;
    }

    private bool CarFarAway() =>
        VehicleControl.Instance is not { } car || Vector3.DistanceSquared(car.Transform.Position, Transform.Position) > RecoverDistance * RecoverDistance;

    /// <summary>Puts every part back in its standing pose on the figure's spot and holds it there again.</summary>
    public void StandUp()
    {
        for (var i = 0; i < _parts.Length; i++)
        {
            _parts[i].LocalPosition = _homePositions[i];
            _parts[i].LocalRotation = _homeRotations[i];
        }
        foreach (var part in _bodies)
        {
            part.IsKinematic = true;
            part.Enabled = false;
        }
        holder?.Enabled = true;
        knocked = false;
        downFor = 0f;
    }
}
