using System.Text.Json;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Consent;

/// <summary>
/// The player's consent decision, kept in "consent.json" in the data folder, for example
/// {"personalised_ads": true, "analytics": false, "decided_at": "2026-01-31T10:00:00Z"}.
/// The file is replaced whole through a temporary file, so a crash leaves the old decision or the
/// new one. No file, or one that cannot be read, means no decision: the player is asked again.
/// Without a data folder the decision lives for the run only.
/// </summary>
public sealed class ConsentFile
{
    public const string FileName = "consent.json";

    private readonly string? _path;

    public ConsentFile(string? dataFolder) => _path = dataFolder is null ? null : Path.Combine(dataFolder, FileName);

    /// <summary>The stored decision, or null when the player has not decided (or it cannot be read).</summary>
    public ConsentChoices? Read()
    {
        if (_path is null || !File.Exists(_path)) return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object && Flag(root, "personalised_ads") is { } ads && Flag(root, "analytics") is { } analytics)
                return new ConsentChoices(ads, analytics);
            Log.Warn($"consent: {FileName} holds no decision; the player will be asked again");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"consent: {FileName} cannot be read ({e.GetType().Name}); the player will be asked again");
        }
        return null;
    }

    /// <summary>Stores a decision; one that cannot be saved is logged and holds for this run only.</summary>
    public void Write(ConsentChoices choices, DateTimeOffset decidedAt)
    {
        if (_path is null) return;
        var temporary = _path + ".tmp";
        try
        {
            using (var file = File.Create(temporary))
            using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteBoolean("personalised_ads", choices.PersonalisedAds);
                json.WriteBoolean("analytics", choices.Analytics);
                json.WriteString("decided_at", decidedAt.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture));
                json.WriteEndObject();
            }
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"consent: cannot save {FileName} ({e.Message}); the choice holds for this run only");
        }
    }

    private static bool? Flag(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null;
}
