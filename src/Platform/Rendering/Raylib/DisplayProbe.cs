using System.Runtime.InteropServices;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Asks X11 for the display before raylib does: raylib's window creation kills the process
/// (SIGSEGV, uncatchable) when there is none, whether DISPLAY is unset or names a dead server.
/// The first connection that works is kept for the life of the process: an X server resets, and
/// refuses connections for a moment, whenever its last client leaves (Xvfb between one window
/// closing and the next opening), and a window created during a reset fails or crashes.
/// </summary>
public static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>A reset lasts well under this: a server still refusing after it is gone.</summary>
    private const int Attempts = 20;
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(100);

    private static readonly Lock Gate = new();
    private static IntPtr _held;
    private static string? _heldName;

    /// <summary>Why no window can open here, or null when a display answers.</summary>
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux()) return null;
        lock (Gate)
        {
            try
            {
                // The name X itself uses, from the process environment.
                var name = Marshal.PtrToStringUTF8(XDisplayName(IntPtr.Zero));
                if (string.IsNullOrEmpty(name)) return "no display (DISPLAY is not set)";
                if (_held != IntPtr.Zero && name == _heldName) return null;
                for (var attempt = 1; attempt <= Attempts; attempt++)
                {
                    var display = XOpenDisplay(IntPtr.Zero);
                    if (display != IntPtr.Zero)
                    {
                        _held = display;
                        _heldName = name;
                        return null;
                    }
                    if (attempt < Attempts) Thread.Sleep(RetryDelay);
                }
                return $"the X display \"{name}\" does not answer";
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return $"the X11 library ({X11}) is not installed";
            }
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial IntPtr XDisplayName(IntPtr name);
}
