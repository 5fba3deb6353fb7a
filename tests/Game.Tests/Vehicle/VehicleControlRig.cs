using VoxelDash.Game.Audio;
using System.Numerics;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>
/// A headless run with one minimal car: a box body with four visual wheels and a wired
/// <see cref="VehicleControl"/>, over a static flat ground box tagged "street" (top at y = 0).
/// One frame is one physics step.
/// </summary>
internal sealed class VehicleControlRig : IDisposable
{
    public const float Step = CarFloor.Step;
    public const string SceneName = "Test";
    public const string GroundTag = "street";
    /// <summary>
    /// The body box is 0.6 high, so at 0.8 its underside is 0.5 above the ground and the car stands
    /// on its wheels, not on its body.
    /// </summary>
    public static readonly Vector3 OnGround = new(0f, 0.8f, 0f);
    public static readonly Vector3 HighUp = new(0f, 50f, 0f);
    public static readonly string[] WheelNames = ["Wheel_FR", "Wheel_FL", "Wheel_RR", "Wheel_RL"];
    /// <summary>
    /// In the same order as WheelNames: front right, front left, rear right, rear left. NewCar
    /// hands the wheels over by these indexes, so names, spots and that assignment have to change
    /// together.
    /// </summary>
    public static readonly Vector3[] WheelSpots = [new(0.9f, -0.35f, 1.4f), new(-0.9f, -0.35f, 1.4f), new(0.9f, -0.35f, -1.4f), new(-0.9f, -0.35f, -1.4f)];

    public sealed class Setup
    {
        /// <summary>Stored keys written before the scene wakes.</summary>
        public Action? Keys;
        public Vector3 Position = OnGround;
        public Quaternion Rotation = Quaternion.Identity;
        public bool Ground = true;
        public bool Gravity = true;
        /// <summary>Lights, engine and nitro sounds, flames, a skid template and the street surface.</summary>
        public bool Effects;
        /// <summary>Tuning changed before the car wakes.</summary>
        public Action<VehicleControl>? Tune;
        /// <summary>More objects for the scene.</summary>
        public Action? Scene;
    }

    private VehicleControlRig(Setup setup)
    {
        Host = CarFloor.Open(SceneName, () => Build(setup), Input, setup.Keys);
    }

    public GameHost Host { get; }
    public ScriptedInput Input { get; } = new();
    /// <summary>
    /// Set by Car0 while the scene loads, so it is filled by the time the constructor returns.
    /// </summary>
    public VehicleControl Car { get; private set; } = null!;
    public Rigidbody Body { get; private set; } = null!;
    public GameObject Root { get; private set; } = null!;

    public static VehicleControlRig Start(Setup? setup = null) => new(setup ?? new Setup());

    /// <summary>A car floating without gravity, so each step's speed is the one the test sets.</summary>
    public static VehicleControlRig Floating(Action? keys = null, Quaternion? rotation = null) =>
        Start(new Setup { Keys = keys, Ground = false, Gravity = false, Position = HighUp, Rotation = rotation ?? Quaternion.Identity });

    /// <summary>Runs physics steps.</summary>
    public void Run(int steps = 1) => Host.RunFrames(steps);

    /// <summary>Runs physics steps, each starting at this speed (in speed units) along the car's forward.</summary>
    public void RunAt(float speedUnits, int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            // Replaces the whole velocity before every step, so drive, drag or braking in one step
            // cannot alter the speed the next one starts with. After the call the body keeps
            // whatever the last step made of it.
            Body.Velocity = Root.Transform.Forward * (speedUnits / VehicleControl.SpeedUnitsPerMetrePerSecond);
            // Removes spin as well, otherwise the forward direction would drift between steps.
            Body.AngularVelocity = Vector3.Zero;
            Host.RunFrame();
        }
    }

    public WheelCollider Collider(int wheel) => Car.wheels[wheel].collider;

    public void Dispose() => Host.Dispose();

    private void Build(Setup setup)
    {
        if (setup.Ground) CarFloor.Floor("Ground", GroundTag, new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        Root = Car0("PlayerCar", setup);
        setup.Scene?.Invoke();
    }

    /// <summary>
    /// Only the player's car goes through here. Further cars are made with NewCar directly, so they
    /// do not replace Car, Body and Root.
    /// </summary>
    private GameObject Car0(string name, Setup setup)
    {
        var root = NewCar(name, setup.Position, setup.Rotation, setup.Gravity, setup.Effects, setup.Tune);
        Car = root.GetComponent<VehicleControl>()!;
        Body = root.GetComponent<Rigidbody>()!;
        return root;
    }

    /// <summary>A car object as the scene holds one; its control wakes when the scene is done.</summary>
    public static GameObject NewCar(string name, Vector3 position, Quaternion rotation, bool gravity = true, bool effects = false,
        Action<VehicleControl>? tune = null)
    {
        var root = new GameObject(name) { Tag = "bike" };
        root.Transform.SetPositionAndRotation(position, rotation);
        root.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.8f, 0.6f, 4f));
        root.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = 1500f;
            rb.UseGravity = gravity;
            // A threshold of zero keeps a motionless car from falling asleep, so steps at zero
            // speed still simulate it.
            rb.SleepThreshold = 0f;
        });
        var visuals = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var wheel = new GameObject(WheelNames[i]);
            // Parented without keeping the world position, so the spot set next is relative to the
            // car whatever its position and rotation.
            wheel.Transform.SetParent(root.Transform, false);
            wheel.Transform.LocalPosition = WheelSpots[i];
            visuals[i] = wheel.Transform;
        }
        // The callback configures the control before it wakes. The wheels and effects are wired
        // first and tune comes last, so a test can override any of it.
        root.AddComponent<VehicleControl>(car =>
        {
            // Already on the road: the crash hand-off's first-frame placement would move it.
            car.stopCheckCrash = true;
            var w = car.carWheels.wheels;
            (w.frontRight, w.frontLeft, w.backRight, w.backLeft) = (visuals[0], visuals[1], visuals[2], visuals[3]);
            if (effects) AddEffects(car, root);
            tune?.Invoke(car);
        });
        return root;
    }

    /// <summary>
    /// Gives the car the optional parts that the minimal one lacks, each as a child object so that
    /// it moves along with the car.
    /// </summary>
    private static void AddEffects(VehicleControl car, GameObject root)
    {
        car.carLights.BrakeLights = [Child(root, "BrakeLight0"), Child(root, "BrakeLight1")];
        car.carLights.ReverseLights = [Child(root, "ReverseLight0")];
        car.carSounds.IdleEngine = Sound(root, "IdleEngine", SynthClip.EngineLoop);
        car.carSounds.LowEngine = Sound(root, "LowEngine", SynthClip.EngineLoop);
        car.carSounds.HighEngine = Sound(root, "HighEngine", SynthClip.EngineLoop);
        car.carSounds.nitro = Sound(root, "Nitro", SynthClip.NitroBurst);
        car.carSounds.switchGear = Sound(root, "SwitchGear", SynthClip.GearChange);
        car.carParticles.shiftParticle1 = Child(root, "Flame1").AddComponent<ParticleEmitter>();
        car.carParticles.shiftParticle2 = Child(root, "Flame2").AddComponent<ParticleEmitter>();
        // The prefab holds a recipe, not an object: the emitter is added to each copy when one is
        // made.
        car.carParticles.brakeParticlePerfab = new Prefab("Skid", go => go.AddComponent<ParticleEmitter>());
        car.carSetting.hitGround =
        [
            new HitGround
            {
                // The tag is the one Ground gives its boxes, which ties this surface entry to
                // everything the rig builds to drive on.
                tag = GroundTag, grounded = true, brakeSound = ClipSynth.Get(SynthClip.TyreSkid),
                groundSound = ClipSynth.Get(SynthClip.Scrape), brakeColor = new Color(0.5f, 0.4f, 0.3f),
            },
        ];
    }

    private static GameObject Child(GameObject root, string name)
    {
        var child = new GameObject(name);
        // Without a kept world position the child sits at the car's origin with its rotation.
        child.Transform.SetParent(root.Transform, false);
        return child;
    }

    /// <summary>
    /// The sources loop and play on awake, so all of them are already running when the car takes
    /// its first step.
    /// </summary>
    private static AudioSource Sound(GameObject root, string name, SynthClip clip) =>
        Child(root, name).AddComponent<AudioSource>(s =>
        {
            s.Clip = ClipSynth.Get(clip);
            s.Loop = true;
            s.PlayOnAwake = true;
        });
}
