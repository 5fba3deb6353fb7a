/*
 * Places single cars or short rows on the test road, brings them into contact with something and
 * checks their flags, lifetime and the points paid. A test opens the rig, places its cars and runs
 * a frame or more so that they start, then adds a player box, a stopped car, a line trigger or a
 * sign and steps on. Waits are cut just short of and just past an expected moment, which pins down
 * when an effect happens as well as that it does. TouchFromTheSide makes a solid side contact, and
 * Sign puts a trigger in a car's path.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Traffic;

/// <summary>
/// How a traffic car ends: knocked off the ground, touched by the player in the race (a close
/// pass above 65 km/h) or in demolition (one point), and at the train stop lines.
/// </summary>
public sealed class TrafficCarContactTests : IDisposable
{
    private const float Lane = 2.4f;
    /// <summary>
    /// The length is along z here. Cars drive along x, so a box meant to line up with one on the
    /// road needs x and z swapped.
    /// </summary>
    private static readonly Vector3 CarSize = new(2f, 1.2f, 5f);
    private TrafficRig _rig = null!;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The limit is inclusive and the same both ways: 0.05 trips it and 0.049 does not, up or down.
    /// </summary>
    [Theory]
    [InlineData(null, 0.05f, true)]
    [InlineData(null, -0.05f, true)]
    [InlineData(null, 0.049f, false)]
    [InlineData(null, -0.049f, false)]
    [InlineData(Keys.DemolishionGameplay, 0.05f, true)]
    public void A_car_lifted_or_dropped_by_5_cm_bursts_into_flames_and_is_gone_a_second_later_without_points(string? mode, float height, bool finished)
    {
        _rig = TrafficRig.Open(mode);
        var car = _rig.Place(new Vector3(-50f, 0f, Lane));
        _rig.Frames(1);
        // Read before the car is moved, so that the case that stays intact can be compared with
        // it.
        var intact = car.rend!.Material;
        // Held by a kinematic body, the height is the one the car itself measures.
        car.GetComponent<Rigidbody>()!.IsKinematic = true;
        car.Transform.Position = car.Transform.Position with { Y = height };

        _rig.Frames(1);
        Assert.Equal(finished, car.collisionStopEverything);
        Assert.Equal(finished, car.fireExplosions!.ActiveSelf);
        Assert.Equal(finished ? car.carBodyMatDestroyed : intact, car.rend.Material);
        // Stops 0.1 s short of the lifetime, when the car must still exist; the 0.12 s below then
        // ends 0.02 s past it.
        _rig.Seconds(MoveObject.ExplodedLifetime - 0.1f);
        Assert.False(car.IsDestroyed);
        _rig.Seconds(0.12f);
        Assert.Equal(finished, car.IsDestroyed);
        Assert.Equal(0f, Manager.scorePoints);
        Assert.Equal(0f, Manager.scoreDemolishionPoints);
    }

    [Fact]
    public void A_car_dropped_onto_the_road_from_above_is_finished_before_it_lands()
    {
        _rig = TrafficRig.Open();
        // One unit up is far beyond the 5 cm limit, so the first frame already finishes the car.
        var car = _rig.Place(new Vector3(-50f, 1f, Lane));
        _rig.Frames(1);
        Assert.True(car.collisionStopEverything);
        Assert.True(car.stopMultipleCrash);
    }

    /// <summary>
    /// The limit is exclusive: 65 pays nothing and 66 pays once.
    /// </summary>
    [Theory]
    [InlineData(65f, false, 0)]
    [InlineData(66f, false, 1)]
    [InlineData(66f, true, 0)]
    public void Touching_a_car_in_the_race_blows_it_up_and_above_65_pays_a_close_pass_a_tenth_later_unless_the_race_ends(float speed,
        bool crashAtOnce, int passes)
    {
        _rig = TrafficRig.Open();
        _rig.Speed = speed;
        var car = _rig.Place(new Vector3(-50f, 0f, Lane));
        _rig.Frames(1);
        Assert.True(TouchFromTheSide(car));
        // Comes after the touch but before the delayed payment, which must then not arrive.
        if (crashAtOnce) _rig.Run.Crash();

        Assert.True(car.fireExplosions!.ActiveSelf);
        // The payment has to fall after the fourth frame from the touch and no later than the
        // sixth.
        _rig.Frames(4);
        Assert.Equal(0, _rig.ClosePasses);
        _rig.Frames(2);
        Assert.Equal(passes, _rig.ClosePasses);
        _rig.Seconds(MoveObject.ExplodedLifetime - 0.1f);
        Assert.True(car.IsDestroyed);
    }

    [Fact]
    public void A_solid_contact_that_lasts_pays_once()
    {
        _rig = TrafficRig.Open();
        _rig.Speed = 120f;
        var car = _rig.Place(new Vector3(-50f, 0f, Lane));
        _rig.Frames(1);
        Assert.True(TouchFromTheSide(car));

        // The box stays against the car well past the payment delay, so a second payment would
        // show up.
        _rig.Seconds(0.8f);

        Assert.Equal(1, _rig.ClosePasses);
    }

    /// <summary>
    /// Unlike a solid contact, an overlap counts again on each step, so five steps pay five times.
    /// It makes no difference which of the two colliders is the trigger.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 5)]
    [InlineData(false, 5)]
    public void An_overlap_with_a_trigger_pays_a_close_pass_for_every_physics_step_it_lasts(bool carIsTrigger, int steps)
    {
        _rig = TrafficRig.Open();
        _rig.Speed = 66f;
        var car = _rig.Place(new Vector3(-50f, 0f, Lane));
        _rig.Frames(1);
        if (carIsTrigger) car.GetComponent<BoxCollider>()!.IsTrigger = true;
        var player = _rig.Player(car.Transform.Position + Vector3.UnitY * 0.6f, CarSize, trigger: !carIsTrigger);

        _rig.Frames(steps);
        // Lifting the player away ends the overlap after exactly the given number of steps. The
        // half second that follows lets the delayed payments arrive and would reveal extra ones.
        player.Transform.Position += Vector3.UnitY * 100f;
        _rig.Seconds(0.5f);

        Assert.Equal(steps, _rig.ClosePasses);
        Assert.True(car.collisionStopEverything);
    }

    [Fact]
    public void A_car_that_may_not_change_lane_ignores_the_player()
    {
        _rig = TrafficRig.Open();
        _rig.Speed = 100f;
        var car = _rig.Place(new Vector3(-50f, 0f, Lane));
        // Set before the car's first frame. The same kind of overlap at this speed would otherwise
        // pay close passes.
        car.switchLine = false;
        _rig.Frames(1);
        _rig.Player(car.Transform.Position + Vector3.UnitY * 0.6f, CarSize, trigger: true);

        _rig.Seconds(0.5f);

        Assert.False(car.collisionStopEverything);
        Assert.Equal(0, _rig.ClosePasses);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_demolition_every_touched_car_pays_exactly_one_point_however_long_the_contact(bool driveThrough)
    {
        _rig = TrafficRig.Open(Keys.DemolishionGameplay, driveThrough);
        var cars = new[] { -40f, -60f, -80f }.Select(x => _rig.Place(new Vector3(x, 0f, Lane))).ToArray();
        _rig.Frames(1);
        Assert.All(cars, c => Assert.Equal(driveThrough, c.GetComponent<BoxCollider>()!.IsTrigger));

        // The box is 60 long and centred at x = -60, so it spans -90 to -30 and reaches all three
        // cars at once.
        var player = _rig.Player(new Vector3(-60f, 0.6f, Lane + 1.5f), new Vector3(60f, 1.2f, 2f));
        _rig.Frames(1);
        player.Transform.Position -= Vector3.UnitZ * 1.5f;
        // Keeps the contact going for many steps, with the cars burning but not yet gone, so
        // paying per step would give more than three points.
        _rig.Seconds(0.4f);

        Assert.Equal(3f, Manager.scoreDemolishionPoints);
        Assert.All(cars, c => Assert.True(c.stopMultipleCrashDemolishion && c.fireExplosions!.ActiveSelf && !c.IsDestroyed));
        // The cars are there after 0.4 s and gone after 0.55 s, so a car hit in demolition
        // disappears sooner than one that burns for ExplodedLifetime.
        _rig.Seconds(0.15f);
        Assert.All(cars, c => Assert.True(c.IsDestroyed));
        Assert.Equal(3f, Manager.scoreDemolishionPoints);
        Assert.Equal(0f, Manager.scorePoints);
    }

    /// <summary>
    /// The two ages lie on either side of the point where a car counts as settled: at 0.1 s it is
    /// removed, at 0.4 s it stops and stays.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.4f, false)]
    public void A_car_touching_a_stopped_car_vanishes_while_new_and_queues_once_settled(float age, bool vanishes)
    {
        _rig = TrafficRig.Open();
        var car = _rig.Place(new Vector3(-50f, 0f, Lane));
        _rig.Seconds(age);
        // The box is 5 long on x, so its near face is 4.9 - 2.5 = 2.4 units ahead of the car's
        // centre.
        var stopped = _rig.Box("Stopped car", car.Transform.Position + new Vector3(-4.9f, 0.6f, 0f), CarSize with { X = CarSize.Z, Z = CarSize.X }, MoveObject.CarStopTag);

        _rig.Frames(2);

        Assert.Equal(vanishes, car.IsDestroyed);
        if (vanishes) return;
        Assert.True(car.stopMassColliding && car.collisionStopEverything);
        Assert.Equal(MoveObject.CarStopTag, car.Tag);
        var body = car.GetComponent<Rigidbody>()!;
        Assert.True(body.IsKinematic);
        Assert.False(body.UseGravity);
        var x = car.Transform.Position.X;
        // A queued car does not set off again when the obstacle goes: its x must stay the same for
        // another second.
        Component.Destroy(stopped.GameObject);
        _rig.Seconds(1f);
        Assert.Equal(x, car.Transform.Position.X, 3);
    }

    [Fact]
    public void Settled_cars_queue_behind_a_car_stopped_at_the_line()
    {
        _rig = TrafficRig.Open();
        var first = _rig.Place(new Vector3(-60f, 0f, Lane));
        var second = _rig.Place(new Vector3(-50f, 0f, Lane));
        _rig.Frames(1);
        // The line is 7 units ahead of the first car and 17 ahead of the second, so the first
        // reaches it and the second comes up behind.
        _rig.Box(MoveObject.CarStopperName, new Vector3(-67f, 1f, Lane), new Vector3(1f, 2f, 3f), trigger: true);

        _rig.Seconds(3f);

        Assert.True(first.stopMassColliding);
        Assert.True(second.stopMassColliding);
        Assert.Equal(MoveObject.CarStopTag, second.Tag);
        // About one car length between the centres shows that the second stopped at the first car
        // and did not run into it or halt far back.
        Assert.InRange(second.Transform.Position.X - first.Transform.Position.X, 4f, 6f);
        Assert.False(first.IsDestroyed || second.IsDestroyed);
    }

    /// <summary>
    /// The stopper line holds a car of either age. The destroyer line removes only a new one, and a
    /// settled car passes with neither effect.
    /// </summary>
    [Theory]
    [InlineData(MoveObject.CarStopperName, 0.1f, false, true)]
    [InlineData(MoveObject.CarStopperName, 0.4f, false, true)]
    [InlineData(MoveObject.CarDestroyerName, 0.1f, true, false)]
    [InlineData(MoveObject.CarDestroyerName, 0.4f, false, false)]
    public void The_train_lines_stop_cars_and_clear_new_ones(string line, float age, bool vanishes, bool stops)
    {
        _rig = TrafficRig.Open();
        var car = _rig.Place(new Vector3(-50f, 0f, Lane));
        _rig.Seconds(age);
        _rig.Box(line, car.Transform.Position + Vector3.UnitY, new Vector3(1f, 2f, 3f), trigger: true);

        _rig.Frames(2);

        Assert.Equal(vanishes, car.IsDestroyed);
        Assert.Equal(stops, car.stopMassColliding);
    }

    [Fact]
    public void An_oncoming_car_honks_and_flashes_once_however_many_things_pass_before_it()
    {
        _rig = TrafficRig.Open();
        // An oncoming car drives toward positive x, so the signs ahead of it get a positive
        // offset.
        var car = _rig.Place(new Vector3(-150f, 0f, -Lane), sameDirection: false);
        _rig.Frames(1);
        int flashes = 0, horns = 0;
        bool lit = false, sounding = false;

        foreach (var ahead in new[] { 20f, 12f, 25f })
        {
            var thing = Sign(car, ahead);
            _rig.Seconds(0.6f, Watch);
            Component.Destroy(thing.GameObject);
            // This frame without a sign separates one obstacle from the next, so each arrives as a
            // new one.
            _rig.Frames(1, Watch);
        }

        Assert.True(car.blinkFront);
        Assert.Equal(1, flashes);
        Assert.Equal(1, horns);
        Assert.False(car.frontLights!.ActiveSelf);
        Assert.False(car.collisionStopEverything);
        return;

        void Watch()
        {
            // Counts only the change from off to on, so a flash or horn that lasts many frames
            // counts once. The previous state is updated after both checks.
            if (car.frontLights!.ActiveSelf && !lit) flashes++;
            if (car.audioSource!.IsPlaying && !sounding) horns++;
            lit = car.frontLights.ActiveSelf;
            sounding = car.audioSource.IsPlaying;
        }
    }

    [Fact]
    public void At_night_the_flash_puts_the_head_lamps_out_for_good()
    {
        _rig = TrafficRig.Open();
        // Night is set before the car is placed, and the car has its lamps on from its first
        // frame.
        _rig.Run.Weather_Night();
        var car = _rig.Place(new Vector3(-150f, 0f, -Lane), sameDirection: false);
        _rig.Frames(1);
        Assert.True(car.frontLights!.ActiveSelf);

        Sign(car, 20f);
        _rig.Frames(2);
        Assert.True(car.blinkFront && car.frontLights.ActiveSelf);
        // The end of the flash switches the lamps off and does not restore the night state; the
        // two seconds after it confirm that they stay off.
        _rig.Seconds(MoveObject.FlashTime);
        Assert.False(car.frontLights.ActiveSelf);
        _rig.Seconds(2f);
        Assert.False(car.frontLights.ActiveSelf);
    }

    [Fact]
    public void A_car_driving_the_players_way_never_honks()
    {
        _rig = TrafficRig.Open();
        var car = _rig.Place(new Vector3(-150f, 0f, Lane));
        _rig.Frames(1);
        // This car drives toward negative x, so -15 is in front of it, within the distances at
        // which an oncoming car reacts.
        Sign(car, -15f);

        _rig.Seconds(1f);

        Assert.False(car.blinkFront);
        Assert.False(car.audioSource!.IsPlaying);
    }

    /// <summary>A trigger post in the car's lane, this far along x from it: the car's ray sees it without running into it.</summary>
    private Rigidbody Sign(MoveObject car, float alongX) =>
        _rig.Box("Sign", car.Transform.Position + new Vector3(alongX, 1f, 0f), new Vector3(0.5f, 2f, 0.5f), trigger: true);

    /// <summary>Brings a kinematic "bike" box against the car's right side; true when it touched it, and only then.</summary>
    private bool TouchFromTheSide(MoveObject car)
    {
        // Half the car's width of 0.9, half the box's width of 1 and a gap of 0.5 put the box 2.4
        // from the car's centre. The later shift of 0.6 closes the gap and overlaps by 0.1.
        var clear = car.Transform.Position + new Vector3(0f, CarSize.Y / 2f, 0.9f + CarSize.X / 2f + 0.5f);
        var player = _rig.Player(clear, new Vector3(8f, CarSize.Y, CarSize.X));
        _rig.Frames(1);
        // A car already finished here was not finished by the touch, so the result is false and
        // the caller's assertion fails.
        if (car.collisionStopEverything) return false;
        player.Transform.Position -= Vector3.UnitZ * 0.6f;
        // The box moves in one step and the contact is found at the start of the next.
        for (var i = 0; i < 2 && !car.collisionStopEverything; i++) _rig.Frames(1);
        return car.collisionStopEverything;
    }
}
