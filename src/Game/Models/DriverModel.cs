using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models;

/// <summary>
/// The driver figure: eleven rigid voxel parts on a skeleton, +Z the way the driver faces, +X the
/// driver's right. Each part's origin is its joint, so a ragdoll can make every part a rigid body
/// placed at its joint offset and turned by its local rotation. The figure stands about 1.64 m:
/// chunky rather than lifelike, so that it sits under the roof of a low coupe.
/// </summary>
public static class DriverModel
{
    public const float VoxelSize = 0.04f;

    private static readonly Color32 Eyes = new(22, 22, 26);

    /// <summary>Parents before children, the pelvis (the hip point) first.</summary>
    public static IReadOnlyList<DriverJoint> Skeleton { get; } =
    [
        new(DriverPart.Pelvis, null, Vector3.Zero),
        new(DriverPart.Torso, DriverPart.Pelvis, new Vector3(0, 0.08f, 0)),
        new(DriverPart.Head, DriverPart.Torso, new Vector3(0, 0.40f, 0)),
        new(DriverPart.UpperArmLeft, DriverPart.Torso, new Vector3(-0.24f, 0.38f, 0)),
        new(DriverPart.ForearmLeft, DriverPart.UpperArmLeft, new Vector3(0, -0.28f, 0)),
        new(DriverPart.UpperArmRight, DriverPart.Torso, new Vector3(0.24f, 0.38f, 0)),
        new(DriverPart.ForearmRight, DriverPart.UpperArmRight, new Vector3(0, -0.28f, 0)),
        new(DriverPart.ThighLeft, DriverPart.Pelvis, new Vector3(-0.08f, 0, 0)),
        new(DriverPart.ShinLeft, DriverPart.ThighLeft, new Vector3(0, -0.40f, 0)),
        new(DriverPart.ThighRight, DriverPart.Pelvis, new Vector3(0.08f, 0, 0)),
        new(DriverPart.ShinRight, DriverPart.ThighRight, new Vector3(0, -0.40f, 0)),
    ];

    /// <summary>The middle of the palm, in either forearm's frame: the point pinned to the steering wheel.</summary>
    public static Vector3 HandPoint { get; } = new(0, -0.28f, 0);

    /// <summary>The ball of the foot on the sole, in either shin's frame: the point pinned to a pedal.</summary>
    public static Vector3 FootPoint { get; } = new(0, -0.44f, 0.12f);

    /// <summary>
    /// Local rotations (Euler degrees, applied Z, X, Y) that sit the figure in a car seat: the
    /// pelvis at the car's seat point, turned with the car; hands on the steering wheel's grips and
    /// feet on the pedals of <see cref="CabinLayout"/>. Parts not listed keep their rest rotation.
    /// </summary>
    public static IReadOnlyDictionary<DriverPart, Vector3> SeatedPose { get; } = new Dictionary<DriverPart, Vector3>
    {
        [DriverPart.Torso] = new(-20, 0, 0),
        [DriverPart.Head] = new(14, 0, 0),
        [DriverPart.UpperArmLeft] = new(-25, 0, 8),
        [DriverPart.ForearmLeft] = new(-57, 0, 0),
        [DriverPart.UpperArmRight] = new(-25, 0, -8),
        [DriverPart.ForearmRight] = new(-57, 0, 0),
        [DriverPart.ThighLeft] = new(-95, 0, 0),
        [DriverPart.ShinLeft] = new(50, 0, 0),
        [DriverPart.ThighRight] = new(-95, 0, 0),
        [DriverPart.ShinRight] = new(50, 0, 0),
    }.AsReadOnly();

    /// <summary>The figure in a skin: one model per part, in skeleton order.</summary>
    public static IReadOnlyList<DriverBodyPart> Build(DriverSkin skin) =>
        Skeleton.Select(joint => Part(joint, BuildModel(joint.Part, skin))).ToArray();

    private static DriverBodyPart Part(DriverJoint joint, VoxelModel model) =>
        new(joint, model, VoxelBounds.Of(model) ?? throw new InvalidOperationException($"Driver part {joint.Part} is empty."));

    private static VoxelModel BuildModel(DriverPart part, DriverSkin skin) => part switch
    {
        DriverPart.Pelvis => Pelvis(skin),
        DriverPart.Torso => Torso(skin),
        DriverPart.Head => Head(skin),
        DriverPart.UpperArmLeft or DriverPart.UpperArmRight => UpperArm(skin, part.ToString()),
        DriverPart.ForearmLeft or DriverPart.ForearmRight => Forearm(skin, part.ToString()),
        DriverPart.ThighLeft or DriverPart.ThighRight => Thigh(skin, part.ToString()),
        DriverPart.ShinLeft or DriverPart.ShinRight => Shin(skin, part.ToString()),
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };

    private static VoxelModel NewPart(string name, int sx, int sy, int sz, Vector3 pivot) =>
        new(name, sx, sy, sz, VoxelSize) { Pivot = pivot };

    /// <summary>Origin in the middle of the hips; the belt matches the shoes.</summary>
    private static VoxelModel Pelvis(DriverSkin skin) =>
        NewPart("DriverPelvis", 8, 4, 5, new Vector3(4, 2, 2.5f))
            .Box(0, 0, 0, 7, 2, 4, skin.Trousers)
            .Box(0, 3, 0, 7, 3, 4, skin.Shoes);

    /// <summary>Origin at the bottom centre; the accent runs down the chest (tie, zip, badge).</summary>
    private static VoxelModel Torso(DriverSkin skin) =>
        NewPart("DriverTorso", 9, 10, 5, new Vector3(4.5f, 0, 2.5f))
            .Box(0, 0, 0, 8, 9, 4, skin.Shirt)
            .Carve(0, 9, 0, 0, 9, 4).Carve(8, 9, 0, 8, 9, 4)
            .Box(4, 3, 4, 4, 8, 4, skin.Accent)
            .Set(4, 9, 4, skin.Skin);

    /// <summary>Origin under the neck; the face looks along +Z.</summary>
    private static VoxelModel Head(DriverSkin skin)
    {
        var head = NewPart("DriverHead", 6, 8, 7, new Vector3(3, 0, 3))
            .Box(2, 0, 2, 3, 0, 3, skin.Skin)
            .Box(0, 1, 0, 5, 6, 5, skin.Skin)
            .Set(1, 4, 5, Eyes).Set(4, 4, 5, Eyes)
            .Box(0, 6, 0, 5, 6, 5, skin.Hair)
            .Box(0, 3, 0, 5, 5, 0, skin.Hair)
            .Box(0, 5, 0, 0, 5, 4, skin.Hair).Box(5, 5, 0, 5, 5, 4, skin.Hair);
        if (skin.LongHair)
            head.Box(0, 0, 0, 5, 2, 0, skin.Hair).Box(0, 2, 0, 0, 4, 3, skin.Hair).Box(5, 2, 0, 5, 4, 3, skin.Hair);
        if (skin.Hat is { } hat)
            head.Box(0, 6, 0, 5, 7, 5, hat).Box(1, 6, 6, 4, 6, 6, hat);
        return head;
    }

    /// <summary>Origin at the shoulder, hanging down; short sleeves bare the lower half.</summary>
    private static VoxelModel UpperArm(DriverSkin skin, string name) =>
        NewPart("Driver" + name, 3, 7, 3, new Vector3(1.5f, 7, 1.5f))
            .Box(0, 0, 0, 2, 6, 2, skin.Shirt)
            .Box(0, 0, 0, 2, 2, 2, skin.LongSleeves ? skin.Shirt : skin.Skin);

    /// <summary>Origin at the elbow, hanging down to the hand.</summary>
    private static VoxelModel Forearm(DriverSkin skin, string name) =>
        NewPart("Driver" + name, 3, 8, 3, new Vector3(1.5f, 8, 1.5f))
            .Box(0, 2, 0, 2, 7, 2, skin.LongSleeves ? skin.Shirt : skin.Skin)
            .Box(0, 0, 0, 2, 1, 2, skin.Skin);

    /// <summary>Origin at the hip joint, hanging down; shorts bare the knee.</summary>
    private static VoxelModel Thigh(DriverSkin skin, string name) =>
        NewPart("Driver" + name, 4, 10, 4, new Vector3(2, 10, 2))
            .Box(0, 0, 0, 3, 9, 3, skin.Trousers)
            .Box(0, 0, 0, 3, 3, 3, skin.Shorts ? skin.Skin : skin.Trousers);

    /// <summary>Origin at the knee, hanging down; the foot points along +Z.</summary>
    private static VoxelModel Shin(DriverSkin skin, string name) =>
        NewPart("Driver" + name, 3, 11, 6, new Vector3(1.5f, 11, 1.5f))
            .Box(0, 2, 0, 2, 10, 2, skin.Shorts ? skin.Skin : skin.Trousers)
            .Box(0, 0, 0, 2, 1, 5, skin.Shoes);
}
