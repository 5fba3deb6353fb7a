namespace VoxelDash.Game.Models;

/// <summary>The rigid pieces of the driver figure; left and right are the driver's own.</summary>
public enum DriverPart
{
    Pelvis,
    Torso,
    Head,
    UpperArmLeft,
    ForearmLeft,
    UpperArmRight,
    ForearmRight,
    ThighLeft,
    ShinLeft,
    ThighRight,
    ShinRight,
}
