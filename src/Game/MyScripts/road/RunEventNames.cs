namespace VoxelDash.Game.Road;

/// <summary>The run's restart events, by where the restart was pressed.</summary>
public static class RunEventNames
{
    public const string RaceRestartPause = "race_restart_pause";
    public const string RaceRestartEndscreen = "race_restart_endscreen";
    public const string DemolitionRestartPause = "demolition_restart_pause";
    public const string DemolitionRestartEndscreen = "demolition_restart_endscreen";
}
