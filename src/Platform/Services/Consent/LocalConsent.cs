using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.Consent;

/// <summary>
/// Consent asked by the game itself. Until the player has decided the status is Required and the
/// game's consent form is shown; the decision is kept in <see cref="ConsentFile"/>, so later
/// launches find it Obtained. The privacy-options form changes it. A run without a window knows
/// the status but cannot show a form: asking for one is answered with an error.
/// </summary>
public sealed class LocalConsent : IConsentService
{
    private readonly ConsentFile _file;
    private readonly bool _canShowForms;
    private readonly ConsentForm _form;
    private Action<ConsentError?>? _formClosed;
    private bool _informed;
    private bool _underAge;

    public LocalConsent(string? dataFolder, bool canShowForms)
    {
        _file = new ConsentFile(dataFolder);
        _canShowForms = canShowForms;
        _form = new ConsentForm(Decided, Dismissed);
    }

    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    public bool IsConsentFormAvailable => _informed && _canShowForms;

    public bool CanRequestAds => Status.AllowsAdRequests();

    /// <summary>The player's decision, once the information update has read it or the player has made it.</summary>
    public ConsentChoices? Choices { get; private set; }

    /// <summary>A consent or privacy-options form is on screen.</summary>
    public bool FormVisible => _form.Visible;

    /// <summary>The game's consent form (its buttons are where a pointer can press them).</summary>
    public ConsentForm Form => _form;

    public void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<ConsentError?> completed)
    {
        _underAge = tagForUnderAgeOfConsent;
        var decision = _file.Read();
        MainThreadQueue.Post(() =>
        {
            Choices = decision;
            Status = decision is null ? ConsentStatus.Required : ConsentStatus.Obtained;
            _informed = true;
            completed(null);
        });
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> dismissed)
    {
        if (Status != ConsentStatus.Required)
        {
            MainThreadQueue.Post(() => dismissed(null));
            return;
        }
        if (Refusal() is { } error)
        {
            MainThreadQueue.Post(() => dismissed(error));
            return;
        }
        Show(dismissed);
        _form.OpenConsent(_underAge);
    }

    public void ShowPrivacyOptionsForm(Action<ConsentError?> dismissed)
    {
        var error = _informed ? Refusal() : new ConsentError(ConsentError.InvalidOperation, "the consent information has not been requested yet");
        if (error is not null)
        {
            MainThreadQueue.Post(() => dismissed(error));
            return;
        }
        Show(dismissed);
        _form.OpenPrivacyOptions(Choices ?? new ConsentChoices(false, false), _underAge);
    }

    private ConsentError? Refusal()
    {
        if (!_canShowForms) return new ConsentError(ConsentError.InvalidOperation, "there is no window to show the consent form in");
        if (_form.Visible) return new ConsentError(ConsentError.InvalidOperation, "a consent form is already on screen");
        return null;
    }

    private void Show(Action<ConsentError?> closed)
    {
        _formClosed = closed;
        Overlays.Add(_form);
    }

    private void Decided(ConsentChoices choices)
    {
        Choices = choices;
        Status = ConsentStatus.Obtained;
        _file.Write(choices, DateTimeOffset.UtcNow);
        Log.Info($"consent: obtained (personalised adverts {OnOff(choices.PersonalisedAds)}, analytics {OnOff(choices.Analytics)})");
        Close();
    }

    private void Dismissed()
    {
        Log.Info($"consent: form closed without a decision; the status stays {Status}");
        Close();
    }

    private void Close()
    {
        var closed = _formClosed;
        _formClosed = null;
        if (closed is not null) MainThreadQueue.Post(() => closed(null));
    }

    private static string OnOff(bool on) => on ? "on" : "off";
}
