using System.Globalization;
using System.Text.Json;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Platform.Services.GameServices;

/// <summary>
/// The profile as a small JSON file in the data folder:
/// {"player": name, "leaderboards": {id: best}, "achievements": {id: ISO-8601 UTC}}.
/// Saves replace the file in one rename, so a crash leaves the old or the new profile, never half
/// of one. A file that cannot be read as a profile is moved aside, kept byte for byte, and the
/// player starts afresh. Without a path the profile lives in memory only.
/// </summary>
public sealed class GameProfileFile(string? path)
{
    public const string FileName = "gameservices.json";

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    private bool _warned;
    /// <summary>Cleared when a file is in the way that must not be overwritten.</summary>
    private bool _writable = path is not null;

    public string? Path { get; } = path;

    public static GameProfileFile InFolder(string? folder) =>
        new(folder is null ? null : System.IO.Path.Combine(folder, FileName));

    /// <summary>The stored profile; null when there is none or it was damaged (then it has been moved aside).</summary>
    public GameProfile? Load()
    {
        if (Path is null || !File.Exists(Path)) return null;
        string text;
        try
        {
            text = File.ReadAllText(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"game services: cannot read the profile {Path} ({e.Message}); the profile is kept in memory this run");
            _writable = false;
            return null;
        }
        if (TryParse(text, out var profile, out var problem)) return profile;
        MoveAside(problem);
        return null;
    }

    /// <summary>Writes the profile; a failure is logged once and the profile stays in memory.</summary>
    public void Save(GameProfile profile)
    {
        if (!_writable) return;
        var temporary = Path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    Write(json, profile);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path!, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_warned) return;
            _warned = true;
            Log.Warn($"game services: cannot save the profile {Path} ({e.Message}); it is kept in memory only");
        }
    }

    private static void Write(Utf8JsonWriter json, GameProfile profile)
    {
        json.WriteStartObject();
        json.WriteString("player", profile.PlayerName);
        json.WriteStartObject("leaderboards");
        foreach (var (id, best) in profile.Best) json.WriteNumber(id, best);
        json.WriteEndObject();
        json.WriteStartObject("achievements");
        foreach (var (id, when) in profile.Unlocked) json.WriteString(id, when.ToString(TimeFormat, CultureInfo.InvariantCulture));
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static bool TryParse(string text, out GameProfile? profile, out string problem)
    {
        profile = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("it is not a JSON object", out problem);
            if (!root.TryGetProperty("player", out var player) || player.ValueKind != JsonValueKind.String || player.GetString() is not { Length: > 0 } name)
                return Fail("it has no player name", out problem);
            var read = new GameProfile(name);
            if (!ReadBests(root, read) || !ReadUnlocks(root, read)) return Fail("a leaderboard or achievement entry is malformed", out problem);
            profile = read;
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            return Fail(e.Message, out problem);
        }
    }

    private static bool ReadBests(JsonElement root, GameProfile profile)
    {
        if (!root.TryGetProperty("leaderboards", out var boards)) return true;
        if (boards.ValueKind != JsonValueKind.Object) return false;
        foreach (var board in boards.EnumerateObject())
        {
            if (board.Value.ValueKind != JsonValueKind.Number || !board.Value.TryGetInt64(out var best)) return false;
            profile.OfferScore(board.Name, best);
        }
        return true;
    }

    private static bool ReadUnlocks(JsonElement root, GameProfile profile)
    {
        if (!root.TryGetProperty("achievements", out var achievements)) return true;
        if (achievements.ValueKind != JsonValueKind.Object) return false;
        foreach (var achievement in achievements.EnumerateObject())
        {
            if (achievement.Value.ValueKind != JsonValueKind.String ||
                !DateTime.TryParseExact(achievement.Value.GetString(), TimeFormat, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var when))
                return false;
            profile.Unlock(achievement.Name, when);
        }
        return true;
    }

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }

    private void MoveAside(string problem)
    {
        try
        {
            var aside = DamagedFile.MoveAside(Path!);
            Log.Warn($"game services: the profile {Path} is damaged ({problem}); moved it to {aside} and starting a new profile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"game services: the profile {Path} is damaged ({problem}) and cannot be moved aside ({e.Message}); starting a new profile in memory");
            _writable = false;
        }
    }
}
