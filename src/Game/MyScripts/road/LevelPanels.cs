using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Road.HudShapes;

namespace VoxelDash.Game.Road;

/// <summary>
/// The panels both levels show in the same way: their colours, the wide buttons, the pause card
/// with its volume, the remove-banners offer and the loading screen. Each level wires them to its
/// own controller.
/// </summary>
public static class LevelPanels
{
    public static readonly Color Card = new(0.09f, 0.1f, 0.14f, 0.94f);
    public static readonly Color Veil = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Yellow = new(1f, 0.89f, 0f, 1f);
    public static readonly Color Green = new(0.18f, 0.72f, 0.34f, 1f);
    public static readonly Color Blue = new(0.16f, 0.46f, 0.92f, 1f);
    public static readonly Color Red = new(0.82f, 0.22f, 0.2f, 1f);
    public static readonly Color Orange = new(1f, 0.58f, 0.1f, 1f);
    public static readonly Color Dim = new(0.75f, 0.77f, 0.82f, 1f);

    /// <summary>
    /// A veiled panel with the "PAUSED" card and its volume slider, whose value is stored as it
    /// moves (the level is silent while paused; the stored volume is what it comes back to).
    /// </summary>
    public static (GameObject Panel, Transform Card, Slider Volume) PauseCard(Transform root, string panelName, string sliderName, float cardHeight)
    {
        var panel = Node(panelName, root, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        panel.AddComponent<Image>(i => i.Color = Veil);
        var card = Plate(panelName + " card", panel.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(520f, cardHeight), Card, 34f).Transform;
        Label("Pause title", card, UiAnchor.Top, new Vector2(0f, 22f), new Vector2(400f, 60f), "PAUSED", 48f);
        Label("Volume caption", card, UiAnchor.Top, new Vector2(0f, 98f), new Vector2(400f, 30f), "VOLUME", 22f).Color = Dim;
        var slider = Node(sliderName, card, UiAnchor.Top, new Vector2(0f, 134f), new Vector2(380f, 36f)).AddComponent<Slider>(s =>
        {
            s.FillColor = Yellow;
            s.SetValueWithoutNotify(Preferences.Volume);
        });
        slider.OnValueChanged.Add(v => Preferences.Volume = v);
        return (panel, card, slider);
    }

    /// <summary>The offer to drop the banner for the rest of the app's run, hidden until its controller opens it.</summary>
    public static GameObject RemoveBannersOffer(Transform root, string panelName, string watchName, Action watch, string closeName, Action close)
    {
        var panel = Node(panelName, root, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        panel.AddComponent<Image>(i => i.Color = Veil);
        var card = Plate("rembads card", panel.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(520f, 300f), Card, 34f).Transform;
        Label("rembads title", card, UiAnchor.Top, new Vector2(0f, 26f), new Vector2(460f, 56f), "NO MORE BANNERS?", 42f);
        Label("rembads text", card, UiAnchor.Top, new Vector2(0f, 96f), new Vector2(460f, 60f), "Watch one video and banners\nare gone until you quit.", 22f).Color = Dim;
        Wide(card, watchName, "WATCH VIDEO", new Vector2(0f, -96f), Green, watch, UiAnchor.Bottom, 300f);
        Wide(card, closeName, "NO, THANKS", new Vector2(0f, -26f), Panel, close, UiAnchor.Bottom, 220f, 48f);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A cover over everything with "LOADING...", on a canvas of its own.</summary>
    public static GameObject LoadingScreen(string name, int sortOrder)
    {
        var screen = new GameObject(name);
        screen.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        var cover = Node("Loading cover", screen.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        cover.AddComponent<Image>(i => i.Color = new Color(0.05f, 0.06f, 0.09f, 1f));
        Label("Loading text", cover.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(600f, 80f), "LOADING...", 56f).Color = Yellow;
        return screen;
    }

    public static Button Wide(Transform parent, string name, string caption, Vector2 position, Color fill, Action onClick,
        UiAnchor anchor = UiAnchor.Center, float width = 208f, float height = 64f)
    {
        var button = Button(name, parent, anchor, position, new Vector2(width, height), fill, height / 2f);
        ButtonStyle.Apply(button, button.GetComponent<Image>()!, height);
        Label(name + " text", button.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, caption, 26f);
        button.OnClick.Add(onClick);
        return button;
    }
}
