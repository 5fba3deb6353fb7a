namespace VoxelDash.Platform.Services.Ads;

/// <summary>The two full-screen house adverts.</summary>
public enum HouseAdKind
{
    Interstitial,
    /// <summary>Grants its reward when watched to the end.</summary>
    Rewarded,
}
