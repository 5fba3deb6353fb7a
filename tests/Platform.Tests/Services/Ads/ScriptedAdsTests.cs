/*
 * Drives a ScriptedAds on a test GameHost and compares the events gathered by an AdJournal with
 * the exact list expected. Requests are made first and a single frame is run afterwards, because
 * the scripted answers are delivered by the frame and not by the call. The journal is attached
 * before the first request so that no event is missed.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Services.Ads;

/// <summary>The scripted advert service answers as scripted, and only on the main thread.</summary>
public sealed class ScriptedAdsTests : IDisposable
{
    private readonly GameHost _host = TestHost.Create();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(ScriptedRewardedOutcome.Completed, new[] { "RewardedOpened", "RewardedRewarded Rewarded_ContinueRace", "RewardedClosed" })]
    [InlineData(ScriptedRewardedOutcome.ClosedEarly, new[] { "RewardedOpened", "RewardedClosed" })]
    [InlineData(ScriptedRewardedOutcome.ShowFailed, new[] { "RewardedShowFailed Show failed: 521" })]
    public void A_rewarded_video_ends_as_scripted_in_the_next_frame(ScriptedRewardedOutcome outcome, string[] events)
    {
        var ads = new ScriptedAds { RewardedOutcome = outcome };
        var journal = new AdJournal(ads);
        ads.SetRewardedAvailable(true);
        ads.ShowRewardedVideo("Rewarded_ContinueRace");
        // Nothing may arrive inside the calls themselves, not even the change of availability.
        Assert.Empty(journal.Events);
        _host.RunFrames(1);
        // SetRewardedAvailable raises its own event first, so ClosedEarly expects three in all:
        // available, opened, closed, with no reward.
        Assert.Equal(events.Prepend("RewardedAvailable True"), journal.Take());
        Assert.Equal(["ShowRewardedVideo Rewarded_ContinueRace"], ads.Calls);
    }

    [Fact]
    public void Interstitials_load_and_show_once_each_or_fail_as_scripted()
    {
        var ads = new ScriptedAds();
        var journal = new AdJournal(ads);
        ads.LoadInterstitial();
        ads.ShowInterstitial("Menu_Race");
        // One load serves one show, so this second show has nothing left and ends as the 520
        // failure.
        ads.ShowInterstitial("Menu_Race");
        // Set after the first load, so only the load below fails with 509.
        ads.InterstitialLoadError = AdErrors.NoFill;
        ads.LoadInterstitial();
        _host.RunFrames(1);
        Assert.Equal(["InterstitialReady", "InterstitialOpened", "InterstitialShowSucceeded", "InterstitialClosed",
            "InterstitialShowFailed No ads to show: 520", "InterstitialLoadFailed No fill: 509"], journal.Take());
    }
}
