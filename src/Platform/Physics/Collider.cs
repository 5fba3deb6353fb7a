using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Physics;

/// <summary>
/// A shape that takes part in collisions or, as a trigger, only reports overlaps. A collider on
/// an object with a <see cref="Rigidbody"/> (or below one) moves with that body; any other
/// collider is static level geometry.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;
    private bool _isTrigger;

    /// <summary>
    /// Run-unique number that orders contact pairs the same way in every run. A pooled copy's
    /// collider takes a new one with each use, so pairs and ignores of its last use no longer match it.
    /// </summary>
    internal int Id { get; private set; } = Interlocked.Increment(ref _nextId);

    /// <summary>Shapes this collider put into the simulation (empty while it is not in it).</summary>
    internal readonly List<RigidBodyShape> Shapes = new(1);

    /// <summary>Shapes taken out of the simulation, refitted by the next <see cref="CreateShapes"/> instead of new ones.</summary>
    internal readonly List<RigidBodyShape> Spares = new(1);

    /// <summary>The simulated body carrying the shapes: the rigidbody's, or the collider's own static one.</summary>
    internal Jitter2.Dynamics.RigidBody? Body;

    /// <summary>The rigidbody the shapes were attached to, or null for static geometry.</summary>
    internal Rigidbody? Owner;

    /// <summary>Transform version seen when a static collider's body was last placed.</summary>
    internal int PlacedVersion = -1;

    internal JitterPhysics? System;

    /// <summary>Overlaps are reported through OnTrigger* and nothing is pushed.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger == value) return; _isTrigger = value; ShapeChanged(); }
    }

    /// <summary>The rigidbody this collider moves with, or null for static geometry.</summary>
    public Rigidbody? AttachedRigidbody => Owner;

    /// <summary>World-space box around the collider as last simulated (a point at the transform while not simulated).</summary>
    public Bounds Bounds
    {
        get
        {
            if (Shapes.Count == 0) return new Bounds(Transform.Position, Transform.Position);
            var box = Shapes[0].WorldBoundingBox;
            for (var i = 1; i < Shapes.Count; i++) box = JBoundingBox.CreateMerged(box, Shapes[i].WorldBoundingBox);
            return new Bounds(box.Min, box.Max);
        }
    }

    /// <summary>
    /// Creates the collider's shapes in the frame of the body that will carry them:
    /// <paramref name="offset"/> and <paramref name="rotation"/> place the collider's transform in
    /// that frame, <paramref name="scale"/> is the transform's world scale.
    /// </summary>
    internal abstract void CreateShapes(Vector3 offset, Quaternion rotation, Vector3 scale, List<RigidBodyShape> into);

    /// <summary>Fills <see cref="Shapes"/> for the simulation; spares that did not fit are let go.</summary>
    internal void BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        CreateShapes(offset, rotation, scale, Shapes);
        Spares.Clear();
    }

    /// <summary>Whether the collider stays static geometry even below a rigidbody.</summary>
    internal virtual bool StaticOnly => false;

    /// <summary>Whether the shapes have volume and so count towards the body's mass.</summary>
    internal virtual bool HasVolume => !_isTrigger;

    /// <summary>Call when a size or placement field changed: the shapes are rebuilt before the next query or step.</summary>
    protected void ShapeChanged() => System?.MarkColliderDirty(this);

    internal override void OnReused() => Id = Interlocked.Increment(ref _nextId);

    /// <summary>A spare shape for the first use, refitted to the collider's size and place then.</summary>
    internal override void OnPrewarmed() => CreateShapes(Vector3.Zero, Quaternion.Identity, Vector3.One, Spares);

    protected internal override void OnEnable() => JitterPhysics.For(GameObject.World)?.AddCollider(this);

    protected internal override void OnDisable() => System?.RemoveCollider(this);
}
