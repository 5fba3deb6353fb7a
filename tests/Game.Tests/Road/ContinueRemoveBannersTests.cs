/*
 * Checks when the remove-banners panel opens after a crash and how it closes. Every test crashes a
 * real headless race, skips the continue offer and runs a frame, since the panel comes with the
 * end screen's buttons. From there the panel is either declined or accepted by watching a rewarded
 * video, and the tests read the static flags, the logged events and the advert calls that result.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>The remove-banners offer that may follow the end screen's buttons.</summary>
public sealed class ContinueRemoveBannersTests
{
    /// <summary>
    /// The first row meets all three conditions; the other rows each break a single one, so a
    /// failing row names the condition at fault.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    public void The_offer_opens_with_the_buttons_only_when_switched_on_not_declined_and_banners_still_shown(
        bool enabled, bool declined, bool removed, bool opens)
    {
        using var race = new ContinueHost(store: () =>
        {
            // ContinueHost runs this callback before it loads the scene, so the switch is already
            // stored when the race starts.
            if (enabled) SettingsStore.WriteString(Keys.RconfRembadsPopupEnabler, "x");
        });
        // These flags are static and outlive a race, so they are set explicitly, and after the
        // scene has loaded, so that loading cannot overwrite them.
        Manager.dismissed_popup_race = declined;
        timeInGame.bannerAdsRemoved = removed;
        race.Crash();
        race.Run.SkipContinue();
        race.Host.RunFrame();

        Assert.True(race.ButtonsShown);
        Assert.Equal(opens, race.Run.rembads_panel!.ActiveSelf);
        Assert.Equal(opens, race.Events.Contains("rembads_panel_race"));
    }

    [Fact]
    public void Declining_closes_the_offer_for_the_rest_of_the_app_run()
    {
        using var race = OpenOffer();
        Click(RunPanels.RemoveBannersCloseName);

        Assert.False(race.Run.rembads_panel!.ActiveSelf);
        Assert.True(Manager.dismissed_popup_race);
        Assert.Contains("rembads_panel_dismissed_race", race.Events);
        // Declining hides the offer but must leave the banners in place.
        Assert.False(timeInGame.bannerAdsRemoved);
    }

    [Fact]
    public void Watching_the_video_removes_the_banners_and_closes_the_offer()
    {
        using var race = OpenOffer();
        Click(RunPanels.RemoveBannersWatchName);
        // The reward arrives on the main-thread queue at the end of a frame; the second frame lets
        // the game act on it.
        race.Host.RunFrames(2);

        Assert.Contains("ShowRewardedVideo Rewarded_RemoveBannerAds_Race", race.Ads.Calls);
        Assert.True(timeInGame.bannerAdsRemoved);
        Assert.False(race.Run.rembads_panel!.ActiveSelf);
        // The video was for the banners, not for a continue.
        Assert.True(Manager.gameOver);
        // Accepting must not count as declining, although both close the panel.
        Assert.False(Manager.dismissed_popup_race);
    }

    private static ContinueHost OpenOffer()
    {
        var race = new ContinueHost(store: () => SettingsStore.WriteString(Keys.RconfRembadsPopupEnabler, "x"));
        race.Crash();
        race.Run.SkipContinue();
        race.Host.RunFrame();
        // Confirms that the panel is open, so that a later check for a closed panel proves
        // something. The caller owns the returned race and disposes it.
        Assert.True(race.Run.rembads_panel!.ActiveSelf);
        return race;
    }

    private static void Click(string button) => GameObject.Find(button)!.GetComponent<Button>()!.Click();
}
