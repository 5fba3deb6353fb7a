using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// The scene-wide look: ambient light, linear fog and the sky gradient behind cameras that clear
/// to the sky. Day and night are just values the game sets; every run starts from the defaults.
/// </summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbientLight = new(0.45f, 0.45f, 0.5f);
    public static readonly Color DefaultSkyTopColor = new(0.32f, 0.56f, 0.9f);
    public static readonly Color DefaultSkyHorizonColor = new(0.78f, 0.87f, 0.96f);
    public const float DefaultFogStartDistance = 50f;
    public const float DefaultFogEndDistance = 300f;

    static RenderSettings()
    {
        Reset();
        GameHost.RunStarting += Reset;
    }

    /// <summary>Light that reaches every surface, whichever way it faces.</summary>
    public static Color AmbientLight { get; set; }

    public static bool Fog { get; set; }
    public static Color FogColor { get; set; }

    /// <summary>View distance where fog begins, in world units.</summary>
    public static float FogStartDistance { get; set; }

    /// <summary>View distance where fog has covered everything.</summary>
    public static float FogEndDistance { get; set; }

    /// <summary>Colour at the top of the screen.</summary>
    public static Color SkyTopColor { get; set; }

    /// <summary>Colour at the horizon and below it.</summary>
    public static Color SkyHorizonColor { get; set; }

    internal static void Reset()
    {
        AmbientLight = DefaultAmbientLight;
        Fog = false;
        FogColor = DefaultSkyHorizonColor;
        FogStartDistance = DefaultFogStartDistance;
        FogEndDistance = DefaultFogEndDistance;
        SkyTopColor = DefaultSkyTopColor;
        SkyHorizonColor = DefaultSkyHorizonColor;
    }
}
