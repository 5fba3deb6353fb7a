using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// What stands in each lane ahead of the car: the distance to the nearest solid thing per lane,
/// looked up with one box per lane that starts at the car's nose and reaches the look-ahead.
/// </summary>
public sealed class LaneScan
{
    public const int LaneCount = 4;
    /// <summary>The index of the strip looked down by <see cref="LookAlong"/>, after the lanes.</summary>
    public const int Strip = LaneCount;
    /// <summary>Free lane: nothing within the look-ahead.</summary>
    public const float Clear = float.PositiveInfinity;

    /// <summary>Half the box's width: a little less than half a lane, so the neighbours' traffic is not seen.</summary>
    private const float HalfWidth = 1.7f;
    /// <summary>The box floats above the road's surface, so the ground itself is never in it.</summary>
    private const float Bottom = 0.35f, Top = 2.6f;
    /// <summary>The box starts this far in front of the car's centre and, behind it, this far back (a car alongside).</summary>
    private const float NoseOffset = 2.6f;
    /// <summary>How far back from the car's centre "alongside" reaches.</summary>
    private const float TailReach = 7f;
    /// <summary>Metres per second the car is taken to move at least when timing what stands ahead.</summary>
    private const float LeastClosing = 3f;

    private readonly float[] _ahead = new float[LaneCount + 1];
    private readonly float[] _toward = new float[LaneCount + 1];
    private readonly bool[] _beside = new bool[LaneCount + 1];
    private readonly List<Collider> _hits = new();
    private readonly int _layerMask = ~(1 << SceneContract.CarLayer);

    /// <summary>Something in this lane (or the strip) is alongside the car, from its nose back past its tail: no moving over.</summary>
    public bool Beside(int lane) => _beside[lane];

    /// <summary>Metres from the car's nose to the nearest thing in this lane, or <see cref="Clear"/>.</summary>
    public float Ahead(int lane) => _ahead[lane];

    /// <summary>
    /// Seconds until the car, at this speed, reaches the nearest thing in this lane (which may be
    /// driving too). A car standing still counts as creeping on, so a wreck at its nose shuts the lane.
    /// </summary>
    public float SecondsTo(int lane, float metresPerSecond)
    {
        if (float.IsPositiveInfinity(_ahead[lane])) return Clear;
        var closing = MathF.Max(metresPerSecond, LeastClosing) + _toward[lane];
        return closing <= 0f ? Clear : _ahead[lane] / closing;
    }

    /// <summary>The lane whose middle is nearest to z.</summary>
    public static int LaneAt(float z)
    {
        var best = 0;
        for (var i = 1; i < LaneCount; i++)
            if (MathF.Abs(SceneContract.LaneZ[i] - z) < MathF.Abs(SceneContract.LaneZ[best] - z)) best = i;
        return best;
    }

    /// <summary>Looks down every lane from the car at <paramref name="carX"/> (the road runs toward −x).</summary>
    public void Look(float carX, float lookAhead)
    {
        for (var lane = 0; lane < LaneCount; lane++) LookDown(lane, SceneContract.LaneZ[lane], HalfWidth, carX, lookAhead);
    }

    /// <summary>
    /// Looks down a strip of the road that is no lane, centred on <paramref name="z"/>; its findings
    /// are read through the index <see cref="Strip"/>.
    /// </summary>
    public void LookAlong(float z, float halfWidth, float carX, float lookAhead) => LookDown(Strip, z, halfWidth, carX, lookAhead);

    private void LookDown(int slot, float z, float halfWidth, float carX, float lookAhead)
    {
        var ahead = new Vector3(lookAhead / 2f, (Top - Bottom) / 2f, halfWidth);
        var alongside = ahead with { X = (TailReach + NoseOffset) / 2f };
        _toward[slot] = 0f;
        var front = new Vector3(carX - NoseOffset - ahead.X, (Bottom + Top) / 2f, z);
        _ahead[slot] = Physics.OverlapBox(front, ahead, _hits, Quaternion.Identity, _layerMask) == 0 ? Clear : Nearest(slot, carX);
        var side = front with { X = carX + (TailReach - NoseOffset) / 2f };
        _beside[slot] = Physics.OverlapBox(side, alongside, _hits, Quaternion.Identity, _layerMask) > 0 && AnySolid();
    }

    /// <summary>Nothing solid but <paramref name="except"/> stands in this lane over <paramref name="length"/> metres ahead of <paramref name="fromX"/>.</summary>
    public bool ClearPast(int lane, float fromX, float length, Collider except)
    {
        var half = new Vector3(length / 2f, (Top - Bottom) / 2f, HalfWidth);
        var centre = new Vector3(fromX - half.X, (Bottom + Top) / 2f, SceneContract.LaneZ[lane]);
        if (Physics.OverlapBox(centre, half, _hits, Quaternion.Identity, _layerMask) == 0) return true;
        foreach (var hit in _hits)
            if (hit != except && IsObstacle(hit)) return false;
        return true;
    }

    private float Nearest(int lane, float carX)
    {
        var nearest = Clear;
        foreach (var hit in _hits)
        {
            if (!IsObstacle(hit)) continue;
            var gap = MathF.Max(carX - NoseOffset - hit.Bounds.Max.X, 0f);
            if (gap >= nearest) continue;
            nearest = gap;
            _toward[lane] = Toward(hit);
        }
        return nearest;
    }

    private bool AnySolid()
    {
        foreach (var hit in _hits)
            if (IsObstacle(hit)) return true;
        return false;
    }

    /// <summary>Solid, and not something the wheels drive on (a ramp's slab is road too).</summary>
    private static bool IsObstacle(Collider hit) => !hit.IsTrigger && !hit.GameObject.CompareTag(SceneContract.RoadTag);

    /// <summary>How fast a thing comes toward the car along the road: traffic drives, everything else stands.</summary>
    private static float Toward(Collider hit)
    {
        if (hit.Transform.Root.GetComponent<MoveObject>() is not { car: true, collisionStopEverything: false } traffic) return 0f;
        return traffic.sameDirection ? -MoveObject.SameDirectionSpeed : MoveObject.OncomingSpeed;
    }
}
