/*
 * Lays out the desert level in one pass when Build runs: sky and fog, camera and sun, then ground,
 * rails and scenery. The pieces agree only through shared numbers: the road covers x from 100 down
 * to 100 - RoadLength, which is -1100, and the loops for rails and roadside blocks stop at that
 * same far end. The hills use a fixed count and spacing instead, so they do not follow a change of
 * RoadLength.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// The road scene: a desert highway that runs toward negative x, four lanes around z = 0,
/// barriers at both edges and a roadside of blocks and hills under a day sky.
/// </summary>
public static class DesertScene
{
    public const float RoadLength = 1200f;
    /// <summary>
    /// Centre line of a rail. Rails are 0.5 thick, so the inner face stands 0.15 outside the edge
    /// of the asphalt (0.4 - 0.25).
    /// </summary>
    public const float BarrierZ = RoadTexture.RoadWidth / 2f + 0.4f;

    private static readonly Color32 Sand = new(222, 186, 128);
    private static readonly Color32 SandDark = new(200, 160, 104);
    private static readonly Color32 BarrierGrey = new(196, 200, 206);
    private static readonly Color32 BarrierStripe = new(210, 60, 50);
    private static readonly Color32 Hill = new(196, 132, 88);
    private static readonly Color32[] BlockColors =
    [
        new(230, 210, 170), new(200, 120, 90), new(120, 170, 200), new(240, 240, 230), new(160, 190, 120), new(210, 170, 80),
    ];

    public static void Build(Scene scene)
    {
        DaySky();
        SceneKit.MainCamera(new Vector3(18, 7, 0), new Vector3(-40, 0, 0), 60f, 700f);
        SceneKit.Sun("mainDirLight", new Vector3(45, 60, 0), new Color(1f, 0.95f, 0.85f), 1.1f);
        Road();
        Barriers();
        Roadside();
        new GameObject("BackToGarage").AddComponent<BackToGarage>();
    }

    private static void DaySky()
    {
        RenderSettings.SkyTopColor = new Color(0.28f, 0.52f, 0.86f);
        RenderSettings.SkyHorizonColor = new Color(0.93f, 0.83f, 0.66f);
        RenderSettings.AmbientLight = new Color(0.52f, 0.5f, 0.48f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.9f, 0.8f, 0.64f);
        RenderSettings.FogStartDistance = 150f;
        RenderSettings.FogEndDistance = 600f;
    }

    private static void Road()
    {
        var road = new GameObject("moveroad");
        // Centred at x = -500, so 1200 units reach from 100 to -1100. The 0.01 lift keeps the
        // asphalt from flickering against the sand plane at height 0.
        road.Transform.Position = new Vector3(-RoadLength / 2f + 100f, 0.01f, 0);
        road.AddComponent<MeshRenderer>(r =>
        {
            // 1200 / 12 gives 100 whole texture tiles along the road; a length that is no multiple
            // of TileLength would cut a dash cycle at the end.
            r.Mesh = MeshBuilder.Plane(RoadLength, RoadTexture.RoadWidth, new Color32(255, 255, 255), RoadLength / RoadTexture.TileLength, 1f);
            r.Material = new Material("Road") { Texture = RoadTexture.Create() };
        });
        var sand = new GameObject("Sand");
        sand.Transform.Position = new Vector3(-RoadLength / 2f + 100f, 0f, 0);
        sand.AddComponent<MeshRenderer>(r => r.Mesh = MeshBuilder.Plane(RoadLength + 400f, 600f, Sand));
    }

    private static void Barriers()
    {
        // Here x is the near end of a 40-unit rail, whose centre lies 20 further on. The values
        // 100, 60, ... -1060 give 30 rails per side that meet end to end and finish at -1100.
        for (var x = 100f; x > -RoadLength + 100f; x -= 40f)
        {
            Barrier("barieraPrawa", x, BarrierZ);
            Barrier("barieraLewa", x, -BarrierZ);
        }
    }

    private static void Barrier(string tag, float x, float z)
    {
        var rail = SceneKit.Block(tag, new Vector3(x - 20f, 0.45f, z), new Vector3(40f, 0.9f, 0.5f), BarrierGrey);
        rail.Tag = tag;
        SceneKit.Block(tag + " stripe", new Vector3(0, 0.2f, 0), new Vector3(1f, 0.2f, 1.02f), BarrierStripe, rail.Transform);
    }

    private static void Roadside()
    {
        // Both loops draw from this one sequence, so an added or removed draw changes all scenery
        // placed after it.
        var rng = GameRandom.Derive(3);
        // Steps run from 22 to just under 52, while blocks are under 18 long, so neighbours on one
        // side cannot overlap.
        for (var x = 80f; x > -RoadLength + 100f; x -= 22f + (float)rng.NextDouble() * 30f)
        {
            RoadsideBlock(rng, x, 19f, 1f);
            RoadsideBlock(rng, x - 11f, -25f, -1f);
        }
        for (var i = 0; i < 14; i++)
        {
            var x = 60f - i * 90f;
            var side = i % 2 == 0 ? 1f : -1f;
            // Hills on the same side are 180 apart and under 120 long, so they stay separate.
            // Their bases sit 2 below the ground.
            var size = new Vector3(60f + (float)rng.NextDouble() * 60f, 14f + (float)rng.NextDouble() * 18f, 40f);
            SceneKit.Block("Hill", new Vector3(x, size.Y / 2f - 2f, side * (170f + (float)rng.NextDouble() * 80f)), size,
                i % 3 == 0 ? SandDark : Hill);
        }
    }

    private static void RoadsideBlock(Random rng, float x, float z, float side)
    {
        var size = new Vector3(8f + (float)rng.NextDouble() * 10f, 3f + (float)rng.NextDouble() * 12f, 8f + (float)rng.NextDouble() * 6f);
        var color = BlockColors[rng.Next(BlockColors.Length)];
        // The given z is the face towards the road, and the depth grows outwards: z = -25 with
        // side -1 and depth 10 puts the centre at -30.
        SceneKit.Block("RoadsideBlock", new Vector3(x, size.Y / 2f, z + side * size.Z / 2f), size, color);
    }
}
