namespace VoxelDash.Platform.Services.Device;

/// <summary>The device clock; the timed unlocks read it, so tests can move it.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    /// <summary>Wall-clock time in the player's time zone.</summary>
    DateTime Now { get; }
}
