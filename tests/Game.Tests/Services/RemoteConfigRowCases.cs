/*
 * Holds the expected remote key, stored key and marker or default for each row of the apply step,
 * as data for the tests that read the store after a fetch. Switches and Numbers share one
 * numbering: together they cover 1 to 39 with no gap or repeat, and RemoteKeysInOrder merges them
 * by that number into the sequence that RemoteRows is compared with. SwitchData and NumberData
 * turn the tables into theory cases. A row added, removed or moved in the game's table needs the
 * same change here, or the order test fails.
 */
namespace VoxelDash.Game.Tests.Services;

/// <summary>The rows of the remote configuration's apply step, written out independently of the game's table.</summary>
internal static class RemoteConfigRowCases
{
    /// <summary>Row number, remote key, stored key, marker.</summary>
    public static readonly (int Row, string Remote, string Stored, string Marker)[] Switches =
    [
        (1, "rconf_nointerstitial_global", "RCONF_NOINTERSTITIAL_ADS", "rcniag"),
        (2, "rconf_nobanner_global", "RCONF_NOBANNER_ADS", "rcnbag"),
        (4, "rconf_banner_flash", "RCONF_BANNER_FLASHER", "rcnbafla"),
        (5, "rconf_show_splash_ad", "RCONF_SHOW_SPLASH_AD", "rcshspad"),
        (6, "rconf_banner_flash_custom", "RCONF_BANNER_FLASHER_CUSTOM", "rcnbaflaen"),
        (9, "rconf_rmbads_enabler", "RCONF_REMBADS_POPUP_ENABLER", "rcrembadsen"),
        (11, "rconf_test_offers", "RCONF_TEST_OFFERS", "rcto"),
        (12, "rconf_yt_button_menu", "RCONF_YT_BUTTON_MENU", "rcytbm"),
        (13, "rconf_revive_text_get", "RCONF_REVIVE_TEXT_GET", "rcrevtg"),
        (14, "rconf_revive_shiny", "RCONF_REVIVE_SHINY", "rcrevsh"),
        (15, "rconf_rv_text_get", "RCONF_RV_TEXT_GET", "rcrvtg"),
        (16, "rconf_rv_shiny", "RCONF_RV_SHINY", "rcrvsh"),
        (17, "rconf_revive_get_pulse", "RCONF_REVIVE_GET_PULSE", "rcrevtgp"),
        (18, "rconf_rv_get_pulse", "RCONF_RV_GET_PULSE", "rcrvtgp"),
        (19, "rconf_skins_offers", "RCONF_SKINS_OFFERS", "rcso"),
        (22, "rconf_no_gpgs", "RCONF_NO_GPGS", "rcnogpg"),
        (23, "rconf_is_init_huawei_y5lite", "RCONF_IS_INIT_HUAWEI_Y5LITE", "rciihy5l"),
        (24, "rconf_second_chance", "RCONF_SECOND_CHANCE", "rcsech"),
        (27, "rconf_demolition_collider", "RCONF_DEMOLITION_COLLIDER", "rcdemcol"),
        (28, "rconf_inappreview", "RCONF_IN_APP_REVIEW", "rciar"),
        (29, "rconf_revive_yellow_img", "RCONF_REVIVE_YELLOW_IMG", "rcrevyi"),
        (30, "rconf_rv_yellow_img", "RCONF_RV_YELLOW_IMG", "rcrvyi"),
        (31, "rconf_demolition_combos", "RCONF_DEMOLITION_COMBOS", "rcdcombo"),
        (32, "rconf_challenges_enabler", "RCONF_CHALLENGES_ENABLER", "rcchalon"),
        (33, "rconf_yt_subscribe_unlock", "RCONF_YT_SUBSCRIBE_UNLOCK", "rcytbsub"),
        (34, "rconf_anzu_enabler", "RCONF_ANZU_ENABLED", "rcanzena134"),
        (36, "rconf_anzu_tags_logs", "RCONF_ANZU_TAGS_ON", "rcantaon"),
        (37, "rconf_anzu_banner_disable", "RCONF_ANZU_BANNER_DISABLE", "rcanbadi"),
        (38, "ironsource_enabler", "RCONF_IRONSOURCE_ENABLED", "rciron"),
        (39, "crosspromo_zebra2", "RCONF_CROSSPROMO_ZEBRA2", "rccrze2"),
    ];

    /// <summary>Row number, remote key, stored key, registered default.</summary>
    public static readonly (int Row, string Remote, string Stored, int Default)[] Numbers =
    [
        (3, "rconf_ads_mapexit_count", "RCONF_ADS_COUTN_BETWEEN_MAP_EXIT", 4),
        (7, "rconf_banner_show", "RCONF_BANNER_FLASHER_SHOWTIME", 60),
        (8, "rconf_banner_hide", "RCONF_BANNER_FLASHER_HIDETIME", 65),
        (10, "rconf_timer_rmbads", "RCONF_TIMER_REMBADS_POPUP", 240),
        (20, "rconf_beast_speed", "RCONF_BEAST_SPEED", 110),
        (21, "rconf_beast_power", "RCONF_BEAST_POWER", 50),
        (25, "rconf_second_chance_time", "RCONF_SECOND_CHANCE_TIME", 20),
        (26, "rconf_demolition_time", "RCONF_DEMOLITION_TIME", 60),
        (35, "rconf_anzu_fallback", "RCONF_ANZU_FALLBACK_TIME", 20),
    ];

    /// <summary>
    /// Drops the row number, since the switch test tells rows apart by their remote key. Row 32,
    /// the challenge switch, also controls a time value that has no row in either table, so
    /// RemoteConfigApplyTests covers that value in tests of its own.
    /// </summary>
    public static TheoryData<string, string, string> SwitchData()
    {
        var data = new TheoryData<string, string, string>();
        // The order must match the parameters of the theory. All three are strings, so a swap
        // would compile and show up only as failing cases.
        foreach (var row in Switches) data.Add(row.Remote, row.Stored, row.Marker);
        return data;
    }

    /// <summary>
    /// The default stays an int and the test formats it: row 3 gives 4, and the store must then
    /// hold the text "4". Stored keys are looked up letter for letter, so their spelling, COUTN
    /// included, has to match what the game writes.
    /// </summary>
    public static TheoryData<string, string, int> NumberData()
    {
        var data = new TheoryData<string, string, int>();
        // The default is what the test expects after a launch with an empty document, so it must
        // equal the default the game registers for that key.
        foreach (var row in Numbers) data.Add(row.Remote, row.Stored, row.Default);
        return data;
    }

    /// <summary>The remote keys in the order of the rows.</summary>
    public static IEnumerable<string> RemoteKeysInOrder() =>
        Switches.Select(s => (s.Row, s.Remote)).Concat(Numbers.Select(n => (n.Row, n.Remote))).OrderBy(r => r.Row).Select(r => r.Remote);
}
