using System.Text.Json;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Ads;

/// <summary>
/// How the house adverts behave, read from "house_ads.json" in the data folder, for example
/// {"app_key": "85460dcd", "fill_rate": 0.8, "load_delay_seconds": 2, "failure": "no_fill"}
/// (failure: none, no_fill, load_error or show_error). Missing or bad entries keep their
/// defaults. The application key can also come from VOXELDASH_AD_APP_KEY, which wins over the file.
/// </summary>
public sealed record HouseAdSettings
{
    public const string FileName = "house_ads.json";
    public const string AppKeyVariable = "VOXELDASH_AD_APP_KEY";
    public const string DefaultAppKey = "85460dcd";
    public const float MaxLoadDelaySeconds = 60f;

    /// <summary>The game's application key: 8 digits or lower-case hexadecimal letters.</summary>
    public string AppKey { get; init; } = DefaultAppKey;

    /// <summary>The share of loads that find an advert, 0 to 1.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>Seconds from a load request to its answer.</summary>
    public float LoadDelaySeconds { get; init; } = 1f;

    public HouseAdFailure Failure { get; init; } = HouseAdFailure.None;

    public static bool IsValidAppKey(string? key) =>
        key is { Length: 8 } && key.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    /// <summary>The settings of a data folder (none: the defaults), with the environment's key.</summary>
    public static HouseAdSettings Load(string? dataFolder)
    {
        var settings = dataFolder is null ? new HouseAdSettings() : ReadFile(Path.Combine(dataFolder, FileName));
        var key = Environment.GetEnvironmentVariable(AppKeyVariable);
        if (string.IsNullOrEmpty(key)) return settings;
        if (IsValidAppKey(key)) return settings with { AppKey = key };
        Log.Warn($"adverts: {AppKeyVariable} \"{key}\" is not an 8-character hexadecimal key; ignored");
        return settings;
    }

    /// <summary>Reads one settings file; a missing file gives the defaults, a bad one the defaults and a log line.</summary>
    public static HouseAdSettings ReadFile(string path)
    {
        if (!File.Exists(path)) return new HouseAdSettings();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind == JsonValueKind.Object) return FromJson(document.RootElement, path);
            Log.Warn($"adverts: {path} is not a JSON object; using the default advert settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"adverts: cannot read {path} ({e.Message}); using the default advert settings");
        }
        return new HouseAdSettings();
    }

    private static HouseAdSettings FromJson(JsonElement root, string path)
    {
        var settings = new HouseAdSettings();
        foreach (var entry in root.EnumerateObject())
        {
            var value = entry.Value;
            switch (entry.Name)
            {
                case "app_key" when Text(value) is { } key && IsValidAppKey(key):
                    settings = settings with { AppKey = key };
                    break;
                case "fill_rate" when Number(value, 1f) is { } fill:
                    settings = settings with { FillRate = fill };
                    break;
                case "load_delay_seconds" when Number(value, MaxLoadDelaySeconds) is { } delay:
                    settings = settings with { LoadDelaySeconds = delay };
                    break;
                case "failure" when ParseFailure(Text(value)) is { } failure:
                    settings = settings with { Failure = failure };
                    break;
                case "app_key" or "fill_rate" or "load_delay_seconds" or "failure":
                    Log.Warn($"adverts: {path}: \"{entry.Name}\" = {value.GetRawText()} is not usable; its default is kept");
                    break;
                default:
                    Log.Warn($"adverts: {path}: unknown setting \"{entry.Name}\" ignored");
                    break;
            }
        }
        return settings;
    }

    private static string? Text(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>A number from 0 to max, else null.</summary>
    private static float? Number(JsonElement value, float max) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var d) && d >= 0 && d <= max ? (float)d : null;

    private static HouseAdFailure? ParseFailure(string? text) => text switch
    {
        "none" => HouseAdFailure.None,
        "no_fill" => HouseAdFailure.NoFill,
        "load_error" => HouseAdFailure.LoadError,
        "show_error" => HouseAdFailure.ShowError,
        _ => null,
    };
}
