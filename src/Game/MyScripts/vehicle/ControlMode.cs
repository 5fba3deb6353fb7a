namespace VoxelDash.Game.Vehicle;

/// <summary>Where the car's driving inputs come from.</summary>
public enum ControlMode
{
    /// <summary>Keyboard and game-pad axes.</summary>
    simple = 1,
    /// <summary>On-screen buttons.</summary>
    touch = 2,
    /// <summary>Device tilt steers; on-screen pedals.</summary>
    tilt = 3,
}
