using System.Text.Json;

namespace VoxelDash.Platform.Services.Analytics;

/// <summary>
/// Analytics kept on this machine: each event is appended as one JSON line
/// {"time": ISO-8601 UTC, "name", "params": {…}} to "analytics.jsonl" in the data folder, and the
/// last ones are kept in memory (<see cref="Recent"/>). Without a data folder only the memory is
/// kept, which is what tests use. While collection is off, events are dropped.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const int DefaultRecentCapacity = 256;

    private readonly CollectionSwitches _switches;
    private readonly JsonLinesFile _file;
    private readonly TimeProvider _clock;
    private readonly int _recentCapacity;
    private readonly Queue<AnalyticsEvent> _recent = new();

    public LocalAnalytics(string? dataFolder, CollectionSwitches switches, TimeProvider? clock = null, int recentCapacity = DefaultRecentCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(recentCapacity, 1);
        _switches = switches;
        _file = new JsonLinesFile(dataFolder is null ? null : Path.Combine(dataFolder, FileName));
        _clock = clock ?? TimeProvider.System;
        _recentCapacity = recentCapacity;
    }

    public bool CollectionEnabled => _switches.IsEnabled(DataCollection.Analytics);

    /// <summary>The last events logged, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Recent
    {
        get
        {
            lock (_recent) return _recent.ToArray();
        }
    }

    public void SetCollectionEnabled(bool enabled) => _switches.Set(DataCollection.Analytics, enabled);

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        foreach (var (parameter, value) in parameters) CheckParameter(parameter, value);
        if (!CollectionEnabled) return;

        var logged = new AnalyticsEvent(_clock.GetUtcNow(), name, parameters.ToArray());
        _file.Append(json => Write(json, logged));
        lock (_recent)
        {
            _recent.Enqueue(logged);
            while (_recent.Count > _recentCapacity) _recent.Dequeue();
        }
    }

    private static void CheckParameter(string name, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (value is not (string or double or float or long or int or bool))
            throw new ArgumentException($"parameter \"{name}\" is a {value?.GetType().Name ?? "null"}; events take strings, numbers and bools");
    }

    private static void Write(Utf8JsonWriter json, AnalyticsEvent logged)
    {
        json.WriteStartObject();
        json.WriteString("time", JsonLinesFile.FormatTime(logged.Time));
        json.WriteString("name", logged.Name);
        json.WriteStartObject("params");
        foreach (var (name, value) in logged.Parameters)
        {
            json.WritePropertyName(name);
            WriteValue(json, value);
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case long integer: json.WriteNumberValue(integer); break;
            case int integer: json.WriteNumberValue(integer); break;
            // JSON has no NaN or infinity: those are written as text.
            case double number when double.IsFinite(number): json.WriteNumberValue(number); break;
            case float number when float.IsFinite(number): json.WriteNumberValue(number); break;
            default: json.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
