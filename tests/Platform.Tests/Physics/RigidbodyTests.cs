/*
 * Checks how a Rigidbody moves under gravity, drag, contact, forces and direct changes to its
 * transform. A typical test captures the body from the build callback, runs some fixed steps of
 * 0.02 s and compares the pose or velocity with a value worked out by hand, so the expected
 * numbers hold for that step length only. Forces and moves are issued between steps: the
 * off-centre impulse is read back at once, the other requests after a further step.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using PhysicsQueries = VoxelDash.Platform.Physics.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Physics;

public class RigidbodyTests
{
    public static TheoryData<string, string, bool> RestingShapes => new()
    {
        // body shape, ground kind, whether it must also stop (round shapes may keep rolling slowly)
        { "box", "box", true },
        { "box", "mesh", true },
        { "sphere", "box", false },
        { "sphere", "mesh", false },
        { "capsule", "box", false },
    };

    [Theory]
    [MemberData(nameof(RestingShapes))]
    public void A_dropped_body_comes_to_rest_on_the_ground(string shape, string ground, bool staysStill)
    {
        // One height fits the three shapes: half a unit box, the radius of the sphere, and the
        // radius of the capsule, which Direction = 0 lays along the x axis. A capsule of height 2
        // standing upright would rest at 1 instead.
        const float restHeight = 0.5f;
        Rigidbody body = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            if (ground == "box") PhysicsRig.Ground(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            else FlatMesh(20f);
            var go = new GameObject("Body");
            go.Transform.Position = new Vector3(3, 3, -5);
            switch (shape)
            {
                case "box": go.AddComponent<BoxCollider>(); break;
                case "sphere": go.AddComponent<SphereCollider>(); break;
                default: go.AddComponent<CapsuleCollider>(c => { c.Direction = 0; c.Height = 2f; }); break;
            }
            body = go.AddComponent<Rigidbody>();
        });
        // The body falls 2.5 m, which takes about 0.7 s, so 250 steps (5 s) leave over four
        // seconds to settle. The next 50 steps are the window in which drift is measured.
        rig.Steps(250);
        var rested = body.Transform.Position;
        rig.Steps(50);

        // The band is lopsided: contact may let the body sink by up to 3 cm, but it may hover by
        // no more than 1 cm.
        Assert.InRange(rested.Y, restHeight - 0.03f, restHeight + 0.01f);
        Assert.InRange(body.Transform.Position.Y, restHeight - 0.03f, restHeight + 0.01f);
        if (!staysStill) return;
        Assert.True(Vector3.Distance(rested, body.Transform.Position) < 1e-3f, $"moved from {rested} to {body.Transform.Position}");
        Assert.True(body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity}");
        Assert.True(body.IsSleeping(), "not asleep");
    }

    /// <summary>A 40 × 40 floor at y = 0 built as a render mesh wound the wrong way: its normals still make it solid from above.</summary>
    private static void FlatMesh(float size)
    {
        // The corners lie at ±h, so a size of 20 gives corners at ±10, wide enough to lie under
        // the body dropped at x = 3, z = −5.
        var h = size / 2f;
        Vector3[] p = [new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h)];
        var normals = Enumerable.Repeat(Vector3.UnitY, 4).ToArray();
        var colors = new Color32[4];
        // Wound so that (B−A)×(C−A) points down.
        ushort[] indices = [0, 1, 2, 0, 2, 3];
        var go = new GameObject("Floor") { Tag = "street" };
        go.AddComponent<MeshCollider>(m => m.SetMesh(new MeshData(p, normals, colors, indices)));
    }

    /// <summary>
    /// For a drag of zero or more the divisor 1 + 0.02 · drag is at least 1, so even a huge drag
    /// shrinks the velocity without reversing it. At 10000 it is 201, whereas multiplying by 1 −
    /// 0.02 · drag would give a factor of −199.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(5f, 10f / 1.1f)] // one step of 0.02 s: v / (1 + 0.02 · 5)
    [InlineData(10000f, 10f / 201f)]
    public void Drag_divides_the_velocity_each_step(float drag, float afterOneStep)
    {
        Rigidbody body = null!;
        using var rig = PhysicsRig.Create(_ => body = PhysicsRig.Box(Vector3.Zero, configure: rb =>
        {
            rb.UseGravity = false;
            rb.Drag = drag;
            rb.Velocity = new Vector3(10, 0, 0);
        }));
        rig.Steps(1);
        Assert.Equal(afterOneStep, body.Velocity.X, 3);
        rig.Steps(49);
        // The other 49 steps repeat the same division: with drag 5 the speed ends at 10 / 1.1^50,
        // about 0.085.
        Assert.Equal(afterOneStep * MathF.Pow(1f / (1f + 0.02f * drag), 49), body.Velocity.X, 3);
    }

    /// <summary>
    /// With drag 5 the speed levels off near 9.81 / 5 ≈ 2 m/s, which gives a fall of about 1.6 m in
    /// the second. Holding at 10000 needs drag to act after gravity within a step: the gain of
    /// 0.196 m/s is then cut to about 0.001. In the opposite order the body would sink by about 0.2
    /// m and leave the range.
    /// </summary>
    [Theory]
    [InlineData(0f, 4.5f, 5.5f)]    // free: falls about g·t²/2 = 4.9 m in 1 s
    [InlineData(5f, 1.2f, 2.5f)]    // slowed clearly
    [InlineData(10000f, -0.01f, 0.01f)] // held in place
    public void Drag_zero_five_and_ten_thousand_mean_free_slowed_and_held(float drag, float minFall, float maxFall)
    {
        Rigidbody body = null!;
        using var rig = PhysicsRig.Create(_ => body = PhysicsRig.Box(new Vector3(0, 100, 0), configure: rb => rb.Drag = drag));
        rig.Steps(50);
        Assert.InRange(100f - body.Transform.Position.Y, minFall, maxFall);
    }

    [Fact]
    public void Without_gravity_a_body_floats_and_gravity_can_be_changed_for_the_run()
    {
        Rigidbody floating = null!, falling = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            floating = PhysicsRig.Box(new Vector3(0, 10, 0), configure: rb => rb.UseGravity = false);
            falling = PhysicsRig.Box(new Vector3(5, 10, 0));
        });
        // Gravity is set after the scene is built and must apply to bodies that already exist. It
        // replaces the default vector entirely: the falling box moves about 5 · 1² / 2 = 2.5 along
        // Z and keeps its height.
        PhysicsQueries.Gravity = new Vector3(0, 0, 5);
        rig.Steps(50);
        Assert.Equal(new Vector3(0, 10, 0), floating.Transform.Position);
        Assert.InRange(falling.Transform.Position.Z, 2f, 3f);
        Assert.Equal(10f, falling.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_a_dynamic_one()
    {
        Rigidbody pusher = null!, pushed = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            PhysicsRig.Ground(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            pusher = PhysicsRig.Box(new Vector3(-3, 0.5f, 0), name: "Pusher", configure: rb => rb.IsKinematic = true);
            pushed = PhysicsRig.Box(new Vector3(0, 0.5f, 0), name: "Pushed");
        });
        // Lets the dynamic box settle first, so that what moves it later is the push. The pusher's
        // front face reaches it when the pusher's centre is at x = −1, at i = 50.
        rig.Steps(20);
        for (var i = 1; i <= 150; i++)
        {
            pusher.Transform.Position = new Vector3(-3 + i * 0.04f, 0.5f, 0); // 2 m/s
            rig.Steps(1);
            // The step must leave a kinematic body where its transform was put; contact with the
            // other box may not push it back.
            Assert.Equal(-3 + i * 0.04f, pusher.Transform.Position.X, 4);
        }
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 4);
        Assert.True(pushed.Transform.Position.X > 1.8f, $"pushed only to {pushed.Transform.Position.X}");
    }

    [Fact]
    public void MovePosition_sweeps_a_kinematic_body_to_its_target()
    {
        Rigidbody mover = null!;
        using var rig = PhysicsRig.Create(_ => mover = PhysicsRig.Box(Vector3.Zero, configure: rb => rb.IsKinematic = true));
        // Both targets are set before a single step, which has to reach them in full. The reported
        // velocity is the distance over the step time: 0.5 / 0.02 = 25.
        mover.MovePosition(new Vector3(0.5f, 0, 0));
        mover.MoveRotation(Rotation.Euler(0, 30, 0));
        rig.Steps(1);
        Assert.Equal(0.5f, mover.Transform.Position.X, 4);
        Assert.Equal(30f, mover.Transform.EulerAngles.Y, 2);
        Assert.Equal(25f, mover.Velocity.X, 2);
    }

    /// <summary>
    /// The expected axis is the cross product of offset and impulse: (0, 0.5, 0) × (0, 0, 4) = (2,
    /// 0, 0), and (0.5, 0, 0) × (0, 0, 4) = (0, −2, 0).
    /// </summary>
    public static TheoryData<Vector3, Vector3> ImpulsePoints => new()
    {
        // point relative to the centre, sign of the spin about (x, y, z) for an impulse along +Z
        { Vector3.Zero, Vector3.Zero },
        { new Vector3(0, 0.5f, 0), new Vector3(1, 0, 0) },   // above the centre: tips forward about +X
        { new Vector3(0.5f, 0, 0), new Vector3(0, -1, 0) },  // to the right: turns left about −Y
    };

    [Theory]
    [MemberData(nameof(ImpulsePoints))]
    public void An_impulse_off_the_centre_gives_spin(Vector3 offset, Vector3 spinSign)
    {
        Rigidbody body = null!;
        using var rig = PhysicsRig.Create(_ => body = PhysicsRig.Box(new Vector3(0, 10, 0), mass: 2f, configure: rb => rb.UseGravity = false));
        rig.Steps(1);
        body.AddForceAtPosition(new Vector3(0, 0, 4), body.WorldCenterOfMass + offset, ForceMode.Impulse);

        // No step runs after the impulse, so the change must show at once: 4 / 2 kg = 2 m/s,
        // wherever the impulse is applied.
        Assert.Equal(2f, body.Velocity.Z, 4);
        var w = body.AngularVelocity;
        // A sign of 0 needs a component of exactly zero, so the spin may not leak onto the other
        // axes even slightly.
        Assert.Equal((MathF.Sign(w.X), MathF.Sign(w.Y), MathF.Sign(w.Z)),
            ((int)spinSign.X, (int)spinSign.Y, (int)spinSign.Z));
        if (spinSign != Vector3.Zero) Assert.True(w.Length() > 1f);
    }

    /// <summary>
    /// The push is 20 on a body of 2 kg: Force gives 20 / 2 · 0.02 = 0.2, Acceleration ignores mass
    /// for 20 · 0.02 = 0.4, Impulse ignores time for 20 / 2 = 10, and VelocityChange ignores both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.2f)]         // 10 N over one 0.02 s step on 1 kg... of 2 kg: 0.1 m/s after one step
    [InlineData(ForceMode.Acceleration, 0.4f)]
    [InlineData(ForceMode.Impulse, 10f)]
    [InlineData(ForceMode.VelocityChange, 20f)]
    public void Force_modes_use_mass_and_time_as_named(ForceMode mode, float velocityAfterOneStep)
    {
        Rigidbody body = null!;
        using var rig = PhysicsRig.Create(_ => body = PhysicsRig.Box(Vector3.Zero, mass: 2f, configure: rb => rb.UseGravity = false));
        rig.Steps(1);
        body.AddForce(new Vector3(20, 0, 0), mode);
        rig.Steps(1);
        Assert.Equal(velocityAfterOneStep, body.Velocity.X, 3);
    }

    [Fact]
    public void Frozen_rotation_keeps_an_off_centre_push_from_turning_the_body()
    {
        Rigidbody body = null!;
        using var rig = PhysicsRig.Create(_ => body = PhysicsRig.Box(Vector3.Zero, configure: rb =>
        {
            rb.UseGravity = false;
            rb.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        }));
        rig.Steps(1);
        // Unconstrained, this would send the 1 kg body up at 3 m/s and spin it. With Y and
        // rotation frozen only the Z part is left: 3 m/s over 10 steps covers 0.6, just past the
        // 0.5 checked below.
        body.AddForceAtPosition(new Vector3(0, 3, 3), new Vector3(0.5f, 0.5f, 0), ForceMode.Impulse);
        rig.Steps(10);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.Equal(0f, body.Transform.Position.Y, 5);
        Assert.True(body.Transform.Position.Z > 0.5f);
    }

    [Fact]
    public void Moving_a_dynamic_body_s_transform_teleports_it()
    {
        Rigidbody body = null!;
        using var rig = PhysicsRig.Create(_ => body = PhysicsRig.Box(Vector3.Zero, configure: rb => rb.UseGravity = false));
        body.Velocity = new Vector3(1, 0, 0);
        rig.Steps(5);
        // The jump must not be read as motion: 3600 units in one step would mean a speed near
        // 180000. The body keeps its 1 m/s and moves 0.02 on from its new place.
        body.Transform.Position = new Vector3(3600, 0, 0);
        rig.Steps(1);
        Assert.Equal(3600.02f, body.Transform.Position.X, 2);
        Assert.Equal(1f, body.Velocity.X, 4);
    }

    [Fact]
    public void The_centre_of_mass_can_be_set_every_step_and_the_object_stays_where_it_is()
    {
        Rigidbody body = null!;
        using var rig = PhysicsRig.Create(_ => body = PhysicsRig.Box(new Vector3(1, 2, 3), configure: rb => rb.UseGravity = false));
        for (var i = 0; i < 10; i++)
        {
            // The value is in the body's own space, so the world centre becomes 2 − 0.8 = 1.2
            // high. Setting it again before each step must not nudge the transform, hence the
            // exact comparison below.
            body.CenterOfMass = new Vector3(0, -0.8f, 0);
            rig.Steps(1);
        }
        Assert.Equal(new Vector3(1, 2, 3), body.Transform.Position);
        Assert.Equal(new Vector3(1, 1.2f, 3), body.WorldCenterOfMass);
    }
}
