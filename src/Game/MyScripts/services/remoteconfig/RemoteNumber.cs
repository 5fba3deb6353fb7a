using System.Globalization;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>
/// Reads a stored remote number back as a 64-bit integer. One fetch must not be able to disable
/// the game until the next one: a value that is malformed or outside its sane range is replaced
/// by the reader's default, with a warning.
/// </summary>
public static class RemoteNumber
{
    /// <summary>A car's top speed in km/h: below 30 it barely moves, the fastest engine tops out at 300.</summary>
    public static readonly SaneRange SpeedLimit = new(30, 400);
    /// <summary>A car's engine power: the cars run 120 to 190.</summary>
    public static readonly SaneRange Power = new(10, 1000);
    /// <summary>A timed stretch of play in seconds (the demolition length, the second chance): up to an hour.</summary>
    public static readonly SaneRange PlaySeconds = new(1, 3600);
    /// <summary>A delay before an offer, in seconds: none up to a day.</summary>
    public static readonly SaneRange OfferDelaySeconds = new(0, 86_400);
    /// <summary>How many of something pass between two adverts: at least one.</summary>
    public static readonly SaneRange Interval = new(1, 1000);

    /// <summary>The number stored at <paramref name="key"/>, or <paramref name="fallback"/> when it is absent, malformed or outside <paramref name="range"/>.</summary>
    public static long Read(string key, long fallback, SaneRange range) =>
        TryRead(key, range, out var value) ? value : fallback;

    /// <summary>True with the stored number when it is present, well formed and within <paramref name="range"/>; a bad value is logged.</summary>
    public static bool TryRead(string key, SaneRange range, out long value)
    {
        value = 0;
        if (!SettingsStore.Has(key)) return false;
        var text = SettingsStore.ReadString(key);
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
        {
            Log.Warn($"\"{key}\" = \"{text}\" is not a whole number; it is not used");
            return false;
        }
        if (!range.Contains(parsed))
        {
            Log.Warn($"\"{key}\" = {parsed} is outside the sane range {range}; it is not used");
            return false;
        }
        value = parsed;
        return true;
    }
}
