/*
 * Plays 150 seconds of demolition with the run time served remotely as 30 seconds, then compares
 * what was seen frame by frame with what the autopilot counted and the settings store kept. The
 * test steps the host itself so that it can sample the score after every frame.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.SelfPlay;
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.SelfPlay;

/// <summary>The autopilot playing demolition from the garage's mode button.</summary>
public sealed class AutopilotDemolitionTests
{
    private const int FramesPerSecond = AutopilotGame.FramesPerSecond;

    [Fact]
    public void From_the_garage_it_smashes_traffic_through_timed_runs_keeps_the_record_and_plays_again()
    {
        using var game = new AutopilotGame(AutopilotHabits.Race, PlayMode.Demolition, remote:
            new Dictionary<string, object> { ["rconf_demolition_time"] = 30L, ["rconf_demolition_combos"] = true });
        // The highest score over all runs, sampled each frame because a later run may end lower;
        // the stored record must equal it exactly.
        var most = 0f;
        for (var frame = 0; frame < 150 * FramesPerSecond; frame++)
        {
            game.Host.RunFrame();
            most = MathF.Max(most, Manager.scoreDemolishionPoints);
        }

        var pilot = game.Pilot;
        Assert.True(SettingsStore.Has(Keys.DemolishionGameplay), "the walk did not pick demolition");
        // At most five 30-second runs fit into 150 seconds; asking for three leaves time for the
        // garage and the end screens.
        Assert.True(pilot.Demolitions >= 3, $"{pilot.Demolitions} demolitions ended in 150 s of 30 s runs");
        Assert.True(pilot.EndScreen.Restarts + pilot.EndScreen.GarageVisits >= 2, "it did not play again");
        Assert.True(most >= 5f, $"at best {most} cars in a run");
        Assert.Equal(most, SettingsStore.ReadFloat(Keys.BestDestroyedCars));
        Assert.True(SettingsStore.ReadInt(Keys.StatBestDemoCombo) >= 2, "no combo in 150 s of smashing");
        Assert.Equal(0, pilot.Crashes);
        AutopilotGame.AssertNoErrorLogged();
    }
}
