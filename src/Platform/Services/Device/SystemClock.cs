/*
 * Passes each query straight to the system clock, so nothing is cached.
 */
namespace VoxelDash.Platform.Services.Device;

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.Now;
}
