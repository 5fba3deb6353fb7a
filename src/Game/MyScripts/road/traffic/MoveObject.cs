using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Road;

/// <summary>
/// A traffic car: drives along its lane at a fixed speed, now and then changes lane with its
/// indicator blinking, honks and flashes at what is in front of it when it comes the other way,
/// lights its lamps at night, and is finished when the player touches it or it leaves the ground.
/// It removes itself once it is far behind or far ahead of the player. A template faces its local
/// +Z and is turned along the road when it starts. The lane changes, the contacts and the endings
/// have their own files.
/// </summary>
public sealed partial class MoveObject : SceneSingleton<MoveObject>
{
    /// <summary>Road units per second along the car's forward axis.</summary>
    public const float SameDirectionSpeed = 10f, OncomingSpeed = 15f;
    /// <summary>A car lifted or dropped this far from the road is finished.</summary>
    public const float HeightLimit = 0.05f;
    /// <summary>How far ahead an oncoming car notices something to honk at.</summary>
    public const float HornReach = 30f;
    /// <summary>Rays start this high above the car's origin (its ground point).</summary>
    public const float RayHeight = 0.5f;
    /// <summary>A car is removed this far behind the player (x greater) or ahead of him (x smaller).</summary>
    public const float BehindLimit = 15f, AheadLimit = 320f;
    /// <summary>Seconds before a new car counts as settled on the road.</summary>
    public const float SettleTime = 0.25f;

    public const string LightLeftName = "light left", LightRightName = "light right";
    public const string LightFrontName = "light front", LightBackName = "light back";

    /// <summary>The live, started cars, for the world shift. Index it; a foreach over the interface would allocate.</summary>
    public static IReadOnlyList<MoveObject> Live => LiveCars;

    /// <summary>Drives, lights its lamps and may change lane; otherwise it stands and only the contact, height and distance rules apply.</summary>
    public bool car = true;
    /// <summary>May change lane; the player's touch counts only when set.</summary>
    public bool switchLine = true;
    /// <summary>Length the lane-change clearance probe spans.</summary>
    public float vehicleLength = 6f;
    /// <summary>Drives the player's way; the spawner clears it for oncoming lanes.</summary>
    public bool sameDirection = true;
    /// <summary>Target z of the lane change under way.</summary>
    public float nextPos;
    public bool isMovingLeft, isMovingRight;
    /// <summary>The horn and flash has been done (once per car).</summary>
    public bool blinkFront;
    /// <summary>The car no longer moves: it burns or it stopped for a train.</summary>
    public bool collisionStopEverything;
    /// <summary>One-shot guards of exploding, being destroyed for a point and stopping for a train.</summary>
    public bool stopMultipleCrash, stopMultipleCrashDemolishion, stopMassColliding;
    /// <summary>The car has been on the road for <see cref="SettleTime"/>.</summary>
    public bool isNotSpawnedFromHeaven;

    public GameObject? lightLeft, lightRight, frontLights, rearLights;
    /// <summary>The body and its burnt look.</summary>
    public MeshRenderer? rend;
    public Material? carBodyMatDestroyed;
    /// <summary>Fire and explosion, shown when the car is finished.</summary>
    public GameObject? fireExplosions;
    public AudioSource? audioSource;
    public AudioClip? horn, explosion;

    /// <summary>Position before the last world shift.</summary>
    public Vector3 startPos;
    /// <summary>x minus the player's x, refreshed every frame.</summary>
    public float behindPlayer;

    private static readonly List<MoveObject> LiveCars = new(64);

    private Transform _transform = null!;
    private Rigidbody? _body;
    private bool _listed, _started;
    // The car's timed steps run frame by frame, so a car that is handed out again allocates nothing.
    private float _settlesAt, _changesLaneAt, _blinksAt, _flashEndsAt;
    private bool _changePending, _blinking, _blinkingRight, _flashing;

    static MoveObject() => GameHost.RunStarting += () =>
    {
        LiveCars.Clear();
    };

    private static float PlayerX => VehicleControl.Instance?.playerPosXstatic ?? 0f;

    private static bool IsDemolition => SettingsStore.Has(Keys.DemolishionGameplay);

    protected override void Awake()
    {
        base.Awake();
        _transform = Transform;
        _body = GetComponent<Rigidbody>();
    }

    protected override void OnEnable()
    {
        if (_started) List();
    }

    protected override void Start()
    {
        if (car && switchLine && GameRandom.Range(0, 3) == 0) PlanLaneChange();
        _settlesAt = Time.Elapsed + SettleTime;
        if (car && switchLine) FindIndicators();
        if (IsDemolition && SettingsStore.Has(Keys.RconfDemolitionCollider) && GetComponent<BoxCollider>() is { } box) box.IsTrigger = true;
        if (car) FaceAlongRoad();
        audioSource = GetComponent<AudioSource>();
        behindPlayer = _transform.Position.X - PlayerX;
        _started = true;
        List();
    }

    protected override void OnDisable()
    {
        if (!_listed) return;
        _listed = false;
        LiveCars.Remove(this);
    }

    protected override void Update()
    {
        RunTimedSteps(Time.Elapsed);
        if (!collisionStopEverything) Drive();
        behindPlayer = _transform.Position.X - PlayerX;
        if (behindPlayer > BehindLimit || behindPlayer < -AheadLimit) Destroy(GameObject);
    }

    /// <summary>
    /// The world was shifted back along x: the car goes to its last measured offset from the
    /// player, who was just moved to near x = 0, so it keeps its place beside him.
    /// </summary>
    public void ResetPos_FloatingPrecision_Cars()
    {
        startPos = _transform.Position;
        _transform.Position = startPos with { X = behindPlayer };
    }

    /// <summary>Settling, the planned lane change, the blinking indicator and the head-lamp flash; they go on after the car is finished.</summary>
    private void RunTimedSteps(float now)
    {
        if (car && !isNotSpawnedFromHeaven && now >= _settlesAt) isNotSpawnedFromHeaven = true;
        if (_changePending && now >= _changesLaneAt)
        {
            _changePending = false;
            ChangeLane();
        }
        if (_blinking && now >= _blinksAt) Blink(now);
        if (_flashing && now >= _flashEndsAt)
        {
            _flashing = false;
            frontLights?.SetActive(false);
        }
    }

    private void Drive()
    {
        var position = _transform.Position;
        if (position.Y >= HeightLimit || position.Y <= -HeightLimit) Explode();
        if (car)
        {
            if (!sameDirection && !blinkFront && SomethingAhead(position)) HornAndFlash();
            _transform.Translate(Vector3.UnitZ * ((sameDirection ? SameDirectionSpeed : OncomingSpeed) * Time.DeltaTime));
        }
        SteerIntoLane();
    }

    private bool SomethingAhead(Vector3 position) =>
        Physics.Raycast(position + Vector3.UnitY * RayHeight, _transform.Forward, HornReach, Physics.AllLayers);

    /// <summary>Same direction faces −x with its rear lamps toward the player, oncoming faces +x with its head lamps; they burn at night.</summary>
    private void FaceAlongRoad()
    {
        GameObject? lamp;
        if (sameDirection)
        {
            _transform.Rotate(new Vector3(0f, -90f, 0f));
            lamp = rearLights = Child(LightBackName);
        }
        else
        {
            _transform.Rotate(new Vector3(0f, 90f, 0f));
            lamp = frontLights = Child(LightFrontName);
        }
        lamp?.SetActive(Manager.Instance is { isNight: true });
    }

    /// <summary>A direct child by name; looked through by hand, as a path lookup would allocate on every start.</summary>
    private GameObject? Child(string name)
    {
        var children = _transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Name == name) return children[i].GameObject;
        return null;
    }

    private void List()
    {
        if (_listed) return;
        _listed = true;
        LiveCars.Add(this);
    }
}
