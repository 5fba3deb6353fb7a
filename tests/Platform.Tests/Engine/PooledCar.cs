/*
 * Supplies the pool tests with a prefab that has something to restore in physics, rendering,
 * hierarchy, activity and per-frame state. Create wraps Build in a Prefab; Build makes a new copy,
 * while a copy taken from the pool has to come back the way Build left it. Driver changes its own
 * fields and the front wheel's rotation as frames run, so a used copy differs from its built state
 * even if a test does nothing to it.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Engine;

/// <summary>
/// A small traffic car as a prefab: a body with a box collider and a rigidbody, a ticking driver,
/// a drawn shell, two wheels and a lamp that starts switched off.
/// </summary>
internal static class PooledCar
{
    public const string CloneName = "Car(Clone)";
    public const string Tag = "car";
    public const int Layer = 9;
    public const float BuildSpeed = 5f;

    private static readonly MeshData Shell = MeshBuilder.Box(Vector3.Zero, new Vector3(2f, 1f, 4f), new Color32(200, 20, 20));

    /// <summary>
    /// A capacity of 0 turns pooling off, which gives tests a prefab whose copies are freshly
    /// built.
    /// </summary>
    public static Prefab Create(int poolCapacity = Prefab.DefaultPoolCapacity) => new("Car", Build) { PoolCapacity = poolCapacity };

    /// <summary>
    /// Makes five objects: the root, the shell, two wheels and the lamp under the shell. Tests
    /// count on that number and find the parts by these names.
    /// </summary>
    private static void Build(GameObject root)
    {
        root.Tag = Tag;
        root.Layer = Layer;
        root.Transform.LocalScale = new Vector3(1f, 1.5f, 1f);
        root.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 1f, 4f));
        root.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = 1000f;
            rb.UseGravity = false;
        });
        var shell = Child("Shell", root.Transform, new Vector3(0f, 0.5f, 0f));
        shell.AddComponent<MeshRenderer>(r => r.Mesh = Shell);
        var front = Child("FrontWheel", root.Transform, new Vector3(0f, -0.4f, 1.4f));
        Child("RearWheel", root.Transform, new Vector3(0f, -0.4f, -1.4f));
        Child("Lamp", shell.Transform, new Vector3(0f, 0.6f, 0f)).SetActive(false);
        // Comes after the wheels because the driver keeps a reference to the front one. That
        // reference must point into the same copy after a reuse.
        root.AddComponent<Driver>(d =>
        {
            d.Speed = BuildSpeed;
            d.Wheel = front.Transform;
        });
    }

    private static GameObject Child(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name);
        // Passing false keeps the local pose instead of the world pose; the position set next is
        // relative to the parent.
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }
}

/// <summary>The car's own behaviour: counts its ticks and turns its wheel.</summary>
internal sealed class Driver : Component
{
    public float Speed;
    public Transform? Wheel;
    public int Ticks;
    public float Travelled;
    public readonly List<int> Seen = new();

    protected internal override void Update()
    {
        Ticks++;
        Travelled += Speed * Time.DeltaTime;
        // Turns by 0.1 radians per frame whatever the frame time. Wheel must have been set by
        // then, as Build does.
        Wheel!.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.1f);
    }
}
