using System.Globalization;

namespace VoxelDash.Game.State;

/// <summary>
/// The stored form of an instant: the decimal text of a 64-bit integer whose low 62 bits count
/// 100 ns ticks of UTC since 0001-01-01 and whose top bit marks a local date, so a written value
/// is negative. Reading ignores the two kind bits.
/// </summary>
public static class TickDate
{
    private const long TickBits = 0x3FFF_FFFF_FFFF_FFFF;
    private const long LocalKind = long.MinValue;

    public static long Pack(DateTime utc) => (utc.ToUniversalTime().Ticks & TickBits) | LocalKind;

    public static string Format(long packed) => packed.ToString(CultureInfo.InvariantCulture);

    /// <summary>False for text that is not a 64-bit decimal, or whose tick count lies past the calendar's end.</summary>
    public static bool TryParse(string text, out long packed, out DateTime utc)
    {
        utc = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out packed)) return false;
        var ticks = packed & TickBits;
        if (ticks > DateTime.MaxValue.Ticks) return false;
        utc = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }
}
