using System.Numerics;
using Raylib_cs;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// The far blur of <see cref="DepthOfField"/>, cheap enough for software GL. The drawn frame is
/// averaged down to a quarter of its size in two filtered halvings; then screen-filling planes at
/// growing view distances are drawn with that blurred copy, depth-tested against the scene, so only what lies
/// behind each plane is covered. The planes blend in steps, which reads as a blur that grows
/// with distance without needing a depth texture.
/// </summary>
internal sealed class DepthOfFieldPass : IDisposable
{
    /// <summary>The plane's reach past the view's edges, so no seam shows at the border.</summary>
    private const float PlaneOverscan = 1.1f;

    /// <summary>Each plane's share of the blur (at the focus distance, half way, at the blur distance).</summary>
    private static readonly (float Along, byte Alpha)[] Steps = [(0f, 100), (0.5f, 150), (1f, 255)];

    // The planes read the blurred quarter-size copy where this pixel lies on screen; bilinear
    // magnification softens it further.
    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 screenSize;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(texture0, gl_FragCoord.xy / screenSize).rgb, fragColor.a);
        }
        """;

    private readonly Shader _shader;
    private readonly int _screenSize;
    private RenderTexture2D _half;
    private RenderTexture2D _quarter;

    public DepthOfFieldPass()
    {
        _shader = ShaderLoader.Load(ShaderSources.ColorVertex, Fragment, "depth-of-field");
        _screenSize = Raylib.GetShaderLocation(_shader, "screenSize");
    }

    /// <summary>
    /// Blurs what lies far from the camera, if it has an enabled effect. Called inside the camera's
    /// 3D mode after the world is drawn; leaves the camera's matrices set as it found them.
    /// </summary>
    public void Apply(Camera camera, in Matrix4x4 view, in Matrix4x4 projection)
    {
        if (camera.Orthographic || QualitySettings.Level == 0 || DepthOfField.For(camera) is not { } effect) return;
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (width < 8 || height < 8) return;

        Rlgl.DrawRenderBatchActive();
        // The world is drawn with front faces culled (mirrored projection); flat quads need no culling at all.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Shrink(width, height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.EnableDepthTest();
        DrawPlanes(camera, effect, width, height);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        Unload(_half);
        Unload(_quarter);
    }

    /// <summary>Copies the frame at half size, then halves that again: each texel of the quarter is the mean of a 4x4 block.</summary>
    private void Shrink(int width, int height)
    {
        var (halfWidth, halfHeight) = ScreenCopy.HalfOf(width, height);
        Ensure(ref _half, halfWidth, halfHeight);
        Ensure(ref _quarter, Math.Max(halfWidth / 2, 1), Math.Max(halfHeight / 2, 1));
        ScreenCopy.Halved(_half.Id, width, height);
        // A quarter texel centres between four half texels: bilinear sampling averages them. Drawing
        // into a target flips the rows; reading the copy upside down flips them back.
        Raylib.BeginTextureMode(_quarter);
        Raylib.DrawTexturePro(_half.Texture, new Rectangle(0, 0, halfWidth, -halfHeight),
            new Rectangle(0, 0, _quarter.Texture.Width, _quarter.Texture.Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndTextureMode();
    }

    /// <summary>Planes facing the camera in view space, nearest first; each covers only what lies behind it.</summary>
    private void DrawPlanes(Camera camera, DepthOfField effect, int width, int height)
    {
        var focus = MathF.Max(effect.FocusDistance, camera.NearClipPlane * 2f);
        var full = Math.Clamp(effect.BlurDistance, focus, camera.FarClipPlane * 0.99f);
        var slope = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f) * PlaneOverscan;
        Raylib.SetShaderValue(_shader, _screenSize, new Vector2(width, height), ShaderUniformDataType.Vec2);

        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(_shader);
        Rlgl.SetTexture(_quarter.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (along, alpha) in Steps)
        {
            var distance = focus + (full - focus) * along;
            var h = distance * slope;
            var w = h * camera.Aspect;
            Rlgl.Color4ub(255, 255, 255, alpha);
            Rlgl.Vertex3f(-w, -h, distance);
            Rlgl.Vertex3f(w, -h, distance);
            Rlgl.Vertex3f(w, h, distance);
            Rlgl.Vertex3f(-w, h, distance);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
    }

    private static void Ensure(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        Unload(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    private static void Unload(RenderTexture2D target)
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
    }
}
