using System.Runtime.InteropServices;

namespace VoxelDash.Platform.Tests.UI;

/// <summary>
/// A test that opens a real window: skipped when no X display answers, because raylib's
/// InitWindow kills the process without one (run under xvfb-run to include them).
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    private static readonly bool Available = ProbeDisplay();

    public DisplayFactAttribute()
    {
        if (!Available) Skip = "no X display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")";
    }

    private static bool ProbeDisplay()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
