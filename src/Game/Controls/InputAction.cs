namespace VoxelDash.Game.Controls;

/// <summary>What the player means by a key or a pad button; the names are stored with the player's bindings.</summary>
public enum InputAction
{
    SteerLeft,
    SteerRight,
    Accelerate,
    Reverse,
    /// <summary>Also the "Jump" button.</summary>
    Handbrake,
    Nitro,
    Camera,
    Horn,
    Map,
    /// <summary>Night and day on the road.</summary>
    DayNight,
}
