/*
 * Checks token and message delivery of LocalPushMessaging, whose events are raised through the
 * main-thread queue. Each test acts, confirms that nothing has been heard yet or should be, then
 * calls Drain to run the queued handlers on its own thread. Creating a second instance over the
 * same folder plays the next run of the game, which shows what is kept on disk. The queue is
 * static, so it is reset before each test.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.Push;

namespace VoxelDash.Platform.Tests.Services.Push;

public sealed class LocalPushMessagingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-push-").FullName;

    public LocalPushMessagingTests() => MainThreadQueue.Reset();

    [Fact]
    public void A_late_subscriber_hears_the_token_on_the_main_thread_and_the_token_stays_the_same_next_run()
    {
        var push = Create();
        var heard = new List<string>();

        // Subscribing only queues the token for the new handler; it is not called from inside the
        // += itself.
        push.TokenReceived += heard.Add;
        Assert.Empty(heard);
        MainThreadQueue.Drain();

        var token = Assert.Single(heard);
        Assert.Matches("^[0-9a-f]{64}$", token);
        Assert.Equal(token, Create().Token);
    }

    [Fact]
    public void With_registration_off_no_token_is_heard_until_it_is_switched_back_on()
    {
        var push = Create();
        push.SetTokenRegistrationOnInitEnabled(false);
        var heard = new List<string>();

        // The new instance loads its switches from the same folder, so it stays silent only if the
        // earlier call saved the setting there. The token file must not appear either.
        var nextRun = Create();
        nextRun.TokenReceived += heard.Add;
        MainThreadQueue.Drain();
        Assert.Empty(heard);
        Assert.False(File.Exists(Path.Combine(_folder, LocalPushMessaging.TokenFileName)));

        // The handler subscribed while registration was off hears the token now, without
        // subscribing again.
        nextRun.SetTokenRegistrationOnInitEnabled(true);
        MainThreadQueue.Drain();
        Assert.Single(heard);
    }

    [Fact]
    public void A_delivered_message_reaches_the_handlers_on_the_main_thread()
    {
        var push = Create();
        var received = new List<(PushMessage Message, int Thread)>();
        push.MessageReceived += m => received.Add((m, Environment.CurrentManagedThreadId));
        var message = new PushMessage("garage", new Dictionary<string, string> { ["offer"] = "skins" });

        // Delivering from another thread and joining it ensures the message has been handed over
        // before the check that nothing arrived, so only Drain can explain the later call.
        var sender = new Thread(() => push.Deliver(message));
        sender.Start();
        sender.Join();
        Assert.Empty(received);
        MainThreadQueue.Drain();

        Assert.Equal([(message, Environment.CurrentManagedThreadId)], received);
    }

    [Fact]
    public void A_message_delivered_while_registration_is_off_is_dropped()
    {
        var push = Create();
        var received = new List<PushMessage>();
        push.MessageReceived += received.Add;
        push.SetTokenRegistrationOnInitEnabled(false);

        push.Deliver(new PushMessage("garage", new Dictionary<string, string>()));
        MainThreadQueue.Drain();

        Assert.Empty(received);
    }

    private LocalPushMessaging Create() => new(_folder, CollectionSwitches.Load(_folder));

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
