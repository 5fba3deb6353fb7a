namespace VoxelDash.Game.Models;

/// <summary>The eight paint colours a car body can take; the names are the colour tokens of the stored keys.</summary>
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
