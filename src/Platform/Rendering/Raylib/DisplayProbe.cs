using System.Runtime.InteropServices;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Asks X11 for the display before raylib does: raylib's window creation kills the process
/// (SIGSEGV, uncatchable) when there is none, whether DISPLAY is unset or names a dead server.
/// </summary>
public static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>
    /// An X server refuses connections for a moment while it resets, which Xvfb does whenever its
    /// last client leaves (one test's window closing just before the next opens): retry that long.
    /// </summary>
    private const int Attempts = 20;
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(100);

    /// <summary>Why no window can open here, or null when a display answers.</summary>
    public static string? WhyUnavailable()
    {
        using var hold = Connect(out var why);
        return why;
    }

    /// <summary>
    /// Connects to the display and keeps the connection until disposed, so that the server cannot
    /// reset while a window is being made; null (and the reason) when there is no display.
    /// </summary>
    internal static DisplayHold? Connect(out string? why)
    {
        why = null;
        if (!OperatingSystem.IsLinux()) return new DisplayHold(IntPtr.Zero);
        try
        {
            // The name X itself uses, from the process environment.
            var name = Marshal.PtrToStringUTF8(XDisplayName(IntPtr.Zero));
            if (string.IsNullOrEmpty(name))
            {
                why = "no display (DISPLAY is not set)";
                return null;
            }
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var display = XOpenDisplay(IntPtr.Zero);
                if (display != IntPtr.Zero) return new DisplayHold(display);
                if (attempt < Attempts) Thread.Sleep(RetryDelay);
            }
            why = $"the X display \"{name}\" does not answer";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = $"the X11 library ({X11}) is not installed";
            return null;
        }
    }

    internal static void Disconnect(IntPtr display) => _ = XCloseDisplay(display);

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial IntPtr XDisplayName(IntPtr name);
}
