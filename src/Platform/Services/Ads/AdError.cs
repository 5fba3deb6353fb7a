namespace VoxelDash.Platform.Services.Ads;

/// <summary>Why an advert did not load or show. Its text form is "description: code", e.g. "No fill: 509".</summary>
public readonly record struct AdError(int Code, string Description)
{
    public override string ToString() => $"{Description}: {Code}";
}
