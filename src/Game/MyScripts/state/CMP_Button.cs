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

    public void ShowPrivacyOptionsForm()
    {
        ConsentServices.Current.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null) Log.Warn($"consent: the privacy-options form failed ({error})");
        });
        GameAnalytics.Log(EventNames.CmpButtonPp);
    }
}
