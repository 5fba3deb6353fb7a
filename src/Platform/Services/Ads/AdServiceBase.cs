/*
 * Gives advert services a common set of events and one route for raising them. A concrete service
 * implements the abstract operations and reports outcomes through the protected Deliver methods.
 * Each of those wraps its event in a closure and posts it to the main thread queue, so control
 * returns to the service before the game's handlers run.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Ads;

/// <summary>
/// The events every advert service raises. Services never raise them from inside a call the game
/// makes: each is queued for the main thread, as a phone's advert SDK calls back between frames.
/// </summary>
public abstract class AdServiceBase : IAdService
{
    /// <summary>
    /// C# lets only the declaring class raise these events, so a derived service has to go through
    /// the matching Deliver method below.
    /// </summary>
    public event Action? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClicked;
    public event Action? InterstitialShowSucceeded;
    public event Action<AdError>? InterstitialShowFailed;
    public event Action? InterstitialClosed;
    public event Action? RewardedOpened;
    public event Action? RewardedClosed;
    public event Action<bool>? RewardedAvailabilityChanged;
    public event Action<AdPlacement>? RewardedRewarded;
    public event Action<AdError>? RewardedShowFailed;
    public event Action<AdPlacement>? RewardedClicked;
    public event Action<AdImpression>? ImpressionDataReady;

    /// <summary>
    /// The operations return no outcome, apart from the two availability queries; a service reports
    /// results later through the events.
    /// </summary>
    public abstract void Init(string appKey, AdUnit unit);
    public abstract void SetConsent(bool consent);
    public abstract void SetMetaData(string key, string value);
    public abstract void OnApplicationPause(bool paused);
    public abstract void ValidateIntegration();
    public abstract void SetAdaptersDebug(bool enabled);
    public abstract void LoadBanner();
    public abstract void DisplayBanner();
    public abstract void HideBanner();
    public abstract void DestroyBanner();
    public abstract void LoadInterstitial();
    public abstract bool IsInterstitialReady();
    public abstract void ShowInterstitial(string placement);
    public abstract bool IsRewardedVideoAvailable();
    public abstract void ShowRewardedVideo(string placement);

    /// <summary>
    /// The single point where events enter the queue; raising one directly would run game handlers
    /// inside the game's own call.
    /// </summary>
    protected static void Deliver(Action raise) => MainThreadQueue.Post(raise);

    /// <summary>
    /// The event is read when the queued action runs, not when it is posted. A handler added in
    /// between is therefore called, one removed in between is not, and with no handlers the action
    /// does nothing.
    /// </summary>
    protected void DeliverBannerLoaded() => Deliver(() => BannerLoaded?.Invoke());
    protected void DeliverBannerLoadFailed(AdError error) => Deliver(() => BannerLoadFailed?.Invoke(error));
    protected void DeliverBannerClicked() => Deliver(() => BannerClicked?.Invoke());
    protected void DeliverInterstitialReady() => Deliver(() => InterstitialReady?.Invoke());
    protected void DeliverInterstitialLoadFailed(AdError error) => Deliver(() => InterstitialLoadFailed?.Invoke(error));
    protected void DeliverInterstitialOpened() => Deliver(() => InterstitialOpened?.Invoke());
    protected void DeliverInterstitialClicked() => Deliver(() => InterstitialClicked?.Invoke());
    protected void DeliverInterstitialShowSucceeded() => Deliver(() => InterstitialShowSucceeded?.Invoke());
    protected void DeliverInterstitialShowFailed(AdError error) => Deliver(() => InterstitialShowFailed?.Invoke(error));
    protected void DeliverInterstitialClosed() => Deliver(() => InterstitialClosed?.Invoke());
    protected void DeliverRewardedOpened() => Deliver(() => RewardedOpened?.Invoke());
    protected void DeliverRewardedClosed() => Deliver(() => RewardedClosed?.Invoke());
    /// <summary>
    /// The flag is captured at posting time, so handlers see the availability as it was reported,
    /// which may differ from what IsRewardedVideoAvailable returns by then.
    /// </summary>
    protected void DeliverRewardedAvailabilityChanged(bool available) => Deliver(() => RewardedAvailabilityChanged?.Invoke(available));
    /// <summary>
    /// Granting the reward is an event separate from RewardedClosed, so a service has to post both
    /// when a video is watched and then closed.
    /// </summary>
    protected void DeliverRewardedRewarded(AdPlacement placement) => Deliver(() => RewardedRewarded?.Invoke(placement));
    protected void DeliverRewardedShowFailed(AdError error) => Deliver(() => RewardedShowFailed?.Invoke(error));
    protected void DeliverRewardedClicked(AdPlacement placement) => Deliver(() => RewardedClicked?.Invoke(placement));
    protected void DeliverImpression(AdImpression impression) => Deliver(() => ImpressionDataReady?.Invoke(impression));
}
