/*
 * Plays the offers that depend on remote switches and stored progress, along with the social
 * buttons and the look of the watch button. An offer test seeds keys, opens the panel that brings
 * the offer up, then dismisses it or watches the video, and checks the reward, the event and the
 * stored keys. Launch supplies both offer switches and a ready video; tests that need other
 * switches build GarageGame themselves. Rewards come in two kinds, those lasting for the run and
 * those written to the store.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Platform.Services.Links;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The shipped garage's offers, worked through its buttons: the trial car for one run, every driver for a video, and the social buttons.</summary>
public sealed class GarageOffersTests
{
    /// <summary>
    /// Shared by the tests that go through Launch; GarageGame copies the entries before adding its
    /// own switch, so this dictionary stays as written.
    /// </summary>
    private static readonly Dictionary<string, object> OffersOn = new() { [RemoteKeys.TestOffers] = true, [RemoteKeys.SkinsOffers] = true };

    /// <summary>A returning player on a later launch, with every car but the Ram earned.</summary>
    private static void OnlyTheRamUnearned()
    {
        // Leaves the Ram as the only car the trial can offer, which makes the outcome certain
        // however the offer picks. The earned keys get a plain x as their value, since their
        // presence is what counts.
        SettingsStore.WriteInt(Keys.TimesLaunched, 4);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        foreach (var entry in TestOfferEntries.All)
            if (entry.CarIndex != CarIndex.Ram) SettingsStore.WriteString(entry.EarnedKey, "x");
    }

    private static GarageGame Launch(Action store)
    {
        var game = new GarageGame(store, OffersOn);
        // Set after the constructor has already run the boot, so the offers must look for a video
        // when they are opened and not at startup.
        game.Ads.SetRewardedAvailable(true);
        return game;
    }

    [Fact]
    public void The_trial_car_is_lent_for_one_run_by_a_video_and_shows_as_locked_again_back_in_the_garage()
    {
        using var game = Launch(OnlyTheRamUnearned);
        game.Play("click play");
        Assert.True(game.Shown(GarageScene.TestOfferPanelName));
        // The offer takes the place of the car choice instead of covering it, so dismissing it has
        // to bring the choice back.
        Assert.False(game.Shown(GarageScene.CarChoiceName));
        Assert.Equal("TEST PICKUP", game.Menu.test_car_name!.Value);
        Assert.True(game.Menu.test_car_img[5]!.ActiveSelf);
        Assert.Equal([EventNames.TestOfferGenRam], game.Events.Where(e => e.StartsWith("test_offer_gen_")));
        Assert.Contains(EventNames.PanelTestOffer, game.Events);
        Assert.True(game.Menu.firstsessionOfferAd);

        game.Play("click Watch_Video_TestOffer_Button\nwait 1");
        Assert.Contains(EventNames.OfferWatchvideoCompleted, game.Events);
        Assert.Equal(CarIndex.Ram, SettingsStore.ReadInt(Keys.SelectedCar));
        // The video leads straight to the mode choice with the Ram selected, skipping the car
        // choice.
        Assert.Equal(GaragePanel.Location, game.Back.OpenPanel);
        Assert.False(game.Shown(GarageScene.TestOfferPanelName));
        Assert.True(game.Menu.dontShowAd);

        game.Play("click RaceModeButton\nuntil-scene Desert\nwait 2\nclick ButtonPause\nclick garage\nuntil-scene Garage\nwait 1");
        // The loan never touches the unlock flag. The Ram is still the selected car, so the next
        // visit to the car choice shows it with its lock panel.
        Assert.Equal(0, SettingsStore.ReadInt(Keys.CarFlagRam));
        game.Play("click play");
        Assert.True(game.Shown(garage.LockPanelName)); // the Ram, still locked
    }

    [Fact]
    public void Dismissing_the_trial_car_brings_the_car_choice_back_and_every_car_earned_means_no_offer()
    {
        // The first game is disposed before the second starts, because the store, the services and
        // the menu instance are static and the two would share them.
        using (var game = Launch(OnlyTheRamUnearned))
        {
            game.Play("click play\nclick Exit_OneTime_Offer_Panel_Dismissed");
            Assert.False(game.Shown(GarageScene.TestOfferPanelName));
            Assert.True(game.Shown(GarageScene.CarChoiceName));
            Assert.Contains(EventNames.OfferDismissed, game.Events);
        }
        using (var game = Launch(() =>
               {
                   OnlyTheRamUnearned();
                   // Adds the one earned key the helper leaves out, the Ram's, so no car remains
                   // to offer.
                   SettingsStore.WriteString(Keys.NewCar3Unlocked, "x");
               }))
        {
            game.Play("click play");
            Assert.False(game.Shown(GarageScene.TestOfferPanelName));
            Assert.DoesNotContain(EventNames.PanelTestOffer, game.Events);
        }
    }

    /// <summary>
    /// The limit is four dismissals: a count of 3 still brings the offer, a count of 4 stops it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_skins_offer_comes_two_seconds_into_the_skins_panel_until_it_was_dismissed_four_times(int dismissed, bool offered)
    {
        using var game = Launch(() => SettingsStore.WriteInt(Keys.SkinsOfferDismissed, dismissed));
        // The offer appears after two seconds in the panel, and the longer wait leaves room for it
        // to open.
        game.Play("click Open_Skins_Panel\nwait 3.2");
        Assert.Equal(offered, game.Shown(GarageScene.SkinsOfferPanelName));
        if (!offered) return;
        Assert.Contains(EventNames.PanelSkinsOffer, game.Events);
        game.Play("click Exit_Skins_Offer_Panel_Dismissed");
        // From 3 the count goes to 4, which is the third row's starting point and the end of the
        // offer.
        Assert.Equal(dismissed + 1, SettingsStore.ReadInt(Keys.SkinsOfferDismissed));
        game.Play("click Exit_Skins_Panel\nclick Open_Skins_Panel\nwait 3.2");
        // In the first row the count is now only 1, well under four, so it is a separate
        // once-per-run rule that keeps the offer away.
        Assert.False(game.Shown(GarageScene.SkinsOfferPanelName)); // not again in this run
    }

    [Fact]
    public void The_skins_offer_lends_every_driver_for_the_run_unlocks_the_policeman_for_good_and_resets_the_dismissals()
    {
        // Starts at 2 so that the reset to 0 can be told from a count that was never touched.
        using var game = Launch(() => SettingsStore.WriteInt(Keys.SkinsOfferDismissed, 2));
        game.Play("click Open_Skins_Panel\nwait 3.2\nclick Watch_Video_SkinsOffer_Button\nwait 1");
        // The loan of the drivers is a static flag for this run, while the policeman gets a stored
        // key that outlasts it.
        Assert.True(skinsController.skins_unlocked_by_offer);
        Assert.False(game.Shown(GarageScene.SkinsOfferPanelName));
        Assert.Equal(0, SettingsStore.ReadInt(Keys.SkinsOfferDismissed));
        Assert.Equal(Keys.SkinPolicemanUnlockedMarker, SettingsStore.ReadString(Keys.SkinPolicemanUnlocked));
        Assert.Contains(EventNames.SkinsOfferWatchvideoCompleted, game.Events);
    }

    [Fact]
    public void The_social_buttons_open_the_makers_pages_and_the_channel_button_waits_for_its_switch()
    {
        // The plain game has no channel switch among its remote values, so the button must stay
        // hidden. It is disposed at the end of this statement, before the next game starts.
        using (var plain = Launch(() => { }))
            Assert.False(plain.Shown("VideosButton"));
        using var game = new GarageGame(null, new() { [RemoteKeys.YtButtonMenu] = true });
        game.Play("wait 1\nclick Open_FB_URL\nclick Open_YT_Page");
        // The headless game has a recording opener in place, so the clicks leave their addresses
        // in a list, in click order, and no browser opens.
        var opened = ((RecordingLinkOpener)LinkServices.Current).Opened;
        Assert.Equal(["https://voxeldash.example/social", "https://voxeldash.example/channel"], opened);
        Assert.Contains(EventNames.FacebookUrlOpened, game.Events);
        Assert.Contains(EventNames.YoutubeUrlOpened, game.Events);
    }

    /// <summary>
    /// The columns are the yellow image, the get text, the shine and the pulse. The last row turns
    /// on only the text and its pulse, which shows that the switches do not all move together.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    public void The_watch_button_takes_its_look_from_the_remote_switches(bool yellow, bool textGet, bool shiny, bool pulse)
    {
        var remote = new Dictionary<string, object>
        {
            [RemoteKeys.RvYellowImg] = yellow, [RemoteKeys.RvTextGet] = textGet, [RemoteKeys.RvShiny] = shiny, [RemoteKeys.RvGetPulse] = pulse,
        };
        using var game = new GarageGame(null, remote);
        game.Play("wait 1");
        var menu = game.Menu;
        Assert.Equal(yellow, menu.rv_button!.Sprite == menu.yellow_img_rv);
        // The two captions exclude each other, so one of them is active whichever way the switch
        // stands.
        Assert.Equal((textGet, !textGet), (menu.rv_text_get!.ActiveSelf, menu.rv_text_watchvid!.ActiveSelf));
        Assert.Equal(shiny, menu.rv_shiny_RC!.ActiveSelf);
        Assert.Equal(pulse, menu.rv_text_get.GetComponent<TextPulse>()!.Enabled);
    }
}
