using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Services.CrossPromo;

/// <summary>What the three scene controllers share when the in-game advert surfaces report.</summary>
public static class InGameAdEvents
{
    /// <summary>
    /// Counts an activation against the controller's cooldown: true (and logged) for the first two
    /// in a scene load, false after that.
    /// </summary>
    private static bool CountActivation(ref int cooldown)
    {
        if (cooldown > 1) return false;
        cooldown++;
        GameAnalytics.Log(EventNames.ActivationEventAnzuProd);
        return true;
    }

    /// <summary>
    /// A level's activation: counted as above, and under the banner switch it keeps the banner away
    /// for the rest of the scene. True when the banner must go now.
    /// </summary>
    public static bool ActivateInLevel(ref int cooldown, ref bool anzuAdsVisible)
    {
        if (!CountActivation(ref cooldown) || !SettingsStore.Has(Keys.RconfAnzuBannerDisable)) return false;
        anzuAdsVisible = true;
        return true;
    }

    public static void Tag(string tag) => GameAnalytics.Log(EventNameBuilder.Anzu(tag));
}
