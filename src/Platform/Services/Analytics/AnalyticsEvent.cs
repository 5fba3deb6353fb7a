namespace VoxelDash.Platform.Services.Analytics;

/// <summary>One logged event: when, its name, and its parameters in the order given.</summary>
public sealed record AnalyticsEvent(DateTimeOffset Time, string Name, IReadOnlyList<(string Name, object Value)> Parameters);
