namespace VoxelDash.Platform.Services.Device;

/// <summary>A machine described by the test: any memory size, operating-system text and model.</summary>
public sealed class ScriptedDeviceFacts(int memoryMegabytes, string operatingSystem = "Linux (scripted)") : IDeviceFacts
{
    public int MemoryMegabytes { get; set; } = memoryMegabytes;

    public string OperatingSystem { get; set; } = operatingSystem;

    public string DeviceModel { get; set; } = "Desktop (scripted)";
}
