namespace VoxelDash.Platform.Services.Ads;

/// <summary>
/// An advert service: a banner at the top of the screen, interstitials and rewarded videos shown
/// at named placements. Every event arrives on the main thread.
/// </summary>
public interface IAdService
{
    /// <summary>The metadata key of the user's "do not sell my data" choice.</summary>
    const string DoNotSell = "do_not_sell";

    /// <summary>Starts one kind of advert; nothing of that kind loads before.</summary>
    void Init(string appKey, AdUnit unit);

    void SetConsent(bool consent);

    void SetMetaData(string key, string value);

    /// <summary>The application went to the background (true) or came back (false).</summary>
    void OnApplicationPause(bool paused);

    /// <summary>Writes the service's set-up to the log (diagnostics).</summary>
    void ValidateIntegration();

    /// <summary>Logs every load and show while on (diagnostics).</summary>
    void SetAdaptersDebug(bool enabled);

    /// <summary>Loads a banner of the standard size at the top of the screen; it shows once loaded.</summary>
    void LoadBanner();
    void DisplayBanner();
    void HideBanner();
    void DestroyBanner();

    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial(string placement);

    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo(string placement);

    event Action? BannerLoaded;
    event Action<AdError>? BannerLoadFailed;
    event Action? BannerClicked;

    event Action? InterstitialReady;
    event Action<AdError>? InterstitialLoadFailed;
    event Action? InterstitialOpened;
    event Action? InterstitialClicked;
    event Action? InterstitialShowSucceeded;
    event Action<AdError>? InterstitialShowFailed;
    event Action? InterstitialClosed;

    event Action? RewardedOpened;
    event Action? RewardedClosed;
    event Action<bool>? RewardedAvailabilityChanged;
    /// <summary>The video was watched to the end.</summary>
    event Action<AdPlacement>? RewardedRewarded;
    event Action<AdError>? RewardedShowFailed;
    event Action<AdPlacement>? RewardedClicked;

    event Action<AdImpression>? ImpressionDataReady;
}
