using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Models.City;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Paths;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Scenes;

// The railway: a square loop through the middles of the blocks round the city centre, level
// crossings where it meets the streets, four stations with a boarding place each, and two
// trains running round it on a chain of path nodes.
public static partial class MainMapScene
{
    public const string TrainPathName = "TrainPath", TrainName = "Train";
    /// <summary>The boarding places at the stations, in the order their rides are counted.</summary>
    public static readonly string[] BoardingNames = ["collider", "collider2", "collider3", "collider4"];
    /// <summary>The trains' cruising speed along the loop, metres per second.</summary>
    public const float TrainSpeed = 8f;
    private const float Gauge = 1.5f, SleeperPitch = 2f;
    /// <summary>
    /// A boarding place lies this far beside the rails and this far along them from its station's
    /// middle: past the end of the platform (30 metres either way), where a car can drive in.
    /// </summary>
    private const float BoardingBeside = 4.5f, BoardingAlong = 35f;

    private static readonly Color32 Ballast = new(130, 122, 112);
    private static readonly Color32 RailPlan = new(90, 70, 60);

    private static float RailLoop => CityGrid.BlockCenter(CityGrid.RailHigh, 0).X;

    /// <summary>The stations: the block each stands in, and the side of the rails it stands on.</summary>
    private static readonly (int I, int J, Vector3 Side)[] Stations =
    [
        (CityGrid.RailLow, 10, -Vector3.UnitX), (10, CityGrid.RailLow, -Vector3.UnitZ), (CityGrid.RailHigh, 9, Vector3.UnitX), (9, CityGrid.RailHigh, Vector3.UnitZ),
    ];

    /// <summary>The boarding places of the stations, in id order; the train and plane challenge spots point at them.</summary>
    private static readonly List<Vector3> BoardingPlaces = new();

    private static void Railway(CityChunks chunks, CityLandmarks reserved, Transform parent)
    {
        var r = RailLoop;
        Track(chunks, new Vector3(-r, 0f, -r), new Vector3(r, 0f, -r));
        Track(chunks, new Vector3(r, 0f, -r), new Vector3(r, 0f, r));
        Track(chunks, new Vector3(r, 0f, r), new Vector3(-r, 0f, r));
        Track(chunks, new Vector3(-r, 0f, r), new Vector3(-r, 0f, -r));
        BoardingPlaces.Clear();
        var station = LandmarkModels.Station();
        for (var k = 0; k < Stations.Length; k++)
        {
            var (i, j, side) = Stations[k];
            reserved.Reserve(i, j);
            var center = CityGrid.BlockCenter(i, j);
            Sidewalk(chunks, center, CityDistrict.Railway);
            var railPoint = side.X != 0f ? center with { X = side.X * r } : center with { Z = side.Z * r };
            // The platform's edge runs beside the rails; the station's front faces them.
            var at = railPoint + side * 12f;
            var yaw = MathF.Atan2(side.X, side.Z) * Mathf.Rad2Deg;
            new CityLots(chunks, parent).At(station, at, yaw);
            var boarding = railPoint + side * BoardingBeside + Perpendicular(side) * BoardingAlong;
            Boarding(parent, BoardingNames[k], boarding, side);
            BoardingPlaces.Add(boarding);
        }
        Trains(parent);
    }

    /// <summary>
    /// A trigger a little wider and longer than the train's body, clear of the rails, that clears
    /// police cars standing on the tracks in front of it.
    /// </summary>
    private static void TrackClearer(GameObject train)
    {
        var body = train.GetComponent<BoxCollider>()!;
        const float lift = 0.3f;
        train.AddComponent<BoxCollider>(c =>
        {
            c.Center = body.Center + new Vector3(0f, lift / 2f, 0f);
            c.Size = body.Size + new Vector3(0.6f, -lift, 1f);
            c.IsTrigger = true;
        });
        train.AddComponent<trainOverlap>();
    }

    private static Vector3 Perpendicular(Vector3 side) => new(-side.Z, 0f, side.X);

    /// <summary>A trigger box beside the rails at a station that the car drives into to board.</summary>
    private static void Boarding(Transform parent, string name, Vector3 at, Vector3 side)
    {
        var trigger = new GameObject(name);
        trigger.Transform.SetParent(parent, false);
        trigger.Transform.Position = at + Vector3.UnitY * 1.5f;
        trigger.AddComponent<BoxCollider>(c =>
        {
            c.Size = side.X != 0f ? new Vector3(3f, 3f, 8f) : new Vector3(8f, 3f, 3f);
            c.IsTrigger = true;
        });
    }

    /// <summary>Ballast, sleepers and two rails from one corner of the loop to the next, flush with the streets it crosses.</summary>
    private static void Track(CityChunks chunks, Vector3 from, Vector3 to)
    {
        var along = Vector3.Normalize(to - from);
        var across = Perpendicular(along);
        var length = Vector3.Distance(from, to);
        for (var u = 0f; u < length; u += CityChunks.ChunkSize / 4f)
        {
            var a = from + along * u;
            var b = from + along * MathF.Min(u + CityChunks.ChunkSize / 4f, length);
            Strip(chunks, a, b, across, 2.5f, 0.01f, 0.05f, Ballast, RailPlan);
            foreach (var s in (ReadOnlySpan<float>)[-Gauge / 2f, Gauge / 2f]) Strip(chunks, a + across * s, b + across * s, across, 0.1f, 0.05f, 0.2f, Steel, null);
            for (var w = 0f; w < Vector3.Distance(a, b); w += SleeperPitch)
            {
                var p = a + along * w;
                Strip(chunks, p - along * 0.2f, p + along * 0.2f, across, 1.3f, 0.05f, 0.12f, Wood, null);
            }
        }
    }

    /// <summary>A flat box from a to b (along one axis), <paramref name="half"/> wide to either side.</summary>
    private static void Strip(CityChunks chunks, Vector3 a, Vector3 b, Vector3 across, float half, float y0, float y1, Color32 color, Color32? plan)
    {
        var min = Vector3.Min(a - across * half, b + across * half) with { Y = y0 };
        var max = Vector3.Max(a - across * half, b + across * half) with { Y = y1 };
        chunks.AddBox(min, max, color, plan: plan);
    }

    /// <summary>Two trains on opposite sides of the loop, each following its own copy of the loop's nodes anticlockwise.</summary>
    private static void Trains(Transform parent)
    {
        var r = RailLoop;
        Vector3[] corners = [new(-r, 0f, -r), new(r, 0f, -r), new(r, 0f, r), new(-r, 0f, r)];
        var model = RailVehicleModels.Train();
        for (var t = 0; t < 2; t++)
        {
            var path = new GameObject(TrainPathName + (t + 1));
            path.Transform.SetParent(parent, false);
            var train = Landmark(parent, TrainName + (t + 1), model, corners[2 * t], 0f);
            train.AddComponent<Rigidbody>(rb => rb.IsKinematic = true);
            TrackClearer(train);
            var follower = train.AddComponent<PathFollower>(f => f.FaceAlongPath = true);
            for (var k = 0; k < corners.Length; k++)
            {
                var node = new GameObject($"{TrainPathName}{t + 1} node {k}");
                node.Transform.SetParent(path.Transform, false);
                node.Transform.Position = corners[(2 * t + k) % corners.Length];
                follower.Nodes.Add(node.AddComponent<PathNode>(n => n.Speed = TrainSpeed));
            }
        }
    }
}
