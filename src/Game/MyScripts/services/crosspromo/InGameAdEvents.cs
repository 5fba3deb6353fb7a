using VoxelDash.Game.Services.Analytics;

namespace VoxelDash.Game.Services.CrossPromo;

/// <summary>What the three scene controllers share when the in-game advert surfaces report.</summary>
public static class InGameAdEvents
{
    /// <summary>
    /// Counts an activation against the controller's cooldown: true (and logged) for the first two
    /// in a scene load, false after that.
    /// </summary>
    public static bool CountActivation(ref int cooldown)
    {
        if (cooldown > 1) return false;
        cooldown++;
        GameAnalytics.Log(EventNames.ActivationEventAnzuProd);
        return true;
    }

    public static void Tag(string tag) => GameAnalytics.Log(EventNameBuilder.Anzu(tag));
}
