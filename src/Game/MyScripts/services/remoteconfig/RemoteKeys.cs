/*
 * Names the values that the game takes from the remote configuration document. RemoteRows pairs
 * the keys with stored keys, and each row uses its constant twice: to register a default before
 * the fetch and to read the activated value after it. A constant spelled differently from the
 * document's key therefore raises no error; the row just keeps reading its default.
 */
namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>The keys of the remote configuration document, as the remote side names them.</summary>
public static class RemoteKeys
{
    public const string NointerstitialGlobal = "rconf_nointerstitial_global";
    public const string NobannerGlobal = "rconf_nobanner_global";
    /// <summary>
    /// A number key: its row registers 4, reads the value as a 64-bit integer and stores it as
    /// text, so 7 in the document becomes "7".
    /// </summary>
    public const string AdsMapexitCount = "rconf_ads_mapexit_count";
    public const string BannerFlash = "rconf_banner_flash";
    public const string ShowSplashAd = "rconf_show_splash_ad";
    public const string BannerFlashCustom = "rconf_banner_flash_custom";
    public const string BannerShow = "rconf_banner_show";
    public const string BannerHide = "rconf_banner_hide";
    public const string RmbadsEnabler = "rconf_rmbads_enabler";
    public const string TimerRmbads = "rconf_timer_rmbads";
    public const string TestOffers = "rconf_test_offers";
    public const string YtButtonMenu = "rconf_yt_button_menu";
    public const string ReviveTextGet = "rconf_revive_text_get";
    public const string ReviveShiny = "rconf_revive_shiny";
    public const string RvTextGet = "rconf_rv_text_get";
    public const string RvShiny = "rconf_rv_shiny";
    public const string ReviveGetPulse = "rconf_revive_get_pulse";
    public const string RvGetPulse = "rconf_rv_get_pulse";
    public const string SkinsOffers = "rconf_skins_offers";
    public const string BeastSpeed = "rconf_beast_speed";
    public const string BeastPower = "rconf_beast_power";
    public const string NoGpgs = "rconf_no_gpgs";
    public const string IsInitHuaweiY5lite = "rconf_is_init_huawei_y5lite";
    public const string SecondChance = "rconf_second_chance";
    public const string SecondChanceTime = "rconf_second_chance_time";
    public const string DemolitionTime = "rconf_demolition_time";
    public const string DemolitionCollider = "rconf_demolition_collider";
    /// <summary>
    /// Besides being stored, this switch shows or hides the garage's rate button as soon as its row
    /// is applied.
    /// </summary>
    public const string Inappreview = "rconf_inappreview";
    public const string ReviveYellowImg = "rconf_revive_yellow_img";
    public const string RvYellowImg = "rconf_rv_yellow_img";
    public const string DemolitionCombos = "rconf_demolition_combos";
    /// <summary>
    /// Shares one TimedSwitchRow with the key below, so turning it off deletes the stored seconds
    /// as well as the flag.
    /// </summary>
    public const string ChallengesEnabler = "rconf_challenges_enabler";
    /// <summary>Seconds added to the city challenges; copied only while the challenges switch is on.</summary>
    public const string ChallengesTimeadd = "rconf_challenges_timeadd";
    public const string YtSubscribeUnlock = "rconf_yt_subscribe_unlock";
    public const string AnzuEnabler = "rconf_anzu_enabler";
    public const string AnzuFallback = "rconf_anzu_fallback";
    public const string AnzuTagsLogs = "rconf_anzu_tags_logs";
    public const string AnzuBannerDisable = "rconf_anzu_banner_disable";
    /// <summary>
    /// This key and the next have no "rconf_" prefix; adding one would name a different key.
    /// </summary>
    public const string IronsourceEnabler = "ironsource_enabler";
    public const string CrosspromoZebra2 = "crosspromo_zebra2";

    /// <summary>Games played before the trial-car offer; read live from the service, never copied.</summary>
    public const string TestOffersPlayedGames = "rconf_test_offers_played_games";
    /// <summary>
    /// Registered directly by BuildDefaults, as no row carries this key.
    /// </summary>
    public const int TestOffersPlayedGamesDefault = 3;
}
