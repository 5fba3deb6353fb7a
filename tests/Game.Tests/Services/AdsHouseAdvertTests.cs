/*
 * Runs the advert components against LocalHouseAds instead of the scripted service, to check the
 * path from a loaded or watched house advert to the game's state and logged events. The
 * constructor builds a road scene with the advert objects and an open remove-banners offer, then
 * runs one second so the banner has loaded before a test body starts. The video test shows a card,
 * lets time pass, taps the close button and compares the flag, offer, banner and events.
 */
using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Services;

/// <summary>The game's advert components with the house adverts behind them, as a player meets them.</summary>
public sealed class AdsHouseAdvertTests : IDisposable
{
    private const float Frame = 0.1f;

    /// <summary>
    /// The 0.5 s load delay has to stay below the one second the constructor runs, or the tests
    /// would begin with no banner and no video.
    /// </summary>
    private readonly AdsHost _game = new(new LocalHouseAds(new HouseAdSettings { LoadDelaySeconds = 0.5f }), Frame);
    private GameObject? _offer;

    public AdsHouseAdvertTests()
    {
        _game.Scene(SceneContract.Desert, () =>
        {
            AdsHost.AdvertObjects();
            _offer = new GameObject("rembads_panel");
            new GameObject("Manager").AddComponent<Manager>(m => m.rembads_panel = _offer);
        }).Start(SceneContract.Desert);
        RunSeconds(1f);
    }

    public void Dispose() => _game.Dispose();

    private LocalHouseAds Ads => (LocalHouseAds)_game.Ads;

    /// <summary>Wall-clock time, which passes behind a card too.</summary>
    private void RunSeconds(float seconds)
    {
        // Time is read from the real-time clock because the game is suspended behind a card. The
        // 1e-4 margin stops rounding in the summed frame times from adding a frame.
        var end = Time.RealtimeSinceStartup + seconds - 1e-4;
        while (Time.RealtimeSinceStartup < end) _game.Host.RunFrame();
    }

    private void TapClose()
    {
        var close = new Vector2(Letterbox.CanvasWidth - 68, 56);
        UiInput.SetPointer(close, true);
        _game.RunFrames(1);
        UiInput.SetPointer(close, false);
        _game.RunFrames(1);
    }

    [Fact]
    public void The_house_banner_loads_in_the_road_scene_and_its_impression_is_reported_with_no_revenue()
    {
        Assert.True(Ads.BannerVisible);
        var impression = Assert.Single(_game.Analytics.Recent, e => e.Name == "custom_ad_impression");
        Assert.Equal(("value", (object)0.0), (impression.Parameters[^1].Name, impression.Parameters[^1].Value));
        Assert.Contains("ad_bannerOpened", _game.Events);
    }

    [Theory]
    [InlineData(5.3f, true)]
    [InlineData(3f, false)]
    public void A_remove_banners_video_closed_after_its_countdown_removes_the_banners_and_one_closed_early_does_not(float watched, bool rewarded)
    {
        Assert.True(Ads.IsRewardedVideoAvailable());
        Ads.ShowRewardedVideo(AdPlacements.RewardedRemoveBannerAdsRace);
        _game.RunFrames(1);
        Assert.True(_game.Host.IsSuspended);
        RunSeconds(watched);
        TapClose();

        Assert.False(_game.Host.IsSuspended);
        Assert.Equal(rewarded, timeInGame.bannerAdsRemoved);
        Assert.Equal(!rewarded, _offer!.ActiveSelf);
        Assert.Equal(!rewarded, Ads.BannerVisible);
        string[] expected = rewarded
            ? ["ad_rewardedOpened", "custom_ad_impression", "ad_rewardedReward_rembads", "ad_rewardedReward"]
            : ["ad_rewardedOpened", "custom_ad_impression"];
        // Skips the two events of the start-up banner, ad_bannerOpened and its impression. Closing
        // after 3 s leaves only the opening and impression of the video; 5.3 s outlasts the
        // countdown and adds the two reward events.
        Assert.Equal(expected, _game.AdEvents.Skip(2));
    }
}
