namespace VoxelDash.Platform.Services.Gif;

/// <summary>How a save ended: the file, whether it was written, and what it took.</summary>
public readonly record struct GifSaveResult(string Path, bool Succeeded, int Frames, long Bytes, double EncodeMilliseconds);
