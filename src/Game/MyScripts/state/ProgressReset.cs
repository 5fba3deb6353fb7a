namespace VoxelDash.Game.State;

/// <summary>
/// What a reset of progress leaves in the store: the volume the options panel shows, the player's
/// consent (a record of what they agreed to, not progress; without it the garage asks again and
/// its splash waits for the answer) and the desktop preferences (window, frame cap, keys).
/// </summary>
public static class ProgressReset
{
    public const string DesktopPrefix = "Desktop_";

    private static readonly HashSet<string> Kept = new(StringComparer.Ordinal)
    {
        Keys.Volume, Keys.GdprAccept, Keys.GdprAnalytics, Keys.GdprPersonalAds,
    };

    public static bool Keeps(string key) => Kept.Contains(key) || key.StartsWith(DesktopPrefix, StringComparison.Ordinal);
}
