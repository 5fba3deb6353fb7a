using System.Collections;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.Review;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The rating prompts: the game's own rate panel, or the review sheet when the remote switch asks for it.
public sealed partial class garage
{
    /// <summary>Seconds between an unlock and its review sheet.</summary>
    public const float UnlockReviewDelay = 2f;

    /// <summary>The game's own rate panel.</summary>
    public GameObject? ratePanel;

    /// <summary>The review after an unlock was asked for in this app run.</summary>
    public static bool rateOncePerSession;

    /// <summary>A launch prompt: the review sheet under the remote switch, else the own panel.</summary>
    public void Prompt()
    {
        if (SettingsStore.Has(Keys.RconfInAppReview)) Open_Rate_Panel_InApp();
        else Open_Rate_Panel();
    }

    public void Open_Rate_Panel()
    {
        Plop();
        ratePanel?.SetActive(true);
        startPanelContent?.SetActive(false);
        returnButton.Instance?.ImInRate();
        GameAnalytics.Log(EventNames.PanelRate);
    }

    public void Open_Rate_Panel_InApp()
    {
        InAppReviewManager.Instance?.RatePanel_prepare();
        GameAnalytics.Log(EventNames.PanelRateInapp);
    }

    public void Exit_Rate_Panel()
    {
        Plop();
        ratePanel?.SetActive(false);
        startPanelContent?.SetActive(true);
        returnButton.Instance?.ImInMainMenu();
    }

    public void Exit_Rate_Panel_Later()
    {
        Exit_Rate_Panel();
        GameAnalytics.Log(EventNames.PanelRateLater);
    }

    /// <summary>The rate panel's rate button: the game's own review sheet, then back to the menu.</summary>
    public void Rate_Now()
    {
        InAppReviewManager.Instance?.RatePanel_prepare();
        Exit_Rate_Panel();
    }

    partial void BackFromRate() => Exit_Rate_Panel();

    /// <summary>After an unlock: the review sheet once per app run, and only under the remote switch.</summary>
    partial void Rate_Open_Native_or_Normal()
    {
        if (!SettingsStore.Has(Keys.RconfInAppReview) || rateOncePerSession) return;
        rateOncePerSession = true;
        StartCoroutine(ReviewAfterUnlock());
    }

    private IEnumerator ReviewAfterUnlock()
    {
        yield return new WaitForSeconds(UnlockReviewDelay);
        Open_Rate_Panel_InApp();
    }
}
