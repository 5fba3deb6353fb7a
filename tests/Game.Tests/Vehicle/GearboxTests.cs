/*
 * Checks the gear changes of VehicleControl, both by direct ShiftUp and ShiftDown calls and by the
 * automatic box reacting to revs. Each test starts its own VehicleControlRig, sets the car's
 * fields, shifts or runs physics steps, and reads currentGear. Gear 0 stands for both neutral and
 * reverse, so the State helper consults NeutralGear to tell them apart.
 */
using VoxelDash.Game.Vehicle;

namespace VoxelDash.Game.Tests.Vehicle;

public class GearboxTests
{
    /// <summary>
    /// Shifts ("U" up, "D" down) with the shift pause out of the way; each state is "R" reverse,
    /// "N" neutral or the forward gear's number.
    /// </summary>
    [Theory]
    [InlineData(false, "D D U U U U D D D", "R R N 1 2 3 2 1 N")]
    [InlineData(false, "U U U U U U U", "1 2 3 4 5 5 5")]
    [InlineData(true, "U U D D D", "1 2 1 R R")]
    [InlineData(true, "U U U U U U", "1 2 3 4 5 5")]
    public void Shift_sequences(bool automatic, string shifts, string states)
    {
        // Tune runs before the car wakes, so the box type is already set when the control starts.
        // With the manual box the way from reverse to 1 passes through N; the automatic box goes
        // straight between 1 and R.
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup { Tune = c => c.carSetting.automaticGear = automatic });
        var car = rig.Car;
        var expected = states.Split(' ');
        var moves = shifts.Split(' ');
        for (var i = 0; i < moves.Length; i++)
        {
            // Clears the wait left by the previous shift, since no physics step runs in this loop
            // to count it down.
            car.shiftDelay = 0f;
            if (moves[i] == "U") car.ShiftUp();
            else car.ShiftDown();
            Assert.Equal(expected[i], State(car));
        }
    }

    [Fact]
    public void A_manual_box_starts_in_neutral()
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup { Tune = c => c.carSetting.automaticGear = false });
        Assert.Equal("N", State(rig.Car));
    }

    [Fact]
    public void Shifting_up_waits_a_second_and_down_a_tenth()
    {
        using var rig = VehicleControlRig.Floating();
        var car = rig.Car;
        car.ShiftUp();
        Assert.Equal(1, car.currentGear);
        Assert.Equal(1.5f, car.shiftTime);
        // 45 steps of 0.02 s make 0.9 s, still inside the one-second wait, so both shifts below
        // are ignored.
        rig.RunAt(0f, 45);
        car.ShiftUp();
        car.ShiftDown();
        Assert.Equal(1, car.currentGear);

        // Six more steps bring the total to 1.02 s, just past the wait.
        rig.RunAt(0f, 6);
        car.ShiftDown();
        Assert.Equal(0, car.currentGear);
        Assert.Equal(2f, car.shiftTime);
        // Four steps are 0.08 s, short of the tenth; the two after them make 0.12 s.
        rig.RunAt(0f, 4);
        car.ShiftUp();
        Assert.Equal(0, car.currentGear);
        rig.RunAt(0f, 2);
        car.ShiftUp();
        Assert.Equal(1, car.currentGear);
    }

    [Fact]
    public void The_automatic_box_shifts_up_with_the_revs_and_down_when_they_fall()
    {
        using var rig = VehicleControlRig.Floating();
        var car = rig.Car;
        car.currentGear = 2;
        car.accelFwd = 1f;
        car.motorRPM = 3000f;
        rig.RunAt(40f);
        Assert.Equal(3, car.currentGear);

        car.accelFwd = 0f;
        // The upshift above started a new wait, which would hold back the downshift in the single
        // step that follows.
        car.shiftDelay = 0f;
        car.motorRPM = 1000f;
        rig.RunAt(40f);
        Assert.Equal(2, car.currentGear);
    }

    [Fact]
    public void The_automatic_box_does_not_shift_up_under_the_handbrake()
    {
        using var rig = VehicleControlRig.Floating();
        var car = rig.Car;
        (car.currentGear, car.accelFwd, car.motorRPM, car.brake) = (2, 1f, 3000f, true);
        rig.RunAt(40f);
        Assert.Equal(2, car.currentGear);
    }

    private static string State(VehicleControl car) =>
        car.currentGear == 0 ? car.NeutralGear ? "N" : "R" : car.currentGear.ToString();
}
