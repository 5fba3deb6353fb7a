/*
 * Checks that the physics of a pooled copy is taken away on parking and set up anew on reuse: ray
 * hits, velocities, contacts and ignored collisions. A test gives a copy some physical history,
 * parks it with DestroyAndRest and instantiates again. Assert.Same then proves that the same
 * object came back, since a fresh build would pass the later checks without testing the pool.
 * Contacts are read from ContactRecorder journals on both sides.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Tests.Physics;
using PhysicsQueries = VoxelDash.Platform.Physics.Physics;

namespace VoxelDash.Platform.Tests.Engine;

public class PrefabPoolPhysicsTests
{
    /// <summary>
    /// Far enough from the origin that a hit or contact left at the old place cannot be mistaken
    /// for one at the new place.
    /// </summary>
    private static readonly Vector3 There = new(40f, 0f, 25f);

    /// <summary>Destroys a copy and runs frames until its prefab may hand it out again.</summary>
    private static void DestroyAndRest(PhysicsRig rig, GameObject copy)
    {
        GameObject.Destroy(copy);
        rig.Steps(1 + PrefabPool.RestFrames);
    }

    /// <summary>
    /// The ray starts 20 above the point and is 40 long, so it covers heights from 20 above to 20
    /// below.
    /// </summary>
    private static bool HitsFromAbove(Vector3 at, out RaycastHit hit) =>
        PhysicsQueries.Raycast(at + new Vector3(0f, 20f, 0f), -Vector3.UnitY, out hit, 40f);

    [Fact]
    public void A_parked_copy_is_out_of_the_physics_and_a_reused_one_is_back_at_its_new_pose_standing_still_and_awake()
    {
        using var rig = PhysicsRig.Create(_ => { });
        var car = PooledCar.Create();
        var copy = car.Instantiate(Vector3.Zero, Quaternion.Identity);
        rig.Steps(2);
        Assert.True(HitsFromAbove(Vector3.Zero, out var hit));
        Assert.Same(copy.GetComponent<BoxCollider>(), hit.Collider);
        var body = copy.GetComponent<Rigidbody>()!;
        // At 10 units a second, two steps of 0.02 s move the car by 0.4, which is where the second
        // miss is checked after parking.
        body.Velocity = new Vector3(10f, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 3f, 0f);
        rig.Steps(2);

        DestroyAndRest(rig, copy);
        Assert.False(HitsFromAbove(Vector3.Zero, out _));
        Assert.False(HitsFromAbove(new Vector3(0.4f, 0f, 0f), out _));

        Assert.Same(copy, car.Instantiate(There, Quaternion.Identity));
        // The body was fetched during the first use and is the same component now, so leftover
        // speed would show here.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.False(body.IsSleeping());
        // No step has run since Instantiate, so the collider must already be registered at its new
        // pose.
        Assert.True(HitsFromAbove(There, out hit));
        Assert.Same(copy.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Same(body, hit.Rigidbody);
        rig.Steps(20);
        // The car has gravity switched off, so movement here could come only from motion left over
        // from the last use.
        Assert.True(Vector3.Distance(There, copy.Transform.Position) < 1e-4f, $"drifted to {copy.Transform.Position}");
        Assert.False(HitsFromAbove(Vector3.Zero, out _));
    }

    /// <summary>
    /// Gravity is on for the solid case alone; in the trigger case the ball hangs still inside the
    /// zone.
    /// </summary>
    private static Prefab Ball(bool solid) => new("Ball", root =>
    {
        root.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        root.AddComponent<Rigidbody>(rb => rb.UseGravity = solid);
        root.AddComponent<ContactRecorder>();
    });

    [Theory]
    // solid ground or a trigger zone; the reused ball back in the same place or far away; what each side hears after the reuse
    [InlineData(true, true, "enter:Ground", "exit:Ball(Clone) enter:Ball(Clone)")]
    [InlineData(true, false, "", "exit:Ball(Clone)")]
    [InlineData(false, true, "trigger-enter:Zone", "trigger-exit:Ball(Clone) trigger-enter:Ball(Clone)")]
    [InlineData(false, false, "", "trigger-exit:Ball(Clone)")]
    public void Contacts_of_the_last_use_end_for_the_other_side_and_never_reach_the_reused_copy(bool solid, bool samePlace,
        string ballHears, string otherHears)
    {
        ContactRecorder other = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            // The ground's top lies at y = 0. A ball of radius 0.5 centred at 0.45 reaches down to
            // -0.05, so the two overlap from the start.
            var ground = PhysicsRig.Ground(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), name: solid ? "Ground" : "Zone");
            ground.GetComponent<BoxCollider>()!.IsTrigger = !solid;
            other = ground.AddComponent<ContactRecorder>();
        });
        var ball = Ball(solid);
        var copy = ball.Instantiate(new Vector3(0f, 0.45f, 0f), Quaternion.Identity);
        rig.Steps(10);
        var recorder = copy.GetComponent<ContactRecorder>()!;
        Assert.Equal(solid ? "enter:Ground" : "trigger-enter:Zone", recorder.Journal[0]);

        // No step between parking and reuse: the ended pairs are still waiting to be told.
        Time.TimeScale = 0f;
        // Frames still run at time scale 0, so the copy is parked and rested, but no fixed step
        // passes to report the end of the contact.
        DestroyAndRest(rig, copy);
        Assert.Same(copy, ball.Instantiate(samePlace ? new Vector3(0f, 0.45f, 0f) : There, Quaternion.Identity));
        // Clearing after the reuse leaves just what the next step reports.
        recorder.Journal.Clear();
        other.Journal.Clear();
        Time.TimeScale = 1f;
        rig.Steps(1);

        Assert.Equal(ballHears, string.Join(" ", recorder.Journal));
        // The other side hears the old contact end before a new one begins, while the reused ball
        // hears no exit from a contact it never had in this use.
        Assert.Equal(otherHears, string.Join(" ", other.Journal));
    }

    [Fact]
    public void A_collision_ignored_in_the_last_use_holds_no_longer()
    {
        Collider ground = null!;
        using var rig = PhysicsRig.Create(_ =>
            ground = PhysicsRig.Ground(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f)).GetComponent<BoxCollider>()!);
        var ball = Ball(solid: true);
        var copy = ball.Instantiate(new Vector3(0f, 2f, 0f), Quaternion.Identity);
        // The ignored pair involves this very collider, and the reused copy brings the same
        // collider back, so parking has to drop the pair.
        PhysicsQueries.IgnoreCollision(copy.GetComponent<Collider>()!, ground);
        rig.Steps(40);
        Assert.True(copy.Transform.Position.Y < -1f, "the ignored ball falls through");

        DestroyAndRest(rig, copy);
        Assert.Same(copy, ball.Instantiate(new Vector3(0f, 2f, 0f), Quaternion.Identity));
        rig.Steps(60);
        // A ball of radius 0.5 resting on ground whose top is at 0 has its centre near 0.5.
        // Falling through again would put it far below.
        Assert.InRange(copy.Transform.Position.Y, 0.4f, 0.6f);
    }
}
