/*
 * Checks the services around the garage by pressing its buttons and reading what the scripted game
 * services, the advert double and the event list recorded. The tests cross from the garage to the
 * desert level, and one returns, because a scene brings its own service objects and static
 * instances then point at the new ones. Some state is static, such as the current game services
 * and the first-request flag for interstitials.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Road;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.State;
using VoxelDash.Platform.Services.GameServices;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The services as they stand in the shipped scenes: game services, the consent report, adverts and the play timer, reached from the garage's buttons.</summary>
public sealed class GarageServicesTests
{
    [Fact]
    public void The_garage_signs_in_silently_and_its_buttons_open_the_views_while_each_level_reports_through_its_own_copy()
    {
        var services = new ScriptedGameServices();
        using var game = new GarageGame(() =>
        {
            // Has to be set before the garage starts, since activation and the silent sign-in
            // happen on opening and are checked straight afterwards.
            GameServicesHost.Current = services;
            SettingsStore.WriteString(Keys.GpgsOk, Keys.GpgsOkMarker);
        });
        Assert.True(services.Activated);
        Assert.Contains(services.Calls, c => c.Contains("silent", StringComparison.OrdinalIgnoreCase));
        // The scripted service is marked as signed in by hand, so that the two buttons lead to the
        // views.
        services.IsSignedIn = true;
        game.Play("click LeaderboardsButton\nclick AchievementsButton");
        Assert.Contains("show leaderboards", services.Calls);
        Assert.Contains(EventNames.ButtonLeaderboards, game.Events);
        Assert.Contains(EventNames.ButtonAchievements, game.Events);

        game.Play("click play\nclick race\nclick Race_Level\nuntil-scene Desert\nwait 0.5");
        Assert.Equal(returnButton.RoadLevel, GPautentication.Instance!.currentLevelGP);
        Assert.NotNull(timeInGame.Instance);
        // Leaderboards take whole numbers: 1234.9 is cut to 1234, not rounded up to 1235.
        SettingsStore.WriteFloat(Keys.BestScore, 1234.9f);
        GPautentication.Instance.UpdateLeaderboardsEndLevel();
        Assert.Contains(services.Scores, s => s.Score == 1234);
    }

    [Fact]
    public void The_play_button_reports_the_consent_status_once_per_installation()
    {
        using var game = new GarageGame();
        // Play is pressed twice with a return to the main menu between, yet one status event may
        // result; the stored marker is what remembers the first.
        game.Play("click play\nclick MainMenu\nclick play");
        Assert.Equal(1, game.Events.Count(e => e.StartsWith("cmp_status_", StringComparison.Ordinal)));
        Assert.Equal(Keys.CheckRegionOnceMarker, SettingsStore.ReadString(Keys.CheckRegionOnce));
    }

    [Fact]
    public void The_garage_asks_for_an_interstitial_once_the_first_request_of_the_run_was_made_and_passes_the_pause_on()
    {
        using var game = new GarageGame();
        Assert.True(GDPRboot.firstLoadInter);
        game.Play("click play\nclick race\nclick Race_Level\nuntil-scene Desert\nwait 0.5");
        game.Host.World.Scenes.LoadAsync(SceneContract.Garage);
        // Cleared after the load is requested but before the script waits for the garage, so
        // requests from the first visit cannot satisfy the check.
        game.Ads.Calls.Clear();
        game.Play("until-scene Garage\nwait 0.5");
        Assert.Contains("LoadInterstitial", game.Ads.Calls);
        game.Host.SetPaused(true);
        Assert.True(game.Ads.ApplicationPaused);
        game.Host.SetPaused(false);
        Assert.False(game.Ads.ApplicationPaused);
    }
}
