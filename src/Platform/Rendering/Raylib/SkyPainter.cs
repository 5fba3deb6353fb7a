using System.Numerics;
using Raylib_cs;

namespace VoxelDash.Platform.Rendering;

/// <summary>Clears behind a camera: the sky gradient down to the horizon, or the camera's solid colour.</summary>
internal static class SkyPainter
{
    public static void Clear(Camera camera)
    {
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            Raylib.ClearBackground(RaylibColors.From(camera.BackgroundColor));
            return;
        }
        var horizon = RaylibColors.From(RenderSettings.SkyHorizonColor);
        Raylib.ClearBackground(horizon);
        var y = HorizonY(camera);
        if (y > 0) Raylib.DrawRectangleGradientV(0, 0, camera.PixelWidth, y, RaylibColors.From(RenderSettings.SkyTopColor), horizon);
    }

    /// <summary>Screen row of the horizon: where a far point straight ahead, at eye height, appears.</summary>
    private static int HorizonY(Camera camera)
    {
        var forward = camera.Transform.Forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() < 1e-6f) return forward.Y > 0f ? camera.PixelHeight : 0;
        var ahead = camera.Transform.Position + Vector3.Normalize(level) * camera.FarClipPlane * 0.5f;
        var y = camera.WorldToScreenPoint(ahead).Y;
        return (int)Math.Clamp(y, 0f, camera.PixelHeight);
    }
}
