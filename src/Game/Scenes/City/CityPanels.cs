using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Controls;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Road.HudShapes;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// The city's interface beside the driving controls: the map button, the air timer and the jump's
/// result, the pause panel, the remove-banners offer and the loading screen, wired to the controller.
/// </summary>
internal static class CityPanels
{
    public const string MapButtonName = CityNames.MapButton, TimerAirName = "timerAir", TimerTextName = "timerText";
    public const string TimerScoreName = "timerScore", TimerScoreTextName = "timerScoreText", NewRecordName = "newRecordTxt";
    public const string PausePanelName = "pausePanel", ResumeName = CityNames.ResumeButton, RestartName = CityNames.RestartButton, GarageName = CityNames.GarageButton;
    public const string LoadingName = "loadingScreenMap", RemoveBannersName = "rembads_panel";
    public const string RemoveBannersWatchName = "Button rembads watch", RemoveBannersCloseName = "Button rembads close";
    public const int PanelsSortOrder = 10, LoadingSortOrder = 30;

    private static readonly Color Card = new(0.09f, 0.1f, 0.14f, 0.94f);
    private static readonly Color Veil = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Yellow = new(1f, 0.89f, 0f, 1f);
    private static readonly Color Green = new(0.18f, 0.72f, 0.34f, 1f);
    private static readonly Color Blue = new(0.16f, 0.46f, 0.92f, 1f);
    private static readonly Color Orange = new(1f, 0.58f, 0.1f, 1f);
    private static readonly Color Dim = new(0.75f, 0.77f, 0.82f, 1f);

    public static void Build(mapManager city, GameObject gameUI)
    {
        var root = gameUI.Transform;
        if (root.FindDeep(RaceHud.PauseName)?.GetComponent<Button>() is { } pause) pause.OnClick.Add(city.pauseMap);
        if (root.FindDeep(RaceHud.DayNightName)?.GetComponent<Button>() is { } dayNight) dayNight.OnClick.Add(city.Weather_Switch);
        var map = Button(MapButtonName, root, UiAnchor.TopLeft, new Vector2(288f, 20f), new Vector2(76f, 76f), Panel, 20f);
        Label("Map label", map.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "MAP", 24f);
        map.OnClick.Add(city.ToggleMap);
        map.AddShortcut(() => InputActions.Held(InputAction.Map));
        AirTimer(root, city);
        var panels = new GameObject("City panels");
        panels.AddComponent<Canvas>(c => c.SortOrder = PanelsSortOrder);
        city.pausePanel = PausePanel(panels.Transform, city);
        city.rembads_panel = RemoveBanners(panels.Transform, city);
        city.loadingScreenMap = Loading();
        city.gameGUI = gameUI;
        city.button_wheelie_text = root.FindDeep(RaceHud.NitroTextName)?.GameObject;
        city.button_handbrake_map = root.FindDeep(RaceHud.HandbrakeName)?.GameObject;
        city.buttonsArrowsMap = root.FindDeep(RaceHud.ArrowsName)?.GameObject;
        city.buttonsSteeringMap = root.FindDeep(RaceHud.SteeringName)?.GameObject;
        city.button_policesiren_map = root.FindDeep(RaceHud.SirenButtonName)?.GameObject;
    }

    /// <summary>The running air time under the speed, and the jump's result with its record badge in the middle of the screen.</summary>
    private static void AirTimer(Transform root, mapManager city)
    {
        var air = Plate(TimerAirName, root, UiAnchor.Top, new Vector2(0f, 84f), new Vector2(190f, 56f), Panel, 26f);
        city.timerAir = air.GameObject;
        city.timerText = Label(TimerTextName, air.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "0.00", 36f);
        city.timerText.Color = Yellow;
        air.GameObject.SetActive(false);
        var score = Node(TimerScoreName, root, UiAnchor.Center, new Vector2(0f, -150f), new Vector2(520f, 150f));
        city.timerScore = score;
        Label("Air time caption", score.Transform, UiAnchor.Top, Vector2.Zero, new Vector2(520f, 40f), "AIR TIME", 32f).Color = Dim;
        city.timerScoreText = Label(TimerScoreTextName, score.Transform, UiAnchor.Top, new Vector2(0f, 36f), new Vector2(520f, 76f), "", 72f);
        city.timerScoreText.Color = Yellow;
        var record = Plate(NewRecordName, score.Transform, UiAnchor.Top, new Vector2(0f, 116f), new Vector2(220f, 40f), Yellow, 20f);
        Label("New record text", record.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "NEW RECORD!", 24f).Color = new Color(0.1f, 0.1f, 0.1f, 1f);
        city.newRecordTxt = record.GameObject;
        record.GameObject.SetActive(false);
        score.SetActive(false);
    }

    private static GameObject PausePanel(Transform root, mapManager city)
    {
        var panel = Node(PausePanelName, root, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        panel.AddComponent<Image>(i => i.Color = Veil);
        var card = Plate("Pause card", panel.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(520f, 400f), Card, 34f).Transform;
        Label("Pause title", card, UiAnchor.Top, new Vector2(0f, 22f), new Vector2(400f, 60f), "PAUSED", 48f);
        Label("Volume caption", card, UiAnchor.Top, new Vector2(0f, 98f), new Vector2(400f, 30f), "VOLUME", 22f).Color = Dim;
        var slider = Node("Volume slider", card, UiAnchor.Top, new Vector2(0f, 134f), new Vector2(380f, 36f)).AddComponent<Slider>(s =>
        {
            s.FillColor = Yellow;
            s.SetValueWithoutNotify(SettingsStore.Has(Keys.Volume) ? SettingsStore.ReadFloat(Keys.Volume) : Keys.VolumeWhenAbsent);
        });
        // The city is silent while paused; the stored volume is what it comes back to.
        slider.OnValueChanged.Add(v => SettingsStore.WriteFloat(Keys.Volume, v));
        Wide(card, ResumeName, "RESUME", new Vector2(0f, -110f), Green, city.unpauseMap, 440f);
        Wide(card, RestartName, "RESTART", new Vector2(-112f, -30f), Orange, city.restartMap, 208f);
        Wide(card, GarageName, "GARAGE", new Vector2(112f, -30f), Blue, city.garageMap, 208f);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject RemoveBanners(Transform root, mapManager city)
    {
        var panel = Node(RemoveBannersName, root, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        panel.AddComponent<Image>(i => i.Color = Veil);
        var card = Plate("rembads card", panel.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(520f, 300f), Card, 34f).Transform;
        Label("rembads title", card, UiAnchor.Top, new Vector2(0f, 26f), new Vector2(460f, 56f), "NO MORE BANNERS?", 42f);
        Label("rembads text", card, UiAnchor.Top, new Vector2(0f, 96f), new Vector2(460f, 60f), "Watch one video and banners\nare gone until you quit.", 22f).Color = Dim;
        Wide(card, RemoveBannersWatchName, "WATCH VIDEO", new Vector2(0f, -96f), Green, city.ShowRewardedAd_RemoveBannerAds_Button, 300f);
        Wide(card, RemoveBannersCloseName, "NO, THANKS", new Vector2(0f, -26f), Panel, city.Exit_RemoveBannerAds_Panel_Dismissed, 220f);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject Loading()
    {
        var screen = new GameObject(LoadingName);
        screen.AddComponent<Canvas>(c => c.SortOrder = LoadingSortOrder);
        var cover = Node("Loading cover", screen.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        cover.AddComponent<Image>(i => i.Color = new Color(0.05f, 0.06f, 0.09f, 1f));
        Label("Loading text", cover.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(600f, 80f), "LOADING...", 56f).Color = Yellow;
        screen.SetActive(false);
        return screen;
    }

    private static void Wide(Transform card, string name, string caption, Vector2 position, Color fill, Action onClick, float width)
    {
        var button = Button(name, card, UiAnchor.Bottom, position, new Vector2(width, 64f), fill, 32f);
        Label(name + " text", button.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, caption, 26f);
        button.OnClick.Add(onClick);
    }
}
