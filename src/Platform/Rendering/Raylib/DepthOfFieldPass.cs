using System.Numerics;
using Raylib_cs;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// The far blur of <see cref="DepthOfField"/>, cheap enough for software GL. The drawn frame is
/// copied and shrunk to a quarter of its size; then screen-filling planes at growing view
/// distances are drawn with that blurred copy, depth-tested against the scene, so only what lies
/// behind each plane is covered. The planes blend in steps, which reads as a blur that grows
/// with distance without needing a depth texture.
/// </summary>
internal sealed class DepthOfFieldPass : IDisposable
{
    /// <summary>The plane's reach past the view's edges, so no seam shows at the border.</summary>
    private const float PlaneOverscan = 1.1f;

    /// <summary>Each plane's share of the blur (at the focus distance, half way, at the blur distance).</summary>
    private static readonly (float Along, byte Alpha)[] Steps = [(0f, 100), (0.5f, 150), (1f, 255)];

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A tent of four bilinear taps on the quarter-size copy, read where this pixel lies on screen.
    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 screenSize;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = gl_FragCoord.xy / screenSize;
            vec2 o = 0.75 / vec2(textureSize(texture0, 0));
            vec3 c = texture(texture0, uv + vec2(-o.x, -o.y)).rgb + texture(texture0, uv + vec2(o.x, -o.y)).rgb
                   + texture(texture0, uv + vec2(-o.x, o.y)).rgb + texture(texture0, uv + o).rgb;
            finalColor = vec4(c * 0.25, fragColor.a);
        }
        """;

    private readonly Shader _shader;
    private readonly int _screenSize;
    private RenderTexture2D _copy;
    private RenderTexture2D _half;
    private RenderTexture2D _quarter;

    public DepthOfFieldPass()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the depth-of-field shader did not compile (see the log above)");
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
        Unload(_copy);
        Unload(_half);
        Unload(_quarter);
    }

    /// <summary>Copies the frame and halves it twice; each halving averages 2x2 pixels through bilinear filtering.</summary>
    private void Shrink(int width, int height)
    {
        Ensure(ref _copy, width, height);
        Ensure(ref _half, width / 2, height / 2);
        Ensure(ref _quarter, width / 4, height / 4);
        ScreenCopy.To(_copy.Id, width, height);
        // Drawing into a target flips the rows; two halvings flip them back to the screen's order.
        Halve(_copy, _half);
        Halve(_half, _quarter);
    }

    private static void Halve(RenderTexture2D from, RenderTexture2D to)
    {
        Raylib.BeginTextureMode(to);
        Raylib.DrawTexturePro(from.Texture, new Rectangle(0, 0, from.Texture.Width, from.Texture.Height),
            new Rectangle(0, 0, to.Texture.Width, to.Texture.Height), Vector2.Zero, 0f, Color.White);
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
