namespace VoxelDash.Platform.UI;

/// <summary>
/// Keyboard and gamepad focus for an overlay that draws its own buttons (a consent form, an
/// advert card): the same moves, submit key and ring as <see cref="UiFocus"/> gives canvases,
/// over the rects the overlay lists each frame. The first key only shows the ring.
/// </summary>
public sealed class OverlayFocus
{
    private int _submitting = -1;

    /// <summary>The index of the focused target in the overlay's list; -1 for none.</summary>
    public int Focused { get; private set; } = -1;

    public bool RingVisible { get; private set; }

    /// <summary>Starts over on a new page or opening: focus on this target, the ring hidden until a key is used.</summary>
    public void Reset(int focused)
    {
        Focused = focused;
        _submitting = -1;
        RingVisible = false;
    }

    /// <summary>Moves focus to a target, keeping the ring as it is (a page change made by the keyboard keeps it showing).</summary>
    public void MoveTo(int focused)
    {
        Focused = focused;
        _submitting = -1;
    }

    /// <summary>The target the submit key holds down now.</summary>
    public bool IsPressed(int target) => _submitting >= 0 && _submitting == target;

    /// <summary>Follows this frame's keys and pointer; returns the target the submit key clicked, or -1.</summary>
    public int Update(in UiNavigation navigation, ReadOnlySpan<CanvasRect> targets, in UiPointer pointer)
    {
        if (pointer.Pressed) RingVisible = false;
        if (navigation.SubmitReleased && _submitting >= 0)
        {
            var released = _submitting;
            _submitting = -1;
            if (released == Focused && RingVisible && released < targets.Length) return released;
        }
        if (!navigation.Asked) return -1;
        if (!RingVisible || Focused < 0 || Focused >= targets.Length)
        {
            if (Focused < 0 || Focused >= targets.Length) Focused = FocusGeometry.First(targets);
            RingVisible = Focused >= 0;
            return -1;
        }
        if (navigation.Move != NavigationMove.None)
        {
            var to = FocusGeometry.Step(Focused, targets, navigation.Move);
            if (to >= 0 && to != Focused) MoveTo(to);
        }
        if (navigation.SubmitPressed) _submitting = Focused;
        return -1;
    }

    /// <summary>The ring shows on this target (the overlay draws it with <see cref="FocusRing"/>).</summary>
    public bool ShowsRingOn(int target) => RingVisible && target >= 0 && target == Focused;
}
