/*
 * Runs LocalAnalytics on a real temporary folder and reads back what it leaves: one JSON object
 * per line in the log, the recent events in memory, and the collection switches stored in the same
 * folder. Create builds a new service over that folder, so calling it twice stands for two runs of
 * the game. Time comes from a ManualClock moved by hand, which lets the timestamps be compared
 * exactly. The folder is made for each test and deleted in Dispose.
 */
using System.Text.Json;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Analytics;

namespace VoxelDash.Platform.Tests.Services.Analytics;

public sealed class LocalAnalyticsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-analytics-").FullName;
    private readonly ManualClock _clock = new();

    /// <summary>
    /// Log is static and outlives a test, so older messages are dropped before a test asks what it
    /// contains.
    /// </summary>
    public LocalAnalyticsTests() => Log.Clear();

    private string LogPath => Path.Combine(_folder, LocalAnalytics.FileName);

    [Fact]
    public void Each_event_is_appended_as_one_JSON_line_with_its_time_name_and_parameters_in_order()
    {
        var analytics = Create();

        analytics.LogEvent("panel_rate");
        // From 12:00:00.000 this gives 12:00:01.500 on the second line, so the fraction of a
        // second must survive formatting.
        _clock.Now += TimeSpan.FromMilliseconds(1500);
        analytics.LogEvent("gamemode_race_score", (AnalyticsParameters.Score, 1234L));
        // The quotes inside the value would break the line if they were not escaped; parsing it
        // back below shows that they are.
        analytics.LogEvent("custom_ad_impression", ("ad_platform", "ironSource"), ("ad_source", "house \"ads\""), ("currency", "USD"), ("value", 0.0125));

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(3, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2025-03-01T12:00:00.000Z", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("panel_rate", first.RootElement.GetProperty("name").GetString());
        // An event without parameters still carries a params object; GetProperty would throw if it
        // were left out.
        Assert.Empty(first.RootElement.GetProperty("params").EnumerateObject());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("2025-03-01T12:00:01.500Z", second.RootElement.GetProperty("time").GetString());
        Assert.Equal(1234L, second.RootElement.GetProperty("params").GetProperty("score").GetInt64());
        using var third = JsonDocument.Parse(lines[2]);
        var parameters = third.RootElement.GetProperty("params").EnumerateObject().ToArray();
        // Compared as a sequence, so the order in which the parameters were passed matters too.
        Assert.Equal(["ad_platform", "ad_source", "currency", "value"], parameters.Select(p => p.Name));
        Assert.Equal("house \"ads\"", parameters[1].Value.GetString());
        Assert.Equal(0.0125, parameters[3].Value.GetDouble());
    }

    [Fact]
    public void Events_go_on_being_appended_by_a_later_run()
    {
        Create().LogEvent("race_pause");
        // The second instance finds a log already there and must add to it, not start it afresh.
        Create().LogEvent("race_unpause");

        Assert.Equal(["race_pause", "race_unpause"], File.ReadAllLines(LogPath).Select(Name));
    }

    [Fact]
    public void While_collection_is_off_nothing_is_logged_and_the_switch_holds_in_the_next_run()
    {
        var analytics = Create();
        analytics.LogEvent("before");
        analytics.SetCollectionEnabled(false);
        analytics.LogEvent("while_off");

        // Nobody tells this instance that collection is off; it can know only from the switches
        // the first one stored.
        var nextRun = Create();
        nextRun.LogEvent("next_run_off");
        Assert.False(nextRun.CollectionEnabled);
        nextRun.SetCollectionEnabled(true);
        nextRun.LogEvent("back_on");

        Assert.Equal(["before", "back_on"], File.ReadAllLines(LogPath).Select(Name));
        // Recent belongs to one instance, and an event refused while collection is off does not
        // enter it either.
        Assert.Equal(["before"], analytics.Recent.Select(e => e.Name));
        Assert.Equal(["back_on"], nextRun.Recent.Select(e => e.Name));
    }

    [Fact]
    public void Only_the_last_events_are_kept_in_memory()
    {
        // With no folder the service works in memory alone, and the switches start from their
        // defaults.
        var analytics = new LocalAnalytics(null, CollectionSwitches.Load(null), _clock, recentCapacity: 5);

        for (var i = 0; i < 12; i++) analytics.LogEvent($"city_ramp{i}");

        // Events 0 to 11 are logged with room for 5, so the oldest 7 drop out and 7 to 11 remain,
        // oldest first.
        Assert.Equal(Enumerable.Range(7, 5).Select(i => $"city_ramp{i}"), analytics.Recent.Select(e => e.Name));
        Assert.False(File.Exists(LogPath));
    }

    [Theory]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    public void A_number_JSON_cannot_hold_is_written_as_text(double value, string text)
    {
        Create().LogEvent("gamemode_race_distance", (AnalyticsParameters.Score, value));

        // Single also fails the test if the event was written twice or not at all.
        using var line = JsonDocument.Parse(File.ReadAllLines(LogPath).Single());
        Assert.Equal(text, line.RootElement.GetProperty("params").GetProperty("score").GetString());
    }

    [Fact]
    public void A_parameter_of_another_type_is_refused_and_nothing_is_logged()
    {
        var analytics = Create();

        // The refusal is an exception, and it has to come before anything is stored: neither file
        // nor memory may show a trace.
        Assert.Throws<ArgumentException>(() => analytics.LogEvent("car_unlocked", ("when", DateTime.Now)));

        Assert.False(File.Exists(LogPath));
        Assert.Empty(analytics.Recent);
    }

    [Fact]
    public void Damaged_switches_leave_collection_on_with_a_warning()
    {
        // The text stops in the middle of a value, so it cannot be parsed, and the intended false
        // must not be guessed from it.
        File.WriteAllText(Path.Combine(_folder, CollectionSwitches.FileName), "{\"analytics\": fal");

        var switches = CollectionSwitches.Load(_folder);

        Assert.True(switches.IsEnabled(DataCollection.Analytics));
        Assert.True(Log.Contains("collection switches: analytics-settings.json cannot be read"));
    }

    [Fact]
    public void Each_switch_is_remembered_on_its_own()
    {
        var switches = CollectionSwitches.Load(_folder);
        switches.Set(DataCollection.CrashReports, false);
        switches.Set(DataCollection.PushTokenRegistration, false);
        // The same switch is set twice to show that the last value wins.
        switches.Set(DataCollection.PushTokenRegistration, true);

        var reloaded = CollectionSwitches.Load(_folder);

        // GetValues goes by ascending value: the one false is CrashReports, the switch never set
        // stays on, and the push token switch is back on.
        Assert.Equal([true, false, true], Enum.GetValues<DataCollection>().Select(reloaded.IsEnabled));
        Assert.False(File.Exists(Path.Combine(_folder, CollectionSwitches.FileName + ".tmp")));
    }

    /// <summary>
    /// Switches are loaded from disk on each call, so instances share state only through the
    /// folder, apart from the clock.
    /// </summary>
    private LocalAnalytics Create() => new(_folder, CollectionSwitches.Load(_folder), _clock);

    private static string Name(string line)
    {
        using var document = JsonDocument.Parse(line);
        return document.RootElement.GetProperty("name").GetString()!;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
