using System.Diagnostics;
using System.Numerics;
using VoxelDash.Game.Audio;
using VoxelDash.Game.City;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Kit;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// The city, "A_MainMap": about two kilometres of streets and blocks from the airfield in the
/// north-west to the beach in the south, downtown towers in the middle and a railway loop round
/// them. The static city is merged into chunks (see <see cref="CityChunks"/>); what the city's
/// events move or change stands on its own. The selected car starts on the middle street
/// heading north, followed by the driving camera; the map camera waits high above it.
/// The districts, the landmarks, the railway, the airport, the stunts, the events and the
/// challenge spots each have their own file.
/// </summary>
public static partial class MainMapScene
{
    public const string CityName = "City", SolidsName = "City solids";
    public const string MapCameraName = "Cam_Map", MapMarkerName = "CubeRedMap", ControllerName = "mapManager";
    /// <summary>The car starts in the right-hand lane of the middle street, south of downtown, heading north.</summary>
    public static readonly Vector3 CarStart = new(LaneOffset, 0f, -300f);
    public const float ViewDistance = 360f, MapStartSize = 160f;

    private static readonly SkyLook DayLook = new(new Color(0.3f, 0.55f, 0.9f), new Color(0.82f, 0.88f, 0.95f), new Color(0.78f, 0.85f, 0.93f));
    private static readonly SkyLook NightLook = new(new Color(0.03f, 0.04f, 0.12f), new Color(0.16f, 0.14f, 0.3f), new Color(0.1f, 0.09f, 0.18f));

    public static void Build(Scene scene)
    {
        var watch = Stopwatch.StartNew();
        var controller = Controller();
        controller.musicObject = SceneKit.Music(SynthClip.MusicDrive).GameObject;
        controller.music_OTTER = ClipSynth.Get(SynthClip.MusicSibling);
        var camera = SceneKit.MainCamera(CarStart + new Vector3(0f, 4f, -8f), CarStart, 60f, ViewDistance);
        camera.CullingMask = ~(1 << CityChunks.MapLayer);
        var distances = new float[Camera.LayerCount];
        distances[cameraCull.DetailLayer] = cameraCull.DetailDistance;
        distances[CityChunks.GlowLayer] = CityChunks.GlowDistance;
        distances[SceneContract.PedestrianLayer] = PedestrianDistance;
        camera.LayerCullDistances = distances;
        var sun = SceneKit.Sun("mainDirLight", new Vector3(50f, 35f, 0f), new Color(1f, 0.96f, 0.88f), 1.05f);
        DaySky(controller);
        var city = new GameObject(CityName).Transform;
        var solids = new GameObject(SolidsName).Transform;
        var chunks = new CityChunks();
        var lots = new CityLots(chunks, solids);
        var landmarks = new CityLandmarks();
        Ground(chunks, solids);
        Landmarks(chunks, lots, landmarks, city);
        Railway(chunks, landmarks, city);
        Airport(chunks, lots, city);
        Blocks(chunks, lots, landmarks);
        Stunts(chunks, city);
        Events(city);
        Spots(city);
        Adverts(city);
        var people = Pedestrians(city, solids);
        chunks.Build(city);
        Player(controller, camera, sun.GameObject);
        Challenges(city, controller.gameGUI!, camera);
        EventWiring(city, controller, controller.gameGUI!, camera);
        Rides(city, controller, controller.gameGUI!, camera);
        new GameObject("customizationController").AddComponent<customizationController>();
        LevelServices.Place();
        FirstPlayDialogs.ForCity();
        Log.Info($"city: built in {watch.ElapsedMilliseconds} ms: {lots.Count} buildings, {people} pedestrians, {chunks.Triangles} static triangles (lit, glow, detail, plan: {string.Join(", ", chunks.TrianglesByKind)})");
    }

    private static void DaySky(mapManager controller)
    {
        DayLook.Apply();
        RenderSettings.AmbientLight = Manager.DayAmbient;
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = controller.hazeStart;
        RenderSettings.FogEndDistance = controller.hazeEnd;
        controller.skybox_day = DayLook;
        controller.skybox_night = NightLook;
    }

    private static mapManager Controller()
    {
        new GameObject("returnButton").AddComponent<returnButton>();
        var go = new GameObject(ControllerName);
        go.AddComponent<AudioSource>();
        return go.AddComponent<mapManager>(m =>
        {
            m.sound_plopMap = ClipSynth.Get(SynthClip.Click);
            m.sound_trampoline = ClipSynth.Get(SynthClip.Trampoline);
            m.sound_firering = ClipSynth.Get(SynthClip.FireRing);
            m.sound_air = ClipSynth.Get(SynthClip.AirStart);
            m.sound_seconds = ClipSynth.Get(SynthClip.AirTick);
            m.sound_airstop = ClipSynth.Get(SynthClip.AirStop);
            m.sound_record = ClipSynth.Get(SynthClip.RewardJingle);
            m.sound_challenge_confirm = ClipSynth.Get(SynthClip.Bonus);
            m.sound_challenge_error = ClipSynth.Get(SynthClip.Refused);
            m.sound_challenge_typing = ClipSynth.Get(SynthClip.Click);
        });
    }

    /// <summary>The selected car with its driving camera, interface and night lamps, and the map camera over it.</summary>
    private static void Player(mapManager controller, Camera camera, GameObject sun)
    {
        var carIndex = CarFactory.SelectedCar();
        var car = CarFactory.Build(carIndex, CarStart, Quaternion.Identity);
        var cars = new GameObject("AddCar").AddComponent<AddCar>();
        cars.bikeObj[carIndex] = car;
        var marker = SceneKit.Block(MapMarkerName, new Vector3(0f, CityChunks.PlanHeight + 3f, 0f), new Vector3(12f, 2f, 12f), new Color32(230, 30, 30), car.Transform);
        marker.Layer = CityChunks.MapLayer;
        var driving = VehicleCameraRig.Attach(camera, car, carIndex);
        var mapCamera = MapCamera(car.Transform);
        driving.Cam_Map = mapCamera.GameObject;
        driving.Cam_Moto = camera.GameObject;
        var gameUI = RaceHud.Build(driving);
        CityPanels.Build(controller, gameUI);
        controller.mainDirLight = sun;
        controller.cameraMain = camera;
        controller.cameraMap = mapCamera;
        var (head, rear) = CarFactory.NightLights(carIndex, car);
        controller.SetCarLights(carIndex, head, rear);
    }

    /// <summary>The orthographic map view, looking down at the car from its offset; it draws the flat plan and the car's marker.</summary>
    private static Camera MapCamera(Transform car)
    {
        var go = new GameObject(MapCameraName);
        go.Transform.Position = car.Position + TouchCamera.Offset;
        // North stays at the top of the map.
        go.Transform.LookAt(car.Position, Vector3.UnitZ);
        var camera = go.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = MapStartSize;
            c.FarClipPlane = mapManager.MapFarPlane;
            c.NearClipPlane = 1f;
            c.CullingMask = 1 << CityChunks.MapLayer;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = new Color(0.2f, 0.45f, 0.65f);
            c.Depth = 1f;
            c.Fog = false;
        });
        go.AddComponent<TouchCamera>(t => t.target = car);
        go.SetActive(false);
        return camera;
    }
}
