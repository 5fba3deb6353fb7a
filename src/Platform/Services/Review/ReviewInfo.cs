namespace VoxelDash.Platform.Services.Review;

/// <summary>A granted review flow, good for one launch.</summary>
public sealed record ReviewInfo(int Id);
