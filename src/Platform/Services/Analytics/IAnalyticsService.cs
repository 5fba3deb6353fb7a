namespace VoxelDash.Platform.Services.Analytics;

/// <summary>Reports what players do as named events, while analytics collection is on.</summary>
public interface IAnalyticsService
{
    bool CollectionEnabled { get; }

    /// <summary>Switches analytics collection; the choice is remembered across runs.</summary>
    void SetCollectionEnabled(bool enabled);

    void LogEvent(string name);

    /// <summary>An event with parameters whose values are strings, doubles, floats, longs, ints or bools.</summary>
    void LogEvent(string name, params (string Name, object Value)[] parameters);
}
