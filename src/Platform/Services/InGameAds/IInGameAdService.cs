using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Services.InGameAds;

/// <summary>Advert surfaces inside the 3D scenes: the service fills a surface with a picture, or has none for it.</summary>
public interface IInGameAdService
{
    /// <summary>Whether surfaces get pictures at all (on unless switched off).</summary>
    bool Enabled { get; set; }

    /// <summary>A picture for one surface, and the tag that names it in reports; false when none is available.</summary>
    bool TryFill(out Material creative, out string tag);
}
