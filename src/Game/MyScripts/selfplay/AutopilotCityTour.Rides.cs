using VoxelDash.Game.City;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.SelfPlay;

// The rides: the nearest station's boarding place, driven into and stopped on; a ride with a
// blow of the horn; leaving by the ride's button, backing out and boarding again, twice in all.
// A ride boarded on the way to something else (a challenge's target at a station or the plane)
// is left the same way.
public sealed partial class AutopilotCityTour
{
    private const int Rides = 2;
    /// <summary>Seconds on board, and when the horn blows.</summary>
    private const float RideSeconds = 8f, HornAfter = 2.5f;
    /// <summary>Seconds of reversing out of the boarding place after a ride: far enough to drive in again.</summary>
    private const float BackOutSeconds = 3f;

    private readonly List<trainCAM> _boardings = new();
    private readonly List<Button> _trainLeave = new(), _trainHorn = new();
    private Button? _planeLeave;
    private planeCAM? _plane;
    private trainCAM? _boarding;
    private int _rides;
    private bool _riding;
    private float _rideEndsAt, _hornAt;

    private void MeetRides()
    {
        _boardings.Clear();
        _plane = null;
        foreach (var go in World.Current.Objects)
        {
            if (go.IsDestroyed) continue;
            if (go.GetComponent<trainCAM>() is { } boarding) _boardings.Add(boarding);
            if (go.GetComponent<planeCAM>() is { } plane) _plane = plane;
        }
        FindAll(CityNames.TrainLeaveButton, _trainLeave);
        FindAll(CityNames.TrainHornButton, _trainHorn);
        _planeLeave = Find(CityNames.PlaneLeaveButton);
        _boarding = null;
        _rides = 0;
        _riding = false;
    }

    /// <summary>On board a train or the plane the car stands still; after a while the horn, then the leave button.</summary>
    private bool Riding(VehicleControl car, VehicleCamera controls)
    {
        if (!RideOn())
        {
            if (_riding) Alighted(car);
            return false;
        }
        if (!_riding)
        {
            _riding = true;
            _rideEndsAt = _inCity + RideSeconds;
            _hornAt = _inCity + HornAfter;
            Log.Info($"autopilot: city, on board at {_inCity:0} s");
        }
        AutopilotStreetDriver.Hold(controls);
        if (_hornAt >= 0f && _inCity >= _hornAt && PressShown(_trainHorn)) _hornAt = -1f;
        if (_inCity >= _rideEndsAt && !PressShown(_trainLeave)) Press(_planeLeave);
        return true;
    }

    private bool RideOn()
    {
        if (_plane is { isPlaneOn: true }) return true;
        foreach (var boarding in _boardings)
            if (boarding.isTrainOn) return true;
        return false;
    }

    /// <summary>Off again: back out of the boarding place; the planned boarding is counted.</summary>
    private void Alighted(VehicleControl car)
    {
        _riding = false;
        _driver.BackOff(BackOutSeconds);
        if (_errand != Errand.Trains) return;
        if (++_rides >= Rides)
        {
            Next(Errand.Pickup);
            return;
        }
        _driver.Head(car, AutopilotStreetDriver.Flat(_boarding!.Transform.Position), 0f);
    }

    private void Trains(VehicleControl car, bool begin)
    {
        if (begin)
        {
            _boarding = Nearest(_boardings, car.Transform.Position);
            if (_boarding == null)
            {
                Next(Errand.Pickup);
                return;
            }
            _driver.Head(car, AutopilotStreetDriver.Flat(_boarding.Transform.Position), 0f);
        }
        else if (_driver.Arrived)
        {
            // Stopped beside the boarding place without boarding: out and in again.
            if (++_tries >= Tries)
            {
                Next(Errand.Pickup);
                return;
            }
            _driver.BackOff(BackOutSeconds);
            _driver.Head(car, AutopilotStreetDriver.Flat(_boarding!.Transform.Position), 0f);
        }
    }
}
