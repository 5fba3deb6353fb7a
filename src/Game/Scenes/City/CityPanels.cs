/*
 * Joins the city's interface to its controller, mapManager. Build hooks the pause and day/night
 * buttons of a HUD that already exists, adds the map button and air timer to that HUD, and puts
 * the pause panel and remove-banners offer on a canvas of their own. Clicks go straight to
 * controller methods, and the pieces the controller needs later are stored in its fields. The HUD
 * must be filled before Build runs, because its buttons are looked up by name at that moment.
 */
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
using static VoxelDash.Game.Road.LevelPanels;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// The city's interface beside the driving controls: the map button, the air timer and the jump's
/// result, the pause panel, the remove-banners offer and the loading screen, wired to the controller.
/// </summary>
internal static class CityPanels
{
    /// <summary>
    /// The map, resume, restart and garage names come from CityNames, so a rename belongs there;
    /// the other names are set here.
    /// </summary>
    public const string MapButtonName = CityNames.MapButton, TimerAirName = "timerAir", TimerTextName = "timerText";
    public const string TimerScoreName = "timerScore", TimerScoreTextName = "timerScoreText", NewRecordName = "newRecordTxt";
    public const string PausePanelName = "pausePanel", ResumeName = CityNames.ResumeButton, RestartName = CityNames.RestartButton, GarageName = CityNames.GarageButton;
    public const string LoadingName = "loadingScreenMap", RemoveBannersName = "rembads_panel";
    public const string RemoveBannersWatchName = "Button rembads watch", RemoveBannersCloseName = "Button rembads close";
    /// <summary>
    /// The loading screen's order is higher than the panels', so it covers an open pause panel.
    /// </summary>
    public const int PanelsSortOrder = 10, LoadingSortOrder = 30;

    /// <summary>
    /// Run this once per HUD: a second call would add the click handlers, the map button and the
    /// panels again.
    /// </summary>
    public static void Build(mapManager city, GameObject gameUI)
    {
        var root = gameUI.Transform;
        // A HUD without this button is accepted: the pattern fails on null and nothing is hooked
        // up.
        if (root.FindDeep(RaceHud.PauseName)?.GetComponent<Button>() is { } pause) pause.OnClick.Add(city.pauseMap);
        if (root.FindDeep(RaceHud.DayNightName)?.GetComponent<Button>() is { } dayNight) dayNight.OnClick.Add(city.Weather_Switch);
        var map = Button(MapButtonName, root, UiAnchor.TopLeft, new Vector2(288f, 20f), new Vector2(76f, 76f), Panel, 20f);
        Label("Map label", map.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "MAP", 24f);
        map.OnClick.Add(city.ToggleMap);
        // The shortcut gets a function rather than a value, so the key's state is read when the
        // shortcut is checked, not once during building.
        map.AddShortcut(() => InputActions.Held(InputAction.Map));
        AirTimer(root, city);
        var panels = new GameObject("City panels");
        panels.AddComponent<Canvas>(c => c.SortOrder = PanelsSortOrder);
        city.pausePanel = PausePanel(panels.Transform, city);
        city.rembads_panel = RemoveBanners(panels.Transform, city);
        city.loadingScreenMap = Loading();
        city.gameGUI = gameUI;
        // These five are HUD parts looked up by name. A part that is missing leaves null in its
        // field without any error here, so a renamed HUD object first shows up where the
        // controller uses it.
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
        // Hidden only after its label exists and both are stored in the controller, which can then
        // show the timer with one SetActive.
        air.GameObject.SetActive(false);
        var score = Node(TimerScoreName, root, UiAnchor.Center, new Vector2(0f, -150f), new Vector2(520f, 150f));
        city.timerScore = score;
        Label("Air time caption", score.Transform, UiAnchor.Top, Vector2.Zero, new Vector2(520f, 40f), "AIR TIME", 32f).Color = Dim;
        city.timerScoreText = Label(TimerScoreTextName, score.Transform, UiAnchor.Top, new Vector2(0f, 36f), new Vector2(520f, 76f), "", 72f);
        city.timerScoreText.Color = Yellow;
        var record = Plate(NewRecordName, score.Transform, UiAnchor.Top, new Vector2(0f, 116f), new Vector2(220f, 40f), Yellow, 20f);
        Label("New record text", record.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "NEW RECORD!", 24f).Color = new Color(0.1f, 0.1f, 0.1f, 1f);
        city.newRecordTxt = record.GameObject;
        // The badge is a child of the result, so it has a switch of its own: showing the result
        // alone leaves the badge off, and a record needs both switched on.
        record.GameObject.SetActive(false);
        score.SetActive(false);
    }

    /// <summary>
    /// Builds the pause card with its three buttons and the promo tiles beside it, and returns it
    /// hidden. The tiles take their addresses from the controller now, so OTTER_GP and ZEBRA2_GP
    /// must be set before Build.
    /// </summary>
    private static GameObject PausePanel(Transform root, mapManager city)
    {
        var (panel, card, _) = PauseCard(root, PausePanelName, "Volume slider", 400f);
        // The buttons are placed from the card's bottom: RESUME sits 80 units above the other two,
        // which stand 112 units either side of the middle.
        Wide(card, ResumeName, "RESUME", new Vector2(0f, -110f), Green, city.unpauseMap, UiAnchor.Bottom, 440f);
        Wide(card, RestartName, "RESTART", new Vector2(-112f, -30f), Orange, city.restartMap, UiAnchor.Bottom);
        Wide(card, GarageName, "GARAGE", new Vector2(112f, -30f), Blue, city.garageMap, UiAnchor.Bottom);
        // Enter resumes, whatever else stands beside the card.
        card.FindDeep(ResumeName)!.GetComponent<Button>()!.IsDefault = true;
        (city.crosspromo_default, city.crosspromo_zebra2, city.crosspromo_downloader) =
            PromoTiles.Build(root, card, new Vector2(-PromoTiles.TileSize.X - 24f, 0f), city.OTTER_GP, city.ZEBRA2_GP);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Unlike the pause panel, the offer is not hidden here; its state at the start is the one
    /// RemoveBannersOffer gives it.
    /// </summary>
    private static GameObject RemoveBanners(Transform root, mapManager city) =>
        RemoveBannersOffer(root, RemoveBannersName, RemoveBannersWatchName, city.ShowRewardedAd_RemoveBannerAds_Button,
            RemoveBannersCloseName, city.Exit_RemoveBannerAds_Panel_Dismissed);

    /// <summary>
    /// Takes no parent, as it must not hang under the panels' canvas with its lower sort order.
    /// </summary>
    private static GameObject Loading()
    {
        var screen = LoadingScreen(LoadingName, LoadingSortOrder);
        screen.SetActive(false);
        return screen;
    }
}
