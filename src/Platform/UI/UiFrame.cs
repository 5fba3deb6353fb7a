using System.Numerics;

namespace VoxelDash.Platform.UI;

/// <summary>A resolved rect and the scale of its whole chain of parents, which its children's offsets inherit.</summary>
internal readonly record struct UiFrame(CanvasRect Rect, Vector2 Scale)
{
    public static readonly UiFrame Canvas = new(Letterbox.CanvasArea, Vector2.One);
}
