using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Vehicle;

// The views: the smoothed chase view, the car's fixed view points, the crash view, and the
// heading guard of the road.
public sealed partial class VehicleCamera
{
    public const string SpeedometerName = "BikeSpeedometer";
    public const string GearName = "BikeSpeedometer_Shift";
    public const string MapRadarName = "CubeRedMap";

    /// <summary>The road runs toward 270°; a car whose heading leaves this band is put back.</summary>
    public const float MinRoadHeading = 220f, MaxRoadHeading = 330f;

    /// <summary>How fast a fixed view turns to its point's rotation, per second.</summary>
    private const float FixedViewTurn = 5f;
    /// <summary>Linear damping of a crashed car.</summary>
    private const float CrashDrag = 5f;
    private const int LastFixedView = 3;
    /// <summary>A riding view cuts the car off this far under its eye, metres.</summary>
    public const float EyeClearance = 0.05f;

    // The camera's own angles as this component last set them: the camera rides under the car so
    // that it moves with the car's drawn pose, which would otherwise carry its rotation along.
    private Vector3 _ownAngles;
    private bool _placed;
    private int _drawnForView = -1;

    protected override void LateUpdate()
    {
        if (target == null || target.GameObject.IsDestroyed) return;
        if (!stopMassFind) FindTexts();
        var dt = Time.DeltaTime;
        restTime = Mathf.MoveTowards(restTime, 0f, dt);
        ShowCarUI();
        if (Switch != _drawnForView) DrawCarForView();
        if (_transform.Parent != target) _transform.SetParent(target, true);
        PlaceCamera(dt);
        _ownAngles = _transform.EulerAngles;
    }

    /// <summary>
    /// A view that rides on or in the car sees the car cut off just under the eye, so the solid
    /// body neither fills the screen from the seat nor stands in front of the road on the hood.
    /// </summary>
    private void DrawCarForView()
    {
        _drawnForView = Switch;
        if (target!.GetComponent<CockpitCutaway>() is not { } cutaway) return;
        var index = Switch - 1;
        if (Switch is HoodView or CockpitView && (uint)index < (uint)cameraSwitchView.Count)
            cutaway.CutAt(cameraSwitchView[index].LocalPosition.Y - EyeClearance);
        else cutaway.Whole();
    }

    private void FindTexts()
    {
        stopMassFind = true;
        // The lookup finds only what is shown; texts handed over by the scene are kept, or a HUD
        // hidden under a first-play dialog would leave the speedometer at 0 for the whole run.
        speedometerTxt ??= GameObject.Find(SpeedometerName)?.GetComponent<Text>();
        gearTxt ??= GameObject.Find(GearName)?.GetComponent<Text>();
        if (LevelName != CityScene) return;
        mapRadar = GameObject.Find(MapRadarName);
        mapRadar?.SetActive(false);
    }

    private void PlaceCamera(float dt)
    {
        if (Switch > LastFixedView)
        {
            FixedView(dt);
            return;
        }
        if (!_placed)
        {
            _ownAngles = _transform.EulerAngles;
            _placed = true;
        }
        var car = target!.EulerAngles;
        var pitch = Smoothed(_ownAngles.X, car.X + Angle, ref xVelocity, dt);
        var yaw = Smoothed(_ownAngles.Y, car.Y, ref yVelocity, dt);
        var putBack = LevelName != CityScene && GuardHeading(yaw);
        if (Switch == ChaseView) Chase(pitch, yaw);
        else if (!putBack) FixedView(dt);
    }

    /// <summary>Critically damped toward the target angle the short way round.</summary>
    private float Smoothed(float current, float targetAngle, ref float velocity, float dt) =>
        Mathf.SmoothDamp(current, current + Mathf.DeltaAngle(current, targetAngle), ref velocity, smooth, dt);

    private void Chase(float pitch, float yaw)
    {
        var rotation = Rotation.Euler(pitch, yaw, 0f);
        var back = Vector3.Transform(-Vector3.UnitZ, rotation);
        var pivot = target!.Position + Vector3.UnitY * height;
        var reach = distance;
        if (lineOfSightMask.Value != LayerMask.Nothing && Physics.Raycast(pivot, back, out var hit, distance, lineOfSightMask))
            reach = hit.Distance;
        _transform.SetPositionAndRotation(pivot + back * reach, rotation);
    }

    private void FixedView(float dt)
    {
        var index = Switch - 1;
        if ((uint)index >= (uint)cameraSwitchView.Count) return;
        var point = cameraSwitchView[index];
        _transform.SetPositionAndRotation(point.Position,
            Quaternion.Slerp(_transform.Rotation, point.Rotation, Mathf.Clamp01(FixedViewTurn * dt)));
    }

    /// <summary>Puts a car that turned away from the road back in its start pose; true when it did.</summary>
    private bool GuardHeading(float yaw)
    {
        var heading = Mathf.Repeat(yaw, 360f);
        if (heading >= MinRoadHeading && heading <= MaxRoadHeading) return false;
        if (carScript == null || myRigidbody == null) return false;
        PutBackOnRoad(carScript, myRigidbody);
        return true;
    }

    /// <summary>Back in its start lane and height and facing down the road, where it has got to along it, at rest.</summary>
    private void PutBackOnRoad(VehicleControl car, Rigidbody body)
    {
        var start = car.myPositionBike;
        body.Rotation = car.myRotationBike;
        body.Position = new Vector3(body.Position.X, start.Y, start.Z);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        if (audioSourceCam is { IsPlaying: false } source) source.PlayOneShot(rotSound);
    }

    /// <summary>The next view: chase, the three fixed views, chase again (the crash view also goes to chase).</summary>
    public void CameraSwitch()
    {
        Switch = Switch >= LastFixedView ? ChaseView : Switch + 1;
        Keys.CameraView.Choose(Switch);
        ShowSpeedometer(Switch != CockpitView);
    }

    /// <summary>The car crashed: it slows down, and the two views that ride with it give way to the crash view.</summary>
    public void CameraCrash()
    {
        isCrashedCar = true;
        if (myRigidbody != null) myRigidbody.Drag = CrashDrag;
        if (Switch is CockpitView or LastFixedView) Switch = CrashView;
    }

    /// <summary>The run goes on after a crash: back to the stored fixed view.</summary>
    public void CameraAfterCrash()
    {
        isCrashedCar = false;
        if (myRigidbody != null) myRigidbody.Drag = 0f;
        if (Switch != CrashView) return;
        if (SettingsStore.Has(Keys.Switch2)) Switch = CockpitView;
        else if (SettingsStore.Has(Keys.Switch3)) Switch = LastFixedView;
    }
}
