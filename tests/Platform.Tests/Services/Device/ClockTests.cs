/*
 * Checks the clocks the game reads its time from: one that moves only when told, one that shifts
 * another clock by an offset, and the machine's own. Most expectations are worked out from Noon,
 * so they do not depend on when the tests run. DateTime equality ignores Kind, which is why Kind
 * is asserted separately.
 */
using VoxelDash.Platform.Engine;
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
        Assert.Equal(new DateTime(2025, 3, 1, 14, 0, 0), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);

        // The moves add up: 25 hours forward and 48 back leave the clock 23 hours before Noon.
        clock.Advance(TimeSpan.FromHours(25));
        Assert.Equal(Noon.AddHours(25), clock.UtcNow);
        clock.Advance(TimeSpan.FromDays(-2));
        Assert.Equal(Noon.AddHours(-23), clock.UtcNow);
    }

    [Fact]
    public void The_fixed_clock_refuses_a_local_time_it_would_misread_as_UTC() =>
        Assert.Throws<ArgumentException>(() => new FixedClock(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Local)));

    [Fact]
    public void An_offset_clock_moves_both_readings_and_stops_at_the_calendars_ends()
    {
        // Local time carries both shifts: 12:00 UTC plus 2 and 25 hours is 15:00 the next day. The
        // extreme offsets would overflow a plain DateTime addition, so the result is held at the
        // calendar's first or last tick.
        var inner = new FixedClock(Noon, TimeSpan.FromHours(2));
        var ahead = new OffsetClock(inner, TimeSpan.FromHours(25));
        Assert.Equal(Noon.AddHours(25), ahead.UtcNow);
        Assert.Equal(DateTimeKind.Utc, ahead.UtcNow.Kind);
        Assert.Equal(new DateTime(2025, 3, 2, 15, 0, 0), ahead.Now);
        Assert.Equal(DateTime.MaxValue.Ticks, new OffsetClock(inner, TimeSpan.MaxValue).UtcNow.Ticks);
        Assert.Equal(DateTime.MinValue.Ticks, new OffsetClock(inner, TimeSpan.MinValue).UtcNow.Ticks);
    }

    [Theory]
    [InlineData(null, 0.0)]
    [InlineData(25.0, 25.0)]
    [InlineData(-3.5, -3.5)]
    public void The_runs_device_clock_is_moved_by_the_command_lines_offset(double? offsetHours, double expectedHours)
    {
        // Creating the host is what sets DeviceServices.Clock; a null offset leaves it on machine
        // time.
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true, ClockOffsetHours = offsetHours }, [new SceneDefinition("S", _ => { })]);
        var shift = DeviceServices.Clock.UtcNow - DateTime.UtcNow;
        // The two clock readings happen at slightly different moments, so 0.01 hours, or 36
        // seconds, is tolerated either way.
        Assert.InRange(shift.TotalHours, expectedHours - 0.01, expectedHours + 0.01);
    }

    [Fact]
    public void The_system_clock_follows_the_machine()
    {
        var before = DateTime.UtcNow;
        var now = new SystemClock().UtcNow;
        Assert.InRange(now, before, DateTime.UtcNow);
        Assert.Equal(DateTimeKind.Utc, now.Kind);
    }
}
