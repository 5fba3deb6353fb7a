/*
 * Checks what VehicleControl holds once it has started: control mode, speed limit and power, scene
 * mode, gearbox, start pose and wheel colliders. Each test builds a VehicleControlRig, either
 * through Floating with a callback that writes settings keys, or through Start with a Setup whose
 * Tune edits the car, and then reads the car's members. Keys and tuning have to be supplied while
 * the rig is built, because the assertions follow without running a step. The exception is the
 * test of a car with a missing wheel, which runs three steps first. The rig is disposed at the end
 * of each test.
 */
using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Vehicle;

public class VehicleControlWakeTests
{
    /// <summary>
    /// Tilt is chosen when its key is stored and the arrows key is not. Arrows win when both are
    /// stored, and touch is the result when neither is.
    /// </summary>
    [Theory]
    [InlineData(false, false, ControlMode.touch)]
    [InlineData(true, false, ControlMode.touch)]
    [InlineData(false, true, ControlMode.tilt)]
    [InlineData(true, true, ControlMode.touch)]
    public void Control_mode_comes_from_the_steering_keys(bool arrows, bool tilt, ControlMode expected)
    {
        using var rig = VehicleControlRig.Floating(() =>
        {
            if (arrows) CarFloor.Store(Keys.SteerArrows);
            if (tilt) CarFloor.Store(Keys.SteerTilt);
        });
        Assert.Equal(expected, rig.Car.controlMode);
    }

    /// <summary>
    /// The rows fix an order of precedence. A car starts from its own figures, such as 110 and 50
    /// for the Dodge Charger. Remote text replaces them for that car but not for the Hummer, and
    /// text that is no number, or is empty, leaves them as they were. The car's own power engine
    /// key beats both, so 250 and 80 in remote text still end as 300 and 130. Another car's key
    /// changes nothing, and the police car keeps 220 and 120 with all six keys stored.
    /// </summary>
    public static TheoryData<int, string[], float, float> TuningCases => new()
    {
        // car, stored keys ("KEY=value" for remote text), expected speed limit, expected power
        { CarIndex.DodgeCharger, [], 110f, 50f },
        { CarIndex.DodgeCharger, ["RCONF_BEAST_SPEED=250", "RCONF_BEAST_POWER=80"], 250f, 80f },
        { CarIndex.DodgeCharger, ["RCONF_BEAST_SPEED=fast", "RCONF_BEAST_POWER="], 110f, 50f },
        { CarIndex.DodgeCharger, [Keys.PeDodgeOn], 300f, 130f },
        { CarIndex.DodgeCharger, ["RCONF_BEAST_SPEED=250", "RCONF_BEAST_POWER=80", Keys.PeDodgeOn], 300f, 130f },
        { CarIndex.DodgeCharger, [Keys.PeHummerOn, Keys.PeShelbyOn], 110f, 50f },
        { CarIndex.HummerH2, ["RCONF_BEAST_SPEED=250", "RCONF_BEAST_POWER=80"], 220f, 120f },
        { CarIndex.HummerH2, [Keys.PeHummerOn], 300f, 150f },
        { CarIndex.HummerH2, [Keys.PeDodgeOn], 220f, 120f },
        { CarIndex.FordShelby, [Keys.PeShelbyOn], 300f, 190f },
        { CarIndex.PoliceCar, [Keys.PeDodgeOn, Keys.PeHummerOn, Keys.PeShelbyOn, Keys.PeNewCar1On, Keys.PeNewCar2On, Keys.PeNewCar3On], 220f, 120f },
        { CarIndex.Challenger, [Keys.PeNewCar1On], 300f, 190f },
        { CarIndex.Jeep, [Keys.PeNewCar2On], 300f, 150f },
        { CarIndex.Ram, [Keys.PeNewCar3On], 300f, 130f },
        { CarIndex.Ram, [Keys.PeNewCar2On], 220f, 120f },
    };

    [Theory]
    [MemberData(nameof(TuningCases))]
    public void Speed_limit_and_power_come_from_the_car_remote_tuning_and_power_engine(int car, string[] keys, float limit, float power)
    {
        using var rig = VehicleControlRig.Floating(() =>
        {
            SettingsStore.WriteInt(Keys.SelectedCar, car);
            foreach (var entry in keys)
            {
                // An entry without '=' gives one part and is stored as "x", which is enough for
                // keys that only need to exist. "RCONF_BEAST_POWER=" gives two parts, the second
                // empty, so empty text is stored instead of "x". A value must not contain '='
                // itself, since whatever follows the second one would be dropped.
                var parts = entry.Split('=');
                SettingsStore.WriteString(parts[0], parts.Length > 1 ? parts[1] : "x");
            }
        });
        Assert.Equal(limit, rig.Car.carSetting.LimitForwardSpeed);
        // The start value has to equal the tuned limit, so it must be taken after remote tuning
        // and the power engine have been applied. Taken earlier, it would hold 110 where the row
        // expects 300.
        Assert.Equal(limit, rig.Car.LimitForwardSpeed_onStart);
        Assert.Equal(power, rig.Car.carSetting.carPower);
    }

    /// <summary>
    /// Both conditions are needed: the key must be stored and the car must be the Dodge Charger.
    /// The Hummer row stores the key and still expects false.
    /// </summary>
    [Theory]
    [InlineData(CarIndex.DodgeCharger, true, true)]
    [InlineData(CarIndex.DodgeCharger, false, false)]
    [InlineData(CarIndex.HummerH2, true, false)]
    public void Hood_engine_off_keeps_car_0s_flames_off(int car, bool hoodOff, bool expected)
    {
        using var rig = VehicleControlRig.Floating(() =>
        {
            SettingsStore.WriteInt(Keys.SelectedCar, car);
            if (hoodOff) CarFloor.Store(Keys.HoodEngineOff);
        });
        Assert.Equal(expected, rig.Car.particle_hood_off);
    }

    /// <summary>
    /// Each flag is stored alone and may raise only its own switch. The race flag raises neither,
    /// so a plain race is the case where both are false.
    /// </summary>
    [Theory]
    [InlineData(Keys.RaceGameplay, false, false)]
    [InlineData(Keys.DemolishionGameplay, true, false)]
    [InlineData(Keys.CityGameplay, false, true)]
    public void Scene_mode_comes_from_the_mode_flag(string flag, bool demolition, bool city)
    {
        using var rig = VehicleControlRig.Floating(() => CarFloor.Store(flag));
        Assert.Equal(demolition, rig.Car.isDemolishionGamplay);
        Assert.Equal(city, rig.Car.isCityGamplay);
    }

    /// <summary>
    /// Gear 0 is the start in both cases, so the gear number alone cannot tell them apart;
    /// NeutralGear is what marks a manual car as not yet in gear.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(false, 0, true)]
    public void Gearbox_starts_in_gear_0_in_neutral_only_when_manual(bool automatic, int gear, bool neutral)
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup { Tune = c => c.carSetting.automaticGear = automatic });
        Assert.Equal(gear, rig.Car.currentGear);
        Assert.Equal(neutral, rig.Car.NeutralGear);
    }

    [Fact]
    public void Wake_publishes_the_car_and_its_start_pose()
    {
        var rotation = Rotation.Euler(0f, 30f, 0f);
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup { Position = new Vector3(5f, 2f, -7f), Rotation = rotation });
        Assert.Same(rig.Car, VehicleControl.Instance);
        Assert.Equal(new Vector3(5f, 2f, -7f), rig.Car.myPositionBike);
        // The angle between the two rotations is compared, not their components, so small rounding
        // differences do not fail the test.
        Assert.True(Rotation.Angle(rotation, rig.Car.myRotationBike) < 0.01f);
    }

    [Fact]
    public void Wheel_colliders_sit_on_named_children_at_the_visual_wheels_with_the_cars_rotation()
    {
        var rotation = Rotation.Euler(0f, 30f, 0f);
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup { Position = new Vector3(3f, 1f, 4f), Rotation = rotation });
        var car = rig.Car;
        Assert.Equal(4, car.wheels.Length);
        for (var i = 0; i < 4; i++)
        {
            var w = car.wheels[i];
            var holder = w.collider.Transform;
            // The order of WheelNames is the order of car.wheels: index i must give the same wheel
            // in the names, the spots and the car's array. The collider sits on a holder directly
            // under the car's root, next to the visual wheel and not beneath it.
            Assert.Equal(VehicleControlRig.WheelNames[i] + "WheelCollider", holder.Name);
            Assert.Same(rig.Root.Transform, holder.Parent);
            Assert.Same(rig.Root.Transform.Find(VehicleControlRig.WheelNames[i]), w.wheel);
            AssertNear(VehicleControlRig.WheelSpots[i], holder.LocalPosition);
            Assert.True(Rotation.Angle(rotation, holder.Rotation) < 0.01f);
            // These two are compared exactly, because they should be the holder's own local
            // position, while the spot above is only matched within a tolerance. A later change to
            // the holder's position would break the match.
            Assert.Equal(holder.LocalPosition, w.startPos);
            Assert.Equal(holder.LocalPosition.Y, w.pos_y);
            // Wheels 0 and 1 are the front pair and get the car's steering angle; 2 and 3 are the
            // rear pair and must stay at 0.
            Assert.Equal(i < 2 ? car.carSetting.maxSteerAngle : 0f, w.maxSteer);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Driven_wheels_follow_the_axle_switches(bool front, bool back)
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup
        {
            Tune = c => (c.carWheels.wheels.frontWheelDrive, c.carWheels.wheels.backWheelDrive) = (front, back),
        });
        // The switches work per axle, in the order front, front, back, back. With only the front
        // driven, the result is true, true, false, false.
        Assert.Equal([front, front, back, back], rig.Car.wheels.Select(w => w.drive));
    }

    [Fact]
    public void Wheel_colliders_take_the_cars_wheel_setting_and_tyre_curves()
    {
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup
        {
            Tune = c =>
            {
                c.carWheels.setting = new WheelSetting { Radius = 0.45f, Weight = 30f, Distance = 0.25f };
                c.carSetting.springs = 30000f;
                c.carSetting.dampers = 2000f;
                c.carSetting.stiffness = 1.5f;
            },
        });
        foreach (var w in rig.Car.wheels)
        {
            var c = w.collider;
            Assert.Equal(0.45f, c.Radius);
            Assert.Equal(30f, c.Mass);
            Assert.Equal(0.25f, c.SuspensionDistance);
            // The car supplies spring and damper only. The target position is read from a fresh
            // WheelCollider because the car is expected to leave that default alone.
            Assert.Equal(new JointSpring(30000f, 2000f, new WheelCollider().SuspensionSpring.TargetPosition), c.SuspensionSpring);
            var defaults = WheelFrictionCurve.Default;
            // Only the stiffness comes from the car's setting; the slips and asymptote values set
            // here are fixed, and the extremum value stays at its default. The two curves differ
            // on purpose: forward grip changes both slips, sideways grip keeps the default
            // extremum slip and has the higher asymptote value, 7500 against 5000.
            Assert.Equal(new WheelFrictionCurve
            {
                ExtremumSlip = 2f, ExtremumValue = defaults.ExtremumValue, AsymptoteSlip = 20f, AsymptoteValue = 5000f, Stiffness = 1.5f,
            }, c.ForwardFriction);
            Assert.Equal(new WheelFrictionCurve
            {
                ExtremumSlip = defaults.ExtremumSlip, ExtremumValue = defaults.ExtremumValue, AsymptoteSlip = 2f, AsymptoteValue = 7500f, Stiffness = 1.5f,
            }, c.SidewaysFriction);
        }
    }

    [Fact]
    public void A_car_without_its_wheels_switches_itself_off()
    {
        // One missing wheel out of four is enough. Starting and stepping the rig must not throw;
        // the car disables itself and logs the reason.
        using var rig = VehicleControlRig.Start(new VehicleControlRig.Setup { Tune = c => c.carWheels.wheels.backLeft = null });
        rig.Run(3);
        Assert.False(rig.Car.Enabled);
        Assert.True(Log.Contains("four visual wheels"));
    }

    /// <summary>
    /// Compares by straight-line distance, so the tolerance covers the three axes together, and a
    /// failure shows both vectors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
