using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.SelfPlay;

// The errands, one after the other: the stunt leg, the nearest challenge pick-up, the target the
// navigation arrow points at until the challenge is won or lost, three event barrels nearest first,
// and the rides (their own file).
public sealed partial class AutopilotCityTour
{
    private enum Errand { Stunts, Barrels, Trains, Pickup, Home }

    /// <summary>Speed units to ram a barrel at, and the seconds of reversing away from it after.</summary>
    private const float RamSpeed = 28f, RamBackOffSeconds = 1.2f;
    /// <summary>Barrels to ram in one visit.</summary>
    private const int BarrelsToRam = 3;
    /// <summary>Goes at a goal this many times before giving it up.</summary>
    private const int Tries = 3;
    /// <summary>A moving target (a chase's police car) is planned for again when it has gone this far, metres, looked at this often, seconds.</summary>
    private const float TargetMoved = 15f, TargetLookSeconds = 1f;

    private readonly List<barrelObj> _barrels = new();
    private readonly List<TriggerPickupChallenge> _pickups = new();
    private Errand _errand;
    private bool _begun, _following, _challenged;
    private int _tries, _rammed;
    private float _lookAgainAt;
    private TriggerPickupChallenge? _pickup;
    private barrelObj? _barrel;

    private void Next(Errand errand)
    {
        _errand = errand;
        _begun = false;
        _tries = _rammed = _rides = 0;
        _driver.Clear();
        Log.Info($"autopilot: city, {errand} at {_inCity:0} s");
    }

    /// <summary>
    /// A running challenge comes first: the errand under way waits while the car follows the
    /// arrow, and starts over (from where the car is) once the challenge is won or lost.
    /// </summary>
    private void Errands(VehicleControl car)
    {
        if (FollowingArrow(car)) return;
        var begin = !_begun;
        _begun = true;
        switch (_errand)
        {
            case Errand.Stunts: Stunts(car, begin); break;
            case Errand.Barrels: Barrels(car, begin); break;
            case Errand.Trains: Trains(car, begin); break;
            case Errand.Pickup: Pickup(car, begin); break;
        }
    }

    /// <summary>The tour's first leg, from the start only: a challenge met on it leaves the car elsewhere, and the barrels come next.</summary>
    private void Stunts(VehicleControl car, bool begin)
    {
        if (begin && _challenged)
        {
            Next(Errand.Barrels);
            return;
        }
        if (begin && _corners.Count > 0) _driver.Follow(car, _corners);
        if (!_driver.HasGoal || _driver.Arrived) Next(Errand.Barrels);
    }

    /// <summary>The nearest pick-up left, driven through, unless a challenge has been had already.</summary>
    private void Pickup(VehicleControl car, bool begin)
    {
        if (_challenged || ChallengeManager.Instance == null)
        {
            Next(Errand.Home);
            return;
        }
        if (begin)
        {
            FindPickups();
            _pickup = Nearest(_pickups, car.Transform.Position);
        }
        if (_pickup == null || _driver.HasGoal && _driver.Arrived && ++_tries >= Tries)
        {
            Next(Errand.Home);
            return;
        }
        if (!_driver.HasGoal || _driver.Arrived) _driver.Head(car, AutopilotStreetDriver.Flat(_pickup.Transform.Position), AutopilotStreetDriver.Cornering);
    }

    /// <summary>The pick-ups still lying in the city.</summary>
    private void FindPickups()
    {
        _pickups.Clear();
        foreach (var go in World.Current.Objects)
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.GetComponent<TriggerPickupChallenge>() is { doOnce: false } pickup) _pickups.Add(pickup);
    }

    /// <summary>The candidate nearest to <paramref name="from"/> as the crow flies, or null for none.</summary>
    private static T? Nearest<T>(List<T> candidates, Vector3 from) where T : Component
    {
        T? nearest = null;
        var best = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, from);
            if (distance >= best) continue;
            best = distance;
            nearest = candidate;
        }
        return nearest;
    }

    /// <summary>
    /// Follows the navigation arrow of the visit's first challenge to the marker it points at and
    /// waits on it, until the arrow goes: the challenge has been completed or has failed.
    /// </summary>
    private bool FollowingArrow(VehicleControl car)
    {
        if (_challenged || ChallengeManager.Instance?.waypoint is not { arrowObject.ActiveSelf: true, wayPoint: { } marker })
        {
            if (!_following) return false;
            _following = false;
            _challenged = true;
            _begun = false;
            _driver.Clear();
            Log.Info($"autopilot: city, challenge over at {_inCity:0} s");
            return false;
        }
        var target = AutopilotStreetDriver.Flat(marker.Transform.Position);
        if (!_following)
        {
            _following = true;
            Log.Info($"autopilot: city, following the arrow at {_inCity:0} s");
        }
        if (!_driver.HasGoal || _inCity >= _lookAgainAt && Vector2.Distance(target, _driver.Goal) > TargetMoved)
        {
            _driver.Head(car, target, 0f);
            _lookAgainAt = _inCity + TargetLookSeconds;
        }
        return true;
    }

    /// <summary>Rams the event barrels of the visit nearest first, backing off after each.</summary>
    private void Barrels(VehicleControl car, bool begin)
    {
        if (begin)
        {
            ChooseBarrels();
            _barrel = null;
        }
        if (_barrel is { once: true })
        {
            _rammed++;
            _barrels.Remove(_barrel);
            _barrel = null;
            _driver.BackOff(RamBackOffSeconds);
        }
        else if (_barrel != null && _driver.Arrived && ++_tries >= Tries)
        {
            _barrels.Remove(_barrel);
            _barrel = null;
        }
        if (_barrel == null)
        {
            _tries = 0;
            _barrel = Nearest(_barrels, car.Transform.Position);
            if (_barrel == null || _rammed >= BarrelsToRam)
            {
                Next(Errand.Trains);
                return;
            }
            _driver.Head(car, AutopilotStreetDriver.Flat(_barrel.Transform.Position), RamSpeed);
        }
        else if (_driver.Arrived)
        {
            _driver.BackOff(RamBackOffSeconds);
            _driver.Head(car, AutopilotStreetDriver.Flat(_barrel.Transform.Position), RamSpeed);
        }
    }

    /// <summary>
    /// The barrels worth a visit: the building fire, the sinking towers and the club party, which
    /// leave the chases running and the streets in sight; those gone off already are left out.
    /// </summary>
    private void ChooseBarrels()
    {
        _barrels.Clear();
        foreach (var go in World.Current.Objects)
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.GetComponent<barrelObj>() is { once: false } barrel
                && (barrel.case_explodeBuilding || barrel.case_skryscraperCollapse || barrel.case_clubChicks))
                _barrels.Add(barrel);
    }
}
