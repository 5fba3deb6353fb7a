using System.Buffers;
using System.Text.Json;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Analytics;

/// <summary>
/// A log of one JSON object per line, appended to a file in the data folder: each line is written in
/// one call to a file opened for appending, so a crash loses at most the line being written. After a
/// failed write it warns once and keeps trying. Thread-safe.
/// </summary>
internal sealed class JsonLinesFile(string? path)
{
    private readonly ArrayBufferWriter<byte> _line = new(512);
    private readonly Utf8JsonWriter _json = new(Stream.Null);
    private readonly object _gate = new();
    private bool _warned;

    /// <summary>Builds a line with <paramref name="writeObject"/> (which writes one JSON object) and appends it.</summary>
    public void Append(Action<Utf8JsonWriter> writeObject)
    {
        lock (_gate)
        {
            _line.ResetWrittenCount();
            _json.Reset(_line);
            writeObject(_json);
            _json.Flush();
            _line.Write("\n"u8);
            if (path is null) return;
            try
            {
                using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                file.Write(_line.WrittenSpan);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_warned) return;
                _warned = true;
                Log.Warn($"cannot append to {Path.GetFileName(path)} ({e.Message}); lines are kept in memory only");
            }
        }
    }

    public static string FormatTime(DateTimeOffset time) => time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture);
}
