using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Road;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// The autopilot in the city: it drives the first leg of the tour whose corners the scene names,
/// over the ramps, rings and trampolines on it, then runs its errands along the streets (a
/// challenge pick-up and the target its arrow points at, event barrels to ram, a train to board
/// twice); now and then it opens the map and closes it again, once it pauses and resumes, and
/// when the errands are done (or the visit has lasted long enough) it goes back to the garage
/// through the pause panel. When, and which pick-up or barrel first, follow the run's seed and the
/// city's own draws.
/// </summary>
public sealed partial class AutopilotCityTour
{
    private const float MapSeconds = 2.5f, PauseSeconds = 1.5f;
    /// <summary>How many of the tour's corners the stunt leg drives before the errands.</summary>
    private const int StuntCorners = 1;

    private readonly Random _random;
    private readonly AutopilotStreetDriver _driver = new();
    private readonly List<Vector2> _corners = new();
    /// <summary>Off its wheels below this speed for this long, the car is stranded.</summary>
    private const float StrandedSpeed = 1f, StrandedSeconds = 10f;

    private Button? _map, _pause, _resume, _garage, _restart;
    private float _inCity, _strandedFor;
    private float _nextMapAt, _mapClosesAt = -1f, _pauseAt, _resumeAt = -1f, _leaveAt;
    private bool _paused, _leaving;

    private readonly float _leaveAfter;

    /// <param name="leaveAfter">Seconds in the city after which the tour heads back to the garage whatever is left to do (a little more, drawn).</param>
    public AutopilotCityTour(Random random, float leaveAfter)
    {
        _random = random;
        _leaveAfter = leaveAfter;
    }

    /// <summary>A city scene began: its tour, buttons and rides are found once, the moments of this visit drawn.</summary>
    public void Meet()
    {
        _corners.Clear();
        if (GameObject.Find(CityNames.Tour) is { } tour)
            for (var i = 0; i < tour.Transform.ChildCount && i < StuntCorners; i++) _corners.Add(AutopilotStreetDriver.Flat(tour.Transform.GetChild(i).Position));
        _map = Find(CityNames.MapButton);
        _pause = Find(RaceHud.PauseName);
        _resume = Find(CityNames.ResumeButton);
        _garage = Find(CityNames.GarageButton);
        _restart = Find(CityNames.RestartButton);
        MeetRides();
        _inCity = _strandedFor = 0f;
        _nextMapAt = 15f + (float)_random.NextDouble() * 10f;
        _pauseAt = 40f + (float)_random.NextDouble() * 20f;
        _leaveAt = _leaveAfter + (float)_random.NextDouble() * 10f;
        _mapClosesAt = _resumeAt = -1f;
        _paused = _leaving = _following = _challenged = false;
        Next(Errand.Stunts);
    }

    /// <summary>One frame of the visit; the seconds are real ones, so a pause passes too.</summary>
    public void Play(mapManager city, float unscaledSeconds)
    {
        if (_leaving) return;
        _inCity += unscaledSeconds;
        if (Paused()) return;
        if (VehicleControl.Instance is not { } car || VehicleCamera.Instance is not { } controls) return;
        if (Map(city, car, controls)) return;
        if (Riding(car, controls)) return;
        if (Stranded(car, unscaledSeconds)) return;
        if ((_errand == Errand.Home || _inCity >= _leaveAt) && Press(_pause))
        {
            _leaving = true;
            Press(_garage);
            return;
        }
        Errands(car);
        _driver.Drive(car, controls, unscaledSeconds);
    }

    /// <summary>
    /// A car left lying off its wheels, going nowhere, for a long while: the city is restarted
    /// from the pause panel, as a player would, and the tour begins again.
    /// </summary>
    private bool Stranded(VehicleControl car, float seconds)
    {
        _strandedFor = !car.grounded && car.speed < StrandedSpeed ? _strandedFor + seconds : 0f;
        if (_strandedFor < StrandedSeconds || !Press(_pause)) return false;
        Log.Info($"autopilot: city, the car is stranded at {car.Transform.Position}; restarting the city");
        _leaving = true;
        Press(_restart);
        return true;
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

    /// <summary>
    /// The map opens for a look and closes again: between the stunts, with the car on its wheels,
    /// which then rolls on with the pedals let go and the wheel straight.
    /// </summary>
    private bool Map(mapManager city, VehicleControl car, VehicleCamera controls)
    {
        var open = city.cameraMap is { } map && map.GameObject.ActiveSelf;
        if (open)
        {
            if (_inCity >= _mapClosesAt) Press(_map);
            return true;
        }
        if (_inCity < _nextMapAt || _errand == Errand.Stunts || !car.grounded || !Press(_map)) return false;
        AutopilotStreetDriver.Work(controls, 0f, 0f, 0f);
        _mapClosesAt = _inCity + MapSeconds;
        _nextMapAt = _inCity + 25f + (float)_random.NextDouble() * 20f;
        return true;
    }

    private static bool Press(Button? button)
    {
        if (button is not { IsActiveAndEnabled: true, Interactable: true }) return false;
        button.Click();
        return true;
    }

    /// <summary>Presses the one of several same-named buttons that is on screen.</summary>
    private static bool PressShown(List<Button> buttons)
    {
        foreach (var button in buttons)
            if (Press(button)) return true;
        return false;
    }

    private static Button? Find(string name)
    {
        var objects = World.Current.Objects;
        for (var i = objects.Count - 1; i >= 0; i--)
            if (objects[i] is { IsDestroyed: false } go && go.Name == name && go.GetComponent<Button>() is { } button) return button;
        return null;
    }

    /// <summary>Every live button of the name, shown or not.</summary>
    private static void FindAll(string name, List<Button> into)
    {
        into.Clear();
        foreach (var go in World.Current.Objects)
            if (go is { IsDestroyed: false } && go.Name == name && go.GetComponent<Button>() is { } button) into.Add(button);
    }
}
