using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Scenes;

// The ground: asphalt under the whole city with its lane marks, the beach and the sea, the
// countryside round the edges, the colliders the wheels roll on and the walls at the world's end.
public static partial class MainMapScene
{
    /// <summary>The ground reaches this far past the outer streets on the land sides.</summary>
    private const float Country = 320f;
    /// <summary>Ground colliders are squares this wide: one box kilometres across loses precision under the wheels.</summary>
    private const float GroundPiece = 200f;
    private const float DashLength = 3f, DashGap = 5f, DashWidth = 0.3f;

    private static readonly Color32 StreetColor = new(66, 68, 74);
    private static readonly Color32 Marking = new(236, 236, 228);
    private static readonly Color32 SandColor = new(226, 200, 150);
    private static readonly Color32 SeaColor = new(52, 122, 178);
    private static readonly Color32 Meadow = new(120, 168, 84);

    private static float WestX => -CityGrid.Edge - Country;
    private static float EastX => CityGrid.Edge + Country;
    private static float NorthZ => CityGrid.Edge + Country;

    private static void Ground(CityChunks chunks, Transform solids)
    {
        const float city = CityGrid.Edge + CityGrid.StreetWidth / 2f;
        Squares(chunks, new Vector3(-city, -0.1f, CityGrid.BeachFromZ), new Vector3(city, 0f, city), StreetColor);
        LaneMarks(chunks);
        Countryside(chunks);
        Beach(chunks);
        GroundColliders(solids);
        WorldWalls(solids);
    }

    /// <summary>A dashed middle line along every street between two crossings, none on the airfield.</summary>
    private static void LaneMarks(CityChunks chunks)
    {
        for (var k = 0; k <= CityGrid.Blocks; k++)
            for (var b = 0; b < CityGrid.Blocks; b++)
            {
                var line = CityGrid.StreetLine(k);
                var from = CityGrid.StreetLine(b) + CityGrid.StreetWidth / 2f;
                var to = CityGrid.StreetLine(b + 1) - CityGrid.StreetWidth / 2f;
                for (var u = from + 1f; u + DashLength <= to; u += DashLength + DashGap)
                {
                    if (!OnAirfield(line, u)) chunks.AddBox(new Vector3(line - DashWidth / 2f, 0f, u), new Vector3(line + DashWidth / 2f, 0.02f, u + DashLength), Marking, MeshBatch.BoxFaces.Top);
                    if (!OnAirfield(u, line)) chunks.AddBox(new Vector3(u, 0f, line - DashWidth / 2f), new Vector3(u + DashLength, 0.02f, line + DashWidth / 2f), Marking, MeshBatch.BoxFaces.Top);
                }
            }
    }

    private static bool OnAirfield(float x, float z) => x < AirportEastX && z > AirportSouthZ;

    /// <summary>Meadows round the city on the land sides.</summary>
    private static void Countryside(CityChunks chunks)
    {
        const float city = CityGrid.Edge + CityGrid.StreetWidth / 2f;
        Squares(chunks, new Vector3(WestX, -0.1f, CityGrid.BeachFromZ), new Vector3(-city, 0f, NorthZ), Meadow);
        Squares(chunks, new Vector3(city, -0.1f, CityGrid.BeachFromZ), new Vector3(EastX, 0f, NorthZ), Meadow);
        Squares(chunks, new Vector3(-city, -0.1f, city), new Vector3(city, 0f, NorthZ), Meadow);
    }

    private static void Beach(CityChunks chunks)
    {
        Squares(chunks, new Vector3(WestX, -0.1f, CityGrid.WaterLineZ), new Vector3(EastX, 0f, CityGrid.BeachFromZ), SandColor);
        Squares(chunks, new Vector3(WestX, -0.6f, CityGrid.SeaToZ), new Vector3(EastX, -0.5f, CityGrid.WaterLineZ), SeaColor);
    }

    /// <summary>A flat area cut into chunk-sized tops, so each piece is culled with its own square.</summary>
    private static void Squares(CityChunks chunks, Vector3 min, Vector3 max, Color32 color)
    {
        for (var x = min.X; x < max.X; x += CityChunks.ChunkSize)
            for (var z = min.Z; z < max.Z; z += CityChunks.ChunkSize)
                chunks.AddBox(new Vector3(x, min.Y, z), new Vector3(MathF.Min(x + CityChunks.ChunkSize, max.X), max.Y, MathF.Min(z + CityChunks.ChunkSize, max.Z)),
                    color, MeshBatch.BoxFaces.Top, color);
    }

    /// <summary>Flat squares whose tops lie at y = 0 from the water line to the northern meadows, tagged as street for the wheels.</summary>
    private static void GroundColliders(Transform solids)
    {
        for (var x = WestX; x < EastX; x += GroundPiece)
            for (var z = CityGrid.WaterLineZ; z < NorthZ; z += GroundPiece)
            {
                var ground = new GameObject("CityGround") { Tag = SceneContract.RoadTag };
                ground.Transform.SetParent(solids, false);
                ground.Transform.Position = new Vector3(x + GroundPiece / 2f, -0.5f, z + GroundPiece / 2f);
                ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(GroundPiece, 1f, GroundPiece));
            }
    }

    /// <summary>Unseen walls at the water line and round the meadows keep the car in the world.</summary>
    private static void WorldWalls(Transform solids)
    {
        var width = EastX - WestX;
        var depth = NorthZ - CityGrid.WaterLineZ;
        var middleZ = (NorthZ + CityGrid.WaterLineZ) / 2f;
        Wall(solids, new Vector3(0f, 5f, CityGrid.WaterLineZ - 0.5f), new Vector3(width, 10f, 1f));
        Wall(solids, new Vector3(0f, 5f, NorthZ + 0.5f), new Vector3(width, 10f, 1f));
        Wall(solids, new Vector3(WestX - 0.5f, 5f, middleZ), new Vector3(1f, 10f, depth));
        Wall(solids, new Vector3(EastX + 0.5f, 5f, middleZ), new Vector3(1f, 10f, depth));
    }

    private static void Wall(Transform solids, Vector3 center, Vector3 size)
    {
        var wall = new GameObject("WorldWall");
        wall.Transform.SetParent(solids, false);
        wall.Transform.Position = center;
        wall.AddComponent<BoxCollider>(c => c.Size = size);
    }
}
