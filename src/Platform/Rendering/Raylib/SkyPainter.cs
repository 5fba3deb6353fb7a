using System.Numerics;
using Raylib_cs;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// What lies behind a camera's world: its solid colour, or the sky gradient down to the horizon
/// and the horizon colour below it. The sky is painted after the opaque world, at the far depth,
/// so it fills only the pixels the world left empty: software GL pays for every pixel written,
/// and a sky painted first would be painted again under every hill and block.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private const float FarDepth = 1f; // clip-space z at the far plane: behind everything drawn

    private readonly Shader _shader = ShaderLoader.Load(ShaderSources.ColorVertex, ShaderSources.ColorFragment, "sky");

    /// <summary>Before the world: a solid colour camera clears to it; a sky camera clears only depth, the sky comes later.</summary>
    public static void Clear(Camera camera)
    {
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            Raylib.ClearBackground(RaylibColors.From(camera.BackgroundColor));
            return;
        }
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>
    /// After the opaque world, inside the camera's 3D mode: the sky where nothing was drawn.
    /// Leaves the camera's matrices set as it found them.
    /// </summary>
    public void Fill(Camera camera, in Matrix4x4 view, in Matrix4x4 projection)
    {
        if (camera.ClearFlags != CameraClearFlags.Sky) return;
        var top = RenderSettings.SkyTopColor.ToColor32();
        var horizon = RenderSettings.SkyHorizonColor.ToColor32();
        // The row of the horizon in clip space, +1 at the top of the view.
        var y = 1f - 2f * HorizonY(camera) / Math.Max(camera.PixelHeight, 1);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Quads);
        Band(1f, y, top, horizon);
        Band(y, -1f, horizon, horizon);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    /// <summary>A full-width band between two clip-space rows, shaded from the upper colour to the lower.</summary>
    private static void Band(float upper, float lower, Engine.Color32 upperColor, Engine.Color32 lowerColor)
    {
        Rlgl.Color4ub(upperColor.R, upperColor.G, upperColor.B, 255);
        Rlgl.Vertex3f(-1f, upper, FarDepth);
        Rlgl.Color4ub(lowerColor.R, lowerColor.G, lowerColor.B, 255);
        Rlgl.Vertex3f(-1f, lower, FarDepth);
        Rlgl.Vertex3f(1f, lower, FarDepth);
        Rlgl.Color4ub(upperColor.R, upperColor.G, upperColor.B, 255);
        Rlgl.Vertex3f(1f, upper, FarDepth);
    }

    /// <summary>Screen row of the horizon: where a far point straight ahead, at eye height, appears.</summary>
    private static float HorizonY(Camera camera)
    {
        var forward = camera.Transform.Forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() < 1e-6f) return forward.Y > 0f ? camera.PixelHeight : 0;
        var ahead = camera.Transform.Position + Vector3.Normalize(level) * camera.FarClipPlane * 0.5f;
        var y = camera.WorldToScreenPoint(ahead).Y;
        return Math.Clamp(y, 0f, camera.PixelHeight);
    }
}
