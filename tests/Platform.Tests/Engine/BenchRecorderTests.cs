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
            reading = frame == 120 ? 7.5 : frame % 3;
            if (frame < 10) spawned.Add(new GameObject("Spawned"));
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
        for (var frame = 0; frame < 1000; frame++) { bench.BeginFrame(); bench.EndFrame(); }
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
            if (frame == 250) bench.SceneLoaded("Menu");
            bench.BeginFrame();
            // Level frames allocate, menu frames do not.
            if (frame is >= 100 and < 250) GC.KeepAlive(new byte[64]);
            bench.EndFrame();
        }
        var figures = bench.Summary().Split(' ').Skip(1).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        // Both menu visits count together, each less its settling frames.
        Assert.Equal((95 + 45).ToString(), figures["Menu.frames"]);
        Assert.Equal("145", figures["Level.frames"]);
        Assert.Equal("100", figures["Level.alloc_frames_pct"]);
        Assert.Equal("0", figures["Menu.alloc_frames_pct"]);
        Assert.True(figures.ContainsKey("Level.frame_ms_p50") && figures.ContainsKey("Level.frame_ms_p99"));
    }
}
