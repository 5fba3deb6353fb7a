/*
 * Subscribes to an advert service on construction and turns each event into one line of text, in
 * the order raised, so that a test can compare a whole run with a list. Create it before starting
 * the service, or early events are missed.
 */
using VoxelDash.Platform.Services.Ads;

namespace VoxelDash.Platform.Tests.Services.Ads;

/// <summary>Writes down every event an advert service raises, as "Event" or "Event detail".</summary>
internal sealed class AdJournal
{
    public readonly List<string> Events = new();

    public AdJournal(IAdService ads)
    {
        ads.BannerLoaded += () => Events.Add("BannerLoaded");
        ads.BannerLoadFailed += e => Events.Add($"BannerLoadFailed {e}");
        ads.BannerClicked += () => Events.Add("BannerClicked");
        ads.InterstitialReady += () => Events.Add("InterstitialReady");
        ads.InterstitialLoadFailed += e => Events.Add($"InterstitialLoadFailed {e}");
        ads.InterstitialOpened += () => Events.Add("InterstitialOpened");
        ads.InterstitialClicked += () => Events.Add("InterstitialClicked");
        ads.InterstitialShowSucceeded += () => Events.Add("InterstitialShowSucceeded");
        ads.InterstitialShowFailed += e => Events.Add($"InterstitialShowFailed {e}");
        ads.InterstitialClosed += () => Events.Add("InterstitialClosed");
        ads.RewardedOpened += () => Events.Add("RewardedOpened");
        ads.RewardedClosed += () => Events.Add("RewardedClosed");
        ads.RewardedAvailabilityChanged += available => Events.Add($"RewardedAvailable {available}");
        ads.RewardedRewarded += placement => Events.Add($"RewardedRewarded {placement}");
        ads.RewardedShowFailed += e => Events.Add($"RewardedShowFailed {e}");
        ads.RewardedClicked += placement => Events.Add($"RewardedClicked {placement}");
        // Joins four fields with spaces, as in "Impression house banner house_otter 0"; tests
        // compare this text exactly, so its format is part of their expectations.
        ads.ImpressionDataReady += i => Events.Add($"Impression {i.AdNetwork} {i.AdUnit} {i.InstanceName} {i.Revenue}");
    }

    /// <summary>The events so far, and a fresh start.</summary>
    public List<string> Take()
    {
        // Copied first, because Clear empties the very list that Events holds; returning that list
        // would hand the test an empty one.
        var taken = Events.ToList();
        Events.Clear();
        return taken;
    }
}
