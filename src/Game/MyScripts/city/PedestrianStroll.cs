using System.Numerics;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Paths;

namespace VoxelDash.Game.City;

/// <summary>
/// A pedestrian's stroll: its path follower walks it to and fro along the sidewalk while it is
/// on its feet, nothing blocks it and the car is near enough to see it (far away it stands, so
/// its held bodies rest); legs and arms swing with the distance walked, so the feet never slide.
/// </summary>
public sealed class PedestrianStroll : Component
{
    /// <summary>Strollers farther than this from the car stand still, metres.</summary>
    public const float AwakeDistance = 120f;
    /// <summary>Distance covered by one step, metres, and the swing of thighs, knees and arms at full stride, degrees.</summary>
    public const float StepLength = 0.65f, ThighSwing = 26f, KneeBend = 30f, ArmSwing = 20f;

    public Pedestrian? pedestrian;
    public PathFollower? path;
    public Transform? thighLeft, thighRight, shinLeft, shinRight, armLeft, armRight;
    /// <summary>How far each arm hangs out from the body, degrees.</summary>
    public float armSpread = 6f;

    /// <summary>The walk's phase: half a turn per step.</summary>
    private float _phase;
    private Vector3 _last;

    protected override void Start() => _last = Transform.Position;

    protected override void Update()
    {
        if (pedestrian == null || path == null) return;
        path.Enabled = pedestrian.MayWalk && Near();
    }

    private bool Near() =>
        VehicleControl.Instance is { } car && Vector3.DistanceSquared(car.Transform.Position, Transform.Position) < AwakeDistance * AwakeDistance;

    protected override void LateUpdate()
    {
        if (pedestrian is not { knocked: false }) return;
        var at = Transform.Position;
        var walked = Vector3.Distance(at with { Y = 0f }, _last with { Y = 0f });
        _last = at;
        // Standing (waiting at an end of the path, or held): the legs come together, once.
        if (walked <= 0f)
        {
            if (_phase == 0f) return;
            _phase = 0f;
        }
        else _phase = (_phase + walked / StepLength * MathF.PI) % (2f * MathF.PI);
        var swing = MathF.Sin(_phase);
        Leg(thighLeft, shinLeft, swing);
        Leg(thighRight, shinRight, -swing);
        Arm(armLeft, -swing, -armSpread);
        Arm(armRight, swing, armSpread);
    }

    /// <summary>Forward is a negative turn about the part's x axis; the knee bends while the leg swings forward.</summary>
    private static void Leg(Transform? thigh, Transform? shin, float swing)
    {
        thigh?.LocalRotation = Rotation.Euler(-ThighSwing * swing, 0f, 0f);
        shin?.LocalRotation = Rotation.Euler(KneeBend * MathF.Max(0f, swing), 0f, 0f);
    }

    private static void Arm(Transform? arm, float swing, float spread) => arm?.LocalRotation = Rotation.Euler(-ArmSwing * swing, 0f, spread);
}
