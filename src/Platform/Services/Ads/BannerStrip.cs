using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.Ads;

/// <summary>Where the banner is drawn: a strip at the top centre of the window, so a layout can keep clear of it.</summary>
public static class BannerStrip
{
    public const float Width = 728f;
    public const float Height = 90f;
    /// <summary>Room between the strip and the top of the window.</summary>
    public const float Margin = 8f;

    /// <summary>The strip in canvas units, in a window whose visible canvas area is <paramref name="window"/>.</summary>
    public static CanvasRect In(in CanvasRect window) => new(Letterbox.CanvasWidth * 0.5f - Width * 0.5f, window.Y + Margin, Width, Height);
}
