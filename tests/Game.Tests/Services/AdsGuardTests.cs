/*
 * Pins down when AdGuards lets a banner or interstitial request through to the advert service.
 * xUnit builds a new instance of the class for each data row, so the constructor gives each case
 * its own host with an empty road scene already started. A test then sets the stored switches,
 * window size or scripted readiness, calls one guard, and searches the scripted service's list of
 * calls for the request.
 */
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Services;

/// <summary>The tests every banner and interstitial request of the scene controllers makes.</summary>
public sealed class AdsGuardTests : IDisposable
{
    private readonly AdsHost _game = new();

    public AdsGuardTests() => _game.Start(SceneContract.Desert);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1280, 720, "", true)]
    [InlineData(480, 800, "", false)]
    [InlineData(481, 800, "", true)]
    [InlineData(800, 320, "", false)]
    [InlineData(800, 321, "", true)]
    [InlineData(1280, 720, "removed by a rewarded video", false)]
    [InlineData(1280, 720, "switched off remotely", false)]
    [InlineData(1280, 720, "in-game advert on screen", false)]
    public void The_banner_shows_only_on_a_large_enough_screen_when_nothing_keeps_it_away(int width, int height, string keptAwayBy, bool shown)
    {
        // Both size limits are exclusive: 480 x 800 is refused and 481 x 800 passes, and 800 x 320
        // is refused while 800 x 321 passes. The last three rows use a large screen, so only the
        // named reason can stop the banner.
        UiScreen.SetWindowSize(width, height);
        if (keptAwayBy == "removed by a rewarded video") timeInGame.bannerAdsRemoved = true;
        if (keptAwayBy == "switched off remotely") SettingsStore.WriteString(Keys.RconfNobannerAds, Keys.RconfNobannerAdsMarker);
        AdGuards.ShowBanner(inGameAdVisible: keptAwayBy == "in-game advert on screen");
        Assert.Equal(shown, _game.Scripted.Calls.Contains("DisplayBanner"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_banner_is_always_hidden_unless_banners_are_switched_off_remotely(bool switchedOff, bool hidden)
    {
        if (switchedOff) SettingsStore.WriteString(Keys.RconfNobannerAds, Keys.RconfNobannerAdsMarker);
        AdGuards.HideBanner();
        Assert.Equal(hidden, _game.Scripted.Calls.Contains("HideBanner"));
    }

    [Theory]
    [InlineData(AdPlacements.MenuCity, true, true, true)]
    [InlineData(AdPlacements.MenuRace, true, true, false)]
    [InlineData(AdPlacements.MenuRace, false, true, true)]
    [InlineData(AdPlacements.MenuDemolition, true, true, false)]
    [InlineData(AdPlacements.RestartCity, true, true, false)]
    [InlineData(AdPlacements.CityExitTrain, false, true, true)]
    [InlineData(AdPlacements.MenuCity, false, false, false)]
    [InlineData(AdPlacements.RestartRace, false, false, false)]
    public void An_interstitial_needs_one_ready_and_no_remote_switch_except_at_the_city_menu(string placement, bool switchedOff, bool ready, bool shown)
    {
        // The switched-off rows all have an interstitial ready, so a refusal there can only come
        // from the switch. MenuCity is the one placement among them that still shows.
        if (switchedOff) SettingsStore.WriteString(Keys.RconfNointerstitialAds, Keys.RconfNointerstitialAdsMarker);
        _game.Scripted.SetInterstitialLoaded(ready);
        // The guard's return value has to agree with the recorded call, so a caller can take false
        // to mean that no advert was requested.
        Assert.Equal(shown, AdGuards.ShowInterstitial(placement));
        Assert.Equal(shown, _game.Scripted.Calls.Contains($"ShowInterstitial {placement}"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_new_interstitial_is_requested_only_when_none_is_ready(bool ready, bool requested)
    {
        _game.Scripted.SetInterstitialLoaded(ready);
        AdGuards.LoadInterstitialIfNone();
        Assert.Equal(requested, _game.Scripted.Calls.Contains("LoadInterstitial"));
    }
}
