using System.Globalization;

namespace VoxelDash.Platform.Services.Device;

/// <summary>Reads the total memory out of the text of Linux's /proc/meminfo.</summary>
public static class MemInfo
{
    public const string DefaultPath = "/proc/meminfo";

    private const string TotalLabel = "MemTotal:";

    /// <summary>The "MemTotal" line in MB (the file counts in kB); null when the line is missing or unreadable.</summary>
    public static int? ParseTotalMegabytes(string text)
    {
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            var trimmed = line.Trim();
            if (!trimmed.StartsWith(TotalLabel, StringComparison.Ordinal)) continue;
            var rest = trimmed[TotalLabel.Length..].Trim();
            var space = rest.IndexOf(' ');
            var number = space < 0 ? rest : rest[..space];
            var unit = space < 0 ? ReadOnlySpan<char>.Empty : rest[(space + 1)..].Trim();
            if (!unit.IsEmpty && !unit.Equals("kB", StringComparison.OrdinalIgnoreCase)) return null;
            if (!long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var kilobytes)) return null;
            return (int)Math.Min(kilobytes / 1024, int.MaxValue);
        }
        return null;
    }
}
