/*
 * Builds the menu scene in one call to Build: render settings, camera, showroom, platform with the
 * cars, then one canvas of user interface after another. Controller creates the garage component
 * that most later steps receive, so it is the object the panels share. Order matters where a step
 * hands its result on: the platform, the driver and the skins camera exist before the code that
 * uses them. The cameras and rotators are stored on the garage component at the very end.
 */
using VoxelDash.Game.Audio;
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

/// <summary>The garage, the game's menu: the seven cars on a turning platform in a lit showroom, and the menu's panels, one file each.</summary>
public static partial class GarageScene
{
    private static readonly Color32 Floor = new(116, 120, 132);
    private static readonly Color32 FloorStripe = new(236, 180, 40);
    private static readonly Color32 Wall = new(168, 174, 188);
    private static readonly Color32 WallPanel = new(196, 202, 214);
    private static readonly Color32 PlatformGrey = new(72, 76, 88);
    private static readonly Color32 PlatformRim = new(236, 180, 40);
    private static readonly Color32 Lamp = new(255, 246, 220);

    /// <summary>
    /// These take fractions from 0 to 1, while the Color32 values above take whole numbers up to
    /// 255: Accent's 0.76 would be about 194 there.
    /// </summary>
    private static readonly Color Accent = new(1f, 0.76f, 0.1f);
    private static readonly Color Ember = new(0.95f, 0.45f, 0.08f);
    private static readonly Color Night = new(0.07f, 0.08f, 0.12f);
    private static readonly Color CardColor = new(0.1f, 0.11f, 0.16f, 0.97f);
    private static readonly Color SoftText = new(0.85f, 0.88f, 0.95f);
    private static readonly Color DimText = new(0.6f, 0.63f, 0.7f);
    private static readonly Color SwitchOff = new(0.34f, 0.36f, 0.42f);
    private static readonly Color LinkButton = new(0.24f, 0.27f, 0.36f);

    public static void Build(Scene scene)
    {
        RenderSettings.AmbientLight = new Color(0.42f, 0.42f, 0.5f);
        RenderSettings.Fog = false;
        RenderSettings.SkyTopColor = new Color(0.55f, 0.58f, 0.66f);
        RenderSettings.SkyHorizonColor = new Color(0.7f, 0.72f, 0.78f);
        var camera = SceneKit.MainCamera(new Vector3(-4.6f, 2.3f, -6.2f), new Vector3(0, 0.7f, 0), 50f, 120f);
        // The showroom's walls fill the view: a plain clear saves drawing a sky nobody sees.
        camera.ClearFlags = CameraClearFlags.SolidColor;
        // The same colour as SkyTopColor above; change both to keep them matching.
        camera.BackgroundColor = new Color(0.55f, 0.58f, 0.66f);
        // The car stays sharp, the showroom behind it softens.
        var depthOfField = camera.GameObject.AddComponent<DepthOfField>(d =>
        {
            // The camera stands about 7.9 units from (0, 0.7, 0), by its offsets of 4.6, 1.6 and
            // 6.2, so the car lies nearer than this 12.
            d.FocusDistance = 12f;
            d.BlurDistance = 20f;
        });
        // Takes the effect object itself, so it has to be added after it.
        camera.GameObject.AddComponent<isDOFsupported>(c => c.depthOfField = depthOfField);
        SceneKit.Sun("Directional Light", new Vector3(50, -30, 0), new Color(1f, 0.96f, 0.9f), 1.05f);
        Room();
        var menu = Controller();
        SceneKit.Music(SynthClip.MusicMenu);
        var platform = Turntable(menu);
        // One CarIndex value picks both the car and its model, so the two lists must keep the same
        // order. carModel must be set by now: the ! only silences the compiler.
        DodgeFlames(menu.cars[CarIndex.DodgeCharger].carModel!, CarModels.All[CarIndex.DodgeCharger]);
        EngineRoar(platform);
        new GameObject("customizationController").AddComponent<customizationController>();
        var (driver, driverStand) = MenuDriver();
        var skinsCamera = SkinsCamera();
        var canvas = SceneKit.Canvas("Garage UI").Transform;
        MainMenu(canvas, menu);
        CarChoice(canvas, menu);
        ModeChoice(SceneKit.Canvas("Mode UI", 2).Transform, menu);
        var panels = SceneKit.Canvas("Panels UI", 4).Transform;
        SettingsPanel(panels, menu);
        Credits(panels, menu);
        QuitQuestion(SceneKit.Canvas("Quit UI", 6).Transform, menu);
        RatePrompts(SceneKit.Canvas("Rate UI", 6).Transform, menu);
        Offers(SceneKit.Canvas("Offers UI", 8).Transform, menu);
        LoadingScreen(SceneKit.Canvas("Loading UI", 50).Transform, menu);
        Boot(menu);
        CustomizationPanel(menu);
        TimedUnlocks(menu);
        SkinsPanel(menu, driver);
        // These four links are assigned after the builders have run, so code executed during those
        // calls must not count on them.
        menu.cameraDefault = camera.GameObject;
        menu.cameraSkins = skinsCamera;
        menu._rotateCar = platform.GetComponent<rotateCar>();
        menu._rotateSkins = driverStand;
    }

    /// <summary>The garage controller with its sounds, and the back key's state holder.</summary>
    private static garage Controller()
    {
        // The AudioSource goes on before the garage component, so it is already on the object when
        // that one is added.
        var controller = new GameObject("garage");
        controller.AddComponent<AudioSource>();
        new GameObject("returnButton").AddComponent<returnButton>();
        return controller.AddComponent<garage>(g =>
        {
            g.sound_plop = ClipSynth.Get(SynthClip.Click);
            g.sound_accessdenied = ClipSynth.Get(SynthClip.Refused);
            g.sound_unlockedMoto = ClipSynth.Get(SynthClip.RewardJingle);
            g.music_OTTER = ClipSynth.Get(SynthClip.MusicSibling);
            g.sound_shiny = ClipSynth.Get(SynthClip.Shine);
        });
    }
}
