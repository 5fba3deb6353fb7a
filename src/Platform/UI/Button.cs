using System.Numerics;

namespace VoxelDash.Platform.UI;

/// <summary>
/// A push button. A click is a press and release over the button. Held buttons (pedals) listen
/// to OnPointerDown and OnPointerUp instead. Keyboard shortcuts work the button as the pointer
/// does: held key = held button, and letting the key go clicks. With keyboard focus, the submit
/// key (Enter, Space, the pad's A) works it the same way.
/// </summary>
public sealed class Button : Selectable
{
    private readonly List<Func<bool>> _shortcuts = new(1);
    private bool _pointerHeld;
    private bool _keyHeld;
    private bool _submitHeld;

    public List<Action> OnClick { get; } = new();
    public List<Action> OnPointerDown { get; } = new();
    public List<Action> OnPointerUp { get; } = new();

    /// <summary>Enter presses it when no widget has keyboard focus yet (the screen's main action).</summary>
    public bool IsDefault { get; set; }

    internal bool KeyHeld => _keyHeld;

    public override bool IsPressed => (_pointerHeld && IsHovered) || _keyHeld || _submitHeld;

    /// <summary>
    /// Adds a key that works the button. The predicate says whether the key is down; a
    /// one-frame "pressed this frame" test works too (that clicks on the next frame).
    /// </summary>
    public void AddShortcut(Func<bool> isDown)
    {
        _shortcuts.Add(isDown);
        if (IsActiveAndEnabled) Shortcuts.Add(this);
    }

    /// <summary>Runs the click handlers, as a click would.</summary>
    public void Click() => UiHandlers.Invoke(OnClick, this, "click");

    private protected override void OnSelectableEnabled()
    {
        if (_shortcuts.Count > 0) Shortcuts.Add(this);
    }

    internal override void Submit(bool held, bool click)
    {
        SetHeld(ref _submitHeld, held);
        if (!held && click && Interactable) Click();
    }

    internal override void PointerPressed(Vector2 position) => SetHeld(ref _pointerHeld, true);

    internal override void PointerDragged(Vector2 position) { }

    internal override void PointerReleased(bool inside)
    {
        SetHeld(ref _pointerHeld, false);
        if (inside && Interactable) Click();
    }

    /// <summary>Follows the shortcut keys; blocked (a modal overlay is up) counts as no key.</summary>
    internal void PollShortcuts(bool blocked)
    {
        var held = !blocked && Interactable && UiHandlers.Any(_shortcuts, this);
        if (held == _keyHeld) return;
        SetHeld(ref _keyHeld, held);
        if (!held && !blocked && Interactable) Click();
    }

    private protected override void LetGo()
    {
        Shortcuts.Remove(this);
        SetHeld(ref _pointerHeld, false);
        SetHeld(ref _keyHeld, false);
        SetHeld(ref _submitHeld, false);
    }

    /// <summary>Pointer, shortcut and submit keys hold the button together: down when the first takes it, up when the last lets go.</summary>
    private void SetHeld(ref bool source, bool held)
    {
        if (source == held) return;
        var wasHeld = _pointerHeld || _keyHeld || _submitHeld;
        source = held;
        var isHeld = _pointerHeld || _keyHeld || _submitHeld;
        if (isHeld == wasHeld) return;
        UiHandlers.Invoke(isHeld ? OnPointerDown : OnPointerUp, this, isHeld ? "pointer down" : "pointer up");
    }
}
