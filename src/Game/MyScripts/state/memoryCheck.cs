using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.State;

/// <summary>Marks machines with little memory, so the settings and the city keep their scenes light.</summary>
public sealed class memoryCheck : Component
{
    /// <summary>At most this much memory: the lowest quality level.</summary>
    public const int LowestQualityMegabytes = 1100;

    /// <summary>At most this much memory: low quality, and the quality switch is hidden.</summary>
    public const int LowMemoryMegabytes = 2048;

    protected override void Start()
    {
        var megabytes = DeviceServices.Facts.MemoryMegabytes;
        if (megabytes <= LowestQualityMegabytes)
        {
            QualitySettings.SetQualityLevel(0);
            SettingsStore.WriteString(Keys.RconfAnzuDisablerMem, Keys.RconfAnzuDisablerMemMarker);
        }
        if (megabytes <= LowMemoryMegabytes)
        {
            SettingsStore.WriteString(Keys.LowQuality, Keys.LowQualityMarker);
            SettingsStore.WriteString(Keys.LowMemory2048, Keys.LowMemory2048Marker);
        }
    }
}
