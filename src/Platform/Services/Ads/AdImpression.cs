namespace VoxelDash.Platform.Services.Ads;

/// <summary>One shown advert as the service reports it; a field the service could not tell is null.</summary>
public sealed record AdImpression(string? AdNetwork, string? AdUnit, string? InstanceName, double? Revenue);
