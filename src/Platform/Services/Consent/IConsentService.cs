namespace VoxelDash.Platform.Services.Consent;

/// <summary>
/// Asks the player for consent to personalised adverts and analytics. Every answer arrives on the
/// main thread through the callback, with an error or null.
/// </summary>
public interface IConsentService
{
    /// <summary>Unknown until a consent information update has answered in this run.</summary>
    ConsentStatus Status { get; }

    /// <summary>A consent form can be shown (known after the information update).</summary>
    bool IsConsentFormAvailable { get; }

    /// <summary>Adverts may be requested with the consent as it stands.</summary>
    bool CanRequestAds { get; }

    /// <summary>What the player chose on this service's forms, or null when it holds no choice (not asked, not required, unknown).</summary>
    ConsentChoices? Choices { get; }

    /// <summary>Finds out whether the player must be asked; a player under the age of consent gets no personalised adverts.</summary>
    void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<ConsentError?> completed);

    /// <summary>Shows the consent form when the status is Required; the callback comes when it is dismissed, or at once when no form was needed.</summary>
    void LoadAndShowConsentFormIfRequired(Action<ConsentError?> dismissed);

    /// <summary>Shows the form on which the player changes an earlier choice.</summary>
    void ShowPrivacyOptionsForm(Action<ConsentError?> dismissed);
}
