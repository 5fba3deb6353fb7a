using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace VoxelDash.Platform.Physics;

/// <summary>
/// Decides which overlapping shape pairs the simulation may push apart: never a trigger (its
/// overlaps are found separately), never two layers the matrix keeps apart, never a pair the
/// game asked to ignore.
/// </summary>
internal sealed class CollisionFilter(Dictionary<ulong, Collider> owners) : IBroadPhaseFilter
{
    public const int LayerCount = 32;

    // Bit b of row a set = layers a and b collide.
    private readonly uint[] _matrix = CreateFullMatrix();
    private readonly HashSet<long> _ignoredPairs = new();
    // Jointed bodies: every shape of one ignores every shape of the other.
    private readonly HashSet<(ulong, ulong)> _ignoredBodies = new();

    private static uint[] CreateFullMatrix()
    {
        var m = new uint[LayerCount];
        Array.Fill(m, uint.MaxValue);
        return m;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        if (!owners.TryGetValue(a.ShapeId, out var ca) || !owners.TryGetValue(b.ShapeId, out var cb)) return false;
        if (ca.IsTrigger || cb.IsTrigger) return false;
        if (_ignoredBodies.Count > 0 && _ignoredBodies.Contains(BodyKey(a.RigidBody, b.RigidBody))) return false;
        return Collide(ca, cb);
    }

    /// <summary>Whether two solid colliders may touch: layers and ignored pairs.</summary>
    public bool Collide(Collider a, Collider b) =>
        LayersCollide(a.GameObject.Layer, b.GameObject.Layer) &&
        (_ignoredPairs.Count == 0 || !_ignoredPairs.Contains(PairKey.Of(a, b)));

    public bool LayersCollide(int a, int b) =>
        (uint)a >= LayerCount || (uint)b >= LayerCount || (_matrix[a] & (1u << b)) != 0;

    /// <summary>The mask of layers a collider on this layer meets.</summary>
    public int LayersMeeting(int layer) => (uint)layer >= LayerCount ? -1 : (int)_matrix[layer];

    public void SetLayersCollide(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            _matrix[a] |= 1u << b;
            _matrix[b] |= 1u << a;
        }
        else
        {
            _matrix[a] &= ~(1u << b);
            _matrix[b] &= ~(1u << a);
        }
    }

    public void SetIgnored(Collider a, Collider b, bool ignore)
    {
        if (ignore) _ignoredPairs.Add(PairKey.Of(a, b));
        else _ignoredPairs.Remove(PairKey.Of(a, b));
    }

    public void SetBodiesIgnored(RigidBody a, RigidBody b, bool ignore)
    {
        if (ignore) _ignoredBodies.Add(BodyKey(a, b));
        else _ignoredBodies.Remove(BodyKey(a, b));
    }

    private static (ulong, ulong) BodyKey(RigidBody a, RigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
    }
}
