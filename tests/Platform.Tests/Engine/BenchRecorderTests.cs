/*
 * Tests the benchmark recorder by running frames, each a BeginFrame and EndFrame pair, with known
 * allocations, collections or clock times between them, then reading the figures back out of
 * Summary. Some tests run a whole headless GameHost, others use a bare BenchRecorder, and the
 * memory tests inject a MemoryTimeline with a fake clock and fake readings. WarmupFrames sets how
 * many frames are left out at the start and again after each SceneLoaded, so the expected counts
 * depend on it.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class BenchRecorderTests
{
    [Fact]
    public void A_bench_run_reports_the_most_live_objects_and_every_watched_maximum()
    {
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true, Bench = true },
            [new SceneDefinition("Test", _ => { })]);
        host.LoadFirstScene("Test");
        var reading = 0.0;
        host.Bench!.WatchMaximum("thing_max", () => reading);
        var spawned = new List<GameObject>();
        for (var frame = 0; frame < 200; frame++)
        {
            // The peak lasts a single frame and the other readings stay at 0, 1 or 2, so a maximum
            // taken only from the last or an occasional frame would miss 7.5.
            reading = frame == 120 ? 7.5 : frame % 3;
            if (frame < 10) spawned.Add(new GameObject("Spawned"));
            // All ten are gone long before the end, so the count read after the run is the scene's
            // own, and the peak must be that plus 10.
            if (frame == 20) spawned.ForEach(go => GameObject.Destroy(go));
            host.RunFrame();
        }

        var figures = host.Bench.Summary().Split(' ').Skip(1).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal("7.5", figures["thing_max"]);
        Assert.Equal((host.World.ObjectCount + 10).ToString(), figures["objects_max"]);
    }

    [Fact]
    public void The_frames_that_settle_a_scene_load_are_not_steady_play()
    {
        var bench = new BenchRecorder { WarmupFrames = 10 };
        for (var frame = 0; frame < 100; frame++)
        {
            // Restarts the warm-up, which puts frames 50 to 59 outside steady play along with the
            // large array allocated in frame 50. It is called before BeginFrame so that the
            // loading frame itself is covered.
            if (frame == 50) bench.SceneLoaded();
            bench.BeginFrame();
            // A scene build's allocation, in the frame of the load.
            if (frame == 50) GC.KeepAlive(new byte[100_000]);
            bench.EndFrame();
        }
        var figures = bench.Summary().Split(' ').Skip(1).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal("0", figures["alloc_bytes_frame_max"]);
    }

    [Fact]
    public void The_share_of_steady_frames_that_allocate_is_reported()
    {
        var bench = new BenchRecorder { WarmupFrames = 0 };
        for (var frame = 0; frame < 200; frame++)
        {
            bench.BeginFrame();
            // Hits frames 0, 40, 80, 120 and 160: 5 of 200, or 2.5 %. KeepAlive stops the unused
            // array from being optimised away.
            if (frame % 40 == 0) GC.KeepAlive(new byte[64]);
            bench.EndFrame();
        }
        var figures = bench.Summary().Split(' ').Skip(1).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal("2.5", figures["alloc_frames_pct"]);
    }

    [Fact]
    public void The_recorder_keeping_its_figures_is_not_counted_as_the_games_allocation()
    {
        var bench = new BenchRecorder { WarmupFrames = 0 };
        // Long enough that storage growing with the frame count would have to be enlarged along
        // the way; none of that may show up in a frame's figure.
        for (var frame = 0; frame < 20_000; frame++)
        {
            bench.BeginFrame();
            bench.EndFrame();
        }
        var figures = bench.Summary().Split(' ').Skip(1).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal("0", figures["alloc_bytes_frame_max"]);
    }

    [Fact]
    public void Gen0_collections_in_steady_frames_are_counted()
    {
        var bench = new BenchRecorder { WarmupFrames = 5 };
        for (var frame = 0; frame < 20; frame++)
        {
            bench.BeginFrame();
            // Frames 10, 11 and 12 all lie past the five warm-up frames, so three collections are
            // certain to be counted.
            if (frame >= 10 && frame < 13) GC.Collect(0);
            bench.EndFrame();
        }
        var figures = bench.Summary().Split(' ').Skip(1).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        // Other tests' threads may collect too, so only the three forced ones are certain.
        Assert.True(long.Parse(figures["gc_gen0"]) >= 3, figures["gc_gen0"]);
    }

    [Fact]
    public void A_long_run_keeps_the_recorder_s_memory_flat()
    {
        var bench = new BenchRecorder { WarmupFrames = 0 };
        // Gets one-time allocations out of the way before the measurement begins.
        for (var frame = 0; frame < 1000; frame++) { bench.BeginFrame(); bench.EndFrame(); }
        // The counter covers this thread only, so tests running in parallel cannot disturb the
        // zero expected below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 500_000; frame++) { bench.BeginFrame(); bench.EndFrame(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Each_scene_reports_its_own_steady_frames_beside_the_whole_run()
    {
        var bench = new BenchRecorder { WarmupFrames = 5 };
        for (var frame = 0; frame < 300; frame++)
        {
            if (frame == 0) bench.SceneLoaded("Menu");
            if (frame == 100) bench.SceneLoaded("Level");
            // Coming back to Menu adds to its earlier figures and warms up again: 100 - 5 frames
            // from the first visit and 50 - 5 from the second.
            if (frame == 250) bench.SceneLoaded("Menu");
            bench.BeginFrame();
            // Level frames allocate, menu frames do not.
            if (frame is >= 100 and < 250) GC.KeepAlive(new byte[64]);
            bench.EndFrame();
        }
        var figures = bench.Summary().Split(' ').Skip(1).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        // Both menu visits count together, each less its settling frames.
        Assert.Equal((95 + 45).ToString(), figures["Menu.frames"]);
        // Frames 100 to 249 are 150, less five for warm-up.
        Assert.Equal("145", figures["Level.frames"]);
        Assert.Equal("100", figures["Level.alloc_frames_pct"]);
        Assert.Equal("0", figures["Menu.alloc_frames_pct"]);
        Assert.True(figures.ContainsKey("Level.frame_ms_p50") && figures.ContainsKey("Level.frame_ms_p99"));
    }

    /// <summary>
    /// Turns the one-line summary into a lookup: the first word is a label and is skipped, the rest
    /// are key=value pairs. A word without "=" or a repeated key throws, so a malformed summary
    /// fails the test as well.
    /// </summary>
    private static Dictionary<string, string> Figures(BenchRecorder bench) =>
        bench.Summary().Split(' ').Skip(1).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);

    private const long Megabyte = 1024 * 1024;

    /// <summary>
    /// Growth is the highest reading after the first minute less the first, not the maximum less
    /// the first: 130 - 100 = 30, but 95 - 100 = -5 where memory fell although the maximum stays
    /// 100. With a single reading it is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 130, 110 }, "100", "130", "30", "110")]
    [InlineData(new[] { 100, 90, 95 }, "100", "100", "-5", "95")]
    [InlineData(new[] { 100 }, "100", "100", "0", "100")]
    public void Resident_memory_is_read_each_minute_and_reported_against_the_first_minute(
        int[] residentMb, string first, string max, string growth, string final)
    {
        var clock = 0.0;
        var readings = 0;
        var timeline = new MemoryTimeline(() => clock, () =>
        {
            // Each reading takes the next entry, so one too many would run off the array and
            // throw.
            var mb = residentMb[readings++];
            // Whole-number division comes first, so 95 gives 47 and 71; the expected values below
            // are worked out the same way.
            return new MemoryReading(mb * Megabyte, mb / 2 * Megabyte, mb * 3 / 4 * Megabyte);
        });
        var bench = new BenchRecorder(timeline) { WarmupFrames = 0 };
        Log.Clear();
        // Half-second frames: a reading at every whole minute and none in between.
        for (; clock < residentMb.Length * 60 + 30; clock += 0.5)
        {
            bench.BeginFrame();
            bench.EndFrame();
        }

        Assert.Equal(residentMb.Length, readings);
        var figures = Figures(bench);
        Assert.Equal((first, max, growth, final), (figures["rss_first_minute_mb"], figures["rss_max_mb"], figures["rss_growth_mb"], figures["rss_final_mb"]));
        Assert.Equal((residentMb[^1] / 2).ToString(), figures["managed_mb"]);
        Assert.Equal((residentMb[^1] * 3 / 4).ToString(), figures["committed_mb"]);
        Assert.True(Log.Contains($"bench_memory minute=1 rss_mb={residentMb[0]}.0 managed_mb={residentMb[0] / 2}.0"));
        Assert.True(Log.Contains($"bench_memory minute={residentMb.Length} rss_mb={residentMb[^1]}.0"));
    }

    [Fact]
    public void A_frame_spanning_minutes_reads_the_memory_once_and_a_run_shorter_than_a_minute_reports_none()
    {
        var clock = 0.0;
        var readings = 0;
        var bench = new BenchRecorder(new MemoryTimeline(() => clock, () => { readings++; return new MemoryReading(Megabyte, 0, 0); }));
        for (; clock < 59; clock += 1) { bench.BeginFrame(); bench.EndFrame(); }
        // The clock has only reached 58 s in a frame, so the memory keys are left out altogether
        // instead of being reported as zero.
        Assert.DoesNotContain("rss_first_minute_mb", Figures(bench).Keys);

        // Jumps over minutes one to four in one frame, which makes one reading, not four. The next
        // is due at the following whole minute, 300 s, not 60 s after this one, hence the checks
        // at 299 and 300.
        clock = 250;
        bench.BeginFrame();
        bench.EndFrame();
        clock = 299;
        bench.BeginFrame();
        bench.EndFrame();
        Assert.Equal(1, readings);
        clock = 300;
        bench.BeginFrame();
        bench.EndFrame();
        Assert.Equal(2, readings);
    }

    [Fact]
    public void A_host_bench_run_reads_the_process_s_own_memory()
    {
        // Half-second frames let 61 s of play pass in about 122 frames, just beyond the first
        // minute's reading.
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true, Bench = true, HeadlessFrameTime = 0.5f },
            [new SceneDefinition("Test", _ => { })]);
        host.LoadFirstScene("Test");
        host.RunSeconds(61f);

        var figures = Figures(host.Bench!);
        // Real memory use varies by machine, so only loose lower bounds are checked. The figures
        // use a decimal point, so they are parsed without regard to the local culture.
        Assert.True(double.Parse(figures["rss_first_minute_mb"], System.Globalization.CultureInfo.InvariantCulture) > 10, figures["rss_first_minute_mb"]);
        Assert.True(double.Parse(figures["managed_mb"], System.Globalization.CultureInfo.InvariantCulture) > 0, figures["managed_mb"]);
        Assert.True(double.Parse(figures["committed_mb"], System.Globalization.CultureInfo.InvariantCulture) > 0, figures["committed_mb"]);
    }
}
