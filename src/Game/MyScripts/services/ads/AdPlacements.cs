namespace VoxelDash.Game.Services.Ads;

/// <summary>The placement names sent with every show request; the advert reports group by them.</summary>
public static class AdPlacements
{
    // Interstitials.
    public const string MenuRace = "Menu_Race";
    public const string MenuDemolition = "Menu_Demolition";
    /// <summary>The one interstitial that ignores the remote "no interstitials" switch.</summary>
    public const string MenuCity = "Menu_City";
    public const string RestartRace = "Restart_Race";
    public const string RestartDemolition = "Restart_Demolition";
    public const string RestartCity = "Restart_City";
    public const string CityExitMap = "City_Exit_Map";
    public const string CityExitTrain = "City_Exit_Train";

    // Rewarded videos. What one grants is decided by the open scene and panel, not by these names.
    public const string RewardedContinueRace = "Rewarded_ContinueRace";
    public const string RewardedContinueDemolition = "Rewarded_ContinueDemolition";
    public const string RewardedRemoveBannerAdsRace = "Rewarded_RemoveBannerAds_Race";
    public const string RewardedRemoveBannerAdsCity = "Rewarded_RemoveBannerAds_City";
    public const string RewardedUnlockCityMode = "Rewarded_Unlock_CityMode";
    public const string RewardedUnlockSkin = "Rewarded_Unlock_Skin";
    public const string RewardedUnlockPowerEngine = "Rewarded_Unlock_PowerEngine";
    public const string RewardedUnlockTrialCar = "Rewarded_Unlock_Trial_Car";
    public const string RewardedUnlockTrialSkins = "Rewarded_Unlock_Trial_Skins";
}
