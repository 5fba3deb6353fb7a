/*
 * Follows the mode buttons from the garage into the level they load, and checks what a launch
 * leaves behind: the mode's gameplay key, the analytics events, the game counter, the interstitial
 * calls and the first-play dialog. Levels load over several frames, so scripts hold on until-scene
 * before anything in the level is read. Each test begins with a fresh installation, which makes
 * its first mode tap a true first tap. The longest test stays in one game for two launches,
 * because events and counter carry over the scene changes.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The mode buttons of the shipped garage into the shipped levels: flags, first taps, the menu interstitial, the city offer and the first-play dialogs.</summary>
public sealed class GarageLaunchTests
{
    [Fact]
    public void The_first_race_goes_from_the_menu_behind_the_loading_screen_to_the_race_dialog_and_back_to_the_garage_counting_the_game()
    {
        using var game = new GarageGame();
        game.Play("click play\nclick race");
        Assert.Equal(GaragePanel.Location, game.Back.OpenPanel);
        // Play returns soon after the click, and the loop then steps single frames until the load
        // has begun. That catches the short stretch where the loading screen is up but the garage
        // is still the active scene.
        game.Play("click RaceModeButton");
        while (!game.Menu.doOnceLoad) game.Host.RunFrame();
        Assert.True(game.Menu.loading!.ActiveSelf);
        Assert.Equal(SceneContract.Garage, game.Scene);
        game.Play("until-scene Desert\nwait 0.5");
        Assert.Equal(Keys.RaceGameplayMarker, SettingsStore.ReadString(Keys.RaceGameplay));
        // The three gameplay keys exclude each other; the level launched last is the one whose key
        // exists.
        Assert.False(SettingsStore.Has(Keys.DemolishionGameplay) || SettingsStore.Has(Keys.CityGameplay));
        Assert.Equal(Keys.FirstGameModeTapMarker, SettingsStore.ReadString(Keys.FirstGameModeTap));
        Assert.Equal(1, game.Events.Count(e => e == EventNames.GamemodeRaceFirstmode));
        Assert.Contains(EventNames.GamemodeRace, game.Events);
        Assert.Equal(1, playedGamesCounter.played_games_count);

        // The race tutorial stays up, the driving interface hidden, until its button.
        Assert.True(game.Shown(FirstPlayDialogs.RaceDialogName));
        Assert.False(game.Shown(RaceHud.GameUIName));
        // Three seconds is longer than the city dialog stays up by itself, whereas this one is
        // still closed by its button, which also stores the OK marker.
        game.Play("wait 3\nclick TurnOffRaceDialog");
        Assert.Equal(Keys.RaceDialogOKMarker, SettingsStore.ReadString(Keys.RaceDialogOK));
        Assert.False(game.Shown(FirstPlayDialogs.RaceDialogName));
        Assert.True(game.Shown(RaceHud.GameUIName));

        // A minute of driving is enough for TimeInGame to read at least 1 once the garage is back.
        game.Play("wait 60");
        game.Host.World.Scenes.LoadAsync(SceneContract.Garage);
        game.Play("until-scene Garage\nwait 0.5");
        Assert.True(SettingsStore.ReadInt(Keys.TimeInGame) >= 1);
        Assert.True(game.Shown(garage.StartPanelName));
        // A later tap is no first tap, and the dialog is not shown again.
        game.Play("click play\nclick race\nclick Demolishion_Level\nuntil-scene Desert\nwait 0.5");
        // Counts the first-tap events of all modes together: the race gave one and demolition adds
        // none, so the first tap is spent once for the installation, not once per mode.
        Assert.Equal(1, game.Events.Count(e => e.EndsWith("_firstmode", StringComparison.Ordinal)));
        Assert.Equal(Keys.DemolishionGameplayMarker, SettingsStore.ReadString(Keys.DemolishionGameplay));
        Assert.False(SettingsStore.Has(Keys.RaceGameplay) || SettingsStore.Has(Keys.CityGameplay));
        // Dialogs, unlike first taps, are kept per mode, so closing the race dialog did not
        // silence this one.
        Assert.True(game.Shown(FirstPlayDialogs.SmashDialogName));
        Assert.Equal(2, playedGamesCounter.played_games_count);
        game.Play("click TurnOffDemolitionDialog");
        Assert.Equal(Keys.DemolishionDialogOKMarker, SettingsStore.ReadString(Keys.DemolishionDialogOK));
    }

    [Theory]
    [InlineData("RaceModeButton", FirstPlayDialogs.RaceDialogName)]
    [InlineData("Demolishion_Level", FirstPlayDialogs.SmashDialogName)]
    public void One_press_of_Enter_closes_a_first_play_dialog(string mode, string dialog)
    {
        using var game = new GarageGame();
        game.Play($"click play\nclick race\nclick {mode}\nuntil-scene Desert\nwait 1");
        Assert.True(game.Shown(dialog));
        // A single press must do, with no earlier key to move a selection onto the button.
        game.Play("key Enter\nwait 0.5");
        Assert.False(game.Shown(dialog));
    }

    [Theory]
    [InlineData(false, AdPlacements.MenuRace)]
    [InlineData(true, null)]
    public void A_race_launch_shows_one_menu_interstitial_per_visit_unless_interstitials_are_off(bool switchedOff, string? shown)
    {
        using var game = new GarageGame(remote: new() { [RemoteKeys.NointerstitialGlobal] = switchedOff });
        // An advert is ready in both rows, so only the remote switch can account for a missing
        // one.
        game.Ads.SetInterstitialLoaded(true);
        game.Play("click play\nclick race");
        // Two direct calls with no frame between them stand for repeated taps within one visit;
        // the second must not ask for another interstitial.
        game.Menu.Race_Level();
        game.Menu.Race_Level();
        var shows = game.Ads.Calls.Where(c => c.StartsWith("ShowInterstitial", StringComparison.Ordinal)).ToList();
        // With the switch off the list holds one entry, the MenuRace placement; the null row
        // expects an empty list.
        Assert.Equal(shown == null ? [] : [$"ShowInterstitial {shown}"], shows);
        // Runs the launch to its end: Play fails if the road is not reached within its time limit.
        game.Play("until-scene Desert");
    }

    [Fact]
    public void A_locked_city_with_a_video_ready_opens_its_offer_and_loads_nothing_then_the_video_opens_it_for_good()
    {
        using var game = new GarageGame();
        // A ready video is what turns the tap on the locked city into an offer; without one the
        // city loads straight away, as the last test here shows.
        game.Ads.SetRewardedAvailable(true);
        game.Play("click play\nclick race\nclick CityModeButton\nwait 1");
        Assert.Equal(SceneContract.Garage, game.Scene);
        Assert.True(game.Shown(GarageScene.VideoAdsPanelName));
        Assert.Equal(GaragePanel.VideoAds, game.Back.OpenPanel);
        Assert.Contains(EventNames.PanelUnlockCity, game.Events);
        game.Play("key Escape\nwait 0.2");
        Assert.False(game.Shown(GarageScene.VideoAdsPanelName));
        Assert.True(game.Shown(garage.LocationPanelName));
        Assert.Contains(EventNames.UnlockCityDismissed, game.Events);

        // The dismissed offer opens again on the next tap. Watching the video to its end stores
        // the unlock and goes on to the city without another tap.
        game.Play("click CityModeButton\nclick ShowRewardedAd\nuntil-scene A_MainMap\nwait 0.5");
        Assert.Equal(Keys.CityUnlockedMarker, SettingsStore.ReadString(Keys.CityUnlocked));
        Assert.Equal(Keys.CityGameplayMarker, SettingsStore.ReadString(Keys.CityGameplay));
        Assert.Contains(EventNames.UnlockCityWatchvideoCompleted, game.Events);
        Assert.DoesNotContain(game.Ads.Calls, c => c.StartsWith("ShowInterstitial", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_video_the_city_loads_at_once_and_its_dialog_shows_for_two_and_a_half_seconds()
    {
        using var game = new GarageGame();
        // The wait is kept to a tenth of a second so the dialog is caught while still up. With the
        // 2.5 seconds run below, about 2.6 have passed, just beyond its time.
        game.Play("click play\nclick race\nclick City_Level\nuntil-scene A_MainMap\nwait 0.1");
        Assert.Contains(EventNames.GamemodeCityFirstmodeNoRv, game.Events);
        Assert.True(game.Shown(FirstPlayDialogs.CityDialogName));
        // The OK marker is written when the dialog closes, not when it appears.
        Assert.False(SettingsStore.Has(Keys.CityDialogOK));
        game.RunSeconds(2.5f);
        Assert.False(game.Shown(FirstPlayDialogs.CityDialogName));
        Assert.Equal(Keys.CityDialogOKMarker, SettingsStore.ReadString(Keys.CityDialogOK));
    }
}
