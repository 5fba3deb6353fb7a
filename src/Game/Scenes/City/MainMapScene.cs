using VoxelDash.Game.City;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

/// <summary>The city: a grid of streets between blocks of buildings.</summary>
public static class MainMapScene
{
    private const int BlocksPerSide = 4;
    private const float BlockSize = 40f;
    private const float StreetWidth = 14f;

    private static readonly Color32 Street = new(70, 72, 78);
    private static readonly Color32 Pavement = new(170, 170, 164);
    private static readonly Color32 Grass = new(110, 160, 80);
    private static readonly Color32[] Facades =
    [
        new(200, 190, 170), new(150, 170, 190), new(190, 120, 100), new(230, 220, 200), new(110, 130, 150), new(220, 190, 120),
    ];
    private static readonly Color32 Windows = new(60, 80, 110);

    public static void Build(Scene scene)
    {
        RenderSettings.SkyTopColor = new Color(0.3f, 0.55f, 0.9f);
        RenderSettings.SkyHorizonColor = new Color(0.8f, 0.88f, 0.96f);
        RenderSettings.AmbientLight = new Color(0.5f, 0.5f, 0.55f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.78f, 0.85f, 0.93f);
        RenderSettings.FogStartDistance = 180f;
        RenderSettings.FogEndDistance = 500f;
        var extent = BlocksPerSide * (BlockSize + StreetWidth);
        SceneKit.MainCamera(new Vector3(-extent * 0.7f, 70f, -extent * 0.7f), Vector3.Zero, 55f, 700f);
        SceneKit.Sun("Directional Light", new Vector3(50, 30, 0), new Color(1f, 0.97f, 0.92f), 1.05f);
        SceneKit.Block("Streets", new Vector3(0, -0.5f, 0), new Vector3(extent + 60f, 1f, extent + 60f), Street);
        var rng = GameRandom.Derive(11);
        for (var i = 0; i < BlocksPerSide; i++)
        for (var j = 0; j < BlocksPerSide; j++)
            CityBlock(rng, new Vector3((i - (BlocksPerSide - 1) / 2f) * (BlockSize + StreetWidth), 0, (j - (BlocksPerSide - 1) / 2f) * (BlockSize + StreetWidth)));
        new GameObject("BackToGarage").AddComponent<BackToGarage>();
        new GameObject("customizationController").AddComponent<Garage.customizationController>();
        new GameObject("returnButton").AddComponent<returnButton>(r => r.ImInGamePlay());
        LevelServices.Place();
        FirstPlayDialogs.ForCity();
    }

    private static void CityBlock(Random rng, Vector3 center)
    {
        SceneKit.Block("Pavement", center + new Vector3(0, 0.15f, 0), new Vector3(BlockSize, 0.3f, BlockSize), Pavement);
        if (rng.Next(6) == 0)
        {
            SceneKit.Block("Park", center + new Vector3(0, 0.35f, 0), new Vector3(BlockSize - 4f, 0.1f, BlockSize - 4f), Grass);
            return;
        }
        const float lot = BlockSize / 2f;
        for (var a = 0; a < 2; a++)
        for (var b = 0; b < 2; b++)
        {
            var height = 8f + (float)rng.NextDouble() * (rng.Next(4) == 0 ? 60f : 22f);
            var pos = center + new Vector3((a - 0.5f) * lot, height / 2f + 0.3f, (b - 0.5f) * lot);
            var building = SceneKit.Block("Building", pos, new Vector3(lot - 3f, height, lot - 3f), Facades[rng.Next(Facades.Length)]);
            // A band of windows on each floor line, slightly proud of the facade.
            for (var y = 3f; y < height - 2f; y += 4f)
                SceneKit.Block("Windows", new Vector3(0, (y - height / 2f) / height, 0), new Vector3(1.02f, 1.2f / height, 1.02f), Windows, building.Transform);
        }
    }
}
