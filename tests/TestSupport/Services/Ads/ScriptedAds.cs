/*
 * Plays the ad service without showing any advert. A test sets the error and outcome properties
 * first; the code under test then calls the overrides, which note the call, update the state and
 * report the result through the inherited Deliver methods. State changes before the event goes
 * out, so a handler that looks back at this object sees the new values. The members that only a
 * test uses, such as the clicks and SetRewardedAvailable, leave no entry in Calls.
 */
namespace VoxelDash.Platform.Services.Ads;

/// <summary>
/// Adverts for tests: every call is written down in <see cref="Calls"/>, and each request is
/// answered as the test scripted it, on the main thread like the real service.
/// </summary>
public sealed class ScriptedAds : AdServiceBase
{
    private readonly Dictionary<string, string> _metaData = new(StringComparer.Ordinal);
    /// <summary>
    /// Set by a successful load or directly by the test, and used up by ShowInterstitial.
    /// </summary>
    private bool _interstitialLoaded;

    /// <summary>Each call as "Name" or "Name argument", in order; questions included.</summary>
    public List<string> Calls { get; } = [];

    public string? AppKey { get; private set; }
    public bool? Consent { get; private set; }
    /// <summary>
    /// True after a successful load as well as after DisplayBanner; a failed load leaves it as it
    /// was.
    /// </summary>
    public bool BannerVisible { get; private set; }
    public bool ApplicationPaused { get; private set; }

    /// <summary>Null: banner loads succeed; otherwise they fail with this error.</summary>
    public AdError? BannerLoadError { get; set; }

    /// <summary>Null: interstitial loads succeed; otherwise they fail with this error.</summary>
    public AdError? InterstitialLoadError { get; set; }

    /// <summary>Null: a ready interstitial shows; otherwise showing fails with this error.</summary>
    public AdError? InterstitialShowError { get; set; }

    /// <summary>
    /// Changed only through SetRewardedAvailable. Showing a video does not use it up, so several
    /// can be shown in a row.
    /// </summary>
    public bool RewardedAvailable { get; private set; }

    /// <summary>
    /// Looked at when a video is shown, and only if one is available.
    /// </summary>
    public ScriptedRewardedOutcome RewardedOutcome { get; set; } = ScriptedRewardedOutcome.Completed;

    /// <summary>
    /// Delivered only when RewardedOutcome is ShowFailed; an unavailable video reports NotReady
    /// instead.
    /// </summary>
    public AdError RewardedShowError { get; set; } = AdErrors.ShowFailed;

    /// <summary>
    /// Gives the last value set for the key, or null if it was never set; case matters in keys.
    /// </summary>
    public string? MetaData(string key) => _metaData.GetValueOrDefault(key);

    /// <summary>Whether an interstitial is loaded, without the service being asked to load one.</summary>
    public void SetInterstitialLoaded(bool loaded) => _interstitialLoaded = loaded;

    public void SetRewardedAvailable(bool available)
    {
        // Only a real change raises the event: setting true twice from false delivers it once.
        if (available == RewardedAvailable) return;
        RewardedAvailable = available;
        DeliverRewardedAvailabilityChanged(available);
    }

    /// <summary>
    /// Showing an advert here delivers no impression by itself, so a test that needs one sends it
    /// with this.
    /// </summary>
    public void Impression(AdImpression impression) => DeliverImpression(impression);
    public void ClickBanner() => DeliverBannerClicked();
    public void ClickInterstitial() => DeliverInterstitialClicked();
    public void ClickRewarded(string placement) => DeliverRewardedClicked(AdPlacement.Named(placement));

    public override void Init(string appKey, AdUnit unit)
    {
        // The entry holds the unit but not the key; a test checks the key through AppKey.
        Note($"Init {unit}");
        AppKey = appKey;
    }

    public override void SetConsent(bool consent)
    {
        Note($"SetConsent {consent}");
        Consent = consent;
    }

    public override void SetMetaData(string key, string value)
    {
        Note($"SetMetaData {key}={value}");
        _metaData[key] = value;
    }

    public override void OnApplicationPause(bool paused)
    {
        Note($"OnApplicationPause {paused}");
        ApplicationPaused = paused;
    }

    public override void ValidateIntegration() => Note("ValidateIntegration");

    public override void SetAdaptersDebug(bool enabled) => Note($"SetAdaptersDebug {enabled}");

    public override void LoadBanner()
    {
        Note("LoadBanner");
        if (BannerLoadError is { } error)
        {
            DeliverBannerLoadFailed(error);
            return;
        }
        BannerVisible = true;
        DeliverBannerLoaded();
    }

    public override void DisplayBanner()
    {
        Note("DisplayBanner");
        BannerVisible = true;
    }

    public override void HideBanner()
    {
        Note("HideBanner");
        BannerVisible = false;
    }

    public override void DestroyBanner()
    {
        Note("DestroyBanner");
        BannerVisible = false;
    }

    public override void LoadInterstitial()
    {
        Note("LoadInterstitial");
        if (InterstitialLoadError is { } error)
        {
            DeliverInterstitialLoadFailed(error);
            return;
        }
        _interstitialLoaded = true;
        DeliverInterstitialReady();
    }

    public override bool IsInterstitialReady()
    {
        Note("IsInterstitialReady");
        return _interstitialLoaded;
    }

    public override void ShowInterstitial(string placement)
    {
        Note($"ShowInterstitial {placement}");
        if (!_interstitialLoaded)
        {
            DeliverInterstitialShowFailed(AdErrors.NotReady);
            return;
        }
        // Used up before the scripted error is checked, so a failed show also needs a new load:
        // after one load, a first show fails with InterstitialShowError and a second with
        // NotReady.
        _interstitialLoaded = false;
        if (InterstitialShowError is { } error)
        {
            DeliverInterstitialShowFailed(error);
            return;
        }
        DeliverInterstitialOpened();
        DeliverInterstitialShowSucceeded();
        DeliverInterstitialClosed();
    }

    public override bool IsRewardedVideoAvailable()
    {
        Note("IsRewardedVideoAvailable");
        return RewardedAvailable;
    }

    public override void ShowRewardedVideo(string placement)
    {
        Note($"ShowRewardedVideo {placement}");
        // Availability comes before the scripted outcome: even Completed ends in NotReady while no
        // video is available.
        if (!RewardedAvailable)
        {
            DeliverRewardedShowFailed(AdErrors.NotReady);
            return;
        }
        switch (RewardedOutcome)
        {
            case ScriptedRewardedOutcome.ShowFailed:
                DeliverRewardedShowFailed(RewardedShowError);
                break;
            case ScriptedRewardedOutcome.ClosedEarly:
                DeliverRewardedOpened();
                DeliverRewardedClosed();
                break;
            default:
                DeliverRewardedOpened();
                // The reward arrives between opened and closed and carries the placement the
                // caller asked for, so a close handler can already know whether a reward was
                // earned.
                DeliverRewardedRewarded(AdPlacement.Named(placement));
                DeliverRewardedClosed();
                break;
        }
    }

    private void Note(string call) => Calls.Add(call);
}
