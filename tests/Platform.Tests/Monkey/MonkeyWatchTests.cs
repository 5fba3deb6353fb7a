/*
 * Drives a MonkeyWatch with made-up time and a FakeProbe in place of a running game, then reads
 * the verdict in its Failure. Each test sets the probe's fields and lets Run call Check sixty
 * times per simulated second, so minutes pass without waiting. Failure stays null while the run is
 * healthy and otherwise holds a text naming the cause. The limits are tested from both sides: 60 s
 * without change, 15 s of splash, 10 s of loading.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Monkey;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Monkey;

/// <summary>The monkey's verdicts: an error in the log, a game that no longer moves on, a splash or loading screen up too long.</summary>
public sealed class MonkeyWatchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so each one has its own host and
    /// probe, and the host is disposed after it.
    /// </summary>
    private readonly GameHost _host = TestHost.Create();
    private readonly FakeProbe _probe = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Checks once per 1/60 s from <paramref name="from"/> for <paramref name="seconds"/>, the probe changed as told.</summary>
    private static void Run(MonkeyWatch watch, double from, double seconds, Action<double>? each = null, int buttons = 1)
    {
        for (var t = from; t < from + seconds; t += 1.0 / 60)
        {
            // The probe changes before the check, so the watch sees the state that belongs to time
            // t.
            each?.Invoke(t);
            watch.Check(t, buttons);
        }
    }

    [Fact]
    public void A_game_that_moves_on_is_never_stuck()
    {
        var watch = new MonkeyWatch(_probe);
        // A car that drives, then a panel that changes now and then, then buttons that come and go.
        _probe.HasCar = true;
        // The car covers 10 units a second, which alone has to count as moving on.
        Run(watch, 0, 50, t => _probe.Car = new Vector3((float)t * 10, 0, 0));
        // The panel turns 1 at 50 s and 2 at 100 s. The buttons then go to 3 at 150 s, 4 at 160 s,
        // 5 at 200 s and 6 at 240 s. No gap reaches 60 s, but leaving out any one of the three
        // signals would make one that does.
        Run(watch, 50, 100, t => _probe.Panel = (int)(t / 50));
        for (var t = 150.0; t < 250; t += 1.0 / 60) watch.Check(t, buttons: (int)(t / 40));
        Assert.Null(watch.Failure);
    }

    [Theory]
    [InlineData("nothing changes")]
    [InlineData("the car only trembles")]
    public void Sixty_seconds_without_a_scene_panel_or_car_change_is_stuck(string how)
    {
        var watch = new MonkeyWatch(_probe);
        _probe.HasCar = true;
        // The trembling car swings 0.4 to either side, so two positions are at most 0.8 apart.
        // That must not pass for driving.
        Action<double> each = how == "nothing changes" ? _ => { } : t => _probe.Car = new Vector3(0.4f * MathF.Sin((float)t), 0, 0);
        Run(watch, 0, 59.5, each);
        Assert.Null(watch.Failure);
        Run(watch, 59.5, 1, each);
        Assert.StartsWith("stuck", watch.Failure);
    }

    [Fact]
    public void An_error_logged_after_the_start_fails_the_run_with_the_line()
    {
        // Logged before the watch exists, so it must not count. Creating the watch first would
        // turn this into a failure.
        Log.Error("an error from before the monkey");
        var watch = new MonkeyWatch(_probe);
        Run(watch, 0, 1);
        Assert.Null(watch.Failure);
        Log.Error("boom in Update");
        Run(watch, 1, 0.1);
        Assert.Contains("boom in Update", watch.Failure);
    }

    [Theory]
    [InlineData(14.5, false)]
    [InlineData(15.5, true)]
    public void The_splash_may_stay_15_s(double seconds, bool fails)
    {
        var watch = new MonkeyWatch(_probe);
        _probe.Splash = true;
        // The panel changes every second, which rules out a "stuck" verdict as the cause.
        Run(watch, 0, seconds, t => _probe.Panel = (int)t);
        Assert.Equal(fails, watch.Failure?.Contains("splash") ?? false);
    }

    [Theory]
    [InlineData(9.5, false)]
    [InlineData(10.5, true)]
    public void A_loading_screen_may_stay_10_s(double seconds, bool fails)
    {
        var watch = new MonkeyWatch(_probe);
        _probe.Loading = true;
        Run(watch, 0, seconds, t => _probe.Panel = (int)t);
        Assert.Equal(fails, watch.Failure?.Contains("loading") ?? false);
    }

    [Fact]
    public void A_splash_that_goes_and_comes_back_starts_counting_again()
    {
        var watch = new MonkeyWatch(_probe);
        // Up for 12 s, away for 8 s, twice over: 24 s of splash in all, but never 15 s in one go.
        Run(watch, 0, 40, t => { _probe.Splash = t % 20 < 12; _probe.Panel = (int)t; });
        Assert.Null(watch.Failure);
    }

    private sealed class FakeProbe : IMonkeyProbe
    {
        public bool Splash, Loading, HasCar;
        public int Panel;
        public Vector3 Car;

        public bool SplashUp => Splash;
        public bool LoadingUp => Loading;
        public int PanelState => Panel;

        public bool TryGetCarPosition(out Vector3 position)
        {
            // The position is written even without a car; only the return value says whether it
            // counts.
            position = Car;
            return HasCar;
        }
    }
}
