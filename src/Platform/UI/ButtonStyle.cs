using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// The one look of the game's text buttons, on canvases and on the overlays that draw their own:
/// a pill (corners of half its height) standing on a darker lip, lighter under the pointer,
/// darker and a little smaller while pressed, with <see cref="FocusRing"/> round it when focused.
/// </summary>
public static class ButtonStyle
{
    public const float LipDepth = 5f;
    public const float PressedScale = 0.95f;
    private const float LipShade = 0.55f;

    /// <summary>Above 1 a tint lightens toward white (see <see cref="Graphic"/>): 16 % lighter.</summary>
    public static readonly Color HoverTint = new(1.16f, 1.16f, 1.16f);
    public static readonly Color PressedTint = new(0.8f, 0.8f, 0.8f);

    /// <summary>The face of a secondary button (links, back, options).</summary>
    public static readonly Color SecondaryFace = new(0.24f, 0.27f, 0.36f);

    public static float CornerRadius(float height) => height * 0.5f;

    public static Color LipOf(Color face) => new(face.R * LipShade, face.G * LipShade, face.B * LipShade, face.A);

    /// <summary>Gives a canvas button on its image the game's look; <paramref name="height"/> is the button's height.</summary>
    public static void Apply(Button button, Image face, float height)
    {
        face.CornerRadius = CornerRadius(height);
        face.ShadowOffset = new Vector2(0f, LipDepth);
        face.ShadowColor = LipOf(face.Color);
        face.BorderWidth = 0f;
        button.HighlightedTint = HoverTint;
        button.PressedTint = PressedTint;
        button.PressedScale = PressedScale;
    }

    /// <summary>Draws an overlay's button in the same look; returns the rect its caption goes in.</summary>
    public static CanvasRect Draw(IUiPainter painter, in CanvasRect rect, Color face, bool hovered, bool pressed)
    {
        var drawn = pressed ? rect.ScaledAbout(rect.Center, PressedScale) : rect;
        var radius = CornerRadius(drawn.Height);
        painter.FillRoundedRect(drawn.Offset(new Vector2(0f, LipDepth)), radius, LipOf(face));
        painter.FillRoundedRect(drawn, radius, Graphic.Tinted(face, pressed ? PressedTint : hovered ? HoverTint : Color.White));
        return drawn;
    }
}
