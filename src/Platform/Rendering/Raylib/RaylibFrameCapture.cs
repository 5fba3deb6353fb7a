using System.Numerics;
using Raylib_cs;
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Camera frames for the GIF recorder. A request arms the capture: the next drawn 3D picture
/// (before the interface) is copied at half size on the GPU and averaged down to the asked size;
/// only those few pixels are read back, when the following request comes for them: by then the
/// frame is rasterised, where reading at once would stall the main thread until the rasterisers
/// caught up with it. So a frame costs nothing between requests (the recorder asks 15 times a
/// second), where copying every frame in case a request came would cost a full-window copy each
/// frame.
/// </summary>
internal sealed class RaylibFrameCapture : IFrameCapture, IDisposable
{
    /// <summary>Frames after which a captured picture no longer counts as the current one.</summary>
    private const int FramesBeforeStale = 60;

    // Each small pixel averages the block of the copy it covers (2.5 texels across for a GIF of a
    // 1280-wide window): four bilinear taps a quarter of the block out from its centre, each
    // itself the mean of 2x2 texels. Mipmapping the copy instead costs software GL milliseconds.
    private const string ShrinkFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 footprint; // one small pixel, in texture coordinates
        out vec4 finalColor;
        void main()
        {
            vec2 o = footprint * 0.25;
            vec3 c = texture(texture0, fragTexCoord + vec2(-o.x, -o.y)).rgb + texture(texture0, fragTexCoord + vec2(o.x, -o.y)).rgb
                   + texture(texture0, fragTexCoord + vec2(-o.x, o.y)).rgb + texture(texture0, fragTexCoord + o).rgb;
            finalColor = vec4(c * 0.25, 1.0);
        }
        """;

    private Shader _shrink;
    private int _footprint;

    private RenderTexture2D _copy;
    private RenderTexture2D _small;
    private byte[] _captured = [];
    private int _width;
    private int _height;
    private bool _armed;
    private bool _shrunk;
    private bool _hasFrame;
    private int _framesSinceCapture;

    /// <summary>Called after the world is drawn and before the interface.</summary>
    public void CopyDrawnFrame(int width, int height)
    {
        if (_framesSinceCapture <= FramesBeforeStale) _framesSinceCapture++;
        if (!_armed) return;
        _armed = false;
        Rlgl.DrawRenderBatchActive();
        var (halfWidth, halfHeight) = ScreenCopy.HalfOf(width, height);
        Ensure(ref _copy, halfWidth, halfHeight);
        ScreenCopy.Halved(_copy.Id, width, height);
        Shrink();
        _shrunk = true;
        _framesSinceCapture = 0;
    }

    public bool TryCapture(Span<byte> rgb, int width, int height)
    {
        if (_shrunk)
        {
            _shrunk = false;
            ReadPixels();
            _hasFrame = true;
        }
        var fresh = _hasFrame && _framesSinceCapture <= FramesBeforeStale && width == _width && height == _height;
        _armed = true;
        _width = width;
        _height = height;
        if (!fresh || rgb.Length < _captured.Length) return false;
        _captured.CopyTo(rgb);
        return true;
    }

    public void Dispose()
    {
        if (_shrink.Id != 0) Raylib.UnloadShader(_shrink);
        if (_copy.Id != 0) Raylib.UnloadRenderTexture(_copy);
        if (_small.Id != 0) Raylib.UnloadRenderTexture(_small);
    }

    /// <summary>Averages the copy down to the asked size; drawing into a render target flips the rows, so the top row comes first.</summary>
    private void Shrink()
    {
        Ensure(ref _small, _width, _height);
        // Made on first use: the capture exists before the window has a GL context.
        if (_shrink.Id == 0)
        {
            _shrink = ShaderLoader.Load(null, ShrinkFragment, "GIF shrink");
            _footprint = Raylib.GetShaderLocation(_shrink, "footprint");
        }
        var texture = _copy.Texture;
        Raylib.SetShaderValue(_shrink, _footprint, new Vector2(1f / _width, 1f / _height), ShaderUniformDataType.Vec2);
        Raylib.BeginTextureMode(_small);
        Raylib.BeginShaderMode(_shrink);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(0, 0, _width, _height), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private unsafe void ReadPixels()
    {
        var count = _width * _height;
        if (_captured.Length != count * 3) _captured = new byte[count * 3];
        var image = Raylib.LoadImageFromTexture(_small.Texture);
        try
        {
            var rgba = new ReadOnlySpan<byte>(image.Data, count * 4);
            for (var i = 0; i < count; i++)
            {
                _captured[i * 3] = rgba[i * 4];
                _captured[i * 3 + 1] = rgba[i * 4 + 1];
                _captured[i * 3 + 2] = rgba[i * 4 + 2];
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Makes the target the given size, recreating it after a resize; it is read filtered, clamped at its edges.</summary>
    private static void Ensure(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        // Repeating would blend the bottom rows into the top ones.
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
    }
}
