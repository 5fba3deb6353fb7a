using System.Collections;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Push;

namespace VoxelDash.Game.Services.Analytics;

/// <summary>
/// Push messages on the platform-services holder: 4 s after each start it listens for the install's
/// token and for messages, and only logs them; the platform shows notifications itself.
/// </summary>
public sealed class FirebaseMessaging : Component
{
    public const float SubscribeDelay = 4f;

    private IPushMessaging? _subscribed;

    protected override void Start() => StartCoroutine(SubscribeLater());

    private IEnumerator SubscribeLater()
    {
        yield return new WaitForSeconds(SubscribeDelay);
        _subscribed = PushServices.Current;
        _subscribed.TokenReceived += OnTokenReceived;
        _subscribed.MessageReceived += OnMessageReceived;
    }

    private static void OnTokenReceived(string token) => Log.Info($"push: received registration token {token}");

    private static void OnMessageReceived(PushMessage message) =>
        Log.Info($"push: received a message from {message.From}: {string.Join(", ", message.Data.Select(pair => $"{pair.Key}={pair.Value}"))}");

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_subscribed is null) return;
        _subscribed.TokenReceived -= OnTokenReceived;
        _subscribed.MessageReceived -= OnMessageReceived;
        _subscribed = null;
    }
}
