namespace VoxelDash.Platform.Services.Device;

/// <summary>A clock that stands still until told to move, in a fixed time zone offset (tests).</summary>
public sealed class FixedClock : IClock
{
    private DateTime _utcNow;

    public FixedClock(DateTime utcNow, TimeSpan localOffset = default)
    {
        Set(utcNow);
        LocalOffset = localOffset;
    }

    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow => _utcNow;

    public DateTime Now => DateTime.SpecifyKind(_utcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>Moves the clock; a negative span turns it back, as a player changing the device time can.</summary>
    public void Advance(TimeSpan by) => _utcNow += by;

    public void Set(DateTime utcNow)
    {
        if (utcNow.Kind == DateTimeKind.Local) throw new ArgumentException("give the time in UTC", nameof(utcNow));
        _utcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    }
}
