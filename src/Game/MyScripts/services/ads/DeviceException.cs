using VoxelDash.Game.State;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Services.Ads;

/// <summary>
/// One phone model on one system version gets no advert service at all, unless the remote
/// configuration lets it in. Each advert component asks for itself, with the texts it holds.
/// </summary>
public static class DeviceException
{
    public const string ApiLevel27 = "API-27";
    public const string HuaweiY5Lite = "DRA-LX5";

    public static bool Applies(string apiLevel, string deviceModel)
    {
        var device = DeviceServices.Facts;
        return device.OperatingSystem.Contains(apiLevel, StringComparison.Ordinal)
               && device.DeviceModel.Contains(deviceModel, StringComparison.Ordinal)
               && !SettingsStore.Has(Keys.RconfIsInitHuaweiY5lite);
    }
}
