using System.Runtime.InteropServices;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Asks X11 for the display before raylib does: raylib's window creation kills the process
/// (SIGSEGV, uncatchable) when there is none, whether DISPLAY is unset or names a dead server.
/// </summary>
public static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can open here, or null when a display answers.</summary>
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                // The name X itself tried, from the process environment.
                var name = Marshal.PtrToStringUTF8(XDisplayName(IntPtr.Zero));
                return string.IsNullOrEmpty(name) ? "no display (DISPLAY is not set)" : $"the X display \"{name}\" does not answer";
            }
            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library ({X11}) is not installed";
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial IntPtr XDisplayName(IntPtr name);
}
