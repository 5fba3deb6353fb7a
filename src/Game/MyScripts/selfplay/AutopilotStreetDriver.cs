using System.Numerics;
using VoxelDash.Game.Vehicle;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// Drives the player's car through a chain of corners with the on-screen pedals and steering: it
/// aims at a point on the leg a little ahead of where the car is along it, so it keeps its lane,
/// slows before each corner, and ends the chain driving through its goal or stopping on it. A car
/// that stands stuck backs off for a moment, turning away.
/// </summary>
public sealed class AutopilotStreetDriver
{
    /// <summary>A corner counts as reached this close, metres; a goal to stop on, this close.</summary>
    private const float ReachedAt = 9f, StoppedWithin = 2.5f;
    /// <summary>Speed units to cruise at, to take a corner at, and how far before a corner to slow down (metres).</summary>
    public const float Cruise = 80f, Cornering = 20f;
    /// <summary>Speed units per metre left when closing in on a goal to stop on, and the least speed until it is reached.</summary>
    private const float StoppingPerMetre = 1.2f, LeastStopping = 7f;
    private const float SteerGain = 2.5f;
    /// <summary>Farther than this off the way to its aim (radians) the car keeps to cornering speed.</summary>
    private const float TurnFirst = 0.4f;
    /// <summary>The aim lies this many seconds of travel ahead along the leg, and at least this many metres.</summary>
    private const float LookSeconds = 0.9f, LeastLook = 8f;
    /// <summary>Below this speed for this long the car is stuck: it backs off, turning away, for a moment.</summary>
    private const float StuckSpeed = 4f, StuckSeconds = 3f, BackOffSeconds = 1.6f;
    /// <summary>Metres per second the car sheds each second braking for a corner, as the driver and the route reckon it.</summary>
    private const float Braking = 4f;
    /// <summary>A goal this close is driven to straight, whatever the streets.</summary>
    private const float Straight = 35f;

    private readonly CityStreetRoute _route = new();
    private readonly List<Vector2> _corners = new();
    private Vector2 _start;
    private int _next;
    private float _endSpeed, _stuckFor, _backOff;
    /// <summary>Whether the back-off under way turns away from the aim (getting unstuck) or runs straight back.</summary>
    private bool _backTurning;

    /// <summary>The goal has been driven through, or stopped on.</summary>
    public bool Arrived { get; private set; }

    public bool HasGoal => _corners.Count > 0;

    public Vector2 Goal => _corners.Count > 0 ? _corners[^1] : default;

    /// <summary>
    /// Plans the way along the streets to <paramref name="goal"/> from where the car is; the car
    /// ends driving through it at <paramref name="endSpeed"/> speed units, or stopping on it at 0.
    /// </summary>
    public void Head(VehicleControl car, Vector2 goal, float endSpeed)
    {
        var at = Flat(car.Transform.Position);
        if (Vector2.Distance(at, goal) < Straight)
        {
            _corners.Clear();
            _corners.Add(goal);
        }
        else
        {
            var metresPerSecond = car.speed / VehicleControl.SpeedUnitsPerMetrePerSecond;
            _route.Plan(at, Heading(car), goal, _corners, metresPerSecond * metresPerSecond / (2f * Braking));
        }
        Begin(at, endSpeed);
    }

    /// <summary>Drives round given corners in order (the goal is the last), through the last at cornering speed.</summary>
    public void Follow(VehicleControl car, IReadOnlyList<Vector2> corners)
    {
        _corners.Clear();
        _corners.AddRange(corners);
        Begin(Flat(car.Transform.Position), Cornering);
    }

    public void Clear()
    {
        _corners.Clear();
        Arrived = false;
    }

    /// <summary>Reverses straight back for a moment, as after ramming something or leaving a ride.</summary>
    public void BackOff(float seconds)
    {
        _backOff = seconds;
        _backTurning = false;
    }

    private void Begin(Vector2 at, float endSpeed)
    {
        _start = at;
        _next = 0;
        _endSpeed = endSpeed;
        _stuckFor = 0f;
        Arrived = false;
    }

    /// <summary>One frame at the controls; with no goal, or once stopped on it, the car brakes and stands.</summary>
    public void Drive(VehicleControl car, VehicleCamera controls, float seconds)
    {
        if (_corners.Count == 0 || Arrived && _endSpeed <= 0f && _backOff <= 0f)
        {
            Hold(controls);
            return;
        }
        var position = Flat(car.Transform.Position);
        var from = _next == 0 ? _start : _corners[_next - 1];
        var to = _corners[_next];
        var last = _next == _corners.Count - 1;
        var leg = to - from;
        var length = leg.Length();
        var along = length > 0.01f ? leg / length : Heading(car);
        var covered = Vector2.Dot(position - from, along);
        var left = last ? Vector2.Distance(position, to) : length - covered;
        var metresPerSecond = car.speed / VehicleControl.SpeedUnitsPerMetrePerSecond;
        var aim = last && left < LeastLook ? to : from + along * MathF.Min(length, MathF.Max(covered, 0f) + MathF.Max(LeastLook, metresPerSecond * LookSeconds));
        var angle = AngleTo(car, aim - position);
        var steer = Math.Clamp(angle * SteerGain, -1f, 1f);
        if (_backOff > 0f)
        {
            _backOff -= seconds;
            _stuckFor = 0f;
            Work(controls, 0f, -1f, _backTurning ? -steer : 0f);
            return;
        }
        if (!last && left < ReachedAt)
        {
            _next++;
            return;
        }
        if (last && (_endSpeed > 0f ? length - covered < 1f || left < 2f : left < StoppedWithin))
        {
            Arrived = true;
            if (_endSpeed <= 0f)
            {
                Hold(controls);
                return;
            }
        }
        // Far off its heading the car turns first and speeds up after: at speed a hard turn spins it.
        var wanted = MathF.Abs(angle) > TurnFirst ? MathF.Min(Cornering, Wanted(last, left)) : Wanted(last, left);
        _stuckFor = car.speed < StuckSpeed && wanted > StuckSpeed ? _stuckFor + seconds : 0f;
        if (_stuckFor > StuckSeconds)
        {
            _backOff = BackOffSeconds;
            _backTurning = true;
        }
        if (car.speed < wanted) Work(controls, 1f, 0f, steer);
        else if (car.speed > wanted + 12f) Work(controls, 0f, -1f, steer);
        else Work(controls, 0f, 0f, steer);
    }

    /// <summary>The speed from which the car can still brake to the corner's (or the goal's) speed in what is left of the leg.</summary>
    private float Wanted(bool last, float left)
    {
        var atEnd = !last ? Cornering : _endSpeed > 0f ? _endSpeed : MathF.Min(Cornering, MathF.Max(LeastStopping, left * StoppingPerMetre));
        var endMetresPerSecond = atEnd / VehicleControl.SpeedUnitsPerMetrePerSecond;
        var reachable = MathF.Sqrt(endMetresPerSecond * endMetresPerSecond + 2f * Braking * left) * VehicleControl.SpeedUnitsPerMetrePerSecond;
        return Math.Clamp(reachable, atEnd, Cruise);
    }

    /// <summary>Positive when the way lies to the right of the nose, radians.</summary>
    private static float AngleTo(VehicleControl car, Vector2 way)
    {
        if (way.LengthSquared() < 0.0001f) return 0f;
        way = Vector2.Normalize(way);
        var ahead = Heading(car);
        return MathF.Atan2(way.X * ahead.Y - way.Y * ahead.X, Vector2.Dot(way, ahead));
    }

    private static Vector2 Heading(VehicleControl car)
    {
        var forward = car.Transform.Forward;
        var flat = new Vector2(forward.X, forward.Z);
        return flat.LengthSquared() < 0.0001f ? Vector2.UnitY : Vector2.Normalize(flat);
    }

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>Stands still: pedals and steering let go, the handbrake on.</summary>
    public static void Hold(VehicleCamera controls)
    {
        Work(controls, 0f, 0f, 0f);
        controls.CarHandBrake(true);
    }

    /// <summary>The pedals (the brake pedal reverses once stopped) and the steering, handbrake off.</summary>
    public static void Work(VehicleCamera controls, float gas, float brake, float steer)
    {
        controls.CarHandBrake(false);
        controls.CarAccelForward(gas);
        controls.CarAccelBack(brake);
        controls.CarSteer(steer);
    }
}
