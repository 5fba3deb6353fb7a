/*
 * Counts the bytes allocated on the test's own thread while a car is spawned, run, destroyed and
 * parked 200 times, and demands exactly zero after a warm-up.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class PrefabPoolAllocationTests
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
        // Destroyed copies rest before reuse, so several are in rotation; these cycles build them
        // before counting starts.
        Cycles(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycles(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
