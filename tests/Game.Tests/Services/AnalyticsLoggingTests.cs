/*
 * Checks which log calls reach the analytics service and what is kept from one run to the next.
 * Events pass a readiness flag in firebase_init_heron and then the collection switch of the
 * current service. Some tests swap in a service without a folder and read its recent events; the
 * one about collection keeps the host's own service, because it also examines the file and the
 * stored switches. A new run has to come before a service or flag is set, since building a host
 * resets both.
 */
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.Push;

namespace VoxelDash.Game.Tests.Services;

/// <summary>The game's log calls: the readiness gate, parameters, and the collection switches.</summary>
public sealed class AnalyticsLoggingTests : IDisposable
{
    /// <summary>
    /// Shared by the runs of one test, which is how a second run finds the switches stored by the
    /// first.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-analytics-").FullName;
    private GameHost? _host;

    /// <summary>
    /// The host goes first, so that it has finished with the folder before the folder is deleted.
    /// </summary>
    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The host must be built before the service is assigned, because a new host puts its own
    /// service in Current and would replace this one.
    /// </summary>
    private LocalAnalytics NewRunWithMemoryAnalytics()
    {
        NewRun();
        var analytics = new LocalAnalytics(null, CollectionSwitches.Load(null));
        AnalyticsServices.Current = analytics;
        return analytics;
    }

    private void NewRun() => _host = new GameHost(new HostOptions { Headless = true, DataDir = _folder }, []);

    [Fact]
    public void Before_the_readiness_check_events_are_dropped_except_advert_impressions()
    {
        // A new run starts with the readiness flag false, so the gate is closed here without
        // setting anything.
        var analytics = NewRunWithMemoryAnalytics();
        GameAnalytics.Log(EventNames.RacePause);
        GameAnalytics.Log(EventNames.CustomAdImpression, ("ad_platform", "ironSource"), ("value", 0.0125));
        Assert.Equal([EventNames.CustomAdImpression], analytics.Recent.Select(e => e.Name));

        firebase_init_heron.isFirebaseInit = true;
        GameAnalytics.Log(EventNames.RacePause);
        // Takes the last entry, because the impression let through earlier is still in the list.
        Assert.Equal(EventNames.RacePause, analytics.Recent[^1].Name);
    }

    [Fact]
    public void Dropped_events_are_not_queued_for_later()
    {
        var analytics = NewRunWithMemoryAnalytics();
        GameAnalytics.Log(EventNames.PanelSkins);
        firebase_init_heron.isFirebaseInit = true;
        GameAnalytics.Log(EventNames.PanelCredits);
        // The list holds only the event logged after the flag was set; opening the gate does not
        // bring back PanelSkins.
        Assert.Equal([EventNames.PanelCredits], analytics.Recent.Select(e => e.Name));
    }

    [Fact]
    public void Parameters_keep_their_order_and_the_score_keeps_its_number_type()
    {
        var analytics = NewRunWithMemoryAnalytics();
        firebase_init_heron.isFirebaseInit = true;
        GameAnalytics.Log(EventNames.CustomAdImpression,
            ("ad_platform", "ironSource"), ("ad_source", "house"), ("ad_unit_name", "banner"), ("ad_format", "Banner"), ("currency", "USD"), ("value", 0.5));
        GameAnalytics.LogScore(EventNames.GamemodeRaceDistance, 1.24);
        // Nine billion does not fit in an int, so the score has to travel as a long.
        GameAnalytics.LogScore(EventNames.GamemodeRaceScore, 9_000_000_000L);

        var events = analytics.Recent;
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value"], events[0].Parameters.Select(p => p.Name));
        // The value is compared as a boxed object, so its type counts as well: a score turned into
        // a float or text would not be equal.
        Assert.Equal(("score", (object)1.24), events[1].Parameters.Single());
        Assert.Equal(("score", (object)9_000_000_000L), events[2].Parameters.Single());
    }

    [Fact]
    public void Collection_switched_off_drops_events_and_stays_off_in_the_next_run_for_all_three_services()
    {
        // Uses the host's own analytics and not the memory one, because the file in the folder is
        // read at the end.
        NewRun();
        firebase_init_heron.isFirebaseInit = true;
        GameAnalytics.Log(EventNames.RacePause);
        AnalyticsServices.Current.SetCollectionEnabled(false);
        AnalyticsServices.CrashReporter.SetCollectionEnabled(false);
        PushServices.Current.SetTokenRegistrationOnInitEnabled(false);
        GameAnalytics.Log(EventNames.RaceUnpause);
        Assert.Equal([EventNames.RacePause], ((LocalAnalytics)AnalyticsServices.Current).Recent.Select(e => e.Name));

        // The second host opens the same folder, and the three switches must come up off without
        // being set again.
        NewRun();
        firebase_init_heron.isFirebaseInit = true;
        Assert.False(AnalyticsServices.Current.CollectionEnabled);
        Assert.False(AnalyticsServices.CrashReporter.CollectionEnabled);
        Assert.False(PushServices.Current.TokenRegistrationOnInitEnabled);
        GameAnalytics.Log(EventNames.RaceUnpause);

        AnalyticsServices.Current.SetCollectionEnabled(true);
        GameAnalytics.Log(EventNames.RaceBacktomenuPause);
        var lines = File.ReadAllLines(Path.Combine(_folder, LocalAnalytics.FileName));
        // Five events are logged over the two runs, counting the refused ones: the first and the
        // last reach the file, and both RaceUnpause calls fall while collection is off.
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"race_pause\"", lines[0]);
        Assert.Contains("\"race_backtomenu_pause\"", lines[1]);
    }

    [Fact]
    public void A_service_put_in_place_by_a_test_lasts_only_for_its_run()
    {
        var scripted = NewRunWithMemoryAnalytics();
        Assert.Same(scripted, AnalyticsServices.Current);
        NewRun();
        Assert.NotSame(scripted, AnalyticsServices.Current);
        Assert.False(firebase_init_heron.isFirebaseInit);
    }
}
