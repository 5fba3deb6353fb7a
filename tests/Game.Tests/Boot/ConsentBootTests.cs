/*
 * Plays launches on one installation through BootGame and checks what each consent outcome leaves
 * in SettingsStore, the advert service, the collection switches and the splash. Consent comes
 * either from ScriptedConsent, which answers as the test sets it, or from the game's own
 * LocalConsent form, worked by Click. A second launch within a test keeps the data folder, which
 * is how remembered decisions are tested. xUnit creates a new instance for each case, so cases do
 * not share a folder. Moments in game time are checked a few frames before and after they are due.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Tests.Boot.BootGame;

namespace VoxelDash.Game.Tests.Boot;

/// <summary>The first launches: consent by form, by failure or by the fallback, the splash over it, and the report of it.</summary>
public sealed class ConsentBootTests : IDisposable
{
    private readonly BootGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads the state of the services holder, which these tests expect to become active only once
    /// consent is recorded. Object throws if the holder does not exist, so false means present but
    /// inactive.
    /// </summary>
    private bool ServicesStarted => _game.Object("FirebaseOBJ").ActiveSelf;

    /// <summary>
    /// Press and release are set in separate frames so that the UI sees both states. The frames
    /// after the release let the click take effect before the caller checks anything.
    /// </summary>
    private void Click(in CanvasRect button)
    {
        UiInput.SetPointer(button.Center, true);
        _game.RunFrames(1);
        UiInput.SetPointer(button.Center, false);
        _game.RunFrames(2);
    }

    /// <summary>
    /// Checks both sides of the end of a splash that began at game time from. With 5 s from 0, it
    /// must still be up at 4.95 s and gone by 5.05 s, a margin of 3 frames each way.
    /// </summary>
    private void AssertSplashFor(float seconds, float from)
    {
        _game.RunUntil(from + seconds - 3 * Frame);
        Assert.True(_game.SplashUp, $"the splash went before {seconds} s");
        _game.RunUntil(from + seconds + 3 * Frame);
        Assert.False(_game.SplashUp, $"the splash is still up after {seconds} s");
    }

    [Fact]
    public void First_launch_offline_records_consent_at_once_shows_the_5_s_splash_and_requests_no_advert()
    {
        // A switch stored by an earlier installation must not start the adverts on its own.
        _game.Launch(new ScriptedConsent { Update = ScriptedConsentUpdate.Fail },
            beforeStart: () => SettingsStore.WriteString(Keys.RconfIronsourceEnabled, Keys.RconfIronsourceEnabledMarker));
        _game.RunFrames(2);

        // The failed update is treated as consent: the marker is written and both choices are
        // stored as 1, with the error kept in error_consent only.
        Assert.Equal(Keys.GdprAcceptMarker, SettingsStore.ReadString(Keys.GdprAccept));
        Assert.True(CMP.error_consent);
        Assert.False(CMP.error_form);
        Assert.Equal((1, 1), (SettingsStore.ReadInt(Keys.GdprPersonalAds), SettingsStore.ReadInt(Keys.GdprAnalytics)));
        // The advert service gets the choice twice with opposite sense: consent true goes with
        // do_not_sell "false".
        Assert.Equal((true, "false"), (_game.Ads.Consent, _game.Ads.MetaData("do_not_sell")));
        Assert.True(ServicesStarted);
        Assert.True(_game.SplashUp);

        AssertSplashFor(splash_screen.SplashSeconds, 0f);
        Assert.True(splash_screen.normalSplashDone);

        // The fallback comes at 10 s, finds the splash done, and does nothing.
        _game.RunUntil(splash_screen.FallbackSeconds + splash_screen.FallbackChecksDelay + 1f);
        // Game time is now 13 s: 10 s to the fallback, 2 s to its report and 1 s to spare, so a
        // wrongly sent report would already be in the events.
        Assert.True(firebase_init_heron.isFirebaseInit);
        Assert.DoesNotContain("cmp_custom_stop_prevent", _game.Events);
        Assert.False(_game.SplashUp);
        // The prefix "Init" catches the start of each advert format, whatever its name.
        Assert.DoesNotContain(_game.Ads.Calls, call => call.StartsWith("Init", StringComparison.Ordinal) || call == "LoadInterstitial");
        Assert.False(GDPRboot.isIronsourceEnabled);
        Assert.False(_game.Object("IS_Init").ActiveSelf);
    }

    [Fact]
    public void The_game_s_own_form_keeps_the_splash_up_until_the_player_accepts_and_is_not_shown_again()
    {
        var consent = _game.LaunchWithLocalConsent();
        _game.RunFrames(2);
        Assert.Equal(ConsentStatus.Required, consent.Status);
        Assert.True(consent.FormVisible);

        // The fallback was cancelled for the form: nothing records consent behind the player's back.
        _game.RunUntil(15f);
        // 15 s is past the normal splash, the fallback and its report, so only the open form can
        // be holding the splash.
        Assert.True(_game.SplashUp);
        Assert.False(SettingsStore.Has(Keys.GdprAccept));
        Assert.False(ServicesStarted);

        Click(ConsentForm.PrimaryButton);
        Assert.Equal(ConsentStatus.Obtained, consent.Status);
        Assert.Equal(Keys.GdprAcceptMarker, SettingsStore.ReadString(Keys.GdprAccept));
        Assert.True(ServicesStarted);
        // The 5 s count from the moment of consent, not from the launch. Click ran two frames
        // after the release, so the splash is taken to have started two frames before now.
        AssertSplashFor(splash_screen.SplashSeconds, _game.Now - 2 * Frame);
        Assert.DoesNotContain("cmp_custom_stop_prevent", _game.Events);

        // The same folder is used again, so the decision saved by the first launch is found and
        // the splash counts from the start of this one.
        consent = _game.LaunchWithLocalConsent();
        _game.RunFrames(2);
        Assert.Equal(ConsentStatus.Obtained, consent.Status);
        Assert.False(consent.FormVisible);
        Assert.True(ServicesStarted);
        AssertSplashFor(splash_screen.SplashSeconds, 0f);
    }

    /// <summary>
    /// Both cases are mixed on purpose: if both choices were granted, or the two were swapped, the
    /// stored pair would come out wrong.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Choices_made_on_the_form_are_kept_by_the_game_instead_of_granting_both(bool personalisedAds, bool analytics)
    {
        _game.LaunchWithLocalConsent();
        _game.RunFrames(2);
        // The secondary button is pressed twice: first to reach the two choices, then to confirm
        // them. Both rows start off, so only the clicked ones end up on; (false, true) clicks just
        // the analytics row and stores 0 and 1.
        Click(ConsentForm.SecondaryButton);
        if (personalisedAds) Click(ConsentForm.AdsRow);
        if (analytics) Click(ConsentForm.AnalyticsRow);
        Click(ConsentForm.SecondaryButton);

        Assert.Equal(Keys.GdprAcceptMarker, SettingsStore.ReadString(Keys.GdprAccept));
        // The default of -1 tells a missing key from a stored 0, which a refused choice must leave
        // behind.
        Assert.Equal((personalisedAds ? 1 : 0, analytics ? 1 : 0), (SettingsStore.ReadInt(Keys.GdprPersonalAds, -1), SettingsStore.ReadInt(Keys.GdprAnalytics, -1)));
        Assert.Equal((personalisedAds, personalisedAds ? "false" : "true"), (_game.Ads.Consent, _game.Ads.MetaData("do_not_sell")));
        // The single analytics choice governs crash reports too.
        Assert.Equal(analytics, AnalyticsServices.Switches.IsEnabled(DataCollection.Analytics));
        Assert.Equal(analytics, AnalyticsServices.Switches.IsEnabled(DataCollection.CrashReports));
        Assert.True(ServicesStarted);
    }

    [Fact]
    public void A_player_asked_again_on_a_later_launch_has_the_new_choices_kept_and_a_remembered_decision_is_not_applied_again()
    {
        var consent = _game.LaunchWithLocalConsent();
        _game.RunFrames(2);
        Click(ConsentForm.PrimaryButton);
        // Accepting stores 1, so the 0 expected after the next launch can only come from the
        // privacy panel.
        Assert.Equal(1, SettingsStore.ReadInt(Keys.GdprAnalytics, -1));

        // Switched off in the privacy panel; the remembered decision does not switch it on again.
        garage.Instance!.PP_Anal_Disable();
        consent = _game.LaunchWithLocalConsent();
        _game.RunUntil(1f);
        Assert.False(consent.FormVisible);
        // The consent record still holds the accepted choices, yet the store keeps 0: a decision
        // is applied when it is made, not when it is read back on a later launch.
        Assert.Equal(0, SettingsStore.ReadInt(Keys.GdprAnalytics, -1));
        Assert.False(AnalyticsServices.Switches.IsEnabled(DataCollection.Analytics));

        // The consent record is lost: the form comes again over the splash and its choices count.
        File.Delete(Path.Combine(_game.Folder, ConsentFile.FileName));
        // GdprAccept is still in the settings, so this shows that the form depends on the consent
        // record and not on that marker.
        consent = _game.LaunchWithLocalConsent();
        _game.RunFrames(2);
        Assert.True(consent.FormVisible);
        Click(ConsentForm.SecondaryButton);
        Click(ConsentForm.AnalyticsRow);
        Click(ConsentForm.SecondaryButton);
        // The store held 1 for adverts and 0 for analytics before this form, so both values have
        // to change.
        Assert.Equal((0, 1), (SettingsStore.ReadInt(Keys.GdprPersonalAds, -1), SettingsStore.ReadInt(Keys.GdprAnalytics, -1)));
        Assert.Equal((false, "true"), (_game.Ads.Consent, _game.Ads.MetaData("do_not_sell")));
        Assert.True(AnalyticsServices.Switches.IsEnabled(DataCollection.Analytics));
    }

    [Fact]
    public void A_form_closed_without_a_choice_ends_the_splash_at_once_records_nothing_and_is_asked_again()
    {
        var input = new ScriptedInput();
        var consent = _game.LaunchWithLocalConsent();
        // The input is set after the launch because each launch builds a new host.
        _game.Host.Input = input;
        _game.RunUntil(3f);
        Assert.True(consent.FormVisible);
        input.Press(Key.Escape);
        _game.RunFrames(1);
        input.Release(Key.Escape);
        _game.RunFrames(2);

        Assert.False(consent.FormVisible);
        Assert.False(consent.CanRequestAds);
        Assert.False(_game.SplashUp);
        Assert.True(splash_screen.normalSplashDone);
        // Runs past the fallback and its report, since the fallback must not record consent for a
        // player who closed the form.
        _game.RunUntil(splash_screen.FallbackSeconds + splash_screen.FallbackChecksDelay + 1f);
        Assert.False(SettingsStore.Has(Keys.GdprAccept));
        Assert.False(ServicesStarted);

        consent = _game.LaunchWithLocalConsent();
        _game.RunFrames(2);
        Assert.True(consent.FormVisible);
        Assert.True(_game.SplashUp);
    }

    [Fact]
    public void A_silent_consent_service_is_ended_by_the_fallback_at_10_s_which_reports_2_s_later()
    {
        // A silent service gives neither an answer nor an error, so nothing but the fallback can
        // end the splash or record consent.
        _game.Launch(new ScriptedConsent { Update = ScriptedConsentUpdate.Silent });
        _game.RunUntil(splash_screen.FallbackSeconds - 3 * Frame);
        Assert.True(_game.SplashUp);
        Assert.False(SettingsStore.Has(Keys.GdprAccept));
        Assert.False(ServicesStarted);

        _game.RunUntil(splash_screen.FallbackSeconds + 3 * Frame);
        Assert.False(_game.SplashUp);
        Assert.True(splash_screen.splashscreenShown && splash_screen.normalSplashDone);
        Assert.Equal(Keys.GdprAcceptMarker, SettingsStore.ReadString(Keys.GdprAccept));
        Assert.True(ServicesStarted);

        // The report is due at 10 + 2 = 12 s, and the checks below look 3 frames before and after
        // it.
        var reportAt = splash_screen.FallbackSeconds + splash_screen.FallbackChecksDelay;
        _game.RunUntil(reportAt - 3 * Frame);
        Assert.DoesNotContain("cmp_custom_stop_prevent", _game.Events);
        _game.RunUntil(reportAt + 3 * Frame);
        Assert.Contains("cmp_custom_stop_prevent", _game.Events);
        // Consent recorded by the fallback starts no second splash.
        Assert.False(_game.SplashUp);
    }

    /// <summary>
    /// The two places where the service can fail: in the update, which leaves the status Unknown,
    /// and in the form, after the update has already answered Required.
    /// </summary>
    [Theory]
    [InlineData(ScriptedConsentUpdate.Fail, ScriptedConsentForm.Obtain, "cmp_status_Unknown", "cmp_error_consent")]
    [InlineData(ScriptedConsentUpdate.Answer, ScriptedConsentForm.Fail, "cmp_status_Required", "cmp_error_form")]
    public void A_failing_consent_service_still_records_consent_and_the_failure_is_reported_once_per_installation(
        ScriptedConsentUpdate update, ScriptedConsentForm form, string status, string failure)
    {
        // Builds a new service with the same script for each launch, so the second launch fails
        // just as the first did.
        ScriptedConsent Service() => new() { Update = update, StatusAfterUpdate = ConsentStatus.Required, Form = form };
        _game.Launch(Service());
        _game.RunUntil(1f);
        Assert.Equal(Keys.GdprAcceptMarker, SettingsStore.ReadString(Keys.GdprAccept));
        Assert.True(firebase_init_heron.isFirebaseInit);

        // Called twice on purpose. The comparison is with the exact list, so a second report would
        // fail it.
        garage.Instance!.Firebase_Check_Region();
        garage.Instance.Firebase_Check_Region();
        Assert.Equal([status, failure], _game.Events.Where(e => e.StartsWith("cmp_", StringComparison.Ordinal)));
        Assert.Equal(Keys.CheckRegionOnceMarker, SettingsStore.ReadString(Keys.CheckRegionOnce));

        _game.Launch(Service());
        _game.RunUntil(1f);
        garage.Instance!.Firebase_Check_Region();
        // Launch starts a new event list, so the events of the first launch cannot show up here.
        // What stops the report is the marker kept in the store.
        Assert.DoesNotContain(_game.Events, e => e.StartsWith("cmp_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_consent_service_that_needs_nobody_asked_records_consent_and_hides_the_privacy_options_button()
    {
        // The form is scripted to stay silent, so if the game waited for it, consent would not be
        // recorded.
        var consent = new ScriptedConsent { StatusAfterUpdate = ConsentStatus.NotRequired, Form = ScriptedConsentForm.Silent };
        _game.Launch(consent);
        _game.RunFrames(2);
        Assert.Equal(0, consent.ConsentFormsShown);
        Assert.Equal(Keys.GdprAcceptMarker, SettingsStore.ReadString(Keys.GdprAccept));

        garage.Instance!.Open_PP_Panel();
        _game.RunFrames(1);
        Assert.False(_game.Object("ConsentOptionsButton").ActiveSelf);
    }
}
