using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// The pointer the interface reacts to. A device (the window's mouse, or a test) reports its
/// position in window pixels and whether it is down; once per frame the interface takes a
/// snapshot with this frame's press and release. A press and release reported between two
/// snapshots still count as a tap.
/// </summary>
public static class UiInput
{
    private static readonly Vector2 Nowhere = new(-1, -1);

    private static Vector2 _reportedPosition = Nowhere;
    private static bool _reportedDown;
    private static bool _pressLatched;
    private static bool _releaseLatched;

    /// <summary>While set, the window's mouse is not read: a scripted run works the pointer itself.</summary>
    public static bool DeviceIgnored { get; set; }

    static UiInput() => GameHost.RunStarting += Reset;

    /// <summary>This frame's pointer, in canvas units.</summary>
    public static UiPointer Pointer { get; private set; } = new(Nowhere, false, false, false);

    /// <summary>Reports the device's state; read at the next frame's snapshot.</summary>
    public static void SetPointer(Vector2 windowPixels, bool down)
    {
        _reportedPosition = windowPixels;
        if (down && !_reportedDown) _pressLatched = true;
        if (!down && _reportedDown) _releaseLatched = true;
        _reportedDown = down;
    }

    /// <summary>Takes this frame's snapshot (once per frame, before the interface handles the pointer).</summary>
    internal static void BeginFrame()
    {
        // The window's size is followed even while a program works the pointer.
        if (GameHost.Current is { Graphics.IsWindowed: true }) RaylibPointer.Report(mouse: !DeviceIgnored);
        var canvas = UiScreen.Letterbox.WindowToCanvas(_reportedPosition);
        Pointer = new UiPointer(canvas, _reportedDown, _pressLatched, _releaseLatched);
        _pressLatched = _releaseLatched = false;
    }

    private static void Reset()
    {
        _reportedPosition = Nowhere;
        _reportedDown = _pressLatched = _releaseLatched = DeviceIgnored = false;
        Pointer = new UiPointer(Nowhere, false, false, false);
    }
}
