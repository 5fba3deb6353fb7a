namespace VoxelDash.Platform.Services.Device;

/// <summary>What the start-up checks ask about the machine: its memory, its operating system and its model.</summary>
public interface IDeviceFacts
{
    /// <summary>Installed memory in MB.</summary>
    int MemoryMegabytes { get; }

    /// <summary>A one-line description of the operating system and its version.</summary>
    string OperatingSystem { get; }

    /// <summary>The machine's model name, as its maker gives it.</summary>
    string DeviceModel { get; }
}
