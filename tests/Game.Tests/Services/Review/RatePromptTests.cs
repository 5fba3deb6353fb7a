/*
 * Plays scripted visits to the garage and checks when the game asks for a rating, and in which
 * form. Returning seeds the stored play time, launch count and earlier answers before the game
 * boots, then RaceAndBack drives a race and the return that triggers the question. Without the
 * in-app review switch the outcome is the rate panel, seen through its visibility, its analytics
 * events and the keys it stores. With the switch on it is a review flow, which ScriptedReview
 * counts in place of the platform's service.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.Services.Review;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Garage;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Services.Review;

/// <summary>
/// The rating prompts in the shipped garage: a race played, the player back from the road's pause
/// panel, and the garage asking (or not) by play time, launch count and the stored answers.
/// </summary>
public sealed class RatePromptTests
{
    /// <summary>A returning player races, pauses and goes back to the garage.</summary>
    private const string RaceAndBack = """
        click play
        click race
        click RaceModeButton
        until-scene Desert
        wait 2
        click ButtonPause
        click garage
        until-scene Garage
        wait 1
        """;

    /// <summary>A player with the minutes played, on their <paramref name="launch"/>-th launch (the launch counts itself at boot).</summary>
    private static void Returning(int minutes, int launch, params string[] present)
    {
        // The boot adds one to the stored launch count, so a test for launch 3 stores 2 and the
        // game then runs with 3.
        SettingsStore.WriteInt(Keys.TimeInGame, minutes);
        SettingsStore.WriteInt(Keys.TimesLaunched, launch - 1);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        // Only the presence of these keys matters to the prompts, so an arbitrary text will do.
        foreach (var key in present) SettingsStore.WriteString(key, "x");
    }

    [Fact]
    public void After_five_minutes_of_play_the_garage_a_player_comes_back_to_opens_the_rate_panel_once_and_its_later_button_closes_it()
    {
        using var game = new GarageGame(() => Returning(5, 1));
        Assert.False(game.Shown(GarageScene.RatePanelName)); // never on the first visit of a launch
        // Play returns 0 when the script has run through, so a click or scene that fails is caught
        // here and not in the checks below.
        Assert.Equal(0, game.Play(RaceAndBack));

        Assert.True(game.Shown(GarageScene.RatePanelName));
        Assert.Equal(Keys.RateWasOpenedMarker, SettingsStore.ReadString(Keys.RateWasOpened));
        Assert.Equal(1, game.Events.Count(e => e == EventNames.PanelRate));
        Assert.Equal(GaragePanel.Rate, game.Back.OpenPanel);
        game.Play("click RateLaterButton");
        Assert.False(game.Shown(GarageScene.RatePanelName));
        Assert.True(game.Shown(garage.StartPanelContentName));
        Assert.Contains(EventNames.PanelRateLater, game.Events);

        // The second return still belongs to launch 1. The first prompt is marked as opened and
        // the second is not due before launch 3, so the event count stays at 1.
        game.Play(RaceAndBack);
        Assert.False(game.Shown(GarageScene.RatePanelName)); // one launch prompt per launch count step
        Assert.Equal(1, game.Events.Count(e => e == EventNames.PanelRate));
    }

    /// <summary>
    /// Columns: label, minutes played, launch number, keys already stored, prompts expected, keys
    /// that must be stored afterwards. Four minutes is too little, while the test above gets its
    /// prompt at five. The second prompt is due from launch 3 and the third from launch 6, so on
    /// launch 7 with only the first one opened, both come on the same return.
    /// </summary>
    public static TheoryData<string, int, int, string[], int, string[]> Launches() => new()
    {
        { "too little play", 4, 1, [], 0, [] },
        { "already rated", 30, 9, [Keys.AlreadyRated], 0, [] },
        { "updates prevented", 30, 9, [Keys.PreventUpdateRating], 0, [] },
        { "second prompt on the third launch", 10, 3, [Keys.RateWasOpened], 1, [Keys.RateWasOpened2] },
        { "second not due on the second launch", 10, 2, [Keys.RateWasOpened], 0, [] },
        { "second and third at once on a later launch", 10, 7, [Keys.RateWasOpened], 2, [Keys.RateWasOpened2, Keys.RateWasOpened3] },
        { "third on the sixth launch", 10, 6, [Keys.RateWasOpened, Keys.RateWasOpened2], 1, [Keys.RateWasOpened3] },
        { "none after the third", 10, 40, [Keys.RateWasOpened, Keys.RateWasOpened2, Keys.RateWasOpened3], 0, [] },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void Later_prompts_follow_the_launch_count_and_the_stored_answers(string when, int minutes, int launches, string[] present, int prompts, string[] written)
    {
        using var game = new GarageGame(() => Returning(minutes, launches, present));
        game.Play(RaceAndBack);
        // Counts events because panel visibility can't tell two prompts from one when both are due
        // together.
        Assert.True(prompts == game.Events.Count(e => e == EventNames.PanelRate), $"{when}: {game.Events.Count(e => e == EventNames.PanelRate)} prompts");
        foreach (var key in written) Assert.True(SettingsStore.Has(key), $"{when}: {key} not stored");
        // Confirms that boot raised the seeded count by exactly one and that coming back from a
        // race is not counted as a launch.
        Assert.Equal(launches, SettingsStore.ReadInt(Keys.TimesLaunched));
    }

    [Fact]
    public void Under_the_in_app_review_switch_the_menu_has_no_rate_button_and_the_prompt_is_the_review_sheet()
    {
        using var game = new GarageGame(() => Returning(5, 1), new() { [RemoteKeys.Inappreview] = true });
        var review = new ScriptedReview();
        // Must be set before the race is played, because the return to the garage is what requests
        // the review.
        Platform.Services.Review.ReviewServices.Current = review;
        Assert.False(game.Shown(GarageScene.RateButtonName));
        game.Play(RaceAndBack);
        // ScriptedReview posts its answers to the main thread queue, so frames have to run before
        // the request completes, the launch follows and the manager finishes.
        game.RunSeconds(0.5f);

        Assert.False(game.Shown(GarageScene.RatePanelName));
        Assert.Contains(EventNames.PanelRateInapp, game.Events);
        // One request followed by one launch: the flow got its review info and went on to show the
        // sheet.
        Assert.Equal((1, 1), (review.Requests, review.Launches));
        Assert.False(InAppReviewManager.Instance!.Running);
    }

    /// <summary>
    /// Two unlocks in one run must lead to a single request, and that one only after the delay.
    /// </summary>
    [Fact]
    public void Under_the_switch_an_unlock_asks_for_the_review_sheet_two_seconds_later_once_per_run()
    {
        using var game = new GarageGame(() =>
        {
            // Both earned before but never unlocked here: their buttons unlock at once.
            SettingsStore.WriteString(Keys.SuperbikeUnlocked, Keys.SuperbikeUnlockedMarker);
            SettingsStore.WriteString(Keys.PoliceUnlocked, "pbun");
        }, new() { [RemoteKeys.Inappreview] = true });
        var review = new ScriptedReview();
        Platform.Services.Review.ReviewServices.Current = review;
        // Waits 1.5 seconds after the purchase, short of the two-second delay, so the unlock is
        // already stored but no request has been made yet.
        game.Play("click play\nclick right\nclick buyCar\nwait 1.5");
        Assert.Equal(1, SettingsStore.ReadInt(Keys.CarFlagHummerH2));
        Assert.Equal(0, review.Requests);
        // The first wait brings the time since the first unlock to at least 2.5 seconds, so its
        // request is made. The last one gives the second unlock 3 seconds, enough for another
        // request to show up if the once-per-run rule failed.
        game.Play("wait 1\nclick right\nclick buyCar\nwait 3");
        Assert.Equal(1, SettingsStore.ReadInt(Keys.CarFlagFordShelby));
        Assert.Equal(1, review.Requests);
        Assert.Equal(1, game.Events.Count(e => e == EventNames.PanelRateInapp));
    }
}
