/*
 * Runs the push component in a one-scene headless host and reads its effects from the log. Loading
 * the scene starts the wait before it subscribes; after that the token and delivered messages
 * appear as log lines. Tests therefore change switches before loading the scene and deliver
 * messages after the wait.
 */
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Push;

namespace VoxelDash.Game.Tests.Services;

/// <summary>The push component: subscribes 4 s after it starts, then logs the token and the messages.</summary>
public sealed class AnalyticsPushTests : IDisposable
{
    private const string TokenLine = "push: received registration token ";

    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-push-").FullName;
    private readonly GameHost _host;

    public AnalyticsPushTests()
    {
        _host = new GameHost(new HostOptions { Headless = true, DataDir = _folder },
            [new SceneDefinition("Holder", _ => new GameObject("Firebase").AddComponent<FirebaseMessaging>())]);
        // The log is static, so lines left by earlier work could otherwise satisfy or spoil the
        // searches for the token line.
        Log.Clear();
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private LocalPushMessaging Push => (LocalPushMessaging)PushServices.Current;

    [Fact]
    public void The_token_is_logged_once_the_4_s_wait_is_over_and_not_before()
    {
        _host.LoadFirstScene("Holder");
        // Stops 0.2 s short of the delay; the 0.4 s run below then ends 0.2 s past it, which
        // leaves room for frame steps on either side.
        _host.RunSeconds(FirebaseMessaging.SubscribeDelay - 0.2f);
        Assert.False(Log.Contains(TokenLine));

        _host.RunSeconds(0.4f);
        Assert.True(Log.Contains(TokenLine + Push.Token));
    }

    [Fact]
    public void A_message_is_logged_with_its_sender_and_data()
    {
        _host.LoadFirstScene("Holder");
        _host.RunSeconds(FirebaseMessaging.SubscribeDelay + 0.1f);
        // Delivered after the delay, when the component has subscribed.
        Push.Deliver(new PushMessage("garage-news", new Dictionary<string, string> { ["offer"] = "jeep" }));
        _host.RunFrames(2);
        Assert.Contains(Log.Tail(), line => line.Contains("garage-news", StringComparison.Ordinal) && line.Contains("offer=jeep", StringComparison.Ordinal));
    }

    [Fact]
    public void With_token_registration_off_no_token_is_heard()
    {
        // Must come before the scene loads, so that the switch is off when the component
        // subscribes.
        Push.SetTokenRegistrationOnInitEnabled(false);
        _host.LoadFirstScene("Holder");
        _host.RunSeconds(FirebaseMessaging.SubscribeDelay + 1f);
        Assert.False(Log.Contains(TokenLine));
    }
}
