using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Road;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// The autopilot in the city: it drives round the tour whose corners the scene names, over the
/// ramps, rings and trampolines on it, slowing for each corner; now and then it opens the map and
/// closes it again, once it pauses and resumes, and after a while it goes back to the garage
/// through the pause panel. When are drawn from the run's seed.
/// </summary>
public sealed class AutopilotCityTour
{
    /// <summary>A corner counts as reached this close, metres.</summary>
    private const float ReachedAt = 9f;
    /// <summary>Speed units to cruise at, to take a corner at, and how far before a corner to slow down (metres).</summary>
    private const float Cruise = 95f, Cornering = 20f, SlowFrom = 75f;
    private const float SteerGain = 2.5f;
    /// <summary>The aim lies this many seconds of travel ahead along the leg, and at least this many metres.</summary>
    private const float LookSeconds = 0.9f, LeastLook = 8f;
    /// <summary>Below this speed for this long the car is stuck: it backs off, turning away, for a moment.</summary>
    private const float StuckSpeed = 4f, StuckSeconds = 3f, BackOffSeconds = 1.6f;
    private const float MapSeconds = 2.5f, PauseSeconds = 1.5f;

    private readonly Random _random;
    private readonly List<Vector3> _corners = new();
    private Button? _map, _pause, _resume, _garage;
    private int _next;
    private float _inCity, _stuckFor, _backOff;
    private float _nextMapAt, _mapClosesAt = -1f, _pauseAt, _resumeAt = -1f, _leaveAt;
    private bool _paused, _leaving;

    private readonly float _leaveAfter;

    /// <param name="leaveAfter">Seconds in the city before the way back to the garage (a little more, drawn).</param>
    public AutopilotCityTour(Random random, float leaveAfter)
    {
        _random = random;
        _leaveAfter = leaveAfter;
    }

    /// <summary>A city scene began: its tour and buttons are found once, the moments of this visit drawn.</summary>
    public void Meet()
    {
        _corners.Clear();
        if (GameObject.Find(CityNames.Tour) is { } tour)
            for (var i = 0; i < tour.Transform.ChildCount; i++) _corners.Add(tour.Transform.GetChild(i).Position);
        _map = Find(CityNames.MapButton);
        _pause = Find(RaceHud.PauseName);
        _resume = Find(CityNames.ResumeButton);
        _garage = Find(CityNames.GarageButton);
        _next = 0;
        _inCity = _stuckFor = _backOff = 0f;
        _nextMapAt = 15f + (float)_random.NextDouble() * 10f;
        _pauseAt = 40f + (float)_random.NextDouble() * 20f;
        _leaveAt = _leaveAfter + (float)_random.NextDouble() * 10f;
        _mapClosesAt = _resumeAt = -1f;
        _paused = _leaving = false;
    }

    /// <summary>One frame of the visit; the seconds are real ones, so a pause passes too.</summary>
    public void Play(mapManager city, float unscaledSeconds)
    {
        if (_leaving) return;
        _inCity += unscaledSeconds;
        if (Paused()) return;
        if (Map(city)) return;
        if (_inCity >= _leaveAt && Press(_pause))
        {
            _leaving = true;
            Press(_garage);
            return;
        }
        if (VehicleControl.Instance is { } car && VehicleCamera.Instance is { } controls) Drive(car, controls, unscaledSeconds);
    }

    /// <summary>The pause and the resume a moment later.</summary>
    private bool Paused()
    {
        if (_paused)
        {
            if (_inCity < _resumeAt) return true;
            _paused = false;
            Press(_resume);
            return true;
        }
        if (_resumeAt >= 0f || _inCity < _pauseAt || !Press(_pause)) return false;
        _paused = true;
        _resumeAt = _inCity + PauseSeconds;
        return true;
    }

    /// <summary>The map opens for a look and closes again; while it is open the car is left alone.</summary>
    private bool Map(mapManager city)
    {
        var open = city.cameraMap is { } map && map.GameObject.ActiveSelf;
        if (open)
        {
            if (_inCity >= _mapClosesAt) Press(_map);
            return true;
        }
        if (_inCity < _nextMapAt || !Press(_map)) return false;
        _mapClosesAt = _inCity + MapSeconds;
        _nextMapAt = _inCity + 25f + (float)_random.NextDouble() * 20f;
        return true;
    }

    /// <summary>
    /// Follows the leg from the last corner to the next one: it aims at a point on the leg a little
    /// ahead of where the car is along it, so it keeps its lane, and slows before each corner.
    /// </summary>
    private void Drive(VehicleControl car, VehicleCamera controls, float seconds)
    {
        if (_corners.Count < 2) return;
        var position = Flat(car.Transform.Position);
        var from = Flat(_corners[(_next + _corners.Count - 1) % _corners.Count]);
        var to = Flat(_corners[_next]);
        var leg = to - from;
        var length = leg.Length();
        var along = Vector2.Normalize(leg);
        var covered = Vector2.Dot(position - from, along);
        if (length - covered < ReachedAt)
        {
            _next = (_next + 1) % _corners.Count;
            return;
        }
        var metresPerSecond = car.speed / VehicleControl.SpeedUnitsPerMetrePerSecond;
        var aim = from + along * MathF.Min(length, MathF.Max(covered, 0f) + MathF.Max(LeastLook, metresPerSecond * LookSeconds));
        var way = Vector2.Normalize(aim - position);
        var forward = car.Transform.Forward;
        var ahead = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        // Positive when the aim lies to the right of the nose.
        var angle = MathF.Atan2(way.X * ahead.Y - way.Y * ahead.X, Vector2.Dot(way, ahead));
        var steer = Math.Clamp(angle * SteerGain, -1f, 1f);
        var wanted = length - covered < SlowFrom ? Cornering : Cruise;
        _stuckFor = car.speed < StuckSpeed ? _stuckFor + seconds : 0f;
        if (_stuckFor > StuckSeconds) _backOff = BackOffSeconds;
        if (_backOff > 0f)
        {
            _backOff -= seconds;
            _stuckFor = 0f;
            Work(controls, 0f, -1f, -steer);
            return;
        }
        if (car.speed < wanted) Work(controls, 1f, 0f, steer);
        else if (car.speed > wanted + 12f) Work(controls, 0f, -1f, steer);
        else Work(controls, 0f, 0f, steer);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static void Work(VehicleCamera controls, float gas, float brake, float steer)
    {
        controls.CarAccelForward(gas);
        controls.CarAccelBack(brake);
        controls.CarSteer(steer);
    }

    private static bool Press(Button? button)
    {
        if (button is not { IsActiveAndEnabled: true, Interactable: true }) return false;
        button.Click();
        return true;
    }

    private static Button? Find(string name)
    {
        var objects = World.Current.Objects;
        for (var i = objects.Count - 1; i >= 0; i--)
            if (objects[i] is { IsDestroyed: false } go && go.Name == name && go.GetComponent<Button>() is { } button) return button;
        return null;
    }
}
