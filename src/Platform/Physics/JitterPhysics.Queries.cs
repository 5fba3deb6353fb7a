/*
 * Answers ray casts, box sweeps and overlap tests from the simulation's dynamic tree. A query
 * first resolves pending changes, so it sees current shapes, then stores its settings in the
 * _query fields, which Accepts reads for each candidate the tree offers. Casts normalize their
 * direction, so the tree's lambda is a distance in world units, and MakeHit maps the shape found
 * back to its collider. The settings and _proxyScratch are shared, so one query must finish before
 * the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

// Ray casts, sweeps and overlap tests against the tree. The filters are created once and read
// the query's settings from fields, so a query allocates nothing.
public sealed partial class JitterPhysics
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    /// <summary>
    /// Written by SetQuery and read by Accepts while the tree is searched; they keep the last
    /// query's values until the next call.
    /// </summary>
    private int _queryMask;
    private bool _queryHitsTriggers;
    private RigidBody? _queryIgnoredBody;

    /// <summary>Whether ray casts and sweeps hit triggers unless told otherwise.</summary>
    internal bool QueriesHitTriggers { get; set; } = true;

    /// <summary>
    /// With direction (0, 0, 5) and a hit 3 units away, dir is (0, 0, 1), lambda is 3 and the point
    /// is origin + (0, 0, 3).
    /// </summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        if (!BeginQuery(origin, direction, maxDistance, layerMask, out var dir)) return false;
        if (!_world.DynamicTree.RayCast(origin, dir, Lambda(maxDistance), _rayPre, _rayPost, out var proxy, out var normal, out var lambda))
            return false;
        hit = MakeHit(proxy!, origin + dir * lambda, normal, lambda);
        return true;
    }

    /// <summary>Every collider along the ray (its nearest point each), nearest first, into <paramref name="results"/>.</summary>
    internal int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance, int layerMask)
    {
        // Cleared before the input check, so a rejected query leaves an empty list and not the
        // last one's hits.
        results.Clear();
        if (!BeginQuery(origin, direction, maxDistance, layerMask, out var dir)) return 0;
        JVector from = origin, along = dir;
        _proxyScratch.Clear();
        // This only gathers candidates and takes no length or filter, so the loop below applies
        // Accepts, the exact shape test and the distance limit itself.
        _world.DynamicTree.Query(_proxyScratch, from, along);
        foreach (var proxy in _proxyScratch)
        {
            if (!Accepts(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            if (!shape.RayCast(from, along, out var normal, out var lambda)) continue;
            // The second half is the same rule as RayPostFilter: a ray starting inside a shape
            // does not hit it.
            if (lambda > maxDistance || (lambda <= 0f && normal == JVector.Zero)) continue;
            var hit = MakeHit(shape, origin + dir * lambda, normal, lambda);
            // A collider may own several shapes: with hits at 4 and 2.5 only the one at 2.5 stays.
            var known = IndexOf(results, hit.Collider);
            if (known < 0) results.Add(hit);
            else if (hit.Distance < results[known].Distance) results[known] = hit;
        }
        results.Sort(HitOrder.ByDistance);
        return results.Count;
    }

    /// <summary>
    /// Sweeps a box along a direction. A box that already overlaps something at its start
    /// reports it at distance 0, so a fast mover cannot skip past what it is already touching.
    /// </summary>
    internal bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation,
        float maxDistance, int layerMask)
    {
        hit = default;
        if (!BeginQuery(center, direction, maxDistance, layerMask, out var dir)) return false;
        JVector half = ShapeMath.AtLeastTiny(Vector3.Abs(halfExtents)), position = center, along = dir;
        JQuaternion rotation = Quaternion.Normalize(orientation);
        // No post filter is passed, unlike in Raycast, because a hit at distance 0 has to be kept
        // here.
        if (!_world.DynamicTree.SweepCastBox(half, rotation, position, along, Lambda(maxDistance), _sweepPre, null,
                out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        // The sweep's normal points from the box into what it hit.
        var surface = normal == JVector.Zero ? -dir : -(Vector3)normal;
        // When the sweep gives no normal, the surface is taken to face back along the motion: a
        // box moving along +X gets (-1, 0, 0).
        hit = MakeHit(proxy!, pointB, VectorMath.NormalizedOrZero(surface), lambda);
        return true;
    }

    /// <summary>Colliders overlapping a ball, into <paramref name="results"/>.</summary>
    internal int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask)
    {
        var sphere = SupportPrimitives.CreateSphere(ShapeMath.AtLeastTiny(radius));
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        return Overlap(sphere, JQuaternion.Identity, center, box, results, layerMask);
    }

    /// <summary>Colliders overlapping a box, into <paramref name="results"/>.</summary>
    internal int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, int layerMask)
    {
        JVector half = ShapeMath.AtLeastTiny(Vector3.Abs(halfExtents));
        var primitive = SupportPrimitives.CreateBox(half);
        // The world box around a turned box: |R|·half on each axis.
        var m = Matrix4x4.CreateFromQuaternion(orientation);
        // Row vectors are used, so each world axis reads one matrix column. Half extents (2, 1, 1)
        // turned 90° about Y give a reach of (1, 1, 2).
        var reach = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return Overlap(primitive, orientation, center, new JBoundingBox(center - reach, center + reach), results, layerMask);
    }

    /// <summary>
    /// The world box picks candidates cheaply and NarrowPhase then tests the real shapes, so a box
    /// that is too small would lose overlaps.
    /// </summary>
    private int Overlap<TShape>(in TShape primitive, JQuaternion orientation, JVector position, JBoundingBox box,
        List<Collider> results, int layerMask) where TShape : ISupportMappable
    {
        results.Clear();
        ResolvePending();
        SetQuery(layerMask, null);
        _proxyScratch.Clear();
        _world.DynamicTree.Query(_proxyScratch, box);
        foreach (var proxy in _proxyScratch)
        {
            if (!Accepts(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            var collider = _shapeOwners[shape.ShapeId];
            // One overlapping shape is enough to list a collider, so its remaining shapes skip the
            // costlier test.
            if (results.Contains(collider)) continue;
            // Shapes are built in their body's frame, so the body's pose is what places them in
            // the world.
            JQuaternion shapeOrientation = shape.RigidBody.Orientation;
            JVector shapePosition = shape.RigidBody.Position;
            if (NarrowPhase.Overlap(primitive, shape, orientation, shapeOrientation, position, shapePosition)) results.Add(collider);
        }
        return results.Count;
    }

    private static int IndexOf(List<RaycastHit> hits, Collider collider)
    {
        for (var i = 0; i < hits.Count; i++)
            if (hits[i].Collider == collider) return i;
        return -1;
    }

    /// <summary>
    /// Rejects a zero direction, a negative or NaN distance and a non-finite origin; the negated
    /// comparison is what catches NaN. Zero and infinite distances pass.
    /// </summary>
    private bool BeginQuery(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out Vector3 dir)
    {
        ResolvePending();
        dir = VectorMath.NormalizedOrZero(direction);
        if (dir == Vector3.Zero || !(maxDistance >= 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        SetQuery(layerMask, null);
        return true;
    }

    /// <summary>
    /// Null for hitsTriggers falls back to QueriesHitTriggers, which therefore governs overlap
    /// tests too; a null body ignores none.
    /// </summary>
    private void SetQuery(int layerMask, RigidBody? ignoredBody, bool? hitsTriggers = null)
    {
        _queryMask = layerMask;
        _queryIgnoredBody = ignoredBody;
        _queryHitsTriggers = hitsTriggers ?? QueriesHitTriggers;
    }

    /// <summary>
    /// An infinite range becomes the largest finite float.
    /// </summary>
    private static float Lambda(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;

    /// <summary>
    /// With mask 5 (binary 101), layers 0 and 2 pass and layer 1 does not. A layer outside 0 to 31
    /// has no bit and passes whatever the mask, as in LayersCollide.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || !_shapeOwners.TryGetValue(shape.ShapeId, out var c)) return false;
        if (c.IsTrigger && !_queryHitsTriggers) return false;
        if (_queryIgnoredBody != null && shape.RigidBody == _queryIgnoredBody) return false;
        var layer = c.GameObject.Layer;
        return (uint)layer >= CollisionFilter.LayerCount || (_queryMask & (1 << layer)) != 0;
    }

    private bool RayPreFilter(IDynamicTreeProxy proxy) => Accepts(proxy);

    // A ray that starts inside a collider does not hit it (it reports no normal there).
    private static bool RayPostFilter(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal != JVector.Zero;

    private bool SweepPreFilter(IDynamicTreeProxy proxy) => Accepts(proxy);

    /// <summary>
    /// The proxy must have passed Accepts: the cast and the owner lookup throw for one that is not
    /// a registered shape.
    /// </summary>
    private RaycastHit MakeHit(IDynamicTreeProxy proxy, Vector3 point, Vector3 normal, float distance) => new()
    {
        Point = point,
        Normal = normal,
        Distance = distance,
        Collider = _shapeOwners[((RigidBodyShape)proxy).ShapeId],
    };
}
