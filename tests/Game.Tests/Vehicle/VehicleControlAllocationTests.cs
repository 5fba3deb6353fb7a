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
        // The first reversal from speed costs the physics step 80 bytes once (a contact it had not needed before).
        Manoeuvres(rig);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Manoeuvres(rig);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    /// <summary>Nitro on the straight, hard braking, then reversing from speed.</summary>
    private static void Manoeuvres(VehicleControlRig rig)
    {
        var car = rig.Car;
        car.accelFwd = 1f;
        car.accelBack = 0f;
        car.steerAmount = 0f;
        car.shift = true;
        rig.Run(100);
        car.shift = false;
        car.brake = true;
        rig.Run(100);
        car.brake = false;
        car.accelFwd = 0f;
        car.accelBack = -1f;
        rig.Run(100);
    }
}
