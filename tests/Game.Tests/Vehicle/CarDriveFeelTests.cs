/*
 * Measures how the car answers the steering keys, how sand slows it and how it survives the rails.
 * Each run starts a fresh CarDriveRig, brings the car up to speed with ThrottleUpTo, then presses
 * keys or moves the body and steps the physics while reading position, speed and lean. Limits are
 * ranges rather than exact values where the physics decides the result; the measured figures go to
 * the test output for tuning.
 */
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>How the car feels on the keys, on the sand and against the rails, measured on the desert road.</summary>
public sealed class CarDriveFeelTests(ITestOutputHelper output)
{
    /// <summary>
    /// Share given to ThrottleUpTo by the lane change and rail tests, so that their figures are
    /// taken at a comparable speed.
    /// </summary>
    private const float CruiseShare = 0.8f;

    [Theory]
    [InlineData(CarIndex.DodgeCharger)]
    [InlineData(CarIndex.HummerH2)]
    public void A_tap_of_a_steering_key_nudges_the_car_and_a_held_key_changes_lane_in_about_a_second(int carIndex)
    {
        // The tap and the held key each get their own rig, so drift and heading from the first
        // cannot affect the second.
        using (var rig = CarDriveRig.Start(carIndex))
        {
            rig.ThrottleUpTo(CruiseShare, 20f);
            var start = rig.Transform.Position.Z;
            rig.Input.Press(Key.Right);
            rig.Run(CarDriveRig.StepsIn(0.25f));
            rig.Input.Release(Key.Right);
            rig.Run(CarDriveRig.StepsIn(1.5f));
            var drift = rig.Transform.Position.Z - start;
            output.WriteLine($"car {carIndex}: a 0.25 s tap at {rig.Speed:0} moves the car {drift:0.00} m across in 1.75 s");
            // Right moves the car toward positive z. The lower bound proves that the tap is felt,
            // the upper one that it stays under half a lane.
            Assert.InRange(drift, 0.1f, SceneContract.LaneSpacing / 2f);
        }
        using (var rig = CarDriveRig.Start(carIndex))
        {
            rig.ThrottleUpTo(CruiseShare, 20f);
            var start = rig.Transform.Position.Z;
            rig.Input.Press(Key.Right);
            var steps = 0;
            // Steps singly so that the crossing time is exact to one physics step. The 5 s cap
            // ends the loop if the car never gets across, and the range check then fails.
            while (rig.Transform.Position.Z - start < SceneContract.LaneSpacing && steps < CarDriveRig.StepsIn(5f))
            {
                rig.Run(1);
                steps++;
            }
            var seconds = steps * CarDriveRig.Step;
            output.WriteLine($"car {carIndex}: Right held at {rig.Speed:0} changes lane in {seconds:0.00} s");
            Assert.InRange(seconds, 0.85f, 2f);
        }
    }

    [Fact]
    public void The_keys_steer_out_to_full_lock_over_most_of_a_second_and_back_to_the_middle_four_times_as_fast()
    {
        using var rig = CarDriveRig.Start(CarIndex.DodgeCharger);
        var keys = GameObject.FindObjectOfType<PlayerSteering>()!;
        rig.Input.Press(Key.Left);
        rig.Run(CarDriveRig.StepsIn(0.4f));
        // Full lock takes about 0.8 s, a rate of 1.25 per second, so 0.4 s gives roughly -0.5.
        Assert.InRange(keys.Steer, -0.55f, -0.45f);
        Assert.Equal(keys.Steer, rig.Car.steerAmount);
        rig.Run(CarDriveRig.StepsIn(0.5f));
        // The key has now been down for 0.9 s, longer than full lock needs, so the exact -1 also
        // shows that the value is clamped.
        Assert.Equal(-1f, keys.Steer);
        rig.Input.Release(Key.Left);
        rig.Run(CarDriveRig.StepsIn(0.2f));
        // The way back from -1 takes at most 0.2 s, a rate of 5 per second, and must stop at zero
        // without overshooting.
        Assert.Equal(0f, keys.Steer);
        // The other way at once: back through the middle first, then out.
        rig.Input.Press(Key.Left);
        rig.Run(CarDriveRig.StepsIn(0.8f));
        rig.Input.Release(Key.Left);
        rig.Input.Press(Key.Right);
        rig.Run(CarDriveRig.StepsIn(0.2f));
        // Pressing the opposite key uses the fast return rate up to the middle: 0.2 s from full
        // left ends near 0. At the slow rate it would still be near -0.75.
        Assert.InRange(keys.Steer, -0.01f, 0.01f);
    }

    [Fact]
    public void Three_seconds_of_full_throttle_on_the_sand_lose_speed_that_the_road_keeps()
    {
        // Brings a new car to speed on the road, then shifts it sideways to the given z, leaving x
        // and y as they were, and returns its speed 3 s later. Both surfaces are thus entered at
        // about the same speed.
        float After3s(float z)
        {
            using var rig = CarDriveRig.Start(CarIndex.DodgeCharger);
            rig.ThrottleUpTo(0.95f, 30f);
            rig.Body.Position = rig.Body.Position with { Z = z };
            var entry = rig.Speed;
            rig.Run(CarDriveRig.StepsIn(3f));
            output.WriteLine($"z = {z}: {entry:0.0} -> {rig.Speed:0.0} after 3 s");
            // The 95 % rule binds only the road run, since the sand run is expected to slow down.
            // The exact float comparison works because the caller passes that same constant.
            Assert.True(rig.Speed > 0.95f * entry || z != DesertScene.StartLaneZ, "the road itself slowed the car");
            return rig.Speed;
        }

        var road = After3s(DesertScene.StartLaneZ);
        var sand = After3s(DesertScene.BarrierZ + 30f);
        Assert.True(sand < 0.8f * road, $"on the sand {sand:0.0}, on the road {road:0.0}");
    }

    [Theory]
    [InlineData(-1f, 30f)]
    [InlineData(1f, 30f)]
    [InlineData(-1f, 45f)]
    public void A_car_driven_into_a_rail_at_an_angle_stays_on_the_road_on_its_wheels_and_drives_on(float side, float angle)
    {
        using var rig = CarDriveRig.Start(CarIndex.DodgeCharger);
        rig.ThrottleUpTo(CruiseShare, 20f);
        var toward = side < 0f ? Key.Left : Key.Right;
        // Turn toward the rail, then run straight at it with the throttle held and the keys let go.
        rig.Input.Press(toward);
        // Steers until the heading is off by the wanted number of degrees, or for 3 s at most.
        for (var i = 0; i < CarDriveRig.StepsIn(3f) && MathF.Abs(rig.HeadingError) < angle; i++) rig.Run(1);
        rig.Input.Release(toward);
        float widest = 0f, slowest = float.MaxValue;
        rig.Run(CarDriveRig.StepsIn(5f), () =>
        {
            widest = MathF.Max(widest, MathF.Abs(rig.Transform.Position.Z));
            // Speed is sampled only beyond 8 units from the middle, near the rail. It goes to the
            // output and is not asserted; if the car never gets that far, it stays at
            // float.MaxValue.
            if (MathF.Abs(rig.Transform.Position.Z) > 8f) slowest = MathF.Min(slowest, rig.Speed);
        });
        output.WriteLine($"into the {(side < 0 ? "left" : "right")} rail at {angle}°: widest {widest:0.00} m, slowest at the rail {slowest:0.0}, now {rig.Speed:0.0} upright {rig.Upright:0.00}");
        // Covers the whole 5 s, so a car that climbed the rail and fell back onto the road fails
        // too.
        Assert.True(widest < DesertScene.BarrierZ, $"the car got onto or over the rail ({widest:0.00} m out)");
        Assert.True(rig.Upright > 0.9f, $"the car leans on the rail ({rig.Upright:0.00})");
        Assert.True(rig.Speed > 20f, $"the car stopped at the rail ({rig.Speed:0.0})");
    }
}
