using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.GameServices;

/// <summary>
/// A full-screen view of the local game-services platform: a panel with a title, a close button
/// in the corner and a close button at the foot. Like a platform's own screen it covers the game
/// and suspends it while it is open (a suspended game draws only overlays, so the background is
/// opaque); the back key closes it too, and the keyboard and pad reach both close buttons.
/// </summary>
public abstract class GameServicesView : IOverlay
{
    public const int ViewOrder = 900;

    protected static readonly Color PanelColor = new(0.09f, 0.11f, 0.18f, 0.97f);
    protected static readonly Color CardColor = new(0.15f, 0.18f, 0.28f);
    protected static readonly Color Gold = new(1f, 0.78f, 0.1f);
    protected static readonly Color Muted = new(0.62f, 0.67f, 0.78f);
    protected static readonly Color Ink = new(0.96f, 0.97f, 1f);
    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.08f);
    private static readonly Color Border = new(1f, 1f, 1f, 0.14f);
    private static readonly Color CloseColor = new(0.95f, 0.55f, 0.08f);
    private static readonly Color CornerColor = new(1f, 1f, 1f, 0.1f);
    private static readonly Color CornerHover = new(1f, 1f, 1f, 0.22f);

    private const float TitleSize = 44f;
    private const float SubtitleSize = 22f;
    private const float CloseButtonHeight = 64f;
    private const float CornerButtonSize = 56f;

    private readonly CanvasRect _panel;
    private readonly string _title;
    private readonly OverlayFocus _focus = new();
    private readonly CanvasRect[] _targets = new CanvasRect[2];
    private Vector2 _pointer;
    private bool _closePressed;
    private bool _suspendedHost;

    protected GameServicesView(string title, CanvasRect panel)
    {
        _title = title;
        _panel = panel;
    }

    public bool Visible { get; private set; }
    public bool IsModal => true;
    public int Order => ViewOrder;

    /// <summary>The line under the title (the player, a count); set by <see cref="Refresh"/>.</summary>
    protected string Subtitle { get; set; } = "";

    protected CanvasRect Panel => _panel;

    /// <summary>Where the rows go: between the title and the close button.</summary>
    protected CanvasRect Body => new(_panel.X + 36, _panel.Y + 118, _panel.Width - 72, _panel.Height - 118 - CloseButtonHeight - 52);

    private CanvasRect CloseButton => new(_panel.Center.X - 120, _panel.Bottom - CloseButtonHeight - 28, 240, CloseButtonHeight);

    private CanvasRect CornerButton => new(_panel.Right - CornerButtonSize - 20, _panel.Y + 20, CornerButtonSize, CornerButtonSize);

    /// <summary>Shows the view over the game with the profile as it is now.</summary>
    public void Open(GameServicesCatalogue catalogue, GameProfile profile)
    {
        Refresh(catalogue, profile);
        _closePressed = false;
        _focus.Reset(0);
        if (Visible) return;
        Visible = true;
        Overlays.Add(this);
        if (GameHost.Current is { IsSuspended: false } host)
        {
            host.Suspend();
            _suspendedHost = true;
        }
    }

    public void Close()
    {
        if (!Visible) return;
        Visible = false;
        Overlays.Remove(this);
        if (_suspendedHost) GameHost.Current?.Resume();
        _suspendedHost = false;
    }

    /// <summary>Builds the texts the view draws, once per opening, so drawing allocates nothing.</summary>
    protected abstract void Refresh(GameServicesCatalogue catalogue, GameProfile profile);

    protected abstract void DrawBody(IUiPainter painter);

    public void Draw(IUiPainter painter)
    {
        painter.FillRect(painter.WindowArea, Backdrop);
        painter.FillRoundedRect(_panel.Offset(new Vector2(0, 10)), 30, new Color(0, 0, 0, 0.35f));
        painter.FillRoundedRect(_panel, 30, PanelColor);
        painter.StrokeRoundedRect(_panel, 30, 3, Border);
        DrawCentered(painter, _title, new Vector2(_panel.Center.X, _panel.Y + 30), TitleSize, Ink);
        DrawCentered(painter, Subtitle, new Vector2(_panel.Center.X, _panel.Y + 80), SubtitleSize, Muted);
        DrawBody(painter);
        DrawCornerButton(painter);
        var close = CloseButton;
        var face = ButtonStyle.Draw(painter, close, CloseColor, close.Contains(_pointer), (_closePressed && close.Contains(_pointer)) || _focus.IsPressed(0));
        DrawCentered(painter, "CLOSE", new Vector2(face.Center.X, face.Center.Y - 15), 30, Ink);
        if (_focus.ShowsRingOn(0)) FocusRing.Draw(painter, close, close.Height / 2);
        if (_focus.ShowsRingOn(1)) FocusRing.Draw(painter, CornerButton, CornerButton.Width / 2);
    }

    public bool HandlePointer(in UiPointer pointer)
    {
        _pointer = pointer.Position;
        if (Input.Input.BackPressed)
        {
            Close();
            return true;
        }
        _targets[0] = CloseButton;
        _targets[1] = CornerButton;
        // Both buttons close the view.
        if (_focus.Update(UiEventSystem.Navigation, _targets, pointer) >= 0)
        {
            Close();
            return true;
        }
        var onClose = CloseButton.Contains(pointer.Position) || CornerButton.Contains(pointer.Position);
        if (pointer.Pressed) _closePressed = onClose;
        if (pointer.Released)
        {
            if (_closePressed && onClose) Close();
            _closePressed = false;
        }
        return true;
    }

    private void DrawCornerButton(IUiPainter painter)
    {
        var corner = CornerButton;
        painter.FillRoundedRect(corner, corner.Width / 2, corner.Contains(_pointer) ? CornerHover : CornerColor);
        DrawCentered(painter, "X", new Vector2(corner.Center.X, corner.Center.Y - 14), 28, Ink);
    }

    protected static void DrawCentered(IUiPainter painter, string text, Vector2 topCentre, float size, Color color) =>
        painter.DrawText(text, new Vector2(topCentre.X - painter.MeasureText(text, size) / 2, topCentre.Y), size, color);

    protected static void DrawRight(IUiPainter painter, string text, Vector2 topRight, float size, Color color) =>
        painter.DrawText(text, new Vector2(topRight.X - painter.MeasureText(text, size), topRight.Y), size, color);

    /// <summary>Draws text from the left, cut short with dots where it would pass <paramref name="maxWidth"/>.</summary>
    protected static void DrawFitted(IUiPainter painter, string text, Vector2 topLeft, float size, float maxWidth, Color color)
    {
        var span = text.AsSpan();
        if (painter.MeasureText(span, size) <= maxWidth)
        {
            painter.DrawText(span, topLeft, size, color);
            return;
        }
        var dots = painter.MeasureText("...", size);
        var length = span.Length;
        while (length > 0 && painter.MeasureText(span[..length], size) + dots > maxWidth) length--;
        painter.DrawText(span[..length], topLeft, size, color);
        painter.DrawText("...", new Vector2(topLeft.X + painter.MeasureText(span[..length], size), topLeft.Y), size, color);
    }
}
