/*
 * Runs one reusable modal advert card from opening to closing. Open stores what to show, stamps
 * the start time and makes the card visible; after that Draw paints it and HandlePointer takes its
 * input. Both work from the time since opening rather than from a count of frames, so the
 * countdown texts, the bar and the permission to close stay in step. Back key, keyboard focus and
 * pointer end in the same two outcomes: closing hides the card and calls the closed callback,
 * while the play button calls the clicked callback and leaves the card up.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.Ads;

/// <summary>
/// The full-screen house advert: a sibling game's card over its own colours. The close button
/// wakes after <see cref="LocalHouseAds.CloseDelaySeconds"/>; a rewarded card counts down
/// <see cref="LocalHouseAds.RewardSeconds"/> and is watched to the end once the count is over.
/// Its clock is the wall clock, which runs while the game stands still behind it. The keyboard
/// and pad move between the two buttons and press them.
/// </summary>
internal sealed class HouseAdCard : IOverlay
{
    /// <summary>
    /// Below the script ticker's int.MaxValue, so a running script gets its frame although this
    /// card takes the pointer.
    /// </summary>
    public const int OverlayOrder = 1000;

    private const float CloseRadius = 28f;
    private const float VoxelPitch = 80f;

    /// <summary>
    /// Spans x 170 to 1110 and y 120 to 620 in canvas units; the tile, the texts and the play
    /// button are placed from its edges and move with it.
    /// </summary>
    private static readonly CanvasRect Panel = new(170, 120, 940, 500);
    private static readonly Color PanelShade = new(1, 1, 1, 0.07f);
    private static readonly Color Faint = new(1, 1, 1, 0.045f);
    private static readonly Color SoftText = new(1, 1, 1, 0.72f);
    private static readonly Color BadgeColor = new(1f, 0.84f, 0.2f);
    private static readonly Color BarBack = new(0, 0, 0, 0.45f);
    private static readonly Color Earned = new(0.35f, 0.9f, 0.45f);
    private static readonly Color Asleep = new(0.3f, 0.3f, 0.34f, 0.9f);
    private static readonly Color DarkText = new(0.08f, 0.08f, 0.1f);

    /// <summary>Seconds left, as the countdowns show them (index = whole seconds left).</summary>
    private static readonly string[] RewardCounts = ["REWARD EARNED!", "REWARD IN 1", "REWARD IN 2", "REWARD IN 3", "REWARD IN 4", "REWARD IN 5"];
    /// <summary>
    /// Like RewardCounts, indexed by the seconds left rounded up, with entry 0 for the finished
    /// state. A longer delay needs more entries, because the clamp when drawing would hold the text
    /// at the last one.
    /// </summary>
    private static readonly string[] CloseCounts = ["X", "1", "2"];

    private readonly Action<HouseAdCard> _closed;
    private readonly Action<HouseAdCard> _clicked;
    private readonly TextBlock _badge = new TextBlock("AD", 18, TextAlignment.MiddleCenter);
    private readonly TextBlock _sponsor = new TextBlock("More games from the makers of Voxel Dash", 20, TextAlignment.MiddleLeft);
    private readonly TextBlock _kicker = new TextBlock("NEW GAME", 24, TextAlignment.UpperLeft);
    private readonly TextBlock _title = new TextBlock("", 84, TextAlignment.UpperLeft);
    private readonly TextBlock _tagline = new TextBlock("", 32, TextAlignment.UpperLeft);
    private readonly TextBlock _free = new TextBlock("FREE TO PLAY  -  NO ACCOUNT NEEDED", 20, TextAlignment.UpperLeft);
    private readonly TextBlock _play = new TextBlock("PLAY FREE", 36, TextAlignment.MiddleCenter);
    private readonly TextBlock _close = new TextBlock("", 30, TextAlignment.MiddleCenter);
    private readonly TextBlock _count = new TextBlock("", 26, TextAlignment.MiddleCenter);
    private readonly TextBlock _warning = new TextBlock("Close now and the reward is lost", 20, TextAlignment.MiddleRight);
    private readonly OverlayFocus _focus = new();
    private readonly CanvasRect[] _targets = new CanvasRect[2];
    /// <summary>
    /// What the pointer went down on, kept until its release so that the two can be compared.
    /// </summary>
    private Pressed _pressed;
    private bool _clickedOnce;

    private enum Pressed { None, Close, Play, Elsewhere }

    /// <summary>Keyboard targets: the play button and the close button.</summary>
    private const int PlayTarget = 0, CloseTarget = 1;

    public HouseAdCard(Action<HouseAdCard> closed, Action<HouseAdCard> clicked)
    {
        _closed = closed;
        _clicked = clicked;
        _tagline.Wrap = true;
        _title.ShadowOffset = new Vector2(0, 5);
    }

    public bool Visible { get; private set; }
    public bool IsModal => true;
    public int Order => OverlayOrder;

    public HouseAdKind Kind { get; private set; }
    public string Placement { get; private set; } = "";
    public SiblingGame Game { get; private set; } = SiblingGames.Otter;
    public double OpenedAt { get; private set; }

    /// <summary>
    /// Means something only after Open, as OpenedAt starts at 0. It keeps growing once the card is
    /// closed, so WatchedToEnd tells how the viewing ended only if it is read in the closed
    /// callback.
    /// </summary>
    public double Elapsed => Time.RealtimeSinceStartup - OpenedAt;
    public bool CloseEnabled => Elapsed >= LocalHouseAds.CloseDelaySeconds;
    /// <summary>A rewarded card whose countdown is over.</summary>
    public bool WatchedToEnd => Kind == HouseAdKind.Rewarded && Elapsed >= LocalHouseAds.RewardSeconds;

    public void Open(HouseAdKind kind, string placement, SiblingGame game)
    {
        Kind = kind;
        Placement = placement;
        Game = game;
        OpenedAt = Time.RealtimeSinceStartup;
        _title.Value = game.Title;
        _tagline.Value = game.Tagline;
        // Closing by key can leave a pointer press unfinished; without this reset it could pair
        // with a release in the next showing.
        _pressed = Pressed.None;
        _clickedOnce = false;
        _focus.Reset(CloseTarget);
        Visible = true;
    }

    /// <summary>The close button, in canvas units, for a window of this area.</summary>
    public static CanvasRect CloseButton(in CanvasRect window) =>
        new(window.Right - 40 - 2 * CloseRadius, window.Y + 28, 2 * CloseRadius, 2 * CloseRadius);

    /// <summary>
    /// Fixed to the panel at x 570 to 870 and y 490 to 574, while the close button follows the
    /// window's edge.
    /// </summary>
    public static CanvasRect PlayButton => new(Panel.X + 400, Panel.Bottom - 130, 300, 84);

    /// <summary>
    /// Later parts paint over earlier ones, so the backdrop, which fills the whole window, has to
    /// come first.
    /// </summary>
    public void Draw(IUiPainter painter)
    {
        var window = painter.WindowArea;
        DrawBackdrop(painter, window);
        DrawPanel(painter);
        DrawTopBar(painter, window);
        DrawClose(painter, window);
    }

    /// <summary>
    /// Returns true on every path, so the card keeps the pointer even when it lands on neither
    /// button.
    /// </summary>
    public bool HandlePointer(in UiPointer pointer)
    {
        var window = UiScreen.Letterbox.WindowArea;
        // The back key closes the card as the close button does; the card is the only thing listening while it is up.
        if (Input.Input.BackReleased && CloseEnabled)
        {
            Close();
            return true;
        }
        _targets[PlayTarget] = PlayButton;
        // Worked out again on each call because the window area can change. With a right edge of
        // 1280 and a top of 0 the button is 56 units square at x 1184, y 28.
        _targets[CloseTarget] = CloseButton(window);
        var clicked = _focus.Update(UiEventSystem.Navigation, _targets, pointer);
        if (clicked >= 0)
        {
            // Act checks the close delay itself, so choosing the sleeping close button by key does
            // nothing but still uses up the input.
            Act(clicked == PlayTarget ? Pressed.Play : Pressed.Close);
            return true;
        }
        if (pointer.Pressed) _pressed = Hit(pointer.Position, window);
        if (pointer.Released)
        {
            var released = Hit(pointer.Position, window);
            // A press on the play button released over empty panel gives Play against Elsewhere
            // and does nothing. A release with no press before it never matches either, since Hit
            // does not return None.
            if (released == _pressed) Act(released);
            _pressed = Pressed.None;
        }
        return true;
    }

    private void Act(Pressed target)
    {
        if (target == Pressed.Close && CloseEnabled) Close();
        else if (target == Pressed.Play && !_clickedOnce)
        {
            // Set before the callback, so one opening reports at most one click, even if the
            // callback leads back here.
            _clickedOnce = true;
            _clicked(this);
        }
    }

    /// <summary>The close button pressed by something other than the pointer; refused while it sleeps.</summary>
    public bool PressClose()
    {
        // False means nothing was closed and the closed callback did not run, so the caller can
        // try again later.
        if (!Visible || !CloseEnabled) return false;
        Close();
        return true;
    }

    private void Close()
    {
        // Hidden before the callback runs, so a callback that opens the next advert on this card
        // is not undone.
        Visible = false;
        _closed(this);
    }

    private static Pressed Hit(Vector2 point, in CanvasRect window)
    {
        // A finger's worth of slack around the small close button.
        if (CloseButton(window).Inset(-12).Contains(point)) return Pressed.Close;
        return PlayButton.Contains(point) ? Pressed.Play : Pressed.Elsewhere;
    }

    private void DrawBackdrop(IUiPainter painter, in CanvasRect window)
    {
        painter.FillRect(window, Game.Background);
        // A loose checker of faint voxels, drifting upwards slowly.
        var drift = (float)(Time.RealtimeSinceStartup * 6.0 % (VoxelPitch * 2));
        var columns = (int)(window.Width / VoxelPitch) + 2;
        // The drift lifts the checker by up to two cells and the division drops a part cell, hence
        // three spare rows. A height of 720 gives 12 rows, 960 units, which still cover 800 at
        // full drift. Wrapping at two cells maps the checker onto itself, so the jump back is not
        // seen.
        var rows = (int)(window.Height / VoxelPitch) + 3;
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            if ((row + column) % 2 == 1) continue;
            var rect = new CanvasRect(window.X + column * VoxelPitch, window.Y + row * VoxelPitch - drift, VoxelPitch, VoxelPitch);
            painter.FillRect(rect.Inset(6), Faint);
        }
    }

    private void DrawPanel(IUiPainter painter)
    {
        var panelColor = Color.Lerp(Game.Background, Color.White, 0.1f);
        // The shadow lies 14 units lower and is painted first, so only its lower edge shows below
        // the panel.
        painter.FillRoundedRect(Panel.Offset(new Vector2(0, 14)), 40, new Color(0, 0, 0, 0.35f));
        painter.FillRoundedRect(Panel, 40, panelColor);
        painter.StrokeRoundedRect(Panel, 40, 3, PanelShade);

        var tile = new CanvasRect(Panel.X + 50, Panel.Y + 70, 300, 300);
        painter.FillRoundedRect(tile, 36, Color.Lerp(Game.Button, Color.White, 0.55f));
        painter.StrokeRoundedRect(tile, 36, 6, Game.Button);
        Game.DrawEmblem(painter, tile.Inset(40));

        var column = Panel.X + 400;
        _kicker.Draw(painter, new CanvasRect(column, Panel.Y + 60, 500, 30), Game.Button);
        _title.Draw(painter, new CanvasRect(column, Panel.Y + 96, 520, 100), Color.White);
        _tagline.Draw(painter, new CanvasRect(column, Panel.Y + 200, 500, 90), SoftText);
        _free.Draw(painter, new CanvasRect(column, Panel.Y + 300, 500, 30), SoftText);

        var play = PlayButton;
        // The rectangle returned by ButtonStyle.Draw places the label. The pressed look lasts
        // until the pointer is released, even if it slides off the button.
        _play.Draw(painter, ButtonStyle.Draw(painter, play, Game.Button, hovered: false, _pressed == Pressed.Play || _focus.IsPressed(PlayTarget)), DarkText);
        _sponsor.Draw(painter, new CanvasRect(Panel.X + 50, Panel.Bottom + 26, 700, 30), SoftText);
        if (_focus.ShowsRingOn(PlayTarget)) FocusRing.Draw(painter, play, play.Height / 2);
    }

    private void DrawTopBar(IUiPainter painter, in CanvasRect window)
    {
        var badge = new CanvasRect(window.X + 32, window.Y + 40, 64, 32);
        painter.FillRoundedRect(badge, 8, BadgeColor);
        _badge.Draw(painter, badge, DarkText);
        // An interstitial has no reward to count down, so only the badge is drawn for it.
        if (Kind != HouseAdKind.Rewarded) return;

        var bar = new CanvasRect(window.X + (window.Width - 560) * 0.5f, window.Y + 28, 560, 56);
        var progress = (float)Math.Clamp(Elapsed / LocalHouseAds.RewardSeconds, 0, 1);
        var done = progress >= 1f;
        painter.FillRoundedRect(bar, bar.Height / 2, BarBack);
        // Leaves out the first 2%, 11.2 of 560 units, a sliver narrower than the 28-unit corner
        // radius.
        if (progress > 0.02f)
            painter.FillRoundedRect(new CanvasRect(bar.X, bar.Y, bar.Width * progress, bar.Height), bar.Height / 2, done ? Earned : Game.Button.WithAlpha(0.85f));
        // Rounded up, so 2.3 seconds left reads "REWARD IN 3" and 0 is reached only when the full
        // time has passed, in step with WatchedToEnd. The Min stops the count from going below 0.
        var secondsLeft = (int)Math.Ceiling(LocalHouseAds.RewardSeconds - Math.Min(Elapsed, LocalHouseAds.RewardSeconds));
        _count.Value = RewardCounts[Math.Clamp(secondsLeft, 0, RewardCounts.Length - 1)];
        _count.Draw(painter, bar, done ? DarkText : Color.White);
        // Shown only between the close button waking and the reward being earned, the time in
        // which closing forfeits it.
        if (CloseEnabled && !done)
        {
            var close = CloseButton(window);
            _warning.Draw(painter, new CanvasRect(close.Right - 400, close.Bottom + 10, 400, 24), SoftText);
        }
    }

    private void DrawClose(IUiPainter painter, in CanvasRect window)
    {
        var button = CloseButton(window);
        var awake = CloseEnabled;
        // Rounded up like the reward count: 0.4 seconds left still shows "1", and the "X" appears
        // just as CloseEnabled turns true.
        var wait = (int)Math.Ceiling(LocalHouseAds.CloseDelaySeconds - Math.Min(Elapsed, LocalHouseAds.CloseDelaySeconds));
        _close.Value = CloseCounts[Math.Clamp(wait, 0, CloseCounts.Length - 1)];
        // Turns green once a rewarded card is watched to the end; an interstitial's button stays
        // white, as WatchedToEnd is false for it.
        painter.FillRoundedRect(button, CloseRadius, awake ? (WatchedToEnd ? Earned : Color.White) : Asleep);
        if (!awake) painter.StrokeRoundedRect(button, CloseRadius, 3, SoftText.WithAlpha(0.35f));
        _close.Draw(painter, button, awake ? DarkText : SoftText);
        if (_focus.ShowsRingOn(CloseTarget)) FocusRing.Draw(painter, button, CloseRadius);
    }
}
