/*
 * Plays the real scenes with three temperaments of autopilot: the normal race habits, a careless
 * driver whose attention lapses sooner, and the attract habits waiting in the garage. Each test
 * calls Open first, which builds the game and hands back its pilot, then steps frames through Host
 * and compares its own tallies with the pilot's counters. The game is kept in a field so that
 * Dispose can close it after the test.
 */
using VoxelDash.Game.State;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.SelfPlay;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.SelfPlay;

/// <summary>The autopilot playing the real scenes.</summary>
public sealed class AutopilotRaceTests : IDisposable
{
    private const int FramesPerSecond = AutopilotGame.FramesPerSecond;

    /// <summary>
    /// Null until Open has run, so Host must not be used before it. xUnit makes a new instance of
    /// the class for each test case, so no game is shared between cases.
    /// </summary>
    private AutopilotGame? _game;
    private GameHost Host => _game!.Host;

    public void Dispose() => _game?.Dispose();

    [Fact]
    public void Over_ten_minutes_it_drives_through_traffic_and_road_works_in_its_lanes_and_crashes_about_every_two_minutes()
    {
        var pilot = Open(AutopilotHabits.Race);
        // Lane -1 matches no real lane, so the first target already counts as a choice; after that
        // only a change of target adds one.
        int lanes = 0, lastLane = -1, onLine = 0;
        float widest = 0f, farthest = 0f;
        for (var frame = 0; frame < 600 * FramesPerSecond; frame++)
        {
            Host.RunFrame();
            // Taken before the check below, so distance is also recorded on frames where the car
            // has crashed or the race is over.
            farthest = MathF.Max(farthest, Manager.distance);
            if (VehicleControl.Instance is not { crash: false } car || Manager.gameOver) continue;
            if (pilot.Driver.ClosePass.OnTheLine) onLine++;
            widest = MathF.Max(widest, MathF.Abs(car.Transform.Position.Z));
            if (pilot.Driver.TargetLane != lastLane) lanes++;
            lastLane = pilot.Driver.TargetLane;
        }

        // About one every two minutes; which cars and buildings come depends on the run's random draws, so the count is loose.
        Assert.InRange(pilot.Crashes, 2, 14);
        // Crashes include those made while attentive, so a strictly larger total means at least
        // one happened during a lapse.
        Assert.True(pilot.Crashes > pilot.AttentiveCrashes, "no crash came from a lapse of attention");
        Assert.True(farthest > 1f, $"at best {farthest:0.00} km in one race");
        Assert.True(lanes >= 40, $"only {lanes} lane choices in ten minutes of traffic");
        // Its side may brush the rail now and then (traffic pushes too), but it never drives into it.
        Assert.InRange(widest, SceneContract.LaneZ[3] - 0.5f, DesertScene.BarrierZ - 1f);
        // Combos are off: it never goes for close passes on the line between the lanes.
        Assert.Equal(0, onLine);
        AutopilotGame.AssertNoErrorLogged();
    }

    [Fact]
    public void A_careless_autopilot_passes_through_crashes_watched_continues_skipped_offers_and_restarts()
    {
        var pilot = Open(AutopilotHabits.Race with { MeanAttentiveSeconds = 6f });
        var continuesGranted = 0;
        for (var frame = 0; frame < 200 * FramesPerSecond; frame++)
        {
            // Read before the frame and compared after it, so a rise within that frame counts as
            // one continue. A fall, as from 2 back to 0 when a new race starts, adds nothing.
            var before = Manager.Instance?.countContinues ?? 0;
            Host.RunFrame();
            if (Manager.Instance is { } run && run.countContinues > before) continuesGranted++;
        }

        var ends = pilot.EndScreen;
        Assert.True(pilot.Crashes >= 4, $"{pilot.Crashes} crashes");
        Assert.True(pilot.Adverts.RewardsEarned >= 1 && continuesGranted >= 1, $"{pilot.Adverts.RewardsEarned} rewards, {continuesGranted} continues, {pilot.Crashes} crashes");
        Assert.True(ends.Skips >= 1, "no offer was turned down");
        Assert.True(ends.Restarts >= 1, "no restart");
        AutopilotGame.AssertNoErrorLogged();
    }

    [Theory]
    [InlineData(false, SceneContract.Desert)]
    [InlineData(true, SceneContract.Garage)]
    public void In_the_garage_it_starts_the_race_after_a_look_but_never_answers_a_form_for_the_player(bool formUp, string sceneAfter)
    {
        Open(AutopilotHabits.Attract);
        if (formUp) Overlays.Add(new ModalForm());
        // Stops five frames short of the garage wait to show that the race has not started early;
        // the five seconds that follow then carry it well past the wait.
        Host.RunFrames((int)(AutopilotHabits.Attract.GarageSeconds * FramesPerSecond) - 5);
        Assert.Equal(SceneContract.Garage, World.Current.Scenes.ActiveScene?.Name);
        Host.RunFrames(5 * FramesPerSecond);
        Assert.Equal(sceneAfter, World.Current.Scenes.ActiveScene?.Name);
    }

    /// <summary>
    /// Stands in for any form awaiting the player: it is visible, modal and takes every pointer
    /// event, yet draws nothing and never closes.
    /// </summary>
    private sealed class ModalForm : IOverlay
    {
        public bool Visible => true;
        public bool IsModal => true;
        public int Order => 0;
        public void Draw(IUiPainter painter) { }
        public bool HandlePointer(in UiPointer pointer) => true;
    }

    private Autopilot Open(AutopilotHabits habits)
    {
        _game = new AutopilotGame(habits);
        return _game.Pilot;
    }
}
