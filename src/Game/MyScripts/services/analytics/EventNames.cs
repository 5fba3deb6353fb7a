/*
 * Holds the fixed text of the game's analytics events as compile-time constants, so it has no
 * state and no call order of its own. Callers pass a constant to GameAnalytics.Log or LogScore,
 * which forwards the text unchanged once firebase_init_heron.isFirebaseInit is true and drops it
 * before then; CustomAdImpression passes that gate by exact string comparison. Nothing there
 * checks a name, so a misspelt value is logged as a different event. For score events the
 * argument's type picks the LogScore overload: a float goes out as a double, so a whole-number
 * score must be cast to long first.
 */
namespace VoxelDash.Game.Services.Analytics;

/// <summary>
/// Every analytics event name the game logs, written letter for letter as the reports expect them
/// (upper-case parts included). Names finished at run time have their fixed prefix here and are
/// built by <see cref="EventNameBuilder"/>.
/// </summary>
public static class EventNames
{
    // ---- Boot and consent ----------------------------------------------------------------------

    public const string CmpCustomStopPrevent = "cmp_custom_stop_prevent";
    /// <summary>
    /// Ends in an underscore because the run-time part follows directly: a suffix of 3 would give
    /// cmp_status_3. Passed to Log unfinished, it would be recorded as it stands, trailing
    /// underscore included.
    /// </summary>
    public const string CmpStatusPrefix = "cmp_status_";
    public const string CmpErrorForm = "cmp_error_form";
    public const string CmpErrorConsent = "cmp_error_consent";
    public const string CmpButtonPp = "cmp_button_pp";
    /// <summary>
    /// Consent events get no exemption from the readiness gate. One logged through GameAnalytics
    /// before isFirebaseInit is true is lost, because dropped events are not queued for later.
    /// </summary>
    public const string GdprAdsDisabled = "gdpr_ads_disabled";
    public const string GdprAdsEnabled = "gdpr_ads_enabled";
    public const string GdprAnalyticsDisabled = "gdpr_analytics_disabled";
    public const string GdprAnalyticsEnabled = "gdpr_analytics_enabled";
    public const string GdprPrivacyPolicyAds = "gdpr_privacypolicy_ads";
    public const string GdprPrivacyPolicyAnalytics = "gdpr_privacypolicy_analytics";
    /// <summary>
    /// Extends ad_interstitialOpened, so a report that matches by prefix counts both names
    /// together; an exact match keeps them apart.
    /// </summary>
    public const string AdInterstitialOpenedSplash = "ad_interstitialOpened_splash";

    // ---- Adverts -------------------------------------------------------------------------------

    /// <summary>The one event logged even before analytics is ready.</summary>
    public const string CustomAdImpression = "custom_ad_impression";
    public const string AdBannerOpened = "ad_bannerOpened";
    public const string AdBannerLoadFailed = "ad_bannerLoadFailed";
    /// <summary>
    /// The stem is shortened to banFail, so the finished name does not begin with
    /// ad_bannerLoadFailed. The two cannot be derived from each other and must be changed
    /// separately.
    /// </summary>
    public const string AdBanFailPrefix = "ad_banFail_";
    public const string AdBannerLeaving = "ad_bannerLeaving";
    public const string AdInterstitialOpened = "ad_interstitialOpened";
    public const string AdInterstitialLoadFailed = "ad_interstitialLoadFailed";
    public const string AdIntFailPrefix = "ad_intFail_";
    public const string AdInterstitialShowFailed = "ad_interstitialShowFailed";
    /// <summary>
    /// Differs from AdIntFailPrefix by the word Show. Swapping the two compiles and files show
    /// failures under ad_intFail_ without any error.
    /// </summary>
    public const string AdIntShowFailPrefix = "ad_intShowFail_";
    public const string AdInterstitialLeaving = "ad_interstitialLeaving";
    public const string AdRewardedOpened = "ad_rewardedOpened";
    public const string AdRewardedReward = "ad_rewardedReward";
    /// <summary>
    /// The 10 is part of the fixed text and is not filled in at run time, so this is a complete
    /// name and not a prefix.
    /// </summary>
    public const string AdRewardedReward10Reached = "ad_rewardedReward_10_reached";
    public const string AdRewardedRewardRembads = "ad_rewardedReward_rembads";
    public const string AdRewardedFailed = "ad_rewardedFailed";
    public const string AdRewFailPrefix = "ad_rewFail_";
    public const string AdRewardedLeaving = "ad_rewardedLeaving";
    /// <summary>
    /// One underscore longer than AdRewardedLeaving, which is a complete name. This one needs a
    /// suffix; mixing them up still compiles and splits the counts.
    /// </summary>
    public const string AdRewardedLeavingPrefix = "ad_rewardedLeaving_";

    // ---- Game services -------------------------------------------------------------------------

    public const string ButtonLeaderboards = "button_leaderboards";
    public const string ButtonAchievements = "button_achievements";

    // ---- Rating --------------------------------------------------------------------------------

    public const string PanelRate = "panel_rate";
    public const string PanelRateInapp = "panel_rate_inapp";
    public const string PanelRateLater = "panel_rate_later";

    // ---- Cross-promotion and in-game adverts ---------------------------------------------------

    public const string CrosspromoOtter = "crosspromo_otter";
    public const string CrosspromoHeron = "crosspromo_heron";
    public const string CrosspromoZebra = "crosspromo_zebra";
    public const string CrosspromoZebra2 = "crosspromo_zebra2";
    public const string CrosspromoLynx = "crosspromo_lynx";
    public const string AnzuPrefix = "anzu_";
    /// <summary>
    /// Complete name with anzu_ in the middle, so a search for names starting with AnzuPrefix does
    /// not find it.
    /// </summary>
    public const string ActivationEventAnzuProd = "activation_event_anzu_prod";
    public const string DownloadImgFailed = "download_img_failed";

    // ---- Road run ------------------------------------------------------------------------------

    /// <summary>Takes the score parameter: the distance in km, 2 decimals, halves to even.</summary>
    public const string GamemodeRaceDistance = "gamemode_race_distance";
    /// <summary>Takes the score parameter: the score truncated to a 64-bit integer.</summary>
    public const string GamemodeRaceScore = "gamemode_race_score";
    /// <summary>Takes the score parameter: the demolition points truncated to a 64-bit integer.</summary>
    public const string GamemodeDemolitionScore = "gamemode_demolition_score";
    public const string CrashDistancePrefix = "crash_distance_";
    /// <summary>
    /// The upper-case RV matters: nothing on the way to the log changes case, so
    /// race_continue_rv_button would be a separate event.
    /// </summary>
    public const string RaceContinueRvButton = "race_continue_RV_button";
    public const string RaceAdcontinue = "race_adcontinue";
    /// <summary>
    /// Has an underscore before the 2, unlike crosspromo_zebra2 and barrel_police2. The separator
    /// follows no common rule, so numbered names must be copied and not composed.
    /// </summary>
    public const string RaceAdcontinue2 = "race_adcontinue_2";
    public const string DemolitionContinueRvButton = "demolition_continue_RV_button";
    public const string DemolitionContinueDismissed = "demolition_continue_dismissed";
    /// <summary>
    /// Shares the ad_rewardedReward stem with the advert events above, so a prefix match on that
    /// stem includes it.
    /// </summary>
    public const string AdRewardedRewardSecondchance = "ad_rewardedReward_secondchance";
    public const string RacePause = "race_pause";
    public const string RaceUnpause = "race_unpause";
    public const string DemolitionPause = "demolition_pause";
    public const string DemolitionUnpause = "demolition_unpause";
    /// <summary>
    /// Each road mode has one name for leaving from the pause and another for leaving from the end
    /// screen, while the city has the single city_backtomenu. A total of returns to the menu must
    /// add up all five.
    /// </summary>
    public const string RaceBacktomenuPause = "race_backtomenu_pause";
    public const string RaceBacktomenuEndscreen = "race_backtomenu_endscreen";
    public const string DemolitionBacktomenuPause = "demolition_backtomenu_pause";
    public const string DemolitionBacktomenuEndscreen = "demolition_backtomenu_endscreen";
    public const string RembadsPanelRace = "rembads_panel_race";
    public const string RembadsPanelDismissedRace = "rembads_panel_dismissed_race";
    public const string WeatherDay = "weather_day";
    public const string WeatherNight = "weather_night";
    public const string UnlockedNos = "unlocked_nos";
    /// <summary>
    /// Separate from the stored key Keys.UnlockedHandbrake and from
    /// GameServicesIds.AchievementHandbrake, which GPautentication pairs up. Changing this text
    /// affects the analytics event and neither of those.
    /// </summary>
    public const string UnlockedHandbrake = "unlocked_handbrake";
    public const string UnlockedInraceTrucker = "unlocked_inrace_trucker";
    public const string UnlockedInraceRobber = "unlocked_inrace_robber";
    public const string UnlockedInraceChick = "unlocked_inrace_chick";
    public const string UnlockedInraceEmo = "unlocked_inrace_emo";
    public const string UnlockedInraceFirefighter = "unlocked_inrace_firefighter";

    // ---- City ----------------------------------------------------------------------------------

    public const string CityPause = "city_pause";
    public const string CityUnpause = "city_unpause";
    public const string CityRestart = "city_restart";
    public const string CityBacktomenu = "city_backtomenu";
    /// <summary>Alone for the unnumbered ramp sensor, else followed by the sensor's number.</summary>
    public const string CityRamp = "city_ramp";
    /// <summary>Followed by the fire ring's number, without separator.</summary>
    public const string CityFirering = "city_firering";
    /// <summary>Followed by the trampoline's number, without separator.</summary>
    public const string CityTrampoline = "city_trampoline";
    /// <summary>
    /// The city comes last here, so a filter on city_ misses it, and a filter on weather_day takes
    /// in the road event as well.
    /// </summary>
    public const string WeatherDayCity = "weather_day_city";
    public const string WeatherNightCity = "weather_night_city";
    /// <summary>
    /// Written with an underscore after interstitial, unlike ad_interstitialOpened, so the two
    /// groups share no longer prefix than ad_interstitial.
    /// </summary>
    public const string AdInterstitialMapexit = "ad_interstitial_mapexit";
    public const string AdInterstitialTrainexit = "ad_interstitial_trainexit";
    public const string RembadsPanelCity = "rembads_panel_city";
    public const string RembadsPanelDismissedCity = "rembads_panel_dismissed_city";

    // ---- Challenges ----------------------------------------------------------------------------

    public const string ChallengesStarted = "challenges_started";
    public const string ChallengesCompleted = "challenges_completed";
    public const string ChallengesFailed = "challenges_failed";

    // ---- Barrel events -------------------------------------------------------------------------

    public const string BarrelBloody = "barrel_bloody";
    public const string BarrelBuildingFire = "barrel_building_fire";
    public const string BarrelClub = "barrel_club";
    public const string BarrelCollapseSkyscraper = "barrel_collapse_skyscraper";
    public const string BarrelFog = "barrel_fog";
    public const string BarrelNight = "barrel_night";
    public const string BarrelPolice = "barrel_police";
    public const string BarrelPolice2 = "barrel_police2";
    public const string BarrelRoofParty = "barrel_roof_party";

    // ---- Train and plane -----------------------------------------------------------------------

    public const string TrainOn = "train_on";
    public const string TrainOff = "train_off";
    /// <summary>
    /// The number sits inside the name, so it cannot be made by appending a digit to train_on, as
    /// is done with city_trampoline.
    /// </summary>
    public const string Train1On = "train1_on";
    public const string Train2On = "train2_on";
    public const string Train3On = "train3_on";
    public const string Train4On = "train4_on";

    // ---- Vehicle roster ------------------------------------------------------------------------

    public const string CarUnlocked = "car_unlocked";
    /// <summary>
    /// Event names follow the vehicle, but the stored keys do not: GPautentication reads
    /// SuperbikeUnlocked for the Hummer and NewCar1Unlocked for the Challenger.
    /// </summary>
    public const string CarUnlockedHummer = "car_unlocked_hummer";
    public const string CarUnlockedShelby = "car_unlocked_shelby";
    public const string CarUnlockedChallenger = "car_unlocked_challenger";
    public const string CarUnlockedJeep = "car_unlocked_jeep";
    public const string CarUnlockedRam = "car_unlocked_ram";
    public const string CarUnlockedPoliceTimer = "car_unlocked_police_timer";
    /// <summary>
    /// Not the same event as car_unlocked_ram: the words are in another order, and a filter on
    /// car_unlocked does not match this one.
    /// </summary>
    public const string CarRamUnlocked = "car_ram_unlocked";
    public const string MotoPoliceUnlockedSubscribe = "moto_police_unlocked_subscribe";

    // ---- Mode launch ---------------------------------------------------------------------------

    public const string GamemodeRace = "gamemode_race";
    public const string GamemodeDemolition = "gamemode_demolition";
    public const string GamemodeCity = "gamemode_city";
    public const string GamemodeRaceFirstmode = "gamemode_race_firstmode";
    public const string GamemodeDemolitionFirstmode = "gamemode_demolition_firstmode";
    public const string GamemodeCityFirstmode = "gamemode_city_firstmode";
    /// <summary>
    /// Extends gamemode_city_firstmode, as do the next two names, so each is its own event and a
    /// prefix match merges all four.
    /// </summary>
    public const string GamemodeCityFirstmodeUnlocked = "gamemode_city_firstmode_unlocked";
    public const string GamemodeCityFirstmodeAfteroffer = "gamemode_city_firstmode_afteroffer";
    public const string GamemodeCityFirstmodeNoRv = "gamemode_city_firstmode_noRV";
    public const string PanelUnlockCity = "panel_unlock_city";
    public const string UnlockCityWatchvideoCompleted = "unlock_city_watchvideo_completed";
    public const string UnlockCityDismissed = "unlock_city_dismissed";

    // ---- Settings ------------------------------------------------------------------------------

    public const string PanelSettingsMusicOn = "panel_settings_music_on";
    public const string PanelSettingsMusicOff = "panel_settings_music_off";
    public const string PanelSettingsMuteOn = "panel_settings_mute_on";
    public const string PanelSettingsMuteOff = "panel_settings_mute_off";
    public const string PanelSettingsQualityHi = "panel_settings_quality_hi";
    public const string PanelSettingsQualityLow = "panel_settings_quality_low";
    /// <summary>
    /// Reports the setting and does not apply it. The recorder obeys the stored flag Keys.GifOff,
    /// which GifCapture reads in Awake.
    /// </summary>
    public const string PanelSettingsGifOn = "panel_settings_gif_on";
    public const string PanelSettingsGifOff = "panel_settings_gif_off";
    public const string PanelSettingsKmh = "panel_settings_kmh";
    public const string PanelSettingsMph = "panel_settings_mph";
    /// <summary>
    /// The steering pair lacks the panel_settings_ prefix of the names above, so a filter on that
    /// prefix leaves it out.
    /// </summary>
    public const string SteeringArrows = "steering_arrows";
    public const string SteeringTilt = "steering_tilt";

    // ---- Customisation -------------------------------------------------------------------------

    public const string PanelCustomization = "panel_customization";
    public const string PanelPowerengine = "panel_powerengine";

    // ---- Navigation ----------------------------------------------------------------------------

    public const string PanelSkins = "panel_skins";
    public const string PanelCredits = "panel_credits";

    // ---- Offers --------------------------------------------------------------------------------

    public const string PanelTestOffer = "panel_test_offer";
    public const string OfferDismissed = "offer_dismissed";
    public const string OfferWatchvideoButton = "offer_watchvideo_button";
    public const string OfferWatchvideoCompleted = "offer_watchvideo_completed";
    public const string TestOfferGenHummer = "test_offer_gen_hummer";
    public const string TestOfferGenShelby = "test_offer_gen_shelby";
    /// <summary>
    /// Take care when matching offers to stored keys: in GPautentication PoliceUnlocked belongs to
    /// the Shelby, and the police car has PoliceCarUnlocked.
    /// </summary>
    public const string TestOfferGenPolice = "test_offer_gen_police";
    public const string TestOfferGenChallenger = "test_offer_gen_challenger";
    public const string TestOfferGenJeep = "test_offer_gen_jeep";
    public const string TestOfferGenRam = "test_offer_gen_ram";
    public const string PanelSkinsOffer = "panel_skins_offer";
    /// <summary>
    /// Contains offer_dismissed as its ending, so a search by contained text mixes the skins offer
    /// with OfferDismissed; the two watch-video names below overlap in the same way.
    /// </summary>
    public const string SkinsOfferDismissed = "skins_offer_dismissed";
    public const string SkinsOfferWatchvideoButton = "skins_offer_watchvideo_button";
    public const string SkinsOfferWatchvideoCompleted = "skins_offer_watchvideo_completed";
    public const string YoutubeUrlOpened = "youtube_url_opened";
    public const string YoutubeUrlSubscribed = "youtube_url_subscribed";
    public const string FacebookUrlOpened = "facebook_url_opened";
}
