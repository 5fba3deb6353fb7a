using VoxelDash.Platform.Engine;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// The scene's panel state, read by the back key. Its behaviour arrives with the menu navigation;
/// for now it holds the two flags the advert reward reads.
/// </summary>
public sealed class returnButton : Component
{
    public static returnButton? Instance;

    /// <summary>The skins panel is open.</summary>
    public bool inSkins;

    /// <summary>The city-unlock advert panel is open.</summary>
    public bool inVideoAds;

    /// <summary>The settings panel is open.</summary>
    public bool inSettings;

    /// <summary>The privacy panel is open.</summary>
    public bool inPP;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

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

    /// <summary>At most one garage panel is current.</summary>
    private void ClearGaragePanels() => inSkins = inVideoAds = inSettings = inPP = false;
}
