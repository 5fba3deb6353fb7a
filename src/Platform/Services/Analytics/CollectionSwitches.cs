/*
 * Keeps one on/off flag per DataCollection kind and mirrors them to a small JSON file. Load builds
 * the instance and reads the stored flags once; after that IsEnabled answers from memory, and Set
 * writes the whole file again whenever a flag really changes. File trouble is logged and never
 * stops the caller: an unreadable file leaves the defaults, and a failed save keeps the new value
 * in memory.
 */
using System.Text.Json;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Analytics;

/// <summary>
/// The collection switches, all on until switched off, remembered in "analytics-settings.json" in
/// the data folder (replaced whole through a temporary file). One instance is shared by the
/// analytics, crash-report and push services of a run. Thread-safe.
/// </summary>
public sealed class CollectionSwitches
{
    public const string FileName = "analytics-settings.json";

    /// <summary>
    /// Indexed by the numeric value of DataCollection, as is _enabled: CrashReports is 1, so it is
    /// stored as "crashReports". A new kind needs an entry at the same position in both arrays.
    /// </summary>
    private static readonly string[] Names = ["analytics", "crashReports", "pushTokenRegistration"];

    private readonly bool[] _enabled = [true, true, true];
    private readonly string? _path;
    private readonly object _gate = new();

    private CollectionSwitches(string? path) => _path = path;

    /// <summary>The switches stored in <paramref name="dataFolder"/>; with no folder they live in memory for this run.</summary>
    public static CollectionSwitches Load(string? dataFolder)
    {
        var switches = new CollectionSwitches(dataFolder is null ? null : Path.Combine(dataFolder, FileName));
        // Read takes no lock, which is fine only because no other thread can have the instance
        // yet.
        switches.Read();
        return switches;
    }

    public bool IsEnabled(DataCollection kind)
    {
        lock (_gate) return _enabled[(int)kind];
    }

    public void Set(DataCollection kind, bool enabled)
    {
        // Held during the write as well, so two changes cannot use the temporary file at once and
        // the saved flags follow the order of the changes.
        lock (_gate)
        {
            if (_enabled[(int)kind] == enabled) return;
            _enabled[(int)kind] = enabled;
            Write();
        }
    }

    private void Read()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            // A missing name or a value that is not a boolean keeps its default of true. A root
            // that is not an object throws InvalidOperationException, caught below.
            for (var i = 0; i < Names.Length; i++)
                if (document.RootElement.TryGetProperty(Names[i], out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False)
                    _enabled[i] = value.GetBoolean();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warn($"collection switches: {FileName} cannot be read ({e.GetType().Name}); every kind of collection is on until switched off");
        }
    }

    private void Write()
    {
        if (_path is null) return;
        var temporary = _path + ".tmp";
        try
        {
            // Both writers must be closed before the move, so that the JSON is flushed and the
            // file handle released.
            using (var file = File.Create(temporary))
            using (var json = new Utf8JsonWriter(file))
            {
                json.WriteStartObject();
                for (var i = 0; i < Names.Length; i++) json.WriteBoolean(Names[i], _enabled[i]);
                json.WriteEndObject();
            }
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"collection switches: cannot save {FileName} ({e.Message}); the change holds for this run only");
        }
    }
}
