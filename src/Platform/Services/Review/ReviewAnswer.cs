namespace VoxelDash.Platform.Services.Review;

/// <summary>What the player gave on the review sheet: 1 to 5 stars and an optional comment.</summary>
public sealed record ReviewAnswer(int Stars, string Comment);
