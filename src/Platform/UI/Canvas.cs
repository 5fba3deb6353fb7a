using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// The root of a piece of interface covering the window: the 1280x720 reference canvas scaled to
/// fit and centred, its edges stretched to the window's, so a rect anchored to an edge or a
/// corner sits at that edge of the window whatever its shape. Its children with a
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

    internal void Draw(IUiPainter painter) => CanvasTree.Draw(Transform, UiFrame.Root, painter);

    internal bool HitTest(Vector2 point, out Selectable? target) => CanvasTree.HitTest(Transform, UiFrame.Root, point, out target);
}
