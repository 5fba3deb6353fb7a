using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.State;

/// <summary>
/// A yes/no fact stored as a string key that is present for yes. The marker written with it is part of
/// the saved format but is never read back: only presence counts.
/// </summary>
public static class PresenceFlag
{
    public static void Set(string key, string marker) => SettingsStore.WriteString(key, marker);

    public static void Clear(string key) => SettingsStore.Remove(key);

    public static bool IsSet(string key) => SettingsStore.Has(key);
}
