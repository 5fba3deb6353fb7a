/*
 * Samples the exhaust flames and the engine roar at chosen moments of game time. The flames follow
 * a five-second cycle that depends on the hood engine, both when the garage opens and when the
 * part is taken off later. The roar is followed frame by frame, since its peak pitch and volume
 * last too briefly for a single sample.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The garage's own show: the Dodge's exhaust flames and the engine roar.</summary>
public sealed class MenuEffectsTests
{
    private static bool Burning(DressupGame game) => game.Object("MenuFlame0").ActiveSelf && game.Object("MenuFlame1").ActiveSelf;

    [Fact]
    public void The_flames_burn_two_seconds_of_every_five_until_the_hood_engine_comes_off()
    {
        using var game = new DressupGame(() => SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.DodgeCharger));
        // The cycle burns from 0 to 2 s and again from 5 to 7 s, so 1 and 6 s are lit while 2.5,
        // 4.5 and 7.5 s are dark.
        var start = game.Game.Now;
        (float At, bool Burning)[] timeline = [(1f, true), (2.5f, false), (4.5f, false), (6f, true), (7.5f, false)];
        foreach (var (at, burning) in timeline)
        {
            game.RunUntil(start + at);
            Assert.True(burning == Burning(game), $"at {at} s the flames should {(burning ? "" : "not ")}burn");
        }
        game.RunUntil(start + 11f);
        Assert.True(Burning(game));
        DressupGame.Menu.HoodEngine_Off();
        Assert.False(Burning(game));
        // Putting the engine back does not relight the flames: 21 s lies inside what would be the
        // burning stretch from 20 to 22 s.
        DressupGame.Menu.HoodEngine_On();
        game.RunUntil(start + 21f);
        Assert.False(Burning(game));
    }

    [Fact]
    public void Without_the_hood_engine_the_garage_opens_with_no_flames()
    {
        using var game = new DressupGame(() => SettingsStore.WriteString(Keys.HoodEngineOff, Keys.HoodEngineOffMarker));
        // 6.5 s falls in the second burning stretch, 5 to 7 s, where flames would show if the
        // cycle were running.
        game.RunUntil(game.Game.Now + 6.5f);
        Assert.False(Burning(game));
        Assert.False(menuFlamesDodge.Instance!.startFlames);
    }

    [Fact]
    public void The_engine_roars_four_sweeps_two_seconds_after_the_garage_opens()
    {
        using var game = new DressupGame();
        var roar = game.Object("Platform").GetComponent<menuCarSound>()!;
        var start = game.Game.Now;
        game.RunUntil(start + 1.9f);
        Assert.False(roar.playRoar);
        var highest = 0f;
        var high = roar.carSounds.HighEngine!;
        var loudest = 0f;
        // The time condition keeps the loop going until the roar has begun at about 2 s; after 2.1
        // s only the roar itself does. The check at 8 s stops a roar that would not end.
        while (roar.playRoar || game.Game.Now < start + 2.1f)
        {
            game.RunFrames(1);
            highest = MathF.Max(highest, roar.Pitch);
            loudest = MathF.Max(loudest, high.Volume);
            Assert.True(game.Game.Now < start + 8f, "the roar does not stop");
        }
        var took = game.Game.Now - start - menuCarSound.RoarDelay;
        // Four sweeps of 1.05 s make 4.2 s, with 0.1 s allowed either way for the start delay and
        // frame steps.
        Assert.InRange(took, 4f * 1.05f - 0.1f, 4f * 1.05f + 0.1f);
        Assert.Equal(1, roar.countRoars);
        // The peak is read once a frame and can miss the exact top of about 2, hence the margin
        // below it.
        Assert.InRange(highest, 1.9f, 2.01f);
        Assert.True(loudest > 0.5f, $"the high layer only reached {loudest}");
    }
}
