using System.Diagnostics;
using System.Numerics;
using VoxelDash.Platform.Engine;
using Xunit.Abstractions;

namespace VoxelDash.Platform.Tests.Engine;

public class PrefabPoolCostTests(ITestOutputHelper output)
{
    [Fact]
    public void Spawning_and_destroying_copies_allocates_nothing_once_the_pool_is_warm()
    {
        using var host = TestHost.Create(frameTime: 0.02f);
        var car = PooledCar.Create();
        void Cycles(int n)
        {
            for (var i = 0; i < n; i++)
            {
                var copy = car.Instantiate(new Vector3(i % 7, 0f, 0f), Quaternion.Identity);
                host.RunFrame();
                GameObject.Destroy(copy);
                host.RunFrame();
            }
        }
        Cycles(20);
        // A callback that a worker of an earlier test posts to the main thread can land in one
        // window; a pool that allocates does so in every window.
        var least = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Cycles(200);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    // Reviving touches the parked copy and its saved state where a build writes fresh memory, so
    // a small copy costs about what a build costs; the gain is the garbage never made. A revive
    // that reflected over fields or looked things up by name would cost several builds.
    [Fact]
    public void Handing_out_a_parked_copy_costs_nowhere_near_several_builds()
    {
        const int Copies = 200, Rounds = 7;
        using var host = TestHost.Create(frameTime: 0.02f);
        var pooled = PooledCar.Create();
        var unpooled = PooledCar.Create(poolCapacity: 0);
        var copies = new GameObject[Copies];

        // Times a wave of Instantiate calls (build or revive, Awake, OnEnable), then retires the wave.
        double Wave(Prefab prefab)
        {
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < Copies; i++) copies[i] = prefab.Instantiate(new Vector3(i * 5f, 0f, 0f), Quaternion.Identity);
            var seconds = clock.Elapsed.TotalSeconds;
            host.RunFrame();
            foreach (var copy in copies) GameObject.Destroy(copy);
            host.RunFrames(1 + PrefabPool.RestFrames);
            return seconds;
        }

        Wave(unpooled);
        Wave(pooled);
        var built = new List<double>();
        var reused = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            built.Add(Wave(unpooled));
            reused.Add(Wave(pooled));
        }
        Assert.Equal(Copies, host.World.ParkedCount(pooled));
        var buildMs = Median(built) * 1000.0;
        var reuseMs = Median(reused) * 1000.0;
        output.WriteLine($"{Copies} cars instantiated: built {buildMs:F2} ms, reused {reuseMs:F2} ms, ratio {buildMs / reuseMs:F1}");
        // The ratio is printed; on a shared machine only a revive several times dearer than a build fails.
        Assert.True(reuseMs < 3 * buildMs, $"reused {reuseMs:F2} ms, built {buildMs:F2} ms");
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
