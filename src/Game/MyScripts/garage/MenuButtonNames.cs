namespace VoxelDash.Game.Garage;

/// <summary>Names of the menu's buttons that a walk through the garage presses (the autopilot, scripts, tests).</summary>
public static class MenuButtonNames
{
    public const string Play = "PlayButton";
    public const string Race = "RaceButton";
    public const string RaceMode = "RaceModeButton", DemolitionMode = "DemolitionModeButton", CityMode = "CityModeButton";
    public const string WatchCityVideo = "WatchCityButton", CloseCityOffer = "CloseCityButton";
    public const string QuitYes = "QuitYesButton", QuitNo = "QuitNoButton";
    /// <summary>The first-play dialogs' buttons in the road scene.</summary>
    public const string RaceDialogOk = "RaceDialogOkButton", SmashDialogOk = "SmashDialogOkButton";
}
