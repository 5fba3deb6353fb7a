/*
 * Drives each car through the keyboard on the desert road and holds it to limits on speed,
 * heading, tilt and position. Every test follows one pattern: start a CarDriveRig, bring the car
 * to speed, then run physics steps with a callback that keeps the worst value seen, and assert on
 * those extremes afterwards. A brief wobble in the middle of a run therefore fails a test even if
 * the car ends up well placed. The finite check comes first among the asserts, since the other
 * figures mean nothing once a position or velocity is NaN.
 */
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Input;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>How each of the seven cars drives on the desert road, headless and repeatable.</summary>
public class CarDriveTests
{
    /// <summary>
    /// In m/s², used to turn the required braking share of g into a stopping distance.
    /// </summary>
    private const float Gravity = 9.81f;

    public static TheoryData<int> Cars
    {
        get
        {
            var data = new TheoryData<int>();
            for (var car = 0; car < CarIndex.Count; car++) data.Add(car);
            return data;
        }
    }

    /// <summary>Every car, changing into the lane on its right and into the lane on its left.</summary>
    public static TheoryData<int, int> LaneChanges
    {
        get
        {
            var data = new TheoryData<int, int>();
            for (var car = 0; car < CarIndex.Count; car++)
            {
                // The side multiplies the lane spacing along z. Facing −x, the car has +z on its
                // right, so 1 is the right-hand lane and −1 the left-hand one.
                data.Add(car, 1);
                data.Add(car, -1);
            }
            return data;
        }
    }

    [Theory, MemberData(nameof(Cars))]
    public void Full_throttle_from_rest_reaches_the_limit_without_passing_it_and_runs_straight_level_and_upright(int car)
    {
        using var rig = CarDriveRig.Start(car);
        rig.Run(CarDriveRig.StepsIn(0.5f)); // settle on the springs
        // Taken after 25 steps without throttle, so the drop onto the springs does not count as
        // bounce or squat.
        var restHeight = rig.Transform.Position.Y;
        // Each extreme starts at the value of a perfect run (upright is 1 at best, the others 0),
        // so only a deviation moves it.
        float fastest = 0f, leastUpright = 1f, widest = 0f, highest = 0f, sink = 0f;
        var finite = true;
        rig.Input.Press(Key.Up);
        rig.Run(CarDriveRig.StepsIn(30f), () =>
        {
            fastest = MathF.Max(fastest, rig.Speed);
            leastUpright = MathF.Min(leastUpright, rig.Upright);
            widest = MathF.Max(widest, MathF.Abs(rig.LaneOffset));
            highest = MathF.Max(highest, rig.Transform.Position.Y - restHeight);
            sink = MathF.Max(sink, restHeight - rig.Transform.Position.Y);
            finite &= rig.IsFinite;
        });

        Assert.True(finite, "a position or velocity became NaN");
        // The peak and the final speed are both checked, so a car that touches its limit and then
        // fades also fails. For a limit of 200 the peak must lie between 180 and 204.
        Assert.True(fastest >= 0.9f * rig.Limit, $"top speed {fastest} of a limit of {rig.Limit}");
        Assert.True(rig.Speed >= 0.9f * rig.Limit, $"fell back to {rig.Speed} of a limit of {rig.Limit}");
        Assert.True(fastest <= 1.02f * rig.Limit, $"reached {fastest} over a limit of {rig.Limit}");
        Assert.True(leastUpright > 0.9f, $"tilted to up·y = {leastUpright}");
        Assert.True(widest < rig.LaneSlack, $"wandered {widest} from the lane's middle (slack {rig.LaneSlack})");
        // On a flat road the body neither bounces nor squats.
        Assert.True(highest < 0.03f && sink < 0.03f, $"the body moved between {-sink} and {highest} about its resting height");
    }

    [Theory, MemberData(nameof(LaneChanges))]
    public void A_lane_change_at_cruising_speed_lands_in_the_next_lane_without_spinning_out(int car, int side)
    {
        using var rig = CarDriveRig.Start(car);
        // ThrottleUpTo leaves the Up key pressed, so the whole lane change is driven under power.
        rig.ThrottleUpTo(0.95f, 30f);
        var cruise = rig.Speed;
        var lane = DesertScene.StartLaneZ + side * SceneContract.LaneSpacing;
        float worstHeading = 0f, leastUpright = 1f, furthestFromLane = 0f;
        var finite = true;
        // Step 250 of 350. From there to the end the largest distance from the new lane counts, so
        // swinging back out after arriving fails as well.
        var settleFrom = CarDriveRig.StepsIn(5f);
        var step = 0;
        rig.Run(CarDriveRig.StepsIn(7f), () =>
        {
            rig.SteerTowardLane(lane);
            worstHeading = MathF.Max(worstHeading, MathF.Abs(rig.HeadingError));
            leastUpright = MathF.Min(leastUpright, rig.Upright);
            if (++step >= settleFrom) furthestFromLane = MathF.Max(furthestFromLane, MathF.Abs(rig.Transform.Position.Z - lane));
            finite &= rig.IsFinite;
        });

        Assert.True(finite, "a position or velocity became NaN");
        Assert.True(furthestFromLane < 0.6f, $"still {furthestFromLane} from the new lane's middle after 5 s");
        Assert.True(worstHeading < 30f, $"turned {worstHeading}° away from the road");
        Assert.True(leastUpright > 0.9f, $"tilted to up·y = {leastUpright}");
        Assert.True(rig.Speed > 0.9f * cruise, $"slowed from {cruise} to {rig.Speed}");
    }

    [Theory, MemberData(nameof(Cars))]
    public void The_brake_pedal_stops_the_car_from_its_limit_straight_and_soon(int car)
    {
        using var rig = CarDriveRig.Start(car);
        rig.ThrottleUpTo(0.97f, 30f);
        // ThrottleUpTo also returns when its time runs out, so reaching the speed has to be
        // asserted before the braking is measured.
        Assert.True(rig.Speed >= 0.97f * rig.Limit, $"reached only {rig.Speed} of {rig.Limit}");
        // Taken from the body because Speed is in speed units, while the stopping distance needs
        // metres per second.
        var metresPerSecond = rig.Body.Velocity.Length();
        var startX = rig.Transform.Position.X;
        rig.Input.Release(Key.Up);
        rig.Input.Press(Key.Down);
        float worstHeading = 0f, leastUpright = 1f;
        var finite = true;
        var steps = 0;
        // Advances one step at a time so the distance is read at the first step below 1 speed
        // unit; the 750-step cap ends the loop for a car that does not stop.
        while (rig.Speed >= 1f && steps++ < CarDriveRig.StepsIn(15f))
            rig.Run(1, () =>
            {
                worstHeading = MathF.Max(worstHeading, MathF.Abs(rig.HeadingError));
                leastUpright = MathF.Min(leastUpright, rig.Upright);
                finite &= rig.IsFinite;
            });

        Assert.True(finite, "a position or velocity became NaN");
        Assert.True(rig.Speed < 1f, $"still at {rig.Speed} after 15 s of braking");
        // At least 0.6 g on average: a car that merely coasts needs several times as far.
        var allowed = metresPerSecond * metresPerSecond / (2f * 0.6f * Gravity);
        // Driving toward −x lowers X, so start minus end is positive. From 40 m/s the allowance is
        // 1600 / (2 × 0.6 × 9.81), about 136 m.
        var travelled = startX - rig.Transform.Position.X;
        Assert.True(travelled < allowed, $"needed {travelled} m to stop from {metresPerSecond} m/s (allowed {allowed})");
        Assert.True(worstHeading < 5f, $"turned {worstHeading}° while braking");
        Assert.True(leastUpright > 0.9f, $"tilted to up·y = {leastUpright}");
    }

    [Theory, MemberData(nameof(Cars))]
    public void Pressed_against_a_barrier_at_speed_it_scrapes_along_it_upright_and_never_climbs_it(int car)
    {
        using var rig = CarDriveRig.Start(car);
        rig.ThrottleUpTo(0.6f, 30f);
        // Measured at speed, just before steering, so the climb is counted from the car's driving
        // height.
        var startHeight = rig.Transform.Position.Y;
        float highest = startHeight, leastUpright = 1f, widest = 0f;
        var finite = true;
        // Steered hard into the right-hand barrier and held there, throttle down.
        rig.Input.Press(Key.Right);
        rig.Run(CarDriveRig.StepsIn(5f), () =>
        {
            highest = MathF.Max(highest, rig.Transform.Position.Y);
            leastUpright = MathF.Min(leastUpright, rig.Upright);
            // Signed z, not its absolute value: only the right-hand barrier, on the +z side, is
            // being pressed.
            widest = MathF.Max(widest, rig.Transform.Position.Z);
            finite &= rig.IsFinite;
        });

        Assert.True(finite, "a position or velocity became NaN");
        Assert.True(widest < DesertScene.BarrierZ, $"the car's middle reached z = {widest}, over the barrier at {DesertScene.BarrierZ}");
        Assert.True(highest - startHeight < 0.35f, $"rose {highest - startHeight} m against the 0.9 m barrier");
        // Looser than the 0.9 of the other tests: 0.8 allows a lean of about 37°, 0.9 about 26°.
        Assert.True(leastUpright > 0.8f, $"tipped to up·y = {leastUpright}");
    }
}
