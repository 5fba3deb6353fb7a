namespace VoxelDash.Platform.Services.Push;

/// <summary>Push messages: a registration token for this install, and messages sent to it. Events are raised on the main thread.</summary>
public interface IPushMessaging
{
    /// <summary>The install's token; a handler added while registration is on hears it soon after.</summary>
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;

    bool TokenRegistrationOnInitEnabled { get; }

    /// <summary>Switches token registration at start-up; the choice is remembered across runs.</summary>
    void SetTokenRegistrationOnInitEnabled(bool enabled);
}
