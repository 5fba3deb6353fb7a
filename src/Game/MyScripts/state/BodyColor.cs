namespace VoxelDash.Game.State;

/// <summary>
/// The eight body colours, in the order in which a car's colour keys are tested. The names are the
/// colour tokens of the stored keys ("Color_" + colour + "_" + car token), so they must not be renamed.
/// </summary>
public enum BodyColor
{
    Green,
    Red,
    Yellow,
    Pink,
    Dark,
    DarkBlue,
    LightBlue,
    White,
}
