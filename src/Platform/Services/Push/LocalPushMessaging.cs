/*
 * Simulates push messaging locally, with the on/off state held in the shared CollectionSwitches.
 * The token is loaded or made when first needed, then kept in _token. Subscribing while
 * registration is on, or switching it from off to on, queues the token for handlers; Deliver
 * queues messages. _gate guards the token and both handler lists.
 */
using System.Security.Cryptography;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Analytics;

namespace VoxelDash.Platform.Services.Push;

/// <summary>
/// Push messaging on this machine. The install's token is random, made once and kept in
/// "push-token.txt" in the data folder. While registration is on, every handler of
/// <see cref="TokenReceived"/> hears the token, and <see cref="Deliver"/> hands a message to the
/// handlers of <see cref="MessageReceived"/>; both on the main thread, through its queue.
/// </summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    public const string TokenFileName = "push-token.txt";

    private readonly CollectionSwitches _switches;
    /// <summary>
    /// Null without a data folder; the token then lives only in this object.
    /// </summary>
    private readonly string? _tokenPath;
    private readonly object _gate = new();
    private readonly List<Action<string>> _tokenHandlers = [];
    private readonly List<Action<PushMessage>> _messageHandlers = [];
    private string? _token;

    public LocalPushMessaging(string? dataFolder, CollectionSwitches switches)
    {
        _switches = switches;
        _tokenPath = dataFolder is null ? null : Path.Combine(dataFolder, TokenFileName);
    }

    public event Action<string>? TokenReceived
    {
        add
        {
            if (value is null) return;
            lock (_gate) _tokenHandlers.Add(value);
            // Only the new handler is told, so earlier ones do not hear the token again. One added
            // while registration is off waits for the switch to be turned on.
            if (TokenRegistrationOnInitEnabled) PostToken([value]);
        }
        remove
        {
            if (value is null) return;
            lock (_gate) _tokenHandlers.Remove(value);
        }
    }

    public event Action<PushMessage>? MessageReceived
    {
        add
        {
            if (value is null) return;
            lock (_gate) _messageHandlers.Add(value);
        }
        remove
        {
            if (value is null) return;
            lock (_gate) _messageHandlers.Remove(value);
        }
    }

    public bool TokenRegistrationOnInitEnabled => _switches.IsEnabled(DataCollection.PushTokenRegistration);

    /// <summary>The install's token, made on first use.</summary>
    public string Token
    {
        get
        {
            lock (_gate) return _token ??= LoadOrIssueToken();
        }
    }

    public void SetTokenRegistrationOnInitEnabled(bool enabled)
    {
        // Read before the switch is set, so that only a change from off to on announces the token;
        // enabling twice does not repeat it.
        var wasEnabled = TokenRegistrationOnInitEnabled;
        _switches.Set(DataCollection.PushTokenRegistration, enabled);
        if (enabled && !wasEnabled)
            lock (_gate) PostToken(_tokenHandlers.ToArray());
    }

    /// <summary>Delivers a message as if it had been pushed to this install; dropped while registration is off. Any thread.</summary>
    public void Deliver(PushMessage message)
    {
        if (!TokenRegistrationOnInitEnabled)
        {
            Log.Info($"push: message from {message.From} dropped, token registration is off");
            return;
        }
        MainThreadQueue.Post(() =>
        {
            Action<PushMessage>[] handlers;
            // The list is copied when the queued action runs, so handlers added or removed since
            // Deliver are respected. Calling them from the copy, outside the lock, lets a handler
            // unsubscribe itself.
            lock (_gate) handlers = _messageHandlers.ToArray();
            foreach (var handler in handlers) handler(message);
        });
    }

    private void PostToken(Action<string>[] handlers)
    {
        if (handlers.Length == 0) return;
        var token = Token;
        MainThreadQueue.Post(() =>
        {
            // Unlike messages, the token goes to the handlers chosen at posting time, even if one
            // has unsubscribed since.
            foreach (var handler in handlers) handler(token);
        });
    }

    /// <summary>
    /// Called with _gate held, so two threads cannot issue different tokens. A missing, blank or
    /// unreadable file leads to a new token.
    /// </summary>
    private string LoadOrIssueToken()
    {
        if (_tokenPath != null && File.Exists(_tokenPath))
        {
            try
            {
                var stored = File.ReadAllText(_tokenPath).Trim();
                if (stored.Length > 0) return stored;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"push: cannot read {TokenFileName} ({e.Message}); issuing a new token");
            }
        }
        // 32 random bytes become 64 lowercase hex characters.
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        if (_tokenPath != null) Store(token);
        return token;
    }

    private void Store(string token)
    {
        var temporary = _tokenPath + ".tmp";
        try
        {
            File.WriteAllText(temporary, token);
            // Writing aside and then moving means an interrupted write cannot leave a half-written
            // token under the real name. A failure is only logged, and the caller still gets its
            // token.
            File.Move(temporary, _tokenPath!, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"push: cannot store {TokenFileName} ({e.Message}); the token holds for this run only");
        }
    }
}
