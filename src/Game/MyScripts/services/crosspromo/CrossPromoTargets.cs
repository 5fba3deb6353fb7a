using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Services.Links;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Services.CrossPromo;

/// <summary>
/// The promotion buttons' targets. Each page is the maker's https page of that game with the
/// campaign referrer; the desktop opener gets the address as one argument, never through a shell.
/// </summary>
public static class CrossPromoTargets
{
    /// <summary>Source VXD, medium Crosspromo, anid admob: URL-encoded as the referrer parameter's value.</summary>
    public const string Referrer = "utm_source%3DVXD%26utm_medium%3DCrosspromo%26anid%3Dadmob";

    private const string Games = "https://voxeldash.example/games/";

    public static readonly CrossPromoTarget Otter = new(Page("otter"), Keys.WasInOtter, Keys.WasInOtterMarker, EventNames.CrosspromoOtter);
    public static readonly CrossPromoTarget Heron = new(Page("heron"), Keys.WasInHeron, Keys.WasInHeronMarker, EventNames.CrosspromoHeron);
    public static readonly CrossPromoTarget Zebra = new(Page("zebra"), null, null, EventNames.CrosspromoZebra);
    public static readonly CrossPromoTarget Lynx = new(Page("lynx"), null, null, EventNames.CrosspromoLynx);
    public static readonly CrossPromoTarget Zebra2 = new(Page("zebra2"), null, null, EventNames.CrosspromoZebra2);

    /// <summary>The maker's page on the social network, for the like button.</summary>
    public const string SocialPage = "https://voxeldash.example/social";

    private static string Page(string game) => $"{Games}{game}?referrer={Referrer}";

    /// <summary>A promotion button: opens the page, keeps the visit's key, logs the event.</summary>
    public static void Open(CrossPromoTarget target)
    {
        LinkServices.Current.Open(target.Page);
        if (target.VisitKey is { } key) SettingsStore.WriteString(key, target.VisitMarker!);
        GameAnalytics.Log(target.Event);
    }
}
