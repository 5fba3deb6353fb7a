using System.Numerics;
using Raylib_cs;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

namespace VoxelDash.Platform.UI;

/// <summary>
/// Feeds the window's mouse and size to the interface in windowed runs. Where the X server's raw
/// button events can be heard, every press and release is reported in order, so a click shorter
/// than a frame still clicks; otherwise the button is sampled once per frame.
/// </summary>
internal static class RaylibPointer
{
    private static readonly bool[] Changes = new bool[16];
    private static X11RawButtons? _raw;
    private static bool _rawTried;
    private static bool _down;

    static RaylibPointer() => GameHost.RunStarting += () =>
    {
        _down = false;
        _raw?.Drain(Changes); // what a run before this one left unread
    };

    /// <param name="mouse">False while something else drives the pointer: the mouse's events are dropped.</param>
    public static void Report(bool mouse)
    {
        UiScreen.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var raw = Raw();
        var count = raw?.Drain(Changes) ?? 0;
        if (!mouse) return;
        var position = Raylib.GetMousePosition();
        if (raw == null)
        {
            UiInput.SetPointer(position, Raylib.IsMouseButtonDown(MouseButton.Left));
            return;
        }
        // The window library's position is from its last event poll, before these raw presses: a
        // pointer moved and pressed since then (a touch screen's tap, a flick of the mouse) presses where it went.
        if (count > 0 && LivePosition(raw) is { } live) position = live;
        for (var i = 0; i < count; i++)
        {
            // Raw presses come from the whole screen: only those over the window count; every release does, so nothing stays held.
            if (Changes[i] == _down || (Changes[i] && !OverWindow(raw))) continue;
            _down = Changes[i];
            UiInput.SetPointer(position, _down);
        }
        // A quiet frame with the window's own button down: a press the raw stream was not sure of.
        if (count == 0 && !_down && Raylib.IsMouseButtonDown(MouseButton.Left)) _down = true;
        UiInput.SetPointer(position, _down);
    }

    /// <summary>Where the pointer is now, in the window's coordinates; null when it is not over the window.</summary>
    private static Vector2? LivePosition(X11RawButtons raw)
    {
        if (!raw.PointerOnScreen(out var x, out var y)) return null;
        var at = Raylib.GetWindowPosition();
        var live = new Vector2(x - at.X, y - at.Y);
        return live.X >= 0 && live.Y >= 0 && live.X < Raylib.GetScreenWidth() && live.Y < Raylib.GetScreenHeight() ? live : null;
    }

    /// <summary>The pointer is over the window now (the window library's own flag misses a window opened under a resting pointer).</summary>
    private static bool OverWindow(X11RawButtons raw) => Raylib.IsCursorOnScreen() || LivePosition(raw) != null;

    private static X11RawButtons? Raw()
    {
        if (_rawTried) return _raw;
        _rawTried = true;
        _raw = X11RawButtons.TryOpen();
        if (_raw == null) Log.Info("pointer: no raw button events from the display; clicks are sampled once per frame");
        return _raw;
    }
}
