using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Vehicle;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// Drives the player's car down the road as a player would with the on-screen controls: full
/// throttle, a lane of its choosing, a move to a freer lane when something stands ahead (passing
/// only through lanes that are clear close by), braking when every way is shut.
/// </summary>
public sealed class AutopilotDriver
{
    /// <summary>Seconds of travel the driver looks ahead, and the least it looks at low speed.</summary>
    private const float LookSeconds = 4.5f, LeastLook = 45f;
    /// <summary>A lane is worth leaving when the car would reach its obstacle within this many seconds.</summary>
    private const float LeaveSeconds = 3f;
    /// <summary>Crossing a lane needs it clear for this far and this many seconds.</summary>
    private const float CrossClearance = 10f, CrossSeconds = 1.2f;
    /// <summary>With every lane shut, brake when the obstacle is nearer than this many seconds.</summary>
    private const float BrakeSeconds = 1.8f;
    /// <summary>Steering: metres ahead the car aims at per metre per second, the least, and the gain per radian.</summary>
    private const float AimSeconds = 1.2f, LeastAim = 9f, SteerGain = 5f;
    /// <summary>The largest heading away from the road the driver asks for, in radians.</summary>
    private const float MaxHeading = 0.25f;

    private readonly LaneScan _scan = new();
    private readonly AutopilotClosePass _closePass;
    private int _targetLane = -1;

    public AutopilotDriver() => _closePass = new AutopilotClosePass(_scan);

    public int TargetLane => _targetLane;

    /// <summary>How it goes for close passes while combos are on.</summary>
    public AutopilotClosePass ClosePass => _closePass;

    /// <summary>Looks, decides and works the controls for one frame.</summary>
    public void Drive(VehicleControl car, VehicleCamera controls, bool lapsing)
    {
        var position = car.playerPosStatic;
        var metresPerSecond = car.speed / VehicleControl.SpeedUnitsPerMetrePerSecond;
        var look = MathF.Max(LeastLook, metresPerSecond * LookSeconds);
        _scan.Look(position.X, look);
        var here = LaneScan.LaneAt(position.Z);
        if (_targetLane < 0) _targetLane = here;
        if (ComboHit.combosEnabled && _closePass.NearLane(car, here) is >= 0 and var near &&
            _closePass.Drive(car, here == _targetLane && Reachable(here, near, metresPerSecond), metresPerSecond, look, lapsing))
        {
            // Off the line, the lanes take over from the lane it is in.
            _targetLane = here;
            Press(controls, _closePass.Throttle, _closePass.Brake, _closePass.Steer);
            return;
        }
        if (!lapsing) ChooseLane(here, metresPerSecond);
        var brake = !lapsing && _scan.SecondsTo(_targetLane, metresPerSecond) < BrakeSeconds;
        Press(controls, brake ? 0f : 1f, brake ? 1f : 0f, Steer(car, position, metresPerSecond));
    }

    /// <summary>
    /// Demolition: full throttle at the nearest car ahead in any lane, never braking; with no
    /// car in sight it holds its lane.
    /// </summary>
    public void Hunt(VehicleControl car, VehicleCamera controls)
    {
        var position = car.playerPosStatic;
        var metresPerSecond = car.speed / VehicleControl.SpeedUnitsPerMetrePerSecond;
        _scan.Look(position.X, MathF.Max(LeastLook, metresPerSecond * LookSeconds));
        if (_targetLane < 0) _targetLane = LaneScan.LaneAt(position.Z);
        for (var lane = 0; lane < LaneScan.LaneCount; lane++)
            if (_scan.Ahead(lane) < _scan.Ahead(_targetLane)) _targetLane = lane;
        Press(controls, 1f, 0f, Steer(car, position, metresPerSecond));
    }

    /// <summary>A fresh race: the next frame picks the lane the car is in.</summary>
    public void Reset()
    {
        _targetLane = -1;
        _closePass.Reset();
    }

    /// <summary>Keeps the lane it is heading for while that stays good and the way there stays open; else takes the best open one.</summary>
    private void ChooseLane(int here, float metresPerSecond)
    {
        if (_scan.SecondsTo(_targetLane, metresPerSecond) >= LeaveSeconds && Reachable(here, _targetLane, metresPerSecond)) return;
        var best = here;
        for (var lane = 0; lane < LaneScan.LaneCount; lane++)
            if (_scan.SecondsTo(lane, metresPerSecond) > _scan.SecondsTo(best, metresPerSecond) && Reachable(here, lane, metresPerSecond))
                best = lane;
        _targetLane = best;
    }

    /// <summary>Every lane between here and there (there included) is clear close ahead.</summary>
    private bool Reachable(int here, int lane, float metresPerSecond)
    {
        var step = lane > here ? 1 : -1;
        for (var i = here; i != lane; i += step)
        {
            var next = i + step;
            if (_scan.Beside(next) || _scan.Ahead(next) < CrossClearance || _scan.SecondsTo(next, metresPerSecond) < CrossSeconds) return false;
        }
        return true;
    }

    /// <summary>Aims at a point on the target lane's middle a little ahead; positive steers toward +z.</summary>
    private float Steer(VehicleControl car, Vector3 position, float metresPerSecond) =>
        SteerToward(car, SceneContract.LaneZ[_targetLane] - position.Z, LaneChangeAim(metresPerSecond), 0f);

    /// <summary>Metres ahead the car aims at when moving across the road at this speed.</summary>
    public static float LaneChangeAim(float metresPerSecond) => MathF.Max(LeastAim, metresPerSecond * AimSeconds);

    /// <summary>
    /// Steers for a heading that reaches <paramref name="offset"/> metres across the road (toward +z)
    /// at <paramref name="aim"/> metres ahead, turned by <paramref name="slant"/> radians; positive steers toward +z.
    /// </summary>
    public static float SteerToward(VehicleControl car, float offset, float aim, float slant)
    {
        var forward = car.Transform.Forward;
        var heading = MathF.Atan2(forward.Z, -forward.X);
        var wanted = Math.Clamp(slant + MathF.Atan2(offset, aim), -MaxHeading, MaxHeading);
        return Math.Clamp((wanted - heading) * SteerGain, -1f, 1f);
    }

    private static void Press(VehicleCamera controls, float throttle, float brake, float steer)
    {
        controls.CarAccelForward(throttle);
        controls.CarAccelBack(-brake);
        controls.CarSteer(steer);
    }
}
