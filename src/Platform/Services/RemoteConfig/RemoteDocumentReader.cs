using System.Text.Json;
using VoxelDash.Platform.Services.Net;

namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>
/// Reads the document from its source, off the main thread. The answer must be 200, at most 64 KiB
/// (counted while reading, whatever the headers say), valid JSON and an object; redirects are not
/// followed. Failures are described without quoting the document.
/// </summary>
internal sealed class RemoteDocumentReader : IDisposable
{
    public const int MaxBytes = 64 * 1024;

    private readonly CappedDownload _download;

    public RemoteDocumentReader(TimeSpan timeout) => _download = new CappedDownload(MaxBytes, timeout, "application/json", "document");

    public async Task<RemoteDocument> ReadAsync(RemoteConfigSource source, CancellationToken cancel)
    {
        var bytes = source.Kind switch
        {
            RemoteConfigSourceKind.Http => await _download.GetAsync(source.Url!, cancel),
            RemoteConfigSourceKind.File => await ReadFileAsync(source.FilePath!, cancel),
            _ => (null, "offline: no remote configuration source"),
        };
        return bytes.Body is null ? RemoteDocument.Failed(bytes.Failure!) : Parse(bytes.Body);
    }

    private async Task<(byte[]? Body, string? Failure)> ReadFileAsync(string path, CancellationToken cancel)
    {
        try
        {
            await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 4096, useAsync: true);
            return await _download.ReadCappedAsync(file, cancel);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"the file cannot be read ({e.GetType().Name})");
        }
    }

    private static RemoteDocument Parse(byte[] body)
    {
        ReadOnlyMemory<byte> json = body;
        // The JSON parser rejects a UTF-8 byte order mark, so its three bytes are skipped first.
        if (json.Span.StartsWith("\uFEFF"u8)) json = json[3..];
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return RemoteDocument.Failed($"the document is a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object");
            var values = new Dictionary<string, RemoteConfigValue>(StringComparer.Ordinal);
            // The indexer lets the last of duplicate keys win, where Add would throw.
            foreach (var property in document.RootElement.EnumerateObject()) values[property.Name] = ToValue(property.Value);
            return new RemoteDocument(values, null);
        }
        catch (JsonException e)
        {
            return RemoteDocument.Failed($"the document is not JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})");
        }
    }

    /// <summary>
    /// 5 becomes an integer, while 5.5 or a number beyond 64 bits falls through to double. Null,
    /// arrays and objects become Unsupported, so one such entry does not fail the whole document.
    /// </summary>
    private static RemoteConfigValue ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.True => RemoteConfigValue.FromBool(true),
        JsonValueKind.False => RemoteConfigValue.FromBool(false),
        JsonValueKind.Number when element.TryGetInt64(out var integer) => RemoteConfigValue.FromInteger(integer),
        JsonValueKind.Number => RemoteConfigValue.FromDouble(element.GetDouble()),
        JsonValueKind.String => RemoteConfigValue.FromString(element.GetString()!),
        _ => RemoteConfigValue.Unsupported,
    };

    public void Dispose() => _download.Dispose();
}
