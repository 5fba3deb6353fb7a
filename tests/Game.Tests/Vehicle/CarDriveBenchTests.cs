using System.Globalization;
using VoxelDash.Game.Tests.Window;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>The physics benchmark: the car and forty awake bodies on the desert road, run as a player would start it.</summary>
public class CarDriveBenchTests
{
    /// <summary>
    /// Ten times the 50 steps of a real second. The bench prints the real figure (about 5000 here);
    /// a shared, loaded CI machine decides only with a margin of several times.
    /// </summary>
    private const double RequiredStepsPerSecond = 500;

    [Fact]
    public void A_headless_desert_bench_steps_the_car_and_forty_bodies_at_ten_times_real_time_or_more()
    {
        // 100 s of play: the figure covers the whole run, start-up compilation included, so a
        // short run mostly measures the compiler. The machine is shared: the best of three counts.
        var best = 0.0;
        for (var attempt = 0; attempt < 3 && best < RequiredStepsPerSecond; attempt++)
        {
            var dir = GameProcess.TempDir();
            var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--scene", "Desert", "--bench", "--frames", "6000",
                "--data-dir", dir);
            Directory.Delete(dir, true);
            Assert.True(code == 0, output);
            Assert.Equal("5000", GameProcess.BenchFigure(output, "physics_steps"));
            best = Math.Max(best, double.Parse(GameProcess.BenchFigure(output, "physics_steps_per_s"), CultureInfo.InvariantCulture));
        }
        Assert.True(best >= RequiredStepsPerSecond, $"{best:0} physics steps per second");
    }
}
