using System.Numerics;
using VoxelDash.Game.Kit;
using VoxelDash.Game.Models;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

// The obstacle templates. The placement rules put each copy at a fixed z off its row; the parts
// stand a little further across, so that they land in a lane (the emergency vehicles are mirrored
// on the far row, so their parts land mirrored too). The road works and the vehicles are felt on
// the obstacle layer; the coin is a trigger; the speed camera and the billboard stand on the row.
public static partial class DesertRoadside
{
    /// <summary>How far across from its copy each obstacle's parts stand (z).</summary>
    public const float RoadRepairAcross = 5.4f, FiretruckAcross = -0.4f, PoliceAcross = 4.4f, CoinAcross = 3.3f;
    /// <summary>The coin's copy floats 2.7 above the row; the coin itself hangs this far below it.</summary>
    public const float CoinDrop = -0.7f;
    /// <summary>The parked police car stands at an angle across its lane.</summary>
    public const float PoliceYaw = 115f;
    public const string CoinName = "Coin";

    /// <summary>Road works are felt this high at least: a fast car sinks further than a low piece in one step and would ride over it.</summary>
    private const float FeltHeight = 2.5f;
    /// <summary>Turns a road-works piece's face (+z) toward the coming traffic (+x).</summary>
    private const float FacingTraffic = 90f;
    private const float ConesAhead = 5f, BlockBehind = -3f;

    private static readonly Lazy<VoxelModel> CoinShape = new(CoinModel.Build);

    private static Prefab[] Obstacles() =>
    [
        RoadRepair(), Firetruck(), Police(), Coin(), StandingOnRow(ObstacleModels.SpeedCamera()), Billboard(),
    ];

    /// <summary>A lane closed by a row of cones, a striped barrier with two blinking lamps and a concrete block.</summary>
    private static Prefab RoadRepair() => new(RoadsideNames.RoadRepair, root =>
    {
        var site = Holder(root.Transform, VisualName, new Vector3(0f, 0f, RoadRepairAcross));
        Piece(site.Transform, RoadObstacleModels.ConeRow, ConesAhead);
        Piece(site.Transform, RoadObstacleModels.StripedBarrier, 0f);
        Piece(site.Transform, RoadObstacleModels.ConcreteBlock, BlockBehind);
        var lampZ = RoadObstacleModels.Width / 2f - 0.3f;
        Lamp(site.Transform, blinkRoadLights.LeftName, new Vector3(0f, 1.45f, -lampZ), new Color32(255, 176, 0));
        Lamp(site.Transform, blinkRoadLights.RightName, new Vector3(0f, 1.45f, lampZ), new Color32(255, 176, 0));
        var from = BlockBehind - 0.5f;
        var to = ConesAhead + 0.5f;
        Solid(site, new Vector3((from + to) / 2f, FeltHeight / 2f, 0f), new Vector3(to - from, FeltHeight, RoadObstacleModels.Width));
        root.AddComponent<destroyBuildings>();
        root.AddComponent<blinkRoadLights>();
    });

    private static void Piece(Transform site, VoxelModel model, float x) =>
        SceneKit.Model(model.Name, model, new Vector3(x, 0f, 0f), site).Transform.LocalRotation = Rotation.Euler(0f, FacingTraffic, 0f);

    private static void Lamp(Transform parent, string name, Vector3 at, Color32 color) =>
        SceneKit.Block(name, at, new Vector3(0.3f, 0.3f, 0.3f), color, parent).GetComponent<MeshRenderer>()!.Material = Glowing(name);

    /// <summary>A fire engine across the lane, its red roof lamps blinking.</summary>
    private static Prefab Firetruck() => new(RoadsideNames.Firetruck, root =>
    {
        var truck = Visual(root.Transform, ObstacleModels.Firetruck(), new Vector3(0f, 0f, FiretruckAcross));
        truck.AddComponent<UnmirroredBody>();
        Solid(truck, new Vector3(0f, ObstacleModels.FiretruckHeight / 2f, 0f),
            new Vector3(ObstacleModels.FiretruckLength, ObstacleModels.FiretruckHeight, ObstacleModels.FiretruckWidth));
        root.AddComponent<destroyBuildings>();
        root.AddComponent<blinkFiretruck>();
    });

    /// <summary>A police car parked at an angle across the lane, its light bar on.</summary>
    private static Prefab Police() => new(RoadsideNames.Police, root =>
    {
        var visual = Holder(root.Transform, VisualName, new Vector3(0f, 0f, PoliceAcross));
        visual.AddComponent<UnmirroredBody>();
        var car = Holder(visual.Transform, "Car", Vector3.Zero, PoliceYaw);
        var model = CarModels.All[CarIndex.PoliceCar];
        CarAssembler.BuildVisual(model, car);
        Solid(car, model.Collider.Center, model.Collider.Size);
        root.AddComponent<destroyBuildings>();
    });

    /// <summary>A spinning coin over a lane, taken by driving through it.</summary>
    private static Prefab Coin() => new(RoadsideNames.Coin, root =>
    {
        var coin = Holder(root.Transform, CoinName, new Vector3(0f, CoinDrop, CoinAcross));
        coin.Layer = cameraCull.DetailLayer;
        coin.AddComponent<MeshRenderer>(r =>
        {
            r.Model = CoinShape.Value;
            r.Material = Glowing(CoinName);
        });
        coin.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.2f, 3f, 1.2f);
            c.IsTrigger = true;
        });
        coin.AddComponent<coinScript>();
        root.AddComponent<destroyBuildings>();
    });

    /// <summary>The billboard carries an advert surface on each face; with no advert to show they go and the painted board stays.</summary>
    private static Prefab Billboard() => new(ObstacleModels.BillboardName, root =>
    {
        var visual = Visual(root.Transform, BillboardShape.Value, new Vector3(0f, RowRise, 0f));
        AdvertSurfaces.Billboard(root.Transform, visual, new Vector3(0f, RowRise + 7f, 0f), 0.8f, FacingTraffic, BillboardAdvert, ToRunManager);
        root.AddComponent<destroyBuildings>();
    });

    /// <summary>The picture on each face of the billboard: the board between its navy bands, in front of its painted words.</summary>
    private static readonly Vector2 BillboardAdvert = new(11.6f, 2.9f);

    private static readonly Lazy<RoadsideModel> BillboardShape = new(ObstacleModels.Billboard);

    /// <summary>A prop the rules give no place of its own: it stands on the row, like a building.</summary>
    private static Prefab StandingOnRow(RoadsideModel model) => new(model.Name, root =>
    {
        Visual(root.Transform, model, new Vector3(0f, RowRise, 0f));
        root.AddComponent<destroyBuildings>();
    });
}
