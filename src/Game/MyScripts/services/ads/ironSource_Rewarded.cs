using VoxelDash.Game.Services.Analytics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Services.Ads;

/// <summary>Listens to the rewarded videos: a completed one is turned into its reward, a closed one ends what was waiting for it.</summary>
public sealed class ironSource_Rewarded : Component
{
    /// <summary>The reward whose count gets its own event.</summary>
    public const int MilestoneReward = 10;

    public static ironSource_Rewarded? instance;

    public string ApiLevel_27 = DeviceException.ApiLevel27;
    public string DeviceModel_HuaweiY5Lite = DeviceException.HuaweiY5Lite;

    /// <summary>Rewarded videos completed in this run.</summary>
    public int rv_count;

    private IAdService? _ads;

    static ironSource_Rewarded() => GameHost.RunStarting += () => instance = null;

    protected override void Awake() => SingleInstance.Claim(ref instance, this);

    protected override void Start()
    {
        if (instance != this || DeviceException.Applies(ApiLevel_27, DeviceModel_HuaweiY5Lite)) return;
        _ads = AdServices.Current;
        _ads.RewardedOpened += RewardedOpened;
        _ads.RewardedClosed += RewardedClosed;
        _ads.RewardedRewarded += RewardedRewarded;
        _ads.RewardedShowFailed += RewardedShowFailed;
        _ads.RewardedClicked += RewardedClicked;
    }

    protected override void OnDestroy()
    {
        if (_ads != null)
        {
            _ads.RewardedOpened -= RewardedOpened;
            _ads.RewardedClosed -= RewardedClosed;
            _ads.RewardedRewarded -= RewardedRewarded;
            _ads.RewardedShowFailed -= RewardedShowFailed;
            _ads.RewardedClicked -= RewardedClicked;
        }
        if (instance == this) instance = null;
    }

    private static void RewardedOpened() => GameAnalytics.Log(EventNames.AdRewardedOpened);

    private static void RewardedClosed() => RewardDispatch.Closed();

    private void RewardedRewarded(AdPlacement placement)
    {
        rv_count++;
        RewardDispatch.GrantAll();
        if (rv_count == MilestoneReward) GameAnalytics.Log(EventNames.AdRewardedReward10Reached);
        GameAnalytics.Log(EventNames.AdRewardedReward);
    }

    /// <summary>A video that never showed never closes either: it counts as closed without reward, so no offer waits for it forever.</summary>
    private static void RewardedShowFailed(AdError error)
    {
        GameAnalytics.Log(EventNames.AdRewardedFailed);
        GameAnalytics.Log(EventNameBuilder.RewardedFail(error.ToString()));
        RewardDispatch.Closed();
    }

    private static void RewardedClicked(AdPlacement placement)
    {
        GameAnalytics.Log(EventNames.AdRewardedLeaving);
        GameAnalytics.Log(EventNameBuilder.RewardedLeaving(placement.ToString()));
    }
}
