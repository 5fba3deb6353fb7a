using System.Numerics;

namespace VoxelDash.Platform.UI;

/// <summary>
/// Where focus goes from one rect among others, for canvases and overlays alike: the nearest
/// target ahead in a direction (sideways distance counts double, so a step stays in its row or
/// column), or the next and previous in reading order (rows top to bottom, left to right in a row).
/// </summary>
public static class FocusGeometry
{
    private const float SidewaysWeight = 2f;

    /// <summary>The index of the target the move leads to from <paramref name="from"/>; -1 when none lies that way.</summary>
    public static int Step(int from, ReadOnlySpan<CanvasRect> targets, NavigationMove move)
    {
        if (targets.Length == 0) return -1;
        if (from < 0 || from >= targets.Length) return First(targets);
        return move switch
        {
            NavigationMove.Next => Cycle(from, targets, 1),
            NavigationMove.Previous => Cycle(from, targets, -1),
            NavigationMove.None => from,
            _ => Nearest(from, targets, Direction(move)),
        };
    }

    /// <summary>The first target in reading order; -1 when there are none.</summary>
    public static int First(ReadOnlySpan<CanvasRect> targets)
    {
        var best = -1;
        for (var i = 0; i < targets.Length; i++)
            if (best < 0 || Compare(targets[i], targets[best]) < 0) best = i;
        return best;
    }

    /// <summary>Reading order: a row is a band of shared height; within it, left first.</summary>
    public static int Compare(in CanvasRect a, in CanvasRect b)
    {
        var sameRow = MathF.Abs(a.Center.Y - b.Center.Y) < 0.5f * MathF.Min(a.Height, b.Height);
        if (!sameRow) return a.Center.Y.CompareTo(b.Center.Y);
        var byX = a.Center.X.CompareTo(b.Center.X);
        return byX != 0 ? byX : a.Center.Y.CompareTo(b.Center.Y);
    }

    private static Vector2 Direction(NavigationMove move) => move switch
    {
        NavigationMove.Up => new Vector2(0, -1),
        NavigationMove.Down => new Vector2(0, 1),
        NavigationMove.Left => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    private static int Nearest(int from, ReadOnlySpan<CanvasRect> targets, Vector2 direction)
    {
        var origin = targets[from].Center;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < targets.Length; i++)
        {
            if (i == from) continue;
            var delta = targets[i].Center - origin;
            var ahead = Vector2.Dot(delta, direction);
            if (ahead < 1f) continue;
            var sideways = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            var score = ahead + SidewaysWeight * sideways;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    /// <summary>The closest target after (or before) this one in reading order, wrapping round.</summary>
    private static int Cycle(int from, ReadOnlySpan<CanvasRect> targets, int sign)
    {
        var current = targets[from];
        int after = -1, wrap = -1;
        for (var i = 0; i < targets.Length; i++)
        {
            if (i == from) continue;
            var order = sign * Tie(Compare(targets[i], current), i, from);
            if (order > 0 && (after < 0 || sign * Tie(Compare(targets[i], targets[after]), i, after) < 0)) after = i;
            if (wrap < 0 || sign * Tie(Compare(targets[i], targets[wrap]), i, wrap) < 0) wrap = i;
        }
        return after >= 0 ? after : wrap >= 0 ? wrap : from;
    }

    /// <summary>Targets at the same place keep their list order, so cycling visits each once.</summary>
    private static int Tie(int compared, int a, int b) => compared != 0 ? compared : a.CompareTo(b);
}
