using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// The scene's panel state, read by the back key: which garage panel is open, or whether a
/// level is running, paused or at its end screen (both level flags clear).
/// </summary>
public sealed class returnButton : Component
{
    public const int GarageLevel = 0, RoadLevel = 1, CityLevel = 2;

    public static returnButton? Instance;

    /// <summary>Build index of the scene: 0 garage, 1 road, 2 city.</summary>
    public int currentLevelID;

    /// <summary>The skins panel is open.</summary>
    public bool inSkins;

    /// <summary>The city-unlock advert panel is open.</summary>
    public bool inVideoAds;

    /// <summary>The settings panel is open.</summary>
    public bool inSettings;

    /// <summary>The privacy panel is open.</summary>
    public bool inPP;

    /// <summary>The main menu is open.</summary>
    public bool inMainMenu;

    /// <summary>The car choice is open.</summary>
    public bool inMotoChoose;

    /// <summary>The customisation panel is open.</summary>
    public bool inCustomization;

    /// <summary>A run is in progress.</summary>
    public bool inGamePlay;

    /// <summary>The pause or options panel is open.</summary>
    public bool inPaused;

    protected override void Awake() => Instance = this;

    protected override void Start() => currentLevelID = SceneLoader.ActiveSceneBuildIndex;

    protected override void Update()
    {
        if (Input.BackReleased) WhereIam();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The back action for the scene and its state; on a level's end screen the key does nothing.</summary>
    public void WhereIam()
    {
        if (currentLevelID != RoadLevel || Manager.Instance is not { } run) return;
        if (inGamePlay) run.openOptionsPanel();
        else if (inPaused) run.closeOptionsPanel();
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

    public void ImInSettings()
    {
        ClearGaragePanels();
        inSettings = true;
    }

    public void ImInPP()
    {
        ClearGaragePanels();
        inPP = true;
    }

    /// <summary>The main menu is open.</summary>
    public void ImInMainMenu()
    {
        ClearGaragePanels();
        inMainMenu = true;
    }

    public void ImInMotoChoose()
    {
        ClearGaragePanels();
        inMotoChoose = true;
    }

    public void ImInCustomization()
    {
        ClearGaragePanels();
        inCustomization = true;
    }

    public void ImInSkins()
    {
        ClearGaragePanels();
        inSkins = true;
    }

    /// <summary>At most one garage panel is current.</summary>
    private void ClearGaragePanels() => inSkins = inVideoAds = inSettings = inPP = inMotoChoose = inCustomization = inMainMenu = false;
}
