using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Road;

/// <summary>A sky for the road scene: the colours at the zenith and at the horizon, and the fog that meets them.</summary>
public sealed record SkyLook(Color Top, Color Horizon, Color Fog)
{
    public void Apply()
    {
        RenderSettings.SkyTopColor = Top;
        RenderSettings.SkyHorizonColor = Horizon;
        RenderSettings.FogColor = Fog;
    }
}
