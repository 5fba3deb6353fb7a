using VoxelDash.Game.Garage;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.State;

/// <summary>
/// Asks the consent service once per run whether the player must be asked, shows its form when
/// it is required, and has the garage record consent once the service allows adverts or fails.
/// </summary>
public sealed class CMP : Component
{
    /// <summary>The consent request was made in this run.</summary>
    public static bool isCMPchecked;

    /// <summary>The consent information request failed.</summary>
    public static bool error_consent;

    /// <summary>The consent form failed.</summary>
    public static bool error_form;

    static CMP() => GameHost.RunStarting += () =>
    {
        isCMPchecked = false;
        error_consent = false;
        error_form = false;
    };

    protected override void Start()
    {
        if (isCMPchecked) return;
        ConsentServices.Current.RequestConsentInfoUpdate(tagForUnderAgeOfConsent: false, ConsentInfoUpdated);
        isCMPchecked = true;
    }

    private static void ConsentInfoUpdated(ConsentError? error)
    {
        var consent = ConsentServices.Current;
        if (consent.IsConsentFormAvailable && !SettingsStore.Has(Keys.GdprAccept)) splash_screen.Instance?.Cancel_Custom_Stop_Prevent();
        if (error is not null)
        {
            Log.Warn($"consent: the information update failed ({error}); consent is recorded all the same");
            garage.Instance?.Open_GDPR_Panel();
            error_consent = true;
            return;
        }
        var asking = consent.Status == ConsentStatus.Required;
        consent.LoadAndShowConsentFormIfRequired(formError => FormDismissed(formError, asking));
    }

    private static void FormDismissed(ConsentError? error, bool asked)
    {
        if (error is not null)
        {
            Log.Warn($"consent: the consent form failed ({error}); consent is recorded all the same");
            garage.Instance?.Open_GDPR_Panel();
            error_form = true;
            return;
        }
        var consent = ConsentServices.Current;
        if (consent.CanRequestAds)
        {
            // Asked again with consent already stored (a later launch): the new choices still count.
            if (asked && consent.Choices is { } chosen && SettingsStore.Has(Keys.GdprAccept)) garage.Instance?.Apply_Consent_Choices(chosen);
            else garage.Instance?.Open_GDPR_Panel();
        }
        // Closed without a choice: the fallback was cancelled for this form, so nothing else would end the splash.
        else if (!SettingsStore.Has(Keys.GdprAccept)) splash_screen.Instance?.Leave_Without_Consent();
    }
}
