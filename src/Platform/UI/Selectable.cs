using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// A widget the pointer and the keyboard work: hover, press and focus states, a tint of its
/// target graphic by state, and the entry points the event system and <see cref="UiFocus"/> call.
/// </summary>
public abstract class Selectable : Component
{
    private UIRect? _rect;
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>Pointer presses are dropped until this unscaled time (set by a <see cref="PressGuard"/>).</summary>
    internal float PressesFrom;

    /// <summary>The pointer can press it now: interactable, and not held off by a panel's guard.</summary>
    public bool TakesPresses => Interactable && Time.UnscaledElapsed >= PressesFrom;

    public Color NormalTint { get; set; } = Color.White;
    /// <summary>Under the pointer; channels above 1 lighten toward white.</summary>
    public Color HighlightedTint { get; set; } = ButtonStyle.HoverTint;
    public Color PressedTint { get; set; } = ButtonStyle.PressedTint;
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>How much the widget and its children shrink, drawn, while pressed.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public UIRect Rect => _rect ??= GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();

    /// <summary>The graphic tinted by the state; by default the graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? Rect.Graphic;
        set
        {
            if (_targetGraphic != null && _targetGraphic.TintSource == this) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value != null) value.TintSource = this;
        }
    }

    /// <summary>The pointer is over the widget (set by the event system each frame).</summary>
    public bool IsHovered { get; internal set; }

    public abstract bool IsPressed { get; }

    internal Color CurrentTint =>
        !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HighlightedTint : NormalTint;

    /// <summary>Has keyboard focus, with its ring showing.</summary>
    public bool IsFocused => UiFocus.Focused == this && UiFocus.RingVisible;

    protected internal sealed override void Awake() => Rect.Selectable = this;

    protected internal sealed override void OnEnable()
    {
        Selectables.Add(this);
        OnSelectableEnabled();
    }

    protected internal sealed override void OnDisable()
    {
        Selectables.Remove(this);
        IsHovered = false;
        LetGo();
    }

    /// <summary>Runs when the widget is enabled, after it joined the focusable widgets.</summary>
    private protected virtual void OnSelectableEnabled() { }

    /// <summary>A move while focused; true when the widget used it itself (a slider takes left and right).</summary>
    internal virtual bool FocusMoved(NavigationMove move) => false;

    /// <summary>The submit key went down (held) or up while focused; <paramref name="click"/> says whether letting go counts.</summary>
    internal virtual void Submit(bool held, bool click) { }

    protected internal sealed override void OnDestroy()
    {
        if (Rect.Selectable == this) Rect.Selectable = null;
    }

    /// <summary>The frame it is drawn in: shrunk about its centre while pressed.</summary>
    internal UiFrame DrawnFrame(in UiFrame frame) =>
        IsPressed && Interactable ? frame with { Rect = frame.Rect.ScaledAbout(frame.Rect.Center, PressedScale) } : frame;

    internal abstract void PointerPressed(Vector2 position);
    internal abstract void PointerDragged(Vector2 position);
    /// <summary>The pointer went up; inside says whether over this widget.</summary>
    internal abstract void PointerReleased(bool inside);

    /// <summary>Drops every hold without a click (the widget was hidden or disabled).</summary>
    private protected abstract void LetGo();

    /// <summary>Widgets that draw themselves (a slider) draw here, over their graphic.</summary>
    internal virtual void Draw(IUiPainter painter, in UiFrame frame) { }
}
