using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Consent;

/// <summary>
/// A consent service that answers as the test says: updates that succeed, fail or never answer;
/// any status; forms that obtain consent, are dismissed, fail or never close. Answers come
/// through the main-thread queue, as a real service's do. It counts what it was asked.
/// </summary>
public sealed class ScriptedConsent : IConsentService
{
    private bool _informed;

    public ScriptedConsentUpdate Update { get; set; } = ScriptedConsentUpdate.Answer;

    /// <summary>The status an answered update reports.</summary>
    public ConsentStatus StatusAfterUpdate { get; set; } = ConsentStatus.Obtained;

    /// <summary>Whether a form can be shown once the update has answered.</summary>
    public bool FormAvailable { get; set; } = true;

    /// <summary>What happens to a consent form that is shown (only when the status is Required).</summary>
    public ScriptedConsentForm Form { get; set; } = ScriptedConsentForm.Obtain;

    /// <summary>What happens to a privacy-options form.</summary>
    public ScriptedConsentForm PrivacyOptionsForm { get; set; } = ScriptedConsentForm.Obtain;

    public ConsentError UpdateError { get; set; } = new(ConsentError.NetworkError, "the consent server cannot be reached");
    public ConsentError FormError { get; set; } = new(ConsentError.InternalError, "the consent form could not be loaded");

    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    /// <summary>The choices the service reports (none unless the test sets them).</summary>
    public ConsentChoices? Choices { get; set; }
    public bool IsConsentFormAvailable => _informed && FormAvailable;
    public bool CanRequestAds => Status.AllowsAdRequests();

    public int UpdateRequests { get; private set; }
    public bool? LastUnderAgeFlag { get; private set; }
    public int ConsentFormsShown { get; private set; }
    public int PrivacyOptionsFormsShown { get; private set; }

    public void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<ConsentError?> completed)
    {
        UpdateRequests++;
        LastUnderAgeFlag = tagForUnderAgeOfConsent;
        switch (Update)
        {
            case ScriptedConsentUpdate.Answer:
                MainThreadQueue.Post(() =>
                {
                    Status = StatusAfterUpdate;
                    _informed = true;
                    completed(null);
                });
                break;
            case ScriptedConsentUpdate.Fail:
                MainThreadQueue.Post(() => completed(UpdateError));
                break;
        }
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> dismissed)
    {
        if (Status != ConsentStatus.Required)
        {
            MainThreadQueue.Post(() => dismissed(null));
            return;
        }
        ConsentFormsShown++;
        Close(Form, dismissed);
    }

    public void ShowPrivacyOptionsForm(Action<ConsentError?> dismissed)
    {
        PrivacyOptionsFormsShown++;
        Close(PrivacyOptionsForm, dismissed);
    }

    private void Close(ScriptedConsentForm outcome, Action<ConsentError?> closed)
    {
        switch (outcome)
        {
            case ScriptedConsentForm.Obtain:
                MainThreadQueue.Post(() =>
                {
                    Status = ConsentStatus.Obtained;
                    closed(null);
                });
                break;
            case ScriptedConsentForm.Dismiss:
                MainThreadQueue.Post(() => closed(null));
                break;
            case ScriptedConsentForm.Fail:
                MainThreadQueue.Post(() => closed(FormError));
                break;
        }
    }
}
