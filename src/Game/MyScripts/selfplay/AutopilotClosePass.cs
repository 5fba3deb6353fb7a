using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// Driving for combos: a close pass is a touch of a car that the crash sensor at the nose never
/// sees. The car cruises on the line between the two lanes whose traffic drives its way, where it
/// overtakes cars on both sides with half a metre to spare, and as one comes alongside it closes
/// in on a shallow slant timed so that the nose just clears that car and the flank behind it
/// brushes the car's front corner. Anything standing on the line sends it back to the lanes.
/// </summary>
public sealed class AutopilotClosePass
{
    /// <summary>Half the width of the line's strip that must stay free: the car's half width and a little.</summary>
    private const float StripHalfWidth = 1.1f;
    /// <summary>Onto the line when it is clear for this many seconds; back to the lanes below the second figure.</summary>
    private const float EnterSeconds = 4f, LeaveSeconds = 3f;
    /// <summary>Speed units held on the line: over the close-pass speed, and slow enough past traffic for the brush.</summary>
    private const float CruiseSpeed = 72f, BrakeAbove = CruiseSpeed + 8f;
    /// <summary>A car is marked when its front is between these many metres ahead of the sensor's back edge.</summary>
    private const float MarkFrom = 5f, MarkTo = 60f;
    /// <summary>Nearer than this to the line, metres, the car brakes to the cruise and marks cars.</summary>
    private const float HoldWithin = 0.3f;
    /// <summary>Nearer than this, metres, the car steers back to the line tightly, as after a brush; from farther it joins it as a lane change.</summary>
    private const float NearLine = 1.5f;
    /// <summary>Metres past a marked car's front its lane must be free.</summary>
    private const float ClearPastMark = 25f;
    /// <summary>Only a car keeping to its lane's middle is marked, metres.</summary>
    private const float LaneKeeping = 0.3f;
    /// <summary>The slant's heading toward the marked car, radians.</summary>
    private const float SlantHeading = 0.1f;
    /// <summary>
    /// Seconds the slant is planned ahead of where the car is, as its heading answers the wheel
    /// late: where it starts, and the range it is learnt in. Heavier cars answer later.
    /// </summary>
    private const float FirstLead = 0.1f, LeastLead = 0f, MostLead = 0.4f;
    /// <summary>The share of the timing error of one slant taken into the lead for the next.</summary>
    private const float LeadLearning = 0.3f;
    /// <summary>Metres between the sensor's reach and the car's side at the moment its front leaves the sensor behind.</summary>
    private const float ClearAtSensor = 0.075f;
    /// <summary>Seconds of travel ahead the car aims at while holding the line or the slant, and the least, metres.</summary>
    private const float AimSeconds = 0.5f, LeastAim = 3f;

    private readonly LaneScan _scan;
    private VehicleControl? _car;
    private BoxCollider? _body;
    private Transform? _sensor;
    private int _lowLane = -1, _highLane = -1;
    private bool _onTheLine, _slanting;
    private float _lead = FirstLead, _lastBehind, _lastGap;
    private MoveObject? _mark;

    public AutopilotClosePass(LaneScan scan) => _scan = scan;

    public float Throttle { get; private set; }
    public float Brake { get; private set; }
    public float Steer { get; private set; }

    /// <summary>The car it is going for, if any.</summary>
    public MoveObject? Mark => _mark;

    /// <summary>It drives the car on the line between the lanes; otherwise the lanes do.</summary>
    public bool OnTheLine => _onTheLine;

    /// <summary>A new race: the next frame meets the car again.</summary>
    public void Reset()
    {
        _car = null;
        _onTheLine = false;
        _mark = null;
    }

    /// <summary>
    /// Of the two lanes beside the line, the one nearest to <paramref name="lane"/>; −1 when the car
    /// cannot be read or no lanes drive the player's way.
    /// </summary>
    public int NearLane(VehicleControl car, int lane) => !Meet(car) ? -1 : lane <= _lowLane ? _lowLane : _highLane;

    /// <summary>
    /// Decides for this frame after the lanes were looked at; false leaves the car to the lanes.
    /// <paramref name="joinable"/> says the way from the lane it is in to the line is open. A lapse
    /// of attention leaves the line: the lanes then keep the lane the car is in, whatever stands in it.
    /// </summary>
    public bool Drive(VehicleControl car, bool joinable, float metresPerSecond, float look, bool lapsing)
    {
        if (!Meet(car)) return false;
        if (lapsing)
        {
            // Not looking, it keeps to the lane it is in, as everywhere else.
            _onTheLine = false;
            _mark = null;
            return false;
        }
        var z = (SceneContract.LaneZ[_lowLane] + SceneContract.LaneZ[_highLane]) / 2f;
        var position = car.playerPosStatic;
        _scan.LookAlong(z, StripHalfWidth, position.X, look);
        var seconds = _scan.SecondsTo(LaneScan.Strip, metresPerSecond);
        if (!_onTheLine)
        {
            if (!joinable || seconds < EnterSeconds || _scan.Beside(LaneScan.Strip)) return false;
            _onTheLine = true;
            _mark = null;
        }
        else if (seconds < LeaveSeconds)
        {
            _onTheLine = false;
            _mark = null;
            return false;
        }
        var player = _body!.Bounds;
        var offset = z - position.Z;
        var holding = MathF.Abs(offset) < HoldWithin;
        if (_mark != null && !Keeps(_mark, player)) _mark = null;
        if (_mark == null && holding && car.speed <= BrakeAbove)
        {
            _mark = Choose();
            _slanting = false;
            _lastBehind = float.NegativeInfinity;
        }
        Steer = _mark != null && Slant(car, _mark, metresPerSecond, out var steer)
            ? steer
            : AutopilotDriver.SteerToward(car, offset, MathF.Abs(offset) < NearLine ? Aim(metresPerSecond) : AutopilotDriver.LaneChangeAim(metresPerSecond), 0f);
        Throttle = car.speed < CruiseSpeed ? 1f : 0f;
        // Braking blunts the steering, so only once on the line and never while slanting in.
        Brake = holding && !_slanting && car.speed > BrakeAbove ? 1f : 0f;
        return true;
    }

    private bool Meet(VehicleControl car)
    {
        if (_car == car) return _body != null && _sensor != null && _lowLane >= 0;
        _car = car;
        _body = car.GetComponent<BoxCollider>();
        _sensor = car.GetComponent<BikeAnimation>()?.eventPoint;
        _onTheLine = false;
        _mark = null;
        // The two lanes of the half of the road that drives the player's way.
        (_lowLane, _highLane) = CarSpawner.Instance switch
        {
            { rightSameDirection: true } => (2, 3),
            { leftSameDirection: true } => (0, 1),
            _ => (-1, -1),
        };
        return _body != null && _sensor != null && _lowLane >= 0;
    }

    private static bool Usable(MoveObject c) =>
        c is { car: true, switchLine: true, sameDirection: true, collisionStopEverything: false, isMovingLeft: false, isMovingRight: false };

    /// <summary>Still worth going for: whole, driving, and its front not yet past the car's tail.</summary>
    private static bool Keeps(MoveObject c, Bounds player) =>
        !c.IsDestroyed && Usable(c) && c.GetComponent<BoxCollider>() is { } body && body.Bounds.Min.X < player.Max.X;

    /// <summary>The nearest car driving the player's way in the middle of one of the two lanes, far enough ahead to slant in on.</summary>
    private MoveObject? Choose()
    {
        MoveObject? best = null;
        var bestLead = float.PositiveInfinity;
        var sensorBack = SensorBack();
        var cars = MoveObject.Live;
        for (var i = 0; i < cars.Count; i++)
        {
            var c = cars[i];
            if (!Usable(c) || c.GetComponent<BoxCollider>() is not { } body) continue;
            var z = c.Transform.Position.Z;
            var lane = LaneScan.LaneAt(z);
            if ((lane != _lowLane && lane != _highLane) || MathF.Abs(z - SceneContract.LaneZ[lane]) > LaneKeeping) continue;
            var lead = sensorBack - body.Bounds.Min.X;
            if (lead < MarkFrom || lead > MarkTo || lead >= bestLead) continue;
            // The brush carries the car on into that lane for a moment: nothing may stand just past the mark.
            if (!_scan.ClearPast(lane, body.Bounds.Min.X, ClearPastMark, body)) continue;
            best = c;
            bestLead = lead;
        }
        return best;
    }

    private float SensorBack() => _sensor!.Position.X + BikeAnimation.SensorHalfExtents.X;

    /// <summary>
    /// The slant onto the marked car: the gap between the sensor's reach and the car's near side is
    /// to shrink with the car's front coming back along the flank, reaching <see cref="ClearAtSensor"/>
    /// as the front leaves the sensor. It starts once the line of that slant reaches the car's gap.
    /// </summary>
    private bool Slant(VehicleControl car, MoveObject mark, float metresPerSecond, out float steer)
    {
        var them = mark.GetComponent<BoxCollider>()!.Bounds;
        var nose = _sensor!.Position;
        var side = mark.Transform.Position.Z > nose.Z ? 1f : -1f;
        var gap = (side > 0f ? them.Min.Z : -them.Max.Z) - (side * nose.Z + BikeAnimation.SensorHalfExtents.Z);
        var behind = them.Min.X - SensorBack();
        var closing = MathF.Max(metresPerSecond - MoveObject.SameDirectionSpeed, 1f);
        var across = MathF.Tan(SlantHeading) * MathF.Max(metresPerSecond, 1f);
        var wanted = ClearAtSensor - across / closing * (behind + closing * _lead);
        if (!_slanting && gap >= wanted) _slanting = true;
        else if (_slanting && _lastBehind < 0f && behind >= 0f)
            // The gap the moment the front left, between this frame and the last.
            Learn(_lastGap + (gap - _lastGap) * -_lastBehind / (behind - _lastBehind), across);
        _lastBehind = behind;
        _lastGap = gap;
        steer = _slanting ? AutopilotDriver.SteerToward(car, side * (gap - wanted), Aim(metresPerSecond), side * SlantHeading) : 0f;
        return _slanting;
    }

    /// <summary>
    /// As the marked car's front leaves the sensor, the gap should be <see cref="ClearAtSensor"/>:
    /// wider means the car came in late, so the next slant is planned further ahead, and narrower the other way.
    /// </summary>
    private void Learn(float gap, float across) =>
        _lead = Math.Clamp(_lead + LeadLearning * (gap - ClearAtSensor) / across, LeastLead, MostLead);

    private static float Aim(float metresPerSecond) => MathF.Max(LeastAim, metresPerSecond * AimSeconds);
}
