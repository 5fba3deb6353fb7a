namespace VoxelDash.Platform.Services.Ads;

/// <summary>A failure the house adverts can be set to produce on every request.</summary>
public enum HouseAdFailure
{
    None,
    /// <summary>Loads find no advert.</summary>
    NoFill,
    /// <summary>Loads fail with an error.</summary>
    LoadError,
    /// <summary>Loads succeed, showing fails.</summary>
    ShowError,
}
