namespace VoxelDash.Platform.Tests.Services.Gif;

/// <summary>One displayed frame: the whole picture after compositing, RGB, and its own block's facts.</summary>
internal sealed record DecodedFrame(int DelayCentiseconds, int Disposal, bool Transparent, int Left, int Top, int Width, int Height, byte[] Rgb);
