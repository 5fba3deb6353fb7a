using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// Places an interface object inside its parent, in canvas units of the 1280x720 reference
/// (y down). The anchors are fractions of the parent's rect; equal anchors pin the rect's pivot
/// to a point, different ones stretch it along that axis. The object's Transform.LocalScale x
/// and y scale the rect and everything under it about the pivot (progress bars use x).
/// </summary>
public sealed class UIRect : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Lower corner of the anchors in the parent, (0,0) = top left.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    /// <summary>Upper corner of the anchors in the parent, (1,1) = bottom right.</summary>
    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point of the rect, as a fraction of its size, that sits on the anchors and that scaling keeps in place.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>Offset of the pivot from its anchor point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>
    /// The size along pinned axes; along stretched axes what is added to the anchored span
    /// (0 fills it, -40 leaves 20 on each side).
    /// </summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>
    /// Not drawn, with everything inside it, while the objects stay active: their buttons still
    /// take the pointer and their shortcuts (controls a player may show or hide).
    /// </summary>
    public bool Hidden { get; set; }

    internal Graphic? Graphic { get; set; }

    protected internal override void Awake()
    {
        // Graphics and widgets add a rect when they find none; a second one would be ignored.
        if (GameObject.GetComponent<UIRect>() != this) Log.Warn($"{GameObject.Name} has two UIRects; add the rect before its graphic");
    }

    internal Selectable? Selectable { get; set; }

    /// <summary>Sets both anchors and the pivot to a preset; stretched axes get a centred pivot.</summary>
    public void SetAnchor(UiAnchor anchor)
    {
        var (min, max) = AnchorsOf(anchor);
        AnchorMin = min;
        AnchorMax = max;
        Pivot = new Vector2(min.X == max.X ? min.X : 0.5f, min.Y == max.Y ? min.Y : 0.5f);
    }

    /// <summary>Sets the anchor preset, the offset from the anchor and the size in one go.</summary>
    public void Place(UiAnchor anchor, Vector2 anchoredPosition, Vector2 size)
    {
        SetAnchor(anchor);
        AnchoredPosition = anchoredPosition;
        Size = size;
    }

    /// <summary>Where the rect is on the canvas now, parents and scales applied.</summary>
    public CanvasRect CanvasRect => Resolve(ParentFrame(Transform)).Rect;

    internal UiFrame Resolve(in UiFrame parent)
    {
        var p = parent.Rect;
        var x0 = p.X + p.Width * AnchorMin.X;
        var x1 = p.X + p.Width * AnchorMax.X;
        var y0 = p.Y + p.Height * AnchorMin.Y;
        var y1 = p.Y + p.Height * AnchorMax.Y;
        var local = Transform.LocalScale;
        var own = new Vector2(local.X, local.Y);
        // Offsets are in the parent's units, so a scaled parent scales them too.
        var width = (x1 - x0 + Size.X * parent.Scale.X) * own.X;
        var height = (y1 - y0 + Size.Y * parent.Scale.Y) * own.Y;
        var pivotX = x0 + (x1 - x0) * Pivot.X + AnchoredPosition.X * parent.Scale.X;
        var pivotY = y0 + (y1 - y0) * Pivot.Y + AnchoredPosition.Y * parent.Scale.Y;
        var x = pivotX - width * Pivot.X;
        var y = pivotY - height * Pivot.Y;
        // A negative scale mirrors the rect; keep its extent positive for hit tests.
        if (width < 0) { x += width; width = -width; }
        if (height < 0) { y += height; height = -height; }
        return new UiFrame(new CanvasRect(x, y, width, height), parent.Scale * own);
    }

    /// <summary>The frame the transform is laid out in: its parent's rect, or the whole window under a canvas.</summary>
    internal static UiFrame ParentFrame(Transform transform)
    {
        var parent = transform.Parent;
        if (parent == null) return UiFrame.Root;
        if (parent.GameObject.GetComponent<Canvas>() != null) return UiFrame.Root;
        var rect = parent.GameObject.GetComponent<UIRect>();
        return rect != null ? rect.Resolve(ParentFrame(parent)) : ParentFrame(parent);
    }

    private static (Vector2 Min, Vector2 Max) AnchorsOf(UiAnchor anchor) => anchor switch
    {
        UiAnchor.StretchTop => (new(0, 0), new(1, 0)),
        UiAnchor.StretchMiddle => (new(0, 0.5f), new(1, 0.5f)),
        UiAnchor.StretchBottom => (new(0, 1), new(1, 1)),
        UiAnchor.StretchLeft => (new(0, 0), new(0, 1)),
        UiAnchor.StretchCenter => (new(0.5f, 0), new(0.5f, 1)),
        UiAnchor.StretchRight => (new(1, 0), new(1, 1)),
        UiAnchor.Stretch => (Vector2.Zero, Vector2.One),
        _ => PointAnchor((int)anchor),
    };

    private static (Vector2, Vector2) PointAnchor(int index)
    {
        var point = new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
        return (point, point);
    }
}
