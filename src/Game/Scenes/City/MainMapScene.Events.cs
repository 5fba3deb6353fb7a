using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Kit;
using VoxelDash.Game.Models;
using VoxelDash.Game.Models.City;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Game.Models.Traffic;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Paths;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Scenes;

// What the city's events need, placed by name: the nine event barrels, loose barrels, the fire
// engine with its route to the burning block, and the two police chases' cars and routes.
public static partial class MainMapScene
{
    /// <summary>The event barrels, in the order their switches are tested, with the challenge spot each stands at (none for the night barrel).</summary>
    public static readonly (string Name, int? SpotId)[] EventBarrels =
    [
        ("Barrel_Night", null), ("Barrel_Red", 21), ("Barrel_Club", 20), ("Barrel_Skyscraper", 19), ("Barrel_Fog", 18),
        ("Barrel_Police", 22), ("Barrel_Police2", 23), ("Barrel_BuildingFire", 17), ("Barrel_RoofParty", 16),
    ];
    public const string LooseBarrelName = "barrelExplo";
    public const string FiretruckName = "firetruck", FiretruckPathName = "FiretruckPath";
    public const string PoliceCarName = "policeCar", BusCarName = "busCar", PoliceRouteName = "PoliceRoute";

    /// <summary>Where each event barrel stands; filled as the scene is built, read by the challenge spots.</summary>
    private static readonly Dictionary<int, Vector3> BarrelSpots = new();

    private static void Events(Transform parent)
    {
        BarrelSpots.Clear();
        var sidewalk = CityGrid.BlockSize / 2f - 2f;
        Vector3[] at =
        [
            CityGrid.BlockCenter(5, 9),
            CityGrid.BlockCenter(14, 10),
            CityGrid.BlockCenter(ClubBlock.I, ClubBlock.J) + new Vector3(10f, 0f, -sidewalk),
            CityGrid.BlockCenter(SinkingBlock.I, SinkingBlock.J) + new Vector3(0f, 0f, -sidewalk),
            CityGrid.BlockCenter(9, 5),
            PoliceRoute(1)[1] + new Vector3(0f, 0f, 0f),
            PoliceRoute(2)[2],
            CityGrid.BlockCenter(BurningBlock.I, BurningBlock.J) + new Vector3(0f, 0f, -sidewalk),
            RisingAt + new Vector3(0f, 0f, 28f),
        ];
        var barrel = StuntModels.Barrel(Yellow);
        for (var k = 0; k < EventBarrels.Length; k++)
        {
            var (name, spot) = EventBarrels[k];
            // The police barrels stand at the roadside by their chase's route, clear of the lane.
            var place = k is 5 or 6 ? at[k] + new Vector3(CityGrid.StreetWidth / 2f + 1.5f, 0f, 0f) : at[k];
            Barrel(parent, name, barrel, place);
            if (spot is { } id) BarrelSpots[id] = place;
        }
        var loose = StuntModels.Barrel(White);
        Vector3[] looseAt =
        [
            new(CityGrid.StreetLine(10), 0f, -330f), new(CityGrid.StreetLine(12), 0f, 100f), new(CityGrid.StreetLine(6), 0f, 500f),
            new(CityGrid.StreetLine(15), 0f, -250f), new(CityGrid.StreetLine(11), 0f, -990f), new(CityGrid.StreetLine(3), 0f, -100f),
        ];
        foreach (var p in looseAt) Barrel(parent, LooseBarrelName, loose, p + new Vector3(CityGrid.StreetWidth / 2f + 1.5f, CityGrid.SidewalkHeight, 0f)).AddComponent<Rigidbody>(rb => rb.Mass = 80f);
        Firetruck(parent);
        for (var route = 1; route <= 2; route++) PoliceChase(parent, route);
    }

    private static GameObject Barrel(Transform parent, string name, Platform.Rendering.VoxelModel model, Vector3 at)
    {
        var go = SceneKit.Model(name, model, at, parent);
        go.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, StuntModels.BarrelHeight / 2f, 0f);
            c.Size = new Vector3(2f * StuntModels.BarrelRadius, StuntModels.BarrelHeight, 2f * StuntModels.BarrelRadius);
        });
        return go;
    }

    /// <summary>The fire engine waits out of sight; its route runs from the fire station's corner to the burning block's front.</summary>
    private static void Firetruck(Transform parent)
    {
        var front = CityGrid.BlockCenter(BurningBlock.I, BurningBlock.J) + new Vector3(0f, 0f, -CityGrid.Pitch / 2f + LaneOffset);
        var truck = Landmark(parent, FiretruckName, ObstacleModels.Firetruck(), front, 0f);
        truck.SetActive(false);
        var start = new Vector3(CityGrid.StreetLine(4) + LaneOffset, 0f, front.Z);
        Route(parent, FiretruckPathName, [start with { Z = CityGrid.StreetLine(4) }, start, front], 12f);
    }

    /// <summary>A bandits' bus ahead of a police car at the start of a loop round four blocks; the cars start moving when the chase does.</summary>
    private static void PoliceChase(Transform parent, int route)
    {
        var suffix = route == 1 ? "" : "2";
        var nodes = PoliceRoute(route);
        Route(parent, PoliceRouteName + route, nodes, 14f);
        var heading = Vector3.Normalize(nodes[1] - nodes[0]);
        var yaw = MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg;
        var bus = new GameObject(BusCarName + suffix);
        bus.Transform.SetParent(parent, false);
        bus.Transform.SetPositionAndRotation(nodes[0] + heading * 14f, Rotation.Euler(0f, yaw, 0f));
        var busModel = TrafficModels.All[0];
        foreach (var model in TrafficModels.All)
            if (model.Name == "TrafficBus") busModel = model;
        bus.AddComponent<Platform.Rendering.MeshRenderer>(r => r.Model = busModel.Body);
        bus.AddComponent<BoxCollider>(c =>
        {
            c.Center = busModel.Collider.Center;
            c.Size = busModel.Collider.Size;
        });
        var police = new GameObject(PoliceCarName + suffix) { Tag = trainOverlap.PoliceTag };
        police.Transform.SetParent(parent, false);
        police.Transform.SetPositionAndRotation(nodes[0], Rotation.Euler(0f, yaw, 0f));
        CarAssembler.BuildVisual(CarModels.All[CarIndex.PoliceCar], police);
        police.AddComponent<BoxCollider>(c =>
        {
            c.Center = CarModels.All[CarIndex.PoliceCar].Collider.Center;
            c.Size = CarModels.All[CarIndex.PoliceCar].Collider.Size;
        });
    }

    /// <summary>The corners of chase <paramref name="route"/>'s loop, in the right-hand lanes, anticlockwise.</summary>
    private static Vector3[] PoliceRoute(int route)
    {
        var (lo, hi) = route == 1 ? (7, 13) : (3, 8);
        float a = CityGrid.StreetLine(lo), b = CityGrid.StreetLine(hi);
        return [new(a + LaneOffset, 0f, a), new(a + LaneOffset, 0f, b), new(b, 0f, b - LaneOffset), new(b - LaneOffset, 0f, a)];
    }

    private static void Route(Transform parent, string name, Vector3[] points, float speed)
    {
        var route = new GameObject(name);
        route.Transform.SetParent(parent, false);
        for (var k = 0; k < points.Length; k++)
        {
            var node = new GameObject($"{name} node {k}");
            node.Transform.SetParent(route.Transform, false);
            node.Transform.Position = points[k];
            node.AddComponent<PathNode>(n => n.Speed = speed);
        }
    }
}
