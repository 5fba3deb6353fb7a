/*
 * Checks the control-releasing operations called around a crash, and how collisions feed the tyre
 * slip value slip2. The operations are called on a floating car with no step between call and
 * check, so only their own writes are seen. The collision tests run on the ground and set the
 * forward speed again before each step.
 */
using System.Numerics;
using VoxelDash.Game.Vehicle;

namespace VoxelDash.Game.Tests.Vehicle;

public class VehicleControlOperationsTests
{
    /// <summary>
    /// Names rather than delegates, so each case can be looked up by reflection; the methods must
    /// stay public and take no parameters.
    /// </summary>
    public static TheoryData<string> Operations => new()
    {
        nameof(VehicleControl.StopPointEventsWhenCrash),
        nameof(VehicleControl.AccelZero),
        nameof(VehicleControl.StopAfterCrash),
        nameof(VehicleControl.UnStopAfterWatchVideo),
    };

    /// <summary>Every operation starts from every control held and the car held in place.</summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Operations_release_exactly_their_controls(string operation)
    {
        using var rig = VehicleControlRig.Floating();
        var car = rig.Car;
        (car.accel, car.accelFwd, car.accelBack, car.steerAmount, car.shift, car.brake) = (0.7f, 1f, -1f, 0.5f, true, false);
        // 3 differs from both 0 and 10000, the values two of the operations write, so a changed or
        // untouched drag can be told apart.
        rig.Body.Drag = 3f;
        typeof(VehicleControl).GetMethod(operation)!.Invoke(car, null);
        // In the order of the tuple compared below: accel, accelFwd, accelBack, steerAmount,
        // shift, brake, drag. The default arm is UnStopAfterWatchVideo, which clears only the
        // drag.
        var expected = operation switch
        {
            nameof(VehicleControl.StopPointEventsWhenCrash) => (0.7f, 0f, 0f, 0f, false, false, 3f),
            nameof(VehicleControl.AccelZero) => (0f, 0f, -1f, 0.5f, true, true, 3f),
            nameof(VehicleControl.StopAfterCrash) => (0.7f, 0f, 0f, 0.5f, true, false, 10000f),
            _ => (0.7f, 1f, -1f, 0.5f, true, false, 0f),
        };
        Assert.Equal(expected, (car.accel, car.accelFwd, car.accelBack, car.steerAmount, car.shift, car.brake, rig.Body.Drag));
    }

    [Fact]
    public void Cars_that_touch_make_each_others_tyres_slide()
    {
        // The boxes are 4 m long and their centres 6 m apart, which leaves a gap of 2 m: about 13
        // steps at 8 m/s.
        VehicleControl? other = null;
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup
        {
            Scene = () => other = VehicleControlRig.NewCar("OtherCar", new Vector3(0f, 0.8f, 6f), Quaternion.Identity).GetComponent<VehicleControl>(),
        });
        rig.Run(10);
        float mostSlip = 0f, mostOwnSlip = 0f;
        for (var i = 0; i < 40; i++)
        {
            rig.Body.Velocity = new Vector3(0f, rig.Body.Velocity.Y, 8f);
            rig.Run();
            // The peak is kept because slip2 falls again after the impact.
            mostSlip = MathF.Max(mostSlip, other!.slip2);
            mostOwnSlip = MathF.Max(mostOwnSlip, rig.Car.slip2);
        }
        // The impact gives the closing speed (8 m/s), a lasting contact 5.
        Assert.InRange(mostSlip, 7.5f, 8.1f);
        Assert.InRange(mostOwnSlip, 7.5f, 8.1f);
    }

    [Fact]
    public void Hitting_anything_else_leaves_the_tyres_alone()
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup
        {
            Scene = () => CarFloor.Floor("Wall", VehicleControlRig.GroundTag, new Vector3(0f, 1f, 6f), new Vector3(4f, 2f, 1f)),
        });
        rig.Run(10);
        for (var i = 0; i < 40; i++)
        {
            rig.Body.Velocity = new Vector3(0f, rig.Body.Velocity.Y, 8f);
            rig.Run();
            // Checked after each step, since a brief rise could have faded by the end of the loop.
            Assert.Equal(0f, rig.Car.slip2);
        }
        // Proves that contact took place: unhindered, 40 steps of 0.16 m would carry the car 6.4
        // m.
        Assert.True(rig.Root.Transform.Position.Z < 5f, "the wall stopped the car");
    }
}
