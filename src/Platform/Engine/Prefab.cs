using System.Numerics;

namespace VoxelDash.Platform.Engine;

/// <summary>
/// A template object: code that assembles one copy. Copies are named "&lt;template&gt;(Clone)" and
/// awake only once fully assembled.
/// <para>
/// Copies are pooled. Destroying one runs OnDisable and OnDestroy as for any object, ends its
/// sequences and timed calls and takes it out of the scene, the physics, the drawing and the
/// sound; then it is parked. A later Instantiate of the same prefab hands out a parked copy
/// instead of building a new one, put back to exactly what its build made before Awake: names,
/// tags, layers, active flags, parents and local poses inside the copy, the build's components
/// (ones added later are dropped) and every component field but those marked
/// <see cref="KeepWhenReusedAttribute"/>. Awake, OnEnable and Start then run again, in the order
/// and batching of a new copy.
/// </para>
/// <para>
/// Reference fields go back to the references the build gave them: a list or material the build
/// made and the game changed stays changed unless the component resets it in Awake. The build
/// itself runs once per pooled copy, so values meant to differ per use (random ones) belong in
/// Awake or Start.
/// </para>
/// <para>
/// Bodies and box, sphere and capsule shapes are reused too, so a warm pool allocates nothing;
/// a mesh collider builds its triangles again for each use.
/// </para>
/// <para>
/// A kept reference to a destroyed copy sees <see cref="GameObject.IsDestroyed"/> from the
/// destroy pass until the copy is handed out again, two frames later at the earliest, so a check
/// once a frame never misses that it went. <see cref="GameObject.Generation"/> grows with each
/// use; <see cref="GameObject.IsAlive"/> tells a reference kept longer whether its use is over.
/// </para>
/// <para>
/// Destroyed for good instead: copies kept for the run, copies whose scene unloads (the pool
/// empties with it), copies with part of their hierarchy moved out and still alive, copies beyond
/// <see cref="PoolCapacity"/> parked ones, and copies whose build reached outside its own
/// hierarchy or moved its root.
/// </para>
/// </summary>
public sealed class Prefab(string name, Action<GameObject> build)
{
    public const int DefaultPoolCapacity = 256;

    public string Name { get; } = name;

    /// <summary>Most copies kept parked at once; beyond it destroyed copies go for good. 0 turns pooling off.</summary>
    public int PoolCapacity { get; init; } = DefaultPoolCapacity;

    public GameObject Instantiate() => Instantiate(Vector3.Zero, Quaternion.Identity, null);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = World.Current;
        using (world.BeginAwakeBatch())
        {
            if (!world.TryTakeParked(this, out var copy)) return Build(world, position, rotation, parent);
            copy.Revive(world, parent, position, rotation);
            return copy.Root;
        }
    }

    /// <summary>
    /// Builds copies ahead of need and parks them before they ever wake, so the first spawns of a
    /// scene visit take a parked copy instead of building one in the middle of play (a build
    /// allocates, a reuse does not). Nothing of the copies runs: no Awake, no physics, no drawing;
    /// their components only get to prepare what a first use would allocate.
    /// Parked copies go with the scene, so a scene prewarms in its build.
    /// </summary>
    public void Prewarm(int count)
    {
        var world = World.Current;
        using (world.BeginAwakeBatch())
            for (var i = 0; i < count && PoolCapacity > 0 && world.ParkedCount(this) < PoolCapacity; i++)
            {
                var copy = Build(world, Vector3.Zero, Quaternion.Identity, null);
                foreach (var c in copy.GetComponentsInChildren<Component>(includeInactive: true)) c.OnPrewarmed();
                world.DestroyNow(copy);
            }
    }

    /// <summary>Builds the template's content into an existing object (a scene's own copy).</summary>
    public void BuildInto(GameObject go)
    {
        using (go.World.BeginAwakeBatch()) build(go);
    }

    private GameObject Build(World world, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var firstObject = world.ObjectCount;
        var firstAwake = world.PendingAwakeCount;
        var go = new GameObject(Name + "(Clone)", world) { SourcePrefab = this };
        var t = go.Transform;
        if (parent != null) t.SetParent(parent, false);
        t.SetPositionAndRotation(position, rotation);
        var (placedAt, placedTurn) = (t.LocalPosition, t.LocalRotation);
        build(go);
        // A build that moves its own root could not be repeated at another pose.
        if (PoolCapacity > 0 && t.Parent == parent && t.LocalPosition == placedAt && t.LocalRotation == placedTurn)
            go.Pooled = PooledCopy.Capture(this, world.ObjectsSince(firstObject), world.PendingAwakeSince(firstAwake));
        return go;
    }
}
