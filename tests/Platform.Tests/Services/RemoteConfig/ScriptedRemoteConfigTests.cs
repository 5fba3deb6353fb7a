/*
 * Checks ScriptedRemoteConfig, a remote configuration whose fetch results are set by the test
 * instead of coming from a source. AnswerNextFetch supplies the result, FetchAsync delivers it
 * through the main-thread queue, and Activate applies the values of a success, checked against the
 * types of the defaults. The queue is static and is reset before each test.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.RemoteConfig;

namespace VoxelDash.Platform.Tests.Services.RemoteConfig;

public sealed class ScriptedRemoteConfigTests
{
    private readonly ManualClock _clock = new();

    public ScriptedRemoteConfigTests() => MainThreadQueue.Reset();

    private static readonly DateTimeOffset ThrottleEnd = new(2025, 3, 1, 13, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// A null answer means that nothing was scripted for the fetch, which has to come out as a
    /// Failure.
    /// </summary>
    public static TheoryData<ScriptedFetch?, RemoteFetchStatus, DateTimeOffset?> UnsuccessfulAnswers => new()
    {
        { ScriptedFetch.Pending(), RemoteFetchStatus.Pending, null },
        { ScriptedFetch.Throttled(ThrottleEnd), RemoteFetchStatus.Throttled, ThrottleEnd },
        { ScriptedFetch.Error("network down"), RemoteFetchStatus.Failure, null },
        { null, RemoteFetchStatus.Failure, null },
    };

    [Theory]
    [MemberData(nameof(UnsuccessfulAnswers))]
    public void Answers_other_than_success_arrive_on_the_main_thread_and_apply_nothing(ScriptedFetch? answer, RemoteFetchStatus status, DateTimeOffset? throttledUntil)
    {
        var config = Configured();
        // Applying 45 first makes a lost value visible: had the later answer reset anything, the
        // read would give the default 60.
        config.AnswerNextFetch(ScriptedFetch.Success(new Dictionary<string, object> { ["rconf_demolition_time"] = 45L }));
        Fetch(config);
        config.Activate();
        if (answer != null) config.AnswerNextFetch(answer);

        // Even the Pending answer runs the callback, so this returns rather than timing out.
        var info = Fetch(config);

        Assert.Equal((status, throttledUntil), (info.Status, info.ThrottledUntil));
        Assert.False(config.Activate());
        Assert.Equal(45, config.GetValue("rconf_demolition_time").LongValue);
    }

    [Fact]
    public void A_scripted_success_is_checked_against_the_defaults_like_a_real_document()
    {
        var config = Configured();
        // The bool does not fit the integer default, so that key stays at 60, while the matching
        // key in the same answer is applied.
        config.AnswerNextFetch(ScriptedFetch.Success(new Dictionary<string, object> { ["rconf_demolition_time"] = true, ["ironsource_enabler"] = true }));

        Fetch(config);
        config.Activate();

        Assert.Equal(60, config.GetValue("rconf_demolition_time").LongValue);
        Assert.True(config.GetValue("ironsource_enabler").BooleanValue);
        // The service also records how many fetches were made and the cache lifetime last asked
        // for, here the zero passed by Fetch.
        Assert.Equal((1, TimeSpan.Zero), (config.Fetches, config.LastCacheLifetime));
    }

    [Fact]
    public void Nothing_completes_before_the_main_thread_drains_its_queue()
    {
        var config = Configured();
        var completed = false;

        // No answer is scripted, yet the callback still has to wait for Drain, and the status
        // reads Pending until then.
        config.FetchAsync(TimeSpan.Zero, _ => completed = true);

        Assert.False(completed);
        Assert.Equal(RemoteFetchStatus.Pending, config.LastFetchInfo.Status);
        MainThreadQueue.Drain();
        Assert.True(completed);
    }

    private ScriptedRemoteConfig Configured()
    {
        var config = new ScriptedRemoteConfig(_clock);
        config.SetDefaults(new Dictionary<string, object> { ["rconf_demolition_time"] = 60, ["ironsource_enabler"] = false });
        return config;
    }

    /// <summary>
    /// Drains the queue on the test's thread until the callback has set the outcome, which stays
    /// null until then.
    /// </summary>
    private static RemoteFetchInfo Fetch(IRemoteConfigService config)
    {
        RemoteFetchInfo? outcome = null;
        config.FetchAsync(TimeSpan.Zero, info => outcome = info);
        MainThread.DrainUntil(() => outcome.HasValue);
        return outcome!.Value;
    }
}
