/*
 * Checks when nitro arms, how fast the tank drains and refills, and what a boost does to torque,
 * speed limit and flames. The tests set the car's fields directly, then use RunAt to hold the
 * speed for a number of 0.02 s steps. In the car, shift is the held button, powerShift the tank
 * level and shifmotor the armed state. A car wakes unarmed, so tests that need a boost run a step
 * first to arm it.
 */
using VoxelDash.Game.Vehicle;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>The nitro tank and boost, on a floating car in a manual second gear (so no gear changes interfere).</summary>
public class NitroTests
{
    /// <summary>
    /// Everything a boost needs except speed and arming: forward second gear, button held and a
    /// manual box. The caller owns the returned rig and disposes of it.
    /// </summary>
    private static VehicleControlRig Boostable()
    {
        var rig = VehicleControlRig.Floating();
        var car = rig.Car;
        car.carSetting.automaticGear = false;
        car.NeutralGear = false;
        car.currentGear = 2;
        car.shift = true;
        return rig;
    }

    [Fact]
    public void The_first_step_arms_nitro_from_the_full_tank()
    {
        using var rig = VehicleControlRig.Floating();
        Assert.False(rig.Car.shifmotor);
        rig.RunAt(0f);
        Assert.True(rig.Car.shifmotor);
        Assert.Equal(100f, rig.Car.powerShift);
    }

    [Theory]
    [InlineData(89f, false)]
    [InlineData(90f, true)] // the tank passes 90 after the first of the four evaluations
    [InlineData(95f, true)]
    public void Nitro_arms_only_once_the_tank_passes_90(float tank, bool armed)
    {
        using var rig = VehicleControlRig.Floating();
        // One step refills 0.4 in four parts of 0.1. From 89 the tank reaches only 89.4, while
        // from 90 the first part already takes it to 90.1.
        rig.Car.powerShift = tank;
        rig.Car.shift = false;
        rig.RunAt(60f);
        Assert.Equal(armed, rig.Car.shifmotor);
    }

    [Fact]
    public void The_tank_empties_at_40_and_refills_at_20_per_second()
    {
        using var rig = Boostable();
        rig.RunAt(60f); // arms nitro (the car wakes unarmed)
        // Sets the level again after the arming step, so the drain is measured from exactly 100.
        // 50 steps are one second: 100 - 40 = 60, then 60 + 20 = 80.
        rig.Car.powerShift = 100f;
        rig.RunAt(60f, 50);
        Assert.Equal(60f, rig.Car.powerShift, 2);
        rig.Car.shift = false;
        rig.RunAt(60f, 50);
        Assert.Equal(80f, rig.Car.powerShift, 2);
    }

    [Theory]
    [InlineData(60f, 2, 0f, true)]
    [InlineData(50.2f, 2, 0.19f, true)]
    [InlineData(49.8f, 2, 0f, false)]
    [InlineData(60f, 1, 0f, false)]
    [InlineData(60f, 2, 0.2f, false)]
    [InlineData(60f, 2, -0.25f, false)]
    public void Nitro_boosts_only_fast_above_gear_1_and_steering_nearly_straight(float speed, int gear, float steer, bool boosts)
    {
        using var rig = Boostable();
        var car = rig.Car;
        // Arms nitro before the case's gear, steering and tank are set, so that a missing boost
        // below can come only from those conditions or the speed.
        rig.RunAt(speed);
        (car.currentGear, car.steer, car.steerAmount, car.powerShift) = (gear, steer, steer, 50f);
        rig.RunAt(speed);
        // One step at 40 per second drains 0.8 (50 to 49.2); without a boost it refills 0.4 (50 to
        // 50.4). The tank level alone therefore tells which branch ran.
        Assert.Equal(boosts ? 49.2f : 50.4f, car.powerShift, 3);
        Assert.Equal(boosts ? VehicleControl.PowerEngineSpeedLimit : car.LimitForwardSpeed_onStart, car.carSetting.LimitForwardSpeed);
        Assert.Equal(boosts ? car.carSetting.shiftPower : car.carSetting.carPower, car.curTorque);
    }

    [Fact]
    public void The_speed_limit_is_300_while_boosting_and_returns_on_the_first_step_without()
    {
        using var rig = Boostable();
        var car = rig.Car;
        rig.RunAt(60f, 3);
        Assert.Equal(300f, car.carSetting.LimitForwardSpeed);
        car.shift = false;
        rig.RunAt(60f);
        Assert.Equal(110f, car.carSetting.LimitForwardSpeed);
        Assert.Equal(car.carSetting.carPower, car.curTorque);
    }

    [Fact]
    public void A_boost_held_until_the_tank_is_empty_stops_until_the_tank_has_refilled_past_90()
    {
        using var rig = Boostable();
        var car = rig.Car;
        rig.RunAt(60f);
        // Counts over both loops, so a car that never disarms or never arms again fails the test
        // instead of hanging it. Draining 100 at 0.8 a step takes about 125 steps and refilling to
        // 90 at 0.4 about 225, well below the limits.
        var steps = 0;
        while (car.shifmotor && steps++ < 200) rig.RunAt(60f);
        // If the tank runs dry on the first of a step's four evaluations, the other three add 0.1
        // each, which gives the 0.3 upper bound plus rounding.
        Assert.InRange(car.powerShift, 0f, 0.31f); // the evaluations after running dry already refill
        Assert.Equal(car.LimitForwardSpeed_onStart, car.carSetting.LimitForwardSpeed);

        // Still holding the button: the tank refills without boosting and arms again past 90.
        var lastTank = car.powerShift;
        while (!car.shifmotor && steps++ < 600)
        {
            rig.RunAt(60f);
            // The step that arms nitro is left out, because its remaining evaluations may already
            // drain the tank.
            if (!car.shifmotor) Assert.True(car.powerShift > lastTank, "no boost while disarmed");
            lastTank = car.powerShift;
        }
        Assert.True(car.shifmotor);
        Assert.InRange(car.powerShift, 89.5f, 90.5f);
        rig.RunAt(60f);
        Assert.True(car.powerShift < lastTank, "boosting again");
        Assert.Equal(300f, car.carSetting.LimitForwardSpeed);
    }

    [Fact]
    public void Flames_follow_the_boost_and_die_when_it_ends()
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup
        {
            Effects = true, Ground = false, Gravity = false, Position = VehicleControlRig.HighUp,
            Tune = c => c.carSetting.automaticGear = false,
        });
        var car = rig.Car;
        (car.NeutralGear, car.currentGear, car.shift) = (false, 2, true);
        var flame1 = car.carParticles.shiftParticle1!;
        var flame2 = car.carParticles.shiftParticle2!;
        (flame1.Rate, flame2.Rate) = (0f, 0f);
        // The rates start at 0 and move towards their target over several steps, so 30 steps (0.6
        // s) are given for the rise and again for the fall. The ranges allow for the part not yet
        // covered.
        rig.RunAt(60f, 30);
        Assert.InRange(flame1.Rate, 45f, 50f);
        Assert.Equal(flame1.Rate, flame2.Rate, 3);
        car.shift = false;
        rig.RunAt(60f, 30);
        Assert.InRange(flame1.Rate, 0f, 2f);
        Assert.InRange(flame2.Rate, 0f, 2f);
    }
}
