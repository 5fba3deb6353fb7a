using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Paths;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// One pedestrian: the drivers' voxel figure in one of their skins, standing, its parts a ragdoll
/// on the pedestrians' layer (the part models are shared by every figure in that skin); a
/// stroller also gets a path of two nodes along the sidewalk that it walks to and fro.
/// </summary>
internal static class PedestrianFigure
{
    public const string RootName = "Pedestrian", HipsName = "Hips";
    /// <summary>From the soles to the hip point of the standing figure.</summary>
    public const float HipHeight = 0.84f;
    private const float ArmSpread = 6f;

    /// <summary>A figure standing at <paramref name="at"/> (its soles), facing <paramref name="yaw"/> degrees.</summary>
    public static GameObject Standing(Transform parent, DriverSkin skin, Vector3 at, float yaw)
    {
        var root = new GameObject(RootName);
        root.Transform.SetParent(parent, false);
        root.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, yaw, 0f));
        var parts = DriverFigure.BuildParts(skin, root.Transform, new Vector3(0f, HipHeight, 0f), SceneContract.PedestrianLayer, HipsName, StandingPose, kinematic: false);
        // The parts come off the line loose and untouchable: the figure's ragdollDisable holds them and arms their colliders as it wakes.
        foreach (var part in parts.Values) part.GetComponent<Collider>()!.Enabled = false;
        var hips = parts[DriverPart.Pelvis].Transform;
        var holder = root.AddComponent<Rigidbody>(rb => rb.IsKinematic = true);
        var figure = root.AddComponent<Pedestrian>(p =>
        {
            p.body = hips;
            p.holder = holder;
            p.hipHeight = HipHeight;
        });
        foreach (var part in parts.Values) part.AddComponent<PedestrianPart>(p => p.figure = figure);
        root.AddComponent<ragdollDisable>(r => r.player = hips);
        return root;
    }

    /// <summary>A figure walking to and fro between <paramref name="from"/> and <paramref name="to"/>, resting a moment at each end.</summary>
    public static GameObject Strolling(Transform parent, Transform paths, DriverSkin skin, Vector3 from, Vector3 to, float speed, float rest)
    {
        var heading = to - from;
        var root = Standing(parent, skin, from, MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg);
        var path = root.AddComponent<PathFollower>(f => f.FaceAlongPath = true);
        foreach (var end in (ReadOnlySpan<Vector3>)[from, to])
        {
            var node = new GameObject(RootName + " path node");
            node.Transform.SetParent(paths, false);
            node.Transform.Position = end;
            path.Nodes.Add(node.AddComponent<PathNode>(n =>
            {
                n.Speed = speed;
                n.Wait = rest;
            }));
        }
        var figure = root.GetComponent<Pedestrian>()!;
        figure.walk = path;
        root.AddComponent<PedestrianStroll>(s =>
        {
            s.pedestrian = figure;
            s.path = path;
            s.thighLeft = Part(root, DriverPart.ThighLeft);
            s.thighRight = Part(root, DriverPart.ThighRight);
            s.shinLeft = Part(root, DriverPart.ShinLeft);
            s.shinRight = Part(root, DriverPart.ShinRight);
            s.armLeft = Part(root, DriverPart.UpperArmLeft);
            s.armRight = Part(root, DriverPart.UpperArmRight);
            s.armSpread = ArmSpread;
        });
        return root;
    }

    private static Transform Part(GameObject root, DriverPart part) => root.Transform.FindDeep(part.ToString())!;

    /// <summary>Upright, the arms hanging a little out from the body.</summary>
    private static Quaternion StandingPose(DriverPart part) => part switch
    {
        DriverPart.UpperArmLeft => Rotation.Euler(0f, 0f, -ArmSpread),
        DriverPart.UpperArmRight => Rotation.Euler(0f, 0f, ArmSpread),
        _ => Quaternion.Identity,
    };
}
