/*
 * Plays the house adverts through a small host whose clock moves only as frames are run. Started
 * makes the service, hooks a journal to it and then starts the units; a test loads or shows
 * adverts, runs frames and compares the journal's lines in order. Taking the journal's lines also
 * empties it, so a test often takes them once just to drop the loading events before the part it
 * checks. The Listener component stands for the game and shows whether it was updated, paused or
 * resumed.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Tests.Engine;
using VoxelDash.Platform.Tests.UI;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Tests.Services.Ads;

/// <summary>The house adverts: loads, fill and failures, and the full-screen cards that suspend the game.</summary>
public sealed class LocalHouseAdsTests : IDisposable
{
    /// <summary>
    /// Seconds per frame, handed to the host. One second is ten frames, and the waits below keep a
    /// frame or so away from the limits they test.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>
    /// Counts updates to show whether the game ran, and keeps the pause calls in order, so a pause
    /// followed by a resume reads as true, false.
    /// </summary>
    private sealed class Listener : Component
    {
        public readonly List<bool> Pauses = new();
        public int Updates;
        protected internal override void Update() => Updates++;
        protected internal override void OnApplicationPause(bool paused) => Pauses.Add(paused);
    }

    private readonly GameHost _host;
    private readonly Listener _listener;

    public LocalHouseAdsTests()
    {
        // A readonly field can't be assigned inside a lambda, so the listener passes through a
        // local. The scene callback must have run by the time Create returns.
        Listener? listener = null;
        _host = TestHost.Create(_ => listener = new GameObject("Listener").AddComponent<Listener>(), Frame);
        _listener = listener!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Both points come from the card's own layout, so the clicks follow if a button is moved.
    /// </summary>
    private static readonly Vector2 CloseCentre = HouseAdCard.CloseButton(Letterbox.CanvasArea).Center;
    private static readonly Vector2 PlayCentre = HouseAdCard.PlayButton.Center;

    /// <summary>House adverts started for every unit with the settings' key.</summary>
    private (LocalHouseAds Ads, AdJournal Journal) Started(HouseAdSettings? settings = null)
    {
        var ads = new LocalHouseAds(settings ?? new HouseAdSettings { LoadDelaySeconds = 1f });
        // The journal is attached before Init, so it also hears what starting a unit sets off. The
        // key comes from the service's own settings and therefore matches.
        var journal = new AdJournal(ads);
        foreach (var unit in Enum.GetValues<AdUnit>()) ads.Init(ads.Settings.AppKey, unit);
        return (ads, journal);
    }

    private void Click(Vector2 at) => UiFixture.Click(_host, at.X, at.Y);

    /// <summary>Runs frames for this much wall-clock time, which also passes while the game is suspended.</summary>
    private void RunSeconds(float seconds)
    {
        // The small allowance absorbs rounding: ten steps of 0.1 may add up to slightly less than
        // 1, and without it an eleventh frame would run.
        var end = Time.RealtimeSinceStartup + seconds - 1e-4;
        while (Time.RealtimeSinceStartup < end) _host.RunFrame();
    }

    [Fact]
    public void Loads_are_answered_after_the_delay_on_the_main_thread_and_a_loaded_banner_shows_with_its_impression()
    {
        var (ads, journal) = Started();
        ads.LoadBanner();
        ads.LoadInterstitial();
        RunSeconds(0.9f);
        Assert.Empty(journal.Events);
        Assert.False(ads.IsInterstitialReady());

        // Brings the total to 1.1 seconds, past the one second delay. The rewarded video is
        // answered first, although no test line asks for it: its load begins with Init, before the
        // two loads above.
        RunSeconds(0.2f);
        Assert.Equal(["RewardedAvailable True", "BannerLoaded", "Impression house banner house_otter 0", "InterstitialReady"], journal.Take());
        Assert.True(ads.BannerVisible);
        Assert.True(ads.IsInterstitialReady());
        Assert.True(ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void Nothing_loads_before_its_unit_is_started_nor_with_another_application_key()
    {
        var ads = new LocalHouseAds();
        var journal = new AdJournal(ads);
        Log.Clear();
        foreach (var unit in Enum.GetValues<AdUnit>()) ads.Init("0badc0de", unit);
        ads.LoadBanner();
        ads.LoadInterstitial();
        RunSeconds(2f);

        // The banner and the interstitial answer with an error, while the rewarded video stays
        // silent and simply never becomes available. The wrong key is given once per unit but
        // logged a single time.
        Assert.Equal(["BannerLoadFailed Init not finished: 508", "InterstitialLoadFailed Init not finished: 508"], journal.Take());
        Assert.False(ads.IsRewardedVideoAvailable());
        Assert.Single(Log.Tail(), line => line.Contains("\"0badc0de\" is not this game's application key", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(HouseAdFailure.NoFill, "No fill: 509")]
    [InlineData(HouseAdFailure.LoadError, "Load failed: 510")]
    public void A_failing_load_reports_its_error_and_no_rewarded_video_ever_comes(HouseAdFailure failure, string error)
    {
        var (ads, journal) = Started(new HouseAdSettings { LoadDelaySeconds = 0.5f, Failure = failure });
        ads.LoadBanner();
        ads.LoadInterstitial();
        // Two whole retry periods give the rewarded video time for further attempts. Those leave
        // no line in the journal, and the banner and interstitial report their failure only once.
        RunSeconds(LocalHouseAds.RewardedRetrySeconds * 2);

        Assert.Equal([$"BannerLoadFailed {error}", $"InterstitialLoadFailed {error}"], journal.Take());
        Assert.False(ads.BannerVisible);
        Assert.False(ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void With_show_errors_adverts_load_but_every_show_fails_and_no_card_opens()
    {
        var (ads, journal) = Started(new HouseAdSettings { LoadDelaySeconds = 0f, Failure = HouseAdFailure.ShowError });
        ads.LoadInterstitial();
        // With no delay, two frames are enough for the loads to be answered. Their events are
        // dropped, so that the list below holds show failures alone.
        _host.RunFrames(2);
        journal.Take();
        ads.ShowInterstitial("Menu_Race");
        ads.ShowRewardedVideo("Rewarded_ContinueRace");
        _host.RunFrames(1);

        Assert.Equal(["InterstitialShowFailed Show failed: 521", "RewardedShowFailed Show failed: 521"], journal.Take());
        Assert.False(ads.CardOpen);
        Assert.False(_host.IsSuspended);
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(1f, 100, 100)]
    [InlineData(0.5f, 35, 65)]
    public void The_fill_rate_is_the_share_of_loads_that_find_an_advert(float fillRate, int least, int most)
    {
        var (ads, journal) = Started(new HouseAdSettings { LoadDelaySeconds = 0f, FillRate = fillRate });
        for (var i = 0; i < 100; i++)
        {
            ads.LoadBanner();
            _host.RunFrames(1);
        }
        // Counts loaded and failed banners together: one answer per load. Impressions start with
        // another word and stay out of the count. For independent draws at one half, the mean is
        // 50 with a standard deviation of 5, so 35 to 65 allows three deviations either way.
        Assert.Equal(100, journal.Events.Count(e => e.StartsWith("Banner", StringComparison.Ordinal)));
        Assert.InRange(journal.Events.Count(e => e == "BannerLoaded"), least, most);
    }

    [Fact]
    public void While_an_interstitial_is_up_the_game_stands_still_and_hears_pause_then_resume_when_it_closes()
    {
        var (ads, journal) = Started(new HouseAdSettings { LoadDelaySeconds = 0f });
        ads.LoadInterstitial();
        _host.RunFrames(2);
        journal.Take();
        ads.ShowInterstitial("Restart_City");
        // Taken right after the card opens. The second that follows passes on the wall clock only,
        // so both values must still be the same afterwards.
        var updates = _listener.Updates;
        var gameTime = Time.Elapsed;
        RunSeconds(1f);

        Assert.True(ads.CardOpen);
        Assert.True(_host.IsSuspended);
        Assert.Equal(updates, _listener.Updates);
        Assert.Equal(gameTime, Time.Elapsed);
        Assert.Equal([true], _listener.Pauses);
        Assert.Equal(["InterstitialOpened", "InterstitialShowSucceeded", "Impression house interstitial house_otter 0"], journal.Take());
        // Showing an interstitial uses it up, so another has to be loaded before the next show.
        Assert.False(ads.IsInterstitialReady());

        // About one second in, the close button still sleeps and the click does nothing. A further
        // 1.2 seconds takes the card past the two second delay, and the same click closes it.
        Click(CloseCentre);
        Assert.True(ads.CardOpen);
        RunSeconds(1.2f);
        Click(CloseCentre);
        Assert.False(ads.CardOpen);
        Assert.False(_host.IsSuspended);
        Assert.Equal([true, false], _listener.Pauses);
        Assert.Equal(["InterstitialClosed"], journal.Take());
        _host.RunFrames(1);
        // Exactly one more: the frames up to and including the closing click updated nothing, and
        // the game moves again on the next.
        Assert.Equal(updates + 1, _listener.Updates);
    }

    /// <summary>
    /// The countdown lasts five seconds and the close button wakes after two. Closing at 5.5
    /// seconds earns the reward; closing at 3 is allowed but earns nothing.
    /// </summary>
    [Theory]
    [InlineData(5.5f, true)]
    [InlineData(3f, false)]
    public void A_rewarded_card_rewards_only_when_closed_after_its_countdown(float closedAfter, bool rewarded)
    {
        var (ads, journal) = Started(new HouseAdSettings { LoadDelaySeconds = 0.5f });
        RunSeconds(0.6f);
        Assert.Equal(["RewardedAvailable True"], journal.Take());

        ads.ShowRewardedVideo("Rewarded_ContinueRace");
        RunSeconds(closedAfter);
        Click(CloseCentre);
        Assert.False(ads.CardOpen);
        Assert.Equal([true, false], _listener.Pauses);
        // The video stops being available before its card opens, and the reward is reported before
        // the close, so a game can grant it while handling the close event.
        string[] expected = rewarded
            ? ["RewardedAvailable False", "RewardedOpened", "Impression house rewarded_video house_otter 0", "RewardedRewarded Rewarded_ContinueRace", "RewardedClosed"]
            : ["RewardedAvailable False", "RewardedOpened", "Impression house rewarded_video house_otter 0", "RewardedClosed"];
        Assert.Equal(expected, journal.Take());

        // The next rewarded video loads by itself after the card closes, and 0.6 seconds is past
        // the 0.5 second delay.
        RunSeconds(0.6f);
        Assert.Equal(["RewardedAvailable True"], journal.Take());
    }

    [Fact]
    public void The_close_button_sleeps_for_two_seconds_and_then_the_back_key_closes_the_card_too()
    {
        var input = new ScriptedInput();
        _host.Input = input;
        var (ads, _) = Started(new HouseAdSettings { LoadDelaySeconds = 0f });
        _host.RunFrames(2);
        ads.ShowRewardedVideo("Rewarded_Unlock_Skin");
        // Nothing but the clicks moves time on here, as Click runs frames itself. The loop stops
        // two frames before the button wakes, so its last click can't land on a button that is
        // already awake.
        while (ads.Card.Elapsed < LocalHouseAds.CloseDelaySeconds - 2 * Frame)
        {
            Click(CloseCentre);
            Assert.True(ads.CardOpen, $"closed after {ads.Card.Elapsed:0.0} s");
        }
        Assert.False(ads.Card.CloseEnabled);
        RunSeconds(2 * Frame);
        Assert.True(ads.Card.CloseEnabled);
        // Down for one frame and up for the next makes one full key stroke.
        input.Press(Key.Escape);
        _host.RunFrames(1);
        input.Release(Key.Escape);
        _host.RunFrames(1);
        Assert.False(ads.CardOpen);
    }

    [Fact]
    public void The_keyboard_shows_the_ring_on_close_then_reaches_play_and_closes_once_the_button_wakes()
    {
        var input = new ScriptedInput();
        _host.Input = input;
        var (ads, journal) = Started(new HouseAdSettings { LoadDelaySeconds = 0f });
        _host.RunFrames(2);
        ads.ShowRewardedVideo("Rewarded_Unlock_Trial_Car");
        _host.RunFrames(1);
        journal.Take();
        // The released frame matters: without it, a second tap of the same key would look like one
        // long hold.
        void Tap(Key key)
        {
            input.Press(key);
            _host.RunFrames(1);
            input.Release(key);
            _host.RunFrames(1);
        }
        // The first Enter only brings up the ring on the close button, and the second presses that
        // button while it sleeps. Tab then moves to play, where Space counts as a click.
        Tap(Key.Enter);
        Tap(Key.Enter);
        Assert.True(ads.CardOpen, "the close button still sleeps");
        Tap(Key.Tab);
        Tap(Key.Space);
        Assert.Equal(["RewardedClicked Rewarded_Unlock_Trial_Car"], journal.Take());
        RunSeconds(LocalHouseAds.CloseDelaySeconds);
        // The focus is still on play, so Tab takes it back to close, which is awake by now.
        Tap(Key.Tab);
        Tap(Key.Enter);
        Assert.False(ads.CardOpen);
    }

    [Fact]
    public void Tapping_the_play_button_is_one_click_and_a_tap_elsewhere_does_nothing()
    {
        var (ads, journal) = Started(new HouseAdSettings { LoadDelaySeconds = 0f });
        _host.RunFrames(2);
        ads.ShowRewardedVideo("Rewarded_Unlock_Trial_Car");
        _host.RunFrames(1);
        journal.Take();
        Click(PlayCentre);
        Click(PlayCentre);
        // This point lies on neither button. Together with the repeated tap on play, it must add
        // nothing to the single click reported.
        Click(new Vector2(640, 660));
        Assert.Equal(["RewardedClicked Rewarded_Unlock_Trial_Car"], journal.Take());
        Assert.True(ads.CardOpen);
    }

    [Fact]
    public void A_second_card_cannot_open_over_the_first()
    {
        var (ads, journal) = Started(new HouseAdSettings { LoadDelaySeconds = 0f });
        ads.LoadInterstitial();
        _host.RunFrames(2);
        ads.ShowRewardedVideo("Rewarded_ContinueRace");
        ads.ShowInterstitial("Restart_Race");
        _host.RunFrames(1);
        // The refused interstitial isn't used up: it stays ready for a later show, and the open
        // card keeps its kind.
        Assert.Contains("InterstitialShowFailed No ads to show: 520", journal.Events);
        Assert.Equal(HouseAdKind.Rewarded, ads.Card.Kind);
        Assert.True(ads.IsInterstitialReady());
    }

    [Fact]
    public void The_banner_takes_taps_on_itself_and_leaves_the_rest_of_the_screen_to_the_game()
    {
        Button? button = null;
        var (ads, journal) = Started(new HouseAdSettings { LoadDelaySeconds = 0f });
        var canvas = UiFixture.Canvas();
        button = UiFixture.Button(canvas, "Pause", 600, 300);
        var clicks = UiFixture.Watch(button);
        ads.LoadBanner();
        _host.RunFrames(2);
        journal.Take();

        // The first tap hits the banner and the second the game's button. One event and one click
        // show that neither tap reaches both.
        Click(new Vector2(640, 40));
        Click(new Vector2(620, 320));
        Assert.Equal(["BannerClicked"], journal.Take());
        Assert.Equal(1, clicks.Clicks);

        // A hidden banner takes no taps but keeps its advert, so DisplayBanner brings it back
        // without a load. After DestroyBanner there is nothing left to display.
        ads.HideBanner();
        Click(new Vector2(640, 40));
        Assert.Empty(journal.Events);
        ads.DisplayBanner();
        Assert.True(ads.BannerVisible);
        ads.DestroyBanner();
        ads.DisplayBanner();
        Assert.False(ads.BannerVisible);
    }

    [Fact]
    public void While_the_application_is_paused_no_load_is_answered()
    {
        var (ads, journal) = Started(new HouseAdSettings { LoadDelaySeconds = 0.2f });
        ads.OnApplicationPause(true);
        ads.LoadInterstitial();
        RunSeconds(1f);
        Assert.Empty(journal.Events);
        ads.OnApplicationPause(false);
        // One frame is 0.1 seconds, less than the 0.2 second delay, so the time spent paused
        // counts towards it. Only the answers are held back, and they arrive together in the order
        // the loads began.
        _host.RunFrames(1);
        Assert.Equal(["RewardedAvailable True", "InterstitialReady"], journal.Take());
    }

    [Fact]
    public void The_rewarded_card_counts_down_and_steady_adverts_draw_without_allocating()
    {
        var (ads, _) = Started(new HouseAdSettings { LoadDelaySeconds = 0f });
        ads.LoadBanner();
        _host.RunFrames(2);
        ads.ShowRewardedVideo("Rewarded_ContinueRace");
        var painter = new RecordingPainter();
        ads.Card.Draw(painter);
        // The card shows two countdowns: five seconds to the reward, and two until the close
        // button wakes.
        Assert.Contains(painter.Texts, t => t.Text == "REWARD IN 5");
        Assert.Contains(painter.Texts, t => t.Text == "2");

        RunSeconds(2.5f);
        painter.Clear();
        ads.Card.Draw(painter);
        // 2.5 seconds remain, and the countdown rounds up to 3. The close button has passed its
        // two seconds and shows an X in place of a number.
        Assert.Contains(painter.Texts, t => t.Text == "REWARD IN 3");
        Assert.Contains(painter.Texts, t => t.Text == "X");

        // The painter stops recording, as its own growing lists would count as allocations. One
        // draw comes before the measurement, so that work done only the first time isn't counted.
        painter.Recording = false;
        Overlays.Draw(painter);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++) Overlays.Draw(painter);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Closing_by_hand_is_refused_while_the_button_sleeps_and_earns_the_reward_only_after_the_countdown()
    {
        var (ads, journal) = Started(new HouseAdSettings { LoadDelaySeconds = 0f });
        _host.RunFrames(2);
        journal.Take();
        // No card is open yet, so there is nothing to close.
        Assert.False(ads.CloseCard());
        ads.ShowRewardedVideo("Rewarded_ContinueRace");
        RunSeconds(1f);
        Assert.False(ads.CloseCard());
        Assert.True(ads.CardOpen);
        // Ends one frame past the countdown, counted from the show. Closing clears the earned
        // flag, which is why it is checked before CloseCard.
        RunSeconds(LocalHouseAds.RewardSeconds - 1f + Frame);
        Assert.True(ads.CardRewardEarned);
        Assert.True(ads.CloseCard());
        Assert.False(ads.CardOpen || ads.CardRewardEarned);
        _host.RunFrames(1);
        Assert.Contains("RewardedRewarded Rewarded_ContinueRace", journal.Take());
    }

    [Fact]
    public void A_run_without_a_window_gets_house_adverts_that_never_fill()
    {
        Log.Clear();
        var ads = Assert.IsType<LocalHouseAds>(AdServices.Current);
        Assert.Equal(HouseAdFailure.NoFill, ads.Settings.Failure);
        // Reading Current again returns the same service, so the log line about the missing window
        // appears once.
        Assert.Same(ads, AdServices.Current);
        Assert.Single(Log.Tail(), line => line.Contains("no window in this run", StringComparison.Ordinal));
    }

    [Fact]
    public void The_integration_check_writes_the_set_up_and_debugging_logs_every_answer()
    {
        var (ads, _) = Started(new HouseAdSettings { LoadDelaySeconds = 0f, FillRate = 0.5f });
        Log.Clear();
        ads.SetConsent(true);
        ads.SetMetaData(IAdService.DoNotSell, "true");
        ads.ValidateIntegration();
        // Without debugging, an answered load leaves no line in the log. The fill rate of 0.5
        // makes the result uncertain, so the checks look for "Banner load", which begins both a
        // loaded and a failed answer.
        ads.LoadBanner();
        _host.RunFrames(1);
        Assert.Single(Log.Tail(), line => line.Contains("started: RewardedVideo, Banner, Interstitial; fill 0.5", StringComparison.Ordinal) && line.Contains("consent True; metadata: do_not_sell = true", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Tail(), line => line.Contains("Banner load", StringComparison.Ordinal));

        ads.SetAdaptersDebug(true);
        ads.LoadBanner();
        _host.RunFrames(1);
        Assert.Single(Log.Tail(), line => line.StartsWith("info: adverts: Banner load", StringComparison.Ordinal));
    }
}
