/*
 * Plays one whole visit to the city through scripted player actions, from the garage's buttons to
 * the drive, the pauses and the way home. Each Play call must return 0 before the next step
 * counts, and the checks between them read the stored settings, the pause panel and the logged
 * events.
 */
using VoxelDash.Game.City;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Garage;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.City;

public class CityFromGarageTests
{
    /// <summary>A player's way: the garage's buttons into the city, a drive over the first ramp, the back key to pause and resume, the pause panel home.</summary>
    [Fact]
    public void The_city_chosen_in_the_garage_drives_pauses_on_the_back_key_and_returns_home_from_its_pause_panel()
    {
        // The city is stored as unlocked before the game starts, so its mode button can be used
        // without earning it first.
        using var game = new GarageGame(() => SettingsStore.WriteString(Keys.CityUnlocked, Keys.CityUnlockedMarker));
        Assert.Equal(0, game.Play("click play\nclick race\nclick CityModeButton\nuntil-scene A_MainMap\nwait 1"));
        Assert.Equal(Keys.CityGameplayMarker, SettingsStore.ReadString(Keys.CityGameplay));
        Assert.NotNull(mapManager.Instance);

        Assert.Equal(0, game.Play("hold Up 12"));
        Assert.Contains("city_ramp", game.Events);
        Assert.True(SettingsStore.ReadFloat(Keys.AirTimeScore) > mapManager.ResultAbove);

        Assert.Equal(0, game.Play("key Escape\nwait 0.5"));
        Assert.True(mapManager.Instance!.pausePanel!.ActiveSelf);
        Assert.Equal(0, game.Play("key Escape\nwait 0.5"));
        Assert.False(mapManager.Instance!.pausePanel!.ActiveSelf);
        Assert.Equal(0, game.Play("key Escape\nwait 0.5\nclick garageMap\nuntil-scene Garage"));
        // The order matters: the third pause has no unpause after it, because the garage button
        // leaves straight from the panel.
        Assert.Equal(["city_pause", "city_unpause", "city_pause", "city_backtomenu"],
            game.Events.Where(e => e is "city_pause" or "city_unpause" or "city_backtomenu"));
    }
}
