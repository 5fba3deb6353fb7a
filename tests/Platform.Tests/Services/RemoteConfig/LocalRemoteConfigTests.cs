/*
 * Runs LocalRemoteConfig against a local HTTP server or a file in a temporary folder. Serve starts
 * a server, Create builds a service with four defaults, and Fetch starts a fetch and drains the
 * main-thread queue until its completion has run. A fetched document changes what GetValue returns
 * only after Activate, so most tests go fetch, activate, read. Log and the main-thread queue are
 * static and shared between tests, which is why the constructor empties both. Servers and services
 * are collected in a list and disposed with the test.
 */
using VoxelDash.TestSupport.Http;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.RemoteConfig;

namespace VoxelDash.Platform.Tests.Services.RemoteConfig;

public sealed class LocalRemoteConfigTests : IDisposable
{
    /// <summary>
    /// Marker planted in the bodies of failing answers. It must not occur in an expected failure
    /// reason, because the failure test asserts that the log does not contain it anywhere.
    /// </summary>
    private const string Secret = "SECRET-7f3a";
    /// <summary>
    /// A cache lifetime of zero, so an earlier success does not answer the next fetch. Tests that
    /// swap the server's answer and fetch again depend on the second request really being sent.
    /// </summary>
    private static readonly TimeSpan FreshEveryTime = TimeSpan.Zero;

    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-rconf-").FullName;
    /// <summary>
    /// Everything Serve and Create hand out, in creation order, so that a test need not dispose its
    /// own servers and services.
    /// </summary>
    private readonly List<IDisposable> _owned = [];

    /// <summary>
    /// Lines or queued completions left by an earlier test would otherwise satisfy a Log.Contains
    /// check or a wait on MainThreadQueue.Pending.
    /// </summary>
    public LocalRemoteConfigTests()
    {
        Log.Clear();
        MainThreadQueue.Reset();
    }

    [Fact]
    public void A_fetched_document_is_read_in_its_defaults_types_once_activated()
    {
        // The document tries three things at once: values of the right type, a whole number for a
        // key whose default is a double, and a key that has no default.
        var server = Serve(HttpAnswer.Json("""{"rconf_demolition_time": 45, "ironsource_enabler": true, "rconf_ratio": 2, "rconf_title": "night", "rconf_unknown": 1}"""));
        var config = Create(server.Url);

        var info = Fetch(config);

        Assert.Equal(RemoteFetchStatus.Success, info.Status);
        // A successful fetch alone changes nothing: the default 60 is still read until Activate is
        // called.
        Assert.Equal((60, RemoteValueSource.Default), Read(config, "rconf_demolition_time"));
        Assert.True(config.Activate());
        Assert.Equal((45, RemoteValueSource.Remote), Read(config, "rconf_demolition_time"));
        Assert.True(config.GetValue("ironsource_enabler").BooleanValue);
        // The document says 2, but the default 0.5 makes this key a double, so the integer is
        // accepted and widened.
        Assert.Equal(2.0, config.GetValue("rconf_ratio").DoubleValue);
        Assert.Equal("night", config.GetValue("rconf_title").StringValue);
        // Only keys with a default take part; the document's value for any other key is not
        // exposed, even after activation.
        Assert.Equal(RemoteValueSource.Static, config.GetValue("rconf_unknown").Source);
        // The fetched document was consumed by the first Activate, so a second call has nothing
        // new to apply and returns false.
        Assert.False(config.Activate());
    }

    [Fact]
    public void A_value_of_the_wrong_type_is_logged_and_its_key_goes_back_to_the_default()
    {
        var server = Serve(HttpAnswer.Json("""{"rconf_demolition_time": 45, "ironsource_enabler": true}"""));
        var config = Create(server.Url);
        Fetch(config);
        config.Activate();

        // Three values have the wrong type: a string for an integer, a number for a bool, an array
        // for a string. The ratio is valid, which shows that one bad key does not spoil the rest
        // of the document.
        server.Answer = HttpAnswer.Json("""{"rconf_demolition_time": "45", "ironsource_enabler": 1, "rconf_ratio": 3, "rconf_title": [1]}""");
        // Type mismatches are judged per key, so the fetch as a whole still counts as a success.
        Assert.Equal(RemoteFetchStatus.Success, Fetch(config).Status);
        config.Activate();

        // The key returns to its default 60 and does not hold on to the 45 activated from the
        // previous document.
        Assert.Equal((60, RemoteValueSource.Default), Read(config, "rconf_demolition_time"));
        Assert.Equal(RemoteValueSource.Default, config.GetValue("ironsource_enabler").Source);
        Assert.Equal((3, RemoteValueSource.Remote), Read(config, "rconf_ratio"));
        Assert.Equal("plain", config.GetValue("rconf_title").StringValue);
        Assert.True(Log.Contains("\"rconf_demolition_time\" should be Integer, the document has String; it keeps its default"));
        Assert.True(Log.Contains("\"ironsource_enabler\" should be Bool, the document has Integer"));
        Assert.True(Log.Contains("\"rconf_title\" should be String, the document has Unsupported"));
    }

    [Theory]
    [InlineData("""{"rconf_demolition_time": 45.0}""", 45L, RemoteValueSource.Remote)]
    [InlineData("""{"rconf_demolition_time": 45.5}""", 60L, RemoteValueSource.Default)]
    [InlineData("""{"rconf_demolition_time": 1e2}""", 100L, RemoteValueSource.Remote)]
    public void A_whole_number_written_with_a_fraction_still_counts_as_an_integer(string document, long value, RemoteValueSource source)
    {
        // The value decides, not the notation: 45.0 is 45 and 1e2 is 100, both whole, while 45.5
        // would lose its fraction and so leaves the default 60 in place.
        var config = Create(Serve(HttpAnswer.Json(document)).Url);

        Fetch(config);
        config.Activate();

        Assert.Equal((value, source), Read(config, "rconf_demolition_time"));
    }

    /// <summary>
    /// Each row holds a label, the answer, and the start of the expected reason. Only the start is
    /// compared, so the truncated row can leave out the position at which parsing stopped. Several
    /// bodies carry a demolition time of 30 that must never be applied, and the redirect row
    /// expects the 302 itself to be reported instead of its target being followed.
    /// </summary>
    public static TheoryData<string, HttpAnswer, string> FailedAnswers => new()
    {
        { "server error", new HttpAnswer(500, $$"""{"rconf_demolition_time": 30, "x": "{{Secret}}"}"""), "the server answered HTTP 500" },
        { "not found", new HttpAnswer(404, "{}"), "the server answered HTTP 404" },
        { "garbage", HttpAnswer.Json($"<html>{Secret}</html>"), "the document is not JSON (line 1, byte 1)" },
        { "truncated", HttpAnswer.Json($$"""{"rconf_demolition_time": 30, "{{Secret}}"""), "the document is not JSON" },
        { "array", HttpAnswer.Json($$"""[{"rconf_demolition_time": 30}, "{{Secret}}"]"""), "the document is a JSON array, not an object" },
        { "string", HttpAnswer.Json($"\"{Secret}\""), "the document is a JSON string, not an object" },
        { "declared over 64 KiB", HttpAnswer.Json(Large()), "the document is larger than 64 KiB" },
        { "undeclared over 64 KiB", HttpAnswer.Json(Large()) with { DeclareLength = false }, "the document is larger than 64 KiB" },
        { "redirect", new HttpAnswer(302, "", Location: "file:///etc/passwd"), "the server answered HTTP 302" },
    };

    [Theory]
    [MemberData(nameof(FailedAnswers))]
    public void A_failed_fetch_is_logged_and_applies_nothing(string kind, HttpAnswer answer, string reason)
    {
        // A good document is activated first so that the failure has something to damage. Reading
        // 45 at the end rules out both a fall back to the default 60 and a partly applied 30.
        var server = Serve(HttpAnswer.Json("""{"rconf_demolition_time": 45}"""));
        var config = Create(server.Url);
        Fetch(config);
        config.Activate();
        // The same server changes its answer, so the service keeps its address and its activated
        // values.
        server.Answer = answer;

        var info = Fetch(config);

        Assert.Equal(RemoteFetchStatus.Failure, info.Status);
        Assert.StartsWith(reason, info.Failure);
        // The failed fetch must leave nothing waiting to be activated. The label is passed as the
        // message, to name the row that broke.
        Assert.False(config.Activate(), kind);
        Assert.Equal((45, RemoteValueSource.Remote), Read(config, "rconf_demolition_time"));
        Assert.True(Log.Contains($"warn: remote config: fetch failed, {reason}"));
        Assert.False(Log.Contains(Secret), "the document is never logged");
    }

    [Fact]
    public void A_document_just_under_64_KiB_is_accepted()
    {
        // The JSON around the padding takes 29 bytes, so the body is 65,496 + 29 = 65,525 bytes,
        // 11 below the limit of 65,536. Spaces before the closing brace keep the document valid.
        var padding = new string(' ', 64 * 1024 - 40);
        var config = Create(Serve(HttpAnswer.Json($$"""{"rconf_demolition_time": 45{{padding}}}""")).Url);

        Assert.Equal(RemoteFetchStatus.Success, Fetch(config).Status);
    }

    [Fact]
    public void An_answer_slower_than_the_timeout_fails_without_waiting_for_it()
    {
        // The server would need 20 seconds while the client gives up after 0.3, so a fetch that
        // waited for the answer would clearly overrun the 5 seconds allowed below.
        var server = Serve(HttpAnswer.Json("{}") with { Delay = TimeSpan.FromSeconds(20) });
        var config = Create(server.Url, timeout: TimeSpan.FromMilliseconds(300));
        var watch = System.Diagnostics.Stopwatch.StartNew();

        var info = Fetch(config);

        Assert.Equal(RemoteFetchStatus.Failure, info.Status);
        Assert.Equal("no answer within 0.3 s", info.Failure);
        // The lower bound sits a little under 0.3 s to tolerate timer imprecision; the upper one
        // leaves room for a slow machine.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0.25, 5);
    }

    [Fact]
    public void The_fetch_timeout_is_five_seconds_unless_given()
    {
        // The timeout is known from construction, so no source and no fetch are needed to read it.
        Assert.Equal(TimeSpan.FromSeconds(5), Create(null).FetchTimeout);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_is_a_source_by_path_or_by_file_address(bool asAddress)
    {
        // The space in the name matters for the address case: AbsoluteUri writes it as %20, which
        // has to be decoded again before the file can be opened.
        var path = Path.Combine(_folder, "remote config.json");
        File.WriteAllText(path, """{"rconf_demolition_time": 45}""");
        var config = Create(asAddress ? new Uri(path).AbsoluteUri : path);

        Assert.Equal(RemoteConfigSourceKind.File, config.SourceKind);
        Assert.Equal(RemoteFetchStatus.Success, Fetch(config).Status);
        config.Activate();
        Assert.Equal((45, RemoteValueSource.Remote), Read(config, "rconf_demolition_time"));
    }

    [Theory]
    [InlineData("missing.json", null, "the file cannot be read (FileNotFoundException)")]
    [InlineData("large.json", 70_000, "the document is larger than 64 KiB")]
    public void A_file_that_cannot_be_used_fails_the_fetch(string name, int? size, string reason)
    {
        var path = Path.Combine(_folder, name);
        // A null size means that the file is not created at all. With 70,000 the file is 70,009
        // bytes of valid JSON, so its size is the only reason to refuse it.
        if (size is { } bytes) File.WriteAllText(path, "{\"a\": \"" + new string('x', bytes) + "\"}");

        var info = Fetch(Create(path));

        Assert.Equal((RemoteFetchStatus.Failure, reason), (info.Status, info.Failure));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/config.json")]
    [InlineData("javascript://alert(1)")]
    public void Without_a_usable_source_every_fetch_fails_as_offline(string? source)
    {
        // The last two cases are addresses with a scheme the service does not accept. Like a
        // missing source they give the kind None, and the fetch reports failure through its
        // completion instead of throwing.
        var config = Create(source);

        var info = Fetch(config);

        Assert.Equal(RemoteConfigSourceKind.None, config.SourceKind);
        Assert.Equal((RemoteFetchStatus.Failure, "offline: no remote configuration source"), (info.Status, info.Failure));
    }

    [Fact]
    public void The_completion_runs_only_when_the_main_thread_drains_its_queue()
    {
        var server = Serve(HttpAnswer.Json("""{"rconf_demolition_time": 45}"""));
        var config = Create(server.Url);
        int? completedOn = null;

        // Calls FetchAsync directly because the Fetch helper drains the queue itself, which would
        // hide the moment this test looks at.
        config.FetchAsync(FreshEveryTime, _ => completedOn = Environment.CurrentManagedThreadId);
        // Waits without draining until the completion is queued. After 10 seconds the loop gives
        // up, and the later checks fail instead of the test hanging.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (MainThreadQueue.Pending == 0 && DateTime.UtcNow < deadline) Thread.Sleep(5);

        Assert.Null(completedOn);
        // The outcome is already queued here, yet LastFetchInfo stays Pending: the status and the
        // completion both wait for the drain.
        Assert.Equal(RemoteFetchStatus.Pending, config.LastFetchInfo.Status);
        MainThreadQueue.Drain();
        Assert.Equal(Environment.CurrentManagedThreadId, completedOn);
        Assert.Equal(RemoteFetchStatus.Success, config.LastFetchInfo.Status);
    }

    [Fact]
    public void A_fetch_within_the_cache_lifetime_of_the_last_success_asks_nobody()
    {
        var clock = new ManualClock();
        var server = Serve(HttpAnswer.Json("{}"));
        var config = Create(server.Url, clock: clock);
        Fetch(config);

        // Nine minutes is inside the ten-minute lifetime, so the fetch reports Success while the
        // server still counts one request.
        clock.Now += TimeSpan.FromMinutes(9);
        Assert.Equal(RemoteFetchStatus.Success, Fetch(config, TimeSpan.FromMinutes(10)).Status);
        Assert.Equal(1, server.Requests);

        // Eleven minutes after the real fetch the lifetime is over. The cached answer at minute
        // nine did not restart it; otherwise only two minutes would have passed and no second
        // request would be sent.
        clock.Now += TimeSpan.FromMinutes(2);
        Fetch(config, TimeSpan.FromMinutes(10));
        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public void Fetching_too_often_is_throttled_until_the_window_has_passed()
    {
        var clock = new ManualClock();
        var server = Serve(HttpAnswer.Json("{}"));
        // Two fetches are allowed per minute. They run at 0 s and 10 s, the third at 10 s is
        // refused, and at 60 s the first one has left the window, so a fetch is allowed again.
        var config = Create(server.Url, clock: clock, throttle: new FetchThrottle(2, TimeSpan.FromMinutes(1)));
        var start = clock.Now;
        Fetch(config);
        clock.Now += TimeSpan.FromSeconds(10);
        Fetch(config);

        var throttled = Fetch(config);
        clock.Now = start + TimeSpan.FromMinutes(1);
        var again = Fetch(config);

        Assert.Equal((RemoteFetchStatus.Throttled, start + TimeSpan.FromMinutes(1)), (throttled.Status, throttled.ThrottledUntil));
        Assert.Equal(RemoteFetchStatus.Success, again.Status);
        // Two fetches before the refusal and one after it: the throttled one never reached the
        // server.
        Assert.Equal(3, server.Requests);
    }

    [Fact]
    public void A_fetch_asked_for_while_one_runs_shares_its_outcome()
    {
        // The delay keeps the first fetch running while the second is asked for. Both completions
        // must run, but only one request may be sent.
        var server = Serve(HttpAnswer.Json("{}") with { Delay = TimeSpan.FromMilliseconds(200) });
        var config = Create(server.Url);
        var outcomes = new List<RemoteFetchStatus>();

        config.FetchAsync(FreshEveryTime, info => outcomes.Add(info.Status));
        config.FetchAsync(FreshEveryTime, info => outcomes.Add(info.Status));
        MainThread.DrainUntil(() => outcomes.Count == 2);

        Assert.Equal([RemoteFetchStatus.Success, RemoteFetchStatus.Success], outcomes);
        Assert.Equal(1, server.Requests);
    }

    /// <summary>
    /// Well-formed JSON of more than 70,000 bytes, so only the 64 KiB limit can reject it.
    /// </summary>
    private static string Large() => "{\"rconf_title\": \"" + new string('x', 70_000) + Secret + "\"}";

    /// <summary>
    /// Pairs the value with its source so that one assertion checks both; a right number from the
    /// wrong source would otherwise pass.
    /// </summary>
    private static (long, RemoteValueSource) Read(IRemoteConfigService config, string key)
    {
        var value = config.GetValue(key);
        return (value.LongValue, value.Source);
    }

    /// <summary>
    /// Makes the asynchronous fetch look synchronous. The completion runs only when the queue is
    /// drained, so this thread has to drain it while it waits; blocking in any other way would
    /// never see the outcome.
    /// </summary>
    private static RemoteFetchInfo Fetch(IRemoteConfigService config, TimeSpan? cacheLifetime = null)
    {
        RemoteFetchInfo? outcome = null;
        config.FetchAsync(cacheLifetime ?? FreshEveryTime, info => outcome = info);
        MainThread.DrainUntil(() => outcome.HasValue);
        return outcome!.Value;
    }

    private LocalHttpServer Serve(HttpAnswer answer)
    {
        var server = new LocalHttpServer(answer);
        _owned.Add(server);
        return server;
    }

    /// <summary>
    /// A null timeout or clock is handed on as it is. The throttle defaults to 100 fetches a minute
    /// so that it stays out of the way of tests that are not about it.
    /// </summary>
    private LocalRemoteConfig Create(string? source, TimeSpan? timeout = null, ManualClock? clock = null, FetchThrottle? throttle = null)
    {
        var config = new LocalRemoteConfig(source, timeout, throttle ?? new FetchThrottle(100, TimeSpan.FromMinutes(1)), clock);
        // The runtime type of each default (int, bool, double, string) is the type that the
        // document's value is checked against, so changing 0.5 to 1 here would change what the
        // tests prove.
        config.SetDefaults(new Dictionary<string, object>
        {
            ["rconf_demolition_time"] = 60,
            ["ironsource_enabler"] = false,
            ["rconf_ratio"] = 0.5,
            ["rconf_title"] = "plain",
        });
        _owned.Add(config);
        return config;
    }

    /// <summary>
    /// Servers and services go first, so that nothing is still using the folder when it is deleted.
    /// </summary>
    public void Dispose()
    {
        foreach (var owned in _owned) owned.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
