using System.Globalization;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.State;

/// <summary>
/// "Time_InGame", the minutes of play. Read leniently, so a value an older build or a hand edit
/// left as a float or text still counts instead of being overwritten with the new minutes alone;
/// a negative value counts as none.
/// </summary>
public static class StoredPlayTime
{
    public static int Minutes()
    {
        const int absent = int.MinValue;
        var whole = SettingsStore.ReadInt(Keys.TimeInGame, absent);
        if (whole != absent) return Math.Max(whole, 0);
        if (!SettingsStore.Has(Keys.TimeInGame)) return 0;
        var fraction = SettingsStore.ReadFloat(Keys.TimeInGame, float.NaN);
        if (!float.IsNaN(fraction)) return (int)Math.Clamp(fraction, 0f, int.MaxValue);
        var text = SettingsStore.ReadString(Keys.TimeInGame);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)) return Math.Max(parsed, 0);
        Log.Warn($"\"{Keys.TimeInGame}\" holds \"{text}\", not a number of minutes; counted as 0");
        return 0;
    }

    /// <summary>Adds minutes of play, stopping at the largest number the store keeps.</summary>
    public static int Add(int minutes)
    {
        var sum = (int)Math.Clamp((long)Minutes() + minutes, 0L, int.MaxValue);
        SettingsStore.WriteInt(Keys.TimeInGame, sum);
        return sum;
    }
}
