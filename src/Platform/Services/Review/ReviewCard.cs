using System.Numerics;
using System.Text;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.Review;

/// <summary>
/// The review sheet: a modal card with five stars, a one-line comment and two buttons. The mouse
/// picks stars and buttons; on the keyboard Left/Right or 1–5 pick the stars, letters and a little
/// punctuation type the comment, Enter sends (once a star is chosen) and Esc is "not now".
/// </summary>
public sealed class ReviewCard : IOverlay
{
    public const int OverlayOrder = 900;
    public const int MaxCommentLength = 120;

    private const float Margin = 56f;
    private const float StarSize = 64f;
    private const float StarGap = 18f;

    public static readonly CanvasRect Card = new(290, 110, 700, 500);
    public static readonly CanvasRect CommentBox = new(Card.X + Margin, Card.Y + 292, Card.Width - 2 * Margin, 64);
    public static readonly CanvasRect LaterButton = new(Card.X + Margin, Card.Bottom - Margin - 72, 260, 72);
    public static readonly CanvasRect SendButton = new(Card.Right - Margin - 260, Card.Bottom - Margin - 72, 260, 72);

    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.06f, 0.74f);
    private static readonly Color CardColor = new(0.1f, 0.11f, 0.16f);
    private static readonly Color CardEdge = new(1, 1, 1, 0.08f);
    private static readonly Color Accent = new(1f, 0.76f, 0.1f);
    private static readonly Color AccentDark = new(0.74f, 0.52f, 0.04f);
    private static readonly Color StarOff = new(0.3f, 0.32f, 0.38f);
    private static readonly Color BoxColor = new(1, 1, 1, 0.06f);
    private static readonly Color SoftText = new(1, 1, 1, 0.76f);
    private static readonly Color FaintText = new(1, 1, 1, 0.4f);
    private static readonly Color DarkText = new(0.08f, 0.08f, 0.1f);
    private static readonly Color Hover = new(1, 1, 1, 0.08f);

    private readonly Action<ReviewAnswer?> _closed;
    private readonly TextBlock _title = new("Enjoying Voxel Dash?", 44, TextAlignment.UpperCenter);
    private readonly TextBlock _body = new("Click a star or press 1 to 5. A few words help us make it better.", 22, TextAlignment.UpperCenter);
    private readonly TextBlock _comment = new("", 24, TextAlignment.MiddleLeft);
    private readonly TextBlock _hint = new("Your comment (optional)", 24, TextAlignment.MiddleLeft);
    private readonly TextBlock _later = new("NOT NOW", 28, TextAlignment.MiddleCenter);
    private readonly TextBlock _send = new("SEND", 28, TextAlignment.MiddleCenter);
    private readonly StringBuilder _typed = new(MaxCommentLength);
    private Target _pressed, _hovered;
    private int _hoveredStar;

    private enum Target { None, Star, Later, Send, Elsewhere }

    internal ReviewCard(Action<ReviewAnswer?> closed)
    {
        _closed = closed;
        _body.Wrap = true;
    }

    public bool Visible { get; private set; }
    public bool IsModal => true;
    public int Order => OverlayOrder;

    /// <summary>Stars chosen so far, 0 for none.</summary>
    public int Stars { get; private set; }

    public string Comment => _typed.ToString();

    public void Open()
    {
        Stars = 0;
        _typed.Clear();
        _comment.Value = "";
        _pressed = _hovered = Target.None;
        Visible = true;
    }

    /// <summary>Picks a star count as a click would (1..5).</summary>
    public void Rate(int stars) => Stars = Math.Clamp(stars, 1, 5);

    /// <summary>Sends the answer, as the send button does; refused until a star is chosen.</summary>
    public bool Send()
    {
        if (Stars == 0) return false;
        Close(new ReviewAnswer(Stars, _typed.ToString().Trim()));
        return true;
    }

    /// <summary>Closes without an answer, as "not now" and Esc do.</summary>
    public void Later() => Close(null);

    public void Draw(IUiPainter painter)
    {
        painter.FillRect(painter.WindowArea, Backdrop);
        painter.FillRoundedRect(Card, 30, CardColor);
        painter.StrokeRoundedRect(Card, 30, 2, CardEdge);
        _title.Draw(painter, new CanvasRect(Card.X + Margin, Card.Y + 44, Card.Width - 2 * Margin, 56), Color.White);
        _body.Draw(painter, new CanvasRect(Card.X + Margin, Card.Y + 108, Card.Width - 2 * Margin, 60), SoftText);
        var lit = _hovered == Target.Star ? _hoveredStar : Stars;
        for (var i = 1; i <= 5; i++) DrawStar(painter, StarRect(i), i <= lit ? Accent : StarOff);
        painter.FillRoundedRect(CommentBox, 16, BoxColor);
        var inside = new CanvasRect(CommentBox.X + 20, CommentBox.Y, CommentBox.Width - 40, CommentBox.Height);
        if (_typed.Length == 0) _hint.Draw(painter, inside, FaintText);
        else _comment.Draw(painter, inside, Color.White);
        DrawButtons(painter);
    }

    public bool HandlePointer(in UiPointer pointer)
    {
        HandleKeys();
        if (!Visible) return true;
        _hovered = Hit(pointer.Position, out _hoveredStar);
        if (pointer.Pressed) _pressed = _hovered;
        if (pointer.Released)
        {
            if (_hovered == _pressed) Act(_hovered, _hoveredStar);
            _pressed = Target.None;
        }
        return true;
    }

    private void HandleKeys()
    {
        if (Input.Input.BackReleased) { Later(); return; }
        if (Input.Input.GetKeyDown(Key.Enter) || Input.Input.GetKeyDown(Key.KeypadEnter)) { Send(); return; }
        if (Input.Input.GetKeyDown(Key.Left)) Stars = Math.Max(1, Stars - 1);
        if (Input.Input.GetKeyDown(Key.Right)) Stars = Math.Min(5, Stars + 1);
        for (var digit = 1; digit <= 5; digit++)
            if (Input.Input.GetKeyDown(Key.Digit0 + digit)) Stars = digit;
        TypeComment();
    }

    /// <summary>Letters, space and . , ' - (digits pick the stars) – uppercase, as the game's lettering is.</summary>
    private void TypeComment()
    {
        var changed = false;
        if (Input.Input.GetKeyDown(Key.Backspace) && _typed.Length > 0)
        {
            _typed.Length--;
            changed = true;
        }
        for (var key = Key.A; key <= Key.Z; key++)
            changed |= Type(key, (char)('A' + (key - Key.A)));
        changed |= Type(Key.Space, ' ') | Type(Key.Period, '.') | Type(Key.Comma, ',') | Type(Key.Apostrophe, '\'') | Type(Key.Minus, '-');
        if (changed) _comment.Value = _typed.ToString();
    }

    private bool Type(Key key, char c)
    {
        if (!Input.Input.GetKeyDown(key) || _typed.Length >= MaxCommentLength) return false;
        if (c == ' ' && _typed.Length == 0) return false;
        _typed.Append(c);
        return true;
    }

    private void Act(Target target, int star)
    {
        switch (target)
        {
            case Target.Star: Rate(star); break;
            case Target.Later: Later(); break;
            case Target.Send: Send(); break;
        }
    }

    private void Close(ReviewAnswer? answer)
    {
        if (!Visible) return;
        Visible = false;
        _closed(answer);
    }

    private Target Hit(Vector2 point, out int star)
    {
        star = 0;
        for (var i = 1; i <= 5; i++)
            if (StarRect(i).Contains(point)) { star = i; return Target.Star; }
        if (LaterButton.Contains(point)) return Target.Later;
        if (SendButton.Contains(point)) return Target.Send;
        return Target.Elsewhere;
    }

    public static CanvasRect StarRect(int star)
    {
        var row = 5 * StarSize + 4 * StarGap;
        var x = Card.X + (Card.Width - row) * 0.5f + (star - 1) * (StarSize + StarGap);
        return new CanvasRect(x, Card.Y + 190, StarSize, StarSize);
    }

    /// <summary>A five-pointed star of voxels, as the game's pixel style draws it.</summary>
    private static readonly string[] StarCells =
    [
        "...#...",
        "..###..",
        "#######",
        ".#####.",
        "..###..",
        ".##.##.",
        "##...##",
    ];

    private static void DrawStar(IUiPainter painter, in CanvasRect r, Color color)
    {
        var cell = r.Width / StarCells[0].Length;
        for (var row = 0; row < StarCells.Length; row++)
        for (var column = 0; column < StarCells[row].Length; column++)
            if (StarCells[row][column] == '#')
                painter.FillRect(new CanvasRect(r.X + column * cell, r.Y + row * cell, cell + 0.5f, cell + 0.5f), color);
    }

    private void DrawButtons(IUiPainter painter)
    {
        if (_hovered == Target.Later) painter.FillRoundedRect(LaterButton, LaterButton.Height / 2, Hover);
        painter.StrokeRoundedRect(LaterButton, LaterButton.Height / 2, 3, SoftText);
        _later.Draw(painter, LaterButton, Color.White);
        var ready = Stars > 0;
        painter.FillRoundedRect(SendButton.Offset(new Vector2(0, 5)), SendButton.Height / 2, ready ? AccentDark : StarOff);
        var face = !ready ? StarOff : _hovered == Target.Send ? Color.Lerp(Accent, Color.White, 0.18f) : Accent;
        painter.FillRoundedRect(SendButton, SendButton.Height / 2, face);
        _send.Draw(painter, SendButton, ready ? DarkText : FaintText);
    }
}
