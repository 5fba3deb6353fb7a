using System.Diagnostics;
using Xunit.Abstractions;

namespace VoxelDash.Platform.Tests.Physics;

public class StepTests(ITestOutputHelper output)
{
    [Fact]
    public void Two_runs_with_the_same_inputs_give_bit_identical_poses()
    {
        List<(System.Numerics.Vector3, System.Numerics.Quaternion)> Run()
        {
            var (rig, scene) = BusyScene.Create();
            using var _ = rig;
            rig.Steps(300);
            return scene.Poses();
        }

        var first = Run();
        var second = Run();
        Assert.Equal(first, second);
        Assert.True(first[0].Item1.Length() > 10f, "the car drove");
    }

    [Fact]
    public void A_step_in_steady_play_allocates_nothing()
    {
        var (rig, _) = BusyScene.Create();
        using var run = rig;
        rig.Steps(200); // contacts made, pools filled
        var physics = rig.Host.Physics;
        // The least of a few rounds: the runtime may still be recompiling hot code during the first.
        var allocated = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++) physics.Step(PhysicsRig.Step);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void One_car_and_forty_boxes_step_many_times_faster_than_real_time()
    {
        var (rig, _) = BusyScene.Create();
        using var run = rig;
        rig.Steps(100);
        var physics = rig.Host.Physics;
        const int steps = 2000;
        var best = double.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < steps; i++) physics.Step(PhysicsRig.Step);
            best = Math.Min(best, watch.Elapsed.TotalSeconds);
        }
        var perSecond = steps / best;
        output.WriteLine($"physics steps per second: {perSecond:F0}");
        // The figure itself belongs to --bench (physics_steps_per_s); a shared, loaded machine only
        // has to show ten times the 50 steps of a real second, a margin a slowed-down solver still fails.
        Assert.True(perSecond >= 500, $"only {perSecond:F0} steps per second");
    }
}
