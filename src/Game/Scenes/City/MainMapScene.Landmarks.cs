using System.Numerics;
using VoxelDash.Game.Kit;
using VoxelDash.Game.Models.City;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Scenes;

// The landmarks: the two downtown towers that can sink, the block that can burn, the beach club,
// the beach tower and the building that can rise from the sand. They stand as objects of their
// own (not merged), because the city's events move them or change their look.
public static partial class MainMapScene
{
    public const string Skyscraper1Name = "skyscraper1", Skyscraper2Name = "skyscraper2";
    public const string BurningBlockName = "BurningBlock", BurningPartName = "BurningBuilding";
    public const string ClubName = "Club", DancersName = "ClubDancers";
    public const string BeachTowerName = "BeachTower", RisingBuildingName = "beachBuilding", RoofName = "transformForParent", UnparentRoofName = "unparenterRoof";

    /// <summary>The sinking towers stand with their foot this far below the street (they sink from here).</summary>
    public const float SkyscraperRestY = -4f;
    /// <summary>The rising building waits under the sand at this height.</summary>
    public const float RisingHiddenY = -44.3f;

    /// <summary>The blocks of the event landmarks.</summary>
    private static readonly (int I, int J) SinkingBlock = (10, 10), BurningBlock = (8, 11), ClubBlock = (13, 1);
    private static readonly Vector3 BeachTowerAt = new(260f, 0f, -1040f), RisingAt = new(-320f, 0f, -1035f);

    private static void Landmarks(CityChunks chunks, CityLots lots, CityLandmarks reserved, Transform parent)
    {
        SinkingTowers(chunks, reserved, parent);
        BurningBlockOf(chunks, reserved, parent);
        Club(chunks, lots, reserved, parent);
        lots.At(CityTowerModel.Build(BeachTowerName, 13f, 120f, White, Sky, NeonBlue), BeachTowerAt, 0f);
        RisingBuilding(parent);
    }

    private static void SinkingTowers(CityChunks chunks, CityLandmarks reserved, Transform parent)
    {
        reserved.Reserve(SinkingBlock.I, SinkingBlock.J);
        var center = CityGrid.BlockCenter(SinkingBlock.I, SinkingBlock.J);
        Sidewalk(chunks, center, CityDistrict.Downtown);
        var sink = -SkyscraperRestY;
        Landmark(parent, Skyscraper1Name, CityTowerModel.Build("Tower_Sink_A", 14f, 150f + sink, Navy, Sky, LampRed, sink), center + new Vector3(-18f, SkyscraperRestY, 0f), 0f);
        Landmark(parent, Skyscraper2Name, CityTowerModel.Build("Tower_Sink_B", 14f, 130f + sink, Teal, WindowDark, NeonYellow, sink), center + new Vector3(18f, SkyscraperRestY, 0f), 0f);
    }

    /// <summary>Four buildings round a yard, each its own renderer, so a fire can char them one by one.</summary>
    private static void BurningBlockOf(CityChunks chunks, CityLandmarks reserved, Transform parent)
    {
        reserved.Reserve(BurningBlock.I, BurningBlock.J);
        var center = CityGrid.BlockCenter(BurningBlock.I, BurningBlock.J);
        Sidewalk(chunks, center, CityDistrict.Midtown);
        var block = new GameObject(BurningBlockName);
        block.Transform.SetParent(parent, false);
        string[] kinds = [RoadsideNames.OldLarge, RoadsideNames.NewFlatLarge, RoadsideNames.Bank, RoadsideNames.Shop2C];
        for (var k = 0; k < kinds.Length; k++)
        {
            var sx = k % 2 == 0 ? -1f : 1f;
            var sz = k < 2 ? -1f : 1f;
            var model = Roadside(kinds[k]);
            var box = CityLots.BodyBox(model);
            var yaw = sz < 0f ? 0f : 180f;
            var at = center + new Vector3(sx * CityGrid.BlockSize / 4f, 0f, sz * (CityGrid.BlockSize / 2f - CityGrid.SidewalkWidth)) +
                     Vector3.Transform(new Vector3(-(box.Min.X + box.Max.X) / 2f, 0f, -box.Min.Z), Rotation.Euler(0f, yaw, 0f));
            Landmark(block.Transform, BurningPartName + (k + 1), model, at, yaw);
        }
    }

    private static void Club(CityChunks chunks, CityLots lots, CityLandmarks reserved, Transform parent)
    {
        reserved.Reserve(ClubBlock.I, ClubBlock.J);
        var center = CityGrid.BlockCenter(ClubBlock.I, ClubBlock.J);
        Sidewalk(chunks, center, CityDistrict.Seafront);
        var front = center + new Vector3(0f, 0f, -CityGrid.BlockSize / 2f + 14f);
        lots.At(LandmarkModels.Club(), front, 0f);
        var dancers = new GameObject(DancersName);
        dancers.Transform.SetParent(parent, false);
        dancers.Transform.Position = front + new Vector3(0f, CityGrid.SidewalkHeight, -6f);
        Color32[] outfits = [NeonPink, NeonBlue, NeonYellow, NeonGreen, Red, White];
        for (var k = 0; k < outfits.Length; k++)
            SceneKit.Model("Dancer" + (k + 1), DancerModel.Build(outfits[k]), new Vector3((k - 2.5f) * 2f, 0f, (k % 2) * 1.5f), dancers.Transform);
        dancers.SetActive(false);
    }

    /// <summary>The building under the sand, its roof platform that will carry the car, and the trigger on the roof's far side that lets the car go.</summary>
    private static void RisingBuilding(Transform parent)
    {
        var model = LandmarkModels.RisingBuilding();
        var building = Landmark(parent, RisingBuildingName, model, RisingAt with { Y = RisingHiddenY }, 0f);
        var roof = new GameObject(RoofName);
        roof.Transform.SetParent(building.Transform, false);
        roof.Transform.LocalPosition = new Vector3(0f, LandmarkModels.RisingHeight, 0f);
        var release = new GameObject(UnparentRoofName);
        release.Transform.SetParent(building.Transform, false);
        release.Transform.LocalPosition = new Vector3(0f, LandmarkModels.RisingHeight + 1.5f, LandmarkModels.RisingHalf - 1f);
        release.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2f * LandmarkModels.RisingHalf, 3f, 2f);
            c.IsTrigger = true;
        });
        building.SetActive(false);
    }

    /// <summary>A building of its own: body, unlit glow and a static box the car hits.</summary>
    private static GameObject Landmark(Transform parent, string name, RoadsideModel model, Vector3 position, float yaw)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.SetPositionAndRotation(position, Rotation.Euler(0f, yaw, 0f));
        go.AddComponent<MeshRenderer>(r => r.Model = model.Body);
        if (model.Glow is { } glow) SceneKit.Model(name + " glow", glow, Vector3.Zero, go.Transform).GetComponent<MeshRenderer>()!.Material = new Material(name + " glow") { Unlit = true };
        var box = CityLots.BodyBox(model);
        go.AddComponent<BoxCollider>(c =>
        {
            c.Center = box.Center;
            c.Size = box.Size;
        });
        return go;
    }
}
