/*
 * Reports the running machine's memory, operating-system text and model. Memory and model are
 * filled through ??= into nullable fields, so a file is opened only when its property is first
 * asked for, while the system text is taken at construction. The private readers turn a missing or
 * unreadable file into null, and each property then supplies its own fallback.
 */
using System.Runtime.InteropServices;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Device;

/// <summary>
/// The machine's own facts: memory from /proc/meminfo where there is one, otherwise what the
/// runtime knows (which also honours a container's memory limit); read once, on first use.
/// </summary>
public sealed class SystemDeviceFacts(string memInfoPath = MemInfo.DefaultPath) : IDeviceFacts
{
    private const long BytesPerMegabyte = 1024 * 1024;

    /// <summary>Where Linux publishes the maker's product name.</summary>
    private const string ProductNamePath = "/sys/class/dmi/id/product_name";

    private int? _memoryMegabytes;
    private string? _deviceModel;

    public int MemoryMegabytes => _memoryMegabytes ??= ReadMemInfo() ?? RuntimeMemoryMegabytes();

    public string OperatingSystem { get; } = RuntimeInformation.OSDescription;

    public string DeviceModel => _deviceModel ??= ReadProductName() ?? "unknown";

    private int? ReadMemInfo()
    {
        if (!File.Exists(memInfoPath)) return null;
        try
        {
            var total = MemInfo.ParseTotalMegabytes(File.ReadAllText(memInfoPath));
            // Null here also sends MemoryMegabytes to the runtime's figure, just as a missing file
            // does.
            if (total is null) Log.Warn($"device: no MemTotal line in {memInfoPath}; using the runtime's figure");
            return total;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"device: could not read {memInfoPath}: {e.Message}; using the runtime's figure");
            return null;
        }
    }

    private static string? ReadProductName()
    {
        if (!File.Exists(ProductNamePath)) return null;
        try
        {
            var name = File.ReadAllText(ProductNamePath).Trim();
            // A blank name counts as missing, so DeviceModel reads "unknown" rather than an empty
            // text.
            return name.Length > 0 ? name : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The division rounds down, and the cap comes before the cast so that a huge figure cannot
    /// overflow the int.
    /// </summary>
    private static int RuntimeMemoryMegabytes() =>
        (int)Math.Min(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte, int.MaxValue);
}
