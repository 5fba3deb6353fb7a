/*
 * Checks that a CharacterJoint holds bodies together, stops them at its swing and twist limits,
 * and connects or lets go as bodies and components change. Most tests hang bars made by Bar from a
 * kinematic block at Pivot, step the rig and measure anchor distance or angle. Scenes are built
 * inside the PhysicsRig.Create callback, so bodies can be repositioned there before the first
 * step. Many checks sample inside the callback given to Steps, because a brief excess would be
 * missed by looking only at the end.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Platform.Tests.Physics;

public class JointTests
{
    /// <summary>Where the hanging bodies are held: the bottom of a fixed kinematic block.</summary>
    private static readonly Vector3 Pivot = new(0f, 10f, 0f);

    /// <summary>A kinematic block whose bottom face is at <see cref="Pivot"/>.</summary>
    private static Rigidbody Holder() =>
        PhysicsRig.Box(Pivot + new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), name: "Holder", configure: rb => rb.IsKinematic = true);

    /// <summary>
    /// A 1 m bar whose end sits on the pivot, lying along <paramref name="direction"/>, joined there
    /// to <paramref name="to"/> with its twist axis along the bar.
    /// </summary>
    private static CharacterJoint Bar(Rigidbody to, Vector3 direction, float swing = 60f, float twist = 20f, string name = "Bar")
    {
        var rb = PhysicsRig.Box(Vector3.Zero, new Vector3(0.2f, 1f, 0.2f), mass: 2f, name: name);
        var t = rb.Transform;
        // The bar's local +Y end is the joint; it hangs along its local −Y.
        t.Rotation = Rotation.FromToRotation(-Vector3.UnitY, direction);
        // Half the bar's length from the pivot puts its +Y end exactly on it. For direction +X the
        // centre is at (0.5, 10, 0) and the anchor comes out at (0, 10, 0).
        t.Position = Pivot + direction * 0.5f;
        return rb.GameObject.AddComponent<CharacterJoint>(j =>
        {
            j.ConnectedBody = to;
            j.Anchor = new Vector3(0f, 0.5f, 0f);
            j.Axis = Vector3.UnitY;
            j.SwingLimit = swing;
            // The same angle is used both ways, so tests can compare the size of the twist without
            // its sign.
            j.LowTwistLimit = -twist;
            j.HighTwistLimit = twist;
        });
    }

    /// <summary>
    /// The anchor in world space. Its distance from the point it should sit on is how far the joint
    /// has been pulled open.
    /// </summary>
    private static Vector3 AnchorOf(CharacterJoint j) => j.Transform.TransformPoint(j.Anchor);

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    [Fact]
    public void A_hanging_chain_keeps_its_anchors_together_under_gravity_and_a_kick()
    {
        CharacterJoint upper = null!, lower = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            var holder = Holder();
            upper = Bar(holder, -Vector3.UnitY, name: "Upper");
            lower = Bar(upper.GetComponent<Rigidbody>()!, -Vector3.UnitY, name: "Lower");
            // Bar puts the top end at the pivot whatever it is joined to. Moving this bar down 1 m
            // brings its top to y = 9, where the upper bar ends.
            lower.Transform.Position -= new Vector3(0f, 1f, 0f);
        });
        rig.Steps(20);
        // The chain hangs quietly for 20 steps first, then the lower bar alone is kicked at about
        // 6.7 m/s, which strains both joints.
        lower.GetComponent<Rigidbody>()!.Velocity = new Vector3(6f, 0f, 3f);
        var worst = 0f;
        rig.Steps(200, _ =>
        {
            worst = MathF.Max(worst, Vector3.Distance(AnchorOf(upper), Pivot));
            // The lower bar's anchor is the upper bar's far end.
            var upperEnd = upper.Transform.TransformPoint(new Vector3(0f, -0.5f, 0f));
            worst = MathF.Max(worst, Vector3.Distance(AnchorOf(lower), upperEnd));
        });

        Assert.True(upper.IsConnected && lower.IsConnected);
        Assert.True(worst < 0.05f, $"anchors drifted {worst:F3} m apart");
        Assert.True(Finite(lower.Transform.Position));
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    public void A_bar_held_out_sideways_sags_to_its_swing_limit_and_no_further(float limit)
    {
        CharacterJoint bar = null!;
        using var rig = PhysicsRig.Create(_ => bar = Bar(Holder(), Vector3.UnitX, swing: limit));
        rig.Steps(250);

        // The bar starts level; gravity swings it down until the cone stops it.
        var along = bar.Transform.TransformDirection(-Vector3.UnitY);
        // The angle is measured from the bar's starting direction. The clamp is needed because
        // rounding can lift the dot product just above 1, where Acos returns NaN. A bar stopped at
        // 30° has a dot product of about 0.87.
        var swung = MathF.Acos(Math.Clamp(Vector3.Dot(along, Vector3.UnitX), -1f, 1f)) * Mathf.Rad2Deg;
        Assert.InRange(swung, limit - 4f, limit + 4f);
        // The joint's own reading must agree with the angle measured from the pose.
        Assert.InRange(bar.CurrentSwing, limit - 4f, limit + 4f);
        Assert.True(Vector3.Distance(AnchorOf(bar), Pivot) < 0.05f);
    }

    [Fact]
    public void A_spun_bar_twists_only_as_far_as_its_twist_limits()
    {
        CharacterJoint bar = null!;
        using var rig = PhysicsRig.Create(_ => bar = Bar(Holder(), -Vector3.UnitY, twist: 20f));
        rig.Steps(5);
        var body = bar.GetComponent<Rigidbody>()!;
        var most = 0f;
        rig.Steps(100, i =>
        {
            // The bar hangs straight down, so a spin about the vertical is pure twist. It is given
            // once, and the limit then has to stop it unaided.
            if (i == 0) body.AngularVelocity = new Vector3(0f, 4f, 0f);
            most = MathF.Max(most, MathF.Abs(bar.CurrentTwist));
        });

        // Free, the kick would turn it about 200° in the first second; the soft limit lets it overshoot a little.
        Assert.InRange(most, 15f, 26f);
        Assert.InRange(MathF.Abs(bar.CurrentTwist), 0f, 22f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Jointed_bodies_do_not_push_each_other_apart(bool jointed)
    {
        Rigidbody a = null!, b = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            // With gravity off, only the push between the overlapping boxes can move them apart.
            a = PhysicsRig.Box(new Vector3(0f, 5f, 0f), name: "A", configure: rb => rb.UseGravity = false);
            // Two 1 m boxes with centres 0.4 m apart overlap by 0.6 m. Unjointed, they must be
            // driven nearly a full metre apart; jointed, they keep the 0.4 m.
            b = PhysicsRig.Box(new Vector3(0.4f, 5f, 0f), name: "B", configure: rb => rb.UseGravity = false);
            if (jointed) b.GameObject.AddComponent<CharacterJoint>(j => j.ConnectedBody = a);
        });
        rig.Steps(30);

        var apart = Vector3.Distance(a.Transform.Position, b.Transform.Position);
        if (jointed) Assert.InRange(apart, 0.39f, 0.41f);
        else Assert.True(apart > 0.9f, $"overlapping boxes stayed {apart:F2} m apart");
    }

    [Theory]
    [InlineData("connected")]
    [InlineData("own")]
    public void Destroying_either_side_removes_the_joint_and_the_other_falls_free(string destroyed)
    {
        Rigidbody top = null!;
        CharacterJoint joint = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            top = PhysicsRig.Box(Pivot, name: "Top", configure: rb => rb.IsKinematic = true);
            joint = Bar(top, -Vector3.UnitY);
        });
        rig.Steps(10);
        Assert.True(joint.IsConnected);
        // The survivor is the side that was not destroyed: the bar when the connected body goes,
        // the top block when the bar goes.
        var survivor = destroyed == "connected" ? joint.GetComponent<Rigidbody>()! : top;
        if (destroyed == "connected") GameObject.Destroy(top.GameObject);
        else GameObject.Destroy(joint.GameObject);
        // The kinematic top stays where it is; the freed bar falls.
        survivor.IsKinematic = false;
        var before = survivor.Transform.Position.Y;
        rig.Steps(25);

        Assert.False(joint.IsConnected);
        var fall = before - survivor.Transform.Position.Y;
        // Free fall over 25 steps, or 0.5 s, is ½ · 9.81 · 0.25 ≈ 1.23 m, and 20% either way
        // allows 0.98 to 1.47 m. A joint still pulling would fall short of that.
        Assert.InRange(fall, 0.8f * 0.5f * 9.81f * 0.25f, 1.2f * 0.5f * 9.81f * 0.25f);
    }

    [Fact]
    public void A_disabled_joint_lets_go_and_holds_again_when_enabled()
    {
        CharacterJoint bar = null!;
        using var rig = PhysicsRig.Create(_ => bar = Bar(Holder(), -Vector3.UnitY));
        rig.Steps(5);
        bar.Enabled = false;
        rig.Steps(20);
        Assert.False(bar.IsConnected);
        // In 20 steps a released bar drops about 0.78 m, so 0.5 m is clear of any stretch a
        // working joint shows.
        Assert.True(AnchorOf(bar).Y < Pivot.Y - 0.5f);

        bar.Enabled = true;
        rig.Steps(1);
        // Only the renewed connection is checked, not how far the bar has been drawn back after
        // one step.
        Assert.True(bar.IsConnected);
    }

    [Fact]
    public void A_ragdoll_switched_between_kinematic_and_dynamic_while_carried_never_explodes()
    {
        Rigidbody root = null!;
        var parts = new List<Rigidbody>();
        var joints = new List<CharacterJoint>();
        using var rig = PhysicsRig.Create(_ =>
        {
            PhysicsRig.Ground(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
            root = PhysicsRig.Box(Pivot, new Vector3(0.5f, 0.5f, 0.5f), name: "Root", configure: rb => rb.IsKinematic = true);
            parts.Add(root);
            var parent = root;
            for (var i = 0; i < 3; i++)
            {
                var joint = Bar(parent, -Vector3.UnitY, name: $"Limb{i}");
                // Each limb is made at the pivot and then lowered by i metres, so the limb centres
                // are at 9.5, 8.5 and 7.5 and every top meets the end above it.
                joint.Transform.Position -= new Vector3(0f, i, 0f);
                joint.Transform.SetParent(parent.Transform);
                joint.GetComponent<Rigidbody>()!.IsKinematic = true;
                parent = joint.GetComponent<Rigidbody>()!;
                parts.Add(parent);
                joints.Add(joint);
            }
        });
        // Local positions are stored, so the same values fit again once the root is back at the
        // pivot.
        var rest = parts.Select(p => p.Transform.LocalPosition).ToArray();
        var fastest = 0f;
        for (var round = 0; round < 4; round++)
        {
            // Carried along while kinematic...
            rig.Steps(20, i => root.Transform.Position = Pivot + new Vector3(0.4f * i, 0f, 0f));
            // ...thrown with the carrier's speed...
            foreach (var p in parts)
            {
                p.IsKinematic = false;
                p.Velocity = new Vector3(20f, 2f, 0f);
            }
            // The fastest part in any step counts. The throw starts at about 20.1 m/s, and 60
            // steps of falling bring it to roughly 22, so the limit of 40 is passed only if the
            // joints add speed.
            rig.Steps(60, _ => fastest = MathF.Max(fastest, parts.Max(p => p.Velocity.Length())));
            // ...and put back in place.
            foreach (var p in parts) p.IsKinematic = true;
            root.Transform.SetParent(null);
            root.Transform.SetPositionAndRotation(Pivot, Quaternion.Identity);
            // Starts at 1 because part 0 is the root, which has just been placed in world space.
            for (var i = 1; i < parts.Count; i++)
            {
                parts[i].Transform.LocalPosition = rest[i];
                parts[i].Transform.LocalRotation = Quaternion.Identity;
            }
            // Two steps at the restored pose come before the next round, or before the final
            // checks.
            rig.Steps(2);
        }

        Assert.All(parts, p => Assert.True(Finite(p.Transform.Position) && Finite(p.Velocity)));
        Assert.True(fastest < 40f, $"a part reached {fastest:F1} m/s");
        // Back in place, kinematic: nothing drifts from the pose it was given.
        for (var i = 1; i < parts.Count; i++) Assert.True(Vector3.Distance(parts[i].Transform.LocalPosition, rest[i]) < 1e-3f);
        Assert.All(joints, j => Assert.True(j.IsConnected));
    }
}
