using System.Numerics;
using VoxelDash.Game.Audio;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Kit;
using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The customisation panel, the Dodge's exhaust flames and the engine roar.
public static partial class GarageScene
{
    private const float CustomCardWidth = 470f;
    private const float SwatchesTop = 52f;
    private const float PartRowsTop = 206f;
    private const float PartRowStep = 68f;
    private const float PowerEngineRowY = 412f;

    private static readonly Color32 FlameYellow = new(255, 214, 72);
    private static readonly Color32 FlameOrange = new(255, 132, 28);
    private static readonly Color32 FlameRed = new(226, 52, 20);

    /// <summary>The garage's colour buttons: name (the handler's), paint, and the handler.</summary>
    private static (string Name, BodyColor Color, Action Click)[] ColorButtons(garage menu) =>
    [
        ("Color_Green", BodyColor.Green, menu.Color_Green), ("Color_Red", BodyColor.Red, menu.Color_Red),
        ("Color_Yellow", BodyColor.Yellow, menu.Color_Yellow), ("Color_Pink", BodyColor.Pink, menu.Color_Pink),
        ("Color_Dark", BodyColor.Dark, menu.Color_Dark), ("Color_DarkBlue", BodyColor.DarkBlue, menu.Color_DarkBlue),
        ("Color_LightBlue", BodyColor.LightBlue, menu.Color_LightBlue), ("Color_White", BodyColor.White, menu.Color_White),
    ];

    /// <summary>The handlers of each part's on and off state, in the order of <see cref="CustomParts.All"/>.</summary>
    private static (Action On, Action Off)[] PartHandlers(garage menu) =>
    [
        (menu.HoodEngine_On, menu.HoodEngine_Off), (menu.Roof_On, menu.Roof_Off), (menu.GoldRims_On, menu.GoldRims_Off), (menu.PE_Dodge_On, menu.PE_Dodge_Off),
        (menu.Flames_On, menu.Flames_Off), (menu.Bumpers_On, menu.Bumpers_Off), (menu.GoldRims_Hummer_On, menu.GoldRims_Hummer_Off), (menu.PE_Hummer_On, menu.PE_Hummer_Off),
        (menu.Stripes_On, menu.Stripes_Off), (menu.WhiteStripes_On, menu.WhiteStripes_Off), (menu.GoldRims_Shelby_On, menu.GoldRims_Shelby_Off), (menu.PE_Shelby_On, menu.PE_Shelby_Off),
        (menu.GoldRims_NewCar_1_On, menu.GoldRims_NewCar_1_Off), (menu.PE_NewCar_1_On, menu.PE_NewCar_1_Off),
        (menu.GoldRims_NewCar_2_On, menu.GoldRims_NewCar_2_Off), (menu.PE_NewCar_2_On, menu.PE_NewCar_2_Off),
        (menu.GoldRims_NewCar_3_On, menu.GoldRims_NewCar_3_Off), (menu.PE_NewCar_3_On, menu.PE_NewCar_3_Off),
    ];

    /// <summary>
    /// The customisation card beside the car: the eight paints, one group of part switches per
    /// customisable car (only the selected car's is shown), the power-engine row and the back button.
    /// </summary>
    private static void CustomizationPanel(garage menu)
    {
        var canvas = SceneKit.Canvas("Customization UI", 5).Transform;
        // Below the car choice's name band, which names the car being dressed.
        var panel = SceneKit.Panel(canvas, "customizationPanel", UiAnchor.BottomRight, new Vector2(-36, -20), new Vector2(CustomCardWidth, 556), CardColor, 28f);
        var card = panel.Transform;
        SceneKit.Label(card, "PaintCaption", "PAINT", UiAnchor.TopLeft, new Vector2(36, 18), new Vector2(200, 28), 22, DimText, TextAlignment.MiddleLeft);
        var colors = ColorButtons(menu);
        for (var i = 0; i < colors.Length; i++)
        {
            var (name, color, click) = colors[i];
            var at = new Vector2(36 + i % 4 * 102, SwatchesTop + i / 4 * 66);
            SceneKit.Button(card, name, "", UiAnchor.TopLeft, at, new Vector2(90, 54), CarPaint.ColorOf(color).ToColor(), click);
        }
        SceneKit.Label(card, "PartsCaption", "PARTS", UiAnchor.TopLeft, new Vector2(36, PartRowsTop - 28), new Vector2(200, 28), 22, DimText, TextAlignment.MiddleLeft);
        var handlers = PartHandlers(menu);
        for (var car = 0; car < CarIndex.Count; car++)
            if (CarIndex.Get(car).IsCustomisable) menu.buttons_custom[car] = PartGroup(card, menu, car, handlers);
        var engine = SceneKit.Button(card, "button_power_engine_global", "POWER ENGINE", UiAnchor.TopLeft, new Vector2(36, PowerEngineRowY),
            new Vector2(CustomCardWidth - 72, 64), LinkButton, menu.Open_PowerEngine_Panel);
        menu.button_power_engine_global = engine.GameObject;
        SceneKit.Button(card, "CustomizationBackButton", "BACK", UiAnchor.BottomRight, new Vector2(-36, -24), new Vector2(200, 58), Ember,
            menu.Exit_Customization_Panel);
        menu.customizationPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>The car's part rows; the power-engine row sits in its own group, shown once the power engine is unlocked.</summary>
    private static GameObject PartGroup(Transform card, garage menu, int car, (Action On, Action Off)[] handlers)
    {
        var token = CarIndex.Get(car).Token;
        var group = Container(card, "buttons_custom_" + token, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var engine = Container(group, "button_PE_global_" + token, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        menu.button_PE_global[car] = engine.GameObject;
        engine.GameObject.SetActive(false);
        var row = 0;
        for (var i = 0; i < CustomParts.All.Count; i++)
        {
            var part = CustomParts.All[i];
            if (part.Car != car) continue;
            var isEngine = part.Effect == PartEffect.PowerEngine;
            var y = isEngine ? PowerEngineRowY : PartRowsTop + row++ * PartRowStep;
            var parent = isEngine ? engine : group;
            SceneKit.Panel(parent, part.OnButton + " row", UiAnchor.Top, new Vector2(0, y), new Vector2(CustomCardWidth - 72, 64), new Color(1f, 1f, 1f, 0.05f), 16f);
            SceneKit.Label(parent, part.OnButton + " title", part.Label, UiAnchor.TopLeft, new Vector2(52, y + 12), new Vector2(210, 40), 22, Color.White,
                TextAlignment.MiddleLeft);
            menu.partOnButtons[i] = Segment(parent, "ON", new Vector2(-124, y + 9), part.OnButton, handlers[i].On);
            menu.partOffButtons[i] = Segment(parent, "OFF", new Vector2(-44, y + 9), part.OffButton, handlers[i].Off);
        }
        group.GameObject.SetActive(false);
        return group.GameObject;
    }

    /// <summary>A group of interface objects shown and hidden together; it has no look of its own and lets clicks through to what is under it.</summary>
    private static Transform Container(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.AddComponent<UIRect>(r => r.Place(anchor, position, size));
        return go.Transform;
    }

    /// <summary>
    /// One half of a part's ON/OFF pair: a button named after its handler, and inside it the mark
    /// (named as the part's state button) that lights while the part is in this state.
    /// </summary>
    private static GameObject Segment(Transform row, string label, Vector2 at, string markName, Action onClick)
    {
        var size = new Vector2(74, 46);
        var segment = SceneKit.Panel(row, onClick.Method.Name, UiAnchor.TopRight, at, size, SwitchOff, 0.4f);
        segment.GameObject.AddComponent<Button>().OnClick.Add(onClick);
        var mark = SceneKit.Panel(segment.Transform, markName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Accent, 0.4f);
        mark.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        SceneKit.Label(segment.Transform, markName + " label", label, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, 20, Color.White);
        return mark.GameObject;
    }

    /// <summary>Two tongues of flame at the Dodge's exhaust tips, hidden until they blink.</summary>
    private static void DodgeFlames(GameObject dodge, CarModelSet model)
    {
        var body = dodge.Transform.Find(CarAssembler.BodyName) ?? dodge.Transform;
        var flames = new GameObject?[2];
        for (var i = 0; i < flames.Length && i < model.NitroEmitters.Count; i++)
        {
            var flame = SceneKit.Model($"MenuFlame{i}", MenuFlame.Value, model.NitroEmitters[i].Position, body);
            flame.Transform.LocalRotation = Rotation.LookRotation(model.NitroEmitters[i].Direction);
            flame.GetComponent<MeshRenderer>()!.Material = new Material("MenuFlame") { Unlit = true };
            flame.SetActive(false);
            flames[i] = flame;
        }
        dodge.AddComponent<menuFlamesDodge>(f =>
        {
            f.flame1 = flames[0];
            f.flame2 = flames[1];
        });
    }

    /// <summary>A short flame along +Z: a yellow core widening from the tip, orange then red toward its end.</summary>
    private static readonly Lazy<VoxelModel> MenuFlame = new(() =>
        new VoxelModel("MenuFlame", 3, 3, 7, 0.06f) { Pivot = new Vector3(1.5f, 1.5f, 0f) }
            .Box(0, 0, 0, 2, 2, 1, FlameYellow)
            .Box(0, 1, 2, 2, 1, 3, FlameOrange).Box(1, 0, 2, 1, 2, 3, FlameOrange)
            .Box(1, 1, 4, 1, 1, 6, FlameRed));

    /// <summary>The roar of the car on the platform, from its three engine layers.</summary>
    private static void EngineRoar(GameObject platform) => platform.AddComponent<menuCarSound>(s => s.carSounds = new CarSounds
    {
        IdleEngine = EngineLayer(platform, "IdleEngine", SynthClip.EngineLoop, 1f),
        LowEngine = EngineLayer(platform, "LowEngine", SynthClip.EngineLow, 0f),
        HighEngine = EngineLayer(platform, "HighEngine", SynthClip.EngineHigh, 0f),
    });

    private static AudioSource EngineLayer(GameObject platform, string name, SynthClip clip, float volume)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(platform.Transform, false);
        return go.AddComponent<AudioSource>(s =>
        {
            s.Clip = ClipSynth.Get(clip);
            s.Loop = true;
            s.Volume = volume;
            s.PlayOnAwake = true;
        });
    }
}
