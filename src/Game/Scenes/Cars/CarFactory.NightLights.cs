using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

// The player's lamps at night: a pool of white light on the road ahead and a red glow behind,
// switched by the run manager with day and night.
public static partial class CarFactory
{
    public const string NightHeadName = "car light", NightRearName = "car light rear";

    /// <summary>Metres of road the head lamps light ahead of the nose, and how far the rear glow reaches.</summary>
    private const float HeadReach = 16f, RearReach = 3.5f;
    /// <summary>Just above the asphalt, which lies at the car's ground level.</summary>
    private const float PoolHeight = 0.04f;

    private static readonly Material HeadPool = new("Head lamp pool") { Color = new Color(1f, 0.96f, 0.82f, 0.22f), Unlit = true };
    private static readonly Material RearPool = new("Rear lamp glow") { Color = new Color(1f, 0.1f, 0.08f, 0.25f), Unlit = true };

    /// <summary>Adds the night lamps to a car built at ground level; both start switched off.</summary>
    public static (GameObject Head, GameObject Rear) NightLights(int index, GameObject car)
    {
        var box = CarModels.All[index].Collider;
        var width = box.Size.X * 1.3f;
        var head = Pool(car, NightHeadName, new Vector3(0f, PoolHeight, box.Max.Z + HeadReach / 2f), new Vector3(width, 0.01f, HeadReach), HeadPool);
        var rear = Pool(car, NightRearName, new Vector3(0f, PoolHeight, box.Min.Z - RearReach / 2f), new Vector3(width, 0.01f, RearReach), RearPool);
        return (head, rear);
    }

    private static GameObject Pool(GameObject car, string name, Vector3 centre, Vector3 size, Material material)
    {
        var pool = SceneKit.Block(name, centre, size, new Color32(255, 255, 255), car.Transform);
        pool.GetComponent<MeshRenderer>()!.Material = material;
        pool.SetActive(false);
        return pool;
    }
}
