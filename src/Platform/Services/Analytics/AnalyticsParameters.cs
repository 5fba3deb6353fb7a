namespace VoxelDash.Platform.Services.Analytics;

/// <summary>Parameter names the analytics service knows.</summary>
public static class AnalyticsParameters
{
    /// <summary>The standard score parameter.</summary>
    public const string Score = "score";
}
