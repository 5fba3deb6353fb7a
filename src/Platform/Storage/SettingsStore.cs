using System.Diagnostics;
using System.Runtime.InteropServices;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Storage;

/// <summary>
/// The game's persistent key-value store. Reads come from memory; the writes of a frame are committed
/// together in one transaction at <see cref="EndFrame"/>, and <see cref="Flush"/>, pause and
/// <see cref="Close"/> also sync them to disk. Keys are case-sensitive; a key holds one int, float or string.
/// Main thread only.
/// </summary>
public static class SettingsStore
{
    // After a failed save the next attempt waits this long, so a broken disk does not cost every frame.
    private static readonly long RetryDelayTicks = Stopwatch.Frequency * 2;

    private static readonly Dictionary<string, StoredValue> Values = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Changed = new(StringComparer.Ordinal);
    private static SettingsDatabase? _database;
    private static bool _removeAllPending;
    private static long _nextRetry;

    /// <summary>
    /// Starts a fresh store backed by "settings.db" in <paramref name="dataFolder"/>, replacing whatever
    /// was open (which is committed first). With no folder, or one that cannot be written, the store
    /// lives in memory only for this run.
    /// </summary>
    public static void Open(string? dataFolder)
    {
        Close();
        if (dataFolder is null)
            Log.Info("no data folder: settings are kept in memory only this run");
        else if (DataFolder.TryPrepare(dataFolder))
            _database = SettingsDatabase.Open(dataFolder, Values);
    }

    /// <summary>Commits and syncs what is pending, then empties the store (memory only until the next Open).</summary>
    public static void Close()
    {
        if (_database is not null)
        {
            Flush();
            _database.Dispose();
            _database = null;
        }
        Values.Clear();
        Changed.Clear();
        _removeAllPending = false;
    }

    /// <summary>True while the store saves to a database file; false when it runs in memory only.</summary>
    public static bool IsPersistent => _database is not null;

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>The stored int, or <paramref name="defaultValue"/> when the key is absent or holds another kind.</summary>
    public static int ReadInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.IntValue : defaultValue;

    /// <summary>The stored float, or <paramref name="defaultValue"/> when the key is absent or holds another kind.</summary>
    public static float ReadFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.FloatValue : defaultValue;

    /// <summary>The stored string, or <paramref name="defaultValue"/> when the key is absent or holds another kind.</summary>
    public static string ReadString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.StringValue! : defaultValue;

    public static void WriteInt(string key, int value) => Write(key, StoredValue.OfInt(value));

    public static void WriteFloat(string key, float value) => Write(key, StoredValue.OfFloat(value));

    public static void WriteString(string key, string value) => Write(key, StoredValue.OfString(value ?? ""));

    /// <summary>Removes the key; an absent key is left as it is.</summary>
    public static void Remove(string key)
    {
        if (Values.Remove(key)) MarkChanged(key);
    }

    /// <summary>Removes every key for which <paramref name="keep"/> is false.</summary>
    public static void RemoveAllExcept(Predicate<string> keep)
    {
        ArgumentNullException.ThrowIfNull(keep);
        foreach (var key in Values.Keys.Where(k => !keep(k)).ToList()) Remove(key);
    }

    public static void RemoveAll()
    {
        Values.Clear();
        Changed.Clear();
        _removeAllPending = _database is not null;
    }

    /// <summary>Commits what is pending and syncs it to disk at once.</summary>
    public static void Flush()
    {
        if (_database is null) return;
        CommitPending();
        _database.TryMakeDurable();
    }

    /// <summary>The host calls this when the application is paused: the player may never come back.</summary>
    public static void OnApplicationPause() => Flush();

    /// <summary>
    /// The host calls this once at the end of every frame: the frame's writes go to the database in one
    /// transaction. Does nothing, and allocates nothing, when nothing changed.
    /// </summary>
    public static void EndFrame()
    {
        if (_database is null || !HasPending) return;
        if (_database.IsFailing && Stopwatch.GetTimestamp() < _nextRetry) return;
        CommitPending();
    }

    private static bool HasPending => _removeAllPending || Changed.Count > 0;

    private static void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(Values, key, out var existed);
        if (existed && slot.Equals(value)) return;
        slot = value;
        MarkChanged(key);
    }

    private static void MarkChanged(string key)
    {
        if (_database is not null) Changed.Add(key);
    }

    private static void CommitPending()
    {
        if (_database is null || !HasPending) return;
        if (_database.TryCommit(_removeAllPending, Changed, Values))
        {
            Changed.Clear();
            _removeAllPending = false;
        }
        else
        {
            _nextRetry = Stopwatch.GetTimestamp() + RetryDelayTicks;
        }
    }
}
