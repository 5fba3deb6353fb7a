/*
 * Checks which rewards a completed video grants and what that does to panels, flags and events.
 * Each test calls Enter with a key of Situations, which builds one scene holding the four advert
 * objects and then a controller with chosen panels open. The selection tests read
 * RewardDispatch.Grants directly, while the others show a scripted video and follow the result
 * through the components. Grants uses the same keys as Situations, so a new selection case needs
 * an entry in both.
 */
using VoxelDash.Game.State;
using VoxelDash.Game.City;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;

namespace VoxelDash.Game.Tests.Services;

/// <summary>What a completed rewarded video grants, chosen by the live scene controller and the open panels.</summary>
public sealed class AdsRewardDispatchTests : IDisposable
{
    private readonly AdsHost _game = new();

    public void Dispose() => _game.Dispose();

    private ScriptedAds Ads => _game.Scripted;

    private static GameObject Panel(string name, bool open)
    {
        var panel = new GameObject(name);
        panel.SetActive(open);
        return panel;
    }

    /// <summary>A road scene with its two offers, either open.</summary>
    private static void Road(bool removeBannersOpen, bool secondChanceOpen)
    {
        var rembads = Panel("rembads_panel", removeBannersOpen);
        var secondChance = Panel("secondChancePanel", secondChanceOpen);
        new GameObject("Manager").AddComponent<Manager>(m =>
        {
            m.rembads_panel = rembads;
            m.secondChancePanel = secondChance;
        });
    }

    private static void City() =>
        new GameObject("mapManager").AddComponent<mapManager>(m => m.rembads_panel = Panel("rembads_panel", true));

    /// <summary>A garage with its panel state and offers; no panel-state component when both flags are null.</summary>
    private static void Garage(bool? inSkins, bool? inVideoAds, bool testOfferOpen, bool skinsOfferOpen)
    {
        var menu = Panel("garageMenu", false);
        var testOffer = Panel("testOfferPanel", testOfferOpen);
        var skinsOffer = Panel("skins_offer_Panel", skinsOfferOpen);
        new GameObject("garage").AddComponent<garage>(g =>
        {
            g.garageMenu = menu;
            g.testOfferPanel = testOffer;
            g.skins_offer_Panel = skinsOffer;
        });
        // Without a returnButton the garage has no panel state, and the dispatch must still grant
        // the trial car. When just one flag is null, the comparison with true below counts it as
        // false.
        if (inSkins == null && inVideoAds == null) return;
        new GameObject("returnButton").AddComponent<returnButton>(r =>
        {
            r.inSkins = inSkins == true;
            r.inVideoAds = inVideoAds == true;
        });
    }

    /// <summary>
    /// Ties each situation name to the scene to load and the action that fills it. Some open more
    /// than one panel on purpose: "road, remove-banners offer open" also has the second chance
    /// open, so it shows which of the two wins.
    /// </summary>
    private static readonly Dictionary<string, (string Scene, Action Build)> Situations = new()
    {
        ["road, remove-banners offer open"] = (SceneContract.Desert, () => Road(true, true)),
        ["road, second chance open"] = (SceneContract.Desert, () => Road(false, true)),
        ["road, crashed"] = (SceneContract.Desert, () => Road(false, false)),
        ["city"] = (SceneContract.MainMap, City),
        ["garage, skins panel with the skins offer"] = (SceneContract.Garage, () => Garage(true, false, false, true)),
        ["garage, city unlock"] = (SceneContract.Garage, () => Garage(false, true, false, false)),
        ["garage, skins and city flags both set"] = (SceneContract.Garage, () => Garage(true, true, false, false)),
        ["garage, trial car and skins offers"] = (SceneContract.Garage, () => Garage(false, false, true, true)),
        ["garage without panel state, trial car"] = (SceneContract.Garage, () => Garage(null, null, true, false)),
        ["garage, main menu"] = (SceneContract.Garage, () => Garage(false, false, false, false)),
        ["no controller"] = (SceneContract.Desert, () => { }),
    };

    /// <summary>
    /// The arrays give the order too. On the road one open panel decides, remove-banners before
    /// second chance, and ContinueRace is left when both are shut. In the garage the skins flag
    /// beats the city flag, but an open skins offer can add a second grant after PolicemanSkin or
    /// TrialCar. An empty array means a completed video grants nothing.
    /// </summary>
    public static TheoryData<string, RewardGrant[]> Grants => new()
    {
        { "road, remove-banners offer open", [RewardGrant.RemoveBannersRoad] },
        { "road, second chance open", [RewardGrant.SecondChance] },
        { "road, crashed", [RewardGrant.ContinueRace] },
        { "city", [RewardGrant.RemoveBannersCity] },
        { "garage, skins panel with the skins offer", [RewardGrant.PolicemanSkin, RewardGrant.SkinsOffer] },
        { "garage, city unlock", [RewardGrant.CityUnlock] },
        { "garage, skins and city flags both set", [RewardGrant.PolicemanSkin] },
        { "garage, trial car and skins offers", [RewardGrant.TrialCar, RewardGrant.SkinsOffer] },
        { "garage without panel state, trial car", [RewardGrant.TrialCar] },
        { "garage, main menu", [] },
        { "no controller", [] },
    };

    /// <summary>
    /// Registers the scene's build before starting it, since the host looks the action up while
    /// loading. An unknown situation name throws at the dictionary lookup.
    /// </summary>
    private void Enter(string situation)
    {
        var (scene, build) = Situations[situation];
        _game.Scene(scene, () =>
        {
            AdsHost.AdvertObjects();
            build();
        }).Start(scene);
    }

    [Theory]
    [MemberData(nameof(Grants))]
    public void The_live_controller_and_its_open_panels_choose_the_rewards_in_order(string situation, RewardGrant[] expected)
    {
        Enter(situation);
        Assert.Equal(expected, RewardDispatch.Grants());
    }

    [Fact]
    public void Each_panel_is_looked_at_only_after_the_reward_before_it_was_granted()
    {
        Enter("garage, trial car and skins offers");
        // The enumerator is stepped by hand because Grants works lazily. Closing the skins offer
        // after the first MoveNext makes the second return false; a list gathered up front would
        // still hold SkinsOffer.
        using var grants = RewardDispatch.Grants().GetEnumerator();
        Assert.True(grants.MoveNext());
        Assert.Equal(RewardGrant.TrialCar, grants.Current);
        garage.Instance!.skins_offer_Panel!.SetActive(false);
        Assert.False(grants.MoveNext());
    }

    [Fact]
    public void The_remove_banners_reward_on_the_road_hides_the_banner_closes_the_offer_and_logs_before_the_reward_event()
    {
        Enter("road, remove-banners offer open");
        // Without this the show would fail with "No ads to show" and no reward would follow.
        Ads.SetRewardedAvailable(true);
        Ads.ShowRewardedVideo(AdPlacements.RewardedRemoveBannerAdsRace);
        _game.RunFrames(1);

        Assert.True(timeInGame.bannerAdsRemoved);
        Assert.False(Manager.Instance!.rembads_panel!.ActiveSelf);
        // Dropping the calls made before the show proves that the banner was hidden after it and
        // not by some earlier step.
        Assert.Contains("HideBanner", Ads.Calls.SkipWhile(c => !c.StartsWith("ShowRewardedVideo", StringComparison.Ordinal)));
        Assert.Equal(["ad_rewardedOpened", "ad_rewardedReward_rembads", "ad_rewardedReward"], _game.AdEvents.Skip(1));
        Assert.Equal(1, ironSource_Rewarded.instance!.rv_count);
    }

    [Fact]
    public void Banners_removed_in_the_city_stay_away_in_every_later_level_until_the_game_restarts()
    {
        Enter("city");
        Ads.SetRewardedAvailable(true);
        Ads.ShowRewardedVideo(AdPlacements.RewardedRemoveBannerAdsCity);
        _game.RunFrames(1);
        Assert.False(mapManager.Instance!.rembads_panel!.ActiveSelf);
        Assert.Contains("ad_rewardedReward_rembads", _game.Events);

        // Enter registered just the city, so without this the road would load as an empty scene.
        _game.Scene(SceneContract.Desert, () => Road(false, false));
        _game.Load(SceneContract.Desert);
        AdGuards.ShowBanner(inGameAdVisible: false);
        _game.Load(SceneContract.MainMap);
        AdGuards.ShowBanner(inGameAdVisible: false);
        // The city shows its banner when it starts; after the reward no level shows one again.
        Assert.DoesNotContain("DisplayBanner", Ads.Calls.SkipWhile(c => !c.StartsWith("ShowRewardedVideo", StringComparison.Ordinal)));

        // A new host plays the part of a restart: creating it is enough to clear the static flag,
        // with no scene loaded.
        using var restarted = new AdsHost();
        Assert.False(timeInGame.bannerAdsRemoved);
    }

    [Fact]
    public void The_tenth_reward_of_the_run_logs_its_milestone_just_before_its_reward_event()
    {
        Enter("garage, main menu");
        Ads.SetRewardedAvailable(true);
        // The main menu grants nothing, so the log holds only the plain reward events and the
        // milestone. Eleven shows go one past the tenth, to prove that the milestone is logged
        // once and does not reset the count.
        for (var i = 0; i < 11; i++) Ads.ShowRewardedVideo(AdPlacements.RewardedUnlockSkin);
        _game.RunFrames(1);

        var rewards = _game.AdEvents.Where(e => e.StartsWith("ad_rewardedReward", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Repeat("ad_rewardedReward", 9).Append("ad_rewardedReward_10_reached").Append("ad_rewardedReward").Append("ad_rewardedReward"), rewards);
        Assert.Equal(11, ironSource_Rewarded.instance!.rv_count);
    }

    [Theory]
    [InlineData(ScriptedRewardedOutcome.ClosedEarly, 0)]
    [InlineData(ScriptedRewardedOutcome.Completed, 1)]
    public void Closing_any_advert_closes_the_trial_car_offer_and_only_a_completed_one_is_a_reward(ScriptedRewardedOutcome outcome, int rewards)
    {
        Enter("garage without panel state, trial car");
        Ads.SetRewardedAvailable(true);
        Ads.RewardedOutcome = outcome;
        Ads.ShowRewardedVideo(AdPlacements.RewardedUnlockTrialCar);
        _game.RunFrames(1);

        // Checked for both outcomes: the offer closes and the menu opens even when the video is
        // closed early, but then rv_count stays 0 and no reward event is logged.
        Assert.False(garage.Instance!.testOfferPanel!.ActiveSelf);
        Assert.True(garage.Instance.garageMenu!.ActiveSelf);
        Assert.Equal(rewards, ironSource_Rewarded.instance!.rv_count);
        Assert.Equal(rewards, _game.Events.Count(e => e == "ad_rewardedReward"));
    }
}
