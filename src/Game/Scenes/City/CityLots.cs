using System.Numerics;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// Puts buildings on the city's lots: the look goes into the merged squares, and each building
/// gets one static box that the car hits, turned with it.
/// </summary>
internal sealed class CityLots(CityChunks chunks, Transform solids)
{
    /// <summary>A lot reaches this far into its block from the block's edge.</summary>
    public const float LotDepth = 36f;

    private static readonly Color32 RoofPlan = new(150, 150, 160);

    /// <summary>Buildings put down so far.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// A building with its front to the street: <paramref name="edge"/> is the point on the block's
    /// edge in front of the lot's middle, <paramref name="outward"/> the way to the street.
    /// </summary>
    public void Facing(RoadsideModel model, Vector3 edge, Vector3 outward, float setback)
    {
        var yaw = MathF.Atan2(-outward.X, -outward.Z) * Mathf.Rad2Deg;
        var box = BodyBox(model);
        // The front of the body (its lowest z) stands back by the setback; its middle lies on the lot's middle.
        var rotation = Rotation.Euler(0f, yaw, 0f);
        var localShift = new Vector3(-(box.Min.X + box.Max.X) / 2f, 0f, setback - box.Min.Z);
        var position = edge + Vector3.Transform(localShift, rotation);
        At(model, position, yaw);
    }

    /// <summary>A building at a point, turned by <paramref name="yaw"/> degrees.</summary>
    public GameObject At(RoadsideModel model, Vector3 position, float yaw, Color32? plan = null)
    {
        chunks.AddModel(model, position, yaw, plan ?? RoofPlan);
        Count++;
        return Solid(model.Name, BodyBox(model), position, yaw);
    }

    /// <summary>A static box round a body, placed like the body.</summary>
    public GameObject Solid(string name, Bounds box, Vector3 position, float yaw)
    {
        var solid = new GameObject(name);
        solid.Transform.SetParent(solids, false);
        solid.Transform.SetPositionAndRotation(position, Rotation.Euler(0f, yaw, 0f));
        solid.AddComponent<BoxCollider>(c =>
        {
            c.Center = box.Center;
            c.Size = box.Size;
        });
        return solid;
    }

    public static Bounds BodyBox(RoadsideModel model)
    {
        var meshes = SharedMeshes.For(model.Body);
        var box = meshes[0].Bounds;
        for (var i = 1; i < meshes.Length; i++) box = box.Union(meshes[i].Bounds);
        // The footing's slab below the ground is not worth a collider.
        return box with { Min = box.Min with { Y = MathF.Max(box.Min.Y, 0f) } };
    }
}
