/*
 * Prepares a car before its first physics step. Awake keeps the start pose, settles speed limit
 * and torque from remote values, the selected car and fitted power engines, and then builds a
 * wheel collider for each of the four visual wheels. The tuning must be settled before driving
 * starts, because StepNitro keeps returning to the stored limit and carPower whenever nitro is not
 * boosting. A car lacking its rigidbody or a wheel is switched off instead of built.
 */
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Vehicle;

// Start-up: control mode, remote tuning and power engine from the store, then the wheel colliders.
public sealed partial class VehicleControl
{
    /// <summary>Speed limit with the power engine fitted.</summary>
    public const float PowerEngineSpeedLimit = 300f;

    /// <summary>The power engine's torque factor per car; the police car has none.</summary>
    private static readonly (string Key, int Car, float Power)[] PowerEngines =
    [
        (Keys.PeDodgeOn, CarIndex.DodgeCharger, 130f),
        (Keys.PeHummerOn, CarIndex.HummerH2, 150f),
        (Keys.PeShelbyOn, CarIndex.FordShelby, 190f),
        (Keys.PeNewCar1On, CarIndex.Challenger, 190f),
        (Keys.PeNewCar2On, CarIndex.Jeep, 150f),
        (Keys.PeNewCar3On, CarIndex.Ram, 130f),
    ];

    /// <summary>Tyre friction curve values set on every wheel at start-up and kept while driving.</summary>
    private const float ForwardAsymptoteValue = 5000f, ForwardExtremumSlip = 2f, ForwardAsymptoteSlip = 20f;
    private const float SidewaysAsymptoteValue = 7500f, SidewaysAsymptoteSlip = 2f;

    protected override void Awake()
    {
        base.Awake();
        _transform = Transform;
        controlMode = Preferences.SteersByTilt ? ControlMode.tilt : ControlMode.touch;
        // The pose at this moment is what VehicleCamera puts a car back to when it turns away from
        // the road, so the car must already stand in its lane.
        myRotationBike = _transform.Rotation;
        myPositionBike = _transform.Position;
        // Has to come before ApplyCarTuning, which copies the Int_ values into the Dodge's
        // settings.
        ReadRemoteTuning();
        ApplyCarTuning(SettingsStore.ReadInt(Keys.SelectedCar));
        isDemolishionGamplay = SettingsStore.Has(Keys.DemolishionGameplay);
        isCityGamplay = SettingsStore.Has(Keys.CityGameplay);
        // ApplyTorqueAndSteering gives no drive torque in neutral, and ShiftUp does not clear
        // neutral for an automatic box, so a flag left set would keep the car standing.
        if (carSetting.automaticGear) NeutralGear = false;
        // On this path _body and the wheels stay unassigned. FixedUpdate uses _body without a
        // check, so the component must not go on running.
        if (GetComponent<Rigidbody>() is not { } body || !HasAllWheels())
        {
            Log.Error($"{Name}: a car needs a rigidbody and four visual wheels; it is switched off");
            Enabled = false;
            return;
        }
        _body = body;
        BuildWheels();
        // The model's rest angles; TurnSteeringWheel adds the steering turn to their Z instead of
        // replacing the tilt of the column.
        if (carSetting.carSteer is { } steeringWheel) steerCurAngle = steeringWheel.LocalEulerAngles;
    }

    private void ReadRemoteTuning()
    {
        // Only sane values are taken (then the 32-bit truncation changes nothing); others keep the default.
        beast_speed = RemoteNumber.Read(Keys.RconfBeastSpeed, DefaultBeastSpeed, RemoteNumber.SpeedLimit);
        Int_beast_speed = unchecked((int)beast_speed);
        beast_power = RemoteNumber.Read(Keys.RconfBeastPower, DefaultBeastPower, RemoteNumber.Power);
        Int_beast_power = unchecked((int)beast_power);
    }

    private void ApplyCarTuning(int selectedCar)
    {
        // Remote speed and power apply to this car alone, and a fitted power engine overrides them
        // further down.
        if (selectedCar == CarIndex.DodgeCharger)
        {
            carSetting.LimitForwardSpeed = Int_beast_speed;
            carSetting.carPower = Int_beast_power;
            particle_hood_off = SettingsStore.Has(Keys.HoodEngineOff);
        }
        // StepNitro writes this value back to LimitForwardSpeed after a boost, so it is taken
        // after the remote limit is in, and the loop below must change both together.
        LimitForwardSpeed_onStart = carSetting.LimitForwardSpeed;
        foreach (var (key, car, power) in PowerEngines)
        {
            // An engine counts only if it belongs to the selected car and its key is stored; the
            // key's presence decides, not its value.
            if (car != selectedCar || !SettingsStore.Has(key)) continue;
            carSetting.LimitForwardSpeed = PowerEngineSpeedLimit;
            LimitForwardSpeed_onStart = PowerEngineSpeedLimit;
            carSetting.carPower = power;
        }
    }

    private bool HasAllWheels()
    {
        var w = carWheels.wheels;
        return w.frontRight != null && w.frontLeft != null && w.backRight != null && w.backLeft != null;
    }

    private void BuildWheels()
    {
        var w = carWheels.wheels;
        // The order is front right, front left, back right, back left. A maximum steer of 0 keeps
        // the back wheels straight, since ApplyTorqueAndSteering multiplies the steering by it.
        wheels =
        [
            BuildWheel(w.frontRight!, w.frontWheelDrive, carSetting.maxSteerAngle),
            BuildWheel(w.frontLeft!, w.frontWheelDrive, carSetting.maxSteerAngle),
            BuildWheel(w.backRight!, w.backWheelDrive, 0f),
            BuildWheel(w.backLeft!, w.backWheelDrive, 0f),
        ];
    }

    private WheelComponent BuildWheel(Transform visual, bool drive, float maxSteer)
    {
        var holder = new GameObject(visual.Name + "WheelCollider", GameObject.World) { Layer = SceneContract.WheelLayer };
        holder.Transform.SetParent(_transform, false);
        // The collider sits where the visual wheel is but takes the car's rotation, so it rolls
        // along the car's axis however the wheel model is turned.
        holder.Transform.SetPositionAndRotation(visual.Position, _transform.Rotation);
        var collider = holder.AddComponent<WheelCollider>(ConfigureCollider);
        // Read after parenting and placing, so it is the wheel's rest position in the car's own
        // space; its Y is also kept as pos_y.
        var startPos = holder.Transform.LocalPosition;
        return new WheelComponent
        {
            wheel = visual,
            collider = collider,
            drive = drive,
            maxSteer = maxSteer,
            pos_y = startPos.Y,
            startPos = startPos,
        };
    }

    private void ConfigureCollider(WheelCollider collider)
    {
        var setting = carWheels.setting;
        collider.SuspensionDistance = setting.Distance;
        // The spring is read, changed and written back, so values not named here keep what the
        // collider came with. The friction curves below are handled the same way.
        var spring = collider.SuspensionSpring;
        spring.Spring = carSetting.springs;
        spring.Damper = carSetting.dampers;
        collider.SuspensionSpring = spring;
        collider.Radius = setting.Radius;
        collider.Mass = setting.Weight;

        var forward = collider.ForwardFriction;
        forward.AsymptoteValue = ForwardAsymptoteValue;
        forward.ExtremumSlip = ForwardExtremumSlip;
        forward.AsymptoteSlip = ForwardAsymptoteSlip;
        forward.Stiffness = carSetting.stiffness;
        collider.ForwardFriction = forward;

        // Unlike the forward curve, no extremum slip is set here. Both curves share one stiffness,
        // so that setting changes grip in both directions at once.
        var sideways = collider.SidewaysFriction;
        sideways.AsymptoteValue = SidewaysAsymptoteValue;
        sideways.AsymptoteSlip = SidewaysAsymptoteSlip;
        sideways.Stiffness = carSetting.stiffness;
        collider.SidewaysFriction = sideways;
    }
}
