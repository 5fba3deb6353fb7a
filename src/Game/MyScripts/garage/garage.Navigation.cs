using VoxelDash.Game.Services.Analytics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The general panel switches: main menu, car choice, settings, credits and the quit question.
public sealed partial class garage
{
    /// <summary>The main menu and its content.</summary>
    public static GameObject? startPanel, startPanelContent;

    public GameObject? settingsPanel, CreditsObj, Credits_background, quitPanel;

    static garage() => GameHost.RunStarting += () =>
    {
        startPanel = startPanelContent = null;
        rateOncePerSession = false;
        skins_offer_dismissed = false;
    };

    /// <summary>The main menu's play button: on to the car choice.</summary>
    public void play()
    {
        Plop();
        startPanelContent?.SetActive(false);
        startPanel?.SetActive(false);
        garageMenu?.SetActive(true);
        Check_TestOffer();
        Firebase_Check_Region();
        returnButton.Instance?.ImInMotoChoose();
    }

    public void MainMenu()
    {
        startPanelContent?.SetActive(true);
        startPanel?.SetActive(true);
        garageMenu?.SetActive(false);
        settingsPanel?.SetActive(false);
        returnButton.Instance?.ImInMainMenu();
        Plop();
    }

    public void SettingsMenu()
    {
        Plop();
        Settings_Selector();
        settingsPanel?.SetActive(true);
        startPanelContent?.SetActive(false);
        returnButton.Instance?.ImInSettings();
    }

    public void Open_Credits_Panel()
    {
        Plop();
        settingsPanel?.SetActive(false);
        CreditsObj?.SetActive(true);
        Credits_background?.SetActive(true);
        returnButton.Instance?.ImInCredits();
        GameAnalytics.Log(EventNames.PanelCredits);
    }

    public void Exit_Credits_Panel()
    {
        Plop();
        settingsPanel?.SetActive(true);
        CreditsObj?.SetActive(false);
        Credits_background?.SetActive(false);
        returnButton.Instance?.ImInSettings();
    }

    public void Open_Quit_Panel()
    {
        Plop();
        quitPanel?.SetActive(true);
        returnButton.Instance?.ImInQuit();
    }

    public void Exit_Quit_Panel()
    {
        Plop();
        quitPanel?.SetActive(false);
        returnButton.Instance?.ImInMainMenu();
    }

    /// <summary>The quit question's confirm button (and the window's close button): everything stored is written, then the game ends with success.</summary>
    public void quit()
    {
        SettingsStore.Flush();
        GameHost.Current?.Quit();
    }

    /// <summary>No current handler opens the steering panel; its back returns to mode choice.</summary>
    public void backFromSteering()
    {
        Plop();
        locationPanel?.SetActive(true);
        returnButton.Instance?.ImInLocation();
    }

    /// <summary>The back key in a panel another feature builds; that feature's partial file implements its hook.</summary>
    public void BackFrom(GaragePanel panel)
    {
        switch (panel)
        {
            case GaragePanel.Rate: BackFromRate(); break;
            case GaragePanel.PowerEngine: BackFromPowerEngine(); break;
        }
    }

    partial void BackFromRate();
    partial void BackFromPowerEngine();
    partial void Check_TestOffer();
}
