namespace VoxelDash.Game.Garage;

/// <summary>
/// The privacy pages the privacy panel opens. The adverts and the analytics are the game's own
/// (house adverts, a log on this computer), so their pages are the maker's too.
/// </summary>
public static class PrivacyLinks
{
    /// <summary>The maker's privacy policy.</summary>
    public const string Maker = "https://voxeldash.example/privacy";

    /// <summary>How the adverts use data.</summary>
    public const string AdvertNetwork = "https://voxeldash.example/privacy/adverts";

    /// <summary>How the analytics use data.</summary>
    public const string AnalyticsProvider = "https://voxeldash.example/privacy/analytics";
}
