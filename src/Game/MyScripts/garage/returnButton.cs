using VoxelDash.Game.City;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// The scene's panel state and the back key (Esc, the pad's B or Back): which garage panel is open,
/// or whether a level is running, paused or at its end screen (both level flags clear). At most
/// one garage flag is set; none is until the garage's first panel switch.
/// </summary>
public sealed class returnButton : SceneSingleton<returnButton>
{
    public const int GarageLevel = 0, RoadLevel = 1, CityLevel = 2;

    /// <summary>Build index of the scene: 0 garage, 1 road, 2 city.</summary>
    public int currentLevelID;

    public bool inMainMenu;
    public bool inMotoChoose;
    public bool inLocation;
    public bool inSteering;
    public bool inUnlockCity;
    public bool inSettings;
    public bool inPP;
    public bool inCredits;
    public bool inQuit;
    /// <summary>The city-unlock advert panel is open.</summary>
    public bool inVideoAds;
    public bool inRate;
    public bool inPE;
    public bool inCustomization;
    /// <summary>The skins panel is open.</summary>
    public bool inSkins;

    /// <summary>A run is in progress.</summary>
    public bool inGamePlay;

    /// <summary>The pause or options panel is open.</summary>
    public bool inPaused;

    protected override void Start() => currentLevelID = SceneLoader.ActiveSceneBuildIndex;

    protected override void Update()
    {
        if (Input.BackReleased) WhereIam();
    }

    /// <summary>The back action for the scene and its state: the first flag set decides; none set, nothing happens.</summary>
    public void WhereIam()
    {
        switch (currentLevelID)
        {
            case CityLevel when mapManager.Instance is { } city:
                if (inGamePlay) city.pauseMap();
                else if (inPaused) city.unpauseMap();
                break;
            case RoadLevel when Manager.Instance is { } run:
                if (inGamePlay) run.openOptionsPanel();
                else if (inPaused) run.closeOptionsPanel();
                break;
            case GarageLevel when garage.Instance is { } menu:
                GarageBack(menu);
                break;
        }
    }

    private void GarageBack(garage menu)
    {
        if (inMainMenu) menu.Open_Quit_Panel();
        else if (inMotoChoose) menu.MainMenu();
        else if (inLocation) { } // mode choice stays open: only its own back button leaves it
        else if (inSteering) menu.backFromSteering();
        else if (inUnlockCity) menu.race();
        else if (inSettings) menu.BackFromSettings();
        else if (inPP) menu.Exit_PP_Panel();
        else if (inCredits) menu.Exit_Credits_Panel();
        else if (inQuit) menu.Exit_Quit_Panel();
        else if (inVideoAds) menu.backFromVideoPanel();
        else if (inRate) menu.BackFrom(GaragePanel.Rate);
        else if (inPE) menu.BackFrom(GaragePanel.PowerEngine);
        else if (inCustomization) menu.Exit_Customization_Panel();
        else if (inSkins) menu.Exit_Skins_Panel();
    }

    public void ImInGamePlay()
    {
        inGamePlay = true;
        inPaused = false;
    }

    public void ImInPaused()
    {
        inPaused = true;
        inGamePlay = false;
    }

    public void ImInEndScreen() => inGamePlay = inPaused = false;

    public void ImInMainMenu() => Set(GaragePanel.MainMenu);
    public void ImInMotoChoose() => Set(GaragePanel.MotoChoose);
    public void ImInLocation() => Set(GaragePanel.Location);
    public void ImInSteering() => Set(GaragePanel.Steering);
    public void ImInUnlockCity() => Set(GaragePanel.UnlockCity);
    public void ImInSettings() => Set(GaragePanel.Settings);
    public void ImInPP() => Set(GaragePanel.PP);
    public void ImInCredits() => Set(GaragePanel.Credits);
    public void ImInQuit() => Set(GaragePanel.Quit);
    public void ImInVideoAds() => Set(GaragePanel.VideoAds);
    public void ImInRate() => Set(GaragePanel.Rate);
    public void ImInPowerEngine() => Set(GaragePanel.PowerEngine);
    public void ImInCustomization() => Set(GaragePanel.Customization);
    public void ImInSkins() => Set(GaragePanel.Skins);

    /// <summary>The open garage panel, or null before the first switch.</summary>
    public GaragePanel? OpenPanel =>
        inMainMenu ? GaragePanel.MainMenu : inMotoChoose ? GaragePanel.MotoChoose : inLocation ? GaragePanel.Location
        : inSteering ? GaragePanel.Steering : inUnlockCity ? GaragePanel.UnlockCity : inSettings ? GaragePanel.Settings
        : inPP ? GaragePanel.PP : inCredits ? GaragePanel.Credits : inQuit ? GaragePanel.Quit
        : inVideoAds ? GaragePanel.VideoAds : inRate ? GaragePanel.Rate : inPE ? GaragePanel.PowerEngine
        : inCustomization ? GaragePanel.Customization : inSkins ? GaragePanel.Skins : null;

    /// <summary>Sets one garage flag and clears the thirteen others; the level flags stay.</summary>
    private void Set(GaragePanel panel)
    {
        inMainMenu = panel == GaragePanel.MainMenu;
        inMotoChoose = panel == GaragePanel.MotoChoose;
        inLocation = panel == GaragePanel.Location;
        inSteering = panel == GaragePanel.Steering;
        inUnlockCity = panel == GaragePanel.UnlockCity;
        inSettings = panel == GaragePanel.Settings;
        inPP = panel == GaragePanel.PP;
        inCredits = panel == GaragePanel.Credits;
        inQuit = panel == GaragePanel.Quit;
        inVideoAds = panel == GaragePanel.VideoAds;
        inRate = panel == GaragePanel.Rate;
        inPE = panel == GaragePanel.PowerEngine;
        inCustomization = panel == GaragePanel.Customization;
        inSkins = panel == GaragePanel.Skins;
    }
}
