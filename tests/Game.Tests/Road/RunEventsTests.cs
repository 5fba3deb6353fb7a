/*
 * Checks the timed sequences a run starts for its events: the points, the score colour, the
 * dialogs or texts and the clip played. Tests call the run's event methods directly, so no
 * triggers or traffic are needed, and then step through the sequence with Until, asserting just
 * before and just after each change. Sequences overlap freely and share one score colour and one
 * text per event, so several tests pin down which of them wins. The sound tests load a single clip
 * at a time and listen for whether anything plays.
 */
using VoxelDash.Game.Road;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Tests.Road;

public class RunEventsTests
{
    /// <summary>
    /// Two frames of slack, so that a change falls between two assertions and not on the frame of
    /// either.
    /// </summary>
    private const int Margin = 2;

    /// <summary>Lets the run reach a moment a couple of frames before (or after) a step of a sequence.</summary>
    private static void Until(EventsRoad road, ref int elapsed, float seconds, int offset)
    {
        // The seconds are measured from the start of the test's sequence, not from the last call.
        // At 0.02 s a frame, 0.5 s with offset -2 is frame 23; a following call with +2 aims at
        // frame 27 and drives the 4 frames between. Moments must therefore be asked for in rising
        // order, or the difference turns negative.
        var frame = EventsRoad.Frames(seconds) + offset;
        road.Road.Drive(0f, frame - elapsed);
        elapsed = frame;
    }

    [Fact]
    public void A_close_pass_pays_at_once_reddens_the_score_for_half_a_second_and_shows_its_text_for_one_and_a_half()
    {
        using var road = EventsRoad.Open();
        var before = road.Score;
        road.Run.AddPoints_ClosePass();
        // No frame has run since the call, so the points are added by the call itself and not by a
        // later step.
        Assert.Equal(before + 20f, road.Score);
        Assert.True(road.Run.closePassText!.ActiveSelf);
        Assert.Equal(Manager.ScoreEventColor, road.ScoreColor);
        Assert.True(road.Run.closepass_shiny!.ActiveSelf);

        var elapsed = 0;
        Until(road, ref elapsed, 0.5f, -Margin);
        Assert.Equal(Manager.ScoreEventColor, road.ScoreColor);
        Until(road, ref elapsed, 0.5f, Margin);
        Assert.Equal(Manager.ScoreBasicColor, road.ScoreColor);
        Until(road, ref elapsed, 1.5f, -Margin);
        Assert.True(road.Run.closePassText.ActiveSelf);
        Until(road, ref elapsed, 1.5f, Margin);
        Assert.False(road.Run.closePassText.ActiveSelf);
        // Repeated at the end to show that the rest of the sequence pays nothing more.
        Assert.Equal(before + 20f, road.Score);
    }

    [Fact]
    public void Of_two_close_passes_the_first_to_finish_hides_the_text_and_each_pays()
    {
        using var road = EventsRoad.Open();
        var before = road.Score;
        road.Run.AddPoints_ClosePass();
        var elapsed = 0;
        Until(road, ref elapsed, 1f, 0);
        // The second pass starts at 1 s, so its own red ends at 1.5 s and its text would be due to
        // go at 2.5 s. The first pass hides the shared text at 1.5 s all the same.
        road.Run.AddPoints_ClosePass();
        Assert.Equal(before + 40f, road.Score);
        Assert.Equal(Manager.ScoreEventColor, road.ScoreColor);
        // The first one's end hides the text while the second is still under way.
        Until(road, ref elapsed, 1.5f, Margin);
        Assert.False(road.Run.closePassText!.ActiveSelf);
        Assert.Equal(Manager.ScoreBasicColor, road.ScoreColor);
        // Beyond the second pass's end at 2.5 s: its own hiding step finds the text already hidden
        // and must leave it so.
        Until(road, ref elapsed, 3f, Margin);
        Assert.False(road.Run.closePassText.ActiveSelf);
    }

    [Fact]
    public void The_sequence_that_reaches_its_colour_step_last_decides_the_score_colour()
    {
        using var road = EventsRoad.Open();
        road.Run.AddPoints_ClosePass();
        var elapsed = 0;
        Until(road, ref elapsed, 0.3f, 0);
        road.Run.AddPoints_Coins();
        // The close pass turns the score back at 0.5 s, though the coin's red would last to 0.65 s.
        Until(road, ref elapsed, 0.5f, Margin);
        Assert.Equal(Manager.ScoreBasicColor, road.ScoreColor);
        // Starts at about 0.54 s and would keep the score red until about 1.04 s, but the coin's
        // pending step at 0.65 s turns it back first.
        road.Run.AddPoints_ClosePass();
        Until(road, ref elapsed, 0.65f, Margin);
        Assert.Equal(Manager.ScoreBasicColor, road.ScoreColor);
    }

    [Fact]
    public void A_coin_pays_ten_reddens_the_score_for_0_35_s_and_leaves_its_pickup_effect_on()
    {
        using var road = EventsRoad.Open();
        var before = road.Score;
        road.Run.AddPoints_Coins();
        Assert.Equal(before + 10f, road.Score);
        Assert.True(road.Run.coinsParticle!.ActiveSelf);
        var elapsed = 0;
        Until(road, ref elapsed, 0.35f, -Margin);
        Assert.Equal(Manager.ScoreEventColor, road.ScoreColor);
        Until(road, ref elapsed, 0.35f, Margin);
        Assert.Equal(Manager.ScoreBasicColor, road.ScoreColor);
    }

    [Fact]
    public void A_demolition_hit_counts_one_car_and_flashes_the_demolition_score_red_then_white_leaving_the_race_score_alone()
    {
        using var road = EventsRoad.Open(demolition: true);
        // Kept from before the hit, because the race score's colour must come through the
        // demolition flash unchanged.
        var raceColor = road.ScoreColor;
        // The car count is a static field and may carry a value over, so the test compares the
        // difference and not a fixed total.
        var (cars, score) = (Manager.scoreDemolishionPoints, road.Score);
        road.Run.AddPoints_Demolishion();
        var text = road.Run.scoreDemolishionText!;
        Assert.Equal(cars + 1f, Manager.scoreDemolishionPoints);
        Assert.Equal(score, road.Score);
        Assert.Equal(Manager.ScoreEventColor, text.Color);
        var elapsed = 0;
        Until(road, ref elapsed, 0.25f, -Margin);
        Assert.Equal(Manager.ScoreEventColor, text.Color);
        Until(road, ref elapsed, 0.25f, Margin);
        Assert.Equal(Manager.DemolitionScoreColor, text.Color);
        Assert.Equal(raceColor, road.ScoreColor);
    }

    [Fact]
    public void The_cool_driver_photo_flashes_for_a_tenth_then_pays_forty_inside_its_sequence()
    {
        using var road = EventsRoad.Open();
        var before = road.Score;
        road.Run.CoolDriverFake();
        Assert.True(road.Run.cooldriver_dialog!.ActiveSelf);
        Assert.True(road.Run.speedlimit_flash!.ActiveSelf);
        // Unlike the close pass and the coin, this event neither pays nor reddens when called;
        // both wait for the flash to end.
        Assert.Equal(before, road.Score);
        Assert.NotEqual(Manager.ScoreEventColor, road.ScoreColor);

        var elapsed = 0;
        // Flash off, 40 points and red all arrive at 0.1 s. The red then ends at 0.5 s from the
        // start, so it lasts 0.4 s, and the dialog closes at 0.9 s.
        Until(road, ref elapsed, 0.1f, Margin);
        Assert.False(road.Run.speedlimit_flash.ActiveSelf);
        Assert.Equal(before + 40f, road.Score);
        Assert.Equal(Manager.ScoreEventColor, road.ScoreColor);
        Until(road, ref elapsed, 0.5f, -Margin);
        Assert.Equal(Manager.ScoreEventColor, road.ScoreColor);
        Until(road, ref elapsed, 0.5f, Margin);
        Assert.Equal(Manager.ScoreBasicColor, road.ScoreColor);
        Until(road, ref elapsed, 0.9f, -Margin);
        Assert.True(road.Run.cooldriver_dialog.ActiveSelf);
        Until(road, ref elapsed, 0.9f, Margin);
        Assert.False(road.Run.cooldriver_dialog.ActiveSelf);
        Assert.Equal(before + 40f, road.Score);
    }

    [Fact]
    public void The_jump_points_for_a_scene_control_come_without_a_presentation()
    {
        using var road = EventsRoad.Open();
        var before = road.Score;
        road.Run.AddPoints_JumpBonus();
        // The same 25 as a landed jump, but paid at once, with no wait for a landing.
        Assert.Equal(before + 25f, road.Score);
        Assert.False(road.Run.jumpBonus_dialog!.ActiveSelf);
        Assert.False(road.Sound.IsPlaying);
    }

    [Fact]
    public void The_normal_score_colour_is_the_one_the_score_starts_with()
    {
        using var road = EventsRoad.Open();
        Assert.Equal(Manager.ScoreBasicColor, road.ScoreColor);
        // A different colour is set first, so that the reset has something to undo.
        road.Run.scoreText!.Color = Color.Red;
        road.Run.scoreTextColorBasic();
        // Compared with literal numbers, because a check against the constant would still pass if
        // the constant were changed.
        Assert.Equal(new Color(0.917f, 0.862f, 0.254f, 1f), road.ScoreColor);
    }

    public static TheoryData<string, string, bool> EventSounds()
    {
        var data = new TheoryData<string, string, bool>();
        var heard = new Dictionary<string, string>
        {
            ["close pass"] = "survived", ["coin"] = "jump bonus", ["cool driver"] = "photo", ["slow down"] = "slow down", ["milestone"] = "jump bonus",
        };
        // Five happenings times five clips give 25 rows, and each happening expects sound in
        // exactly one of its rows. The "unlocked" rows expect silence throughout, since none of
        // these events uses that clip.
        foreach (var (happening, clip) in heard)
            foreach (var only in new[] { "survived", "jump bonus", "slow down", "unlocked", "photo" })
                data.Add(happening, only, only == clip);
        return data;
    }

    [Theory]
    [MemberData(nameof(EventSounds))]
    public void Each_event_plays_its_own_clip_at_once(string happening, string onlyClip, bool heard)
    {
        using var road = EventsRoad.Open(clips: m => SetOnly(m, onlyClip));
        // The milestone is the default arm, so a misspelt happening would run it instead of
        // failing.
        Action start = happening switch
        {
            "close pass" => road.Run.AddPoints_ClosePass,
            "coin" => road.Run.AddPoints_Coins,
            "cool driver" => road.Run.CoolDriverFake,
            "slow down" => road.Run._showDialog_SlowDown,
            _ => () =>
            {
                // A milestone has no method to call: the distance is moved to 1 and one frame is
                // run so that the run can notice it.
                Manager.distance = 1f;
                road.Wait(0.02f);
            },
        };
        start();
        // With one slot filled, sound proves that the event uses that slot, and silence that it
        // uses another.
        Assert.Equal(heard, road.Sound.IsPlaying);
    }

    [Fact]
    public void A_demolition_hit_plays_the_survived_clip()
    {
        using var road = EventsRoad.Open(demolition: true, clips: m => m.sound_survived = EventsRoad.Survived);
        road.Run.AddPoints_Demolishion();
        Assert.True(road.Sound.IsPlaying);
    }

    private static void SetOnly(Manager m, string clip)
    {
        // The same clip goes into whichever slot is named and the rest become null, so slots are
        // told apart by being filled and not by what they hold.
        AudioClip? Pick(string name) => name == clip ? EventsRoad.Survived : null;
        m.sound_survived = Pick("survived");
        m.sound_jumpbonus = Pick("jump bonus");
        m.sound_slowdown = Pick("slow down");
        m.sound_unlockeWheelie = Pick("unlocked");
        m.sound_photo = Pick("photo");
    }
}
