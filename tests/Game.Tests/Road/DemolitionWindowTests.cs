/*
 * Plays two scenes in a real window and keeps screenshots of them. The first test follows one
 * demolition run from countdown to end card, each stage waiting for the one before it, so the
 * order of its steps matters. The second steers a race car into the barrier and checks which side
 * throws sparks.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Road;

public sealed class DemolitionWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void A_demolition_in_the_window_smash_countdown_combo_blinking_clock_second_chance_and_the_end_card_with_its_record()
    {
        using var game = new DemolitionWindow(output, () =>
        {
            SettingsStore.WriteString(Keys.RconfDemolitionTime, "12");
            SettingsStore.WriteString(Keys.RconfDemolitionCombos, Keys.RconfDemolitionCombosMarker);
            SettingsStore.WriteString(Keys.RconfSecondChance, Keys.RconfSecondChanceMarker);
            SettingsStore.WriteString(Keys.RconfSecondChanceTime, "20");
            // A stored best of one car is beaten by the two smashed below, so the end card has a
            // record to show.
            SettingsStore.WriteFloat(Keys.BestDestroyedCars, 1f);
        });
        var run = game.Run;
        Assert.True(run.countDownText!.ActiveInHierarchy);
        game.Shot("demolition-smash.png");

        game.Until(() => run.timerStart);
        // The clock has to be running first, and the two smashes follow directly on each other so
        // that the second counts as a combo.
        Assert.True(game.Smash(), "the first car was never smashed");
        Assert.True(game.Smash(), "the second car was never smashed");
        Assert.Contains(" x2", ComboHit.Instance!.comboDialog!.Value);
        game.Host.RunFrames(4);
        game.Shot("demolition-combo.png");

        // The colour alternates while blinking, so the wait ends on a frame where the low time and
        // the red coincide, which is the frame the screenshot needs.
        game.Until(() => run.guiTime < 9.6f && run.timerText!.GetComponent<VoxelDash.Platform.UI.Text>()!.Color == Manager.BlinkRed);
        game.Shot("demolition-clock-blink.png");

        game.Until(() => run.secondChancePanel!.ActiveInHierarchy);
        game.Host.RunFrames(3);
        game.Shot("demolition-second-chance.png");

        // Closing the offer declines the second chance, which brings up the end card.
        DemolitionHost.Click(run.secondChancePanel!.Transform, RunPanels.SecondChanceCloseName);
        game.Host.RunFrames(10);
        Assert.True(run.gameOverDemolishionPanel!.ActiveInHierarchy);
        Assert.True(Manager.bestDistanceLabelDem!.ActiveInHierarchy);
        Assert.True(ComboHit.Instance.comboEndScreenOBJs!.ActiveInHierarchy);
        game.Shot("demolition-end.png");
    }

    [WindowFact]
    public void Sparks_fly_from_the_flank_that_scrapes_the_barrier()
    {
        using var race = new RaceWindow(output);
        var damage = VehicleControl.Instance!.GetComponent<VehicleDamage>()!;
        for (var i = 0; i < 600 && VehicleControl.Instance.speed < 70f; i++) race.Host.RunFrame();
        // The key stays down to the end of the test, so the car keeps pressing against the barrier
        // while the sparks are counted.
        race.Input.Press(Key.Right);
        for (var i = 0; i < 400 && !damage.isCollidingScratch; i++) race.Host.RunFrame();
        Assert.True(damage.isCollidingScratch, "never scraped the barrier");
        var lit = 0;
        for (var i = 0; i < 30; i++)
        {
            race.Host.RunFrame();
            if (damage.particleRight!.ActiveSelf) lit++;
        }
        output.WriteLine($"sparks lit in {lit} of 30 frames, {damage.particleRight!.GetComponent<VoxelDash.Platform.Rendering.ParticleEmitter>()!.ParticleCount} live");
        // Only the state after the last of the 30 frames is judged; the count of lit frames just
        // goes to the log.
        Assert.True(damage.particleRight!.ActiveSelf && !damage.particleLeft!.ActiveSelf);
        race.Shot("barrier-sparks.png");
    }
}
