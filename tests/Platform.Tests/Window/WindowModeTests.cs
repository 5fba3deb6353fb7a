/*
 * Checks that wishes written to the static WindowMode and FramePacing settings reach the real
 * window. A wish is a plain property set between frames, and the matching Is property reports the
 * actual state once frames have run. The frame cap is judged by counting the frames of a timed
 * run.
 */
using Raylib_cs;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Tests.UI;
using Xunit.Abstractions;

namespace VoxelDash.Platform.Tests.Window;

/// <summary>The wished window mode reaches the real window: fullscreen and back, vsync off and on, the frame cap.</summary>
public sealed class WindowModeTests(ITestOutputHelper output)
{
    [DisplayFact]
    public void Fullscreen_and_vsync_follow_the_wish_at_the_next_frame_both_ways()
    {
        using var host = WindowHost.Create(_ => SceneKit.Camera());
        Raylib.SetWindowSize(800, 450);
        host.RunFrames(2);
        // Pins the starting state, so that the later checks prove a change in both directions.
        Assert.False(WindowMode.IsFullscreen);
        Assert.True(WindowMode.IsVSync);

        WindowMode.Fullscreen = true;
        WindowMode.VSync = false;
        host.RunFrames(2);
        Assert.True(WindowMode.IsFullscreen);
        Assert.False(WindowMode.IsVSync);
        var monitor = Raylib.GetCurrentMonitor();
        Assert.Equal((Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

        WindowMode.Fullscreen = false;
        WindowMode.VSync = true;
        host.RunFrames(2);
        Assert.False(WindowMode.IsFullscreen);
        Assert.True(WindowMode.IsVSync);
        // The size set before fullscreen must come back, not the size the window was created with.
        Assert.Equal((800, 450), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
    }

    [DisplayTheory]
    [InlineData(FrameCap.Fps30, 30)]
    [InlineData(FrameCap.Fps60, 60)]
    public void A_capped_window_never_runs_faster_than_its_cap(FrameCap cap, int fps)
    {
        const float seconds = 1.5f;
        using var host = new GameHost(new HostOptions { HiddenWindow = true, NoStore = true, Seconds = seconds }, [new SceneDefinition("S", _ => SceneKit.Camera())]);
        host.LoadFirstScene("S");
        // With vsync left on, the display's refresh rate could hold the frame count down and hide
        // a cap that does not work.
        WindowMode.VSync = false;
        FramePacing.Cap = cap;
        host.Run();
        // The bound allows 15 percent plus two frames: 53 frames for the 30 cap and 105 for the 60
        // cap. The minimum of 2 rejects a run that hardly drew.
        output.WriteLine($"{cap}: {Time.FrameCount} frames in {seconds} s");
        // Only the upper bound is checked: a loaded machine may always be slower than the cap.
        Assert.InRange(Time.FrameCount, 2, (int)(fps * seconds * 1.15f) + 2);
    }
}
