namespace VoxelDash.Platform.UI;

/// <summary>Full-screen layers drawn above the interface (adverts, consent).</summary>
public static class Overlays
{
    public static void Render() { }
}
