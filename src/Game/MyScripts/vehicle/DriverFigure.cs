using VoxelDash.Game.Audio;
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// Seats a voxel driver in a car: one object per body part, each a rigid body with a box and a
/// ragdoll joint to the part it hangs from, posed in the seat with hands pinned to the steering
/// wheel's grips and feet to the pedals; and the car's crash sensor that owns the figure.
/// </summary>
public static class DriverFigure
{
    /// <summary>The road's obstacles and traffic that end a race sit on this layer; the sensor sees nothing else.</summary>
    public const int ObstacleLayer = 11;

    public const string RootName = "Driver";
    public const string SensorName = "CrashSensor";
    public const string CrashSoundName = "CrashSound";

    /// <summary>The sensor box is held this far above the ground, so a level road never trips it.</summary>
    private const float SensorGroundClearance = 0.15f;

    /// <summary>The part boxes are a little smaller than the voxels, so neighbours do not rest in each other.</summary>
    private const float BoxShrink = 0.9f;

    /// <summary>Mass (kg), swing and twist limits (degrees) of each part about the joint it hangs from.</summary>
    private static readonly Dictionary<DriverPart, (float Mass, float Swing, float Twist)> Parts = new()
    {
        [DriverPart.Pelvis] = (12f, 0f, 0f),
        [DriverPart.Torso] = (24f, 35f, 20f),
        [DriverPart.Head] = (5f, 40f, 30f),
        [DriverPart.UpperArmLeft] = (2.5f, 80f, 40f),
        [DriverPart.ForearmLeft] = (2f, 70f, 10f),
        [DriverPart.UpperArmRight] = (2.5f, 80f, 40f),
        [DriverPart.ForearmRight] = (2f, 70f, 10f),
        [DriverPart.ThighLeft] = (8f, 60f, 20f),
        [DriverPart.ShinLeft] = (4f, 60f, 10f),
        [DriverPart.ThighRight] = (8f, 60f, 20f),
        [DriverPart.ShinRight] = (4f, 60f, 10f),
    };

    /// <summary>The chosen driver skin ("N_choosed"); none chosen is skin 1.</summary>
    public static DriverSkin ChosenSkin() => DriverSkins.ByNumber(Keys.ChosenSkin.FirstPresent() + 1) ?? DriverSkins.Default;

    /// <summary>
    /// Puts the driver in the car's seat on its main body (the car's drive model must be wired)
    /// and gives the car its <see cref="BikeAnimation"/>.
    /// </summary>
    public static BikeAnimation AddTo(GameObject car, CarModelSet model)
    {
        var drive = car.GetComponent<VehicleControl>() ?? throw new InvalidOperationException($"{car.Name} has no drive model");
        var seat = drive.carSetting.carMainBody ?? throw new InvalidOperationException($"{car.Name} has no main body");
        var parts = BuildParts(ChosenSkin(), seat, model.Cabin.Seat, car.Layer, RootName, SeatedRotation, kinematic: true);
        var root = parts[DriverPart.Pelvis];
        KeepApart(car, parts.Values);
        var points = PinTargets(seat, drive.carSetting.carSteer ?? seat, model.Cabin);
        Animate(root, parts);
        var sensor = Sensor(car.Transform, model);
        var sound = CrashSound(car.Transform);
        return car.AddComponent<BikeAnimation>(b =>
        {
            b.myBike = car.Transform;
            b.player = root.Transform;
            b.eventPoint = sensor;
            b.crashSound = sound;
            b.myLayerMask = 1 << ObstacleLayer;
            b.IKPoints = points;
            b.ikActive = true;
        });
    }

    /// <summary>
    /// A figure in a skin: one object per part in skeleton order, parents first, each a rigid body
    /// with a box and a ragdoll joint to the part it hangs from, held in <paramref name="pose"/>; the
    /// hip point (named <paramref name="rootName"/>) sits at <paramref name="hip"/> under <paramref name="parent"/>.
    /// </summary>
    public static Dictionary<DriverPart, GameObject> BuildParts(DriverSkin skin, Transform parent, Vector3 hip, int layer, string rootName,
        Func<DriverPart, Quaternion> pose, bool kinematic)
    {
        var parts = new Dictionary<DriverPart, GameObject>();
        foreach (var part in DriverSkinModels.For(skin))
        {
            var joint = part.Joint;
            var holder = joint.Parent is { } p ? parts[p].Transform : parent;
            var go = new GameObject(joint.Parent == null ? rootName : joint.Part.ToString()) { Layer = layer };
            go.Transform.SetParent(holder, false);
            go.Transform.LocalPosition = joint.Parent == null ? hip : joint.Offset;
            go.Transform.LocalRotation = pose(joint.Part);
            go.AddComponent<MeshRenderer>(r => r.Model = part.Model);
            go.AddComponent<BoxCollider>(c =>
            {
                c.Center = part.Bounds.Center;
                c.Size = part.Bounds.Size * BoxShrink;
            });
            var (mass, swing, twist) = Parts[joint.Part];
            go.AddComponent<Rigidbody>(rb =>
            {
                rb.Mass = mass;
                rb.IsKinematic = kinematic;
            });
            if (joint.Parent is { } hung)
                go.AddComponent<CharacterJoint>(j =>
                {
                    j.ConnectedBody = parts[hung].GetComponent<Rigidbody>();
                    j.SwingLimit = swing;
                    j.LowTwistLimit = -twist;
                    j.HighTwistLimit = twist;
                });
            parts[joint.Part] = go;
        }
        return parts;
    }

    private static Quaternion SeatedRotation(DriverPart part) =>
        DriverModel.SeatedPose.TryGetValue(part, out var euler) ? Rotation.Euler(euler) : Quaternion.Identity;

    /// <summary>
    /// The figure's boxes never push the car or each other: a thrown driver starts inside the
    /// car's box, and seated limbs may overlap where the voxels cross.
    /// </summary>
    private static void KeepApart(GameObject car, IEnumerable<GameObject> parts)
    {
        var figure = parts.Select(p => p.GetComponent<Collider>()!).ToArray();
        var carColliders = new List<Collider>();
        car.GetComponentsInChildren(carColliders);
        foreach (var c in figure)
        {
            foreach (var other in carColliders)
                if (!figure.Contains(other)) Physics.IgnoreCollision(c, other);
            foreach (var other in figure)
                if (other != c) Physics.IgnoreCollision(c, other);
        }
    }

    /// <summary>Hand targets ride on the steering wheel, so the hands turn it; foot targets sit on the pedals.</summary>
    private static IKPointsClass PinTargets(Transform body, Transform steeringWheel, DriverCabin cabin) => new()
    {
        leftHand = Target("LeftHandTarget", body, cabin.LeftHand, steeringWheel),
        rightHand = Target("RightHandTarget", body, cabin.RightHand, steeringWheel),
        leftFoot = Target("LeftFootTarget", body, cabin.LeftFoot, body),
        rightFoot = Target("RightFootTarget", body, cabin.RightFoot, body),
    };

    private static Transform Target(string name, Transform body, Vector3 carPoint, Transform holder)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(body, false);
        go.Transform.LocalPosition = carPoint;
        go.Transform.SetParent(holder);
        return go.Transform;
    }

    private static void Animate(GameObject root, Dictionary<DriverPart, GameObject> parts)
    {
        var posed = DriverModel.Skeleton.Where(j => j.Parent != null).ToArray();
        var transforms = posed.Select(j => parts[j.Part].Transform).ToArray();
        var positions = posed.Select(j => j.Offset).ToArray();
        var rotations = posed.Select(j => SeatedRotation(j.Part)).ToArray();
        root.AddComponent<DriverAnimator>(a => a.Configure(transforms, positions, rotations,
            Limb(parts, DriverPart.UpperArmLeft, DriverPart.ForearmLeft, DriverModel.HandPoint),
            Limb(parts, DriverPart.UpperArmRight, DriverPart.ForearmRight, DriverModel.HandPoint),
            Limb(parts, DriverPart.ThighLeft, DriverPart.ShinLeft, DriverModel.FootPoint),
            Limb(parts, DriverPart.ThighRight, DriverPart.ShinRight, DriverModel.FootPoint)));
    }

    private static DriverLimb Limb(Dictionary<DriverPart, GameObject> parts, DriverPart upper, DriverPart lower, Vector3 end) =>
        new(parts[upper].Transform, parts[lower].Transform, end);

    /// <summary>At the middle of the front bumper, facing the car's way, high enough that the box clears the road.</summary>
    private static Transform Sensor(Transform car, CarModelSet model)
    {
        var box = model.Collider;
        var go = new GameObject(SensorName);
        go.Transform.SetParent(car, false);
        go.Transform.LocalPosition = new Vector3(box.Center.X, MathF.Max(box.Center.Y, BikeAnimation.SensorHalfExtents.Y + SensorGroundClearance), box.Max.Z);
        return go.Transform;
    }

    private static AudioSource CrashSound(Transform car)
    {
        var go = new GameObject(CrashSoundName);
        go.Transform.SetParent(car, false);
        return go.AddComponent<AudioSource>(s => s.Clip = ClipSynth.Get(SynthClip.Impact));
    }
}
