/*
 * Runs the house adverts as a small state machine on one queue. Starting a unit with the accepted
 * key opens it for loading. A load request queues a due time, the driver's per-frame Tick takes it
 * off once due, and the outcome becomes stored readiness plus an event, or a failure. Showing uses
 * that readiness and opens the one card that interstitials and rewarded videos share, so only one
 * can be up at a time. The card's callbacks then resume the host, raise the closing events and,
 * for rewarded videos, queue the next load.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.Ads;

/// <summary>
/// The game's own adverts, promoting the maker's other games: a banner strip at the top, an
/// interstitial card and a rewarded card. Loads are answered after the configured delay, filled at
/// the configured rate or failed as configured. While a card is up the game is suspended as a
/// phone app is behind a full-screen advert (pause, then resume), and only the card runs.
/// </summary>
public sealed class LocalHouseAds : AdServiceBase
{
    public const float CloseDelaySeconds = 2f;
    public const float RewardSeconds = 5f;
    /// <summary>A rewarded video that found no fill is looked for again after this long.</summary>
    public const float RewardedRetrySeconds = 10f;
    public const string NetworkName = "house";

    /// <summary>Fill decisions draw from their own stream, so adverts never shift the game's random numbers.</summary>
    private const int RandomSalt = 0x4AD5;

    /// <summary>
    /// Units started with the accepted key; banner and interstitial loads for a unit missing here
    /// fail at once.
    /// </summary>
    private readonly HashSet<AdUnit> _units = [];
    /// <summary>
    /// Holds at most one entry per unit, since Request drops duplicates. Due is in seconds on the
    /// Time.RealtimeSinceStartup clock, the same one the driver hands to Tick.
    /// </summary>
    private readonly List<(double Due, AdUnit Unit)> _pending = [];
    private readonly Dictionary<string, string> _metaData = new(StringComparer.Ordinal);
    private readonly Random _random;
    private readonly HouseBanner _banner;
    private readonly HouseAdCard _card;
    private HouseAdsDriver? _driver;
    private int _nextGame;
    private bool _interstitialReady;
    private bool _rewardedAvailable;
    private bool _appPaused;
    private bool _debug;
    private bool _keyRejected;
    /// <summary>
    /// True only while this service's own suspension of the host is in force, so closing a card
    /// does not resume a host that something else had suspended.
    /// </summary>
    private bool _suspendedHost;

    public LocalHouseAds(HouseAdSettings? settings = null)
    {
        Settings = settings ?? new HouseAdSettings();
        _random = GameRandom.Derive(RandomSalt);
        _banner = new HouseBanner(DeliverBannerClicked);
        _card = new HouseAdCard(CardClosed, CardClicked);
    }

    public HouseAdSettings Settings { get; }

    public bool Consent { get; private set; }

    public bool BannerVisible => _banner.Visible;

    /// <summary>A full-screen card is up.</summary>
    public bool CardOpen => _card.Visible;

    internal HouseAdCard Card => _card;

    /// <summary>The open card is a rewarded one.</summary>
    public bool CardIsRewarded => _card.Visible && _card.Kind == HouseAdKind.Rewarded;

    /// <summary>The open card's close button is awake.</summary>
    public bool CardCloseEnabled => _card.Visible && _card.CloseEnabled;

    /// <summary>The open card is a rewarded one whose countdown is over: closing it now earns the reward.</summary>
    public bool CardRewardEarned => _card.Visible && _card.WatchedToEnd;

    /// <summary>Closes the open card as its close button would (a self-play program's hand); false while the button sleeps.</summary>
    public bool CloseCard() => _card.PressClose();

    public override void Init(string appKey, AdUnit unit)
    {
        // A wrong key leaves the unit unstarted, so nothing is queued for it. The error is logged
        // only for the first rejected call, though each such call is refused.
        if (appKey != Settings.AppKey)
        {
            if (!_keyRejected) Log.Error($"adverts: \"{appKey}\" is not this game's application key; no house adverts this run");
            _keyRejected = true;
            return;
        }
        // Starting a unit twice does nothing the second time. Only rewarded videos begin loading
        // here; banners and interstitials wait for their load calls.
        if (!_units.Add(unit)) return;
        Note($"{unit} started");
        if (unit == AdUnit.RewardedVideo) Request(AdUnit.RewardedVideo, Settings.LoadDelaySeconds);
    }

    public override void SetConsent(bool consent)
    {
        Consent = consent;
        Note($"consent {consent}");
    }

    public override void SetMetaData(string key, string value)
    {
        // A later value for the same key replaces the earlier one, and keys are case-sensitive. In
        // this class the values are only reported by ValidateIntegration; they do not affect
        // loading.
        _metaData[key] = value;
        Note($"metadata {key} = {value}");
    }

    /// <summary>While the application is paused no load is answered.</summary>
    public override void OnApplicationPause(bool paused) => _appPaused = paused;

    public override void ValidateIntegration() =>
        Log.Info($"adverts: house adverts; started: {string.Join(", ", _units)}; fill {Settings.FillRate:0.##}, " +
                 $"load delay {Settings.LoadDelaySeconds:0.##} s, failure {Settings.Failure}; consent {Consent}; " +
                 $"metadata: {string.Join(", ", _metaData.Select(pair => $"{pair.Key} = {pair.Value}"))}");

    public override void SetAdaptersDebug(bool enabled) => _debug = enabled;

    public override void LoadBanner()
    {
        if (!_units.Contains(AdUnit.Banner))
        {
            DeliverBannerLoadFailed(AdErrors.NotInitialised);
            return;
        }
        Request(AdUnit.Banner, Settings.LoadDelaySeconds);
    }

    /// <summary>
    /// Display and hide flip only the shown flag, so a hidden banner stays loaded and can come
    /// back. Destroying clears both flags, after which displaying shows nothing until another load
    /// succeeds.
    /// </summary>
    public override void DisplayBanner() => _banner.Display();
    public override void HideBanner() => _banner.Hide();
    public override void DestroyBanner() => _banner.Unload();

    public override void LoadInterstitial()
    {
        if (!_units.Contains(AdUnit.Interstitial))
        {
            DeliverInterstitialLoadFailed(AdErrors.NotInitialised);
            return;
        }
        // An interstitial that is already waiting is kept, and the call then raises no event.
        if (!_interstitialReady) Request(AdUnit.Interstitial, Settings.LoadDelaySeconds);
    }

    public override bool IsInterstitialReady() => _interstitialReady;

    public override void ShowInterstitial(string placement)
    {
        if (!_interstitialReady || _card.Visible)
        {
            DeliverInterstitialShowFailed(AdErrors.NotReady);
            return;
        }
        // Readiness is spent before the simulated show error is checked, so a failed show also
        // needs a new LoadInterstitial.
        _interstitialReady = false;
        if (Settings.Failure == HouseAdFailure.ShowError)
        {
            DeliverInterstitialShowFailed(AdErrors.ShowFailed);
            return;
        }
        // The card is up and the host suspended before any of these events is raised.
        var game = OpenCard(HouseAdKind.Interstitial, placement);
        DeliverInterstitialOpened();
        DeliverInterstitialShowSucceeded();
        DeliverImpression(new AdImpression(NetworkName, "interstitial", InstanceName(game), 0));
    }

    public override bool IsRewardedVideoAvailable() => _rewardedAvailable;

    public override void ShowRewardedVideo(string placement)
    {
        if (!_rewardedAvailable || _card.Visible)
        {
            DeliverRewardedShowFailed(AdErrors.NotReady);
            return;
        }
        // Unlike an interstitial, a rewarded video stays available after this simulated failure.
        if (Settings.Failure == HouseAdFailure.ShowError)
        {
            DeliverRewardedShowFailed(AdErrors.ShowFailed);
            return;
        }
        SetRewardedAvailable(false);
        var game = OpenCard(HouseAdKind.Rewarded, placement);
        DeliverRewardedOpened();
        DeliverImpression(new AdImpression(NetworkName, "rewarded_video", InstanceName(game), 0));
    }

    /// <summary>Answers the loads that are due (the driver calls it every frame).</summary>
    internal void Tick(double now)
    {
        // Requests stay queued during a pause; overdue ones are answered on the first tick after
        // it ends.
        if (_appPaused) return;
        var i = 0;
        while (i < _pending.Count)
        {
            var (due, unit) = _pending[i];
            if (due > now)
            {
                i++;
                continue;
            }
            // The entry must go before the answer: a failed rewarded load queues its own retry,
            // which Request would drop as a duplicate if the old entry were still there. The index
            // stays put because the next entry has moved into this slot.
            _pending.RemoveAt(i);
            Answer(unit, LoadOutcome());
        }
    }

    private bool IsLoading(AdUnit unit)
    {
        foreach (var (_, pending) in _pending)
            if (pending == unit) return true;
        return false;
    }

    private void Request(AdUnit unit, float delay)
    {
        // A repeated request keeps the due time of the first one instead of postponing it.
        if (IsLoading(unit)) return;
        _pending.Add((Time.RealtimeSinceStartup + delay, unit));
        // Covers no driver yet, a destroyed one, and one belonging to a world that is no longer
        // current; without a live driver nothing would answer the queue.
        if (_driver is not { IsDestroyed: false } || _driver.GameObject.World != World.Current)
            _driver = HouseAdsDriver.Create(World.Current, this);
    }

    /// <summary>
    /// A null result means the load filled. NextDouble is at least 0 and below 1, so a rate of 1
    /// always fills, 0 never does, and 0.25 fills about one load in four. ShowError also takes the
    /// random branch, as it only affects showing.
    /// </summary>
    private AdError? LoadOutcome() => Settings.Failure switch
    {
        HouseAdFailure.NoFill => AdErrors.NoFill,
        HouseAdFailure.LoadError => AdErrors.LoadFailed,
        _ => _random.NextDouble() < Settings.FillRate ? null : AdErrors.NoFill,
    };

    private void Answer(AdUnit unit, AdError? error)
    {
        if (error is { } failure)
        {
            Note($"{unit} load failed: {failure}");
            Failed(unit, failure);
            return;
        }
        Note($"{unit} loaded");
        switch (unit)
        {
            case AdUnit.Banner:
                // Kept in a local so that the banner's first game and the reported impression name
                // the same one; the banner's later turns raise no impression here.
                var first = NextGame();
                _banner.Load(first);
                Overlays.Add(_banner);
                DeliverBannerLoaded();
                DeliverImpression(new AdImpression(NetworkName, "banner", InstanceName(SiblingGames.All[first]), 0));
                break;
            case AdUnit.Interstitial:
                _interstitialReady = true;
                DeliverInterstitialReady();
                break;
            case AdUnit.RewardedVideo:
                SetRewardedAvailable(true);
                break;
        }
    }

    private void Failed(AdUnit unit, AdError error)
    {
        switch (unit)
        {
            case AdUnit.Banner:
                DeliverBannerLoadFailed(error);
                break;
            case AdUnit.Interstitial:
                DeliverInterstitialLoadFailed(error);
                break;
            case AdUnit.RewardedVideo:
                // Rewarded videos are looked for by the service itself, as long as it runs.
                Request(AdUnit.RewardedVideo, RewardedRetrySeconds);
                break;
        }
    }

    private void SetRewardedAvailable(bool available)
    {
        // Listeners hear only real changes. The field is set before the event, so a handler that
        // asks for availability gets the new value.
        if (available == _rewardedAvailable) return;
        _rewardedAvailable = available;
        DeliverRewardedAvailabilityChanged(available);
    }

    private SiblingGame OpenCard(HouseAdKind kind, string placement)
    {
        var game = SiblingGames.All[NextGame()];
        _card.Open(kind, placement, game);
        Overlays.Add(_card);
        var host = GameHost.Current;
        _suspendedHost = host is { IsSuspended: false };
        if (_suspendedHost) host!.Suspend();
        return game;
    }

    private void CardClosed(HouseAdCard card)
    {
        // The host resumes before any closing event, so handlers run with the game no longer
        // suspended by the card.
        if (_suspendedHost) GameHost.Current?.Resume();
        _suspendedHost = false;
        if (card.Kind == HouseAdKind.Interstitial)
        {
            DeliverInterstitialClosed();
            return;
        }
        // The reward, if the card was watched to the end, is delivered before the closed event. An
        // early close raises only the latter, and both cases queue the next video.
        if (card.WatchedToEnd) DeliverRewardedRewarded(AdPlacement.Named(card.Placement));
        DeliverRewardedClosed();
        Request(AdUnit.RewardedVideo, Settings.LoadDelaySeconds);
    }

    private void CardClicked(HouseAdCard card)
    {
        if (card.Kind == HouseAdKind.Interstitial) DeliverInterstitialClicked();
        else DeliverRewardedClicked(AdPlacement.Named(card.Placement));
    }

    /// <summary>
    /// Banner loads and cards share this counter, so each takes the next game in turn: with three
    /// games the indexes run 0, 1, 2, 0.
    /// </summary>
    private int NextGame() => _nextGame++ % SiblingGames.All.Count;

    private static string InstanceName(SiblingGame game) => $"{NetworkName}_{game.Id}";

    private void Note(string line)
    {
        if (_debug) Log.Info($"adverts: {line}");
    }
}
