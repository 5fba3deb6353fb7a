using System.Numerics;
using VoxelDash.Game.State;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// A way through the city's street grid as a driver plans it: from where the car is, along the
/// streets to the street place nearest the goal, then straight off the street to the goal. It
/// keeps to the right-hand lanes and turns as seldom as the distance allows; the airfield has no
/// streets. The corners are written into a list the caller keeps, so planning builds nothing.
/// </summary>
public sealed class CityStreetRoute
{
    private const int Streets = SceneContract.CityBlocks + 1;
    /// <summary>What a turn, and turning back, cost in metres of the way: a longer straight way beats a winding one.</summary>
    private const float TurnCost = 40f, TurnBackCost = 300f;
    /// <summary>A goal this close to its street place is reached from the lane without a last leg.</summary>
    private const float OnTheStreet = 3f;
    /// <summary>Metres along the street before the goal's street place where the last leg leaves the lane.</summary>
    private const float RunUp = 30f;

    // Headings: east, north, west, south.
    private static readonly (int A, int B)[] Steps = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    private readonly float[] _cost = new float[Streets * Streets * 4];
    private readonly int[] _came = new int[Streets * Streets * 4];
    private readonly int[] _crossings = new int[Streets * Streets];
    private readonly PriorityQueue<int, float> _open = new(Streets * Streets * 4);
    private float _leastTurn;
    /// <summary>The crossing just ahead that the car comes at too fast to turn at, or −1.</summary>
    private int _tooSoon;

    /// <summary>
    /// Writes the corners of the way from <paramref name="from"/>, heading <paramref name="heading"/>
    /// (both on the ground plane: x, z), to <paramref name="goal"/> into <paramref name="corners"/>;
    /// the last one is the goal itself. A crossing ahead nearer than <paramref name="leastTurn"/>
    /// metres comes too soon to turn at: the way goes straight over it.
    /// </summary>
    public void Plan(Vector2 from, Vector2 heading, Vector2 goal, List<Vector2> corners, float leastTurn = 0f)
    {
        _leastTurn = leastTurn;
        corners.Clear();
        var start = StreetPlace.Nearest(from);
        var end = StreetPlace.Nearest(goal);
        var count = start.SameStretch(end) && Vector2.Dot(end.At - start.At, heading) >= 0f ? 0 : Search(start, heading, end);
        var previous = start.At;
        // A way that starts behind the car starts with turning round where it is, into the other lane.
        if (count > 0 && Vector2.Dot(Crossing(_crossings[0]) - start.At, heading) < 0f)
            corners.Add(start.At + Right(Direction(start.At, Crossing(_crossings[0]))) * SceneContract.CityLaneOffset);
        for (var k = 0; k < count; k++)
        {
            var here = Crossing(_crossings[k]);
            var next = k + 1 < count ? Crossing(_crossings[k + 1]) : end.At;
            if (Vector2.DistanceSquared(here, next) < 1f)
            {
                // The way ends at this crossing: a goal standing on it needs no corner before it.
                if (Vector2.Distance(here, goal) < OnTheStreet) break;
                next = goal;
            }
            var inward = Direction(previous, here);
            var outward = Direction(here, next);
            // A straight crossing needs no corner; a turn's corner lies where the two right-hand lanes meet.
            if (Vector2.Dot(inward, outward) < 0.9f) corners.Add(here + Right(inward) * SceneContract.CityLaneOffset + Right(outward) * SceneContract.CityLaneOffset);
            previous = here;
        }
        if (Vector2.Distance(end.At, goal) > OnTheStreet && Vector2.DistanceSquared(end.At, previous) > 1f)
        {
            // The last leg leaves the lane a run-up before the goal's street place, so the car
            // comes at the goal slanting instead of turning square onto it.
            var inward = Direction(previous, end.At);
            var runUp = MathF.Min(RunUp, Vector2.Distance(previous, end.At) - SceneContract.CityLaneOffset);
            corners.Add(end.At - inward * MathF.Max(runUp, 0f) + Right(inward) * SceneContract.CityLaneOffset);
        }
        corners.Add(goal);
    }

    /// <summary>The cheapest way over the crossings; their indices are left in <see cref="_crossings"/>, the count returned.</summary>
    private int Search(StreetPlace start, Vector2 heading, StreetPlace end)
    {
        Array.Fill(_cost, float.MaxValue);
        _open.Clear();
        _tooSoon = -1;
        foreach (var crossing in (ReadOnlySpan<int>)[start.Low, start.High])
        {
            if (!Open(crossing % Streets, crossing / Streets)) continue;
            var way = Direction(start.At, Crossing(crossing));
            var distance = Vector2.Distance(start.At, Crossing(crossing));
            var ahead = Vector2.Dot(way, heading) >= 0f;
            if (ahead && distance < _leastTurn) _tooSoon = crossing;
            Reach(crossing * 4 + HeadingOf(way, start), distance + (ahead ? 0f : TurnBackCost), -1);
        }
        var best = -1;
        var bestCost = float.MaxValue;
        while (_open.TryDequeue(out var state, out var cost))
        {
            if (cost > _cost[state]) continue;
            var crossing = state / 4;
            var heading4 = state % 4;
            if (crossing == end.Low || crossing == end.High)
            {
                var way = Direction(Crossing(crossing), end.At);
                var total = cost + Vector2.Distance(Crossing(crossing), end.At) + (Vector2.Distance(Crossing(crossing), end.At) > 1f ? TurnPenalty(heading4, way) : 0f);
                if (total < bestCost)
                {
                    bestCost = total;
                    best = state;
                }
            }
            var (a, b) = (crossing % Streets, crossing / Streets);
            for (var h = 0; h < 4; h++)
            {
                var (na, nb) = (a + Steps[h].A, b + Steps[h].B);
                if (!Open(na, nb)) continue;
                var turn = h == heading4 ? 0f : h == (heading4 + 2) % 4 || crossing == _tooSoon ? TurnBackCost : TurnCost;
                Reach((nb * Streets + na) * 4 + h, cost + SceneContract.CityPitch + turn, state);
            }
        }
        var length = 0;
        for (var s = best; s >= 0; s = _came[s]) _crossings[length++] = s / 4;
        Array.Reverse(_crossings, 0, length);
        return length;
    }

    private void Reach(int state, float cost, int came)
    {
        if (cost >= _cost[state]) return;
        _cost[state] = cost;
        _came[state] = came;
        _open.Enqueue(state, cost);
    }

    private static float TurnPenalty(int heading4, Vector2 way)
    {
        var along = new Vector2(Steps[heading4].A, Steps[heading4].B);
        var dot = Vector2.Dot(along, way);
        return dot > 0.9f ? 0f : dot < -0.9f ? TurnBackCost : TurnCost;
    }

    /// <summary>The heading of a first step; from a crossing itself, the step's own.</summary>
    private static int HeadingOf(Vector2 way, StreetPlace start)
    {
        if (way == Vector2.Zero) way = start.AlongZ ? Vector2.UnitY : Vector2.UnitX;
        return MathF.Abs(way.X) > MathF.Abs(way.Y) ? (way.X > 0f ? 0 : 2) : (way.Y > 0f ? 1 : 3);
    }

    public static bool Open(int a, int b) =>
        a is >= 0 and < Streets && b is >= 0 and < Streets && !(a <= SceneContract.AirfieldLastColumn && b > SceneContract.AirfieldFirstRow);

    private static Vector2 Crossing(int index) => new(SceneContract.CityStreetLine(index % Streets), SceneContract.CityStreetLine(index / Streets));

    private static Vector2 Direction(Vector2 from, Vector2 to) => to == from ? Vector2.Zero : Vector2.Normalize(to - from);

    /// <summary>The right-hand side of a heading on the ground plane (x east, y north).</summary>
    private static Vector2 Right(Vector2 heading) => new(heading.Y, -heading.X);

    /// <summary>A place on a street's middle line, between two neighbouring crossings of that street.</summary>
    private readonly record struct StreetPlace(Vector2 At, bool AlongZ, int Low, int High)
    {
        public bool SameStretch(StreetPlace other) => Low == other.Low && High == other.High;

        /// <summary>The street place nearest a point: on the nearer of the two streets through its block.</summary>
        public static StreetPlace Nearest(Vector2 p)
        {
            var (ka, da) = NearestLine(p.X);
            var (kb, db) = NearestLine(p.Y);
            if (da <= db)
            {
                var (z, low) = Between(p.Y);
                return new StreetPlace(new Vector2(SceneContract.CityStreetLine(ka), z), true, low * Streets + ka, (low + 1) * Streets + ka);
            }
            var (x, lowA) = Between(p.X);
            return new StreetPlace(new Vector2(x, SceneContract.CityStreetLine(kb)), false, kb * Streets + lowA, kb * Streets + lowA + 1);
        }

        private static (int Line, float Distance) NearestLine(float u)
        {
            var k = Math.Clamp((int)MathF.Round(u / SceneContract.CityPitch) + SceneContract.CityBlocks / 2, 0, SceneContract.CityBlocks);
            return (k, MathF.Abs(u - SceneContract.CityStreetLine(k)));
        }

        /// <summary>The coordinate kept on the city's streets, and the lower of the two crossings it lies between.</summary>
        private static (float U, int Low) Between(float u)
        {
            var clamped = Math.Clamp(u, SceneContract.CityStreetLine(0), SceneContract.CityStreetLine(SceneContract.CityBlocks));
            var low = Math.Clamp((int)MathF.Floor(clamped / SceneContract.CityPitch) + SceneContract.CityBlocks / 2, 0, SceneContract.CityBlocks - 1);
            return (clamped, low);
        }
    }
}
