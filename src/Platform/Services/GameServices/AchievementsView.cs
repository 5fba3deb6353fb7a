/*
 * Shows the achievements as a grid of cards inside the panel that GameServicesView draws. Open
 * calls Refresh, which turns the catalogue and the profile into ready-made texts and flags; each
 * later frame reaches DrawBody, which only lays out and paints those. An unlock that happens while
 * the view is open therefore appears at the next opening. Cards exposes the same stored texts that
 * are painted.
 */
using System.Globalization;
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.GameServices;

/// <summary>The local platform's achievements in two columns: each one locked, or unlocked with its date.</summary>
public sealed class AchievementsView() : GameServicesView("ACHIEVEMENTS", new CanvasRect(150, 30, 980, 660))
{
    public const string Locked = "Locked";

    private const float Gap = 14f;
    private const int Columns = 2;

    private static readonly Color LockedCard = new(0.12f, 0.14f, 0.21f);
    private static readonly Color LockGrey = new(0.42f, 0.46f, 0.56f);
    private static readonly Color Ribbon = new(0.86f, 0.2f, 0.24f);

    /// <summary>
    /// These four arrays run in parallel: index i is the achievement's place in the catalogue.
    /// Refresh replaces them together, and drawing relies on their equal lengths.
    /// </summary>
    private string[] _titles = [];
    private string[] _descriptions = [];
    private string[] _states = [];
    private bool[] _unlocked = [];

    /// <summary>The cards as drawn: title, description, and "Locked" or the unlock date.</summary>
    public IEnumerable<(string Title, string Description, string State)> Cards =>
        _titles.Select((title, i) => (title, _descriptions[i], _states[i]));

    protected override void Refresh(GameServicesCatalogue catalogue, GameProfile profile)
    {
        var achievements = catalogue.Achievements;
        _titles = new string[achievements.Count];
        _descriptions = new string[achievements.Count];
        _states = new string[achievements.Count];
        _unlocked = new bool[achievements.Count];
        var unlocked = 0;
        for (var i = 0; i < achievements.Count; i++)
        {
            _titles[i] = achievements[i].Title;
            _descriptions[i] = achievements[i].Description;
            // When the achievement is still locked, the date holds only its default value, so the
            // next line reads it only for an unlocked one.
            _unlocked[i] = profile.Unlocked.TryGetValue(achievements[i].Id, out var when);
            _states[i] = _unlocked[i] ? UnlockedOn(when) : Locked;
            if (_unlocked[i]) unlocked++;
        }
        Subtitle = string.Create(CultureInfo.InvariantCulture, $"{profile.PlayerName}: {unlocked} of {achievements.Count} unlocked");
    }

    /// <summary>The date as the player reads it, in local time.</summary>
    public static string UnlockedOn(DateTime utc) =>
        "Unlocked " + utc.ToLocalTime().ToString("d MMM yyyy", CultureInfo.InvariantCulture);

    protected override void DrawBody(IUiPainter painter)
    {
        var body = Body;
        var count = _titles.Length;
        if (count == 0) return;
        // Rounds up so that an odd last card gets a row: 5 cards give (5 + 1) / 2 = 3 rows.
        var rows = (count + Columns - 1) / Columns;
        var width = (body.Width - Gap * (Columns - 1)) / Columns;
        // Cards shrink once the rows no longer fit at 110. The body is 426 high, so three rows
        // could take 132.7 each and are capped at 110, while four rows get (426 - 42) / 4 = 96.
        var height = MathF.Min(110f, (body.Height - Gap * (rows - 1)) / rows);
        for (var i = 0; i < count; i++)
        {
            // Fills row by row: the remainder picks the column and the quotient the row, so card 3
            // lands in column 1 of row 1.
            var card = new CanvasRect(body.X + i % Columns * (width + Gap), body.Y + i / Columns * (height + Gap), width, height);
            DrawCard(painter, card, i);
        }
    }

    private void DrawCard(IUiPainter painter, in CanvasRect card, int i)
    {
        var unlocked = _unlocked[i];
        painter.FillRoundedRect(card, 18, unlocked ? CardColor : LockedCard);
        if (unlocked) painter.StrokeRoundedRect(card, 18, 2, Gold.WithAlpha(0.55f));
        var icon = new CanvasRect(card.X + 16, card.Center.Y - 30, 60, 60);
        if (unlocked) DrawMedal(painter, icon);
        else DrawPadlock(painter, icon);
        var textX = icon.Right + 18;
        // The text runs from 18 right of the icon to 16 short of the card's edge; on a card 447
        // wide that leaves 337, and DrawFitted shortens anything longer.
        var textWidth = card.Right - 16 - textX;
        DrawFitted(painter, _titles[i], new Vector2(textX, card.Y + 14), 26, textWidth, unlocked ? Ink : Muted);
        DrawFitted(painter, _descriptions[i], new Vector2(textX, card.Y + 46), 19, textWidth, Muted);
        DrawFitted(painter, _states[i], new Vector2(textX, card.Y + 74), 19, textWidth, unlocked ? Gold : LockGrey);
    }

    private static void DrawMedal(IUiPainter painter, in CanvasRect icon)
    {
        painter.FillRect(new CanvasRect(icon.Center.X - 16, icon.Y - 4, 12, 26), Ribbon);
        painter.FillRect(new CanvasRect(icon.Center.X + 4, icon.Y - 4, 12, 26), Ribbon);
        // Painted after the ribbons so that it covers their lower ends. The corner radius of 24 is
        // half the side, which makes the square a circle.
        var disc = new CanvasRect(icon.X + 6, icon.Y + 10, 48, 48);
        painter.FillRoundedRect(disc, 24, Gold);
        painter.StrokeRoundedRect(disc.Inset(7), 17, 3, new Color(0.75f, 0.5f, 0.02f));
    }

    private static void DrawPadlock(IUiPainter painter, in CanvasRect icon)
    {
        painter.FillRoundedRect(icon, 30, new Color(0.2f, 0.23f, 0.32f));
        painter.StrokeRoundedRect(new CanvasRect(icon.Center.X - 11, icon.Y + 10, 22, 26), 11, 5, LockGrey);
        // Overlaps the lower part of the outlined shackle, so only its arch shows above the body.
        // The keyhole below uses the backing disc's colour and looks cut through.
        var body = new CanvasRect(icon.Center.X - 17, icon.Y + 24, 34, 24);
        painter.FillRoundedRect(body, 5, LockGrey);
        painter.FillRoundedRect(new CanvasRect(icon.Center.X - 3, body.Y + 7, 6, 10), 3, new Color(0.2f, 0.23f, 0.32f));
    }
}
