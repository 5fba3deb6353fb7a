using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// The player's car: a rigid body on four wheel colliders, driven by an RPM model with an efficiency
/// curve, a gearbox, a speed limit, nitro, a handbrake and surface-dependent skid effects. The live
/// car publishes itself in <see cref="Instance"/>; the rest of the game reads it from there.
/// Start-up, the physics step, the wheels, nitro and the gearbox each have their own file.
/// </summary>
public sealed partial class VehicleControl : SceneSingleton<VehicleControl>
{
    /// <summary>Speed units per metre per second: the speedometer's scale and every speed threshold.</summary>
    public const float SpeedUnitsPerMetrePerSecond = 2.7f;

    // Wired in the scene.
    public CarWheels carWheels = new();
    public CarLights carLights = new();
    public CarSounds carSounds = new();
    public CarParticles carParticles = new();
    public CarSetting carSetting = new();

    public ControlMode controlMode = ControlMode.simple;
    /// <summary>Inputs are read only while true.</summary>
    public bool activeControl = true;

    /// <summary>Car position (and its x), published every frame while not crashed.</summary>
    public Vector3 playerPosStatic;
    public float playerPosXstatic;
    /// <summary>Start pose: the reference of every later reset.</summary>
    public Quaternion myRotationBike;
    public Vector3 myPositionBike;
    /// <summary>Position and x of the last crash.</summary>
    public Vector3 afterCrashPos;
    public float myPositionBikeX;
    public bool stopCheckCrash;

    public bool isDemolishionGamplay;
    public bool isCityGamplay;
    /// <summary>Speed limit outside nitro.</summary>
    public float LimitForwardSpeed_onStart;
    /// <summary>Car 0 without its hood engine: most nitro flames stay off.</summary>
    public bool particle_hood_off;
    /// <summary>Remote speed limit and power of car 0.</summary>
    public long beast_speed = DefaultBeastSpeed;
    public int Int_beast_speed = DefaultBeastSpeed;
    public long beast_power = DefaultBeastPower;
    public int Int_beast_power = DefaultBeastPower;

    /// <summary>City air probe: the ground was last seen below the car.</summary>
    public bool doOnce;
    /// <summary>True once the nitro button was told nitro is unavailable; false once told it is available.</summary>
    public bool NOSenabled;
    /// <summary>City: the car lies on its roof or side.</summary>
    public bool carOnTheRoof;

    /// <summary>Applied steering, −1 … 1.</summary>
    public float steer;
    /// <summary>Applied throttle; negative brakes or reverses.</summary>
    public float accel;
    /// <summary>Handbrake.</summary>
    public bool brake;
    /// <summary>The last wheel handled in the physics step touches ground.</summary>
    public bool grounded = true;
    /// <summary>Nitro ready latch.</summary>
    public bool shifmotor;
    /// <summary>Torque factor in use: <see cref="CarSetting.carPower"/> or <see cref="CarSetting.shiftPower"/>.</summary>
    public float curTorque = 100f;
    /// <summary>Nitro tank, 0 … 100.</summary>
    public float powerShift = 100f;
    /// <summary>Nitro button held.</summary>
    public bool shift;
    /// <summary>The car has crashed (raised and cleared by the crash sensor).</summary>
    public bool crash;
    /// <summary>Speed in speed units, this and the last physics step.</summary>
    public float speed;
    public float lastSpeed = -10f;

    /// <summary>Engine efficiency by RPM, one cell per <see cref="efficiencyTableStep"/>.</summary>
    public float[] efficiencyTable =
        [0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1.0f, 1.0f, 0.95f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.36f, 0.33f, 0.3f, 0.2f, 0.1f, 0.05f];
    public float efficiencyTableStep = 250f;

    /// <summary>Engine sound pitch, this and the last step.</summary>
    public float Pitch;
    public float PitchDelay;
    /// <summary>Gear-change sound window; earliest time of the next shift (seconds since the scene loaded).</summary>
    public float shiftTime;
    public float shiftDelay;
    /// <summary>Index into <see cref="CarSetting.gears"/>.</summary>
    public int currentGear;
    public bool NeutralGear = true;
    public float motorRPM;
    /// <summary>The RPM the throttle asks for.</summary>
    public float wantedRPM;
    /// <summary>Reversing latch.</summary>
    public bool Backward;

    /// <summary>On-screen pedal and steering inputs.</summary>
    public float accelFwd;
    public float accelBack;
    public float steerAmount;

    /// <summary>Saved wheel spin angle, frozen on the wheels while braking.</summary>
    public float w_rotate;
    /// <summary>Tyre slip factors; friction stiffness is divided by their sum.</summary>
    public float slip;
    public float slip2;

    /// <summary>Per-wheel particle objects, created on first ground contact.</summary>
    public GameObject?[] Particle = new GameObject?[WheelCount];
    /// <summary>Rest angles of the steering-wheel model.</summary>
    public Vector3 steerCurAngle;
    /// <summary>Front right, front left, rear right, rear left.</summary>
    public WheelComponent[] wheels = [];

    private const int WheelCount = 4;
    /// <summary>The road is endless: past this x the world is moved back so coordinates stay small.</summary>
    private const float WorldShiftX = -3600f;
    /// <summary>The air probe starts this far above the car and reaches this far down.</summary>
    private const float AirProbeRise = 0.5f, AirProbeLength = 5f;
    /// <summary>After a crash the car resumes this far along the road (the road runs toward −x).</summary>
    public const float ResumeDistance = 30f;
    /// <summary>Linear damping that holds the car where it is.</summary>
    private const float HeldDrag = 10000f;
    /// <summary>Tyre slip given to a car hit by this one: at most this on impact, this while touching.</summary>
    private const float MaxHitSlip = 10f, LastingContactSlip = 5f;
    private const int DefaultBeastSpeed = 110;
    private const int DefaultBeastPower = 50;

    private Transform _transform = null!;
    private Rigidbody _body = null!;
    // The particle objects' parts, found once when each object is made.
    private readonly ParticleEmitter?[] _particleEmitters = new ParticleEmitter?[WheelCount];
    private readonly AudioSource?[] _particleSounds = new AudioSource?[WheelCount];
    // Last car met in a contact, so a lasting contact does not look it up every step.
    private Transform? _contactRoot;
    private VehicleControl? _contactCar;
    private readonly List<RaycastHit> _probeHits = new();
    private readonly ResumeStretch _resumeStretch = new();
    private bool _crashHandedOff;

    // Per-frame update: the world shift, the city air probe and the published position.
    protected override void Update()
    {
        if (_transform.Position.X <= WorldShiftX && !isDemolishionGamplay && Manager.Instance is { } run) ShiftWorld(run);
        if (mapManager.Instance is { } city) ProbeAir(city);
        if (crash)
        {
            CheckIfCrashed_Yes();
            return;
        }
        playerPosStatic = _transform.Position;
        playerPosXstatic = playerPosStatic.X;
        CheckIfCrashed_No();
    }

    private void ShiftWorld(Manager run)
    {
        _body.Position = _transform.Position - new Vector3(WorldShiftX, 0f, 0f);
        if (instantFinder.Instance is { } finder)
        {
            finder.StartFind();
            finder.StartFind_Cars();
            finder.StartFind_Buildings_Alpha();
        }
        EnvironmentSpawner.Instance?.CleanSpawnerFor_FloatPrecision();
        run.CoolDriverFake();
    }

    private void ProbeAir(mapManager city)
    {
        var hit = GroundBelow();
        if (hit && !doOnce)
        {
            city.StopTimer();
            doOnce = true;
        }
        else if (!hit && doOnce)
        {
            city.StartTimer();
            doOnce = false;
        }
    }

    /// <summary>Something other than the car itself lies within the probe's reach below it.</summary>
    private bool GroundBelow()
    {
        var count = Physics.RaycastAll(_transform.Position + Vector3.UnitY * AirProbeRise, -Vector3.UnitY, _probeHits, AirProbeLength);
        for (var i = 0; i < count; i++)
            if (_probeHits[i].Collider.AttachedRigidbody != _body) return true;
        return false;
    }

    // Operations called by other parts of the game.

    /// <summary>Lets go of every on-screen control.</summary>
    public void StopPointEventsWhenCrash()
    {
        accelFwd = 0f;
        accelBack = 0f;
        steerAmount = 0f;
        shift = false;
        brake = false;
    }

    /// <summary>End of a demolition run: throttle off, handbrake on.</summary>
    public void AccelZero()
    {
        accel = 0f;
        accelFwd = 0f;
        brake = true;
    }

    /// <summary>Holds the car in place while a continue advert runs.</summary>
    public void StopAfterCrash()
    {
        _body.Drag = HeldDrag;
        accelFwd = 0f;
        accelBack = 0f;
    }

    /// <summary>Frees the car again after crash recovery.</summary>
    public void UnStopAfterWatchVideo() => _body.Drag = 0f;

    /// <summary>Hands a crash to the run, once per crash: the road and its scrolling stop, the run ends, the camera shows the wreck.</summary>
    public void CheckIfCrashed_Yes()
    {
        if (!stopCheckCrash) return;
        if (moveroad.Instance is { } road) road.userCrash = true;
        stopCheckCrash = false;
        ScrollTexture.stopScrollCrash = true;
        Manager.Instance?.Crash();
        VehicleCamera.Instance?.CameraCrash();
        afterCrashPos = _transform.Position;
        myPositionBikeX = afterCrashPos.X;
        _crashHandedOff = true;
    }

    /// <summary>
    /// Puts the car back on the road once after each recovery (and on the road scene's first
    /// frame): <see cref="ResumeDistance"/> past the crash point along the road, at the start
    /// lane, height and heading, with the road moving again.
    /// </summary>
    public void CheckIfCrashed_No()
    {
        if (stopCheckCrash || GameObject.World.Scenes.ActiveScene?.Name == SceneContract.MainMap) return;
        UnStopAfterWatchVideo();
        var landing = new Vector3(myPositionBikeX - ResumeDistance, myPositionBike.Y, myPositionBike.Z);
        // After a crash, what the sensor feels may stand where the car lands (the scene's first placement finds the road as it was built).
        if (_crashHandedOff && GetComponent<BikeAnimation>() is { } sensor) _resumeStretch.Clear(landing, sensor.myLayerMask, _transform);
        _crashHandedOff = false;
        _body.Position = landing;
        _body.Rotation = myRotationBike;
        // A wreck may still be tumbling; the heading it is given must hold.
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
        if (moveroad.Instance is { } road) road.userCrash = false;
        stopCheckCrash = true;
        ScrollTexture.stopScrollCrash = false;
    }

    // Car-to-car contacts: a hit car's tyres slide, this car's spin and bounce are damped.

    protected override void OnCollisionEnter(Collision collision)
    {
        if (OtherCar(collision) is not { } other) return;
        other.slip2 = MathF.Min(collision.RelativeVelocity.Length(), MaxHitSlip);
        var spin = _body.AngularVelocity;
        _body.AngularVelocity = new Vector3(spin.X * -0.5f, spin.Y * 0.5f, spin.Z * -0.5f);
        var velocity = _body.Velocity;
        _body.Velocity = velocity with { Y = velocity.Y * 0.5f };
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (OtherCar(collision) is { } other) other.slip2 = LastingContactSlip;
    }

    private VehicleControl? OtherCar(Collision collision)
    {
        var root = collision.Transform.Root;
        if (root != _contactRoot)
        {
            _contactRoot = root;
            _contactCar = root.GetComponent<VehicleControl>();
        }
        return _contactCar == this || _contactCar is { IsDestroyed: true } ? null : _contactCar;
    }
}
