/*
 * Checks that the driver and the cabin of each car fit together. SeatedDriver places the skeleton
 * at the car's seat in the common seated pose, and the results are compared with the cabin's
 * grips, pedals, steering wheel and body voxels. Seat, grips and pedals share the car's model
 * space, so moving one of them means checking the others.
 */
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Tests.Models;

public class DriverCabinTests
{
    /// <summary>
    /// Hands and feet may miss their targets by less than 3 cm.
    /// </summary>
    private const float PinTolerance = 0.03f;
    public static TheoryData<int> Cars => CarCases.Indices;

    /// <summary>The bulkiest look: hat, long hair, everything.</summary>
    private static readonly DriverSkin Bulky = DriverSkins.All[0] with { Hat = new Color32(1, 2, 3), LongHair = true };

    [Theory, MemberData(nameof(Cars))]
    public void The_seated_pose_puts_hands_on_the_grips_and_feet_on_the_pedals(int index)
    {
        var cabin = CarModels.All[index].Cabin;
        // The pose is the same for the different cars, so a cabin has to be laid out around it.
        var driver = new SeatedDriver(cabin.Seat, DriverModel.SeatedPose);
        AssertWithin(cabin.LeftHand, driver.LeftHand);
        AssertWithin(cabin.RightHand, driver.RightHand);
        AssertWithin(cabin.LeftFoot, driver.LeftFoot);
        AssertWithin(cabin.RightFoot, driver.RightFoot);
    }

    [Theory, MemberData(nameof(Cars))]
    public void The_grips_lie_on_the_steering_wheel_rim(int index)
    {
        var car = CarModels.All[index];
        var pose = car.Cabin.SteeringWheel;
        var toLocal = Quaternion.Inverse(Rotation.Euler(pose.EulerDegrees));
        foreach (var (grip, side) in new[] { (car.Cabin.LeftHand, -1), (car.Cabin.RightHand, 1) })
        {
            // Undoes the wheel's placement in reverse order, position first and then rotation. In
            // the wheel's own space the grips lie at plus and minus GripRadius on X, with the left
            // hand negative.
            var local = Vector3.Transform(grip - pose.Position, toLocal);
            Assert.Equal(side * SteeringWheelModel.GripRadius, local.X, 1e-3f);
            Assert.Equal(0f, local.Y, 1e-3f);
            // The point must also hit a filled voxel of the wheel, not the gap beside the rim.
            Assert.NotNull(VoxelProbe.ColorAt(car.SteeringWheel, local));
        }
    }

    [Theory, MemberData(nameof(Cars))]
    public void The_driver_sits_on_the_left_behind_the_wheel(int index)
    {
        var cabin = CarModels.All[index].Cabin;
        Assert.InRange(cabin.Seat.X, -0.6f, -0.25f);
        Assert.Equal(cabin.Seat.X, cabin.SteeringWheel.Position.X, 1e-4f);
        // Along +Z come the seat, the steering wheel and then the pedals.
        Assert.True(cabin.SteeringWheel.Position.Z > cabin.Seat.Z && cabin.LeftFoot.Z > cabin.SteeringWheel.Position.Z);
    }

    [Theory, MemberData(nameof(Cars))]
    public void The_seated_driver_and_the_steering_wheel_touch_no_body_voxel(int index)
    {
        var car = CarModels.All[index];
        // Only parts shown by default belong to the shell.
        var shell = car.Parts.Where(p => p.ShownByDefault).Select(p => p.Model).Prepend(car.Body).ToList();
        var driver = new SeatedDriver(car.Cabin.Seat, DriverModel.SeatedPose);
        var placed = DriverModel.Build(Bulky)
            .Select(part => (part.Model, World: driver[part.Joint.Part]))
            .Append((car.SteeringWheel, World: Matrix4x4.CreateFromQuaternion(Rotation.Euler(car.Cabin.SteeringWheel.EulerDegrees))
                * Matrix4x4.CreateTranslation(car.Cabin.SteeringWheel.Position)));
        var clashes = new List<string>();
        foreach (var (model, world) in placed)
            foreach (var centre in VoxelProbe.SolidCentres(model))
            {
                var p = Vector3.Transform(centre, world);
                foreach (var solid in shell)
                    if (VoxelProbe.ColorAt(solid, p) != null) clashes.Add($"{model.Name} at {p:F2} inside {solid.Name}");
            }
        Assert.True(clashes.Count == 0, string.Join("\n", clashes.Take(10)) + $"\n({clashes.Count} in all)");
    }

    private static void AssertWithin(Vector3 target, Vector3 actual) =>
        Assert.True(Vector3.Distance(target, actual) < PinTolerance, $"Pinned at {target:F3} but the pose reaches {actual:F3}.");
}
