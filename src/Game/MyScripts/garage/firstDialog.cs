using System.Collections;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// The first-play tutorial of a mode, in the road and city scenes: the race and demolition dialogs
/// stay until their button is pressed; the city's shows for a while and is then counted as seen.
/// </summary>
public sealed class firstDialog : Component
{
    public const float CityDialogSeconds = 2.5f;

    public GameObject? raceDialog, smashDialog, cityDialog;

    protected override void Start()
    {
        if (SettingsStore.Has(Keys.RaceGameplay))
        {
            if (!SettingsStore.Has(Keys.RaceDialogOK)) raceDialog?.SetActive(true);
        }
        else if (SettingsStore.Has(Keys.DemolishionGameplay))
        {
            if (!SettingsStore.Has(Keys.DemolishionDialogOK)) smashDialog?.SetActive(true);
        }
        else if (SettingsStore.Has(Keys.CityGameplay) && !SettingsStore.Has(Keys.CityDialogOK)) StartCoroutine(ShowCityDialog());
    }

    /// <summary>Leaving the city before the time is up leaves the dialog due for the next visit.</summary>
    private IEnumerator ShowCityDialog()
    {
        if (cityDialog != null)
        {
            cityDialog.SetActive(true);
            yield return new WaitForSeconds(CityDialogSeconds);
            cityDialog.SetActive(false);
        }
        SettingsStore.WriteString(Keys.CityDialogOK, Keys.CityDialogOKMarker);
    }

    public void TurnOffRaceDialog()
    {
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        raceDialog?.SetActive(false);
        if (Manager.Instance is not { } run) return;
        run.Tutorial_GameUI_On();
        run.Audio_Tutorial();
        run.Show_Admob_Banner();
    }

    public void TurnOffDemolitionDialog()
    {
        SettingsStore.WriteString(Keys.DemolishionDialogOK, Keys.DemolishionDialogOKMarker);
        smashDialog?.SetActive(false);
        if (Manager.Instance is not { } run) return;
        run.Tutorial_Demolition_Countdown();
        run.Audio_Tutorial();
        run.Show_Admob_Banner();
    }
}
