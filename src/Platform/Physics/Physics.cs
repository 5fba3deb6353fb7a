using System.Numerics;

namespace VoxelDash.Platform.Physics;

/// <summary>
/// The physics of the running game: queries, gravity and the layer collision matrix. Layers are
/// 0 to 31; masks are bit sets of them (<see cref="LayerMask"/>). Settings live for one run.
/// </summary>
public static class Physics
{
    /// <summary>Layer 2 is left out of queries that use the default mask.</summary>
    public const int IgnoreRaycastLayer = 2;
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private static JitterPhysics System =>
        JitterPhysics.Current ?? throw new InvalidOperationException("no physics is running (start a GameHost first)");

    /// <summary>Acceleration of every body that uses gravity, m/s². Default (0, −9.81, 0).</summary>
    public static Vector3 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <summary>Whether queries hit triggers (default true).</summary>
    public static bool QueriesHitTriggers
    {
        get => System.QueriesHitTriggers;
        set => System.QueriesHitTriggers = value;
    }

    /// <summary>Stops (or restores) collisions and trigger reports between two layers.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        System.Filter.SetLayersCollide(layer1, layer2, !ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !System.Filter.LayersCollide(layer1, layer2);

    /// <summary>Stops (or restores) collisions between two particular colliders.</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true) =>
        System.Filter.SetIgnored(collider1, collider2, ignore);

    /// <summary>The nearest collider along a ray. Rays that start inside a collider do not hit it.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        System.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        System.Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>Every collider along a ray, nearest first, into a list the caller keeps (no allocation).</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        System.RaycastAll(origin, direction, results, maxDistance, layerMask);

    /// <summary>Every collider along a ray, nearest first, as a new array.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit>();
        System.RaycastAll(origin, direction, hits, maxDistance, layerMask);
        return hits.ToArray();
    }

    /// <summary>
    /// Sweeps a box (half extents, turned by <paramref name="orientation"/>) along a direction and
    /// reports the first collider it meets. One it overlaps at the start counts, at distance 0.
    /// </summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.BoxCast(center, halfExtents, direction, out hit, orientation, maxDistance, layerMask);

    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit) =>
        BoxCast(center, halfExtents, direction, out hit, Quaternion.Identity);

    /// <summary>Colliders touching a ball, into a list the caller keeps.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers) =>
        System.OverlapSphere(center, radius, results, layerMask);

    /// <summary>Colliders touching a box (half extents), into a list the caller keeps.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, List<Collider> results, Quaternion orientation,
        int layerMask = AllLayers) =>
        System.OverlapBox(center, halfExtents, orientation, results, layerMask);
}
