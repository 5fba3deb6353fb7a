using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.State;

/// <summary>The privacy-options button: hidden where nobody needs to ask for consent, it opens the consent service's privacy-options form.</summary>
public sealed class CMP_Button : Component
{
    public Button? button;

    protected override void Start()
    {
        if (ConsentServices.Current.Status == ConsentStatus.NotRequired) button?.GameObject.SetActive(false);
    }

    /// <summary>Shows the form; choices changed on it reach the privacy panel's settings too.</summary>
    public void ShowPrivacyOptionsForm()
    {
        var consent = ConsentServices.Current;
        consent.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null) Log.Warn($"consent: the privacy-options form failed ({error})");
            else if (consent.Choices is { } chosen) garage.Instance?.Apply_Consent_Choices(chosen);
        });
        GameAnalytics.Log(EventNames.CmpButtonPp);
    }
}
