using VoxelDash.Game.SelfPlay;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Monkey;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.SelfPlay;

/// <summary>Half an hour of autopilot races, headless, in well under a minute of real time.</summary>
public sealed class AutopilotHalfHourTests(ITestOutputHelper output)
{
    private const int FramesPerSecond = AutopilotGame.FramesPerSecond;
    /// <summary>Where the world is shifted back, and the slack one frame of driving past it may take.</summary>
    private const float FarthestX = 3700f;
    /// <summary>Live objects the race may hold at once: the scene, its traffic and its roadside.</summary>
    private const int MostObjects = 4000;
    /// <summary>The first races fill the pools and caches; the managed heap is measured from then on.</summary>
    private const int WarmUpMinutes = 3;
    /// <summary>What the heap may grow by over the rest of the half hour.</summary>
    private const long MostHeapGrowthBytes = 1024 * 1024;

    [Fact]
    public void Half_an_hour_of_races_keeps_the_car_near_the_origin_the_objects_and_heap_bounded_every_position_a_number_and_never_stalls()
    {
        using var game = new AutopilotGame(AutopilotHabits.Race);
        var (host, pilot) = (game.Host, game.Pilot);

        float farthest = 0f;
        var most = 0;
        // The monkey's watch sees a stall: no scene change and no car movement for a minute, or an error logged.
        var watch = new MonkeyWatch(new MonkeyProbe());
        var heap = new List<long>();
        for (var frame = 0; frame < 30 * 60 * FramesPerSecond; frame++)
        {
            host.RunFrame();
            if (VehicleControl.Instance is { } car) farthest = MathF.Max(farthest, MathF.Abs(car.Transform.Position.X));
            most = Math.Max(most, host.World.ObjectCount);
            watch.Check(Time.RealtimeSinceStartup, 0);
            Assert.True(watch.Failure == null, $"at {Time.RealtimeSinceStartup:0} s: {watch.Failure}");
            if (frame % FramesPerSecond == 0) AssertEveryPositionIsANumber(host.World);
            if (frame % (60 * FramesPerSecond) == 0 && frame >= WarmUpMinutes * 60 * FramesPerSecond) heap.Add(GC.GetTotalMemory(forceFullCollection: true));
        }
        output.WriteLine("managed heap each minute after the warm-up, KB: " + string.Join(" ", heap.Select(b => b / 1024)));
        Assert.True(heap[^1] - heap[0] <= MostHeapGrowthBytes, $"the managed heap grew by {(heap[^1] - heap[0]) / 1024} KB after the warm-up");

        Assert.InRange(farthest, 3000f, FarthestX);
        Assert.InRange(most, 100, MostObjects);
        Assert.True(pilot.Crashes >= 5 && pilot.EndScreen.Restarts >= 3, $"{pilot.Crashes} crashes, {pilot.EndScreen.Restarts} restarts");
        AutopilotGame.AssertNoErrorLogged();
    }

    private static void AssertEveryPositionIsANumber(World world)
    {
        foreach (var go in world.Objects)
        {
            var p = go.Transform.Position;
            if (!float.IsFinite(p.X + p.Y + p.Z)) Assert.Fail($"{go.Name} is at {p}");
        }
    }
}
