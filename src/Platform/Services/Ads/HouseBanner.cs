using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.Ads;

/// <summary>
/// The house banner: a strip at the top centre of the window promoting the sibling games in turn.
/// It takes only the pointer that lands on it; the game keeps the rest of the screen.
/// </summary>
internal sealed class HouseBanner : IOverlay
{
    public const int OverlayOrder = 500;
    /// <summary>Seconds each sibling game stays on the strip.</summary>
    public const float TurnSeconds = 20f;

    private static readonly Color Edge = new(1, 1, 1, 0.18f);
    private static readonly Color SoftText = new(1, 1, 1, 0.75f);
    private static readonly Color BadgeColor = new(1f, 0.84f, 0.2f);
    private static readonly Color DarkText = new(0.08f, 0.08f, 0.1f);

    private readonly Action _clicked;
    private readonly TextBlock _title = new() { FontSize = 34, Alignment = TextAlignment.UpperLeft };
    private readonly TextBlock _tagline = new() { FontSize = 20, Alignment = TextAlignment.UpperLeft };
    private readonly TextBlock _play = new("PLAY", 26, TextAlignment.MiddleCenter);
    private readonly TextBlock _badge = new("AD", 13, TextAlignment.MiddleCenter);
    private int _first;
    private double _shownAt;
    private bool _pressedOn;

    public HouseBanner(Action clicked)
    {
        _clicked = clicked;
        _title.ShadowOffset = new Vector2(0, 3);
    }

    /// <summary>A banner is loaded (it may still be hidden).</summary>
    public bool Loaded { get; private set; }
    public bool Shown { get; private set; }
    public bool Visible => Loaded && Shown;
    public bool IsModal => false;
    public int Order => OverlayOrder;

    /// <summary>The game on the strip now.</summary>
    public SiblingGame Game => SiblingGames.All[(_first + (int)((Time.RealtimeSinceStartup - _shownAt) / TurnSeconds)) % SiblingGames.All.Count];

    public static CanvasRect Strip(in CanvasRect window) => BannerStrip.In(window);

    /// <summary>A new banner, starting with this sibling game, shown at once.</summary>
    public void Load(int firstGame)
    {
        _first = firstGame;
        _shownAt = Time.RealtimeSinceStartup;
        Loaded = Shown = true;
    }

    public void Display() => Shown = true;
    public void Hide() => Shown = false;
    public void Unload() => Loaded = Shown = false;

    public void Draw(IUiPainter painter)
    {
        var game = Game;
        _title.Value = game.Title;
        _tagline.Value = game.Tagline;
        var strip = Strip(painter.WindowArea);
        painter.FillRoundedRect(strip.Offset(new Vector2(0, 5)), 14, new Color(0, 0, 0, 0.3f));
        painter.FillRoundedRect(strip, 14, game.Background);
        painter.StrokeRoundedRect(strip, 14, 2, Edge);

        var tile = new CanvasRect(strip.X + 10, strip.Y + 8, 74, 74);
        painter.FillRoundedRect(tile, 12, Color.Lerp(game.Button, Color.White, 0.55f));
        game.DrawEmblem(painter, tile.Inset(8));

        _title.Draw(painter, new CanvasRect(strip.X + 100, strip.Y + 12, 420, 40), Color.White);
        _tagline.Draw(painter, new CanvasRect(strip.X + 100, strip.Y + 54, 460, 26), SoftText);

        var play = PlayButton(strip);
        painter.FillRoundedRect(play.Offset(new Vector2(0, 4)), play.Height / 2, Color.Lerp(game.Button, Color.Black, 0.35f));
        painter.FillRoundedRect(play, play.Height / 2, game.Button);
        _play.Draw(painter, play, DarkText);

        var badge = new CanvasRect(strip.Right - 40, strip.Y + 8, 30, 16);
        painter.FillRoundedRect(badge, 4, BadgeColor);
        _badge.Draw(painter, badge, DarkText);
    }

    /// <summary>A tap on the strip is a click on the advert; anywhere else belongs to the game.</summary>
    public bool HandlePointer(in UiPointer pointer)
    {
        var inside = Strip(UiScreen.Letterbox.WindowArea).Contains(pointer.Position);
        if (pointer.Pressed) _pressedOn = inside;
        if (!pointer.Released) return inside;
        if (inside && _pressedOn) _clicked();
        _pressedOn = false;
        return inside;
    }

    private static CanvasRect PlayButton(in CanvasRect strip) => new(strip.Right - 176, strip.Y + 21, 130, 48);
}
