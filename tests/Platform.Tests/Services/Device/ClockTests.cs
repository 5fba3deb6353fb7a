/*
 * Exercises the two clocks the game can run on: a fixed one that a test moves by hand and the
 * system one that reads the machine's time. Each test builds its own clock, so nothing carries
 * over between them.
 */
using VoxelDash.Platform.Services.Device;

namespace VoxelDash.Platform.Tests.Services.Device;

public sealed class ClockTests
{
    private static readonly DateTime Noon = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_fixed_clock_stands_still_moves_both_ways_when_told_and_shows_local_time_at_its_offset()
    {
        var clock = new FixedClock(Noon, TimeSpan.FromHours(2));
        Assert.Equal(Noon, clock.UtcNow);
        Assert.Equal(Noon, clock.UtcNow);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        // Equality of DateTime compares ticks and ignores the kind, so the kind needs its own
        // assertion. Noon UTC at an offset of two hours reads 14:00.
        Assert.Equal(new DateTime(2025, 3, 1, 14, 0, 0), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);

        clock.Advance(TimeSpan.FromHours(25));
        Assert.Equal(Noon.AddHours(25), clock.UtcNow);
        // 25 hours forward and 48 back leave the clock 23 hours before noon.
        clock.Advance(TimeSpan.FromDays(-2));
        Assert.Equal(Noon.AddHours(-23), clock.UtcNow);
    }

    [Fact]
    public void The_fixed_clock_refuses_a_local_time_it_would_misread_as_UTC() =>
        Assert.Throws<ArgumentException>(() => new FixedClock(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Local)));

    [Fact]
    public void The_system_clock_follows_the_machine()
    {
        var before = DateTime.UtcNow;
        var now = new SystemClock().UtcNow;
        // The second bound is read after the clock, and both bounds are inclusive, so equal ticks
        // still pass.
        Assert.InRange(now, before, DateTime.UtcNow);
        Assert.Equal(DateTimeKind.Utc, now.Kind);
    }
}
