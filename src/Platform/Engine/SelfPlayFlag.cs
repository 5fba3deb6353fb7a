namespace VoxelDash.Platform.Engine;

/// <summary>
/// The game's own flag that hands the controls to a program of the game's for the run, and its
/// line in the usage text. The command line keeps it apart from the other ways of working the
/// controls (a script, the monkey).
/// </summary>
public sealed record SelfPlayFlag(string Name, string Summary);
