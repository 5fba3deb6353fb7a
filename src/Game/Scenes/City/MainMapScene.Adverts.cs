using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Kit;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Scenes;

// Billboards with house adverts along the middle street, above the sidewalks.
public static partial class MainMapScene
{
    public const string BillboardName = "city billboard";

    /// <summary>Over the sidewalk's outer half: clear of the lanes and of the lots behind.</summary>
    private const float BillboardFromMiddle = 10.5f;

    /// <summary>The boards, each facing the traffic that comes toward it (yaw 90 faces south, −90 north).</summary>
    private static readonly (Vector3 At, float Yaw)[] Billboards =
    [
        (new Vector3(BillboardFromMiddle, 0f, -250f), 90f),
        (new Vector3(BillboardFromMiddle, 0f, -40f), 90f),
        (new Vector3(-BillboardFromMiddle, 0f, 60f), -90f),
        (new Vector3(BillboardFromMiddle, 0f, 220f), 90f),
        (new Vector3(-BillboardFromMiddle, 0f, -150f), -90f),
    ];

    private static readonly Vector2 BillboardAdvert = new(11.6f, 2.9f);

    private static readonly Lazy<RoadsideModel> BillboardShape = new(ObstacleModels.Billboard);

    /// <summary>What the city's advert surfaces report goes to the city controller.</summary>
    private static readonly AdvertSurfaces.Reports ToCityController =
        new(() => mapManager.Instance?.Activation_Event_Anzu_AB_Test(), tag => mapManager.Instance?.Firebase_Anzu_Tag(tag));

    private static void Adverts(Transform parent)
    {
        for (var k = 0; k < Billboards.Length; k++)
        {
            var holder = new GameObject($"{BillboardName} {k + 1}");
            holder.Transform.SetParent(parent, false);
            holder.Transform.LocalPosition = Billboards[k].At;
            holder.Transform.LocalRotation = Rotation.Euler(0f, Billboards[k].Yaw, 0f);
            var model = BillboardShape.Value;
            var board = SceneKit.Model("billboard board", model.Body, Vector3.Zero, holder.Transform);
            if (model.Glow is { } glow) SceneKit.Model("billboard lamps", glow, Vector3.Zero, board.Transform);
            AdvertSurfaces.Billboard(holder.Transform, board, new Vector3(0f, 7f, 0f), 0.8f, 90f, BillboardAdvert, ToCityController);
            Solids(holder.Transform);
        }
    }

    public const string BillboardSolidName = "billboard solid";

    // Over the sidewalk the car can reach them, unlike the desert's, which stand beyond the rails.
    private static void Solids(Transform holder)
    {
        foreach (var box in ObstacleModels.BillboardSolids)
        {
            var solid = new GameObject(BillboardSolidName);
            solid.Transform.SetParent(holder, false);
            solid.AddComponent<BoxCollider>(c =>
            {
                c.Center = box.Center;
                c.Size = box.Size;
            });
        }
    }
}
