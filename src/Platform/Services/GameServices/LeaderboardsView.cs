/*
 * Lists the boards as numbered rows inside the panel that GameServicesView draws. Open calls
 * Refresh, which formats the titles, scores and row numbers into arrays, and DrawBody paints from
 * those arrays on each frame. A score reported while the view is open shows at the next opening.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.GameServices;

/// <summary>The local platform's leaderboards: each board with the player's best.</summary>
public sealed class LeaderboardsView() : GameServicesView("LEADERBOARDS", new CanvasRect(250, 50, 780, 620))
{
    public const string NoScore = "No score yet";

    private const float RowGap = 14f;

    private static readonly Color[] Badges =
    [
        new(0.95f, 0.55f, 0.08f), new(0.86f, 0.2f, 0.24f), new(0.2f, 0.62f, 0.95f), new(0.3f, 0.8f, 0.45f),
    ];

    /// <summary>
    /// Parallel arrays, one entry per board in catalogue order; Refresh replaces them together.
    /// </summary>
    private string[] _titles = [];
    private string[] _bests = [];
    private string[] _numbers = [];
    private bool[] _hasScore = [];

    /// <summary>The rows as drawn: the board's title and the player's best (or <see cref="NoScore"/>).</summary>
    public IEnumerable<(string Title, string Best)> Rows => _titles.Zip(_bests);

    protected override void Refresh(GameServicesCatalogue catalogue, GameProfile profile)
    {
        var boards = catalogue.Leaderboards;
        _titles = new string[boards.Count];
        _bests = new string[boards.Count];
        _numbers = new string[boards.Count];
        _hasScore = new bool[boards.Count];
        for (var i = 0; i < boards.Count; i++)
        {
            _titles[i] = boards[i].Title;
            // A separate flag is kept because a stored best of 0 is a real score and must not read
            // as NoScore.
            _hasScore[i] = profile.Best.TryGetValue(boards[i].Id, out var best);
            _bests[i] = _hasScore[i] ? boards[i].Format(best) : NoScore;
            _numbers[i] = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        Subtitle = "Your best, " + profile.PlayerName;
    }

    protected override void DrawBody(IUiPainter painter)
    {
        var body = Body;
        var count = _titles.Length;
        if (count == 0) return;
        // Rows share the body's height of 386, up to 96 each: three boards are capped at 96, four
        // get (386 - 42) / 4 = 86.
        var rowHeight = MathF.Min(96f, (body.Height - RowGap * (count - 1)) / count);
        for (var i = 0; i < count; i++)
        {
            var row = new CanvasRect(body.X, body.Y + i * (rowHeight + RowGap), body.Width, rowHeight);
            painter.FillRoundedRect(row, 18, CardColor);
            var badge = new CanvasRect(row.X + 16, row.Center.Y - 28, 56, 56);
            // The colours repeat after the last one, so the fifth board has the first board's
            // colour.
            painter.FillRoundedRect(badge, 28, Badges[i % Badges.Length]);
            DrawCentered(painter, _numbers[i], new Vector2(badge.Center.X, badge.Center.Y - 14), 28, Ink);
            var hasScore = _hasScore[i];
            var bestSize = hasScore ? 36f : 24f;
            // Measured before the title is drawn, because the score keeps its full width and the
            // title gets what is left.
            var bestWidth = painter.MeasureText(_bests[i], bestSize);
            // The title starts 20 after the badge and the score ends 24 before the row's edge;
            // allowing 76 in total leaves a gap of at least 32 between a fitted title and the
            // score.
            DrawFitted(painter, _titles[i], new Vector2(badge.Right + 20, row.Center.Y - 16), 30, row.Right - 36 - bestWidth - badge.Right - 40, Ink);
            DrawRight(painter, _bests[i], new Vector2(row.Right - 24, row.Center.Y - bestSize / 2), bestSize, hasScore ? Gold : Muted);
        }
    }
}
