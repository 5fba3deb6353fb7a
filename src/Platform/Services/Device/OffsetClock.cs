namespace VoxelDash.Platform.Services.Device;

/// <summary>Another clock moved by a fixed span, as a player who set the device time ahead (or back) sees it.</summary>
public sealed class OffsetClock(IClock inner, TimeSpan offset) : IClock
{
    public TimeSpan Offset { get; } = offset;

    public DateTime UtcNow => Shift(inner.UtcNow);

    public DateTime Now => Shift(inner.Now);

    // Clamped at the calendar's ends, so an extreme offset never throws.
    private DateTime Shift(DateTime time)
    {
        var ticks = time.Ticks;
        var shifted = Offset.Ticks >= 0
            ? (Offset.Ticks > DateTime.MaxValue.Ticks - ticks ? DateTime.MaxValue.Ticks : ticks + Offset.Ticks)
            : (Offset.Ticks < DateTime.MinValue.Ticks - ticks ? DateTime.MinValue.Ticks : ticks + Offset.Ticks);
        return new DateTime(shifted, time.Kind);
    }
}
