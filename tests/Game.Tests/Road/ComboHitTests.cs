/*
 * Plays the road scene and checks how hits build a combo and where its best value ends up. Most
 * tests call AddComboHit directly and let game time pass between calls; one smashes real traffic.
 * DemolitionHost runs a demolition round and ContinueHost a race, and each mode has its own end
 * card and its own stored statistic. The combo switch and the round length are settings, so they
 * are written through the store callback.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>Hit combos in the shipped road scene: the chain window, the call-out, the best combo on the end screens and its statistics.</summary>
public sealed class ComboHitTests
{
    /// <summary>
    /// Without this key hits are not counted towards a combo, so tests that expect one pass it in
    /// as the host's store callback.
    /// </summary>
    private static void CombosOn() => SettingsStore.WriteString(Keys.RconfDemolitionCombos, Keys.RconfDemolitionCombosMarker);

    private static ComboHit Combo => ComboHit.Instance!;

    private static string Dialog => Combo.comboDialog!.Value;

    [Fact]
    public void Hits_2_s_apart_chain_into_a_combo_shown_from_the_second_and_one_2_6_s_later_starts_again()
    {
        using var game = new DemolitionHost(store: CombosOn);
        game.UntilClockRuns();
        Combo.AddComboHit();
        Assert.Equal("", Dialog);
        Assert.False(Combo.comboEffects!.ActiveSelf);
        // Two seconds is inside the chain window, while the 2.6 seconds waited further down is
        // outside it.
        game.Seconds(2f);
        Combo.AddComboHit();
        Assert.Equal("SMASH\nCOMBO\n<color=lime> x2</color>", Dialog);
        Assert.True(Combo.comboEffects.ActiveSelf);
        game.Seconds(2f);
        Combo.AddComboHit();
        Assert.Equal("SMASH\nCOMBO\n<color=lime> x3</color>", Dialog);
        Assert.Equal(3, Combo.bestCombo);

        game.Seconds(2.6f);
        // The call-out went 2.5 s after the last combo hit.
        Assert.Equal("", Dialog);
        Assert.False(Combo.isCombo);
        // The late hit counts as 1 of a new chain, and a single hit has no call-out. The best of 3
        // is kept for the end screen.
        Combo.AddComboHit();
        Assert.Equal(1, Combo.hitCounter);
        Assert.Equal("", Dialog);
        Assert.Equal(3, Combo.bestCombo);
    }

    [Fact]
    public void Cars_smashed_in_quick_succession_make_a_combo()
    {
        using var game = new DemolitionHost(store: CombosOn);
        game.UntilClockRuns();
        // Here the combo comes from collisions: two cars are put ahead and hit one after the
        // other, so both the points and the hit counter must reach 2.
        Assert.True(game.SmashInto(game.PutTrafficAhead()), "the first car was never touched");
        Assert.True(game.SmashInto(game.PutTrafficAhead()), "the second car was never touched");
        Assert.Equal(2f, Manager.scoreDemolishionPoints);
        Assert.Equal(2, Combo.hitCounter);
        Assert.EndsWith(" x2</color>", Dialog);
    }

    /// <summary>
    /// In the second row the card shows this round's 3 while the stored 5 stays. In the third a
    /// single hit is no combo, so the block stays hidden and nothing is written.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true, 3)]
    [InlineData(3, 5, true, 5)]
    [InlineData(1, 0, false, 0)]
    public void The_demolition_end_card_shows_a_best_combo_of_two_or_more_and_the_statistic_only_rises(int hits, int stored, bool shown, int kept)
    {
        using var game = new DemolitionHost(store: () =>
        {
            CombosOn();
            SettingsStore.WriteString(Keys.RconfDemolitionTime, "3");
            // Written only above 0, because the last row has to show that the key is still missing
            // after the round, not merely that it reads 0.
            if (stored > 0) SettingsStore.WriteInt(Keys.StatBestDemoCombo, stored);
        });
        game.UntilClockRuns();
        for (var i = 0; i < hits; i++) Combo.AddComboHit();
        game.UntilTimeUp();
        Assert.Equal(shown, Combo.comboEndScreenOBJs!.ActiveInHierarchy);
        if (shown) Assert.Equal(hits.ToString(), Combo.comboEndScreenScoreTXT!.Value);
        Assert.Equal(kept, SettingsStore.ReadInt(Keys.StatBestDemoCombo));
        Assert.Equal(kept > 0, SettingsStore.Has(Keys.StatBestDemoCombo));
        Assert.False(SettingsStore.Has(Keys.StatBestRaceCombo));
    }

    [Fact]
    public void Switched_off_hits_make_no_combo_and_no_block_shows()
    {
        using var game = new DemolitionHost(store: () => SettingsStore.WriteString(Keys.RconfDemolitionTime, "2"));
        // The combo block is already hidden before the round starts, and two quick hits must not
        // bring it up on the end card.
        Assert.False(Combo.comboEndScreenOBJs!.ActiveSelf);
        game.UntilClockRuns();
        Combo.AddComboHit();
        Combo.AddComboHit();
        Assert.Equal("", Dialog);
        Assert.Equal(0, Combo.bestCombo);
        game.UntilTimeUp();
        Assert.False(Combo.comboEndScreenOBJs.ActiveInHierarchy);
        Assert.False(SettingsStore.Has(Keys.StatBestDemoCombo));
    }

    /// <summary>
    /// Three hits a second apart chain into a best of 3. The crash puts it on the race card and
    /// under the race key, and the demolition statistic stays unwritten.
    /// </summary>
    [Fact]
    public void Close_passes_of_a_race_feed_the_combo_and_the_crash_card_shows_and_keeps_the_race_best()
    {
        using var race = new ContinueHost(rewardedAvailable: false, store: CombosOn);
        Combo.AddComboHit();
        race.Seconds(1f);
        Combo.AddComboHit();
        race.Seconds(1f);
        Combo.AddComboHit();
        race.Crash();
        Assert.True(Combo.comboEndScreenOBJs_race!.ActiveInHierarchy);
        Assert.Equal("3", Combo.comboEndScreenScoreTXT_race!.Value);
        Assert.Equal(3, SettingsStore.ReadInt(Keys.StatBestRaceCombo));
        Assert.False(SettingsStore.Has(Keys.StatBestDemoCombo));
    }
}
