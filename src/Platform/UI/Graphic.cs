using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>Something drawn in an interface rect: an image or a text. One per object.</summary>
public abstract class Graphic : Component
{
    private UIRect? _rect;

    /// <summary>Colour and opacity; a button on the object tints it by its state.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the graphic takes the pointer (and so hides what is under it from clicks).</summary>
    public bool RaycastTarget { get; set; } = true;

    public UIRect Rect => _rect ??= GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();

    /// <summary>A selectable elsewhere in the tree that tints this graphic (its target graphic).</summary>
    internal Selectable? TintSource { get; set; }

    protected internal sealed override void Awake() => Rect.Graphic = this;

    protected internal sealed override void OnDestroy()
    {
        if (Rect.Graphic == this) Rect.Graphic = null;
    }

    internal abstract void Draw(IUiPainter painter, in UiFrame frame, Color color);

    /// <summary>A tint channel up to 1 multiplies the colour; above 1 it lightens it toward white (1.2 = a fifth of the way).</summary>
    internal static Color Tinted(Color color, Color tint) =>
        new(Channel(color.R, tint.R), Channel(color.G, tint.G), Channel(color.B, tint.B), color.A * MathF.Min(tint.A, 1f));

    private static float Channel(float value, float tint) => tint <= 1f ? value * tint : value + (1f - value) * MathF.Min(tint - 1f, 1f);
}
