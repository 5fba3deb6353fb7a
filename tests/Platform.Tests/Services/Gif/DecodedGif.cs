namespace VoxelDash.Platform.Tests.Services.Gif;

/// <summary>A decoded GIF: its screen, its loop count (null without the loop block) and its frames.</summary>
internal sealed record DecodedGif(string Version, int Width, int Height, int? LoopCount, IReadOnlyList<DecodedFrame> Frames);
