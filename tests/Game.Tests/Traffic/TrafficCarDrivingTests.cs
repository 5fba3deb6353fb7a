/*
 * Checks single traffic cars that are placed directly, without a spawner: their driving, their
 * lamps, the list of live cars and the shift of the world. A test places cars through the
 * TrafficRig, runs a frame so that they start, then changes the player's position or the weather
 * and looks at the car's own state. Distances are measured along x, where the player's way is
 * negative. A car reads its surroundings when it starts, so whether a change comes before or after
 * that first frame matters.
 */
using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Tests.Traffic;

/// <summary>How a traffic car drives on its own: heading, speed, staying on the road, lamps, and when it removes itself.</summary>
public sealed class TrafficCarDrivingTests : IDisposable
{
    private readonly TrafficRig _rig = TrafficRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The player's way is toward negative x, so a car going the same way has velocity -10 and an
    /// oncoming one +15.
    /// </summary>
    [Theory]
    [InlineData(true, -10f)]
    [InlineData(false, 15f)]
    public void A_car_faces_along_the_road_and_drives_at_its_fixed_speed(bool sameDirection, float velocityX)
    {
        var car = _rig.Place(new Vector3(-100f, 0f, 2.4f), sameDirection);
        // The car starts in this frame; the position is taken afterwards so that the 2 s measured
        // are all driving time.
        _rig.Frames(1);
        var start = car.Transform.Position;

        _rig.Seconds(2f);

        Assert.Equal(Math.Sign(velocityX), car.Transform.Forward.X, 3);
        Assert.Equal(velocityX * 2f, car.Transform.Position.X - start.X, 1);
        Assert.Equal(start.Z, car.Transform.Position.Z, 3);
        // Its own right is the side a right lane change goes to.
        Assert.Equal(Math.Sign(velocityX) == -1 ? 1f : -1f, car.Transform.Right.Z, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(8)]
    public void A_car_left_alone_stays_on_the_road_for_as_long_as_it_drives(int template)
    {
        // The player drives at the car's own speed, so the gap stays at 60 units and the car never
        // comes near the distances at which it would remove itself.
        _rig.PlayerVelocityX = -10f;
        var car = _rig.Place(new Vector3(-60f, 0f, -7.2f), template: template);
        var lowest = 0f;
        var highest = 0f;
        _rig.Seconds(15f, () =>
        {
            lowest = MathF.Min(lowest, car.Transform.Position.Y);
            highest = MathF.Max(highest, car.Transform.Position.Y);
        });

        Assert.False(car.collisionStopEverything);
        Assert.False(car.IsDestroyed);
        // A lone car may still change lane on its way, so it has to end near some lane, not
        // necessarily the one it started in.
        Assert.Contains(SceneContract.LaneZ, lane => MathF.Abs(lane - car.Transform.Position.Z) < 0.1f);
        // 15 s at 10 units per second are 150 units, from -60 to -210.
        Assert.Equal(-60f - 150f, car.Transform.Position.X, 0.5f);
        Assert.InRange(lowest, -MoveObject.HeightLimit / 2f, 0f);
        Assert.InRange(highest, 0f, MoveObject.HeightLimit / 2f);
    }

    /// <summary>
    /// A positive offset is behind the player and a negative one ahead. The limits are 15 units
    /// behind and 320 ahead, tested half a unit to each side.
    /// </summary>
    [Theory]
    [InlineData(15.5f, true)]
    [InlineData(14.5f, false)]
    [InlineData(-320.5f, true)]
    [InlineData(-319.5f, false)]
    public void A_car_far_behind_or_far_ahead_of_the_player_removes_itself(float offset, bool removed)
    {
        _rig.PlayerX = -500f;
        var car = _rig.Place(new Vector3(-500f + offset, 0f, 2.4f));
        car.car = false;

        _rig.Frames(2);

        Assert.Equal(removed, car.IsDestroyed);
        if (!removed) Assert.Equal(offset, car.behindPlayer, 3);
    }

    [Fact]
    public void A_car_stopped_for_a_train_is_removed_once_the_player_leaves_it_behind()
    {
        var car = _rig.Place(new Vector3(-40f, 0f, 2.4f));
        _rig.Frames(1);
        // The box is a trigger around the car, so it is noticed without pushing the car. It marks
        // the car as stopped but not as crashed, which the two flags below tell apart.
        _rig.Box(MoveObject.CarStopperName, car.Transform.Position + Vector3.UnitY, new Vector3(1f, 2f, 3f), trigger: true);
        _rig.Frames(2);
        Assert.True(car.stopMassColliding);
        Assert.False(car.stopMultipleCrash);

        // At 14 units the stopped car is still inside the limit of 15 behind the player; at 16 it
        // is past it.
        _rig.PlayerX = -40f - 14f;
        _rig.Frames(2);
        Assert.False(car.IsDestroyed);
        _rig.PlayerX = -40f - 16f;
        _rig.Frames(2);
        Assert.True(car.IsDestroyed);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void At_night_a_car_shows_the_player_its_rear_or_its_head_lamps_and_its_indicators_start_off(bool night, bool sameDirection)
    {
        // Night has to fall before the car is placed, because lamps are set when a car starts and
        // not changed later.
        if (night) _rig.Run.Weather_Night();
        var car = _rig.Place(new Vector3(-200f, 0f, 2.4f), sameDirection);
        _rig.Frames(1);

        // The player looks from behind, so a car going the same way shows its rear lamps and an
        // oncoming one its front lamps. The lamps on the far side stay off even at night.
        var facing = sameDirection ? car.rearLights : car.frontLights;
        Assert.NotNull(facing);
        Assert.Equal(night, facing.ActiveSelf);
        Assert.False(Lamp(car, sameDirection ? MoveObject.LightFrontName : MoveObject.LightBackName).ActiveSelf);
        Assert.False(car.lightLeft!.ActiveSelf);
        Assert.False(car.lightRight!.ActiveSelf);
    }

    [Fact]
    public void Switching_to_night_leaves_the_cars_already_on_the_road_as_they_were()
    {
        var early = _rig.Place(new Vector3(-200f, 0f, 2.4f));
        _rig.Frames(1);
        _rig.Run.Weather_Night();
        var late = _rig.Place(new Vector3(-200f, 0f, 7.2f));
        _rig.Frames(1);

        Assert.False(early.rearLights!.ActiveSelf);
        Assert.True(late.rearLights!.ActiveSelf);
    }

    [Fact]
    public void The_live_list_holds_the_started_cars_until_they_are_gone_and_a_new_run_starts_empty()
    {
        var first = _rig.Place(new Vector3(-100f, 0f, 2.4f));
        var second = _rig.Place(new Vector3(-150f, 0f, 7.2f));
        // Placing a car does not list it yet; it joins the list in its first frame.
        Assert.DoesNotContain(first, MoveObject.Live);
        _rig.Frames(1);
        // Sorting by falling x puts -100 before -150, so the check does not depend on the order
        // within the list.
        Assert.Equal([first, second], MoveObject.Live.OrderBy(c => -c.Transform.Position.X));

        Component.Destroy(first.GameObject);
        // Destroy takes effect with the next frame, so the list is read only after it.
        _rig.Frames(1);
        Assert.Equal([second], MoveObject.Live);

        // Ends the run early to open a second one in the same test. The fixture disposes this rig
        // again afterwards, so its Dispose must bear a second call.
        _rig.Dispose();
        using var next = TrafficRig.Open();
        Assert.Empty(MoveObject.Live);
    }

    [Fact]
    public void A_world_shift_keeps_every_car_where_it_was_beside_the_player()
    {
        const float shiftX = -3600f;
        // The player starts half a unit short of the shift point and drives across it, as in a
        // real run.
        _rig.PlayerX = shiftX + 0.5f;
        _rig.PlayerVelocityX = -20f;
        var ahead = _rig.Place(new Vector3(shiftX + 0.5f - 40f, 0f, 2.4f));
        var burning = _rig.Place(new Vector3(shiftX + 0.5f - 80f, 0f, -2.4f), sameDirection: false);
        _rig.Frames(1);
        // Lifting the oncoming car off the road makes it count as collided, so the shift is
        // checked on a burning car as well as a driving one.
        burning.Transform.Position += Vector3.UnitY;
        _rig.Frames(1);
        Assert.True(burning.collisionStopEverything);
        while (_rig.PlayerX > shiftX) _rig.Frames(1);
        // Positions and offsets are copied out before the shift, since the cars themselves change
        // with it.
        var before = MoveObject.Live.Select(c => (Car: c, c.Transform.Position, Offset: c.Transform.Position.X - _rig.PlayerX)).ToList();

        // Subtracting -3600 moves the player forward to about 0. The cars must follow before the
        // next frame: one left at -3640 would be some 3640 units ahead and remove itself.
        _rig.PlayerX -= shiftX;
        for (var i = 0; i < MoveObject.Live.Count; i++) MoveObject.Live[i].ResetPos_FloatingPrecision_Cars();
        _rig.Frames(1);

        // One frame of the player's and the car's travel at most.
        var slack = (20f + 15f) / TrafficRig.FramesPerSecond + 0.01f;
        foreach (var (car, position, offset) in before)
        {
            Assert.Equal(offset, car.Transform.Position.X - _rig.PlayerX, slack);
            Assert.Equal(position.Z, car.Transform.Position.Z, 3);
            // After the shift startPos holds the position the car had before it, not the new one.
            Assert.Equal(position, car.startPos);
        }
        Assert.Equal(-40f, before.Single(c => c.Car == ahead).Offset, 1f);
    }

    private static GameObject Lamp(MoveObject car, string name) => car.Transform.Find(name)!.GameObject;
}
