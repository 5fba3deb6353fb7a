/*
 * Plays the race in a RaceWindow and takes pictures of its screens, with assertions on the state
 * behind them. After a change, two or three frames run before the shot so that the picture shows
 * the new state. The car has already been driving when the window is handed over, which the first
 * test checks by its distance.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Game.Road;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.UI;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Road;

public sealed class ManagerWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void The_race_shows_distance_and_score_then_the_options_panel_and_the_end_screen()
    {
        using var race = new RaceWindow(output);
        Assert.True(Manager.distance >= 0.05f, "the car never got going");
        var run = Manager.Instance!;
        // No frame runs between reading the label and the distance, so the two must agree to both
        // decimals.
        Assert.Equal(run.distanceText!.Value, $"{Manager.distance:f2} KM");
        race.Shot("race-hud.png");

        run.openOptionsPanel();
        race.Host.RunFrames(2);
        Assert.True(run.optionsPanel!.ActiveSelf);
        race.Shot("race-options.png");

        // Closing the panel first ends the pause, so the crash happens in a running race.
        run.closeOptionsPanel();
        run.Crash();
        race.Host.RunFrames(2);
        race.Shot("race-end.png");
    }

    [WindowFact]
    public void The_reset_of_progress_asks_over_the_options_panel_and_then_says_it_is_done()
    {
        using var race = new RaceWindow(output);
        var run = Manager.Instance!;
        run.openOptionsPanel();
        var panel = run.optionsPanel!.Transform;
        panel.FindDeep(RunPanels.ResetButtonName)!.GetComponent<Button>()!.Click();
        race.Host.RunFrames(2);
        race.Shot("race-reset-question.png");
        panel.FindDeep(RunPanels.ResetConfirmName)!.GetComponent<Button>()!.Click();
        race.Host.RunFrames(2);
        // ActiveInHierarchy also needs the parents to be active, so the message must stand on a
        // panel that is still open.
        Assert.True(panel.FindDeep(RunPanels.ResetDoneName)!.GameObject.ActiveInHierarchy);
        race.Shot("race-reset-done.png");
    }

    [WindowFact]
    public void The_day_night_button_turns_the_road_to_night_with_the_car_s_lamps_lit()
    {
        using var race = new RaceWindow(output);
        GameObject.Find(RaceHud.DayNightName)!.GetComponent<Button>()!.Click();
        race.Host.RunFrames(3);
        Assert.True(Manager.Instance!.isNight);
        race.Shot("race-night.png");
    }
}
