/*
 * Checks that ScriptedConsent produces each outcome its properties ask for: success, failure, or
 * no answer at all. Each test makes its request, runs frames on a test host so that callbacks can
 * arrive, and then compares answers, status and counters. In the lists of answers null means
 * success and an error object means failure. The form tests first complete an update, because the
 * status it sets decides whether a form is shown.
 */
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Services.Consent;

/// <summary>The scripted consent service answers each way the game must handle, through the main thread.</summary>
public sealed class ScriptedConsentTests
{
    [Theory]
    [InlineData(ScriptedConsentUpdate.Answer, true, ConsentStatus.Required, true)]
    [InlineData(ScriptedConsentUpdate.Fail, true, ConsentStatus.Unknown, false)]
    [InlineData(ScriptedConsentUpdate.Silent, false, ConsentStatus.Unknown, false)]
    public void Updates_answer_fail_or_stay_silent(ScriptedConsentUpdate update, bool answered, ConsentStatus status, bool formAvailable)
    {
        using var host = TestHost.Create();
        var consent = new ScriptedConsent { Update = update, StatusAfterUpdate = ConsentStatus.Required };
        var answers = new List<ConsentError?>();
        consent.RequestConsentInfoUpdate(false, answers.Add);
        // Even an immediate answer must wait for a frame and not come from inside the call.
        Assert.Empty(answers);
        // Thirty frames give a silent script time to prove its silence, and would expose a
        // callback that came twice.
        host.RunFrames(30);
        Assert.Equal(answered, answers.Count == 1);
        // The pattern matches exactly one answer that is not null: a success gives [null] and
        // silence an empty list, so neither matches.
        Assert.Equal(update == ScriptedConsentUpdate.Fail, answers is [{ }]);
        // Without a successful answer the status stays Unknown, although the script names
        // Required.
        Assert.Equal((status, formAvailable), (consent.Status, consent.IsConsentFormAvailable));
        Assert.Equal((1, false), (consent.UpdateRequests, consent.LastUnderAgeFlag));
    }

    /// <summary>
    /// Obtain and Dismiss both close without an error, so the caller can tell them apart only by
    /// the status afterwards.
    /// </summary>
    [Theory]
    [InlineData(ScriptedConsentForm.Obtain, true, false, ConsentStatus.Obtained)]
    [InlineData(ScriptedConsentForm.Dismiss, true, false, ConsentStatus.Required)]
    [InlineData(ScriptedConsentForm.Fail, true, true, ConsentStatus.Required)]
    [InlineData(ScriptedConsentForm.Silent, false, false, ConsentStatus.Required)]
    public void A_required_form_obtains_is_dismissed_fails_or_never_closes(ScriptedConsentForm form, bool closed, bool error, ConsentStatus status)
    {
        using var host = TestHost.Create();
        var consent = new ScriptedConsent { StatusAfterUpdate = ConsentStatus.Required, Form = form };
        consent.RequestConsentInfoUpdate(false, _ => { });
        // The update's answer must be delivered first; until then the status is not yet Required.
        host.RunFrames(1);
        var answers = new List<ConsentError?>();
        consent.LoadAndShowConsentFormIfRequired(answers.Add);
        host.RunFrames(30);
        Assert.Equal(closed, answers.Count == 1);
        Assert.Equal(error, answers is [{ }]);
        // The expected permission is worked out from the expected status, so CanRequestAds must
        // agree with AllowsAdRequests.
        Assert.Equal((status, status.AllowsAdRequests()), (consent.Status, consent.CanRequestAds));
        // The form counts as shown even when it fails or never closes.
        Assert.Equal(1, consent.ConsentFormsShown);
    }

    [Fact]
    public void No_form_is_shown_when_consent_is_not_required()
    {
        using var host = TestHost.Create();
        // A silent form would never answer, so the null received below shows that the form was
        // skipped.
        var consent = new ScriptedConsent { StatusAfterUpdate = ConsentStatus.NotRequired, Form = ScriptedConsentForm.Silent };
        consent.RequestConsentInfoUpdate(false, _ => { });
        host.RunFrames(1);
        var answers = new List<ConsentError?>();
        consent.LoadAndShowConsentFormIfRequired(answers.Add);
        host.RunFrames(1);
        Assert.Equal([null], answers);
        // NotRequired allows advert requests without any decision by the player.
        Assert.Equal((0, true), (consent.ConsentFormsShown, consent.CanRequestAds));
    }
}
