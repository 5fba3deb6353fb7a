/*
 * Exercises the host around opening and closing: the error without a display, the remembered
 * window size, fullscreen and fixed time steps. Tests of the remembered size go through Open,
 * which points the host at a temporary data folder, and they read the size file only after the
 * host is disposed. The display test changes the process's own DISPLAY variable through libc and
 * must put it back, because other tests open windows in the same process.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

using VoxelDash.Platform.Tests.UI;

namespace VoxelDash.Platform.Tests.Window;

/// <summary>Opening and closing the real window: no display, remembered size, the Esc key.</summary>
public sealed partial class WindowLifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets its own folder name and
    /// no remembered size leaks into another.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "voxeldash-window-life", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Cases that run without a store may never create the folder, and deleting a missing one
        // would throw.
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":77", "\":77\" does not answer")]
    public void Without_a_display_the_host_gets_a_clear_error_instead_of_a_crash(string? display, string reason)
    {
        var saved = Environment.GetEnvironmentVariable("DISPLAY");
        // The X library reads the process environment itself, which Environment.SetEnvironmentVariable leaves alone.
        SetDisplay(display);
        try
        {
            // The constructor itself must throw, before any scene is loaded, so no host is left to
            // dispose.
            var e = Assert.Throws<WindowUnavailableException>(() =>
                new GameHost(new HostOptions { NoStore = true }, [new SceneDefinition("S", _ => { })]));
            Assert.Contains(reason, e.Message);
        }
        finally
        {
            SetDisplay(saved);
        }
    }

    [DisplayFact]
    public void The_windowed_size_is_remembered_in_the_data_folder()
    {
        using (var first = Open())
        {
            // The resize goes straight to Raylib and not through the host, so the host has to pick
            // up the new size from the window itself.
            Raylib.SetWindowSize(960, 540);
            first.RunFrames(3);
        }
        Assert.Equal("960 540", File.ReadAllText(Path.Combine(_dataDir, WindowSizeFile.FileName)).Trim());

        // Reopening on the same folder shows that the file is read as well as written; the main
        // camera must report the remembered size too.
        using var second = Open()!;
        second.RunFrames(1);
        Assert.Equal((960, 540), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Assert.Equal((960, 540), (Camera.Main!.PixelWidth, Camera.Main.PixelHeight));
    }

    [DisplayFact]
    public void Fullscreen_fills_the_monitor_and_going_back_restores_and_remembers_the_window()
    {
        using (var host = Open())
        {
                var graphics = WindowHost.Graphics(host);
            Raylib.SetWindowSize(800, 450);
            host.RunFrames(2);

            graphics.ToggleFullscreen();
            host.RunFrames(2);
            Assert.True(graphics.IsFullscreen);
            var monitor = Raylib.GetCurrentMonitor();
            Assert.Equal((Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

            graphics.ToggleFullscreen();
            host.RunFrames(2);
            Assert.False(graphics.IsFullscreen);
            Assert.Equal((800, 450), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            // Enters fullscreen again so that the host is closed in that state.
            graphics.ToggleFullscreen();
            host.RunFrames(1);
        }
        // Closed while fullscreen: the window size is kept, not the monitor's.
        Assert.Equal("800 450", File.ReadAllText(Path.Combine(_dataDir, WindowSizeFile.FileName)).Trim());
    }

    [DisplayFact]
    public void A_window_run_with_fixed_time_steps_its_clocks_by_the_fixed_frame_whatever_the_frames_take()
    {
        var options = new HostOptions { HiddenWindow = true, NoStore = true, FixedTimeInWindow = true, HeadlessFrameTime = 0.05f };
        using var host = new GameHost(options, [new SceneDefinition("S", _ => SceneKit.Camera())]);
        host.LoadFirstScene("S");
        // The clocks are static, so the test compares differences from a starting reading: 40
        // frames of 0.05 s must add 2 s, however long they really took.
        var start = (Time.UnscaledElapsed, Time.RealtimeSinceStartup);
        host.RunFrames(40);
        Assert.Equal(0.05f, Time.UnscaledDeltaTime);
        Assert.Equal(2f, Time.UnscaledElapsed - start.UnscaledElapsed, 3);
        Assert.Equal(2.0, Time.RealtimeSinceStartup - start.RealtimeSinceStartup, 3);
    }

    private GameHost Open() =>
        WindowHostWithData(_ => SceneKit.Camera());

    private GameHost WindowHostWithData(Action<Scene> build)
    {
        // Unlike WindowHost.Create, this leaves the store on and gives no window size, so the size
        // can come from the data folder.
        var host = new GameHost(new HostOptions { HiddenWindow = true, DataDir = _dataDir }, [new SceneDefinition("S", build)]);
        host.LoadFirstScene("S");
        return host;
    }

    /// <summary>
    /// Null removes the variable, which is a different case from setting it to some text. The final
    /// 1 asks setenv to overwrite; with 0 an existing DISPLAY would stay as it was.
    /// </summary>
    private static void SetDisplay(string? value)
    {
        if (value == null) _ = unsetenv("DISPLAY");
        else _ = setenv("DISPLAY", value, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
