/*
 * Builds the hidden page on which the player rebinds driving actions. KeyBindingsPage makes a row
 * for each entry of InputActions.All, with Title giving the caption and the two name methods
 * giving the button names. A click goes to menu.Change_Binding, and the page's BindingCapture
 * reports through menu.KeyBindings_Selector. The menu is handed the rows, headings, capture and
 * page object so that it can work on them after the build.
 */
using System.Numerics;
using VoxelDash.Game.Controls;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Kit;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The key-bindings page of the settings: a line per driving action, its keyboard and pad bindings as buttons.
public static partial class GarageScene
{
    public const string KeyBindingsPageName = "KeyBindingsPage", ResetBindingsName = "ResetBindingsButton";

    private const float BindingsWidth = 1000f, BindingsHeight = 680f, BindingRowsTop = 126f, BindingRowStep = 46f;

    /// <summary>The object names of an action's two binding buttons.</summary>
    public static string KeyBindingButtonName(InputAction action) => "Keys_" + action;

    /// <summary>
    /// The prefixes keep the two buttons of one action apart: Nitro gives Keys_Nitro and Pad_Nitro.
    /// </summary>
    public static string PadBindingButtonName(InputAction action) => "Pad_" + action;

    /// <summary>
    /// An action without a case falls back to its enum name, so a new one still gets a caption
    /// instead of an exception.
    /// </summary>
    private static string Title(InputAction action) => action switch
    {
        InputAction.SteerLeft => "Steer left",
        InputAction.SteerRight => "Steer right",
        InputAction.Accelerate => "Throttle",
        InputAction.Reverse => "Brake / reverse",
        InputAction.Handbrake => "Handbrake",
        InputAction.Nitro => "Nitro",
        InputAction.Camera => "Camera view",
        InputAction.Horn => "Horn",
        InputAction.Map => "Map (city)",
        InputAction.DayNight => "Night / day",
        _ => action.ToString(),
    };

    /// <summary>The page sits in the settings panel beside the card, so leaving the panel leaves the page too.</summary>
    private static void KeyBindingsPage(Transform settingsPanel, garage menu)
    {
        var page = SceneKit.Panel(settingsPanel, KeyBindingsPageName, UiAnchor.Center, Vector2.Zero, new Vector2(BindingsWidth, BindingsHeight), CardColor, 28f);
        var card = page.Transform;
        SceneKit.Label(card, "KeyBindingsTitle", "KEY BINDINGS", UiAnchor.Top, new Vector2(0, 24), new Vector2(800, 56), 42, Color.White);
        SceneKit.Label(card, "KeyBindingsHint", "Pick a binding, then press the new key or pad button; Esc keeps the old one.", UiAnchor.Top,
            new Vector2(0, 74), new Vector2(900, 24), 18, DimText);
        menu.keyboardHeading = SceneKit.Label(card, "KeyboardHeading", "KEYBOARD", UiAnchor.TopLeft, new Vector2(330, 100), new Vector2(300, 26), 20, DimText);
        menu.padHeading = SceneKit.Label(card, "PadHeading", "GAMEPAD", UiAnchor.TopLeft, new Vector2(650, 100), new Vector2(300, 26), 20, DimText);
        var rows = new List<KeyBindingRow>();
        for (var i = 0; i < InputActions.All.Length; i++)
        {
            // Declared inside the loop so that the two click lambdas capture this row's own
            // action. Capturing i instead would leave them reading the array at the loop's final
            // index, past its end.
            var action = InputActions.All[i];
            // Row 0 starts at 126 and a tenth row at 126 + 9 * 46 = 540, ending at 580. The bottom
            // buttons start at 680 - 22 - 56 = 602, so an eleventh row (586 to 626) would run into
            // them.
            var y = BindingRowsTop + i * BindingRowStep;
            SceneKit.Label(card, "Binding_" + action, Title(action), UiAnchor.TopLeft, new Vector2(48, y), new Vector2(270, 40), 24, Color.White, TextAlignment.MiddleLeft);
            var keys = SceneKit.Button(card, KeyBindingButtonName(action), "", UiAnchor.TopLeft, new Vector2(330, y), new Vector2(300, 40), LinkButton,
                () => menu.Change_Binding(action, forPad: false));
            var pad = SceneKit.Button(card, PadBindingButtonName(action), "", UiAnchor.TopLeft, new Vector2(650, y), new Vector2(300, 40), LinkButton,
                () => menu.Change_Binding(action, forPad: true));
            // Both captions are still empty here; the row keeps the Text objects so they can be
            // filled in later.
            rows.Add(new KeyBindingRow(action, LabelOf(keys), LabelOf(pad)));
        }
        menu.keyBindingRows = [.. rows];
        SceneKit.Button(card, ResetBindingsName, "RESET TO DEFAULTS", UiAnchor.BottomLeft, new Vector2(48, -22), new Vector2(400, 56), LinkButton, menu.Reset_KeyBindings);
        SceneKit.Button(card, "KeyBindingsBackButton", "BACK", UiAnchor.BottomRight, new Vector2(-48, -22), new Vector2(200, 56), Ember, menu.Exit_KeyBindings_Panel);
        var capture = page.GameObject.AddComponent<BindingCapture>();
        capture.Changed = menu.KeyBindings_Selector;
        menu.bindingCapture = capture;
        menu.keyBindingsPage = page.GameObject;
        page.GameObject.SetActive(false);
    }

    private static Text LabelOf(Button button)
    {
        // Relies on SceneKit.Button putting its caption in the first child; with anything else
        // there the lookup gives null and the next line throws.
        var label = button.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        label.FontSize = 18;
        return label;
    }
}
