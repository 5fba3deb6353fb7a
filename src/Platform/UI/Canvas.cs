using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// The root of a piece of interface covering the 1280x720 canvas. Its children with a
/// <see cref="UIRect"/> are drawn in hierarchy order; inactive objects and their children are
/// neither drawn nor hit. Canvases draw by sort order, and the pointer goes to the topmost.
/// A disabled canvas is not drawn.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (value == _sortOrder) return;
            _sortOrder = value;
            Canvases.Reorder(this);
        }
    }

    protected internal override void OnEnable() => Canvases.Add(this);

    protected internal override void OnDisable() => Canvases.Remove(this);

    internal void Draw(IUiPainter painter) => CanvasTree.Draw(Transform, UiFrame.Canvas, painter);

    internal bool HitTest(Vector2 point, out Selectable? target) => CanvasTree.HitTest(Transform, UiFrame.Canvas, point, out target);
}
