/*
 * Pins down the transform conventions: +Z is forward, +Y is up, Euler angles are in degrees and a
 * child's world pose follows from its parent's. Expected vectors are worked out by hand and
 * compared by distance, since rotation maths leaves small rounding errors. Tests that make a
 * GameObject create a TestHost first; the Euler round trip uses only Rotation and needs none.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// A positive x angle tips forward down to -Y. The case (90, 90, 0) fixes the order: pitch
    /// comes first and gives -Y, which the yaw then leaves alone; yaw first would end at +X.
    /// </summary>
    [Theory]
    // Euler degrees → where +Z (forward) ends up
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(90, 90, 0, 0, -1, 0)]
    public void Euler_angles_turn_forward_as_the_game_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        using var host = TestHost.Create();
        var t = new GameObject("T").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 5)]
    [InlineData(30, 0, 200)]
    public void Euler_round_trips(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var back = Rotation.Euler(Rotation.ToEuler(q));
        // Compares rotations and not angles, because different Euler triples can describe one
        // rotation: 350 and -10 are equally right.
        Assert.True(Rotation.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void Children_follow_parents_and_keep_world_pose_when_reparented()
    {
        using var host = TestHost.Create();
        var parent = new GameObject("P").Transform;
        var child = new GameObject("C").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        // Passing false keeps the child's local pose; the later SetParent(null) omits the flag and
        // keeps the world pose.
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 2);
        // The parent's 90 degree yaw turns the local offset (0, 0, 2) into (2, 0, 0), and adding
        // (10, 0, 0) gives (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        var version = child.WorldVersion;
        parent.Position = new Vector3(0, 5, 0);
        // The version must grow although only the parent moved, so a changed world pose can be
        // noticed by comparing versions.
        Assert.True(child.WorldVersion > version);
        Near(new Vector3(2, 5, 0), child.Position);
        child.SetParent(null);
        Near(new Vector3(2, 5, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        Near(new Vector3(0, 0, 0), parent.InverseTransformPoint(new Vector3(0, 5, 0)));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var host = TestHost.Create();
        var t = new GameObject("Cam").Transform;
        t.Position = new Vector3(0, 5, -10);
        t.LookAt(new Vector3(0, 0, 0));
        // Target minus position is (0, -5, 10). Up.Y then comes to 10 / √125, about 0.89, and
        // Right stays on +X as the target is not off to the side.
        Near(Vector3.Normalize(new Vector3(0, -5, 10)), t.Forward);
        Assert.True(t.Up.Y > 0.8f);
        Assert.True(t.Right.X > 0.99f);
    }

    [Fact]
    public void A_parent_cannot_become_its_own_descendant()
    {
        using var host = TestHost.Create();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        b.SetParent(a);
        // b is already under a, so accepting this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
