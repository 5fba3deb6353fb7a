/*
 * Exercises the garage's privacy panel in a headless run of the game, mostly by calling the menu
 * methods directly. xUnit builds a new instance for each test, so each starts from its own launch
 * on an empty folder with the panel already open. A choice is then followed to the places it must
 * reach: the advert service or the collection switches, the settings store, the event log and the
 * tick marks. The menu, the store and the link opener are reached through static members, so a
 * launch has to come before any of them is used.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.State;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Services.Links;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Boot;

/// <summary>The privacy panel behind the settings button: the two consent choices, the pages and the consent options.</summary>
public sealed class PrivacyPanelTests : IDisposable
{
    private readonly BootGame _game = new();
    /// <summary>
    /// Handed to the game at launch and kept here, so a test can change the player's choices and
    /// count the forms shown.
    /// </summary>
    private readonly ScriptedConsent _consent = new();

    public PrivacyPanelTests()
    {
        // The garage needs frames to start before its instance can be used. The marks are then set
        // from the store before the panel opens, and one more frame lets the opened panel take
        // effect.
        _game.Launch(_consent);
        _game.RunUntil(1f);
        Menu.Refresh_PP_Checks();
        Menu.Open_PP_Panel();
        _game.RunFrames(1);
    }

    public void Dispose() => _game.Dispose();

    private static garage Menu => garage.Instance!;

    /// <summary>
    /// Reads the same shared switches that the launch gave to the in-memory analytics, so it tells
    /// what may be logged at that moment.
    /// </summary>
    private static bool Collecting(DataCollection kind) => AnalyticsServices.Switches.IsEnabled(kind);

    /// <summary>
    /// Reads the objects' own active flags, whether or not their parents are active. A normal
    /// choice gives one true and one false; a missing object throws instead of reading as unticked.
    /// </summary>
    private (bool Checked, bool Unchecked) Marks(string choice) =>
        (_game.Object($"pp_{choice}_checked").ActiveSelf, _game.Object($"pp_{choice}_unchecked").ActiveSelf);

    [Fact]
    public void Analytics_off_is_logged_before_collection_stops_and_on_is_logged_after_it_starts()
    {
        // Order matters when switching off: the event can only appear in the log if it was sent
        // while analytics was still enabled.
        Menu.PP_Anal_Disable();
        Assert.Equal("gdpr_analytics_disabled", _game.Events[^1]);
        Assert.False(Collecting(DataCollection.Analytics));
        Assert.False(Collecting(DataCollection.CrashReports));
        Assert.False(Collecting(DataCollection.PushTokenRegistration));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, SettingsStore.ReadInt(Keys.GdprAnalytics, -1));
        Assert.Equal((false, true), Marks("anal"));

        // Nothing is collected in between.
        Menu.PP_GDPR_ADS();
        // Opening the advert page normally logs an event of its own, so an unchanged last entry
        // shows that logging has stopped.
        Assert.Equal("gdpr_analytics_disabled", _game.Events[^1]);

        // Switching on needs the reverse order: collection must already be running for this event
        // to be kept.
        Menu.PP_Anal_Enable();
        Assert.Equal("gdpr_analytics_enabled", _game.Events[^1]);
        Assert.True(Collecting(DataCollection.Analytics) && Collecting(DataCollection.CrashReports) && Collecting(DataCollection.PushTokenRegistration));
        Assert.Equal(1, SettingsStore.ReadInt(Keys.GdprAnalytics, -1));
        Assert.Equal((true, false), Marks("anal"));
    }

    [Fact]
    public void Personalised_adverts_off_and_on_reach_the_advert_service_and_the_store()
    {
        Menu.PP_Ads_Disable();
        // The do_not_sell flag is the opposite of consent: refusing personalised adverts sends
        // "true", allowing them sends "false".
        Assert.Equal((false, "true"), (_game.Ads.Consent, _game.Ads.MetaData("do_not_sell")));
        Assert.Equal(0, SettingsStore.ReadInt(Keys.GdprPersonalAds, -1));
        Assert.Equal((false, true), Marks("ads"));

        Menu.PP_Ads_Enable();
        Assert.Equal((true, "false"), (_game.Ads.Consent, _game.Ads.MetaData("do_not_sell")));
        Assert.Equal(1, SettingsStore.ReadInt(Keys.GdprPersonalAds, -1));
        Assert.Equal((true, false), Marks("ads"));
        Assert.Equal(["gdpr_ads_disabled", "gdpr_ads_enabled"], _game.Events.Where(e => e.StartsWith("gdpr_ads", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Nothing stored counts as agreed, just like 1, and 0 shows as refused. A null expectation,
    /// used for 7, means the marks must stay as they were.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(7, null)]
    public void The_marks_follow_the_stored_choice_and_leave_a_strange_value_alone(int? stored, bool? ticked)
    {
        // Starts from the refused state, with marks (false, true), so that the agreed cases need
        // the refresh to change something. The stored value is then replaced behind the panel's
        // back.
        Menu.PP_Ads_Disable();
        if (stored is { } value) SettingsStore.WriteInt(Keys.GdprPersonalAds, value);
        else SettingsStore.Remove(Keys.GdprPersonalAds);
        Menu.Refresh_PP_Checks();
        // A ticked value of true expects (true, false); null falls through to the starting marks
        // (false, true).
        Assert.Equal(ticked is { } on ? (on, !on) : (false, true), Marks("ads"));
    }

    [Fact]
    public void The_privacy_pages_open_in_the_browser_and_only_the_maker_s_policy_is_remembered()
    {
        // The cast relies on the recording opener being the one in place after a headless launch.
        var links = (RecordingLinkOpener)LinkServices.Current;
        Menu.PP_GDPR();
        // Checked right after the first call, because the next one opens the same address and the
        // key is expected to be set by the end.
        Assert.False(SettingsStore.Has(Keys.PrivacyPolicyOpened));
        Menu.Open_PP_tarnel();
        Menu.PP_GDPR_ADS();
        Menu.PP_GDPR_ADS_ANALYTICS();
        Assert.Equal([PrivacyLinks.Maker, PrivacyLinks.Maker, PrivacyLinks.AdvertNetwork, PrivacyLinks.AnalyticsProvider], links.Opened);
        Assert.Equal(Keys.PrivacyPolicyOpenedMarker, SettingsStore.ReadString(Keys.PrivacyPolicyOpened));
        // The maker's policy was opened twice, yet no event with this prefix may come from it.
        Assert.Equal(["gdpr_privacypolicy_ads", "gdpr_privacypolicy_analytics"], _game.Events.Where(e => e.StartsWith("gdpr_privacypolicy", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_back_key_closes_the_panel_and_the_keyboard_reaches_its_switches()
    {
        var input = new ScriptedInput();
        _game.Host.Input = input;
        // Once the splash is gone nothing covers the panel.
        _game.RunUntil(splash_screen.SplashSeconds + 0.5f);
        // Each half of the tap gets a frame, so the game sees both the press and the release.
        void Tap(Key key)
        {
            input.Press(key);
            _game.RunFrames(1);
            input.Release(key);
            _game.RunFrames(1);
        }
        Tap(Key.Tab);
        // Only the prefix is compared, as the focused widget may be either half of the advert
        // pair. Enter on it must then store a refusal.
        Assert.StartsWith("pp_ads_", UiFocus.Focused?.GameObject.Name);
        Tap(Key.Enter);
        Assert.Equal(0, SettingsStore.ReadInt(Keys.GdprPersonalAds, -1));
        Tap(Key.Escape);
        Assert.False(Menu.privacyPanel!.ActiveSelf);
        // Escape closes just the panel; the player is still in the settings.
        Assert.True(returnButton.Instance!.inSettings);
    }

    [Fact]
    public void A_page_that_cannot_be_opened_is_said_on_the_panel_with_its_address_until_one_opens()
    {
        // The lookup also finds inactive objects, which is needed because the note starts hidden.
        var note = _game.Object("LinkNote");
        Assert.False(note.ActiveSelf);
        // The opener's path does not exist, so opening a page is bound to fail and bring up the
        // note.
        LinkServices.Current = new DesktopLinkOpener(new DesktopOpener("/no/such/opener"));
        Menu.PP_GDPR_ADS_ANALYTICS();
        Assert.True(note.ActiveInHierarchy);
        Assert.Equal(garage.LinkNotOpened + PrivacyLinks.AnalyticsProvider, Menu.linkNote!.Value);

        // With a working opener back in place, the next page that opens must hide the note.
        LinkServices.Current = new RecordingLinkOpener();
        Menu.PP_GDPR();
        Assert.False(note.ActiveSelf);
        Menu.Exit_PP_Panel();
        // This failure happens while the panel is closed, so reopening it has to clear a note the
        // player never saw.
        LinkServices.Current = new DesktopLinkOpener(new DesktopOpener("/no/such/opener"));
        Menu.Open_PP_tarnel();
        Menu.Open_PP_Panel();
        Assert.False(note.ActiveSelf, "a reopened panel starts without the old note");
    }

    [Fact]
    public void The_consent_options_button_opens_the_privacy_options_form_and_the_back_button_closes_the_panel()
    {
        Assert.True(_game.Object("ConsentOptionsButton").ActiveSelf);
        // The form is requested through the component on the card, and the scripted consent counts
        // it instead of showing anything.
        _game.Object("PrivacyCard").GetComponent<CMP_Button>()!.ShowPrivacyOptionsForm();
        Assert.Equal(1, _consent.PrivacyOptionsFormsShown);
        Assert.Equal("cmp_button_pp", _game.Events[^1]);
        Assert.StartsWith("VER. ", _game.Object("VersionText").GetComponent<Platform.UI.Text>()!.Value);

        Menu.Exit_PP_Panel();
        Assert.False(_game.Object("PrivacyPanel").ActiveSelf);
    }

    [Fact]
    public void Choices_changed_on_the_privacy_options_form_reach_the_panel_s_settings()
    {
        // The new choices must be set before the form is requested, since the game takes them over
        // once the form is done.
        _consent.Choices = new ConsentChoices(false, false);
        _game.Object("PrivacyCard").GetComponent<CMP_Button>()!.ShowPrivacyOptionsForm();
        // A frame runs before the checks so that the form's outcome can reach the settings. Both
        // choices must then read 0, and the adverts, analytics and marks must agree with them.
        _game.RunFrames(1);
        Assert.Equal((0, 0), (SettingsStore.ReadInt(Keys.GdprPersonalAds, -1), SettingsStore.ReadInt(Keys.GdprAnalytics, -1)));
        Assert.Equal((false, "true"), (_game.Ads.Consent, _game.Ads.MetaData("do_not_sell")));
        Assert.False(Collecting(DataCollection.Analytics));
        Assert.Equal(((false, true), (false, true)), (Marks("ads"), Marks("anal")));
    }
}
