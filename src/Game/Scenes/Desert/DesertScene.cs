using VoxelDash.Game.Audio;
using VoxelDash.Game.Kit;
using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Road;
using VoxelDash.Game.Services.Gif;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// The road scene: a desert highway that runs toward negative x, four lanes around z = 0,
/// barriers at both edges, roadside buildings and far hills under a day sky. The selected car
/// is built at x = 0 in the lane at z = <see cref="StartLaneZ"/> (its first frame moves it to
/// x = −30) facing down the road, followed
/// by the driving camera and driven from the race interface. The road piece rides along with the
/// car and its markings scroll with the speed.
/// </summary>
public static class DesertScene
{
    /// <summary>The road reaches from x = 100 to the point where the world is shifted back, and a little past it.</summary>
    public const float RoadLength = 3800f;
    public const float RoadStartX = 100f;
    public const float BarrierZ = SceneContract.RoadWidth / 2f + 0.4f;
    public const float StartLaneZ = SceneContract.LaneSpacing / 2f;
    /// <summary>Facing down the road: this turns the car's +Z into −X.</summary>
    public static readonly Quaternion RoadHeading = Rotation.Euler(0f, -90f, 0f);

    /// <summary>Dynamic bodies a benchmark run puts on the road beside the car.</summary>
    public const int BenchBodies = 40;

    private const float SandWidth = 600f;
    /// <summary>Depth and length of the ground colliders below the surface.</summary>
    private const float GroundDepth = 1f, GroundPieceLength = 200f;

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
        SceneKit.Music(SynthClip.MusicDrive);
        var camera = SceneKit.MainCamera(new Vector3(18, 7, 0), new Vector3(-40, 0, 0), 60f, 620f);
        var sun = SceneKit.Sun("mainDirLight", new Vector3(45, 60, 0), new Color(1f, 0.95f, 0.85f), 1.1f);
        var road = Road();
        Barriers();
        Physics.IgnoreLayerCollision(SceneContract.RailLayer, SceneContract.WheelLayer);
        FarHills();
        DesertRoadside.AddTo(camera);
        var carIndex = CarFactory.SelectedCar();
        var car = CarFactory.Build(carIndex, new Vector3(0f, 0f, StartLaneZ), RoadHeading);
        DesertTraffic.AddTo(car);
        ScrollWithCar(road, car);
        var gameUI = RaceHud.Build(VehicleCameraRig.Attach(camera, car, carIndex));
        if (GameHost.Current?.Bench != null) BenchLoad();
        KeepSelectedCar(carIndex, car);
        new GameObject("customizationController").AddComponent<customizationController>();
        var run = RunController(gameUI, sun.GameObject);
        var (head, rear) = CarFactory.NightLights(carIndex, car);
        run.SetCarLights(carIndex, head, rear);
    }

    /// <summary>Only the selected car is built, so it is the one car the level's car list holds.</summary>
    private static void KeepSelectedCar(int carIndex, GameObject car)
    {
        var cars = new GameObject("AddCar").AddComponent<AddCar>();
        cars.bikeObj[carIndex] = car;
    }

    /// <summary>The run manager with its panels, the run's GIF recorder and the back key's state holder.</summary>
    private static Manager RunController(GameObject gameUI, GameObject sun)
    {
        new GameObject("returnButton").AddComponent<returnButton>();
        LevelServices.Place();
        var dialogs = FirstPlayDialogs.ForRoad();
        GifCapture.AddTo(null);
        var controller = new GameObject("Manager");
        controller.AddComponent<AudioSource>();
        var run = controller.AddComponent<Manager>(m =>
        {
            m.sound_plop = ClipSynth.Get(SynthClip.Click);
            m.sound_survived = ClipSynth.Get(SynthClip.Survived);
            m.sound_jumpbonus = ClipSynth.Get(SynthClip.Bonus);
            m.sound_slowdown = ClipSynth.Get(SynthClip.SlowDown);
            m.sound_unlockeWheelie = ClipSynth.Get(SynthClip.RewardJingle);
            m.sound_photo = ClipSynth.Get(SynthClip.Photo);
            m.sound_shiny = ClipSynth.Get(SynthClip.Shine);
            m.sound_tutorialstart = ClipSynth.Get(SynthClip.TutorialStart);
            m.sound_timerTick = ClipSynth.Get(SynthClip.CountdownBeep);
            m.sound_scratch = ClipSynth.Get(SynthClip.RecordScratch);
            m.sound_combohit = ClipSynth.Get(SynthClip.ComboSmash);
            m.music_OTTER = ClipSynth.Get(SynthClip.MusicSibling);
            m.mainDirLight = sun;
            m.skybox_day = DayLook;
            m.skybox_night = NightLook;
            m.police_siren_button = gameUI.Transform.FindDeep(RaceHud.SirenButtonName)?.GameObject;
            m.firstPlayDialog = SettingsStore.Has(Keys.DemolishionGameplay) ? dialogs.smashDialog : dialogs.raceDialog;
            // The patrol cars' sirens sound only while this is shown.
            m.policeSiren = new GameObject("policeSiren");
        });
        RunPanels.Build(run, gameUI);
        return run;
    }

    private static readonly SkyLook DayLook = new(new Color(0.28f, 0.52f, 0.86f), new Color(0.93f, 0.83f, 0.66f), new Color(0.9f, 0.8f, 0.64f));
    private static readonly SkyLook NightLook = new(new Color(0.03f, 0.04f, 0.12f), new Color(0.2f, 0.16f, 0.32f), new Color(0.12f, 0.1f, 0.2f));

    private static void DaySky()
    {
        DayLook.Apply();
        RenderSettings.AmbientLight = new Color(0.52f, 0.5f, 0.48f);
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 150f;
        RenderSettings.FogEndDistance = 600f;
    }

    private static float RoadMiddleX => RoadStartX - RoadLength / 2f;

    /// <summary>The asphalt and the sand are drawn as planes and felt as boxes whose tops lie at y = 0; returns the asphalt.</summary>
    private static GameObject Road()
    {
        var road = new GameObject("moveroad");
        road.Transform.Position = new Vector3(RoadMiddleX, 0.01f, 0);
        road.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Plane(RoadLength, SceneContract.RoadWidth, new Color32(255, 255, 255), RoadLength / ScrollTexture.MetresPerOffsetUnit, 1f);
            // Mirrored along the road, so the offset grows as the car drives toward negative x.
            r.Material = new Material("Road") { Texture = RoadTexture.Create(), UvScale = new Vector2(-1f, 1f) };
        });
        Ground("RoadCollider", SceneContract.RoadTag, 0f, SceneContract.RoadWidth);
        var sand = new GameObject("Sand");
        sand.Transform.Position = new Vector3(RoadMiddleX, 0f, 0);
        sand.AddComponent<MeshRenderer>(r => r.Mesh = MeshBuilder.Plane(RoadLength + 400f, SandWidth, Sand));
        var sandBeside = (SandWidth - SceneContract.RoadWidth) / 2f;
        var sandMiddle = (SceneContract.RoadWidth + sandBeside) / 2f;
        Ground("SandColliderRight", SceneContract.SandTag, sandMiddle, sandBeside);
        Ground("SandColliderLeft", SceneContract.SandTag, -sandMiddle, sandBeside);
        return road;
    }

    /// <summary>The asphalt follows the car and its markings scroll with the car's speed.</summary>
    private static void ScrollWithCar(GameObject road, GameObject car)
    {
        road.AddComponent<moveroad>();
        road.AddComponent<ScrollTexture>(s =>
        {
            s.materials.Add(road.GetComponent<MeshRenderer>()!.Material!);
            s.targetObject = car;
        });
    }

    /// <summary>
    /// A strip of ground boxes along the road. The boxes are kept short: the wheels' sweeps lose
    /// precision against one box that is kilometres long and now and then find the ground too high.
    /// </summary>
    private static void Ground(string name, string tag, float z, float width)
    {
        for (var x = RoadStartX; x > RoadStartX - RoadLength; x -= GroundPieceLength)
        {
            var ground = new GameObject(name) { Tag = tag };
            ground.Transform.Position = new Vector3(x - GroundPieceLength / 2f, -GroundDepth / 2f, z);
            ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(GroundPieceLength, GroundDepth, width));
        }
    }

    /// <summary>The rail is felt this high, above its knee-high look, so a car never gets its body over it.</summary>
    public const float FeltRailHeight = 1.6f;

    private static void Barriers()
    {
        for (var x = RoadStartX; x > RoadStartX - RoadLength; x -= 40f)
        {
            Barrier(SceneContract.RightBarrierTag, x, BarrierZ);
            Barrier(SceneContract.LeftBarrierTag, x, -BarrierZ);
        }
    }

    /// <summary>
    /// A rail the cars hit and scrape: its collider is its block, and it keeps its side's tag. It
    /// stands on the rail layer, which the player's wheels do not feel: a wheel that found its top
    /// as ground would climb it, and the car would hang on the rail or drop onto the sand behind.
    /// </summary>
    private static void Barrier(string tag, float x, float z)
    {
        var rail = SceneKit.Block(tag, new Vector3(x - 20f, 0.45f, z), new Vector3(40f, 0.9f, 0.5f), BarrierGrey);
        rail.Tag = tag;
        rail.Layer = SceneContract.RailLayer;
        rail.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1f, FeltRailHeight / 0.9f, 1f);
            c.Center = new Vector3(0f, (FeltRailHeight - 0.9f) / 2f / 0.9f, 0f);
        });
        SceneKit.Block(tag + " stripe", new Vector3(0, 0.2f, 0), new Vector3(1f, 0.2f, 1.02f), BarrierStripe, rail.Transform);
    }

    /// <summary>
    /// The benchmark's load: crates in rows on the sand beside the road, kept awake so each step
    /// simulates all of them, as a road full of traffic would, while the road stays free to drive.
    /// </summary>
    private static void BenchLoad()
    {
        const int rows = 4;
        for (var i = 0; i < BenchBodies; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            var z = side * (BarrierZ + 4f + i / 2 % rows * 2.4f);
            var crate = SceneKit.Block("BenchCrate", new Vector3(-30f - i / (2 * rows) * 15f, 0.8f, z), new Vector3(1.6f, 1.6f, 1.6f),
                BlockColors[i % BlockColors.Length]);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>(rb =>
            {
                rb.Mass = 300f;
                rb.SleepThreshold = 0f;
            });
        }
    }

    private static void FarHills()
    {
        var rng = GameRandom.Derive(3);
        for (var i = 0; i < (int)(RoadLength / 90f); i++)
        {
            var x = RoadStartX - 40f - i * 90f;
            var side = i % 2 == 0 ? 1f : -1f;
            var size = new Vector3(60f + (float)rng.NextDouble() * 60f, 14f + (float)rng.NextDouble() * 18f, 40f);
            SceneKit.Block("Hill", new Vector3(x, size.Y / 2f - 2f, side * (170f + (float)rng.NextDouble() * 80f)), size,
                i % 3 == 0 ? SandDark : Hill);
        }
    }
}
