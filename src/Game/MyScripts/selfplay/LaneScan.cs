using System.Numerics;
using VoxelDash.Game.Scenes;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// What stands in each lane ahead of the car: the distance to the nearest solid thing per lane,
/// looked up with one box per lane that starts at the car's nose and reaches the look-ahead.
/// </summary>
public sealed class LaneScan
{
    public const int LaneCount = 4;
    /// <summary>Free lane: nothing within the look-ahead.</summary>
    public const float Clear = float.PositiveInfinity;

    /// <summary>Half the box's width: a little less than half a lane, so the neighbours' traffic is not seen.</summary>
    private const float HalfWidth = 1.7f;
    /// <summary>The box floats above the road's surface, so the ground itself is never in it.</summary>
    private const float Bottom = 0.35f, Top = 2.6f;
    /// <summary>The box starts this far in front of the car's centre and, behind it, this far back (a car alongside).</summary>
    private const float NoseOffset = 2.6f;

    private readonly float[] _ahead = new float[LaneCount];
    private readonly List<Collider> _hits = new();
    private readonly int _layerMask = ~(1 << CarFactory.CarLayer);

    /// <summary>Metres from the car's nose to the nearest thing in this lane, or <see cref="Clear"/>.</summary>
    public float Ahead(int lane) => _ahead[lane];

    /// <summary>The lane whose middle is nearest to z.</summary>
    public static int LaneAt(float z)
    {
        var best = 0;
        for (var i = 1; i < LaneCount; i++)
            if (MathF.Abs(RoadObstacles.LaneZ[i] - z) < MathF.Abs(RoadObstacles.LaneZ[best] - z)) best = i;
        return best;
    }

    /// <summary>Looks down every lane from the car at <paramref name="carX"/> (the road runs toward −x).</summary>
    public void Look(float carX, float lookAhead)
    {
        var halfLength = lookAhead / 2f;
        var centreX = carX - NoseOffset - halfLength;
        for (var lane = 0; lane < LaneCount; lane++)
        {
            var centre = new Vector3(centreX, (Bottom + Top) / 2f, RoadObstacles.LaneZ[lane]);
            var half = new Vector3(halfLength, (Top - Bottom) / 2f, HalfWidth);
            _ahead[lane] = Physics.OverlapBox(centre, half, _hits, Quaternion.Identity, _layerMask) == 0 ? Clear : Nearest(carX);
        }
    }

    private float Nearest(float carX)
    {
        var nearest = Clear;
        foreach (var hit in _hits)
        {
            if (hit.IsTrigger) continue;
            var gap = carX - NoseOffset - hit.Bounds.Max.X;
            nearest = MathF.Min(nearest, MathF.Max(gap, 0f));
        }
        return nearest;
    }
}
