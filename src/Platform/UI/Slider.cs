using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// A horizontal slider between MinValue and MaxValue, dragged with the pointer or moved with left and right while it has keyboard focus. It draws its own
/// track, fill and round handle inside its rect; the handle's diameter is the rect's height.
/// </summary>
public sealed class Slider : Selectable
{
    private const float KeyboardSteps = 10f;

    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _dragging;

    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, true); }
    }

    /// <summary>Snap to whole numbers (a count rather than a level).</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Setting a different value runs OnValueChanged; out-of-range values are clamped and NaN is ignored.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * value;
    }

    public List<Action<float>> OnValueChanged { get; } = new();

    public Color TrackColor { get; set; } = new(1f, 1f, 1f, 0.3f);
    public Color FillColor { get; set; } = new(1f, 0.76f, 0.15f);
    public Color HandleColor { get; set; } = Color.White;

    public override bool IsPressed => _dragging;

    public void SetValueWithoutNotify(float value) => Set(value, false);

    internal override void PointerPressed(Vector2 position)
    {
        _dragging = true;
        FollowPointer(position);
    }

    internal override void PointerDragged(Vector2 position) => FollowPointer(position);

    internal override void PointerReleased(bool inside) => _dragging = false;

    private protected override void LetGo() => _dragging = false;

    /// <summary>Left and right move the handle a tenth of the range, or one step of a count.</summary>
    internal override bool FocusMoved(NavigationMove move)
    {
        if (move is not (NavigationMove.Left or NavigationMove.Right)) return false;
        if (!Interactable) return true;
        var step = WholeNumbers ? 1f : (_max - _min) / KeyboardSteps;
        Value = _value + (move == NavigationMove.Right ? step : -step);
        return true;
    }

    internal override void Draw(IUiPainter painter, in UiFrame frame)
    {
        var r = frame.Rect;
        var tint = CurrentTint;
        var radius = r.Height * 0.5f;
        var trackHeight = r.Height * 0.36f;
        var track = new CanvasRect(r.X + radius - trackHeight * 0.5f, r.Center.Y - trackHeight * 0.5f,
            r.Width - 2 * radius + trackHeight, trackHeight);
        var handleX = r.X + radius + (r.Width - 2 * radius) * NormalizedValue;
        painter.FillRoundedRect(track, trackHeight * 0.5f, Graphic.Tinted(TrackColor, tint));
        painter.FillRoundedRect(track with { Width = handleX - track.X + trackHeight * 0.5f }, trackHeight * 0.5f,
            Graphic.Tinted(FillColor, tint));
        var handle = new CanvasRect(handleX - radius, r.Y, r.Height, r.Height);
        painter.FillRoundedRect(handle.Offset(new Vector2(0, r.Height * 0.08f)), radius, new Color(0, 0, 0, 0.3f * tint.A));
        painter.FillRoundedRect(handle, radius, Graphic.Tinted(HandleColor, tint));
    }

    /// <summary>The handle's centre follows the pointer along the track; the track ends half a handle inside the rect.</summary>
    private void FollowPointer(Vector2 position)
    {
        if (!Interactable) return;
        var r = Rect.CanvasRect;
        var radius = r.Height * 0.5f;
        var span = r.Width - 2 * radius;
        NormalizedValue = span <= 0 ? 0f : Math.Clamp((position.X - r.X - radius) / span, 0f, 1f);
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) return;
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers) value = MathF.Round(value);
        if (value == _value) return;
        _value = value;
        if (notify) UiHandlers.Invoke(OnValueChanged, value, this, "value changed");
    }
}
