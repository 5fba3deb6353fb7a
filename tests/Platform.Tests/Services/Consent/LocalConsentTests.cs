/*
 * Plays the player's dealings with the consent form against a real temporary folder, through
 * pointer clicks and key presses. Launch stands for starting the game: it replaces the host and
 * the LocalConsent but keeps the folder, so a decision still known after a second Launch came from
 * the saved file. Answers arrive through callbacks while frames run, so the helpers run frames
 * before a test looks at _answers, where null means no error. A decision is then checked on the
 * open form, on LocalConsent or through a freshly made ConsentFile.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Tests.Engine;
using VoxelDash.Platform.Tests.UI;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Tests.Services.Consent;

/// <summary>The game's own consent form on one installation: asking, deciding, remembering, changing.</summary>
public sealed class LocalConsentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no decision carries over
    /// from one case to another through this folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-consent-").FullName;
    private readonly ScriptedInput _input = new();
    /// <summary>
    /// One entry per finished request. The count matters as much as the value: an empty list shows
    /// that the form is still waiting for the player.
    /// </summary>
    private readonly List<ConsentError?> _answers = [];
    private GameHost _host = null!;
    private LocalConsent _consent = null!;

    /// <summary>
    /// Each test therefore starts with one launch already done on an empty folder; a test that
    /// needs other arguments or a prepared file calls Launch again.
    /// </summary>
    public LocalConsentTests() => Launch();

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string FilePath => Path.Combine(_folder, ConsentFile.FileName);

    /// <summary>A new run of the game on the same installation, its consent information fetched.</summary>
    private void Launch(bool canShowForms = true, bool underAge = false)
    {
        // The host is null only on the first call, the one from the constructor.
        _host?.Dispose();
        _host = TestHost.Create();
        _host.Input = _input;
        _consent = new LocalConsent(_folder, canShowForms);
        _answers.Clear();
        _consent.RequestConsentInfoUpdate(underAge, _answers.Add);
        _host.RunFrames(1);
        // Exactly one null means the update finished within one frame and without an error.
        // Clearing the list afterwards leaves it to the requests the test itself makes.
        Assert.Equal([null], _answers);
        _answers.Clear();
    }

    /// <summary>
    /// Leaves _answers empty when the form opened, and with an entry when no form was needed or
    /// showing it was refused.
    /// </summary>
    private void ShowConsentForm()
    {
        _consent.LoadAndShowConsentFormIfRequired(_answers.Add);
        _host.RunFrames(1);
    }

    /// <summary>
    /// The press gets a frame of its own before the release, because both set the same pointer
    /// state and the second would otherwise overwrite the first unseen.
    /// </summary>
    private void Click(in CanvasRect button)
    {
        UiInput.SetPointer(button.Center, true);
        _host.RunFrames(1);
        UiInput.SetPointer(button.Center, false);
        _host.RunFrames(2);
    }

    private void Back()
    {
        _input.Press(Key.Escape);
        _host.RunFrames(1);
        _input.Release(Key.Escape);
        _host.RunFrames(2);
    }

    [Fact]
    public void The_first_launch_asks_and_an_accepted_form_is_remembered_so_the_next_launch_asks_nothing()
    {
        Assert.Equal((ConsentStatus.Required, true, false), (_consent.Status, _consent.IsConsentFormAvailable, _consent.CanRequestAds));
        ShowConsentForm();
        Assert.True(_consent.FormVisible);
        Assert.True(Overlays.ModalVisible);
        Assert.Empty(_answers);

        Click(ConsentForm.PrimaryButton);
        Assert.Equal([null], _answers);
        Assert.False(_consent.FormVisible);
        Assert.Equal((ConsentStatus.Obtained, true), (_consent.Status, _consent.CanRequestAds));
        Assert.Equal(ConsentChoices.All, new ConsentFile(_folder).Read());

        // The new LocalConsent has only the file to learn from, so the request below is answered
        // at once and opens no form.
        Launch();
        Assert.Equal((ConsentStatus.Obtained, ConsentChoices.All), (_consent.Status, _consent.Choices));
        ShowConsentForm();
        Assert.Equal([null], _answers);
        Assert.False(_consent.FormVisible);
    }

    [Fact]
    public void Managed_options_start_switched_off_and_record_exactly_what_the_player_switched_on()
    {
        ShowConsentForm();
        Click(ConsentForm.SecondaryButton);
        Assert.Equal(ConsentForm.Page.Options, _consent.Form.CurrentPage);
        Assert.Equal(new ConsentChoices(false, false), _consent.Form.Choices);
        // Analytics is clicked once and ends on; adverts are clicked twice and end off again.
        // ConsentChoices takes adverts first, hence (false, true) below.
        Click(ConsentForm.AnalyticsRow);
        Click(ConsentForm.AdsRow);
        Click(ConsentForm.AdsRow);
        Assert.Empty(_answers);

        Click(ConsentForm.SecondaryButton);
        Assert.Equal([null], _answers);
        Assert.Equal(ConsentStatus.Obtained, _consent.Status);
        Assert.Equal(new ConsentChoices(false, true), new ConsentFile(_folder).Read());
    }

    /// <summary>
    /// Every key gets one frame down and one frame up, so Enter twice in a row counts as two
    /// presses.
    /// </summary>
    private void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            _input.Press(key);
            _host.RunFrames(1);
            _input.Release(key);
            _host.RunFrames(1);
        }
    }

    /// <summary>
    /// The first key only brings up the focus ring, on accept, and Left moves it to manage options.
    /// Opened by keyboard, the options page has its ring on the adverts row. In the analytics case,
    /// Down, Left, Enter opens the options, Down, Enter switches analytics on, and Down, Enter
    /// confirms, which records (false, true).
    /// </summary>
    public static TheoryData<string, Key[], ConsentChoices?> KeyboardAnswers => new()
    {
        // keys after the form opens -> the decision recorded (null: none yet)
        { "the first key only shows the ring on accept", [Key.Enter], null },
        { "enter on accept", [Key.Tab, Key.Enter], ConsentChoices.All },
        { "left then space: manage options, nothing decided yet", [Key.Down, Key.Left, Key.Space], null },
        { "analytics only, then confirm", [Key.Down, Key.Left, Key.Enter, Key.Down, Key.Enter, Key.Down, Key.Enter], new ConsentChoices(false, true) },
        { "both switched on, then confirm", [Key.Tab, Key.Left, Key.Enter, Key.Enter, Key.Tab, Key.Enter, Key.Tab, Key.Enter], new ConsentChoices(true, true) },
    };

    [Theory, MemberData(nameof(KeyboardAnswers))]
    public void The_form_is_answered_with_the_keyboard(string path, Key[] keys, ConsentChoices? expected)
    {
        ShowConsentForm();
        Tap(keys);
        // With no decision expected, the form must still be open and unanswered; the path text
        // names the failing case.
        if (expected is null)
        {
            Assert.True(_consent.FormVisible, path);
            Assert.Empty(_answers);
            return;
        }
        Assert.Equal([null], _answers);
        Assert.False(_consent.FormVisible, path);
        Assert.Equal(expected, new ConsentFile(_folder).Read());
    }

    [Fact]
    public void The_back_key_leaves_the_options_first_and_then_closes_the_form_without_a_decision()
    {
        ShowConsentForm();
        Click(ConsentForm.SecondaryButton);
        Back();
        Assert.Equal(ConsentForm.Page.Explanation, _consent.Form.CurrentPage);
        Assert.True(_consent.FormVisible);
        Back();
        // Closing without a decision is still answered with null, not an error, so a caller must
        // read the status to learn whether consent was given.
        Assert.Equal([null], _answers);
        Assert.False(_consent.FormVisible);
        Assert.Equal((ConsentStatus.Required, false), (_consent.Status, _consent.CanRequestAds));
        Assert.False(File.Exists(FilePath));

        Launch();
        Assert.Equal(ConsentStatus.Required, _consent.Status);
    }

    [Fact]
    public void The_privacy_options_form_shows_the_decision_as_it_stands_and_changes_it()
    {
        ShowConsentForm();
        Click(ConsentForm.PrimaryButton);
        Launch();
        // This form opens straight on the options page with the stored choices, so one click on
        // the adverts row turns (true, true) into (false, true).
        _consent.ShowPrivacyOptionsForm(_answers.Add);
        _host.RunFrames(1);
        Assert.Equal((ConsentForm.Page.Options, ConsentChoices.All), (_consent.Form.CurrentPage, _consent.Form.Choices));
        Click(ConsentForm.AdsRow);
        Click(ConsentForm.SecondaryButton);
        Assert.Equal([null], _answers);
        Assert.Equal(new ConsentChoices(false, true), new ConsentFile(_folder).Read());

        // Closing it with the back key changes nothing.
        _consent.ShowPrivacyOptionsForm(_answers.Add);
        _host.RunFrames(1);
        // The click changes only the open form. Back closes it directly, with no explanation page
        // in between, and the file keeps (false, true).
        Click(ConsentForm.AnalyticsRow);
        Back();
        Assert.Equal([null, null], _answers);
        Assert.Equal(new ConsentChoices(false, true), new ConsentFile(_folder).Read());
    }

    [Fact]
    public void A_player_under_the_age_of_consent_never_gets_personalised_adverts()
    {
        Launch(underAge: true);
        ShowConsentForm();
        Click(ConsentForm.SecondaryButton);
        Click(ConsentForm.AdsRow);
        Assert.False(_consent.Form.Choices.PersonalisedAds);
        // On the options page the primary button switches on analytics although its row was never
        // clicked, while adverts stay off for this player.
        Click(ConsentForm.PrimaryButton);
        Assert.Equal(new ConsentChoices(false, true), _consent.Choices);
    }

    [Fact]
    public void Without_a_window_the_status_is_known_but_every_form_is_refused_with_an_error()
    {
        Launch(canShowForms: false);
        Assert.Equal((ConsentStatus.Required, false), (_consent.Status, _consent.IsConsentFormAvailable));
        ShowConsentForm();
        _consent.ShowPrivacyOptionsForm(_answers.Add);
        _host.RunFrames(1);
        Assert.Equal(2, _answers.Count);
        Assert.All(_answers, error => Assert.Equal(ConsentError.InvalidOperation, error?.Code));
        Assert.False(_consent.FormVisible);
    }

    [Fact]
    public void The_privacy_options_form_waits_for_the_consent_information()
    {
        // Same folder and same permission to show forms as in the working tests; only
        // RequestConsentInfoUpdate was not called on this instance.
        var consent = new LocalConsent(_folder, canShowForms: true);
        consent.ShowPrivacyOptionsForm(_answers.Add);
        _host.RunFrames(1);
        Assert.Equal(ConsentError.InvalidOperation, Assert.Single(_answers)?.Code);
        Assert.False(consent.FormVisible);
    }

    /// <summary>
    /// The cases are text that is not JSON, JSON that is not an object, a missing choice, and a
    /// choice that is not a boolean.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[true, true]")]
    [InlineData("{\"personalised_ads\": true}")]
    [InlineData("{\"personalised_ads\": \"yes\", \"analytics\": true}")]
    public void A_damaged_decision_counts_as_none_and_the_player_is_asked_again(string content)
    {
        File.WriteAllText(FilePath, content);
        // Emptied first, so the message found below must come from this launch. Launch also checks
        // that the damaged file does not turn the update into an error.
        Log.Clear();
        Launch();
        Assert.Equal(ConsentStatus.Required, _consent.Status);
        Assert.True(Log.Contains("asked again"));
        ShowConsentForm();
        Click(ConsentForm.PrimaryButton);
        Assert.Equal(ConsentChoices.All, new ConsentFile(_folder).Read());
    }

    [Fact]
    public void Both_pages_draw_their_texts_and_a_steady_form_draws_without_allocating()
    {
        ShowConsentForm();
        var painter = new RecordingPainter();
        _consent.Form.Draw(painter);
        Assert.Contains(painter.Texts, t => t.Text == "ACCEPT");
        Assert.Contains(painter.Texts, t => t.Text == "MANAGE OPTIONS");
        Click(ConsentForm.SecondaryButton);
        painter.Clear();
        _consent.Form.Draw(painter);
        Assert.Contains(painter.Texts, t => t.Text == "Analytics");
        Assert.Contains(painter.Texts, t => t.Text == "CONFIRM CHOICES");

        // Recording is turned off so the painter's own list does not count as allocation, and one
        // draw goes unmeasured to absorb first-use costs. The ten draws after it must allocate
        // zero bytes on this thread.
        painter.Recording = false;
        _consent.Form.Draw(painter);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) _consent.Form.Draw(painter);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
