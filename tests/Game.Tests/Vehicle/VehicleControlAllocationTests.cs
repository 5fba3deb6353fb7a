/*
 * Checks that the car's physics steps allocate no managed memory once it is warmed up, with
 * sounds, flames, lights and skid marks switched on. The controls are changed between runs of
 * steps, so driving with nitro held, braking and the reverse pedal are all measured.
 */
namespace VoxelDash.Game.Tests.Vehicle;

public class VehicleControlAllocationTests
{
    [Fact]
    public void Driving_allocates_nothing_in_steady_play()
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup { Effects = true });
        var car = rig.Car;
        car.accelFwd = 1f;
        car.steerAmount = 0.5f;
        rig.Run(200); // particles made, every branch met once
        car.brake = true;
        rig.Run(20);
        car.brake = false;
        car.shift = true;
        car.steerAmount = 0f;
        rig.Run(100);

        // The counter covers this thread only and never goes down, so the difference is everything
        // allocated by the 300 steps below, even if a collection runs meanwhile.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(100);
        car.shift = false;
        car.brake = true;
        rig.Run(100);
        car.brake = false;
        car.accelFwd = 0f;
        car.accelBack = -1f;
        rig.Run(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
