/*
 * Fills the settings card with two columns of labelled controls and stores in the garage menu the
 * controls it must later show, hide or light. PreferenceRows drives the work: Pair builds a
 * two-state button on the left, Choices a strip of options in either column, and VolumeSlider a
 * slider on the right. All three take a row number, which RowY turns into a height, so rows of the
 * two columns line up. The controls only call handlers on the menu; no preference is read or saved
 * here.
 */
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Kit;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The settings card's rows: the game's six preferences on the left, the desktop's on the right.
public static partial class GarageScene
{
    /// <summary>
    /// The card is wide enough for both columns with equal margins: the left one runs from 40 to
    /// 580, the right one from 620 to 1160, which leaves 40 units at each side of 1200 and 40
    /// between them.
    /// </summary>
    public const float SettingsCardWidth = 1200f, SettingsCardHeight = 660f;
    public const string KeyBindingsButtonName = "KeyBindingsButton", CheatButtonName = "button_cheat";
    public const string MusicSliderName = "MusicVolumeSlider", EffectsSliderName = "EffectsVolumeSlider";

    /// <summary>
    /// Offsets within the card, with y growing downwards from its top edge. ControlX counts from
    /// the start of a column, so controls span 260 to 560 on the left and 840 to 1140 on the right.
    /// </summary>
    private const float RowsTop = 104f, RowStep = 60f, ColumnWidth = 540f, LeftColumn = 40f, RightColumn = 620f;
    private const float ControlX = 220f, ControlWidth = 300f, ControlHeight = 46f;

    /// <summary>
    /// Shared by the pairs and the option strips, so a lit control looks the same in both. The dark
    /// text belongs on the bright StateOn fill.
    /// </summary>
    private static readonly Color StateOn = new(1f, 0.76f, 0.1f);
    private static readonly Color StateOff = new(0.34f, 0.36f, 0.42f);
    private static readonly Color StateText = new(0.08f, 0.08f, 0.1f);

    /// <summary>Fills the settings card; its privacy, credits and back buttons are the card's own.</summary>
    private static void PreferenceRows(Transform card, garage menu)
    {
        Caption(card, "GameCaption", "GAME", LeftColumn);
        // Each button shows the current state, so its handler asks for the opposite one: the
        // button reading SOUND ON calls Mute_On. Keep text and handler crossed like this when
        // adding a pair.
        menu.button_muteoff = Pair(card, 0, "Sound", ("button_muteoff", "SOUND ON", menu.Mute_On), ("button_muteon", "MUTED", menu.Mute_Off), out menu.button_muteon);
        menu.button_musicon = Pair(card, 1, "Music", ("button_musicon", "MUSIC ON", menu.Music_Off), ("button_musicoff", "MUSIC OFF", menu.Music_On), out menu.button_musicoff);
        menu.button_hiQuality_on = Pair(card, 2, "Graphics", ("button_hiQuality_on", "HIGH", menu.Quality_Low), ("button_hiQuality_off", "LOW", menu.Quality_Hi),
            out menu.button_hiQuality_off);
        menu.button_gif_on = Pair(card, 3, "GIF of the run", ("button_gif_on", "RECORD", menu.Gif_Off), ("button_gif_off", "OFF", menu.Gif_On), out menu.button_gif_off);
        menu.button_kmh = Pair(card, 4, "Speed in", ("button_kmh", "KM/H", menu.Mph_unit), ("button_mph", "MPH", menu.Kmh_unit), out menu.button_mph);
        // Labels and handlers are matched by position, so the two arrays must keep the same order
        // and length.
        var steering = Choices(card, 5, LeftColumn, "Steering", ["ARROWS", "TILT"], [menu.Arrows_Steering, menu.Tilt_Steering], "Steering");
        // The indexes follow the label order above: 0 is ARROWS and 1 is TILT. Reordering the
        // labels without these lines would swap the two stored controls.
        menu.touchControls = (Image)steering.Options[0];
        menu.tiltControls = (Image)steering.Options[1];

        Caption(card, "DesktopCaption", "DESKTOP", RightColumn);
        menu.windowChoices = Choices(card, 0, RightColumn, "Window", ["WINDOW", "FULLSCREEN"], [menu.Window_Windowed, menu.Window_Fullscreen], "Window");
        menu.vsyncChoices = Choices(card, 1, RightColumn, "Vsync", ["ON", "OFF"], [menu.VSync_On, menu.VSync_Off], "VSync");
        menu.frameCapChoices = Choices(card, 2, RightColumn, "Frame cap", ["30", "60", "SCREEN", "NONE"],
            [menu.FrameCap_30, menu.FrameCap_60, menu.FrameCap_Display, menu.FrameCap_None], "FrameCap");
        menu.musicVolumeSlider = VolumeSlider(card, 3, MusicSliderName, "Music volume", menu.MusicVolume_Changed);
        menu.effectsVolumeSlider = VolumeSlider(card, 4, EffectsSliderName, "Effects volume", menu.EffectsVolume_Changed);
        menu.drivingButtonChoices = Choices(card, 5, RightColumn, "Road buttons", ["ON CLICK", "ALWAYS", "NEVER"],
            [menu.DrivingButtons_AfterPress, menu.DrivingButtons_Always, menu.DrivingButtons_Never], "DrivingButtons");
        // Row 6 lies below the last choice row: 104 + 6 * 60 = 464, so the button ends at 510,
        // clear of the buttons along the bottom edge.
        SceneKit.Button(card, KeyBindingsButtonName, "KEY BINDINGS", UiAnchor.TopLeft, new Vector2(RightColumn + ControlX, RowY(6)),
            new Vector2(ControlWidth, ControlHeight), LinkButton, menu.Open_KeyBindings_Panel);

        // Bottom anchors take a negative y to move up into the card. The button is built hidden
        // and handed to the menu, so it stays out of sight until something activates it.
        var cheat = SceneKit.Button(card, CheatButtonName, "?", UiAnchor.BottomLeft, new Vector2(16, -16), new Vector2(40, 40), CardColor, menu.Cheating);
        menu.button_cheat = cheat.GameObject;
        menu.button_cheat.SetActive(false);
        menu.crashlyticsTest = SceneKit.Label(card, "crashlyticsTest", "crash report test", UiAnchor.BottomLeft, new Vector2(64, -24), new Vector2(220, 24), 16,
            DimText, TextAlignment.MiddleLeft).GameObject;
        menu.crashlyticsTest.SetActive(false);
    }

    /// <summary>
    /// Rows count from zero: row 0 is at 104 and row 3 at 104 + 180 = 284. A step of 60 leaves 14
    /// units between controls 46 high.
    /// </summary>
    private static float RowY(int row) => RowsTop + row * RowStep;

    /// <summary>
    /// The caption sits at 70 and is 28 high, so it ends 6 units above row 0.
    /// </summary>
    private static void Caption(Transform card, string name, string text, float x) =>
        SceneKit.Label(card, name, text, UiAnchor.TopLeft, new Vector2(x, RowsTop - 34), new Vector2(ColumnWidth, 28), 20, DimText, TextAlignment.MiddleLeft);

    /// <summary>
    /// The label is 10 units narrower than ControlX, which keeps a gap before the control. Its
    /// object name is the control's name with "Label" added.
    /// </summary>
    private static void RowLabel(Transform card, int row, float x, string name, string text) =>
        SceneKit.Label(card, name + "Label", text, UiAnchor.TopLeft, new Vector2(x, RowY(row)), new Vector2(ControlX - 10, ControlHeight), 24, Color.White,
            TextAlignment.MiddleLeft);

    /// <summary>
    /// A stored pair: two buttons in one place, of which the one showing the current state is
    /// visible (the "on" one to begin with); pressing it switches to the other.
    /// </summary>
    private static GameObject Pair(Transform card, int row, string title, (string Name, string Text, Action Click) on,
        (string Name, string Text, Action Click) off, out GameObject? offControl)
    {
        RowLabel(card, row, LeftColumn, on.Name, title);
        var at = new Vector2(LeftColumn + ControlX, RowY(row));
        var size = new Vector2(ControlWidth, ControlHeight);
        var onButton = SceneKit.Button(card, on.Name, on.Text, UiAnchor.TopLeft, at, size, StateOn, on.Click);
        // Child 0 is taken to be the button's text object; the lookup fails if the button is ever
        // built with another child first.
        onButton.GameObject.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Color = StateText;
        // Both buttons take the same place and size, so exactly one should be active at a time.
        // Hiding this one gives the starting state, and the out parameter lets the menu swap them
        // later.
        offControl = SceneKit.Button(card, off.Name, off.Text, UiAnchor.TopLeft, at, size, StateOff, off.Click).GameObject;
        offControl.SetActive(false);
        return onButton.GameObject;
    }

    /// <summary>A row of options side by side, the chosen one lit.</summary>
    private static ChoiceMarks Choices(Transform card, int row, float x, string title, string[] labels, Action[] clicks, string name)
    {
        RowLabel(card, row, x, name, title);
        // The options share the control width after the 6-unit gaps are taken out: two get (300 -
        // 6) / 2 = 147 each, four get (300 - 18) / 4 = 70.5. An empty label array is not expected.
        var width = (ControlWidth - 6f * (labels.Length - 1)) / labels.Length;
        var images = new Image[labels.Length];
        var texts = new Text[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            // Spaces are dropped from the label to form the object name, so "ON CLICK" under
            // DrivingButtons becomes DrivingButtons_ONCLICK. Changing a label therefore renames
            // its button too.
            var button = SceneKit.Button(card, $"{name}_{labels[i].Replace(" ", "")}", labels[i], UiAnchor.TopLeft,
                new Vector2(x + ControlX + i * (width + 6f), RowY(row)), new Vector2(width, ControlHeight), StateOff, clicks[i]);
            texts[i] = button.GameObject.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
            // Three or more options make narrow buttons, so their text is set smaller to fit.
            texts[i].FontSize = labels.Length > 2 ? 17 : 20;
            images[i] = button.GetComponent<Image>()!;
        }
        // The options are all built in the unlit colour; the marks object receives both colour
        // sets along with the images and texts it is to recolour.
        return new ChoiceMarks(images, texts, StateOn, StateOff, StateText, Color.White);
    }

    private static Slider VolumeSlider(Transform card, int row, string name, string title, Action<float> changed)
    {
        RowLabel(card, row, RightColumn, name, title);
        var go = new GameObject(name);
        go.Transform.SetParent(card, false);
        // The slider is 34 high against 46 for the other controls, so it is moved down by 6 to
        // stay centred in its row.
        go.AddComponent<UIRect>(r => r.Place(UiAnchor.TopLeft, new Vector2(RightColumn + ControlX, RowY(row) + 6), new Vector2(ControlWidth, 34)));
        var slider = go.AddComponent<Slider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 1f;
        });
        // The handler is attached after the range is set up, so it receives values between 0 and
        // 1.
        slider.OnValueChanged.Add(changed);
        return slider;
    }
}
