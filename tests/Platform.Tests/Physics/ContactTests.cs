/*
 * Plays small physics scenes step by step and checks which contact and trigger callbacks reach
 * which object. PhysicsRig.Create builds the scene in its callback, and rig.Steps then advances
 * the simulation. ContactRecorder components keep a Journal of entries such as "enter:Ground",
 * where the name is that of the other side; a stay lasting many steps is expected as one entry.
 * Further tests cover layers, colliders changed at run time, destroyed bodies and the release of
 * their memory.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using PhysicsQueries = VoxelDash.Platform.Physics.Physics;

namespace VoxelDash.Platform.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_landing_box_hears_enter_then_stay_then_exit_with_the_other_side_s_name_tag_and_impact_speed()
    {
        // Filled in by the Create callback, which has to run before Create returns, since the
        // lines after it use them.
        Rigidbody box = null!;
        ContactRecorder onBox = null!, onGround = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            onGround = PhysicsRig.Ground(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), tag: "street").AddComponent<ContactRecorder>();
            // The ground's top is at y = 0, so the underside of this 1 m box starts 1.25 above it.
            box = PhysicsRig.Box(new Vector3(0, 1.75f, 0), tag: "bike");
            onBox = box.GameObject.AddComponent<ContactRecorder>();
        });
        rig.Steps(60); // falls 1.25 m: meets the ground at about √(2·9.81·1.25) = 4.95 m/s
        // Thrown up at 6 m/s, the box would need about 1.2 s to land again. The 30 steps cover 0.6
        // s at 50 steps a second, so the journals end with the exit and hold no second enter.
        box.Velocity = new Vector3(0, 6, 0);
        rig.Steps(30);

        Assert.Equal(["enter:Ground", "stay:Ground", "exit:Ground"], onBox.Journal);
        Assert.Equal(["enter:Box", "stay:Box", "exit:Box"], onGround.Journal);
        Assert.Equal("street", onBox.EnterTag);
        Assert.Equal("bike", onGround.EnterTag);
        // Each side is handed the other's collider, not its own.
        Assert.Same(box.GetComponent<BoxCollider>(), onGround.EnterCollider);
        // The ground saw the box coming down at it; the box saw the ground coming up.
        Assert.InRange(onGround.EnterRelativeVelocity.Y, -5.3f, -4.6f);
        Assert.InRange(onBox.EnterRelativeVelocity.Y, 4.6f, 5.3f);
        // The normal given to the box points up, out of the ground and toward the box.
        Assert.True(onBox.EnterNormal.Y > 0.99f, $"normal {onBox.EnterNormal}");
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_the_rigidbody_s_object()
    {
        ContactRecorder onRoot = null!, onChild = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            PhysicsRig.Ground(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            var root = new GameObject("Root");
            root.Transform.Position = new Vector3(0, 1, 0);
            var child = new GameObject("Child");
            child.Transform.SetParent(root.Transform, false);
            // The child's box is 0.5 high and centred at y = 0.75, so it starts 0.5 above the
            // ground. The collider sits on the child and the Rigidbody on the root, and both
            // objects must hear of the same touch.
            child.Transform.LocalPosition = new Vector3(0, -0.25f, 0);
            child.AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 0.5f, 1));
            onChild = child.AddComponent<ContactRecorder>();
            onRoot = root.AddComponent<ContactRecorder>();
            root.AddComponent<Rigidbody>();
        });
        rig.Steps(60);
        Assert.Equal("enter:Ground", onChild.Journal[0]);
        Assert.Equal("enter:Ground", onRoot.Journal[0]);
    }

    /// <summary>
    /// False lets gravity move the ball; true makes it kinematic, moved by the test itself.
    /// </summary>
    public static TheoryData<bool> Movers => new() { false, true };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_trigger_reports_enter_stay_exit_and_pushes_nothing(bool kinematic)
    {
        Rigidbody ball = null!;
        ContactRecorder onTrigger = null!, onBall = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            var zone = new GameObject("Zone");
            // The zone spans y = 4 to 6, so a ball of radius 0.5 overlaps it while its centre is
            // between about 6.5 and 3.5.
            zone.Transform.Position = new Vector3(0, 5, 0);
            zone.AddComponent<BoxCollider>(b => { b.Size = new Vector3(4, 2, 4); b.IsTrigger = true; });
            onTrigger = zone.AddComponent<ContactRecorder>();
            var go = new GameObject("Ball");
            go.Transform.Position = new Vector3(0, 10, 0);
            go.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
            ball = go.AddComponent<Rigidbody>(rb => { rb.IsKinematic = kinematic; rb.AngularDrag = 0f; });
            onBall = go.AddComponent<ContactRecorder>();
        });
        // One step at a time, because the kinematic ball has to be placed anew before each step.
        // At 0.1 a step it goes from y = 10 to −1.9, right through the zone.
        for (var i = 0; i < 120; i++)
        {
            if (kinematic) ball.Transform.Position = new Vector3(0, 10 - 0.1f * i, 0);
            rig.Steps(1);
        }

        Assert.Equal(["trigger-enter:Ball", "trigger-stay:Ball", "trigger-exit:Ball"], onTrigger.Journal);
        Assert.Equal(["trigger-enter:Zone", "trigger-stay:Zone", "trigger-exit:Zone"], onBall.Journal);
        if (!kinematic)
        {
            // Free fall, untouched: y = 10 − g·t²/2 with the simulation's one-step gravity lag.
            var t = 119 * PhysicsRig.Step;
            // Zero decimals compares whole metres: t = 2.38 s gives a fall of about 27.8 and y ≈
            // −17.8. A trigger that braked the ball would leave it higher up.
            Assert.Equal(10f - 9.81f * t * t / 2f, ball.Transform.Position.Y, 0);
            Assert.Equal(0f, ball.Velocity.X);
        }
    }

    [Fact]
    public void A_trigger_and_a_collider_that_are_both_static_do_not_report()
    {
        ContactRecorder onTrigger = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            // The zone and the wall overlap from the start and neither has a Rigidbody, so the
            // empty journal comes from both being static, not from a lack of touch.
            var zone = PhysicsRig.Ground(Vector3.Zero, new Vector3(2, 2, 2), name: "Zone");
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
            onTrigger = zone.AddComponent<ContactRecorder>();
            PhysicsRig.Ground(Vector3.Zero, Vector3.One, name: "Wall");
        });
        rig.Steps(10);
        Assert.Empty(onTrigger.Journal);
    }

    [Fact]
    public void Turning_a_collider_into_a_trigger_at_run_time_lets_bodies_pass_through_it()
    {
        Rigidbody box = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            PhysicsRig.Ground(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            box = PhysicsRig.Box(new Vector3(0, 0.5f, 0));
        });
        // The box first rests on the solid ground, so the switch has to undo a contact that
        // already exists.
        rig.Steps(10);
        GameObject.Find("Ground")!.GetComponent<BoxCollider>()!.IsTrigger = true;
        rig.Steps(30);
        // Thirty steps of free fall are about 1.8 m, which takes the box from 0.5 to about −1.3. A
        // box still held up would stay near 0.5.
        Assert.True(box.Transform.Position.Y < -0.5f);
    }

    [Fact]
    public void Layers_kept_apart_by_the_matrix_neither_collide_nor_trigger_but_other_layers_still_do()
    {
        Rigidbody apart = null!, together = null!;
        ContactRecorder onZone = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            // Ground and zone share layer 9. The two boxes differ in layer and stand 5 apart, so
            // they fall side by side without touching each other.
            PhysicsRig.Ground(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), layer: 9);
            var zone = PhysicsRig.Ground(new Vector3(0, 3, 0), new Vector3(40, 1, 40), name: "Zone", layer: 9);
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
            onZone = zone.AddComponent<ContactRecorder>();
            apart = PhysicsRig.Box(new Vector3(0, 5, 0), name: "Apart", layer: 8);
            together = PhysicsRig.Box(new Vector3(5, 5, 0), name: "Together", layer: 0);
        });
        // Set after the bodies exist but before the first step. The check below asks with the
        // layers swapped, as the pair has no order.
        PhysicsQueries.IgnoreLayerCollision(8, 9);
        rig.Steps(100);

        Assert.True(PhysicsQueries.GetIgnoreLayerCollision(9, 8));
        Assert.True(apart.Transform.Position.Y < -1f, "the ignored layer fell through the ground");
        // Layer 0 is not part of the ignored pair, so this box rests on the ground with its centre
        // half a metre up.
        Assert.InRange(together.Transform.Position.Y, 0.45f, 0.55f);
        Assert.DoesNotContain(onZone.Journal, e => e.EndsWith("Apart"));
        Assert.Contains("trigger-enter:Together", onZone.Journal);
    }

    [Fact]
    public void A_destroyed_body_ends_its_contacts_and_leaves_the_world()
    {
        Rigidbody box = null!;
        ContactRecorder onGround = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            onGround = PhysicsRig.Ground(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)).AddComponent<ContactRecorder>();
            box = PhysicsRig.Box(new Vector3(0, 0.6f, 0));
        });
        rig.Steps(30);
        // Straight down from y = 5 the ray meets the box before the ground, which proves the box
        // is in the world before it is destroyed.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var before));
        Assert.Same(box.GetComponent<BoxCollider>(), before.Collider);

        GameObject.Destroy(box.GameObject);
        // The exit is expected within two steps of the Destroy call, although the box never moved
        // away.
        rig.Steps(2);

        Assert.Equal("exit:Box", onGround.Journal[^1]);
        // The same ray now reaches the ground, so the destroyed box no longer answers queries
        // either.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var after));
        Assert.Equal("Ground", after.Collider.Name);
    }

    [Fact]
    public void Switching_a_collider_off_inside_its_own_callback_ends_the_contact_after_the_callbacks()
    {
        ContactRecorder onGround = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            onGround = PhysicsRig.Ground(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)).AddComponent<ContactRecorder>();
            // The boxes stand 2 apart and land together, so several colliders are switched off
            // while the callbacks of the same landing are being delivered.
            for (var i = 0; i < 3; i++)
                PhysicsRig.Box(new Vector3(i * 2, 1, 0), name: $"Box{i}").GameObject.AddComponent<DestroyOnTouch>();
        });
        rig.Steps(60);
        // One exit for each box: none lost and none reported twice.
        Assert.Equal(3, onGround.Journal.Count(e => e.StartsWith("exit:")));
        Assert.True(GameObject.Find("Box1")!.Transform.Position.Y < -1f, "a body without a collider falls through");
    }

    /// <summary>
    /// Destroys nothing: it only disables the collider on its own object. The GameObject lives on,
    /// which is why Box1 can still be found and its height read.
    /// </summary>
    private sealed class DestroyOnTouch : Component
    {
        protected internal override void OnCollisionEnter(Collision collision) => GetComponent<Collider>()!.Enabled = false;
    }

    [Fact]
    public void A_contact_that_ended_lets_go_of_both_sides_so_a_destroyed_object_can_be_collected()
    {
        // Only a weak reference is kept, since a strong one in this test would itself keep the box
        // alive.
        WeakReference? box = null;
        using var rig = PhysicsRig.Create(_ =>
        {
            PhysicsRig.Ground(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            box = new WeakReference(PhysicsRig.Box(new Vector3(0, 1f, 0)).GameObject);
        });
        rig.Steps(60);
        DestroyTarget(box!);
        // Gives the simulation steps in which to end the contact and drop what it holds of the
        // box.
        rig.Steps(5);

        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second frees what they still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(box!.IsAlive, "the box is still held after its contact with the ground ended");
    }

    /// <summary>
    /// Kept out of line so that the strong reference read from Target lives only in this method's
    /// frame. Inlined, it could linger in the test's own frame and keep the box from being
    /// collected.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void DestroyTarget(WeakReference target) => GameObject.Destroy((GameObject)target.Target!);
}
