using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.State;

/// <summary>Turns the camera's depth of field off on the old systems that cannot afford it, or when the remote switch says so.</summary>
public sealed class isDOFsupported : Component
{
    public string DisabledApiLevel16 = "API-16";
    public string DisabledApiLevel17 = "API-17";
    public string DisabledApiLevel18 = "API-18";
    public string DisabledApiLevel19 = "API-19";

    /// <summary>The camera's depth-of-field effect.</summary>
    public DepthOfField? depthOfField;

    protected override void Awake()
    {
        if (depthOfField != null) depthOfField.Enabled = IsSupported();
    }

    private bool IsSupported()
    {
        var system = DeviceServices.Facts.OperatingSystem;
        var oldSystem = system.Contains(DisabledApiLevel16, StringComparison.Ordinal) || system.Contains(DisabledApiLevel17, StringComparison.Ordinal)
            || system.Contains(DisabledApiLevel18, StringComparison.Ordinal) || system.Contains(DisabledApiLevel19, StringComparison.Ordinal);
        return !oldSystem && !SettingsStore.Has(Keys.RconfNoDof);
    }
}
