using System.Numerics;

namespace VoxelDash.Platform.UI;

/// <summary>A resolved rect and the scale of its whole chain of parents, which its children's offsets inherit.</summary>
internal readonly record struct UiFrame(CanvasRect Rect, Vector2 Scale)
{
    /// <summary>
    /// What a canvas lays its children in: the whole window in canvas units, so edge anchors
    /// follow the window's edges at any shape while the centre stays the reference canvas's.
    /// </summary>
    public static UiFrame Root => new(UiScreen.Letterbox.WindowArea, Vector2.One);
}
