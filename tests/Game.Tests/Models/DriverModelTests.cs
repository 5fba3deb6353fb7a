/*
 * Checks the driver's skeleton and body parts without a car. A part is modelled in its own space
 * with its joint at the origin, and the joint's Offset places it in the space of its parent.
 * SeatedDriver chains these joints with a pose into world positions. The tests cover the order and
 * fit of the joints, standing height, symmetry, and the points that stand for palm and sole.
 */
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Models;

public class DriverModelTests
{
    /// <summary>
    /// Built once and shared by the tests, which only read it.
    /// </summary>
    private static readonly IReadOnlyList<DriverBodyPart> Parts = DriverModel.Build(DriverSkins.Default);

    private static Bounds BoundsOf(DriverPart part) => Parts.Single(p => p.Joint.Part == part).Bounds;

    [Fact]
    public void Every_part_hangs_on_a_parent_listed_before_it_and_only_the_pelvis_is_free()
    {
        // Comparing both sides sorted proves that each enum value has exactly one joint, with none
        // missing or doubled.
        Assert.Equal(Enum.GetValues<DriverPart>().Order(), DriverModel.Skeleton.Select(j => j.Part).Order());
        Assert.Equal(DriverPart.Pelvis, Assert.Single(DriverModel.Skeleton, j => j.Parent == null).Part);
        var seen = new HashSet<DriverPart>();
        foreach (var joint in DriverModel.Skeleton)
        {
            // With parents listed first, a single pass down the list can place the whole figure.
            if (joint.Parent is { } parent) Assert.Contains(parent, seen);
            seen.Add(joint.Part);
        }
    }

    [Fact]
    public void Each_joint_sits_on_its_parent_and_at_the_end_of_its_own_part()
    {
        var slack = new Vector3(DriverModel.VoxelSize);
        foreach (var part in Parts)
        {
            var own = part.Bounds;
            Assert.True(new Bounds(own.Min - slack, own.Max + slack).Contains(Vector3.Zero), $"{part.Joint.Part} starts away from its joint.");
            if (part.Joint.Parent is not { } parent) continue;
            var host = BoundsOf(parent);
            var placed = new Bounds(own.Min + part.Joint.Offset, own.Max + part.Joint.Offset);
            // Two boxes touch if the larger minimum is no greater than the smaller maximum on each
            // axis. The "is var" patterns only name those corners. With a host ending at X 0.20
            // and 0.05 of slack, a part starting at 0.24 touches and one at 0.26 does not.
            var touches = Vector3.Max(placed.Min, host.Min - slack) is var lo && Vector3.Min(placed.Max, host.Max + slack) is var hi
                && lo.X <= hi.X && lo.Y <= hi.Y && lo.Z <= hi.Z;
            Assert.True(touches, $"{part.Joint.Part} hangs at {part.Joint.Offset}, off its parent {parent} ({host.Min}..{host.Max}).");
        }
    }

    [Fact]
    public void Standing_at_rest_the_figure_is_a_person_tall_with_both_soles_level()
    {
        // The empty pose turns no joint, and the seat at the origin puts the hips at Y = 0, so
        // hanging hands have a negative Y.
        var rest = new SeatedDriver(Vector3.Zero, new Dictionary<DriverPart, Vector3>());
        var sole = rest.LeftFoot.Y;
        var top = Vector3.Transform(BoundsOf(DriverPart.Head).Max, rest[DriverPart.Head]).Y;
        Assert.Equal(sole, rest.RightFoot.Y, 1e-4f);
        Assert.InRange(top - sole, 1.5f, 1.9f);
        Assert.True(rest.LeftHand.Y > sole + 0.5f && rest.LeftHand.Y < 0, "Hands hang beside the hips.");
    }

    [Theory]
    [InlineData(DriverPart.UpperArmLeft, DriverPart.UpperArmRight)]
    [InlineData(DriverPart.ForearmLeft, DriverPart.ForearmRight)]
    [InlineData(DriverPart.ThighLeft, DriverPart.ThighRight)]
    [InlineData(DriverPart.ShinLeft, DriverPart.ShinRight)]
    public void Left_and_right_limbs_mirror_each_other(DriverPart left, DriverPart right)
    {
        var l = Parts.Single(p => p.Joint.Part == left);
        var r = Parts.Single(p => p.Joint.Part == right);
        Assert.Equal(l.Joint.Offset with { X = -l.Joint.Offset.X }, r.Joint.Offset);
        // Mirroring swaps the ends of the X range: a left part from -0.10 to 0.04 becomes a right
        // part from -0.04 to 0.10.
        Assert.Equal(l.Bounds.Min with { X = -l.Bounds.Max.X }, r.Bounds.Min);
        var leftPose = DriverModel.SeatedPose.GetValueOrDefault(left);
        // A mirror across X keeps the turn about X and reverses those about Y and Z. A limb
        // missing from the pose reads as zero on both sides.
        Assert.Equal(new Vector3(leftPose.X, -leftPose.Y, -leftPose.Z), DriverModel.SeatedPose.GetValueOrDefault(right));
    }

    [Fact]
    public void The_pin_points_are_the_palm_and_the_sole()
    {
        var forearm = BoundsOf(DriverPart.ForearmLeft);
        var shin = BoundsOf(DriverPart.ShinLeft);
        Assert.True(forearm.Contains(DriverModel.HandPoint));
        // Forearm and shin hang down from their joints, so the far end is the lowest Y.
        Assert.True(DriverModel.HandPoint.Y < forearm.Min.Y + 0.1f, "The hand is at the far end of the forearm.");
        Assert.True(shin.Contains(DriverModel.FootPoint));
        Assert.Equal(shin.Min.Y, DriverModel.FootPoint.Y, 1e-4f);
        Assert.True(DriverModel.FootPoint.Z > 0.05f, "The ball of the foot is ahead of the shin.");
    }
}
