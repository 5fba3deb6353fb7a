namespace VoxelDash.Platform.Services.GameServices;

/// <summary>One achievement as the platform is configured with it; unlocked in one step.</summary>
public sealed record AchievementDefinition(string Id, string Title, string Description);
