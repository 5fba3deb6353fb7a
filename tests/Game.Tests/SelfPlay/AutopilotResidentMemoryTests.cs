using System.Globalization;
using VoxelDash.Game.Tests.Window;

namespace VoxelDash.Game.Tests.SelfPlay;

/// <summary>Half an hour of autopilot races as the command line runs them, the bench reading the process's memory every minute.</summary>
public sealed class AutopilotResidentMemoryTests
{
    /// <summary>
    /// About 10 MB here, as the first races' code is compiled; when every restart left its scene and
    /// its GIF buffers behind it was over 100 MB. Four times the sound figure, so no machine fails a sound build.
    /// </summary>
    private const double MostGrowthMb = 40;

    [Fact]
    public void Half_an_hour_of_bench_races_keeps_resident_memory_near_its_first_minute_and_collects_nothing_in_play()
    {
        var dir = GameProcess.TempDir();
        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(10),
            "--headless", "--autopilot", "--mode", "race", "--bench", "--seconds", "1800", "--data-dir", dir);
        Directory.Delete(dir, true);

        Assert.True(code == 0, output);
        var first = GameProcess.BenchFigure(output, "rss_first_minute_mb");
        var growth = double.Parse(GameProcess.BenchFigure(output, "rss_growth_mb"), CultureInfo.InvariantCulture);
        Assert.True(growth <= MostGrowthMb, $"resident memory grew {growth} MB past the first minute's {first} MB");
        Assert.Equal("0", GameProcess.BenchFigure(output, "gc_gen0"));
    }
}
