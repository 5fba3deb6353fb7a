/*
 * Drives a car through jump and slow-down triggers and checks when they are used up, what they pay
 * and how long their dialogs stay. Each test opens its own EventsRoad, places a trigger, sends the
 * car past with PassThrough and lets time run with Wait. Being used up (showOnce) and being
 * rewarded are separate outcomes, so they are asserted separately. Jumps also depend on the car's
 * grounded flag, which the tests set by hand to stage take-off and landing.
 */
using VoxelDash.Game.Road;

namespace VoxelDash.Game.Tests.Road;

public class RoadTriggerTests
{
    /// <summary>
    /// Frames of slack on either side of an expected moment. Two frames of 0.02 s are 0.04 s, so
    /// assertions straddle a step instead of landing on it.
    /// </summary>
    private const int Margin = 2;

    [Theory]
    [InlineData(99f, 0f)]
    [InlineData(100f, 25f)]
    [InlineData(180f, 25f)]
    public void A_jump_trigger_is_used_up_by_the_first_contact_and_pays_from_100_once_the_car_has_landed(float speed, float paid)
    {
        using var road = EventsRoad.Open();
        var jump = road.Trigger<showDialog_JumpBonus>();
        road.Road.Car.grounded = false;
        road.PassThrough(speed);
        // Holds at 99 too: contact uses the trigger up even when the speed is too low to pay.
        Assert.True(jump.showOnce);
        road.Wait(0.5f);
        // Read after half a second in the air, so a payment made before landing would already be
        // included and the difference below would fail.
        var before = road.Score;
        road.Road.Car.grounded = true;
        road.Wait(0.1f + Margin * 0.02f);
        Assert.Equal(before + paid, road.Score);
        Assert.Equal(paid > 0f, road.Run.jumpBonus_dialog!.ActiveSelf);
        // Used up: a second jump through the same trigger pays nothing more than the driving does.
        road.Wait(2f);
        // Two seconds outlast the dialog's 1.5 s, so a dialog seen at the end could only come from
        // the second pass.
        var afterFirst = road.Score;
        road.Road.Car.grounded = false;
        road.PassThrough(speed);
        road.Road.Car.grounded = true;
        road.Wait(0.5f);
        // The pass itself may add a little for driving; a limit of 1 leaves room for that and
        // still rules out another 25.
        Assert.InRange(road.Score - afterFirst, 0f, 1f);
        Assert.False(road.Run.jumpBonus_dialog.ActiveSelf);
    }

    [Fact]
    public void A_landed_jump_shows_its_dialog_for_1_5_s_with_the_score_red_for_the_first_half_second()
    {
        using var road = EventsRoad.Open();
        road.Trigger<showDialog_JumpBonus>();
        road.Road.Car.grounded = false;
        road.PassThrough(120f);
        road.Road.Car.grounded = true;
        // The landing is seen on the next frame and paid 0.1 s later.
        road.Wait(0.02f + 0.1f - Margin * 0.02f);
        Assert.False(road.Run.jumpBonus_dialog!.ActiveSelf);
        road.Wait(Margin * 2 * 0.02f);
        Assert.True(road.Run.jumpBonus_dialog.ActiveSelf);
        Assert.True(road.Run.jumpbonus_shiny!.ActiveSelf);
        Assert.Equal(Manager.ScoreEventColor, road.ScoreColor);
        Assert.True(road.Sound.IsPlaying);
        road.Wait(0.5f);
        Assert.Equal(Manager.ScoreBasicColor, road.ScoreColor);
        road.Wait(1f - Margin * 2 * 0.02f);
        Assert.True(road.Run.jumpBonus_dialog.ActiveSelf);
        road.Wait(Margin * 2 * 0.02f);
        Assert.False(road.Run.jumpBonus_dialog.ActiveSelf);
    }

    [Theory]
    // crashed on landing, the race over while still in the air, in the air again when the check comes
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_jump_pays_nothing_when_the_car_crashed_the_race_ended_or_it_is_off_the_ground_at_the_check(bool crashed, bool raceOver,
        bool bouncedUp)
    {
        using var road = EventsRoad.Open();
        road.Trigger<showDialog_JumpBonus>();
        var car = road.Road.Car;
        car.grounded = false;
        road.PassThrough(130f);
        var before = road.Score;
        // The car is left ungrounded here, so the race ends before any landing.
        if (raceOver) road.Run.Crash();
        else
        {
            car.grounded = true;
            car.crash = crashed;
            // Two frames let the landing be noticed, yet end before the check 0.1 s later, so
            // lifting the car now makes that check find it airborne.
            road.Wait(0.04f);
            if (bouncedUp) car.grounded = false;
        }
        road.Wait(0.5f);
        Assert.False(road.Run.jumpBonus_dialog!.ActiveSelf);
        Assert.Equal(before, road.Score);
    }

    [Fact]
    public void Only_the_players_car_sets_a_trigger_off()
    {
        using var road = EventsRoad.Open();
        var jump = road.Trigger<showDialog_JumpBonus>();
        // Speed and trigger are the same in both passes, leaving the tag as the sole difference.
        road.PassThrough(150f, tag: "Untagged");
        Assert.False(jump.showOnce);
        road.PassThrough(150f);
        Assert.True(jump.showOnce);
    }

    [Fact]
    public void A_slow_down_sign_passed_at_64_stays_armed_and_warns_for_1_s_when_passed_at_65()
    {
        using var road = EventsRoad.Open();
        var sign = road.Trigger<showDialog_SlowDown>();
        road.PassThrough(64f);
        Assert.False(sign.showOnce);
        Assert.False(road.Run.slowdown_dialog!.ActiveSelf);
        Assert.False(road.Sound.IsPlaying);

        road.PassThrough(65f);
        var before = road.Score;
        Assert.True(sign.showOnce);
        Assert.True(road.Run.slowdown_dialog.ActiveSelf);
        Assert.True(road.Sound.IsPlaying);
        // Passing it took 0.1 s of the warning's second.
        road.Wait(0.9f - Margin * 0.02f);
        Assert.True(road.Run.slowdown_dialog.ActiveSelf);
        road.Wait(Margin * 2 * 0.02f);
        Assert.False(road.Run.slowdown_dialog.ActiveSelf);
        Assert.Equal(before, road.Score);

        // 90 is over the limit, so the silence comes from the sign being used up and not from the
        // speed.
        road.PassThrough(90f);
        Assert.False(road.Run.slowdown_dialog.ActiveSelf);
    }

    [Theory]
    [InlineData(120f, true)]
    [InlineData(90f, true)]
    [InlineData(50f, false)]
    public void Demolition_uses_the_triggers_up_but_never_presents_them(float speed, bool signUsed)
    {
        using var road = EventsRoad.Open(demolition: true);
        var jump = road.Trigger<showDialog_JumpBonus>();
        var sign = road.Trigger<showDialog_SlowDown>();
        // Taken before the pass, so the exact comparison at the end covers the driving as well as
        // the triggers.
        var before = road.Score;
        road.PassThrough(speed);
        // Well past the 0.1 s after landing at which a race jump would pay.
        road.Wait(0.3f);
        Assert.True(jump.showOnce);
        Assert.Equal(signUsed, sign.showOnce);
        Assert.False(road.Run.jumpBonus_dialog!.ActiveSelf);
        Assert.False(road.Run.slowdown_dialog!.ActiveSelf);
        Assert.False(road.Sound.IsPlaying);
        Assert.Equal(before, road.Score);
    }
}
