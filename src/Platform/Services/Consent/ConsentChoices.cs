namespace VoxelDash.Platform.Services.Consent;

/// <summary>What the player allowed on the consent form.</summary>
public readonly record struct ConsentChoices(bool PersonalisedAds, bool Analytics)
{
    public static readonly ConsentChoices All = new(true, true);
}
