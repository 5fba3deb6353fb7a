using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// Walks a canvas's objects: drawing parents before children and earlier siblings first, hit
/// testing in the reverse order so that what is drawn on top is hit first. The focused widget's
/// ring is drawn over it and its children. Objects without a
/// rect pass their parent's frame on; a nested canvas is left to its own turn.
/// </summary>
internal static class CanvasTree
{
    public static void Draw(Transform container, in UiFrame frame, IUiPainter painter)
    {
        for (var i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i);
            var go = child.GameObject;
            if (!go.ActiveInHierarchy) continue;
            var rect = go.GetComponent<UIRect>();
            if (rect == null)
            {
                if (go.GetComponent<Canvas>() == null) Draw(child, frame, painter);
                continue;
            }
            if (rect.Hidden) continue;
            var own = rect.Resolve(frame);
            var selectable = rect.Selectable;
            if (selectable is { Enabled: true }) own = selectable.DrawnFrame(own);
            var graphic = rect.Graphic;
            if (graphic is { Enabled: true }) graphic.Draw(painter, own, Graphic.Tinted(graphic.Color, TintOf(graphic, selectable)));
            if (selectable is { Enabled: true }) selectable.Draw(painter, own);
            Draw(child, own, painter);
            if (selectable is { IsFocused: true }) FocusRing.Draw(painter, own.Rect, CornerRadius(graphic, own));
        }
    }

    private static float CornerRadius(Graphic? graphic, in UiFrame frame) =>
        graphic is Image image ? image.CornerRadius * MathF.Min(frame.Scale.X, frame.Scale.Y) : 0f;

    /// <summary>
    /// True when something at the point takes the pointer; the target is the nearest enabled
    /// selectable at or above what was hit (a button's label hits the button), or null when the
    /// pointer lands on a plain panel, which still keeps it from what lies below.
    /// </summary>
    public static bool HitTest(Transform container, in UiFrame frame, Vector2 point, out Selectable? target)
    {
        for (var i = container.ChildCount - 1; i >= 0; i--)
        {
            var child = container.GetChild(i);
            var go = child.GameObject;
            target = null;
            if (!go.ActiveInHierarchy) continue;
            var rect = go.GetComponent<UIRect>();
            if (rect == null)
            {
                if (go.GetComponent<Canvas>() == null && HitTest(child, frame, point, out target)) return true;
                continue;
            }
            var own = rect.Resolve(frame);
            var selectable = rect.Selectable is { Enabled: true } s ? s : null;
            if (HitTest(child, own, point, out target))
            {
                target ??= selectable;
                return true;
            }
            if (!own.Rect.Contains(point)) continue;
            if (selectable != null || rect.Graphic is { Enabled: true, RaycastTarget: true })
            {
                target = selectable;
                return true;
            }
        }
        target = null;
        return false;
    }

    private static Color TintOf(Graphic graphic, Selectable? onSameObject)
    {
        var source = graphic.TintSource is { IsActiveAndEnabled: true } t ? t : (onSameObject is { Enabled: true } s && s.TargetGraphic == graphic ? s : null);
        return source?.CurrentTint ?? Color.White;
    }
}
