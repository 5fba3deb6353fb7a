/*
 * Lays out the airfield and readies the plane's round flight. Airport draws the ground as thin
 * stacked boxes in the merged squares, sets the buildings down through CityLots, which also gives
 * them colliders, and then calls Plane. Plane makes real scene objects instead, because the plane
 * moves: a kinematic body, a switched-off path follower with its nodes, and a trigger box at the
 * boarding place. Runway, plane and boarding place all derive from the same runway constants and
 * move together.
 */
using System.Numerics;
using VoxelDash.Game.Models.City;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Paths;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Scenes;

// The airport in the north-west corner: a runway along x with its marks, the terminal, two
// hangars and the control tower, and the plane at the runway's east end with its boarding place
// and its flight path round the city.
public static partial class MainMapScene
{
    public const string PlaneName = "Plane", PlaneBoardingName = "planeTrigger", PlanePathName = "PlanePath";
    /// <summary>The airfield's corner toward the city: no street runs west or north of it.</summary>
    private static float AirportEastX => CityGrid.StreetLine(7) - CityGrid.StreetWidth / 2f;
    /// <summary>
    /// Streets 7 and 17 are written out here, while CityGrid.IsAirport takes its column and row
    /// from SceneContract; both must describe the same corner.
    /// </summary>
    private static float AirportSouthZ => CityGrid.StreetLine(17) + CityGrid.StreetWidth / 2f;
    private const float RunwayZ = 850f, RunwayHalfWidth = 22f, RunwayWestX = -940f, RunwayEastX = -330f;

    private static readonly Color32 RunwayColor = new(52, 54, 58);
    private static readonly Color32 Apron = new(150, 150, 146);

    /// <summary>
    /// Works out to (-360, 0, 822): 30 m west of the runway's east end and 6 m south of its edge.
    /// </summary>
    private static Vector3 PlaneBoarding => new(RunwayEastX - 30f, 0f, RunwayZ - RunwayHalfWidth - 6f);

    private static void Airport(CityChunks chunks, CityLots lots, Transform parent)
    {
        // Ground, runway and marks have their tops at 0.02, 0.04 and 0.06 m, so that no two faces
        // lie in one plane and flicker. A box goes whole into the square of its middle, however
        // far it reaches.
        chunks.AddBox(new Vector3(-CityGrid.Edge - CityGrid.StreetWidth / 2f, 0f, AirportSouthZ), new Vector3(AirportEastX, 0.02f, CityGrid.Edge + CityGrid.StreetWidth / 2f),
            Apron, MeshBatch.BoxFaces.Top, Apron);
        chunks.AddBox(new Vector3(RunwayWestX, 0.02f, RunwayZ - RunwayHalfWidth), new Vector3(RunwayEastX, 0.04f, RunwayZ + RunwayHalfWidth),
            RunwayColor, MeshBatch.BoxFaces.Top, RunwayColor);
        // The middle line: dashes of 15 m with gaps of 15 m, from x = -920 to the last one at
        // -380, which makes 19. They pass no plan colour, so the map leaves them out.
        for (var x = RunwayWestX + 20f; x < RunwayEastX - 20f; x += 30f)
            chunks.AddBox(new Vector3(x, 0.04f, RunwayZ - 0.6f), new Vector3(x + 15f, 0.06f, RunwayZ + 0.6f), White, MeshBatch.BoxFaces.Top);
        // Stripes 12 m long, starting 4 m inside either end. Across the runway z runs from -19 to
        // 17 in steps of 4, which gives ten stripes 2 m wide, the last ending at 19.
        foreach (var x in (ReadOnlySpan<float>)[RunwayWestX + 4f, RunwayEastX - 16f])
            for (var z = -RunwayHalfWidth + 3f; z < RunwayHalfWidth - 3f; z += 4f)
                chunks.AddBox(new Vector3(x, 0.04f, RunwayZ + z), new Vector3(x + 12f, 0.06f, RunwayZ + z + 2f), White, MeshBatch.BoxFaces.Top);
        lots.At(LandmarkModels.Terminal(), new Vector3(-620f, 0f, AirportSouthZ + 20f), 0f);
        lots.At(LandmarkModels.Hangar(), new Vector3(-860f, 0f, AirportSouthZ + 12f), 0f);
        lots.At(LandmarkModels.Hangar(), new Vector3(-420f, 0f, CityGrid.Edge - 40f), 180f);
        lots.At(LandmarkModels.ControlTower(), new Vector3(-360f, 0f, AirportSouthZ + 30f), 0f);
        Plane(parent);
    }

    /// <summary>The plane faces down the runway; its path (switched on when someone boards) takes off west, circles the city and comes back.</summary>
    private static void Plane(Transform parent)
    {
        var start = new Vector3(RunwayEastX - 20f, 0f, RunwayZ);
        var plane = Landmark(parent, PlaneName, PlaneModel.Build(), start, -90f);
        plane.AddComponent<Rigidbody>(rb =>
        {
            // The path follower moves the plane, so gravity and hits must not.
            rb.IsKinematic = true;
            rb.Mass = 20000f;
        });
        // World points in flying order. The first and last are the same, so the plane ends where
        // it stood.
        Vector3[] flight =
        [
            start, new(RunwayWestX + 60f, 0f, RunwayZ), new(-1150f, 60f, RunwayZ), new(-1150f, 140f, -600f),
            new(900f, 160f, -600f), new(900f, 160f, 900f), new(-200f, 120f, 1150f), new(RunwayEastX + 250f, 40f, RunwayZ), start,
        ];
        var nodes = new GameObject(PlanePathName);
        nodes.Transform.SetParent(parent, false);
        var follower = plane.AddComponent<PathFollower>(f =>
        {
            f.FaceAlongPath = true;
            // Off until boarding; enabled here, the plane would leave as soon as the scene runs.
            f.Enabled = false;
        });
        for (var k = 0; k < flight.Length; k++)
        {
            var node = new GameObject($"{PlanePathName} node {k}");
            node.Transform.SetParent(nodes.Transform, false);
            node.Transform.Position = flight[k];
            // Nodes join in flight order. The two on the runway get speed 30, the others 45, the
            // final return to the start included.
            follower.Nodes.Add(node.AddComponent<PathNode>(n => n.Speed = k < 2 ? 30f : 45f));
        }
        var boarding = new GameObject(PlaneBoardingName);
        boarding.Transform.SetParent(parent, false);
        // Raised by half the box's height of 3 m, so the trigger stands on the ground.
        boarding.Transform.Position = PlaneBoarding + Vector3.UnitY * 1.5f;
        boarding.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(8f, 3f, 6f);
            c.IsTrigger = true;
        });
    }
}
