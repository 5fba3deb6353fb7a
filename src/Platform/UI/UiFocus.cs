using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// Keyboard and gamepad focus for every canvas, with nothing to set up: the focusable widgets are
/// the enabled, interactable ones the pointer could reach now (what lies under an open panel,
/// modal card or splash cannot be reached, so focus stays in the top-most one). Arrows, the d-pad
/// and the stick move focus, Tab and Shift+Tab go round in reading order, the submit key works the
/// focused widget. The first key only shows where focus is (or presses a default button); the
/// ring hides when the pointer is used. When the focused widget goes away (its panel closed,
/// another opened over it) focus moves to what can be reached. Keys that work an on-screen
/// button by its own shortcut (the pedals) are left to it, and Esc stays the game's back key.
/// </summary>
public static class UiFocus
{
    private static Selectable? _focused;
    private static Selectable? _submitting;
    private static Selectable[] _candidates = new Selectable[32];
    private static CanvasRect[] _rects = new CanvasRect[32];
    private static int _count;
    /// <summary>Frames a pick made with no default button in reach keeps looking for one: a panel's
    /// default can become reachable a frame or two after the panel (while its card slides in).</summary>
    private const int DefaultGraceFrames = 60;
    private static int _awaitDefault;

    static UiFocus() => GameHost.RunStarting += Reset;

    /// <summary>The widget that has focus, ring showing or not; null when none has.</summary>
    public static Selectable? Focused => _focused;

    /// <summary>The focus ring is drawn (the keyboard or pad was used since the pointer last was).</summary>
    public static bool RingVisible { get; private set; }

    /// <summary>Gives a widget focus and shows the ring (a panel that knows where its keyboard user should start).</summary>
    public static void Focus(Selectable? selectable)
    {
        if (selectable != _focused) EndSubmit(click: false);
        _focused = selectable;
        RingVisible = selectable != null;
        _awaitDefault = 0;
    }

    /// <summary>The pointer went down: its target takes focus, and the ring hides until a key is used.</summary>
    internal static void PointerPressed(Selectable? target)
    {
        RingVisible = false;
        _awaitDefault = 0;
        if (target == null || target == _focused) return;
        EndSubmit(click: false);
        _focused = target;
    }

    /// <summary>Once per frame, after the pointer and the shortcuts; blocked while a modal overlay is up.</summary>
    internal static void Update(in UiNavigation navigation, bool blocked)
    {
        if (blocked)
        {
            EndSubmit(click: false);
            return;
        }
        if (_focused != null && !IsFocusable(_focused)) Refocus();
        else if (_awaitDefault > 0) AwaitDefault();
        if (navigation.SubmitReleased) EndSubmit(click: true);
        if (Shortcuts.AnyHeld) UiNavigationReader.SwallowHeldDirection();
        if (!navigation.Asked || Shortcuts.AnyHeld) return;
        if (!RingVisible || _focused == null)
        {
            ShowRing(navigation.SubmitPressed);
            return;
        }
        if (navigation.Move != NavigationMove.None) Move(navigation.Move);
        if (navigation.SubmitPressed && _focused != null) BeginSubmit(_focused);
    }

    /// <summary>Whether a widget can take focus now: enabled, interactable, and what the pointer would hit at its centre.</summary>
    public static bool IsFocusable(Selectable selectable)
    {
        if (!selectable.IsActiveAndEnabled || !selectable.Interactable) return false;
        var rect = selectable.Rect.CanvasRect;
        if (rect.Width <= 0 || rect.Height <= 0) return false;
        return UiEventSystem.HitCanvases(rect.Center) == selectable;
    }

    /// <summary>The first key shows the ring where focus is, or on the default or first widget; Enter on a default button presses it at once.</summary>
    private static void ShowRing(bool submit)
    {
        Gather();
        var pick = _focused != null && IsFocusable(_focused) ? _focused : Pick();
        _focused = pick;
        RingVisible = pick != null;
        if (submit && pick is Button { IsDefault: true }) BeginSubmit(pick);
    }

    /// <summary>The focused widget went away: a visible ring moves to what can be reached; a hidden one is dropped.</summary>
    private static void Refocus()
    {
        EndSubmit(click: false);
        _focused = null;
        if (!RingVisible) return;
        Gather();
        _focused = Pick();
        RingVisible = _focused != null;
    }

    /// <summary>The default button in reach, else the first in reading order, which waits a while for a default to come.</summary>
    private static Selectable? Pick()
    {
        if (Default() is { } main)
        {
            _awaitDefault = 0;
            return main;
        }
        _awaitDefault = DefaultGraceFrames;
        return FirstInReadingOrder();
    }

    /// <summary>A default that became reachable since the pick takes the focus, unless the keys have moved it meanwhile.</summary>
    private static void AwaitDefault()
    {
        _awaitDefault--;
        Gather();
        if (Default() is not { } main) return;
        EndSubmit(click: false);
        _focused = main;
        _awaitDefault = 0;
    }

    private static void Move(NavigationMove move)
    {
        var focused = _focused!;
        if (focused.FocusMoved(move)) return;
        Gather();
        var from = Array.IndexOf(_candidates, focused, 0, _count);
        var to = FocusGeometry.Step(from, _rects.AsSpan(0, _count), move);
        if (to < 0 || _candidates[to] == focused) return;
        _awaitDefault = 0;
        EndSubmit(click: false);
        _focused = _candidates[to];
    }

    private static void BeginSubmit(Selectable selectable)
    {
        _submitting = selectable;
        selectable.Submit(held: true, click: false);
    }

    /// <summary>Lets the submit key's hold go; it clicks only on the widget that still has focus.</summary>
    private static void EndSubmit(bool click)
    {
        if (_submitting == null) return;
        var released = _submitting;
        _submitting = null;
        released.Submit(held: false, click: click && released == _focused && IsFocusable(released));
    }

    /// <summary>Collects the focusable widgets and their rects into reused buffers.</summary>
    private static void Gather()
    {
        _count = 0;
        for (var i = 0; i < Selectables.Count; i++)
        {
            var selectable = Selectables.Get(i);
            if (!IsFocusable(selectable)) continue;
            if (_count == _candidates.Length)
            {
                Array.Resize(ref _candidates, _count * 2);
                Array.Resize(ref _rects, _count * 2);
            }
            _candidates[_count] = selectable;
            _rects[_count] = selectable.Rect.CanvasRect;
            _count++;
        }
    }

    private static Selectable? Default()
    {
        for (var i = 0; i < _count; i++)
            if (_candidates[i] is Button { IsDefault: true }) return _candidates[i];
        return null;
    }

    private static Selectable? FirstInReadingOrder()
    {
        var first = FocusGeometry.First(_rects.AsSpan(0, _count));
        return first < 0 ? null : _candidates[first];
    }

    private static void Reset()
    {
        _focused = _submitting = null;
        RingVisible = false;
        _awaitDefault = 0;
        Array.Clear(_candidates);
        _count = 0;
    }
}
