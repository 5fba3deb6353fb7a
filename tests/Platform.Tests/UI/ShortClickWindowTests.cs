using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;
using Xunit.Abstractions;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.UI;

/// <summary>A click shorter than a frame, sent to a real window through the X server's test extension.</summary>
public sealed partial class ShortClickWindowTests(ITestOutputHelper output)
{
    [DisplayFact]
    public void A_press_and_release_between_two_frames_clicks_once_and_a_click_beside_the_button_does_not()
    {
        var display = OpenDisplay();
        using var host = WindowWithButton(out var log);
        var window = Raylib.GetWindowPosition();
        output.WriteLine($"window at {window}, scale {UiScreen.Letterbox.Scale}");

        void QuickClick(Vector2 canvasPoint)
        {
            var at = window + UiScreen.Letterbox.CanvasToWindow(canvasPoint);
            // From outside the window in, as a hand brings the mouse: the window hears it arrive.
            XTestFakeMotionEvent(display, -1, 0, 0, 0);
            XSync(display, false);
            host.RunFrames(2);
            XTestFakeMotionEvent(display, -1, (int)at.X, (int)at.Y, 0);
            XSync(display, false);
            host.RunFrames(5);
            // Down and up with no frame in between: the window library's once-a-frame sample sees neither.
            XTestFakeButtonEvent(display, 1, true, 0);
            XTestFakeButtonEvent(display, 1, false, 0);
            XSync(display, false);
            Thread.Sleep(20);
            host.RunFrames(5);
        }

        QuickClick(new Vector2(640, 360));
        Assert.Equal("clicks 1, downs 1, ups 1", log.ToString());
        QuickClick(new Vector2(300, 100));
        Assert.Equal("clicks 1, downs 1, ups 1", log.ToString());
        QuickClick(new Vector2(600, 340));
        Assert.Equal("clicks 2, downs 2, ups 2", log.ToString());
        XCloseDisplay(display);
    }

    [DisplayFact]
    public void A_pointer_moved_onto_the_button_and_clicked_between_two_frames_clicks_it()
    {
        var display = OpenDisplay();
        using var host = WindowWithButton(out var log);
        var window = Raylib.GetWindowPosition();
        var beside = window + UiScreen.Letterbox.CanvasToWindow(new Vector2(300, 100));
        var onButton = window + UiScreen.Letterbox.CanvasToWindow(new Vector2(640, 360));
        XTestFakeMotionEvent(display, -1, (int)beside.X, (int)beside.Y, 0);
        XSync(display, false);
        host.RunFrames(5);
        // A touch screen's tap: the pointer jumps and presses at once, before the window polls again.
        XTestFakeMotionEvent(display, -1, (int)onButton.X, (int)onButton.Y, 0);
        XTestFakeButtonEvent(display, 1, true, 0);
        XTestFakeButtonEvent(display, 1, false, 0);
        XSync(display, false);
        Thread.Sleep(20);
        host.RunFrames(5);
        Assert.Equal("clicks 1, downs 1, ups 1", log.ToString());
        XCloseDisplay(display);
    }

    private static IntPtr OpenDisplay()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.True(display != IntPtr.Zero, "no X display");
        return display;
    }

    /// <summary>A shown 640×360 window with one button in the middle of its canvas, and the button's log.</summary>
    private static GameHost WindowWithButton(out ButtonLog log)
    {
        Button? button = null;
        var host = new GameHost(new HostOptions { NoStore = true, WindowWidth = 640, WindowHeight = 360, FixedTimeInWindow = true },
            [new SceneDefinition("Window", _ => button = Button(Canvas(), "B", 540, 310, 200, 100))]);
        host.LoadFirstScene("Window");
        // The pointer reaches only a shown window; raylib keeps the hidden flag of windows opened earlier in the process.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        log = Watch(button!);
        host.RunFrames(10);
        return host;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);
}
