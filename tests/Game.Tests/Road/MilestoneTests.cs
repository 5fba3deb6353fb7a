/*
 * Checks the distance milestones: points and a coloured score at once, an unlock two seconds later
 * if it is new, then the end of the dialog. The tests open an EventsRoad, bring Manager.distance
 * to a milestone and step along the timeline, looking shortly before and after a change is due.
 * Two memories decide the outcome: a flag on the run manager such as dist1KM, which stops a repeat
 * within one scene, and a key in the settings store, which outlives the scene and stops a second
 * unlock.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

public class MilestoneTests
{
    /// <summary>
    /// Frames kept on either side of a timed change: at 0.02 s a frame, a change due at 2 s is
    /// checked at 1.96 s and again at 2.04 s.
    /// </summary>
    private const int Margin = 2;

    /// <summary>
    /// The columns are kilometre, first text, points, store key, marker stored under it, unlock
    /// text and event name. Points are five per kilometre up to 20, so 15 gives 75, but 50 pays
    /// 500.
    /// </summary>
    public static TheoryData<int, string, int, string, string, string, string> Rows => new()
    {
        { 1, "1KM!\n+5 POINTS", 5, Keys.UnlockedWheelie, "uwh", "NOS UNLOCKED!", "unlocked_nos" },
        { 2, "2KM!\n+10 POINTS", 10, Keys.UnlockedHandbrake, "uha", "HANDBRAKE UNLOCKED!", "unlocked_handbrake" },
        { 5, "5KM!\n+25 POINTS", 25, "Skin_Trucker_Unlocked", "sk_16", "TRUCKER UNLOCKED!", "unlocked_inrace_trucker" },
        { 10, "10KM!\n+50 POINTS", 50, "Skin_Robber_Unlocked", "sk_7", "ROBBER UNLOCKED!", "unlocked_inrace_robber" },
        { 15, "15KM!\n+75 POINTS", 75, "Skin_Prostitute_Unlocked", "sk_10", "CHICK UNLOCKED!", "unlocked_inrace_chick" },
        { 20, "20KM!\n+100 POINTS", 100, "Skin_Emo_Unlocked", "sk_31", "EMO UNLOCKED!", "unlocked_inrace_emo" },
        { 50, "50KM!\n+500 POINTS", 500, "Skin_Firefighter_Unlocked", "sk_15", "FIREFIGHTER UNLOCKED!", "unlocked_inrace_firefighter" },
    };

    /// <summary>
    /// Inactive children are included because the text is also read after the dialog has closed.
    /// </summary>
    private static Text DialogText(EventsRoad road) => road.Run.slowdown_1KM!.GetComponentInChildren<Text>(includeInactive: true)!;

    /// <summary>Puts the distance on the milestone and runs the frame that starts it.</summary>
    private static void Reach(EventsRoad road, int km)
    {
        // Being 0.003 km short is near enough, since the distance is rounded to two decimals:
        // 0.997 counts as 1.00 and 49.997 as 50.00.
        Manager.distance = km - 0.003f;
        road.Wait(0.02f);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_first_time_a_milestone_shows_its_points_for_2_s_then_its_unlock_for_2_s(int km, string first, int points, string key,
        string marker, string unlockText, string eventName)
    {
        using var road = EventsRoad.Open();
        var before = road.Score;
        Reach(road, km);
        var dialog = road.Run.slowdown_1KM!;
        Assert.True(dialog.ActiveSelf);
        Assert.Equal(first, DialogText(road).Value);
        Assert.Equal(before + points, road.Score, 3);
        Assert.Equal(Manager.ScoreEventColor, road.ScoreColor);
        Assert.True(road.Sound.IsPlaying);

        // Up to this check at 1.96 s the points are paid but nothing is unlocked or logged; the
        // unlock text, its marker, its event and the normal score colour come together at 2 s.
        road.Wait(2f - Margin * 0.02f);
        Assert.Equal(first, DialogText(road).Value);
        Assert.False(SettingsStore.Has(key));
        Assert.DoesNotContain(eventName, road.Road.Events);
        road.Wait(Margin * 2 * 0.02f);
        Assert.Equal(unlockText, DialogText(road).Value);
        Assert.Equal(marker, SettingsStore.ReadString(key));
        Assert.Single(road.Road.Events, eventName);
        Assert.Equal(Manager.ScoreBasicColor, road.ScoreColor);

        // This wait ends at 1.96 + 0.08 + 1.92 = 3.96 s and the next at 4.04 s, either side of the
        // dialog's end at 4 s.
        road.Wait(2f - Margin * 2 * 0.02f);
        Assert.True(dialog.ActiveSelf);
        road.Wait(Margin * 2 * 0.02f);
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(before + points, road.Score, 3);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_milestone_whose_unlock_is_stored_shows_only_its_points_for_2_s_and_logs_nothing(int km, string first, int points, string key,
        string marker, string unlockText, string eventName)
    {
        // With the marker already stored there is no second step, so the dialog closes at 2 s
        // instead of 4 s. The points are paid all the same.
        using var road = EventsRoad.Open(store: () => SettingsStore.WriteString(key, marker));
        var before = road.Score;
        Reach(road, km);
        Assert.Equal(first, DialogText(road).Value);
        road.Wait(2f - Margin * 0.02f);
        Assert.True(road.Run.slowdown_1KM!.ActiveSelf);
        Assert.Equal(Manager.ScoreEventColor, road.ScoreColor);
        road.Wait(Margin * 2 * 0.02f);
        Assert.False(road.Run.slowdown_1KM.ActiveSelf);
        Assert.Equal(Manager.ScoreBasicColor, road.ScoreColor);
        Assert.NotEqual(unlockText, DialogText(road).Value);
        Assert.DoesNotContain(eventName, road.Road.Events);
        Assert.Equal(before + points, road.Score, 3);
    }

    [Theory]
    [InlineData(1, RaceHud.NitroName)]
    [InlineData(2, RaceHud.HandbrakeName)]
    public void The_nos_and_handbrake_buttons_appear_when_their_unlock_text_does(int km, string button)
    {
        using var road = EventsRoad.Open();
        var shown = km == 1 ? road.Run.button_wheelie! : road.Run.button_handbrake!;
        Assert.Equal(button, shown.Name);
        Assert.False(shown.ActiveSelf);
        Reach(road, km);
        road.Wait(2f - Margin * 0.02f);
        Assert.False(shown.ActiveSelf);
        road.Wait(Margin * 2 * 0.02f);
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void The_unlock_step_plays_the_unlock_clip()
    {
        // The road is silent when the milestone starts, so the sound heard at 2.04 s belongs to
        // the unlock step and its clip.
        using var road = EventsRoad.Open(clips: m => m.sound_unlockeWheelie = EventsRoad.Unlocked);
        Reach(road, 1);
        Assert.False(road.Sound.IsPlaying);
        road.Wait(2f + Margin * 0.02f);
        Assert.True(road.Sound.IsPlaying);
    }

    [Fact]
    public void A_milestone_pays_and_shows_once_however_many_frames_the_distance_rounds_to_it()
    {
        using var road = EventsRoad.Open(store: () => SettingsStore.WriteString(Keys.UnlockedWheelie, Keys.UnlockedWheelieMarker));
        var before = road.Score;
        Manager.distance = 0.996f;
        // Three seconds at a walking pace stay within the 1.00 km rounding and outlast the dialog.
        road.Road.Drive(1f, EventsRoad.Frames(3f));
        // The milestone is still due after three seconds; dist1KM is what keeps it from paying
        // again. A speed of 1 is too low to earn points, so the score rises by 5 and no more.
        Assert.Equal(1, road.Run.MilestoneDue);
        Assert.True(road.Run.dist1KM);
        Assert.False(road.Run.slowdown_1KM!.ActiveSelf);
        Assert.Equal(before + 5f, road.Score, 3);
    }

    [Fact]
    public void Driving_at_100_through_the_first_kilometre_starts_the_milestone_on_the_way()
    {
        using var road = EventsRoad.Open(store: () => SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker));
        // 0.0277 km a second: 0.994 km after half a second, 0.997 km a tenth later.
        Manager.distance = 0.98f;
        road.Road.Drive(100f, EventsRoad.Frames(0.5f));
        Assert.False(road.Run.dist1KM);
        road.Road.Drive(100f, EventsRoad.Frames(0.1f));
        Assert.True(road.Run.dist1KM);
        Assert.Equal("1KM!\n+5 POINTS", DialogText(road).Value);
        Assert.True(road.Run.slowdown_1KM!.ActiveSelf);
    }

    [Fact]
    public void The_next_scene_visit_shows_a_milestone_again_but_unlocks_nothing_twice()
    {
        using var road = EventsRoad.Open();
        Reach(road, 1);
        road.Wait(4.2f);
        road.Road.Host.World.Scenes.LoadAsync(SceneContract.Desert);
        road.Road.Host.RunFrames(3);
        // The reload creates a new run manager with its flag clear, so it has to be fetched again;
        // the one taken before belongs to the old scene.
        var again = Manager.Instance!;
        Assert.False(again.dist1KM);
        Manager.distance = 1f;
        road.Road.Host.RunFrames(1);
        Assert.True(again.dist1KM);
        Assert.True(again.slowdown_1KM!.ActiveSelf);
        // The unlock is stored by now, so this dialog lasts 2 s and not 4 s.
        road.Road.Host.RunFrames(EventsRoad.Frames(2.1f));
        Assert.False(again.slowdown_1KM.ActiveSelf);
        Assert.Single(road.Road.Events, "unlocked_nos");
    }

    [Fact]
    public void A_milestone_that_turns_the_score_back_while_a_close_pass_is_red_wins_until_the_close_pass_turns_it_back_itself()
    {
        using var road = EventsRoad.Open();
        Reach(road, 1);
        road.Wait(1.8f);
        // The close pass begins about 1.8 s into the milestone, and both write the same score
        // colour. The last writer wins, even while the close pass text is still showing.
        road.Run.AddPoints_ClosePass();
        Assert.Equal(Manager.ScoreEventColor, road.ScoreColor);
        // The milestone's unlock step at 2 s writes the normal colour over the close pass's red.
        road.Wait(0.2f + Margin * 0.02f);
        Assert.Equal(Manager.ScoreBasicColor, road.ScoreColor);
        Assert.True(road.Run.closePassText!.ActiveSelf);
    }

    [Fact]
    public void A_demolition_drive_never_counts_milestones()
    {
        using var road = EventsRoad.Open(demolition: true);
        // In a race this distance would start the first milestone on the next frame, as the test
        // of the next scene visit shows.
        Manager.distance = 1f;
        road.Wait(0.1f);
        Assert.False(road.Run.dist1KM);
        Assert.False(road.Run.slowdown_1KM!.ActiveSelf);
        Assert.False(SettingsStore.Has(Keys.UnlockedWheelie));
    }
}
