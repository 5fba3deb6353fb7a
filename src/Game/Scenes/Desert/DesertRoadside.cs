using System.Numerics;
using VoxelDash.Game.Kit;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Game.Road;
using VoxelDash.Game.Services.CrossPromo;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// The roadside of the desert: the environment spawner with its rows, start points, pace and
/// templates, the world-shift finder, the camera's short reach for small detail and a catcher
/// below the ground that restarts the scene if a car ever falls through it. The obstacles and the
/// large structures have files of their own.
/// </summary>
public static partial class DesertRoadside
{
    public const string SpawnerName = "EnvironmentSpawner";
    /// <summary>How far ahead of the car the spawner places things; the copies remove themselves beyond <see cref="RoadsideObject.AheadLimit"/>.</summary>
    public const float SpawnAhead = 320f;
    /// <summary>The rows lie a metre below the ground; each template stands its own parts back on it.</summary>
    public const float RowY = -1f;
    public const float RandomSpawnRange = 0.2f;
    /// <summary>Per tick the car covers about (wait ÷ 27) metres, whatever its speed.</summary>
    public const float MinSpawnWait = 60f, MaxSpawnWait = 120f;
    public const int MinObjectsPerWave = 4, MaxObjectsPerWave = 12;
    public const float MinWaveWait = 0.2f, MaxWaveWait = 0.8f;
    /// <summary>Start points: one per template, alternating rows, from just ahead of the car's start down the road.</summary>
    public const float FirstStartX = -10f, StartSpacing = 10f;
    public const string FallCatcherName = "respawner";
    /// <summary>Copies of each building and obstacle made while the scene loads.</summary>
    public const int PrewarmedCopies = 4;

    public static readonly Vector3 Row1 = new(-SpawnAhead, RowY, RoadsideRules.Row1Z);
    public static readonly Vector3 Row2 = new(-SpawnAhead, RowY, RoadsideRules.Row2Z);

    private const string VisualName = "Visual", GlowName = "Glow", DetailName = "Detail";
    /// <summary>A building's parts stand this far above its copy, which sits on a row.</summary>
    private const float RowRise = -RowY;
    private const float FallCatcherDepth = 60f;

    /// <summary>The buildings in their order, then the obstacles: the spawner's templates.</summary>
    private static readonly Lazy<Prefab?[]> ObjectTable = new(() => [.. RoadsideBuildings.All.Select(Building), .. Obstacles()]);

    public static EnvironmentSpawner AddTo(Camera camera)
    {
        camera.GameObject.AddComponent<cameraCull>();
        FallCatcher();
        Prewarm();
        var holder = new GameObject(SpawnerName);
        holder.AddComponent<instantFinder>();
        return holder.AddComponent<EnvironmentSpawner>(s =>
        {
            s.minObjectsPerWave = MinObjectsPerWave;
            s.maxObjectsPerWave = MaxObjectsPerWave;
            s.minSpawnWait = MinSpawnWait;
            s.maxSpawnWait = MaxSpawnWait;
            s.minWaveWait = MinWaveWait;
            s.maxWaveWait = MaxWaveWait;
            s.spawnPos1 = Row1;
            s.spawnPos2 = Row2;
            s.randomSpawnRange = RandomSpawnRange;
            s.objects = ObjectTable.Value;
            s.bridge = BridgeTemplate.Value;
            s.tramWay = TramTemplate.Value;
            s.roadAddon = RoadAddonTemplate.Value;
            s.bridgeDoubleNew = DoubleBridgeTemplate.Value;
            s.spawnStartPos = StartPoints(EnvironmentSpawner.BuildingCount + EnvironmentSpawner.ObstacleCount);
        });
    }

    /// <summary>Copies made while the scene loads, so the first roadside of a race builds nothing in the middle of play.</summary>
    private static void Prewarm()
    {
        foreach (var template in ObjectTable.Value) template?.Prewarm(PrewarmedCopies);
        foreach (var structure in new[] { BridgeTemplate, DoubleBridgeTemplate, TramTemplate, RoadAddonTemplate }) structure.Value.Prewarm(1);
    }

    /// <summary>Start points alternating between the rows, <see cref="StartSpacing"/> apart along the road.</summary>
    private static Vector3[] StartPoints(int count)
    {
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
            points[i] = new Vector3(FirstStartX - i * StartSpacing, RowY, i % 2 == 0 ? RoadsideRules.Row1Z : RoadsideRules.Row2Z);
        return points;
    }

    /// <summary>A big trigger box under the whole road.</summary>
    private static void FallCatcher()
    {
        var catcher = new GameObject(FallCatcherName);
        catcher.Transform.Position = new Vector3(DesertScene.RoadStartX - DesertScene.RoadLength / 2f, -FallCatcherDepth, 0f);
        catcher.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(DesertScene.RoadLength + 400f, 1f, 1000f);
            c.IsTrigger = true;
        });
        catcher.AddComponent<respawner>();
    }

    /// <summary>A building: its parts turned so its front faces the road from the near row, fading in when placed far ahead.</summary>
    private static Prefab Building(RoadsideModel model) => new(model.Name, root =>
    {
        root.Tag = obstacle_deleter.BuildingTag;
        var frontToRoad = -RoadsideRules.BuildingTurn(model.Name + RoadsideNames.Clone, 0);
        Visual(root.Transform, model, new Vector3(0f, RowRise, 0f), frontToRoad);
        if (model.Name == RoadsideNames.Cafe) FrontPoster(root.Transform, model.Body, frontToRoad);
        root.AddComponent<destroyBuildingsAlpha>().FindRenderers();
    });

    /// <summary>What the road's advert surfaces report goes to the run manager.</summary>
    private static readonly AdvertSurfaces.Reports ToRunManager =
        new(() => Manager.Instance?.Activation_Event_Anzu_AB_Test(), tag => Manager.Instance?.Firebase_Anzu_Tag(tag));

    /// <summary>
    /// A house-advert banner across the front wall (the model's −z side), high up. It is double-sided:
    /// its turn on a copy standing at 180° (rotateAnzuAd) leaves it in place and still readable.
    /// </summary>
    private static void FrontPoster(Transform root, VoxelModel body, float frontToRoad)
    {
        var width = body.SizeX * body.VoxelSize;
        var front = -body.Pivot.Z * body.VoxelSize - 0.06f;
        var height = body.SizeY * body.VoxelSize;
        var size = new Vector2(MathF.Min(width * 0.7f, 8f), MathF.Min(width * 0.7f, 8f) / 4f);
        var at = Vector3.Transform(new Vector3(0f, RowRise + height * 0.62f, front), Rotation.Euler(0f, frontToRoad, 0f));
        AdvertSurfaces.Add(root, "anzu_poster", at, frontToRoad + 180f, size, ToRunManager, doubleSided: true).GameObject.AddComponent<rotateAnzuAd>();
    }

    /// <summary>The model's parts under one object: the body, its unlit glow, its near-only detail and its named lamps.</summary>
    private static GameObject Visual(Transform parent, RoadsideModel model, Vector3 position, float yaw = 0f)
    {
        var visual = Holder(parent, VisualName, position, yaw);
        visual.AddComponent<MeshRenderer>(r => r.Model = model.Body);
        if (model.Glow is { } glow) Part(visual.Transform, GlowName, glow, 0).Material = Glowing(GlowName);
        if (model.Detail is { } detail) Part(visual.Transform, DetailName, detail, cameraCull.DetailLayer);
        foreach (var lamp in model.Lamps)
        {
            var box = SceneKit.Block(lamp.Name, lamp.Box.Center, lamp.Box.Size, lamp.Box.Color, visual.Transform);
            box.GetComponent<MeshRenderer>()!.Material = Glowing(lamp.Name);
        }
        return visual;
    }

    /// <summary>An empty object placed under a parent, to hang parts on.</summary>
    private static GameObject Holder(Transform parent, string name, Vector3 position, float yaw = 0f)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(parent, false);
        holder.Transform.LocalPosition = position;
        holder.Transform.LocalRotation = Rotation.Euler(0f, yaw, 0f);
        return holder;
    }

    /// <summary>A box on the obstacle layer, which the car's crash sensor looks for.</summary>
    private static void Solid(GameObject part, Vector3 center, Vector3 size)
    {
        part.Layer = DriverFigure.ObstacleLayer;
        part.AddComponent<BoxCollider>(c =>
        {
            c.Center = center;
            c.Size = size;
        });
    }

    /// <summary>A trigger box, placed under a parent.</summary>
    private static GameObject Trigger(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var trigger = Holder(parent, name, position);
        trigger.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = true;
        });
        return trigger;
    }

    private static MeshRenderer Part(Transform parent, string name, VoxelModel model, int layer)
    {
        var part = new GameObject(name) { Layer = layer };
        part.Transform.SetParent(parent, false);
        return part.AddComponent<MeshRenderer>(r => r.Model = model);
    }

    /// <summary>Each copy's own unlit material, so one building fading in leaves the others alone.</summary>
    private static Material Glowing(string name) => new(name) { Unlit = true };
}
