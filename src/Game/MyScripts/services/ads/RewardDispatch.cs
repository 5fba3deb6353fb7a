using VoxelDash.Game.City;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Road;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Services.Ads;

/// <summary>
/// The one place a completed rewarded video becomes its reward. The receiver is chosen by the
/// live scene controller and the open panel, never by the placement, so a video watched over the
/// skins offer in the skins panel grants both. Controllers that are not live are skipped.
/// </summary>
public static class RewardDispatch
{
    /// <summary>Grants every reward the open scene and panels call for, in order.</summary>
    public static void GrantAll()
    {
        foreach (var grant in Grants()) Grant(grant);
    }

    /// <summary>
    /// The rewards due, in the order they are granted. Each test is made only after the grant
    /// before it was handed out, so a grant that opens or closes a panel is seen by the tests after it.
    /// </summary>
    public static IEnumerable<RewardGrant> Grants()
    {
        if (Manager.Instance is { } road)
        {
            if (IsOpen(road.rembads_panel)) yield return RewardGrant.RemoveBannersRoad;
            else if (IsOpen(road.secondChancePanel)) yield return RewardGrant.SecondChance;
            else yield return RewardGrant.ContinueRace;
        }
        if (mapManager.Instance != null) yield return RewardGrant.RemoveBannersCity;
        if (garage.Instance == null) yield break;
        if (returnButton.Instance is { inSkins: true }) yield return RewardGrant.PolicemanSkin;
        else if (returnButton.Instance is { inVideoAds: true }) yield return RewardGrant.CityUnlock;
        if (IsOpen(garage.Instance?.testOfferPanel)) yield return RewardGrant.TrialCar;
        if (IsOpen(garage.Instance?.skins_offer_Panel)) yield return RewardGrant.SkinsOffer;
    }

    public static void Grant(RewardGrant grant)
    {
        switch (grant)
        {
            case RewardGrant.RemoveBannersRoad:
                timeInGame.Hide_Banners();
                Manager.Instance?.Exit_RemoveBannerAds_Panel();
                GameAnalytics.Log(EventNames.AdRewardedRewardRembads);
                break;
            case RewardGrant.SecondChance:
                Manager.Instance?.ContinueDemolition();
                break;
            case RewardGrant.ContinueRace:
                Manager.Instance?.ContinueAfterWatchVideo();
                break;
            case RewardGrant.RemoveBannersCity:
                timeInGame.Hide_Banners();
                mapManager.Instance?.Exit_RemoveBannerAds_Panel();
                GameAnalytics.Log(EventNames.AdRewardedRewardRembads);
                break;
            case RewardGrant.PolicemanSkin:
                garage.Instance?.WatchedAd_Skins();
                break;
            case RewardGrant.CityUnlock:
                garage.Instance?.WatchedAdGarage();
                break;
            case RewardGrant.TrialCar:
                garage.Instance?.Watch_Video_TestOffer_Completed();
                break;
            case RewardGrant.SkinsOffer:
                garage.Instance?.Watch_Video_SkinsOffer_Completed();
                break;
        }
    }

    /// <summary>An advert closed: a continue video that was still running counts as skipped, and the trial-car offer closes.</summary>
    public static void Closed()
    {
        if (Manager.Instance is { StartWatchingVidAd: true } road) road.AdSkippedRace();
        if (garage.Instance is { } menu && IsOpen(menu.testOfferPanel)) menu.Exit_OneTime_Offer_Panel();
    }

    private static bool IsOpen(GameObject? panel) => panel is { ActiveSelf: true, IsDestroyed: false };
}
