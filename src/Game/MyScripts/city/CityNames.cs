namespace VoxelDash.Game.City;

/// <summary>The names the city's scene gives objects that components look up: the interface's buttons, the rides' buttons and the autopilot's tour.</summary>
public static class CityNames
{
    public const string MapButton = "ButtonMap";
    public const string ResumeButton = "Button resume", RestartButton = "Button restart", GarageButton = "Button garage";
    /// <summary>The rides' buttons: each train's panel has its own leave and horn buttons of these names.</summary>
    public const string TrainLeaveButton = "Button train leave", TrainHornButton = "Button train horn", PlaneLeaveButton = "Button plane leave";
    /// <summary>The corners of the tour round downtown, in driving order.</summary>
    public const string Tour = "TourRoute";
}
