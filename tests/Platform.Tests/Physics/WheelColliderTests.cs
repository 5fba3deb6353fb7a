/*
 * Drives a TestCar over box roads to check suspension, traction, braking, steering and behaviour
 * at extreme speeds and inputs. CarOnRoad builds road and car in one scene and runs 100 steps, so
 * tests that use it start from a car already on its springs; its caller must dispose the returned
 * rig. Tests then set inputs or a starting velocity, step, and compare with simple mechanics
 * worked out from TestCar's constants.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Platform.Tests.Physics;

public class WheelColliderTests
{
    /// <summary>A long flat road of static boxes along +Z, 50 units each, top at y = 0.</summary>
    private static void Road(int pieces = 4, float kerbFrom = float.NaN)
    {
        // Piece i covers z from 50i − 100 to 50i − 50, so four pieces reach from −100 to 100 and
        // sixty reach to 2900.
        for (var i = 0; i < pieces; i++)
            PhysicsRig.Ground(new Vector3(0, -0.5f, i * 50f + 25f - 100f), new Vector3(20, 1, 50), name: "road");
        // NaN, the default, means no kerb. The kerb's centre is at y = −0.425 and its half height
        // is 0.575, so its top is 0.15 above the road; it runs from kerbFrom for 100 units.
        if (float.IsFinite(kerbFrom))
            PhysicsRig.Ground(new Vector3(0, 0.075f - 0.5f, kerbFrom + 50f), new Vector3(20, 1.15f, 100), name: "Kerb", tag: "kerb");
    }

    private static (PhysicsRig Rig, TestCar Car) CarOnRoad(int pieces = 4, float kerbFrom = float.NaN)
    {
        TestCar car = null!;
        var rig = PhysicsRig.Create(_ =>
        {
            Road(pieces, kerbFrom);
            // The car rests with its body at 0.9: the wheel radius 0.4, half the travel 0.1, and
            // 0.4 from the wheel mounts up to the body's centre.
            car = TestCar.Build(new Vector3(0, 1.0f, 0));
        });
        rig.Steps(100); // settle on the springs
        return (rig, car);
    }

    [Fact]
    public void A_car_resting_on_flat_ground_settles_without_jitter()
    {
        var (rig, car) = CarOnRoad();
        using var run = rig;
        rig.Steps(150); // dropped from 10 cm: let the springs settle
        var start = car.Position;
        var fastest = 0f;
        // The peak over the steps is kept, because shaking around one spot would not show in the
        // distance moved.
        rig.Steps(200, _ => fastest = MathF.Max(fastest, car.Body.Velocity.Length()));

        Assert.True(fastest < 0.01f, $"moved at up to {fastest}");
        Assert.True(Vector3.Distance(start, car.Position) < 0.005f, $"drifted from {start} to {car.Position}");
        Assert.Equal(4, car.GroundedWheels);
        Assert.All(car.Wheels, w => Assert.True(MathF.Abs(w.Rpm) < 0.5f));
        // Resting at the target position: the wheel centre hangs half the travel below the top.
        car.Wheels[0].GetWorldPose(out var centre, out _);
        Assert.Equal(TestCar.WheelRadius, centre.Y, 2);
        Assert.True(car.Wheels[0].GetGroundHit(out var hit));
        Assert.Equal("street", hit.Collider.Tag);
        // The four wheels share the weight equally: 1500 · 9.81 / 4 ≈ 3679 N, give or take 50.
        Assert.Equal(TestCar.Mass * 9.81f / 4f, hit.Force, 50f);
    }

    [Fact]
    public void The_car_s_weight_is_shared_by_where_the_centre_of_mass_sits()
    {
        var (rig, car) = CarOnRoad();
        using var run = rig;
        car.Body.CenterOfMass = new Vector3(0, -0.8f, 0.7f); // halfway from the middle to the front axle
        rig.Steps(1);
        var front = car.Wheels[0].SprungMass + car.Wheels[1].SprungMass;
        var rear = car.Wheels[2].SprungMass + car.Wheels[3].SprungMass;
        Assert.Equal(TestCar.Mass, front + rear, 1);
        // The axles are at z = ±1.4, so with the centre of mass at 0.7 the front carries (0.7 +
        // 1.4) / 2.8 = 3/4 of the mass, three times the rear.
        Assert.Equal(3f, front / rear, 2);
        Assert.Equal(car.Wheels[0].SprungMass, car.Wheels[1].SprungMass, 2);
    }

    [Theory]
    [InlineData(300f)]
    [InlineData(800f)]
    public void Motor_torque_accelerates_the_car_straight_ahead_with_the_wheels_rolling(float torque)
    {
        var (rig, car) = CarOnRoad();
        using var run = rig;
        car.Drive(torque);
        rig.Steps(100);

        var v = car.Body.Velocity;
        // Four wheels at torque / radius each, less the spin-up of the wheels themselves.
        var expected = 4f * torque / TestCar.WheelRadius / TestCar.Mass * 2f;
        // For a torque of 300 this is 4 · 300 / 0.4 / 1500 = 2 m/s² over 2 s, so 4 m/s. The range
        // reaches further down than up because spinning the wheels uses some of the torque.
        Assert.InRange(v.Z, expected * 0.9f, expected * 1.02f);
        Assert.True(MathF.Abs(car.Position.X) < 0.05f, $"drifted to x = {car.Position.X}");
        // Turns road speed into revolutions per minute: 4 m/s on a 0.4 radius is 10 rad/s, about
        // 95.5 rpm.
        var rolling = v.Z / TestCar.WheelRadius * 60f / (2f * MathF.PI);
        Assert.All(car.Wheels, w => Assert.Equal(rolling, w.Rpm, rolling * 0.02f));
    }

    [Fact]
    public void Brakes_stop_the_car_and_hold_it()
    {
        var (rig, car) = CarOnRoad();
        using var run = rig;
        car.Body.Velocity = new Vector3(0, 0, 20);
        // Only the body was given a speed, so the wheels get 50 steps to spin up. Speed and
        // position are read after that, since the stopping distance is worked out from them.
        rig.Steps(50);
        var speed = car.Speed;
        var from = car.Position.Z;
        car.Drive(0f, 3000f);
        var stopped = -1;
        rig.Steps(150, i => { if (stopped < 0 && car.Speed < 0.05f) stopped = i; });

        // 4 × 3000 N·m / 0.4 m = 30 kN on 1500 kg would be 20 m/s² (about 1 s from 20 m/s); the
        // wheels' own spin and the weight moving forward take some of it.
        Assert.True(stopped is > 45 and < 90, $"stopped after {stopped} steps from {speed} m/s");
        // The distance is v² / 2a, with the deceleration between 20 and 10 m/s²: from 20 m/s that
        // allows 10 to 20 m.
        Assert.InRange(car.Position.Z - from, speed * speed / 2f / 20f, speed * speed / 2f / 10f);
        Assert.True(car.Speed < 0.01f);
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.Rpm, 1));
    }

    [Theory]
    [InlineData(20f, 1)]
    [InlineData(-20f, -1)]
    public void Steering_turns_the_car_towards_the_steered_side(float steer, int side)
    {
        var (rig, car) = CarOnRoad();
        using var run = rig;
        car.Drive(400f);
        rig.Steps(50);
        car.Drive(400f, steer: steer);
        rig.Steps(75);

        Assert.Equal(side, MathF.Sign(car.Position.X));
        Assert.True(MathF.Abs(car.Position.X) > 2f, $"only reached x = {car.Position.X}");
        // Euler angles may come back as 340 rather than −20; DeltaAngle folds them around zero so
        // that the sign gives the side.
        var yaw = Mathf.DeltaAngle(0f, car.Body.Transform.EulerAngles.Y);
        Assert.Equal(side, MathF.Sign(yaw));
        Assert.True(car.Wheels.All(w => w.IsGrounded));
        Assert.True(car.Wheels[0].GetGroundHit(out var hit) && MathF.Abs(hit.SidewaysSlip) < 1f);
    }

    [Theory]
    [InlineData(300f / 2.7f)] // 300 speed units
    [InlineData(300f)]        // 300 units per second: 6 units per step
    public void At_top_speed_the_car_stays_on_a_road_of_static_boxes(float speed)
    {
        TestCar car = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            Road(pieces: 60);
            car = TestCar.Build(new Vector3(0, 1.0f, -50));
        });
        rig.Steps(50);
        car.Body.Velocity = new Vector3(0, 0, speed);
        var airborne = 0;
        var lowest = float.MaxValue;
        rig.Steps(400, _ =>
        {
            // At 300 units per second a joint between road pieces comes up about every eight
            // steps. A wheel catching on one, or a ray missing the road, would show here as flight
            // or as a drop below the ride height of 0.9.
            if (car.GroundedWheels == 0) airborne++;
            lowest = MathF.Min(lowest, car.Position.Y);
            Assert.True(float.IsFinite(car.Position.Z) && float.IsFinite(car.Body.Velocity.Y));
            car.Drive(3000f); // keep the wheels up to speed
        });
        Assert.True(lowest > 0.5f, $"sank to {lowest}");
        Assert.True(airborne < 5, $"{airborne} steps in the air");
        // Passing either bound is enough, so the lower one decides: about 778 for the slower case
        // and 1500 for the faster.
        Assert.True(car.Position.Z > 1500f || car.Position.Z > speed * 7f);
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(20f)]
    [InlineData(35f)]
    public void A_kerb_is_crossed_without_a_launch(float speed)
    {
        var (rig, car) = CarOnRoad(pieces: 6, kerbFrom: 20f);
        using var run = rig;
        car.Body.Velocity = new Vector3(0, 0, speed);
        var longestFlight = 0;
        var flight = 0;
        var highest = 0f;
        var onKerb = 0f;
        // Runs long enough to cover about 40 units at the starting speed, such as 5 s or about 250
        // steps at 8 m/s. The kerb begins at z = 20, so this takes the car well onto it.
        rig.Steps((int)(40f / speed / PhysicsRig.Step), _ =>
        {
            // Counts steps in a row with no wheel on the ground; one grounded wheel resets it, so
            // separate short hops don't add up.
            flight = car.GroundedWheels == 0 ? flight + 1 : 0;
            longestFlight = Math.Max(longestFlight, flight);
            highest = MathF.Max(highest, car.Position.Y);
            // Past z = 35 both axles are on the kerb and the bump has had time to die down. The
            // last height seen there is the one compared with 0.9 + 0.15.
            if (car.Position.Z is > 35f and < 100f) onKerb = car.Position.Y;
            car.Drive(300f);
        });
        Assert.True(car.Position.Z > 40f, "did not get over the kerb");
        Assert.True(longestFlight <= 5, $"in the air for {longestFlight} steps");
        Assert.True(highest < 0.9f + 0.15f + 0.25f, $"rose to {highest}");
        Assert.True(MathF.Abs(onKerb - (0.9f + 0.15f)) < 0.05f, $"rode at {onKerb} on the kerb");
    }

    [Fact]
    public void Absurd_inputs_never_produce_NaN()
    {
        var (rig, car) = CarOnRoad();
        using var run = rig;
        foreach (var w in car.Wheels)
        {
            w.MotorTorque = float.NaN;
            w.BrakeTorque = float.PositiveInfinity;
            w.SteerAngle = 1e9f;
        }
        rig.Steps(20);
        // Replaces the NaN and infinite inputs with finite but huge ones, so the car must also
        // recover: a NaN kept in the wheel state would still show at the end.
        car.Drive(1e7f, steer: 89f);
        rig.Steps(100);
        car.Drive(-1e7f, 1e7f, -89f);
        rig.Steps(100);
        // One check covers the three axes, because a NaN or infinity in any of them makes the sum
        // non-finite.
        Assert.True(float.IsFinite(car.Position.X + car.Position.Y + car.Position.Z));
        Assert.True(float.IsFinite(car.Body.Velocity.Length() + car.Body.AngularVelocity.Length()));
        Assert.All(car.Wheels, w => Assert.True(float.IsFinite(w.Rpm)));
    }

    [Fact]
    public void A_wheel_in_the_air_hangs_at_full_travel_and_reports_no_ground()
    {
        TestCar car = null!;
        using var rig = PhysicsRig.Create(_ => car = TestCar.Build(new Vector3(0, 50, 0)));
        rig.Steps(5);
        Assert.False(car.Wheels[2].IsGrounded);
        Assert.False(car.Wheels[2].GetGroundHit(out var hit));
        Assert.Null(hit.Collider);
        car.Wheels[2].GetWorldPose(out var centre, out _);
        var top = car.Wheels[2].Transform.Position;
        // With nothing to push against, the spring extends fully. Measuring from the wheel's own
        // transform keeps the result independent of how far the car has fallen.
        Assert.Equal(TestCar.Travel, Vector3.Distance(top, centre), 3);
    }
}
