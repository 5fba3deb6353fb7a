/*
 * Follows the remote configuration from the start of a run to the store, mainly where the service
 * is not ready or the fetch fails. Scripted runs replace the service and need only a few frames,
 * while runs on the game's own service fetch in real time and are awaited with RunUntil. Tests of
 * a bad fetch first call LaunchOnceOnline on the same data folder, so that a wrongly applied
 * default or deletion would show against its values. The last test checks that crashes are written
 * to disk once the service is ready.
 */
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.RemoteConfig;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Services;

/// <summary>Readiness, defaults, the fetch and what reaches the store when a fetch does not succeed.</summary>
public sealed class RemoteConfigStartupTests : IDisposable
{
    private readonly RemoteConfigHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A first successful launch that leaves some switches on and a number changed.</summary>
    private void LaunchOnceOnline()
    {
        // The values differ from the defaults on purpose: applying defaults later would delete
        // both markers and turn 300 back into 240.
        _game.NewRun(null, ScriptedFetch.Success(new Dictionary<string, object>
        {
            ["rconf_nobanner_global"] = true,
            ["rconf_test_offers"] = true,
            ["rconf_timer_rmbads"] = 300,
        }));
        _game.RunFrames(3);
        Assert.Equal("rcnbag", SettingsStore.ReadString("RCONF_NOBANNER_ADS"));
    }

    private static void AssertFirstLaunchValuesKept()
    {
        Assert.Equal("rcnbag", SettingsStore.ReadString("RCONF_NOBANNER_ADS"));
        Assert.Equal("rcto", SettingsStore.ReadString("RCONF_TEST_OFFERS"));
        Assert.Equal("300", SettingsStore.ReadString("RCONF_TIMER_REMBADS_POPUP"));
    }

    [Fact]
    public void A_ready_service_gets_the_defaults_and_one_fresh_fetch_and_analytics_may_log_from_then_on()
    {
        var service = _game.NewRun(null, ScriptedFetch.Pending());
        // The scene is loaded by now but no frame has run, so readiness is reached during the
        // frames and not inside NewRun.
        Assert.False(firebase_init_heron.isFirebaseInit);
        _game.RunFrames(2);

        var component = _game.Component!;
        Assert.Equal(DependencyStatus.Available, component.dependencyStatus);
        Assert.True(component.isFirebaseInitialized);
        Assert.True(firebase_init_heron.isFirebaseInit);
        Assert.Equal(1, service.Fetches);
        // A zero cache lifetime asks for fresh values, so a cached answer is not accepted in place
        // of a fetch.
        Assert.Equal(TimeSpan.Zero, service.LastCacheLifetime);
        // The fetch is still pending, so a value here can come only from the registered defaults.
        Assert.Equal((RemoteValueSource.Default, 240L), (service.GetValue("rconf_timer_rmbads").Source, service.GetValue("rconf_timer_rmbads").LongValue));
        Assert.Equal(3, service.GetValue("rconf_test_offers_played_games").LongValue);
        Assert.Equal(RemoteValueSource.Default, service.GetValue("rconf_challenges_timeadd").Source);
    }

    [Fact]
    public void A_service_that_is_not_ready_is_logged_and_left_alone()
    {
        // The callback runs after the scripted service is installed and before the scene loads, so
        // the cast holds and the component meets a service that is not ready.
        var service = _game.NewRun(() => ((ScriptedRemoteConfig)RemoteConfigServices.Current).Ready = false, ScriptedFetch.Success(new Dictionary<string, object>()));
        Log.Clear();
        _game.RunFrames(3);

        Assert.Equal(DependencyStatus.UnavailableOther, _game.Component!.dependencyStatus);
        Assert.False(_game.Component.isFirebaseInitialized);
        Assert.False(firebase_init_heron.isFirebaseInit);
        Assert.Equal(0, service.Fetches);
        // Static, where a ready service gives Default, shows that the defaults were not registered
        // either.
        Assert.Equal(RemoteValueSource.Static, service.GetValue("rconf_timer_rmbads").Source);
        Assert.Contains(Log.Tail(), line => line.StartsWith("error: remote config", StringComparison.Ordinal) && line.Contains("UnavailableOther"));
    }

    [Fact]
    public void The_analytics_flag_lasts_for_the_run_and_a_new_run_starts_without_it()
    {
        _game.NewRun(null, ScriptedFetch.Error("offline"));
        _game.RunFrames(3);
        Assert.True(firebase_init_heron.isFirebaseInit);

        // The second run is not ready, so nothing can set the flag again and a value carried over
        // from the first run would be seen.
        _game.NewRun(() => ((ScriptedRemoteConfig)RemoteConfigServices.Current).Ready = false);
        Assert.False(firebase_init_heron.isFirebaseInit);
        _game.RunFrames(3);
        Assert.False(firebase_init_heron.isFirebaseInit);
    }

    [Fact]
    public void Offline_first_launch_writes_no_remote_key()
    {
        // The named arguments pick the overload that runs the game's own service, here with no
        // source to read.
        _game.NewRun(source: null, beforeStart: null);
        _game.RunUntil(() => RemoteConfigServices.Current.LastFetchInfo.Status == RemoteFetchStatus.Failure);
        // Gives an apply step that followed the failed status time to run before the store is
        // checked.
        _game.RunFrames(2);

        Assert.True(firebase_init_heron.isFirebaseInit);
        // KeysOnDisk ends the run and closes the store, so it has to come last. The prefix covers
        // the stored key of each row, all of which begin with RCONF_.
        Assert.DoesNotContain(_game.KeysOnDisk(), key => key.StartsWith("RCONF_", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("pending")]
    [InlineData("throttled")]
    [InlineData("error")]
    public void A_fetch_that_does_not_succeed_leaves_the_stored_values_alone(string outcome)
    {
        LaunchOnceOnline();
        _game.NewRun(null, outcome switch
        {
            "pending" => ScriptedFetch.Pending(),
            "throttled" => ScriptedFetch.Throttled(DateTimeOffset.UtcNow.AddMinutes(1)),
            _ => ScriptedFetch.Error("the server answered HTTP 503"),
        });
        _game.RunFrames(3);
        AssertFirstLaunchValuesKept();
    }

    /// <summary>
    /// The cases are JSON cut off inside a value, an array and a string where an object is needed,
    /// and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ \"rconf_nobanner_global\": fal")]
    [InlineData("[true, 1]")]
    [InlineData("\"rconf_nobanner_global\"")]
    [InlineData("")]
    public void A_malformed_document_changes_nothing(string document)
    {
        LaunchOnceOnline();
        var path = Path.Combine(_game.Folder, "remote.json");
        File.WriteAllText(path, document);

        _game.NewRun(path, beforeStart: null);
        _game.RunUntil(() => RemoteConfigServices.Current.LastFetchInfo.Status == RemoteFetchStatus.Failure);
        _game.RunFrames(2);
        AssertFirstLaunchValuesKept();
    }

    [Fact]
    public void In_a_document_an_unknown_key_is_ignored_and_a_wrong_type_gives_its_row_the_default()
    {
        // Leaves a banner marker and a timer of 300, so falling back to the defaults shows as a
        // deleted key and as 240.
        LaunchOnceOnline();
        var path = Path.Combine(_game.Folder, "remote.json");
        // A fraction is refused where a whole number is expected, so 75.5 gives the default 60,
        // while 150.0 has a whole value and is stored as "150".
        File.WriteAllText(path, """
            {
              "rconf_nobanner_global": "yes",
              "rconf_timer_rmbads": "soon",
              "rconf_demolition_time": 75.5,
              "rconf_beast_speed": 150.0,
              "rconf_test_offers": true,
              "rconf_second_chance": true,
              "rconf_made_up": 7
            }
            """);
        Log.Clear();

        _game.NewRun(path, beforeStart: null);
        // The first launch did not store this key, so its presence means that the new document has
        // been applied. Waiting on RCONF_TEST_OFFERS would end at once, as it is already there.
        _game.RunUntil(() => SettingsStore.Has("RCONF_SECOND_CHANCE"));

        Assert.False(SettingsStore.Has("RCONF_NOBANNER_ADS"));
        Assert.Equal("240", SettingsStore.ReadString("RCONF_TIMER_REMBADS_POPUP"));
        Assert.Equal("60", SettingsStore.ReadString("RCONF_DEMOLITION_TIME"));
        Assert.Equal("150", SettingsStore.ReadString("RCONF_BEAST_SPEED"));
        Assert.Equal("rcto", SettingsStore.ReadString("RCONF_TEST_OFFERS"));
        Assert.Equal("rcsech", SettingsStore.ReadString("RCONF_SECOND_CHANCE"));
        // Only the three wrongly typed keys must be warned about. The unknown key is passed over
        // without a log line.
        foreach (var key in new[] { "rconf_nobanner_global", "rconf_timer_rmbads", "rconf_demolition_time" })
            Assert.Contains(Log.Tail(), line => line.StartsWith("warn:", StringComparison.Ordinal) && line.Contains(key));
        Assert.DoesNotContain(Log.Tail(), line => line.Contains("rconf_made_up"));
    }

    [Fact]
    public void Once_the_service_is_ready_crashes_are_recorded_in_the_data_folder()
    {
        _game.NewRun(null, ScriptedFetch.Pending());
        _game.RunFrames(2);
        var crashes = Path.Combine(_game.Folder, VoxelDash.Platform.Services.Analytics.LocalCrashReporter.FileName);

        LeaveFaultedTask();
        // An unobserved task exception is raised when the faulted task is finalised, and the
        // moment of that is not fixed, so collection is forced again and again for up to ten
        // seconds.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(crashes) && DateTime.UtcNow < deadline)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.Contains("the wheel came off", File.ReadAllText(crashes));
    }

    /// <summary>
    /// Kept out of line so that no reference to the task stays in the caller's frame and the
    /// collector can take it. The wait is on a continuation that ignores the exception, because
    /// waiting on the faulted task itself would throw and mark the exception as observed.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void LeaveFaultedTask() =>
        _ = Task.Run(() => throw new InvalidOperationException("the wheel came off")).ContinueWith(_ => { }, TaskScheduler.Default).Wait(TimeSpan.FromSeconds(5));
}
