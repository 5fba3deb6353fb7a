namespace VoxelDash.Platform.UI;

/// <summary>Draws every active canvas over the 3D frame.</summary>
public static class CanvasRenderer
{
    public static void Render() { }
}
