using System.Globalization;

namespace VoxelDash.Game.City;

/// <summary>
/// The names of the city's stunt props and the number each reports: the bare name is the first
/// prop ("Trampoline" is 1, a bare ramp sensor reports no number), then the name followed by 2,
/// 3 … up to the count ("Fire_Ring10" is 10). Any other name reports nothing.
/// </summary>
public static class StuntProps
{
    public const string Trampoline = "Trampoline";
    public const string FireRing = "Fire_Ring";
    public const string RampSensor = "collider_firebase";
    public const int Trampolines = 6, FireRings = 10, RampSensors = 6;

    /// <summary>The number the prop with <paramref name="name"/> reports; 1 for the bare name, null when the name is not one of <paramref name="count"/>.</summary>
    public static int? Number(string name, string prefix, int count)
    {
        if (name == prefix) return 1;
        if (!name.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var digits = name.AsSpan(prefix.Length);
        // "Trampoline02" or "Trampoline+2" is not one of the props.
        if (digits.Length == 0 || digits[0] is < '1' or > '9') return null;
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 2 && n <= count ? n : null;
    }

    /// <summary>The object name of prop <paramref name="number"/> (1 is the bare name).</summary>
    public static string NameOf(string prefix, int number) =>
        number == 1 ? prefix : prefix + number.ToString(CultureInfo.InvariantCulture);
}
