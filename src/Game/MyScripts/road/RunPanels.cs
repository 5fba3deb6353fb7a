using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Road.HudShapes;

namespace VoxelDash.Game.Road;

/// <summary>
/// The run's own interface beside the driving controls: distance and score, the end screen with
/// its continue offer and buttons, the options panel with the volume, the run dialogs, the
/// demolition texts and the loading screen, each under the name the run manager looks for.
/// </summary>
public static class RunPanels
{
    public const string LoadingName = "loading";
    public const string DistanceLabelName = "Distance label", ScoreLabelName = "Score label";
    public const string DistanceTextName = "Distance text", ScoreTextName = "Score text";
    public const string BestBadgeName = "best_distance_l", BestBadgeDemolitionName = "best_distance_l_dem";
    public const string GameOverPanelName = "game_over_panel", EndDistanceName = "Distance", EndButtonsName = "buttons";
    public const string EndScoreName = "coin text", ContinueOfferName = "Retry_vexilads";
    public const string CountdownBarName = "loading_progress", CountdownFillName = "loadprogress";
    public const string ReviveButtonName = "revive_button", SkipButtonName = "Button skip";
    public const string RemoveBannersPanelName = "rembads_panel", RemoveBannersWatchName = "Button rembads watch", RemoveBannersCloseName = "Button rembads close";
    public const string OptionsPanelName = "options panel", VolumeSliderName = "Volume slider";
    public const string RestartButtonName = "Button restart", GarageButtonName = "Button garage";
    public const string ResumeButtonName = "Button resume", ResetButtonName = "Button reset";
    public const string CountDownName = "count down text", BestTextName = "best", ClosePassName = "ClosePass_Text";
    public const string SlowDownDialogName = "Dialog_SlowDown", JumpBonusDialogName = "Dialog_JumpBonus";
    public const string MilestoneDialogName = "Dialog_1KM", CoolDriverDialogName = "Dialog_CoolDriver", FlashName = "ImageFlash";
    public const string CoinsParticleName = "ShFX_Pickup4";
    public const string TimerLabelName = "TimeDemolishion label", TimerTextName = "TimeDemolishion text";
    public const string DemolitionScoreLabelName = "ScoreDemolishion label", DemolitionScoreTextName = "ScoreDemolishion text";
    public const string DestroyedCarsName = "ScoreDestroyedCars", DemolitionEndPanelName = "gameOverDemolishion panel";

    /// <summary>Above the driving controls, and the loading screen above everything.</summary>
    public const int PanelsSortOrder = 10, LoadingSortOrder = 30;

    private static readonly Color Card = new(0.09f, 0.1f, 0.14f, 0.94f);
    private static readonly Color Veil = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Yellow = new(1f, 0.89f, 0f, 1f);
    private static readonly Color Green = new(0.18f, 0.72f, 0.34f, 1f);
    private static readonly Color Blue = new(0.16f, 0.46f, 0.92f, 1f);
    private static readonly Color Red = new(0.82f, 0.22f, 0.2f, 1f);
    private static readonly Color Orange = new(1f, 0.58f, 0.1f, 1f);
    private static readonly Color Dim = new(0.75f, 0.77f, 0.82f, 1f);

    /// <summary>Adds the run's interface to the scene and wires its buttons to <paramref name="run"/>.</summary>
    public static void Build(Manager run, GameObject gameUI)
    {
        RunCounters(gameUI.Transform);
        if (gameUI.Transform.FindDeep(RaceHud.PauseName)?.GetComponent<Button>() is { } pause) pause.OnClick.Add(run.openOptionsPanel);
        var panels = new GameObject("Run panels");
        panels.AddComponent<Canvas>(c => c.SortOrder = PanelsSortOrder);
        Dialogs(panels.Transform);
        Demolition(panels.Transform);
        GameOver(panels.Transform, run);
        run.volumeSlider = Options(panels.Transform, run);
        run.rembads_panel = RemoveBanners(panels.Transform, run);
        Loading();
    }

    private static void RunCounters(Transform ui)
    {
        var box = Plate("Run counters", ui, UiAnchor.TopRight, new Vector2(-24f, 20f), new Vector2(310f, 104f), Panel, 22f).Transform;
        Counter(box, DistanceLabelName, DistanceTextName, "DISTANCE", "0.00 KM", 10f);
        Counter(box, ScoreLabelName, ScoreTextName, "SCORE", "0", 54f);
    }

    private static void Counter(Transform box, string labelName, string textName, string caption, string value, float top)
    {
        var label = Label(labelName, box, UiAnchor.TopLeft, new Vector2(18f, top), new Vector2(120f, 40f), caption, 18f, TextAlignment.MiddleLeft);
        label.Color = Dim;
        var text = Label(textName, box, UiAnchor.TopRight, new Vector2(-18f, top), new Vector2(160f, 40f), value, 30f, TextAlignment.MiddleRight);
        text.Color = Yellow;
    }

    /// <summary>The score events' dialogs and flashes, hidden until the run shows them.</summary>
    private static void Dialogs(Transform root)
    {
        Label(ClosePassName, root, UiAnchor.Center, new Vector2(0f, -150f), new Vector2(600f, 60f), "CLOSE PASS! +1", 40f).Color = Yellow;
        Dialog(root, SlowDownDialogName, "SLOW DOWN!", -60f);
        Dialog(root, JumpBonusDialogName, "JUMP BONUS!", -60f);
        Dialog(root, CoolDriverDialogName, "COOL DRIVER!", -60f);
        Dialog(root, MilestoneDialogName, "1KM!\n+5 POINTS", 40f);
        var flash = Node(FlashName, root, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        flash.AddComponent<Image>(i =>
        {
            i.Color = new Color(1f, 0.2f, 0.15f, 0.3f);
            i.RaycastTarget = false;
        });
        Node(CoinsParticleName, root, UiAnchor.TopRight, new Vector2(-150f, 150f), new Vector2(60f, 60f));
    }

    private static void Dialog(Transform root, string name, string value, float y)
    {
        var plate = Plate(name, root, UiAnchor.Center, new Vector2(0f, y), new Vector2(420f, 110f), Card, 26f);
        plate.RaycastTarget = false;
        Label(name + " text", plate.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, value, 34f).Color = Yellow;
    }

    /// <summary>The demolition countdown, its score and its end panel; the race hides them.</summary>
    private static void Demolition(Transform root)
    {
        Label(CountDownName, root, UiAnchor.Center, new Vector2(0f, -120f), new Vector2(300f, 140f), "3", 110f).Color = Yellow;
        var timer = Plate(TimerLabelName, root, UiAnchor.Top, new Vector2(-140f, 84f), new Vector2(220f, 60f), Panel, 20f).Transform;
        Label(TimerTextName, root, UiAnchor.Top, new Vector2(-140f, 84f), new Vector2(220f, 60f), "1:00", 34f);
        Label("Timer caption", timer, UiAnchor.Left, new Vector2(14f, 0f), new Vector2(80f, 40f), "TIME", 18f, TextAlignment.MiddleLeft).Color = Dim;
        var score = Plate(DemolitionScoreLabelName, root, UiAnchor.Top, new Vector2(140f, 84f), new Vector2(220f, 60f), Panel, 20f).Transform;
        Label("Cars caption", score, UiAnchor.Left, new Vector2(14f, 0f), new Vector2(80f, 40f), "CARS", 18f, TextAlignment.MiddleLeft).Color = Dim;
        Label(DemolitionScoreTextName, score, UiAnchor.Right, new Vector2(-16f, 0f), new Vector2(110f, 40f), "0", 32f, TextAlignment.MiddleRight).Color = Yellow;

        var end = EndCard(root, DemolitionEndPanelName, "TIME UP!");
        Label(DestroyedCarsName, end, UiAnchor.Top, new Vector2(0f, 110f), new Vector2(440f, 60f), "0", 52f).Color = Yellow;
        Label(BestTextName, end, UiAnchor.Top, new Vector2(0f, 176f), new Vector2(440f, 36f), "BEST SCORE: 0", 24f).Color = Dim;
        Badge(end, BestBadgeDemolitionName);
    }

    private static void GameOver(Transform root, Manager run)
    {
        var card = EndCard(root, GameOverPanelName, "CRASHED!");
        Label("Distance caption", card, UiAnchor.Top, new Vector2(-110f, 100f), new Vector2(200f, 30f), "DISTANCE", 20f).Color = Dim;
        Label(EndDistanceName, card, UiAnchor.Top, new Vector2(-110f, 134f), new Vector2(220f, 56f), "0.00 KM", 42f).Color = Yellow;
        Label("Score caption", card, UiAnchor.Top, new Vector2(110f, 100f), new Vector2(200f, 30f), "SCORE", 20f).Color = Dim;
        Label(EndScoreName, card, UiAnchor.Top, new Vector2(110f, 134f), new Vector2(220f, 56f), "0", 42f).Color = Yellow;
        Badge(card, BestBadgeName);

        var offer = Node(ContinueOfferName, card, UiAnchor.Bottom, new Vector2(0f, -20f), new Vector2(440f, 150f)).Transform;
        var revive = Button(ReviveButtonName, offer, UiAnchor.Top, Vector2.Zero, new Vector2(300f, 64f), Green, 32f);
        revive.OnClick.Add(run.StartWatchingVideoAd);
        run.revive_button = revive.GameObject;
        run.revive_shiny_RC = ReviveShine(revive.Transform, out run.revive_shiny_switcher);
        run.revive_text_revive = Label("revive_text_revive", revive.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "CONTINUE", 30f).GameObject;
        run.revive_text_get = Label("revive_text_get", revive.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "GET A CONTINUE", 28f).GameObject;
        var bar = Plate(CountdownBarName, offer, UiAnchor.Top, new Vector2(0f, 76f), new Vector2(300f, 16f), Panel, 8f).Transform;
        Block(bar, Vector2.Zero, new Vector2(296f, 12f), Yellow, 6f).GameObject.Name = CountdownFillName;
        var skip = Button(SkipButtonName, offer, UiAnchor.Bottom, Vector2.Zero, new Vector2(160f, 40f), Panel, 20f);
        Label(SkipButtonName + " text", skip.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "NO, THANKS", 20f).Color = Dim;
        skip.OnClick.Add(run.SkipContinue);

        var buttons = Node(EndButtonsName, card, UiAnchor.Bottom, new Vector2(0f, -30f), new Vector2(440f, 80f)).Transform;
        Wide(buttons, RestartButtonName, "RESTART", new Vector2(-112f, 0f), Green, run.restart);
        Wide(buttons, GarageButtonName, "GARAGE", new Vector2(112f, 0f), Blue, run.garage);
        var options = Button("Button options", card, UiAnchor.TopRight, new Vector2(-16f, 16f), new Vector2(56f, 56f), Panel, 16f);
        PauseIcon(options.Transform, Ink);
        options.OnClick.Add(run.openOptionsPanel);
    }

    /// <summary>A pale band over the continue button; the switcher under it is flicked off and on to restart the shine.</summary>
    private static GameObject ReviveShine(Transform button, out GameObject switcher)
    {
        var shine = Node("revive_shiny_RC", button, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        switcher = Node("revive_shiny_switcher", shine.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var band = Block(switcher.Transform, new Vector2(0f, -14f), new Vector2(280f, 18f), new Color(1f, 1f, 1f, 0.18f), 9f);
        band.RaycastTarget = false;
        return shine;
    }

    /// <summary>The paused run: volume, resume, restart, garage and the full reset.</summary>
    private static Slider Options(Transform root, Manager run)
    {
        var panel = Node(OptionsPanelName, root, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        panel.AddComponent<Image>(i => i.Color = Veil);
        var card = Plate("Options card", panel.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(520f, 470f), Card, 34f).Transform;
        Label("Options title", card, UiAnchor.Top, new Vector2(0f, 22f), new Vector2(400f, 60f), "PAUSED", 48f);
        Label("Volume caption", card, UiAnchor.Top, new Vector2(0f, 98f), new Vector2(400f, 30f), "VOLUME", 22f).Color = Dim;
        var slider = Node(VolumeSliderName, card, UiAnchor.Top, new Vector2(0f, 134f), new Vector2(380f, 36f)).AddComponent<Slider>(s =>
        {
            s.FillColor = Yellow;
            s.SetValueWithoutNotify(SettingsStore.Has(Keys.Volume) ? SettingsStore.ReadFloat(Keys.Volume) : Keys.VolumeWhenAbsent);
        });
        // The run is silent while paused; the stored volume is what it comes back to.
        slider.OnValueChanged.Add(v => SettingsStore.WriteFloat(Keys.Volume, v));
        Wide(card, ResumeButtonName, "RESUME", new Vector2(0f, -180f), Green, run.closeOptionsPanel, UiAnchor.Bottom, 440f);
        Wide(card, RestartButtonName, "RESTART", new Vector2(-112f, -100f), Orange, run.restart, UiAnchor.Bottom);
        Wide(card, GarageButtonName, "GARAGE", new Vector2(112f, -100f), Blue, run.garage, UiAnchor.Bottom);
        Wide(card, ResetButtonName, "RESET PROGRESS", new Vector2(0f, -28f), Red, run.DeleteAllStoredKeys, UiAnchor.Bottom, 440f, 54f);
        return slider;
    }

    /// <summary>The end screen's offer to drop the banner for the rest of the app's run; hidden until the buttons step opens it.</summary>
    private static GameObject RemoveBanners(Transform root, Manager run)
    {
        var panel = Node(RemoveBannersPanelName, root, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        panel.AddComponent<Image>(i => i.Color = Veil);
        var card = Plate("rembads card", panel.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(520f, 300f), Card, 34f).Transform;
        Label("rembads title", card, UiAnchor.Top, new Vector2(0f, 26f), new Vector2(460f, 56f), "NO MORE BANNERS?", 42f);
        Label("rembads text", card, UiAnchor.Top, new Vector2(0f, 96f), new Vector2(460f, 60f), "Watch one video and banners\nare gone until you quit.", 22f).Color = Dim;
        Wide(card, RemoveBannersWatchName, "WATCH VIDEO", new Vector2(0f, -96f), Green, run.ShowRewardedAd_RemoveBannerAds_Button, UiAnchor.Bottom, 300f);
        Wide(card, RemoveBannersCloseName, "NO, THANKS", new Vector2(0f, -26f), Panel, run.Exit_RemoveBannerAds_Panel_Dismissed, UiAnchor.Bottom, 220f, 48f);
        panel.SetActive(false);
        return panel;
    }

    private static void Loading()
    {
        var screen = new GameObject(LoadingName);
        screen.AddComponent<Canvas>(c => c.SortOrder = LoadingSortOrder);
        var cover = Node("Loading cover", screen.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        cover.AddComponent<Image>(i => i.Color = new Color(0.05f, 0.06f, 0.09f, 1f));
        Label("Loading text", cover.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(600f, 80f), "LOADING...", 56f).Color = Yellow;
    }

    private static Transform EndCard(Transform root, string name, string title)
    {
        var card = Plate(name, root, UiAnchor.Center, new Vector2(0f, 10f), new Vector2(540f, 420f), Card, 34f).Transform;
        Label(name + " title", card, UiAnchor.Top, new Vector2(0f, 24f), new Vector2(440f, 64f), title, 54f);
        return card;
    }

    private static void Badge(Transform card, string name)
    {
        var badge = Plate(name, card, UiAnchor.Top, new Vector2(0f, 200f), new Vector2(200f, 40f), Yellow, 20f).Transform;
        Label(name + " text", badge, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "NEW BEST!", 24f).Color = new Color(0.1f, 0.1f, 0.1f, 1f);
    }

    private static void Wide(Transform parent, string name, string caption, Vector2 position, Color fill, Action onClick,
        UiAnchor anchor = UiAnchor.Center, float width = 208f, float height = 64f)
    {
        var button = Button(name, parent, anchor, position, new Vector2(width, height), fill, height / 2f);
        Label(name + " text", button.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, caption, 26f);
        button.OnClick.Add(onClick);
    }
}
