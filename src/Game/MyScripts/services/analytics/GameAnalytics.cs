using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Platform.Services.Analytics;

namespace VoxelDash.Game.Services.Analytics;

/// <summary>
/// The game's one way to log an analytics event. Until remote configuration has passed its
/// readiness check in this run the event is dropped, not queued; advert impressions are the
/// exception and are always logged.
/// </summary>
public static class GameAnalytics
{
    public static void Log(string name)
    {
        if (!MayLog(name)) return;
        AnalyticsServices.Current.LogEvent(name);
    }

    /// <summary>An event with parameters (strings, doubles or 64-bit integers), kept in the order given.</summary>
    public static void Log(string name, params (string key, object value)[] parameters)
    {
        if (!MayLog(name)) return;
        AnalyticsServices.Current.LogEvent(name, parameters);
    }

    /// <summary>An event with the standard score parameter as a double.</summary>
    public static void LogScore(string name, double score) => Log(name, (AnalyticsParameters.Score, score));

    /// <summary>An event with the standard score parameter as a 64-bit integer.</summary>
    public static void LogScore(string name, long score) => Log(name, (AnalyticsParameters.Score, score));

    private static bool MayLog(string name) =>
        firebase_init_heron.isFirebaseInit || name == EventNames.CustomAdImpression;
}
