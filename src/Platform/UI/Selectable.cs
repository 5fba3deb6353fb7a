using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// A widget the pointer works: hover and press states, a tint of its target graphic by state,
/// and the pointer entry points the event system calls.
/// </summary>
public abstract class Selectable : Component
{
    private UIRect? _rect;
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    public Color NormalTint { get; set; } = Color.White;
    public Color HighlightedTint { get; set; } = new(0.9f, 0.9f, 0.9f);
    public Color PressedTint { get; set; } = new(0.72f, 0.72f, 0.72f);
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

    protected internal sealed override void Awake() => Rect.Selectable = this;

    protected internal sealed override void OnDisable()
    {
        IsHovered = false;
        LetGo();
    }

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
