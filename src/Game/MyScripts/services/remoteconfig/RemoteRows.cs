/*
 * Declares as data how fetched values reach the settings store. firebase_init_heron registers the
 * result of BuildDefaults before it fetches; after a successful fetch it activates the values,
 * then walks All, applying each row and running its follow-up before moving to the next. The row's
 * class decides the rule: a switch becomes a present or absent key, a number becomes text, and the
 * timed switch handles a flag and an int together. Defaults come from the same list, so a new row
 * needs no separate registration.
 */
using VoxelDash.Game.State;

namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>The rows of the apply step, in the order they are applied, and the table of defaults built from them.</summary>
public static class RemoteRows
{
    /// <summary>
    /// Order matters where a row has a follow-up, because it runs before later rows are copied.
    /// When IronsourceEnabler asks for the advert service to start, the rows above it already hold
    /// this fetch's values, while CrosspromoZebra2 below still has its earlier stored state. A key
    /// missing from the document is applied too, with its default: AdsMapexitCount is stored as
    /// "4", and a switch reads false, which deletes a stored key left by an earlier fetch.
    /// </summary>
    public static IReadOnlyList<RemoteRow> All { get; } =
    [
        new SwitchRow(RemoteKeys.NointerstitialGlobal, Keys.RconfNointerstitialAds, Keys.RconfNointerstitialAdsMarker),
        new SwitchRow(RemoteKeys.NobannerGlobal, Keys.RconfNobannerAds, Keys.RconfNobannerAdsMarker),
        new NumberRow(RemoteKeys.AdsMapexitCount, Keys.RconfAdsCoutnBetweenMapExit, 4),
        new SwitchRow(RemoteKeys.BannerFlash, Keys.RconfBannerFlasher, Keys.RconfBannerFlasherMarker),
        new SwitchRow(RemoteKeys.ShowSplashAd, Keys.RconfShowSplashAd, Keys.RconfShowSplashAdMarker),
        new SwitchRow(RemoteKeys.BannerFlashCustom, Keys.RconfBannerFlasherCustom, Keys.RconfBannerFlasherCustomMarker),
        new NumberRow(RemoteKeys.BannerShow, Keys.RconfBannerFlasherShowtime, 60),
        new NumberRow(RemoteKeys.BannerHide, Keys.RconfBannerFlasherHidetime, 65),
        new SwitchRow(RemoteKeys.RmbadsEnabler, Keys.RconfRembadsPopupEnabler, Keys.RconfRembadsPopupEnablerMarker),
        new NumberRow(RemoteKeys.TimerRmbads, Keys.RconfTimerRembadsPopup, 240),
        new SwitchRow(RemoteKeys.TestOffers, Keys.RconfTestOffers, Keys.RconfTestOffersMarker),
        new SwitchRow(RemoteKeys.YtButtonMenu, Keys.RconfYtButtonMenu, Keys.RconfYtButtonMenuMarker),
        new SwitchRow(RemoteKeys.ReviveTextGet, Keys.RconfReviveTextGet, Keys.RconfReviveTextGetMarker),
        new SwitchRow(RemoteKeys.ReviveShiny, Keys.RconfReviveShiny, Keys.RconfReviveShinyMarker),
        new SwitchRow(RemoteKeys.RvTextGet, Keys.RconfRvTextGet, Keys.RconfRvTextGetMarker),
        new SwitchRow(RemoteKeys.RvShiny, Keys.RconfRvShiny, Keys.RconfRvShinyMarker),
        new SwitchRow(RemoteKeys.ReviveGetPulse, Keys.RconfReviveGetPulse, Keys.RconfReviveGetPulseMarker),
        new SwitchRow(RemoteKeys.RvGetPulse, Keys.RconfRvGetPulse, Keys.RconfRvGetPulseMarker),
        new SwitchRow(RemoteKeys.SkinsOffers, Keys.RconfSkinsOffers, Keys.RconfSkinsOffersMarker),
        new NumberRow(RemoteKeys.BeastSpeed, Keys.RconfBeastSpeed, 110),
        new NumberRow(RemoteKeys.BeastPower, Keys.RconfBeastPower, 50),
        new SwitchRow(RemoteKeys.NoGpgs, Keys.RconfNoGpgs, Keys.RconfNoGpgsMarker),
        new SwitchRow(RemoteKeys.IsInitHuaweiY5lite, Keys.RconfIsInitHuaweiY5lite, Keys.RconfIsInitHuaweiY5liteMarker),
        new SwitchRow(RemoteKeys.SecondChance, Keys.RconfSecondChance, Keys.RconfSecondChanceMarker),
        new NumberRow(RemoteKeys.SecondChanceTime, Keys.RconfSecondChanceTime, 20),
        new NumberRow(RemoteKeys.DemolitionTime, Keys.RconfDemolitionTime, 60),
        new SwitchRow(RemoteKeys.DemolitionCollider, Keys.RconfDemolitionCollider, Keys.RconfDemolitionColliderMarker),
        new SwitchRow(RemoteKeys.Inappreview, Keys.RconfInAppReview, Keys.RconfInAppReviewMarker, RemoteRowFollowUp.RateButton),
        new SwitchRow(RemoteKeys.ReviveYellowImg, Keys.RconfReviveYellowImg, Keys.RconfReviveYellowImgMarker),
        new SwitchRow(RemoteKeys.RvYellowImg, Keys.RconfRvYellowImg, Keys.RconfRvYellowImgMarker),
        new SwitchRow(RemoteKeys.DemolitionCombos, Keys.RconfDemolitionCombos, Keys.RconfDemolitionCombosMarker),
        new TimedSwitchRow(RemoteKeys.ChallengesEnabler, Keys.RconfChallengesEnabler, Keys.RconfChallengesEnablerMarker,
            RemoteKeys.ChallengesTimeadd, Keys.RconfChallengesTimer, 0),
        new SwitchRow(RemoteKeys.YtSubscribeUnlock, Keys.RconfYtSubscribeUnlock, Keys.RconfYtSubscribeUnlockMarker),
        new SwitchRow(RemoteKeys.AnzuEnabler, Keys.RconfAnzuEnabled, Keys.RconfAnzuEnabledMarker),
        new NumberRow(RemoteKeys.AnzuFallback, Keys.RconfAnzuFallbackTime, 20),
        new SwitchRow(RemoteKeys.AnzuTagsLogs, Keys.RconfAnzuTagsOn, Keys.RconfAnzuTagsOnMarker),
        new SwitchRow(RemoteKeys.AnzuBannerDisable, Keys.RconfAnzuBannerDisable, Keys.RconfAnzuBannerDisableMarker),
        new SwitchRow(RemoteKeys.IronsourceEnabler, Keys.RconfIronsourceEnabled, Keys.RconfIronsourceEnabledMarker, RemoteRowFollowUp.AdvertService),
        new SwitchRow(RemoteKeys.CrosspromoZebra2, Keys.RconfCrosspromoZebra2, Keys.RconfCrosspromoZebra2Marker),
    ];

    /// <summary>
    /// The table registered with the service: every row's defaults (switches as bools, numbers as
    /// ints) and the live-read offer count. The splash-advert switch is registered off as well: the
    /// service ignores document keys without a default, and off is what an unregistered switch reads.
    /// </summary>
    public static Dictionary<string, object> BuildDefaults()
    {
        // Built anew on each call, so a caller can change its table without affecting another.
        // Keys match by exact characters, including case.
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        // Rows write through the indexer, so two rows with the same remote key would not throw;
        // the later default would replace the earlier one. Most rows add one entry, but the
        // challenges row adds two: false for its switch and 0 for its seconds.
        foreach (var row in All) row.RegisterDefaults(defaults);
        // The loop above cannot supply this entry, since no row has the key. Without it the
        // service would ignore the document's value for the offer count.
        defaults[RemoteKeys.TestOffersPlayedGames] = RemoteKeys.TestOffersPlayedGamesDefault;
        return defaults;
    }
}
