namespace VoxelDash.Platform.Services.Analytics;

/// <summary>The kinds of data collection the player can switch off.</summary>
public enum DataCollection
{
    Analytics,
    CrashReports,
    PushTokenRegistration,
}
