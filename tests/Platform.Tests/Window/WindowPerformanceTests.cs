/*
 * Measures a heavy scene of 300 cars, a road, fog and particles in a hidden window. After a
 * warm-up it makes three passes: whole frames, drawing calls alone, and whole frames with GIF
 * capture. Times and whole-frame allocations are only written to the test output, since they
 * depend on the machine and on more than drawing. The test fails only if the drawing pass
 * allocates or the triangle count leaves its range.
 */
using System.Diagnostics;
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using Xunit.Abstractions;

using VoxelDash.Platform.Tests.UI;

namespace VoxelDash.Platform.Tests.Window;

/// <summary>A busy road at 1280x720: frame times for the record, and a frame must not allocate.</summary>
public class WindowPerformanceTests(ITestOutputHelper output)
{
    private const int Copies = 300;
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 200;

    /// <summary>A car-sized model with wheels, windows and lights, so greedy meshing has real work.</summary>
    private static VoxelModel Car()
    {
        // Box corners are inclusive and the calls build on each other, so their order matters. The
        // glass box replaces the body voxels inside the cabin, then the carving hollows it out
        // from y = 7 upwards, leaving glass one voxel thick at x = 3 and x = 12.
        var body = new Color32(200, 40, 40);
        var glass = new Color32(60, 90, 120);
        var tyre = new Color32(25, 25, 25);
        var lamp = new Color32(250, 240, 200);
        return new VoxelModel("Car", 16, 10, 32)
            .Box(1, 2, 0, 14, 5, 31, body)
            .Box(3, 6, 9, 12, 9, 22, body)
            .Box(3, 6, 10, 12, 8, 21, glass)
            .Carve(4, 7, 10, 11, 8, 21)
            .BoxMirrorX(0, 0, 4, 2, 3, 8, tyre)
            .BoxMirrorX(0, 0, 23, 2, 3, 27, tyre)
            .BoxMirrorX(2, 3, 31, 4, 4, 31, lamp);
    }

    private static void BuildRoad(Scene _)
    {
        // One model instance serves all the copies, so they can share its meshes instead of each
        // bringing its own.
        var car = Car();
        SceneKit.Camera(new Vector3(0, 6f, -12f), Rotation.Euler(12f, 0f, 0f));
        SceneKit.Sun();
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 60f;
        RenderSettings.FogEndDistance = 250f;
        new GameObject("Road").AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Plane(24f, 400f, new Color32(90, 90, 95));
            r.Transform.Position = new Vector3(0, 0, 190f);
        });
        // Six columns 3.5 apart are centred on x = 0, with rows 4 apart. The last car, i = 299,
        // stands at x = 8.75, z = 196, inside the fog range.
        for (var i = 0; i < Copies; i++)
            SceneKit.Place(car, new Vector3((i % 6 - 2.5f) * 3.5f, 0, i / 6 * 4f), scale: 0.9f);
        new GameObject("Exhaust").AddComponent<ParticleEmitter>(e =>
        {
            e.Transform.Position = new Vector3(0, 1f, 5f);
            e.Rate = 100f;
            e.Lifetime = 1f;
        });
    }

    [DisplayFact]
    public void A_road_of_three_hundred_cars_draws_without_allocating()
    {
        using var host = WindowHost.Create(BuildRoad);
        var graphics = WindowHost.Graphics(host);
        // One-time work such as mesh uploads belongs to these frames and must not count in the
        // measurements.
        host.RunFrames(WarmUpFrames);

        var times = new double[MeasuredFrames];
        var watch = new Stopwatch();
        // Read after the array and stopwatch are created, so that they are not counted. The
        // counter covers this thread only.
        var frameAllocations = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            host.RunFrame();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        frameAllocations = GC.GetAllocatedBytesForCurrentThread() - frameAllocations;

        var drawAllocations = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // Drawing is called directly, without the rest of RunFrame, so that any allocation
            // found here belongs to the renderer.
            graphics.BeginFrame();
            graphics.Render3D();
            graphics.EndFrame();
        }
        drawAllocations = GC.GetAllocatedBytesForCurrentThread() - drawAllocations;

        // The same frames while the GIF recorder takes 15 frames a second (every fourth frame at 60).
        var gifTimes = new double[MeasuredFrames];
        var gif = new byte[256 * 144 * 3];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            // The result is ignored because only the cost of capturing matters here.
            if (i % 4 == 0) graphics.FrameCapture.TryCapture(gif, 256, 144);
            host.RunFrame();
            gifTimes[i] = watch.Elapsed.TotalMilliseconds;
        }

        // Sorting lets the report pick by index: of 200 times, entry 100 is the median and entry
        // 190 the 95th percentile.
        Array.Sort(times);
        Array.Sort(gifTimes);
        output.WriteLine($"{Copies} cars at {WindowHost.Width}x{WindowHost.Height}: median frame {times[MeasuredFrames / 2]:F1} ms, " +
                         $"p95 {times[MeasuredFrames * 95 / 100]:F1} ms, {graphics.TrianglesDrawn} triangles drawn, " +
                         $"{SharedMeshes.For(Car()).Sum(m => m.TriangleCount)} per car, " +
                         $"{(double)frameAllocations / MeasuredFrames:F0} bytes allocated per whole frame; " +
                         $"while capturing GIF frames: median {gifTimes[MeasuredFrames / 2]:F1} ms, p95 {gifTimes[MeasuredFrames * 95 / 100]:F1} ms");
        Assert.Equal(0, drawAllocations);
        // The lower bound stops an empty picture from passing as free of allocations.
        Assert.InRange(graphics.TrianglesDrawn, 1, 60_000);
    }
}
