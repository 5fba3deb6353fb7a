namespace VoxelDash.Platform.Services.Gif;

/// <summary>Where a GIF's colours come from.</summary>
public enum GifPaletteMode
{
    /// <summary>One palette built from all frames, as the global colour table.</summary>
    Shared,
    /// <summary>Each frame's own palette, as a local colour table.</summary>
    PerFrame,
}
