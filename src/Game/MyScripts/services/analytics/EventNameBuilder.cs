using System.Globalization;

namespace VoxelDash.Game.Services.Analytics;

/// <summary>Builds the event names that are finished at run time.</summary>
public static class EventNameBuilder
{
    /// <summary>An advert error event: <paramref name="prefix"/> (one of the "ad_…Fail_" prefixes) and the error's text with blanks as "_" and no ":".</summary>
    public static string AdError(string prefix, string errorText) =>
        prefix + errorText.Replace(' ', '_').Replace(":", "", StringComparison.Ordinal);

    public static string BannerFail(string errorText) => AdError(EventNames.AdBanFailPrefix, errorText);
    public static string InterstitialFail(string errorText) => AdError(EventNames.AdIntFailPrefix, errorText);
    public static string InterstitialShowFail(string errorText) => AdError(EventNames.AdIntShowFailPrefix, errorText);
    public static string RewardedFail(string errorText) => AdError(EventNames.AdRewFailPrefix, errorText);

    public static string RewardedLeaving(string placement) => EventNames.AdRewardedLeavingPrefix + placement;

    public static string ConsentStatus(string statusName) => EventNames.CmpStatusPrefix + statusName;

    public static string Anzu(string tag) => EventNames.AnzuPrefix + tag;

    /// <summary>The ramp sensor's event; the unnumbered sensor (null) logs the bare name.</summary>
    public static string CityRamp(int? number) =>
        number is { } n ? EventNames.CityRamp + n.ToString(CultureInfo.InvariantCulture) : EventNames.CityRamp;

    public static string CityFireRing(int number) => EventNames.CityFirering + number.ToString(CultureInfo.InvariantCulture);

    public static string CityTrampoline(int number) => EventNames.CityTrampoline + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>"crash_distance_" and the distance rounded to 0.1 km (halves to even) in its shortest form, "_" for the decimal point.</summary>
    public static string CrashDistance(double kilometres)
    {
        var rounded = Math.Round(kilometres, 1, MidpointRounding.ToEven);
        return EventNames.CrashDistancePrefix + rounded.ToString(CultureInfo.InvariantCulture).Replace('.', '_');
    }
}
