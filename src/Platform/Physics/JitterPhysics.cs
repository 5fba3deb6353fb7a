using System.Numerics;
using Jitter2.Dynamics;
using GameWorld = VoxelDash.Platform.Engine.World;
using SimWorld = Jitter2.World;

namespace VoxelDash.Platform.Physics;

/// <summary>
/// The game's physics on one Jitter2 world per run. Components register themselves when they are
/// enabled and leave when disabled or destroyed; <see cref="Step"/> runs the fixed step as a
/// short script (the stages live in the partial files named after them).
/// Single-threaded on purpose: the step must give bit-identical results for the same inputs.
/// </summary>
public sealed partial class JitterPhysics : IPhysicsSystem
{
    /// <summary>Contact pairs made up front, so contacts beginning during play take no new memory.</summary>
    private const int PooledPairs = 128;

    private static JitterPhysics? _current;

    private readonly GameWorld _gameWorld;
    private readonly SimWorld _world;
    private readonly CollisionFilter _filter;
    private bool _disposed;

    /// <summary>Creates the physics of a run; it becomes the one <see cref="Physics"/> talks to.</summary>
    public JitterPhysics(GameWorld gameWorld)
    {
        _gameWorld = gameWorld;
        _world = new SimWorld();
        _filter = new CollisionFilter(_shapeOwners);
        _world.BroadPhaseFilter = _filter;
        _rayPre = RayPreFilter;
        _rayPost = RayPostFilter;
        _sweepPre = SweepPreFilter;
        for (var i = 0; i < PooledPairs; i++) _pairPool.Push(new ContactPair());
        _current = this;
    }

    public long StepCount { get; private set; }

    /// <summary>Acceleration of every body that uses gravity, m/s².</summary>
    internal Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>The running physics, or null when none is attached to a host.</summary>
    internal static JitterPhysics? Current => _current is { _disposed: false } ? _current : null;

    /// <summary>The physics serving this game world, or null (components of a world without one stay out of physics).</summary>
    internal static JitterPhysics? For(GameWorld world) => Current is { } p && p._gameWorld == world ? p : null;

    internal CollisionFilter Filter => _filter;

    /// <summary>One fixed step; callbacks run at its end, after the poses are back in the transforms.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        ResolvePending();
        PushTransforms(dt);
        ApplyForces(dt);
        StepWheels(dt);
        RecordPreStepMotion();
        _world.Step(dt, multiThread: false);
        PullPoses();
        StepCount++;
        CollectContacts();
        CollectTriggers();
        DeliverCallbacks();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Dispose();
        if (_current == this) _current = null;
    }

    private static bool IsDynamic(RigidBody body) => body.MotionType == MotionType.Dynamic;
}
