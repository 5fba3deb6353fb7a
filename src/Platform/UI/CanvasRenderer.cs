namespace VoxelDash.Platform.UI;

/// <summary>Draws every active canvas over the 3D frame, lowest sort order first.</summary>
public static class CanvasRenderer
{
    /// <summary>Draws into the window (called by the window's graphics each frame).</summary>
    public static void Render()
    {
        var painter = RaylibPainter.Shared;
        painter.Begin();
        Draw(painter);
        painter.End();
    }

    /// <summary>Draws the canvases with any painter, in hierarchy order within each canvas.</summary>
    public static void Draw(IUiPainter painter)
    {
        for (var i = 0; i < Canvases.Count; i++) Canvases.Get(i).Draw(painter);
    }

    /// <summary>Frees the interface's GPU textures; call before the window closes.</summary>
    public static void Unload() => RaylibPainter.Shared.Unload();
}
