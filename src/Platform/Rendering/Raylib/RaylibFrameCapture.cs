using System.Numerics;
using Raylib_cs;
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Camera frames for the GIF recorder. While someone asks for frames, each drawn 3D picture (before
/// the interface) is copied on the GPU into a full-size target; a request shrinks that copy through
/// its mipmaps into a target of the asked size and reads back only those few pixels.
/// </summary>
internal sealed class RaylibFrameCapture : IGifFrameSource, IDisposable
{
    /// <summary>Frames without a request after which copying stops (the recorder asks 15 times a second).</summary>
    private const int IdleFramesBeforeStop = 60;

    private RenderTexture2D _copy;
    private RenderTexture2D _small;
    private bool _hasFrame;
    private int _idleFrames = IdleFramesBeforeStop;

    /// <summary>Called after the world is drawn and before the interface.</summary>
    public void CopyDrawnFrame(int width, int height)
    {
        if (_idleFrames >= IdleFramesBeforeStop)
        {
            // What was copied last is stale by now: a new request waits for a fresh frame.
            _hasFrame = false;
            return;
        }
        _idleFrames++;
        Rlgl.DrawRenderBatchActive();
        Ensure(ref _copy, width, height);
        ScreenCopy.To(_copy.Id, width, height);
        _hasFrame = true;
    }

    public bool TryCapture(Span<byte> rgb, int width, int height)
    {
        _idleFrames = 0;
        if (!_hasFrame || rgb.Length < width * height * 3) return false;
        Ensure(ref _small, width, height);
        var texture = _copy.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        _copy.Texture = texture;
        Raylib.BeginTextureMode(_small);
        // Drawing into a render target flips the rows: the small target holds the top row first, as the recorder wants.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Raylib.EndTextureMode();
        ReadPixels(rgb, width, height);
        return true;
    }

    public void Dispose()
    {
        if (_copy.Id != 0) Raylib.UnloadRenderTexture(_copy);
        if (_small.Id != 0) Raylib.UnloadRenderTexture(_small);
    }

    private unsafe void ReadPixels(Span<byte> rgb, int width, int height)
    {
        var image = Raylib.LoadImageFromTexture(_small.Texture);
        try
        {
            var rgba = new ReadOnlySpan<byte>(image.Data, width * height * 4);
            for (var i = 0; i < width * height; i++)
            {
                rgb[i * 3] = rgba[i * 4];
                rgb[i * 3 + 1] = rgba[i * 4 + 1];
                rgb[i * 3 + 2] = rgba[i * 4 + 2];
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Makes the target the given size, recreating it after a resize.</summary>
    private static void Ensure(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
    }
}
