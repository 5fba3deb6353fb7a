namespace VoxelDash.Platform.Services.Ads;

/// <summary>The kinds of advert a service is started for, one <see cref="IAdService.Init"/> call each.</summary>
public enum AdUnit
{
    RewardedVideo,
    Banner,
    Interstitial,
}
