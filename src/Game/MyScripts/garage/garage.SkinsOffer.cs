using System.Collections;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The skins offer: every driver until the game is closed, for a rewarded video, shortly after the skins panel opens.
public sealed partial class garage
{
    /// <summary>The offer stops coming once it has been closed this often, until it is taken.</summary>
    public const int SkinsOfferMostDismissals = 3;
    public const float SkinsOfferButtonDelay = 1f;

    public GameObject? skins_offer_RV_button;

    /// <summary>Closed in this run of the game: it does not come back before the game is closed.</summary>
    public static bool skins_offer_dismissed;

    partial void Check_Offer_Conditions()
    {
        if (!SettingsStore.Has(Keys.RconfSkinsOffers) || !AdServices.Current.IsRewardedVideoAvailable()) return;
        if (EverySkinUnlocked() || SettingsStore.ReadInt(Keys.SkinsOfferDismissed) > SkinsOfferMostDismissals) return;
        if (skins_offer_dismissed || skinsController.skins_unlocked_by_offer) return;
        Open_Skins_Offer_Panel();
    }

    private static bool EverySkinUnlocked()
    {
        foreach (var unlock in SkinUnlocks.All)
            if (!SettingsStore.Has(unlock.Key)) return false;
        return true;
    }

    public void Open_Skins_Offer_Panel()
    {
        skins_offer_Panel?.SetActive(true);
        skins_offer_RV_button?.SetActive(false);
        StartCoroutine(WaitBeforeButtonRV());
        GameAnalytics.Log(EventNames.PanelSkinsOffer);
    }

    public IEnumerator WaitBeforeButtonRV()
    {
        yield return new WaitForSeconds(SkinsOfferButtonDelay);
        skins_offer_RV_button?.SetActive(true);
    }

    public void Watch_Video_SkinsOffer_Button()
    {
        AdServices.Current.ShowRewardedVideo(AdPlacements.RewardedUnlockTrialSkins);
        GameAnalytics.Log(EventNames.SkinsOfferWatchvideoButton);
    }

    /// <summary>The reward: every skin until the game is closed; the dismissal count starts again.</summary>
    public void Watch_Video_SkinsOffer_Completed()
    {
        skinsController.skins_unlocked_by_offer = true;
        skinsController.Instance?.Skin_Checker();
        skins_offer_Panel?.SetActive(false);
        SettingsStore.WriteInt(Keys.SkinsOfferDismissed, 0);
        GameAnalytics.Log(EventNames.SkinsOfferWatchvideoCompleted);
    }

    public void Exit_Skins_Offer_Panel() => skins_offer_Panel?.SetActive(false);

    public void Exit_Skins_Offer_Panel_Dismissed()
    {
        Exit_Skins_Offer_Panel();
        skins_offer_dismissed = true;
        SettingsStore.WriteInt(Keys.SkinsOfferDismissed, SettingsStore.ReadInt(Keys.SkinsOfferDismissed) + 1);
        GameAnalytics.Log(EventNames.SkinsOfferDismissed);
    }
}
