namespace VoxelDash.Game.Garage;

/// <summary>The garage's panels, as the back key's state names them.</summary>
public enum GaragePanel
{
    MainMenu,
    MotoChoose,
    Location,
    Steering,
    UnlockCity,
    Settings,
    PP,
    Credits,
    Quit,
    VideoAds,
    Rate,
    PowerEngine,
    Customization,
    Skins,
}
