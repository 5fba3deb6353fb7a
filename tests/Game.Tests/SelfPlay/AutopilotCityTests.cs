using VoxelDash.Game.SelfPlay;
using VoxelDash.Game.State;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.SelfPlay;

public class AutopilotCityTests
{
    /// <summary>Four minutes from a fresh start: the garage's walk to the city, the tour round downtown and the way back.</summary>
    [Fact]
    public void The_autopilot_tours_the_city_from_the_garage_jumping_flying_and_going_back()
    {
        using var game = new AutopilotGame(AutopilotHabits.Race, PlayMode.City, seed: 4);
        var analytics = (LocalAnalytics)AnalyticsServices.Current;
        game.Host.RunFrames(240 * AutopilotGame.FramesPerSecond);
        var events = analytics.Recent.Select(e => e.Name).ToList();

        Assert.True(SettingsStore.Has(Keys.CityGameplay));
        Assert.False(SettingsStore.Has(Keys.RaceGameplay) || SettingsStore.Has(Keys.DemolishionGameplay));
        Assert.Equal(Keys.CityUnlockedMarker, SettingsStore.ReadString(Keys.CityUnlocked));
        Assert.True(SettingsStore.Has(Keys.CityDialogOK));
        Assert.True(SettingsStore.ReadFloat(Keys.AirTimeScore) > 0.5f);
        Assert.Contains(events, e => e.StartsWith("city_ramp", StringComparison.Ordinal));
        Assert.Contains(events, e => e.StartsWith("city_trampoline", StringComparison.Ordinal) && e.Length > "city_trampoline".Length);
        Assert.Contains(events, e => e.StartsWith("city_firering", StringComparison.Ordinal) && e.Length > "city_firering".Length);
        Assert.Contains("city_pause", events);
        Assert.Contains("city_backtomenu", events);
        AutopilotGame.AssertNoErrorLogged();
    }
}
