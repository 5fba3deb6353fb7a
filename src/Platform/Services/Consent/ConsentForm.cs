/*
 * Runs the form as a small state machine over the current page, the two switches and the pointer's
 * hover and press. An opening call sets the under-age flag, the switches and the page, and makes
 * the form visible. HandlePointer then turns the back key, the keyboard focus or the pointer into
 * a Target, and Act maps that target to a page change, a flipped switch or a decision. An opening
 * that ends does so through one of two callbacks, decided or dismissed, and the form is hidden
 * before either runs. Drawing and hit testing share the same rectangles, so what is seen is what
 * can be pressed.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.Consent;

/// <summary>
/// The game's own consent form, a modal card over everything: a short explanation with Accept and
/// Manage options, and the options page with one switch for personalised adverts and one for
/// analytics. The privacy-options form is the options page alone. The back key leaves the options
/// page for the explanation, and otherwise closes the form without a decision. Arrows or Tab move
/// between its buttons and switches, Enter or Space works them.
/// </summary>
public sealed class ConsentForm : IOverlay
{
    /// <summary>Above the interface and the banner; screens the player opens on purpose (adverts, game-services views) come above it.</summary>
    public const int OverlayOrder = 800;

    private const float CardRadius = 30f;
    private const float Margin = 56f;

    /// <summary>
    /// Must stay above the rectangles derived from it, because static fields initialise in textual
    /// order. Its right edge is 1030 and its bottom 620, which puts both buttons at y 488, the
    /// secondary at x 306 and the primary at x 654.
    /// </summary>
    public static readonly CanvasRect Card = new(250, 100, 780, 520);
    public static readonly CanvasRect SecondaryButton = new(Card.X + Margin, Card.Bottom - Margin - 76, 320, 76);
    public static readonly CanvasRect PrimaryButton = new(Card.Right - Margin - 320, Card.Bottom - Margin - 76, 320, 76);
    public static readonly CanvasRect AdsRow = new(Card.X + 40, Card.Y + 156, Card.Width - 80, 96);
    /// <summary>
    /// The rows span y 256 to 352 and 364 to 460, leaving 12 between them and 28 above the buttons.
    /// </summary>
    public static readonly CanvasRect AnalyticsRow = new(Card.X + 40, Card.Y + 264, Card.Width - 80, 96);

    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.06f, 0.74f);
    private static readonly Color CardColor = new(0.1f, 0.11f, 0.16f);
    private static readonly Color CardEdge = new(1, 1, 1, 0.08f);
    private static readonly Color Shadow = new(0, 0, 0, 0.4f);
    private static readonly Color Accent = new(1f, 0.76f, 0.1f);
    private static readonly Color Ember = new(0.95f, 0.45f, 0.08f);
    private static readonly Color SoftText = new(1, 1, 1, 0.76f);
    private static readonly Color FaintText = new(1, 1, 1, 0.45f);
    private static readonly Color DarkText = new(0.08f, 0.08f, 0.1f);
    private static readonly Color RowColor = new(1, 1, 1, 0.05f);
    private static readonly Color RowHover = new(1, 1, 1, 0.09f);
    private static readonly Color SwitchOff = new(0.34f, 0.36f, 0.42f);

    private readonly Action<ConsentChoices> _decided;
    private readonly Action _dismissed;
    private readonly TextBlock _kicker = new TextBlock("VOXEL DASH", 22, TextAlignment.MiddleLeft);
    private readonly TextBlock _title = new TextBlock("", 44, TextAlignment.UpperLeft);
    private readonly TextBlock _body = new TextBlock(
        "Voxel Dash is free because it shows adverts. With your consent we use data from this computer " +
        "to choose adverts that suit you and to count how the game is played.\n\n" +
        "You can change your mind at any time under Settings, Privacy.", 23, TextAlignment.UpperLeft);
    private readonly TextBlock _adsLabel = new TextBlock("Personalised adverts", 28, TextAlignment.UpperLeft);
    private readonly TextBlock _adsNote = new TextBlock("", 20, TextAlignment.UpperLeft);
    private readonly TextBlock _analyticsLabel = new TextBlock("Analytics", 28, TextAlignment.UpperLeft);
    private readonly TextBlock _analyticsNote = new TextBlock("Counts of how the game is played", 20, TextAlignment.UpperLeft);
    private readonly TextBlock _primary = new TextBlock("", 28, TextAlignment.MiddleCenter);
    private readonly TextBlock _secondary = new TextBlock("", 28, TextAlignment.MiddleCenter);
    private static readonly Target[] ExplanationTargets = [Target.Secondary, Target.Primary];
    /// <summary>
    /// Focus works by index into these arrays, so their order gives each index its meaning. A
    /// target added here also needs its own case in RectOf, whose default is the analytics row.
    /// </summary>
    private static readonly Target[] OptionsTargets = [Target.AdsRow, Target.AnalyticsRow, Target.Secondary, Target.Primary];

    private readonly OverlayFocus _focus = new();
    /// <summary>
    /// Scratch space reused on each call and sized for the longer page; the explanation fills only
    /// the first two entries.
    /// </summary>
    private readonly CanvasRect[] _targetRects = new CanvasRect[OptionsTargets.Length];
    /// <summary>
    /// Where the current press began, or None when no press is under way.
    /// </summary>
    private Target _pressed;
    private Target _hovered;
    private bool _optionsOnly;
    private bool _underAge;

    public enum Page { Explanation, Options }

    /// <summary>
    /// None is the default and is never returned by Hit, so a release without a press matches
    /// nothing. Elsewhere marks a real press or hover that is on no control.
    /// </summary>
    private enum Target { None, Primary, Secondary, AdsRow, AnalyticsRow, Elsewhere }

    internal ConsentForm(Action<ConsentChoices> decided, Action dismissed)
    {
        _decided = decided;
        _dismissed = dismissed;
        _body.Wrap = true;
        _title.ShadowOffset = new Vector2(0, 3);
    }

    public bool Visible { get; private set; }
    public bool IsModal => true;
    public int Order => OverlayOrder;

    public Page CurrentPage { get; private set; }

    /// <summary>The switches of the options page.</summary>
    public ConsentChoices Choices { get; private set; }

    /// <summary>The consent form: the explanation first; its options start switched off.</summary>
    public void OpenConsent(bool underAge)
    {
        // Set before Open, because ShowPage reads it to pick the title and Back reads it to choose
        // between returning and closing.
        _optionsOnly = false;
        Open(Page.Explanation, new ConsentChoices(false, false), underAge);
    }

    /// <summary>The privacy-options form: the options page with the choices as they stand.</summary>
    public void OpenPrivacyOptions(ConsentChoices current, bool underAge)
    {
        _optionsOnly = true;
        Open(Page.Options, current, underAge);
    }

    /// <summary>
    /// Paints from back to front: dimmed window, shadow, card, then contents, so the order of calls
    /// matters.
    /// </summary>
    public void Draw(IUiPainter painter)
    {
        painter.FillRect(painter.WindowArea, Backdrop);
        painter.FillRoundedRect(Card.Offset(new Vector2(0, 12)), CardRadius, Shadow);
        painter.FillRoundedRect(Card, CardRadius, CardColor);
        painter.StrokeRoundedRect(Card, CardRadius, 2, CardEdge);
        DrawHeading(painter);
        if (CurrentPage == Page.Explanation) _body.Draw(painter, new CanvasRect(Card.X + Margin, Card.Y + 160, Card.Width - 2 * Margin, 200), SoftText);
        else DrawOptions(painter);
        DrawButtons(painter);
    }

    public bool HandlePointer(in UiPointer pointer)
    {
        // Back comes first and ends the call, so no click is also applied to a page that has just
        // changed or closed.
        if (Input.Input.BackReleased)
        {
            Back();
            return true;
        }
        // Fetched once, so that the index Update returns is looked up in the same array that
        // supplied the rectangles.
        var targets = Targets();
        var clicked = _focus.Update(UiEventSystem.Navigation, RectsOf(targets), pointer);
        // A negative index means the focus handling activated nothing, and the pointer gets its
        // turn below.
        if (clicked >= 0)
        {
            Act(targets[clicked]);
            return true;
        }
        _hovered = Hit(pointer.Position);
        if (pointer.Pressed) _pressed = _hovered;
        if (pointer.Released)
        {
            // A click counts only when press and release fall on the same target: pressing MANAGE
            // OPTIONS and letting go over ACCEPT does nothing. Press and release may arrive in the
            // same call, since the press is recorded first.
            if (_hovered == _pressed) Act(_hovered);
            _pressed = Target.None;
        }
        return true;
    }

    private void Open(Page page, ConsentChoices choices, bool underAge)
    {
        // Must precede Allowed, which reads this flag to decide whether personalised adverts may
        // stay on.
        _underAge = underAge;
        _adsNote.Value = underAge ? "Not offered to players under the age of consent" : "Adverts chosen from what you like to play";
        Choices = Allowed(choices);
        // Clears what the previous opening left, so an old press cannot complete on the new form.
        _pressed = _hovered = Target.None;
        ShowPage(page);
        // Follows ShowPage, because Targets depends on the current page and ShowPage moves the
        // focus to index 0. The primary button is index 1 on the explanation and 3 on the options
        // page.
        _focus.Reset(Array.IndexOf(Targets(), Target.Primary));
        Visible = true;
    }

    private void ShowPage(Page page)
    {
        CurrentPage = page;
        // An index means different things on each page: 1 is ACCEPT on the explanation but the
        // analytics row on the options page. Each page change therefore starts again at the first
        // target.
        _focus.MoveTo(0);
        _title.Value = page == Page.Explanation ? "Your privacy, your choice" : _optionsOnly ? "Privacy options" : "Manage options";
        _primary.Value = page == Page.Explanation ? "ACCEPT" : "ACCEPT ALL";
        _secondary.Value = page == Page.Explanation ? "MANAGE OPTIONS" : "CONFIRM CHOICES";
    }

    private void Act(Target target)
    {
        // Targets without a matching case are ignored, such as Elsewhere or the adverts row for an
        // under-age player.
        switch (target)
        {
            case Target.Primary:
                // Accepts everything on both pages, whatever the switches show. For an under-age
                // player Decide turns this into adverts off, analytics on.
                Decide(ConsentChoices.All);
                break;
            // The guarded case must stay ahead of the plain one below, which handles the same
            // button as CONFIRM CHOICES.
            case Target.Secondary when CurrentPage == Page.Explanation:
                ShowPage(Page.Options);
                break;
            case Target.Secondary:
                Decide(Choices);
                break;
            case Target.AdsRow when CurrentPage == Page.Options && !_underAge:
                Choices = Choices with { PersonalisedAds = !Choices.PersonalisedAds };
                break;
            case Target.AnalyticsRow when CurrentPage == Page.Options:
                Choices = Choices with { Analytics = !Choices.Analytics };
                break;
        }
    }

    private void Back()
    {
        // Going back leaves Choices alone, so switches already flipped are still set if the
        // options are opened again.
        if (CurrentPage == Page.Options && !_optionsOnly)
        {
            ShowPage(Page.Explanation);
            return;
        }
        Visible = false;
        _dismissed();
    }

    private void Decide(ConsentChoices choices)
    {
        // Every decision passes through Allowed here, so the callback cannot receive personalised
        // adverts for an under-age player.
        Choices = Allowed(choices);
        Visible = false;
        _decided(Choices);
    }

    private Target[] Targets() => CurrentPage == Page.Explanation ? ExplanationTargets : OptionsTargets;

    private ReadOnlySpan<CanvasRect> RectsOf(Target[] targets)
    {
        for (var i = 0; i < targets.Length; i++) _targetRects[i] = RectOf(targets[i]);
        // The span views the shared array, so it holds good only until the next call.
        return _targetRects.AsSpan(0, targets.Length);
    }

    private static CanvasRect RectOf(Target target) => target switch
    {
        Target.Primary => PrimaryButton,
        Target.Secondary => SecondaryButton,
        Target.AdsRow => AdsRow,
        _ => AnalyticsRow,
    };

    /// <summary>
    /// Turns the target into its index on the current page. Rows are drawn only on the options page
    /// and the buttons are on both, so the index is found.
    /// </summary>
    private bool Focused(Target target) => _focus.ShowsRingOn(Array.IndexOf(Targets(), target));

    /// <summary>Under the age of consent adverts are never personalised.</summary>
    private ConsentChoices Allowed(ConsentChoices choices) => _underAge ? choices with { PersonalisedAds = false } : choices;

    private Target Hit(Vector2 point)
    {
        if (PrimaryButton.Contains(point)) return Target.Primary;
        if (SecondaryButton.Contains(point)) return Target.Secondary;
        // The rows count only on the options page; on the explanation the same area holds the body
        // text.
        if (CurrentPage == Page.Options && AdsRow.Contains(point)) return Target.AdsRow;
        if (CurrentPage == Page.Options && AnalyticsRow.Contains(point)) return Target.AnalyticsRow;
        return Target.Elsewhere;
    }

    private void DrawHeading(IUiPainter painter)
    {
        // Three voxels as the game's mark.
        var x = Card.X + Margin;
        var y = Card.Y + 46;
        painter.FillRoundedRect(new CanvasRect(x, y + 6, 14, 14), 3, Ember);
        painter.FillRoundedRect(new CanvasRect(x + 17, y + 6, 14, 14), 3, Accent);
        // Sits 17 above the second square, its side of 14 plus the gap of 3, so the mark forms a
        // step.
        painter.FillRoundedRect(new CanvasRect(x + 17, y - 11, 14, 14), 3, Color.White);
        _kicker.Draw(painter, new CanvasRect(x + 44, y - 4, 400, 30), Accent);
        _title.Draw(painter, new CanvasRect(Card.X + Margin, Card.Y + 84, Card.Width - 2 * Margin, 56), Color.White);
    }

    private void DrawOptions(IUiPainter painter)
    {
        DrawRow(painter, AdsRow, _adsLabel, _adsNote, Choices.PersonalisedAds, Target.AdsRow, enabled: !_underAge);
        DrawRow(painter, AnalyticsRow, _analyticsLabel, _analyticsNote, Choices.Analytics, Target.AnalyticsRow, enabled: true);
    }

    private void DrawRow(IUiPainter painter, in CanvasRect row, TextBlock label, TextBlock note, bool on, Target target, bool enabled)
    {
        // A disabled row gets no hover colour but can still show the focus ring, as it remains
        // among the page's targets.
        painter.FillRoundedRect(row, 18, enabled && (_hovered == target || Focused(target)) ? RowHover : RowColor);
        if (Focused(target)) FocusRing.Draw(painter, row, 18);
        // In a row 700 wide the text ends at 568 and the switch starts at 584, so they never
        // overlap.
        label.Draw(painter, new CanvasRect(row.X + 28, row.Y + 16, row.Width - 160, 36), enabled ? Color.White : FaintText);
        note.Draw(painter, new CanvasRect(row.X + 28, row.Y + 56, row.Width - 160, 26), enabled ? SoftText : FaintText);

        var track = new CanvasRect(row.Right - 28 - 88, row.Y + (row.Height - 46) * 0.5f, 88, 46);
        var trackColor = on ? Accent : SwitchOff;
        painter.FillRoundedRect(track, track.Height / 2, enabled ? trackColor : trackColor.WithAlpha(0.4f));
        // The knob of 38 keeps 4 clear inside the track of 46; when on, its left edge is 38 + 4
        // from the track's right.
        var knob = new CanvasRect(on ? track.Right - 42 : track.X + 4, track.Y + 4, 38, 38);
        painter.FillRoundedRect(knob, knob.Height / 2, enabled ? Color.White : FaintText);
    }

    private void DrawButtons(IUiPainter painter)
    {
        var primary = ButtonStyle.Draw(painter, PrimaryButton, Accent, _hovered == Target.Primary, IsHeld(Target.Primary));
        // The label is drawn in the rectangle ButtonStyle.Draw returns, so it follows the face as
        // drawn, while the focus rings below use the fixed button rectangles.
        _primary.Draw(painter, primary, DarkText);
        var secondary = ButtonStyle.Draw(painter, SecondaryButton, ButtonStyle.SecondaryFace, _hovered == Target.Secondary, IsHeld(Target.Secondary));
        _secondary.Draw(painter, secondary, Color.White);
        if (Focused(Target.Primary)) FocusRing.Draw(painter, PrimaryButton, PrimaryButton.Height / 2);
        if (Focused(Target.Secondary)) FocusRing.Draw(painter, SecondaryButton, SecondaryButton.Height / 2);
    }

    /// <summary>Held down by the pointer or the submit key.</summary>
    private bool IsHeld(Target target) => (_pressed == target && _hovered == target) || _focus.IsPressed(Array.IndexOf(Targets(), target));
}
