/*
 * Keeps the simulation's bodies and shapes in line with the registered rigidbodies and colliders.
 * Adding or changing a component mostly just queues it; ResolvePending then attaches queued
 * colliders to the nearest rigidbody above them or to a static body of their own, rebuilds the
 * queued bodies and finally builds the joints. _shapeOwners leads from a shape's id back to its
 * collider and has to follow each change of shapes. Removals act at once, except during callbacks,
 * when they wait in _deferredRemovals.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

// Which components are in the simulation, and which body carries each collider. Attachments are
// worked out lazily (before the next step or query), so a scene built in any order comes out the same.
public sealed partial class JitterPhysics
{
    /// <summary>
    /// Sorted by Depth, so PullPoses writes a parent's transform before its children's.
    /// </summary>
    private readonly List<Rigidbody> _rigidbodies = new();
    private readonly List<Collider> _staticColliders = new();
    private readonly List<Collider> _triggers = new();
    /// <summary>
    /// CollectContacts finds the colliders of a contact here and skips the contact when either
    /// shape id is missing.
    /// </summary>
    private readonly Dictionary<ulong, Collider> _shapeOwners = new();
    private readonly List<Collider> _pendingColliders = new();
    private readonly List<Rigidbody> _pendingBodies = new();
    private readonly List<Collider> _colliderScratch = new();
    private readonly List<Component> _deferredRemovals = new();
    private bool _delivering;

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.System == this) return;
        rb.System = this;
        var body = RentBody();
        rb.ConfigureBody(body);
        // Set before InsertByDepth, which sorts by it.
        rb.Depth = DepthOf(rb.Transform);
        InsertByDepth(rb);
        MarkBodyDirty(rb);
        // Colliders below it that were static (or on a rigidbody further up) now move with it.
        _colliderScratch.Clear();
        rb.GameObject.GetComponentsInChildren(_colliderScratch);
        foreach (var c in _colliderScratch)
            if (c.System == this) MarkColliderDirty(c);
        // Scratch only: kept, it would hold the last object added, and its scene, after both are gone.
        _colliderScratch.Clear();
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.System != this) return;
        if (_delivering) { _deferredRemovals.Add(rb); return; }
        // Detach is not used here, since it would remove from rb.Colliders during this foreach.
        // The colliders stay registered and are queued, so the next ResolvePending gives them to a
        // rigidbody further up or makes them static.
        foreach (var c in rb.Colliders)
        {
            ForgetShapes(c);
            c.Owner = null;
            c.Body = null;
            MarkColliderDirty(c);
        }
        rb.Colliders.Clear();
        foreach (var w in rb.Wheels) w.Detach();
        rb.Wheels.Clear();
        // Before the body is retired, because the joints' constraints still refer to it.
        ReleaseJointsOf(rb);
        var body = rb.Body!;
        rb.ReleaseBody();
        RetireBody(body);
        _rigidbodies.Remove(rb);
        _pendingBodies.Remove(rb);
        rb.System = null;
    }

    internal void AddCollider(Collider c)
    {
        if (c.System == this) return;
        c.System = this;
        MarkColliderDirty(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.System != this) return;
        if (_delivering) { _deferredRemovals.Add(c); return; }
        // Moves the collider's pairs to the ended lists, so the other side still hears an exit.
        EndContactsOf(c);
        Detach(c);
        _triggers.Remove(c);
        _pendingColliders.Remove(c);
        c.System = null;
    }

    internal void MarkColliderDirty(Collider c)
    {
        if (!_pendingColliders.Contains(c)) _pendingColliders.Add(c);
    }

    internal void MarkBodyDirty(Rigidbody rb)
    {
        if (!_pendingBodies.Contains(rb)) _pendingBodies.Add(rb);
    }

    /// <summary>Attaches new or changed colliders and rebuilds the bodies they changed.</summary>
    internal void ResolvePending()
    {
        // The order matters: reattaching colliders queues bodies, and rebuilding bodies queues
        // joints. Each stage feeds only later ones, so one pass settles everything and clearing a
        // list after its loop loses nothing.
        if (_pendingColliders.Count > 0)
        {
            for (var i = 0; i < _pendingColliders.Count; i++) Reattach(_pendingColliders[i]);
            _pendingColliders.Clear();
        }
        if (_pendingBodies.Count > 0)
        {
            for (var i = 0; i < _pendingBodies.Count; i++) RebuildBody(_pendingBodies[i]);
            _pendingBodies.Clear();
        }
        BuildPendingJoints();
    }

    private void Reattach(Collider c)
    {
        // A collider removed after it was queued is skipped.
        if (c.System != this) return;
        Detach(c);
        var owner = c.StaticOnly ? null : FindOwner(c);
        if (owner != null)
        {
            c.Owner = owner;
            owner.Colliders.Add(c);
            MarkBodyDirty(owner);
        }
        else
        {
            CreateStaticBody(c);
        }
        // Keeps _triggers in step with IsTrigger, without duplicates; a trigger turned solid also
        // ends its live trigger pairs, so they get their exit.
        var inTriggers = _triggers.Contains(c);
        if (c.IsTrigger && !inTriggers) _triggers.Add(c);
        else if (!c.IsTrigger && inTriggers)
        {
            _triggers.Remove(c);
            EndTriggersOf(c);
        }
    }

    /// <summary>Takes the collider's shapes out of the simulation (its body is rebuilt or removed).</summary>
    private void Detach(Collider c)
    {
        ForgetShapes(c);
        if (c.Owner != null)
        {
            c.Owner.Colliders.Remove(c);
            if (c.Owner.System == this) MarkBodyDirty(c.Owner);
            c.Owner = null;
        }
        else if (c.Body != null)
        {
            // A collider without an owner has a static body to itself, so the body goes with it; a
            // rigidbody's body is shared and is only queued for a rebuild above.
            RetireBody(c.Body);
            _staticColliders.Remove(c);
        }
        c.Body = null;
    }

    /// <summary>Takes the shapes out of the lookups and the moving body; they wait as the collider's spares.</summary>
    private void ForgetShapes(Collider c)
    {
        foreach (var s in c.Shapes) _shapeOwners.Remove(s.ShapeId);
        // Needs Owner and Body as they were, so callers clear them only afterwards. Preserve
        // leaves mass and inertia alone for each shape taken off; RebuildBody sets them anew.
        if (c.Owner != null && c.Body != null)
            foreach (var s in c.Shapes)
                if (s.RigidBody == c.Body) c.Body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        c.Spares.AddRange(c.Shapes);
        c.Shapes.Clear();
    }

    private Rigidbody? FindOwner(Collider c)
    {
        // Starts at the collider's own object, so the nearest registered rigidbody wins; ones not
        // in this simulation are passed over. Null means the collider becomes static.
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.System == this) return rb;
        }
        return null;
    }

    private void CreateStaticBody(Collider c)
    {
        var t = c.Transform;
        // No offset or rotation, since the body itself takes the transform's pose; only the scale
        // goes into the shapes. With no shapes the collider stays without a body.
        c.BuildShapes(Vector3.Zero, Quaternion.Identity, t.LossyScale);
        if (c.Shapes.Count == 0) return;
        var body = RentBody();
        body.Tag = c;
        AddShapes(body, c.Shapes);
        body.MotionType = MotionType.Static;
        body.Orientation = t.Rotation;
        body.Position = t.Position;
        c.Body = body;
        // PushTransforms moves the body only once the transform's version differs from this one.
        c.PlacedVersion = t.WorldVersion;
        foreach (var s in c.Shapes) _shapeOwners[s.ShapeId] = c;
        _staticColliders.Add(c);
    }

    /// <summary>
    /// Recreates a rigidbody's shapes from its colliders, placed about the centre of mass (the
    /// simulation's body origin), and sets mass and inertia from the solid ones.
    /// </summary>
    private void RebuildBody(Rigidbody rb)
    {
        if (rb.System != this || rb.Body == null) return;
        var body = rb.Body;
        foreach (var c in rb.Colliders) ForgetShapes(c);
        RemoveAllShapes(body);

        var rbRotation = rb.Transform.Rotation;
        var rbPosition = rb.Transform.Position;
        // Turns world poses into the rigidbody's frame: unrotated, with the rigidbody at x = 10
        // and a collider at x = 12, the offset is 2.
        var inverse = Quaternion.Inverse(rbRotation);
        var mass = new MassSum();
        foreach (var c in rb.Colliders)
        {
            var ct = c.Transform;
            var offset = Vector3.Transform(ct.Position - rbPosition, inverse);
            var rotation = Quaternion.Normalize(inverse * ct.Rotation);
            c.BuildShapes(offset, rotation, ct.LossyScale);
            // Colliders without volume still get shapes but add nothing to the mass sum.
            if (c.HasVolume)
                foreach (var s in c.Shapes) mass.Add(s);
        }

        var center = rb.HasCustomCenterOfMass ? rb.CenterOfMass : mass.Center;
        rb.SetMassFrame(mass.Center, mass.UnitInertiaAbout(center));
        // Read after SetMassFrame, and applied in a second loop because the centre depends on the
        // shapes of all colliders. A shape at x = 2 with the centre at x = 0.5 ends up at 1.5. The
        // cast below requires BuildShapes to have made TransformedShapes.
        JVector shift = rb.CenterOfMass;
        foreach (var c in rb.Colliders)
        {
            foreach (var s in c.Shapes)
            {
                ((TransformedShape)s).Translation -= shift;
                _shapeOwners[s.ShapeId] = c;
            }
            AddShapes(body, c.Shapes);
            c.Body = body;
        }
        // The body's origin is the centre of mass, which may just have moved, so the body is
        // placed again from the transform.
        rb.SnapBodyToTransform();
        rb.RefreshSleepSettings();
        // Joints were set up against the old mass frame; they are queued here and built by
        // BuildPendingJoints, the next stage of ResolvePending.
        ReleaseJointsOf(rb);
    }

    private void InsertByDepth(Rigidbody rb)
    {
        // Searches from the end and stops at an equal depth, so equals keep their order of
        // arrival: depth 1 put into 0, 1, 1, 2 lands at index 3.
        var i = _rigidbodies.Count;
        while (i > 0 && _rigidbodies[i - 1].Depth > rb.Depth) i--;
        _rigidbodies.Insert(i, rb);
    }

    private static int DepthOf(Engine.Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }

    /// <summary>Applies removals asked for while callbacks were running.</summary>
    private void FlushDeferredRemovals()
    {
        // Runs with _delivering off, so the removals take effect. A collider or rigidbody queued
        // twice does no harm: its System is already null the second time.
        for (var i = 0; i < _deferredRemovals.Count; i++)
        {
            switch (_deferredRemovals[i])
            {
                case Collider c: RemoveCollider(c); break;
                case Rigidbody rb: RemoveRigidbody(rb); break;
                case WheelCollider w: RemoveWheel(w); break;
                case CharacterJoint j: RemoveJoint(j); break;
            }
        }
        _deferredRemovals.Clear();
    }
}
