namespace VoxelDash.Platform.Input;

/// <summary>What the player means by a key or a pad button (see <see cref="InputActions"/> for the mapping).</summary>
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
    /// <summary>The phone's back key.</summary>
    Back,
}
