/*
 * Builds a crowded physics world and exposes its poses, so a test can run the same busy scene and
 * compare the results. Create lays the ground, a trigger zone, a car and 40 crates inside the
 * rig's build callback, then sets the car driving towards positive steer. The car, the zone and
 * the crates carry a listener that only counts, so callbacks are delivered without the listener
 * adding allocations of its own.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Platform.Tests.Physics;

/// <summary>One car driving and steering among 40 dynamic boxes, a trigger and listeners: every part of the step at work.</summary>
internal sealed class BusyScene
{
    public TestCar Car = null!;
    public readonly List<Rigidbody> Boxes = new();

    public static (PhysicsRig Rig, BusyScene Scene) Create()
    {
        var scene = new BusyScene();
        var rig = PhysicsRig.Create(_ =>
        {
            PhysicsRig.Ground(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
            var zone = PhysicsRig.Ground(new Vector3(0, 1, 20), new Vector3(10, 2, 4), name: "Zone");
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
            zone.AddComponent<QuietListener>();
            scene.Car = TestCar.Build(new Vector3(0, 1, 0));
            scene.Car.Body.GameObject.AddComponent<QuietListener>();
            for (var i = 0; i < 40; i++)
            {
                // Crates form two layers of five by four. For i = 27, x = −6 + 2·3 = 0, y = 0.5 +
                // 1.1 = 1.6 and z = 8 + 1·3 = 11.
                var box = PhysicsRig.Box(new Vector3(-6 + (i % 5) * 3f, 0.5f + (i / 20) * 1.1f, 8 + (i / 5 % 4) * 3f), name: $"Crate{i}");
                box.GameObject.AddComponent<QuietListener>();
                scene.Boxes.Add(box);
            }
        });
        // The car exists only once the build callback has run, so it is driven after Create.
        scene.Car.Drive(500f, steer: 8f);
        return (rig, scene);
    }

    /// <summary>Every simulated pose, bit for bit.</summary>
    public List<(Vector3, Quaternion)> Poses()
    {
        // The car comes first, then the crates in creation order, so two lists can be compared
        // index by index.
        var poses = new List<(Vector3, Quaternion)> { (Car.Body.Transform.Position, Car.Body.Transform.Rotation) };
        foreach (var b in Boxes) poses.Add((b.Transform.Position, b.Transform.Rotation));
        return poses;
    }

    /// <summary>Listens to every callback without allocating, as well-behaved game code does.</summary>
    private sealed class QuietListener : Component
    {
        public int Heard;
        protected internal override void OnCollisionEnter(Collision c) => Heard++;
        protected internal override void OnCollisionStay(Collision c) => Heard++;
        protected internal override void OnCollisionExit(Collision c) => Heard++;
        protected internal override void OnTriggerEnter(Collider other) => Heard++;
        protected internal override void OnTriggerStay(Collider other) => Heard++;
        protected internal override void OnTriggerExit(Collider other) => Heard++;
    }
}
