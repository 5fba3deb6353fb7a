/*
 * Checks the rules VehicleControl applies in a physics step by writing its fields, running steps
 * and reading the fields, wheels and body afterwards. Rules that need no road use a floating car,
 * and RunAt resets its velocity before each step so that the speed is known exactly. Tests of real
 * driving put the car on the ground and let it settle first. Stored settings, such as city mode or
 * tilt steering, go in through the rig's key callback, because they must exist before the car
 * wakes.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>One physics step's rules, with the car's state set directly.</summary>
public class VehicleControlStepTests
{
    /// <summary>
    /// Worked case 100 to 50: slip becomes 100 / 15 = 6.667, and four pulls of 2 % toward 1.5 leave
    /// 1.5 + 5.167 × 0.922 = 6.266. Without a hard stop the pulls start from the old slip, so 0
    /// ends at 0.116.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 0f, true)] // a drop of 50: the tyres slide
    [InlineData(100f, 89f, 0f, true)]
    [InlineData(100f, 90f, 0f, false)] // a drop of exactly 10 is not a hard stop
    [InlineData(100f, 50f, 10f, false)] // already sliding hard
    public void A_hard_stop_sets_slip_from_the_old_speed_and_softens_the_tyres(float before, float after, float slipBefore, bool hardStop)
    {
        using var rig = VehicleControlRig.Floating();
        var car = rig.Car;
        // The step measures the drop against lastSpeed, so writing it stands for a faster previous
        // step.
        car.lastSpeed = before;
        car.slip = slipBefore;
        rig.RunAt(after);

        // The four coasting wheels then pull slip toward 1.5 by 2 % each.
        var set = hardStop ? before / 15f : slipBefore;
        var expected = 1.5f + (set - 1.5f) * MathF.Pow(0.98f, 4);
        Assert.Equal(expected, car.slip, 3);
        // Wheel 3's friction matches the slip left after all four pulls, which is the value
        // car.slip holds when the step ends.
        Assert.Equal(car.carSetting.stiffness / car.slip, rig.Collider(3).ForwardFriction.Stiffness, 3);
        Assert.Equal(car.carSetting.stiffness / car.slip, rig.Collider(3).SidewaysFriction.Stiffness, 3);
        // The step leaves its own speed behind for the next comparison.
        Assert.Equal(after, car.lastSpeed, 2);
    }

    [Fact]
    public void Slip2_settles_by_a_tenth_per_step()
    {
        using var rig = VehicleControlRig.Floating();
        rig.Car.slip2 = 0.25f;
        rig.RunAt(0f);
        Assert.Equal(0.15f, rig.Car.slip2, 4);
        // 0.15 goes to 0.05 and then to exactly 0: the last change is cut short rather than
        // passing below zero.
        rig.RunAt(0f, 2);
        Assert.Equal(0f, rig.Car.slip2);
    }

    /// <summary>
    /// Smoothing comes before the limit: at rest a step keeps 95 %, so 5800 becomes 5510 and is
    /// pulled back, while 5780 becomes 5491 and stays.
    /// </summary>
    [Theory]
    [InlineData(5800f, 5200f)] // 5510 after smoothing: pulled back
    [InlineData(5780f, 5491f)] // stays below the limit
    public void An_rpm_above_5500_is_pulled_back_to_5200(float rpm, float expected)
    {
        using var rig = VehicleControlRig.Floating();
        rig.Car.currentGear = 1;
        rig.Car.motorRPM = rpm;
        rig.RunAt(0f);
        Assert.Equal(expected, rig.Car.motorRPM, 0);
    }

    [Fact]
    public void Automatic_reverse_selects_gear_0_below_speed_5_and_flips_the_pedal()
    {
        using var rig = VehicleControlRig.Floating();
        var car = rig.Car;
        car.currentGear = 1;
        car.accelBack = -1f;
        rig.RunAt(0f);
        Assert.Equal(0, car.currentGear);
        Assert.True(car.Backward);
        // The back pedal's -1 arrives as +1 once the car is in reverse; the direction shows in the
        // sign of the motor torque instead.
        Assert.Equal(1f, car.accel);
        Assert.All(car.wheels, w => Assert.True(w.collider.MotorTorque < 0f, "reverse torque drives backwards"));
    }

    /// <summary>
    /// The limit lies between 59 and 61 speed units. Past it the wheels get a brake torque of 2000
    /// in place of reverse drive.
    /// </summary>
    [Theory]
    [InlineData(59f, true)]
    [InlineData(61f, false)]
    public void Reverse_drives_only_below_the_backward_limit(float speed, bool driven)
    {
        using var rig = VehicleControlRig.Floating();
        var car = rig.Car;
        car.accelBack = -1f;
        // Set by hand because a car at these speeds is far above the 5 below which automatic
        // reverse is selected.
        car.Backward = true;
        rig.RunAt(speed);
        Assert.Equal(0, car.currentGear);
        foreach (var w in car.wheels)
        {
            Assert.Equal(driven, w.collider.MotorTorque < 0f);
            if (!driven) Assert.Equal(2000f, w.collider.BrakeTorque);
        }
    }

    [Fact]
    public void Automatic_reverse_drives_the_car_backwards_on_the_ground()
    {
        using var rig = VehicleControlRig.Start();
        // Half a second for the car to drop onto its springs, so that the start position is taken
        // from a settled car.
        rig.Run(25);
        var start = rig.Root.Transform.Position;
        rig.Car.accelBack = -1f;
        rig.Run(100);
        Assert.Equal(0, rig.Car.currentGear);
        // The unrotated car faces +z, so reversing lowers z.
        Assert.True(rig.Root.Transform.Position.Z < start.Z - 1f, $"car went from {start} to {rig.Root.Transform.Position}");
    }

    [Fact]
    public void Throttle_from_rest_engages_first_gear_and_drives_forwards()
    {
        using var rig = VehicleControlRig.Start();
        rig.Run(25);
        var start = rig.Root.Transform.Position;
        rig.Car.accelFwd = 1f;
        // 100 steps are two seconds, time enough to engage first gear, cover 2 m and pass speed
        // 10.
        rig.Run(100);
        Assert.True(rig.Car.currentGear >= 1);
        Assert.True(rig.Root.Transform.Position.Z > start.Z + 2f, $"car went from {start} to {rig.Root.Transform.Position}");
        Assert.True(rig.Car.speed > 10f);
    }

    /// <summary>
    /// The 70-degree limit applies to either side, so both signs are tried on each side of it.
    /// </summary>
    [Theory]
    [InlineData(75f, true)]
    [InlineData(-75f, true)]
    [InlineData(60f, false)]
    [InlineData(-60f, false)]
    public void In_the_city_a_car_at_rest_rolled_past_70_degrees_lies_on_its_roof(float roll, bool onRoof)
    {
        using var rig = VehicleControlRig.Floating(() => CarFloor.Store(Keys.CityGameplay), Rotation.Euler(0f, 0f, roll));
        rig.RunAt(0f);
        // The floating car has no wheel on the ground, so the roll angle alone decides between the
        // cases.
        Assert.False(rig.Car.grounded);
        Assert.Equal(onRoof, rig.Car.carOnTheRoof);
    }

    [Fact]
    public void The_roof_check_is_for_the_city_only()
    {
        // 90 degrees is well past the city's limit, so only the absent city setting keeps the flag
        // false.
        using var rig = VehicleControlRig.Floating(rotation: Rotation.Euler(0f, 0f, 90f));
        rig.RunAt(0f);
        Assert.False(rig.Car.carOnTheRoof);
    }

    /// <summary>
    /// A target nearer than one step is reached exactly: 0.03 gives 0.03, not 0.07.
    /// </summary>
    [Theory]
    [InlineData(-1f, -0.07f)]
    [InlineData(0.03f, 0.03f)]
    [InlineData(1f, 0.07f)]
    public void On_screen_steering_moves_toward_its_target_by_0_07(float target, float steer)
    {
        using var rig = VehicleControlRig.Floating();
        rig.Car.steerAmount = target;
        rig.RunAt(20f);
        Assert.Equal(steer, rig.Car.steer, 4);
    }

    [Theory]
    [InlineData(0.5f, -1f, 0.5f)]
    [InlineData(0f, -0.4f, -0.4f)]
    public void The_forward_pedal_wins_over_the_back_pedal(float forward, float back, float accel)
    {
        using var rig = VehicleControlRig.Floating();
        (rig.Car.accelFwd, rig.Car.accelBack) = (forward, back);
        // Speed 20 keeps automatic reverse, which needs less than 5, from flipping the sign of the
        // back pedal.
        rig.RunAt(20f);
        Assert.Equal(accel, rig.Car.accel);
    }

    [Fact]
    public void Tilt_steering_grows_with_the_tilt_and_the_speed()
    {
        using var rig = VehicleControlRig.Floating(() => CarFloor.Store(Keys.SteerTilt));
        rig.Input.SetTilt(0.5f);
        rig.RunAt(20f);
        // 0.5 × 20 × 0.02 = 0.2 is the target; steer itself has moved only its usual 0.07 toward
        // it.
        Assert.Equal(0.5f * 20f * VehicleControlRig.Step, rig.Car.steerAmount, 3);
        Assert.Equal(0.07f, rig.Car.steer, 4);
    }

    [Fact]
    public void Keyboard_mode_reads_the_axes_the_handbrake_and_shift()
    {
        using var rig = VehicleControlRig.Floating();
        var car = rig.Car;
        car.controlMode = ControlMode.simple;
        rig.Input.SetAxis(Input.HorizontalAxis, 1f);
        rig.Input.SetAxis(Input.VerticalAxis, 0.5f);
        rig.Input.Press(Key.Space);
        rig.Input.Press(Key.RightShift);
        rig.RunAt(20f);
        // Keyboard steering moves by 0.2 per step toward the axis, faster than the 0.07 of
        // on-screen steering, while the throttle takes the axis value at once.
        Assert.Equal(0.2f, car.steer, 4);
        Assert.Equal(0.5f, car.accel, 4);
        Assert.True(car.brake);
        Assert.True(car.shift);
    }

    [Fact]
    public void Inputs_are_dropped_while_control_is_inactive()
    {
        using var rig = VehicleControlRig.Floating();
        var car = rig.Car;
        car.activeControl = false;
        (car.accelFwd, car.steerAmount, car.steer, car.brake, car.shift) = (1f, 1f, 0.5f, true, true);
        rig.RunAt(20f);
        // The pedal field accelFwd may stay held; what must be zero is accel, the value worked out
        // from it.
        Assert.Equal((0f, 0f, false, false), (car.accel, car.steer, car.brake, car.shift));
    }

    [Fact]
    public void Airborne_wheels_pull_the_car_down_with_5000_each()
    {
        using var rig = VehicleControlRig.Floating();
        rig.RunAt(0f);
        // Gravity is off, so the wheels are the only pull: 4 × 5000 / 1500 × 0.02 = 0.267 m/s
        // gained in one step.
        var expected = 4 * 5000f / rig.Body.Mass * VehicleControlRig.Step;
        Assert.Equal(-expected, rig.Body.Velocity.Y, 3);
        // With no ground to meet, each visual wheel hangs the full spring distance below its start
        // position.
        foreach (var w in rig.Car.wheels)
            Assert.Equal(w.startPos.Y - rig.Car.carWheels.setting.Distance, w.wheel.LocalPosition.Y, 4);
    }

    [Fact]
    public void Lights_follow_the_brake_and_reverse()
    {
        // Spelled out rather than using Floating, which has no option for the lights.
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup { Effects = true, Ground = false, Gravity = false, Position = VehicleControlRig.HighUp });
        var car = rig.Car;
        car.brake = true;
        rig.RunAt(10f);
        Assert.All(car.carLights.BrakeLights, l => Assert.True(l.ActiveSelf));
        Assert.All(car.carLights.ReverseLights, l => Assert.True(l.ActiveSelf));
        car.brake = false;
        // A forward gear is needed here for the reverse lights to go out.
        car.currentGear = 1;
        rig.RunAt(10f);
        Assert.All(car.carLights.BrakeLights, l => Assert.False(l.ActiveSelf));
        Assert.All(car.carLights.ReverseLights, l => Assert.False(l.ActiveSelf));
    }

    [Fact]
    public void Skid_particles_are_made_once_per_wheel_on_first_contact()
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup { Effects = true });
        rig.Run(30);
        var particles = rig.Car.Particle;
        Assert.All(particles, p => Assert.Equal(VehicleControl.WheelParticleName, p!.Name));
        Assert.All(particles, p => Assert.Same(rig.Root.Transform, p!.Transform.Parent));
        // A copy, because comparing the car's own collection with itself would pass even if its
        // entries had been replaced.
        var first = particles.ToArray();
        rig.Car.accelFwd = 1f;
        rig.Run(60);
        Assert.Equal(first, rig.Car.Particle);
        Assert.Equal(4, rig.Root.Transform.Children.Count(c => c.Name == VehicleControl.WheelParticleName));
    }

    /// <summary>
    /// The move needs three things together: x below -3600, a Manager in the scene and no
    /// demolition mode. Then -3601 becomes -1; the last column is 1 for a move and 0 for none.
    /// </summary>
    [Theory]
    [InlineData(-3601f, null, true, 1f)]
    [InlineData(-3599f, null, true, 0f)]
    [InlineData(-3601f, Keys.DemolishionGameplay, true, 0f)]
    [InlineData(-3601f, null, false, 0f)]
    public void Past_x_minus_3600_the_race_moves_the_car_back(float x, string? flag, bool roadScene, float shifted)
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup
        {
            Keys = () => { if (flag != null) CarFloor.Store(flag); },
            Ground = false, Gravity = false, Position = new Vector3(x, 10f, 0f),
            Scene = () => { if (roadScene) new GameObject("Manager").AddComponent<Manager>(); },
        });
        rig.RunAt(0f);
        Assert.Equal(x + shifted * 3600f, rig.Root.Transform.Position.X, 2);
        // The published x must already include the move, not lag a step behind it.
        Assert.Equal(rig.Root.Transform.Position.X, rig.Car.playerPosXstatic, 2);
    }

    [Fact]
    public void The_city_air_probe_sees_the_ground_but_not_the_car_itself()
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup
        {
            Keys = () => CarFloor.Store(Keys.CityGameplay),
            Scene = () => new GameObject("mapManager").AddComponent<mapManager>(),
        });
        rig.Run(5);
        Assert.True(rig.Car.doOnce, "ground within reach");
        // Without gravity the lifted car stays near 20 m for the step that follows, out of the
        // probe's reach of the ground.
        rig.Body.UseGravity = false;
        rig.Body.Position = new Vector3(0f, 20f, 0f);
        rig.RunAt(0f);
        Assert.False(rig.Car.doOnce, "only the car's own box below the ray's start");
    }

    [Fact]
    public void A_crashed_car_stops_publishing_its_position()
    {
        using var rig = VehicleControlRig.Floating();
        rig.RunAt(0f);
        var published = rig.Car.playerPosStatic;
        rig.Car.crash = true;
        // The car is kept moving for ten steps, so an unchanged published position shows that
        // publishing stopped, not that the car stood still.
        rig.RunAt(20f, 10);
        Assert.Equal(published, rig.Car.playerPosStatic);
        Assert.Equal(0f, rig.Car.motorRPM);
        Assert.Equal(0, rig.Car.currentGear);
    }
}
