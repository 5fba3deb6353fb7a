using VoxelDash.Game.Audio;
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Models;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

/// <summary>The garage: the selected car on a turning platform in a lit showroom, and the menu.</summary>
public static class GarageScene
{
    private static readonly Color32 Floor = new(116, 120, 132);
    private static readonly Color32 FloorStripe = new(236, 180, 40);
    private static readonly Color32 Wall = new(168, 174, 188);
    private static readonly Color32 WallPanel = new(196, 202, 214);
    private static readonly Color32 PlatformGrey = new(72, 76, 88);
    private static readonly Color32 PlatformRim = new(236, 180, 40);
    private static readonly Color32 Lamp = new(255, 246, 220);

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
        camera.BackgroundColor = new Color(0.55f, 0.58f, 0.66f);
        // The car stays sharp, the showroom behind it softens.
        var depthOfField = camera.GameObject.AddComponent<DepthOfField>(d =>
        {
            d.FocusDistance = 12f;
            d.BlurDistance = 20f;
        });
        camera.GameObject.AddComponent<isDOFsupported>(c => c.depthOfField = depthOfField);
        SceneKit.Sun("Directional Light", new Vector3(50, -30, 0), new Color(1f, 0.96f, 0.9f), 1.05f);
        Room();
        var platform = new GameObject("Platform");
        platform.AddComponent<Turntable>();
        SceneKit.Block("PlatformTop", new Vector3(0, 0.12f, 0), new Vector3(6.4f, 0.24f, 6.4f), PlatformGrey, platform.Transform);
        SceneKit.Block("PlatformRim", new Vector3(0, 0.06f, 0), new Vector3(6.8f, 0.12f, 6.8f), PlatformRim, platform.Transform);
        var car = new GameObject(CarIndex.Get(CarFactory.SelectedCar()).ObjectName);
        car.Transform.SetParent(platform.Transform, false);
        car.Transform.LocalPosition = new Vector3(0, 0.24f, 0);
        CarAssembler.BuildVisual(CarModels.All[CarFactory.SelectedCar()], car);
        Menu();
        Boot();
    }

    private static void Room()
    {
        SceneKit.Block("Floor", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40), Floor);
        for (var i = -3; i <= 3; i++)
            SceneKit.Block($"FloorStripe{i}", new Vector3(i * 5f, 0.005f, 9f), new Vector3(0.25f, 0.01f, 4f), FloorStripe);
        SceneKit.Block("BackWall", new Vector3(0, 5, 12), new Vector3(40, 10, 0.4f), Wall);
        SceneKit.Block("LeftWall", new Vector3(-12, 5, 0), new Vector3(0.4f, 10, 40), Wall);
        SceneKit.Block("RightWall", new Vector3(12, 5, 0), new Vector3(0.4f, 10, 40), Wall);
        for (var i = -2; i <= 2; i++)
        {
            SceneKit.Block($"WallPanel{i}", new Vector3(i * 4.5f, 3.5f, 11.7f), new Vector3(3.6f, 4.5f, 0.2f), WallPanel);
            var lamp = SceneKit.Block($"CeilingLamp{i}", new Vector3(i * 4.5f, 7.5f, 4f), new Vector3(2.8f, 0.15f, 0.5f), Lamp);
            lamp.GetComponent<MeshRenderer>()!.Material = new Material("Lamp") { Unlit = true };
        }
    }

    private static void Menu()
    {
        var canvas = SceneKit.Canvas("Garage UI").Transform;
        SceneKit.Panel(canvas, "TitleBand", UiAnchor.StretchTop, new Vector2(0, 30), new Vector2(0, 170), new Color(0.08f, 0.09f, 0.14f, 0.72f));
        SceneKit.Label(canvas, "Title", "<color=#FFC21A>VOXEL</color> DASH", UiAnchor.Top, new Vector2(0, 40), new Vector2(900, 110), 84, Color.White);
        SceneKit.Label(canvas, "Subtitle", "Endless highway · demolition · city", UiAnchor.Top, new Vector2(0, 140), new Vector2(900, 40), 26,
            new Color(0.85f, 0.88f, 0.95f));
        var loading = SceneKit.Label(canvas, "loading_progress", "", UiAnchor.Bottom, new Vector2(0, -40), new Vector2(600, 40), 26, Color.White);
        var launcher = canvas.GameObject.AddComponent<SceneLauncher>(l =>
        {
            l.SceneName = SceneContract.Desert;
            l.ModeKey = Keys.RaceGameplay;
            l.ProgressText = loading;
        });
        var play = SceneKit.Button(canvas, "RaceButton", "RACE", UiAnchor.BottomRight, new Vector2(-60, -60), new Vector2(280, 96),
            new Color(0.95f, 0.55f, 0.08f), launcher.Launch);
        play.AddShortcut(() => Input.GetKey(Key.Enter));
    }

    /// <summary>
    /// Start-up: the splash and the consent holder, the two stages of platform services (both
    /// inactive until consent and the remote switch start them), the start-up checks, the frame
    /// rate, and the privacy panel behind the settings button.
    /// </summary>
    private static void Boot()
    {
        var controller = new GameObject("garage");
        controller.AddComponent<AudioSource>();
        var menu = controller.AddComponent<garage>(g => g.sound_plop = ClipSynth.Get(SynthClip.Click));

        var services = Inactive("FirebaseOBJ");
        services.AddComponent<firebase_init_heron>();
        services.AddComponent<FirebaseMessaging>();
        var init = Inactive("IS_Init");
        init.AddComponent<ironsourceInit>();
        var rewarded = Inactive("IS_Rewarded");
        rewarded.AddComponent<ironSource_Rewarded>();
        var interstitial = Inactive("IS_Inter");
        interstitial.AddComponent<ironSource_Interstitial>();
        var banner = Inactive("IS_Banner");
        banner.AddComponent<ironSource_Banner>();
        new GameObject("GDPRboot").AddComponent<GDPRboot>(b =>
        {
            b.FirebaseOBJ = services;
            b.IS_Init = init;
            b.IS_Rewarded = rewarded;
            b.IS_Inter = interstitial;
            b.IS_Banner = banner;
        });
        new GameObject("CMP").AddComponent<CMP>();
        new GameObject("GameLauncherCounter").AddComponent<GameLauncherCounter>();
        new GameObject("memoryCheck").AddComponent<memoryCheck>();

        var overlay = SceneKit.Canvas("Boot UI", 1).Transform;
        FrameRate(overlay);
        SceneKit.Button(overlay, "SettingsButton", "SETTINGS", UiAnchor.TopRight, new Vector2(-40, 83), new Vector2(200, 64), LinkButton, () =>
        {
            menu.Refresh_PP_Checks();
            menu.Open_PP_Panel();
        });
        PrivacyPanel(SceneKit.Canvas("Privacy UI", 10).Transform, menu);

        var splash = Splash(SceneKit.Canvas("Splash UI", 100).Transform);
        new GameObject("splash_screen").AddComponent<splash_screen>(s => s.fakeSplash = splash);
    }

    private static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    private static void FrameRate(Transform canvas)
    {
        SceneKit.Label(canvas, "FpsCaption", "FPS", UiAnchor.BottomLeft, new Vector2(24, -18), new Vector2(44, 26), 18, DimText, TextAlignment.MiddleLeft);
        var now = SceneKit.Label(canvas, "FpsText", "", UiAnchor.BottomLeft, new Vector2(68, -18), new Vector2(70, 26), 18, SoftText, TextAlignment.MiddleLeft);
        var smooth = SceneKit.Label(canvas, "FpsSmoothText", "", UiAnchor.BottomLeft, new Vector2(138, -18), new Vector2(70, 26), 18, DimText, TextAlignment.MiddleLeft);
        canvas.GameObject.AddComponent<FPScount>(f =>
        {
            f._guitext = now;
            f._guitext_smooth = smooth;
        });
    }

    /// <summary>The full-screen splash: the title over a night highway, visible when the scene starts.</summary>
    private static GameObject Splash(Transform canvas)
    {
        var splash = SceneKit.Panel(canvas, "Splash", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Night);
        var root = splash.Transform;
        SceneKit.Panel(root, "Road", UiAnchor.StretchBottom, Vector2.Zero, new Vector2(0, 150), new Color(0.12f, 0.13f, 0.18f));
        SceneKit.Panel(root, "RoadEdge", UiAnchor.StretchBottom, new Vector2(0, -146), new Vector2(0, 4), new Color(1f, 1f, 1f, 0.18f));
        for (var i = 0; i < 10; i++)
            SceneKit.Panel(root, $"RoadDash{i}", UiAnchor.BottomLeft, new Vector2(30 + i * 130, -71), new Vector2(80, 8), Accent.WithAlpha(0.8f));
        SplashCar(root);
        SceneKit.Label(root, "SplashTitle", "<color=#FFC21A>VOXEL</color> DASH", UiAnchor.Top, new Vector2(0, 312), new Vector2(1000, 130), 124, Color.White);
        SceneKit.Label(root, "SplashSubtitle", "ENDLESS HIGHWAY · DEMOLITION · CITY", UiAnchor.Top, new Vector2(0, 446), new Vector2(1000, 40), 26, SoftText);
        SceneKit.Label(root, "SplashLoading", "LOADING...", UiAnchor.Top, new Vector2(0, 510), new Vector2(400, 30), 20, DimText);
        return splash.GameObject;
    }

    /// <summary>A little car of voxels above the title: cabin, windows, body and wheels.</summary>
    private static void SplashCar(Transform splash)
    {
        string[] rows = ["  ccc  ", " cwwwc ", "bbbbbbb", " o   o "];
        const float cell = 34f, size = 30f;
        var origin = new Vector2(-rows[0].Length * cell * 0.5f, 140f);
        for (var row = 0; row < rows.Length; row++)
        for (var column = 0; column < rows[row].Length; column++)
        {
            var color = rows[row][column] switch
            {
                'c' => Ember,
                'w' => new Color(0.55f, 0.78f, 0.95f),
                'b' => Accent,
                'o' => new Color(0.22f, 0.23f, 0.28f),
                _ => Color.Clear,
            };
            if (color.A == 0) continue;
            var at = origin + new Vector2(column * cell + cell * 0.5f, row * cell);
            SceneKit.Panel(splash, $"SplashVoxel{row}_{column}", UiAnchor.Top, at, new Vector2(size, size), color, 5f);
        }
    }

    /// <summary>The privacy panel of the settings: the two consent choices, the privacy pages and the consent options.</summary>
    private static void PrivacyPanel(Transform canvas, garage menu)
    {
        var panel = SceneKit.Panel(canvas, "PrivacyPanel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.06f, 0.6f));
        var card = SceneKit.Panel(panel.Transform, "PrivacyCard", UiAnchor.Center, Vector2.Zero, new Vector2(780, 580), CardColor, 28f).Transform;
        SceneKit.Label(card, "PrivacyTitle", "PRIVACY", UiAnchor.Top, new Vector2(0, 34), new Vector2(700, 60), 48, Color.White);

        ChoiceRow(card, "Ads", 118, "Personalised adverts", "Adverts chosen from what you like to play",
            menu.PP_Ads_Disable, menu.PP_Ads_Enable, out menu.pp_ads_checked, out menu.pp_ads_unchecked);
        ChoiceRow(card, "Anal", 210, "Analytics", "Counts of play, kept on this computer",
            menu.PP_Anal_Disable, menu.PP_Anal_Enable, out menu.pp_anal_checked, out menu.pp_anal_unchecked);

        var size = new Vector2(320, 64);
        SceneKit.Button(card, "PrivacyPolicyButton", "PRIVACY POLICY", UiAnchor.TopLeft, new Vector2(58, 318), size, LinkButton, menu.Open_PP_tarnel);
        SceneKit.Button(card, "AdsPolicyButton", "ADVERT DATA", UiAnchor.TopRight, new Vector2(-58, 318), size, LinkButton, menu.PP_GDPR_ADS);
        SceneKit.Button(card, "AnalyticsPolicyButton", "ANALYTICS DATA", UiAnchor.TopLeft, new Vector2(58, 398), size, LinkButton, menu.PP_GDPR_ADS_ANALYTICS);
        var options = card.GameObject.AddComponent<CMP_Button>();
        options.button = SceneKit.Button(card, "ConsentOptionsButton", "CONSENT OPTIONS", UiAnchor.TopRight, new Vector2(-58, 398), size, LinkButton,
            options.ShowPrivacyOptionsForm);

        var version = SceneKit.Label(card, "VersionText", "", UiAnchor.BottomLeft, new Vector2(58, -44), new Vector2(300, 30), 20, DimText, TextAlignment.MiddleLeft);
        card.GameObject.AddComponent<checkVer>(v => v.versionInSettings = version);
        SceneKit.Button(card, "PrivacyBackButton", "BACK", UiAnchor.BottomRight, new Vector2(-58, -28), new Vector2(200, 64), new Color(0.95f, 0.55f, 0.08f), menu.Exit_PP_Panel);

        menu.privacyPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>A consent choice: its name and note, and a switch shown as one of two marks (on, off).</summary>
    private static void ChoiceRow(Transform card, string name, float y, string title, string note, Action turnOff, Action turnOn,
        out GameObject? onMark, out GameObject? offMark)
    {
        SceneKit.Panel(card, name + "Row", UiAnchor.Top, new Vector2(0, y), new Vector2(680, 80), new Color(1f, 1f, 1f, 0.05f), 16f);
        SceneKit.Label(card, name + "Title", title, UiAnchor.TopLeft, new Vector2(74, y + 10), new Vector2(480, 34), 28, Color.White, TextAlignment.MiddleLeft);
        SceneKit.Label(card, name + "Note", note, UiAnchor.TopLeft, new Vector2(74, y + 46), new Vector2(480, 24), 18, DimText, TextAlignment.MiddleLeft);
        onMark = Switch(card, $"pp_{name.ToLowerInvariant()}_checked", y, true, turnOff);
        offMark = Switch(card, $"pp_{name.ToLowerInvariant()}_unchecked", y, false, turnOn);
    }

    private static GameObject Switch(Transform card, string name, float rowY, bool on, Action onClick)
    {
        var track = SceneKit.Panel(card, name, UiAnchor.TopRight, new Vector2(-74, rowY + 17), new Vector2(110, 46), on ? Accent : SwitchOff, 23f);
        track.GameObject.AddComponent<Button>().OnClick.Add(onClick);
        SceneKit.Panel(track.Transform, name + " knob", on ? UiAnchor.Right : UiAnchor.Left, new Vector2(on ? -5 : 5, 0), new Vector2(36, 36), Color.White, 18f);
        SceneKit.Label(track.Transform, name + " label", on ? "ON" : "OFF", on ? UiAnchor.Left : UiAnchor.Right, new Vector2(on ? 12 : -12, 0),
            new Vector2(50, 30), 18, on ? new Color(0.08f, 0.08f, 0.1f) : Color.White);
        return track.GameObject;
    }
}
