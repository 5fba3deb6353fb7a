/*
 * Builds a headless GameHost around a single scene and lets a test advance it by an exact number
 * of fixed-length frames. Create loads the scene before it returns, so bodies assigned in the
 * build callback can be used straight away. Tests call Ground and Box inside that callback to fill
 * the scene, and Steps then moves time on. The rig owns the host and disposes it.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Platform.Tests.Physics;

/// <summary>A headless run with one fixed step per frame and helpers that build small physics scenes.</summary>
internal sealed class PhysicsRig : IDisposable
{
    public const float Step = 0.02f;

    public GameHost Host { get; }

    private PhysicsRig(Action<Scene> build)
    {
        Host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = Step },
            [new SceneDefinition("Physics", build)]);
        Host.LoadFirstScene("Physics");
    }

    public static PhysicsRig Create(Action<Scene> build) => new(build);

    public long StepCount => Host.Physics.StepCount;

    public void Steps(int count) => Host.RunFrames(count);

    /// <summary>Runs steps, calling <paramref name="each"/> after every one.</summary>
    public void Steps(int count, Action<int> each)
    {
        for (var i = 0; i < count; i++)
        {
            // The callback comes after the frame and gets a zero-based index, so it sees the state
            // that step i left behind.
            Host.RunFrame();
            each(i);
        }
    }

    /// <summary>Static level geometry: a box collider without a rigidbody.</summary>
    public static GameObject Ground(Vector3 center, Vector3 size, string name = "Ground", string tag = "street", int layer = 0)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>(b => b.Size = size);
        return go;
    }

    public static Rigidbody Box(Vector3 center, Vector3? size = null, float mass = 1f, string name = "Box", string tag = "Untagged",
        int layer = 0, Action<Rigidbody>? configure = null)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>(b => b.Size = size ?? Vector3.One);
        return go.AddComponent<Rigidbody>(rb =>
        {
            // The mass goes in first, so configure can still override it.
            rb.Mass = mass;
            configure?.Invoke(rb);
        });
    }

    public void Dispose() => Host.Dispose();
}
