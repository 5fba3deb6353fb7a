using VoxelDash.Game.City;
using VoxelDash.Game.SelfPlay;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Storage;
using VoxelDash.TestSupport.Http;

namespace VoxelDash.Game.Tests.SelfPlay;

public class AutopilotCityTests
{
    /// <summary>From a fresh start: the garage's walk to the city, the tour's stunt leg and errands, and the way back.</summary>
    [Fact]
    public void The_autopilot_tours_the_city_from_the_garage_jumping_flying_and_going_back()
    {
        using var game = new AutopilotGame(AutopilotHabits.Race, PlayMode.City, seed: 4);
        var analytics = (LocalAnalytics)AnalyticsServices.Current;
        game.RunUntil(() => analytics.Recent.Any(e => e.Name == "city_backtomenu"), 540f);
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

    /// <summary>
    /// A consented installation whose remote configuration, served over http, switches the
    /// challenges on: the tour takes a challenge and follows its arrow to the end, rams three
    /// kinds of event barrel, boards a train twice (the second exit asks for an interstitial)
    /// and goes back to the garage.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    public void With_challenges_switched_on_the_tour_plays_a_challenge_rams_barrels_and_rides_a_train_twice(int seed)
    {
        using var server = new LocalHttpServer(HttpAnswer.Json("""{"ironsource_enabler": true, "rconf_challenges_enabler": true}"""));
        using var game = new AutopilotGame(AutopilotHabits.Race with { GarageSeconds = 3f }, PlayMode.City, seed, server.Url,
            () => SettingsStore.WriteString(Keys.CityUnlocked, Keys.CityUnlockedMarker));
        var analytics = (LocalAnalytics)AnalyticsServices.Current;
        // The fetch runs on a worker in real time; the garage waits for the walk meanwhile.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!SettingsStore.Has(Keys.RconfChallengesEnabler) && DateTime.UtcNow < deadline)
        {
            game.Host.RunFrame();
            Thread.Sleep(2);
        }
        Assert.True(SettingsStore.Has(Keys.RconfChallengesEnabler), "the remote switch never arrived");
        Assert.Equal(SceneContract.Garage, SceneLoader.ActiveSceneName);
        List<string> Events() => analytics.Recent.Select(e => e.Name).ToList();
        game.RunUntil(() => Events().Contains("city_backtomenu"), 540f);
        var events = Events();

        Assert.Contains("gamemode_city", events);
        Assert.True(SettingsStore.ReadInt(Keys.StatChallengesStarted) >= 1);
        Assert.True(SettingsStore.ReadInt(Keys.StatChallengesCompleted) + SettingsStore.ReadInt(Keys.StatChallengesFailed) >= 1);
        Assert.Contains("challenges_started", events);
        Assert.True(events.Contains("challenges_completed") || events.Contains("challenges_failed"));
        Assert.True(events.Where(e => e.StartsWith("barrel_", StringComparison.Ordinal)).Distinct().Count() >= 3, string.Join(" ", events));
        Assert.Equal(2, events.Count(e => e == "train_on"));
        Assert.Contains(events, e => e.Length > "train_on".Length && e.StartsWith("train", StringComparison.Ordinal) && e.EndsWith("_on", StringComparison.Ordinal) && char.IsDigit(e["train".Length]));
        Assert.Equal(2, events.Count(e => e == "train_off"));
        Assert.Single(events, e => e == "ad_interstitial_trainexit");
        // The interstitial comes at the second exit, not the first.
        Assert.True(events.IndexOf("ad_interstitial_trainexit") > events.IndexOf("train_off"));
        Assert.Contains("city_backtomenu", events);
        AutopilotGame.AssertNoErrorLogged();
    }
}
