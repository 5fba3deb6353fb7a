using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Road.HudShapes;
using static VoxelDash.Game.Road.LevelPanels;

namespace VoxelDash.Game.Road;

/// <summary>
/// The run's own interface beside the driving controls: distance and score, the end screen with
/// its continue offer and buttons, the options panel with the volume, the run dialogs, the
/// demolition texts and the loading screen, each under the name the run manager looks for.
/// </summary>
public static partial class RunPanels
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
    public const string ResetQuestionName = "Reset question", ResetConfirmName = "Button reset confirm", ResetCancelName = "Button reset cancel";
    public const string ResetDoneName = "Reset done";
    public const string ResetQuestionText = "Reset all progress?\nThis cannot be undone.", ResetDoneText = "ALL PROGRESS WAS RESET";
    public const string CountDownName = "count down text", BestTextName = "best", ClosePassName = "ClosePass_Text";
    public const string SlowDownDialogName = "Dialog_SlowDown", JumpBonusDialogName = "Dialog_JumpBonus";
    public const string MilestoneDialogName = "Dialog_1KM", CoolDriverDialogName = "Dialog_CoolDriver", FlashName = "ImageFlash";
    public const string CoinsParticleName = "ShFX_Pickup4";
    public const string TimerLabelName = "TimeDemolishion label", TimerTextName = "TimeDemolishion text";
    public const string DemolitionScoreLabelName = "ScoreDemolishion label", DemolitionScoreTextName = "ScoreDemolishion text";
    public const string DestroyedCarsName = "ScoreDestroyedCars", DemolitionEndPanelName = "gameOverDemolishion panel";

    /// <summary>Above the driving controls, and the loading screen above everything.</summary>
    public const int PanelsSortOrder = 10, LoadingSortOrder = 30;


    /// <summary>Adds the run's interface to the scene and wires its buttons to <paramref name="run"/>.</summary>
    public static void Build(Manager run, GameObject gameUI)
    {
        RunCounters(gameUI.Transform);
        if (gameUI.Transform.FindDeep(RaceHud.PauseName)?.GetComponent<Button>() is { } pause) pause.OnClick.Add(run.openOptionsPanel);
        if (gameUI.Transform.FindDeep(RaceHud.DayNightName)?.GetComponent<Button>() is { } dayNight) dayNight.OnClick.Add(run.Weather_Switch);
        var panels = new GameObject("Run panels");
        panels.AddComponent<Canvas>(c => c.SortOrder = PanelsSortOrder);
        Dialogs(panels.Transform, run);
        var demolitionEnd = Demolition(panels.Transform, run);
        var raceEnd = GameOver(panels.Transform, run);
        Combos(panels.Transform, demolitionEnd, raceEnd);
        run.volumeSlider = Options(panels.Transform, run);
        run.rembads_panel = RemoveBanners(panels.Transform, run);
        Loading();
    }

    private static void RunCounters(Transform ui)
    {
        // Narrow enough to stay clear of the banner strip across the top middle.
        var box = Plate("Run counters", ui, UiAnchor.TopRight, new Vector2(-20f, 20f), new Vector2(252f, 104f), Panel, 22f).Transform;
        // Each row is 40 high: this one runs from 10 to 50 and the score from 54 to 94, which
        // leaves an equal margin of 10 above and below in the 104 box.
        Counter(box, DistanceLabelName, DistanceTextName, "DISTANCE", "0.00 KM", 10f, Yellow);
        // The score's colour is the one the run's events return it to.
        Counter(box, ScoreLabelName, ScoreTextName, "SCORE", "0", 54f, Manager.ScoreBasicColor);
    }

    private static void Counter(Transform box, string labelName, string textName, string caption, string value, float top, Color color)
    {
        var label = Label(labelName, box, UiAnchor.TopLeft, new Vector2(16f, top), new Vector2(96f, 40f), caption, 15f, TextAlignment.MiddleLeft);
        label.Color = Dim;
        // Anchored to the right edge, so a growing number extends to the left and its last digit
        // stays put.
        var text = Label(textName, box, UiAnchor.TopRight, new Vector2(-16f, top), new Vector2(140f, 40f), value, 28f, TextAlignment.MiddleRight);
        text.Color = color;
    }

    /// <summary>The score events' dialogs and flashes, hidden until the run shows them.</summary>
    private static void Dialogs(Transform root, Manager run)
    {
        // The speed camera's flash: the whole screen goes white for an instant, under its dialog.
        var flash = Node(FlashName, root, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // Added before the dialogs so that they draw over it. It covers the whole screen, hence
        // RaycastTarget is off: otherwise a flash could swallow a press on the pedals.
        flash.AddComponent<Image>(i =>
        {
            i.Color = new Color(1f, 1f, 0.97f, 0.88f);
            i.RaycastTarget = false;
        });
        // The two call-outs with a shine hand it back, so the run can switch it off and on for
        // every new event without searching for it.
        run.closepass_shiny = ClosePass(root);
        run.jumpbonus_shiny = JumpBonus(root);
        SlowDown(root);
        CoolDriver(root);
        Milestone(root);
        CoinSparks(root);
    }

    /// <summary>The close-pass call-out; returns its shine.</summary>
    private static GameObject ClosePass(Transform root)
    {
        var text = Label(ClosePassName, root, UiAnchor.Center, new Vector2(0f, -170f), new Vector2(520f, 70f), "CLOSE PASS!  +20", 48f);
        text.Color = Yellow;
        text.OutlineWidth = 3f;
        text.ShadowOffset = new Vector2(0f, 4f);
        text.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        // The shine is a child of the label, so it hides with the text and follows it if the
        // call-out is moved.
        return Shine(text.Transform, new Vector2(40f, 60f), 230f);
    }

    /// <summary>The jump call-out; returns its shine.</summary>
    private static GameObject JumpBonus(Transform root)
    {
        // The card carries the dialog's own name and its labels add a suffix to it, which keeps a
        // lookup of the dialog from landing on one of its texts.
        var card = EventCard(root, JumpBonusDialogName, new Vector2(440f, 128f), Orange).Transform;
        Label(JumpBonusDialogName + " text", card, UiAnchor.Top, new Vector2(0f, 14f), new Vector2(420f, 56f), "JUMP BONUS!", 46f).Color = Orange;
        // The points are fixed text here and in the close-pass and speed-camera call-outs. A
        // changed bonus must be changed in these captions as well as where it is paid.
        Label(JumpBonusDialogName + " points", card, UiAnchor.Bottom, new Vector2(0f, -14f), new Vector2(420f, 40f), "+25 POINTS", 30f).Color = Yellow;
        return Shine(card, new Vector2(46f, 112f), 190f);
    }

    private static void SlowDown(Transform root)
    {
        var card = EventCard(root, SlowDownDialogName, new Vector2(460f, 128f), Red).Transform;
        // A speed-limit sign: white disc, red ring, the limit in black.
        var sign = Node("Speed limit sign", card, UiAnchor.Left, new Vector2(24f, 0f), new Vector2(92f, 92f));
        sign.AddComponent<Image>(i =>
        {
            i.Color = Color.White;
            // Half of the 92 side, which makes the square a disc; the border of 11 then leaves a
            // white field 70 units across for the number.
            i.CornerRadius = 46f;
            i.BorderWidth = 11f;
            i.BorderColor = new Color(0.86f, 0.12f, 0.1f, 1f);
            i.RaycastTarget = false;
        });
        Label("Speed limit", sign.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "65", 36f).Color = new Color(0.08f, 0.08f, 0.08f, 1f);
        Label(SlowDownDialogName + " text", card, UiAnchor.Right, new Vector2(-20f, -14f), new Vector2(320f, 56f), "SLOW DOWN!", 46f);
        Label(SlowDownDialogName + " hint", card, UiAnchor.Right, new Vector2(-20f, 30f), new Vector2(320f, 30f), "SPEED CHECK AHEAD", 20f).Color = Dim;
    }

    private static void CoolDriver(Transform root)
    {
        var card = EventCard(root, CoolDriverDialogName, new Vector2(480f, 128f), Blue).Transform;
        var camera = Plate("Speed camera", card, UiAnchor.Left, new Vector2(22f, 0f), new Vector2(92f, 92f), new Color(0.95f, 0.78f, 0.1f, 1f), 16f);
        // Plate is used here as a picture, so it is taken out of hit testing like the card beneath
        // it.
        camera.RaycastTarget = false;
        CameraIcon(camera.Transform, new Color(0.12f, 0.12f, 0.14f, 1f), new Color(0.55f, 0.8f, 1f, 1f));
        Label(CoolDriverDialogName + " text", card, UiAnchor.Right, new Vector2(-20f, -14f), new Vector2(340f, 56f), "COOL DRIVER!", 44f);
        Label(CoolDriverDialogName + " points", card, UiAnchor.Right, new Vector2(-20f, 30f), new Vector2(340f, 36f), "SPEED CAMERA  +40", 24f).Color = Yellow;
    }

    /// <summary>The milestone dialog: the run writes its two lines into the text inside.</summary>
    private static void Milestone(Transform root)
    {
        var card = EventCard(root, MilestoneDialogName, new Vector2(540f, 172f), Yellow).Transform;
        // The offset of -30 lifts the flag above the card's top edge: 30 of its 52 units stick out
        // and 22 overlap the card.
        var flag = Plate("Milestone flag", card, UiAnchor.Top, new Vector2(0f, -30f), new Vector2(84f, 52f), Yellow, 14f).Transform;
        Checkers(flag);
        // Placeholder in the two-line form of MilestoneRow.FirstText, distance above points. A
        // longer text has to fit the same inset box.
        var text = Label(MilestoneDialogName + " text", card, UiAnchor.Stretch, new Vector2(0f, 10f), new Vector2(-30f, -34f), "1KM!\n+5 POINTS", 46f);
        text.Color = Yellow;
        text.LineSpacing = 1.1f;
        text.OutlineWidth = 3f;
    }

    /// <summary>A small finish-line chequer of black and white squares.</summary>
    private static void Checkers(Transform flag)
    {
        const int columns = 5, rows = 3;
        const float cell = 12f;
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
            {
                // Neighbours differ by one in row or column, so the parity alternates; all four
                // corners come out white, giving 8 white and 7 dark squares.
                var light = (row + column) % 2 == 0;
                // Offsets are taken from the middle cell, so the pattern is centred: columns fall
                // at -24, -12, 0, 12 and 24, rows at -12, 0 and 12. The 60 by 36 result fits
                // inside the 84 by 52 flag.
                var at = new Vector2((column - (columns - 1) / 2f) * cell, (row - (rows - 1) / 2f) * cell);
                Block(flag, at, new Vector2(cell, cell), light ? Color.White : new Color(0.08f, 0.08f, 0.1f, 1f), 1f);
            }
    }

    /// <summary>A dialog card with a coloured rim; clicks go through it to the driving controls.</summary>
    private static Image EventCard(Transform root, string name, Vector2 size, Color rim)
    {
        // Every event card takes this same spot above the middle of the screen, so two shown at
        // once would cover each other.
        var card = Plate(name, root, UiAnchor.Center, new Vector2(0f, -110f), size, Card, 26f);
        card.BorderWidth = 4f;
        card.BorderColor = rim;
        card.ShadowOffset = new Vector2(0f, 8f);
        card.RaycastTarget = false;
        return card;
    }

    /// <summary>A sweeping band over a call-out, restarted each time it is switched off and on.</summary>
    private static GameObject Shine(Transform over, Vector2 bandSize, float reach)
    {
        var shine = Node("shiny", over, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // The band starts with zero alpha and stays invisible until its colour is changed, so an
        // idle shine leaves no stripe over the text.
        var band = Block(shine.Transform, Vector2.Zero, bandSize, new Color(1f, 1f, 1f, 0f), 12f);
        shine.AddComponent<ShineSweep>(s =>
        {
            // The sweep gets its band by reference, since the band is a child and not a component
            // of the same object.
            s.band = band;
            s.reach = reach;
        });
        return shine;
    }

    /// <summary>The coin pickup's sparks, beside the score they add to.</summary>
    private static void CoinSparks(Transform root)
    {
        const int count = 8;
        // Level with the score row, which spans 74 to 114 from the top of the screen. It sits on
        // the panels canvas, so hiding the game UI does not hide a burst in progress.
        var burst = Node(CoinsParticleName, root, UiAnchor.TopRight, new Vector2(-180f, 96f), new Vector2(10f, 10f));
        var sparks = new Image[count];
        // All sparks start at the same point; PickupBurst spreads them evenly, 45 degrees apart
        // for eight. An even count keeps yellow and white alternating all the way round.
        for (var i = 0; i < count; i++) sparks[i] = Block(burst.Transform, Vector2.Zero, new Vector2(14f, 14f), i % 2 == 0 ? Yellow : Color.White, 7f);
        // The burst restarts in OnEnable and hides its object after 0.6 seconds. A second coin
        // within that time restarts it only if the object is switched off and on again.
        burst.AddComponent<PickupBurst>(b => b.sparks = sparks);
    }

    private static Transform GameOver(Transform root, Manager run)
    {
        var card = EndCard(root, GameOverPanelName, "CRASHED!");
        card.GameObject.AddComponent<EndCardReveal>(r => r.card = card.GetComponent<UIRect>());
        Label("Distance caption", card, UiAnchor.Top, new Vector2(-110f, 100f), new Vector2(200f, 30f), "DISTANCE", 20f).Color = Dim;
        Label(EndDistanceName, card, UiAnchor.Top, new Vector2(-110f, 134f), new Vector2(220f, 56f), "0.00 KM", 42f).Color = Yellow;
        Label("Score caption", card, UiAnchor.Top, new Vector2(110f, 100f), new Vector2(200f, 30f), "SCORE", 20f).Color = Dim;
        Label(EndScoreName, card, UiAnchor.Top, new Vector2(110f, 134f), new Vector2(220f, 56f), "0", 42f).Color = Yellow;
        Badge(card, BestBadgeName);

        var offer = Node(ContinueOfferName, card, UiAnchor.Bottom, new Vector2(0f, -20f), new Vector2(440f, 150f)).Transform;
        var revive = Button(ReviveButtonName, offer, UiAnchor.Top, Vector2.Zero, new Vector2(300f, 64f), Green, 32f);
        revive.IsDefault = true;
        revive.OnClick.Add(run.StartWatchingVideoAd);
        run.revive_button = revive.GameObject;
        run.revive_shiny_RC = ReviveShine(revive.Transform, out run.revive_shiny_switcher);
        run.revive_text_revive = Label("revive_text_revive", revive.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "CONTINUE", 30f).GameObject;
        run.revive_text_get = Label("revive_text_get", revive.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "GET A CONTINUE", 28f).GameObject;
        run.revive_text_get.AddComponent<TextPulse>();
        run.yellow_img_revive = YellowButtonPicture();
        var bar = Plate(CountdownBarName, offer, UiAnchor.Top, new Vector2(0f, 76f), new Vector2(300f, 16f), Panel, 8f).Transform;
        Block(bar, Vector2.Zero, new Vector2(296f, 12f), Yellow, 6f).GameObject.Name = CountdownFillName;
        var skip = Button(SkipButtonName, offer, UiAnchor.Bottom, Vector2.Zero, new Vector2(160f, 40f), Panel, 20f);
        Label(SkipButtonName + " text", skip.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "NO, THANKS", 20f).Color = Dim;
        skip.OnClick.Add(run.SkipContinue);

        var buttons = Node(EndButtonsName, card, UiAnchor.Bottom, new Vector2(0f, -30f), new Vector2(440f, 80f)).Transform;
        EndButtons(buttons, run);
        var options = Button("Button options", card, UiAnchor.TopRight, new Vector2(-16f, 16f), new Vector2(56f, 56f), Panel, 16f);
        PauseIcon(options.Transform, Ink);
        options.OnClick.Add(run.openOptionsPanel);
        // Beside the card, coming with the end buttons so they never stand alone to take the keyboard's focus first.
        (run.crosspromo_default, run.crosspromo_zebra2, run.crosspromo_downloader) = PromoTiles.Build(root, buttons, PromoTileFromButtons, run.OTTER_GP, run.ZEBRA2_GP);
        return card;
    }

    /// <summary>From the end buttons' row: the card is 50 wider each side and its middle 140 higher.</summary>
    private static readonly Vector2 PromoTileFromButtons = new(-50f - 24f - PromoTiles.TileSize.X, -140f);

    /// <summary>The yellow look of the video buttons (the continue, the trial car): light at the top, deeper gold at the bottom.</summary>
    public static Sprite YellowButtonPicture()
    {
        const int height = 32;
        var pixels = new Color32[height];
        for (var y = 0; y < height; y++)
        {
            var t = y / (height - 1f);
            pixels[y] = new Color32(255, (byte)(226 - 60 * t), (byte)(80 - 70 * t));
        }
        return new Sprite(1, height, pixels);
    }

    /// <summary>A pale band over the continue button; the switcher under it is flicked off and on to restart the shine.</summary>
    private static GameObject ReviveShine(Transform button, out GameObject switcher)
    {
        var shine = Node("revive_shiny_RC", button, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // The band hangs under the switcher, not directly under the shine, so restarting the
        // effect leaves the outer object's own on or off state untouched.
        switcher = Node("revive_shiny_switcher", shine.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var band = Block(switcher.Transform, new Vector2(0f, -14f), new Vector2(280f, 18f), new Color(1f, 1f, 1f, 0.18f), 9f);
        band.RaycastTarget = false;
        return shine;
    }

    /// <summary>The paused run: volume, resume, restart, garage and the full reset.</summary>
    private static Slider Options(Transform root, Manager run)
    {
        var (panel, card, slider) = PauseCard(root, OptionsPanelName, VolumeSliderName, 470f);
        Wide(card, ResumeButtonName, "RESUME", new Vector2(0f, -180f), Green, run.closeOptionsPanel, UiAnchor.Bottom, 440f);
        Wide(card, RestartButtonName, "RESTART", new Vector2(-112f, -100f), Orange, run.restart, UiAnchor.Bottom);
        Wide(card, GarageButtonName, "GARAGE", new Vector2(112f, -100f), Blue, run.garage, UiAnchor.Bottom);
        ResetProgress(panel, card);
        return slider;
    }

    /// <summary>The reset button asks first, over the whole panel, and the card says when it is done.</summary>
    private static void ResetProgress(GameObject panel, Transform card)
    {
        var dialog = panel.AddComponent<ResetProgressDialog>();
        var resetAt = new Vector2(0f, -28f);
        Wide(card, ResetButtonName, "RESET PROGRESS", resetAt, Red, dialog.Ask, UiAnchor.Bottom, 440f, 54f);
        dialog.resetButton = card.FindDeep(ResetButtonName)!.GameObject;
        var done = Label(ResetDoneName, card, UiAnchor.Bottom, resetAt, new Vector2(440f, 54f), ResetDoneText, 24f);
        done.Color = Yellow;
        dialog.doneNote = done.GameObject;
        done.GameObject.SetActive(false);

        var question = Node(ResetQuestionName, panel.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        question.AddComponent<Image>(i => i.Color = Veil);
        var ask = Plate("Reset question card", question.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(480f, 250f), Card, 30f).Transform;
        Label("Reset question text", ask, UiAnchor.Top, new Vector2(0f, 30f), new Vector2(440f, 100f), ResetQuestionText, 30f);
        Wide(ask, ResetConfirmName, "RESET", new Vector2(-112f, -28f), Red, dialog.Confirm, UiAnchor.Bottom);
        Wide(ask, ResetCancelName, "CANCEL", new Vector2(112f, -28f), Panel, dialog.Cancel, UiAnchor.Bottom);
        dialog.question = question;
        question.SetActive(false);
    }

    /// <summary>The end screen's offer to drop the banner for the rest of the app's run; hidden until the buttons step opens it.</summary>
    private static GameObject RemoveBanners(Transform root, Manager run) =>
        RemoveBannersOffer(root, RemoveBannersPanelName, RemoveBannersWatchName, run.ShowRewardedAd_RemoveBannerAds_Button,
            RemoveBannersCloseName, run.Exit_RemoveBannerAds_Panel_Dismissed);

    private static void Loading() => LoadingScreen(LoadingName, LoadingSortOrder);

    /// <summary>
    /// Gives both end screens the same frame and title; the caller fills the space from about 90
    /// units down, where the title ends.
    /// </summary>
    private static Transform EndCard(Transform root, string name, string title)
    {
        var card = Plate(name, root, UiAnchor.Center, new Vector2(0f, 10f), new Vector2(540f, 420f), Card, 34f).Transform;
        Label(name + " title", card, UiAnchor.Top, new Vector2(0f, 24f), new Vector2(440f, 64f), title, 54f);
        return card;
    }

    private static void Badge(Transform card, string name)
    {
        // The position is fixed for both end cards. On the race card it falls between the figures,
        // which end at 190, and the continue offer.
        var badge = Plate(name, card, UiAnchor.Top, new Vector2(0f, 200f), new Vector2(200f, 40f), Yellow, 20f).Transform;
        Label(name + " text", badge, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "NEW BEST!", 24f).Color = new Color(0.1f, 0.1f, 0.1f, 1f);
    }

    /// <summary>
    /// Restart and garage at the end of a run: Enter (or the pad's A) restarts; the back key (Esc,
    /// the pad's B), which the end screen's panel state leaves unused, goes to the garage. Over the options
    /// panel the back key stays the panel's.
    /// </summary>
    private static void EndButtons(Transform buttons, Manager run)
    {
        // They come up where NO, THANKS was just clicked (the card slides aside as they do).
        buttons.GameObject.AddComponent<PressGuard>();
        Wide(buttons, RestartButtonName, "RESTART", new Vector2(-112f, 0f), Green, run.restart).IsDefault = true;
        Wide(buttons, GarageButtonName, "GARAGE", new Vector2(112f, 0f), Blue, run.garage)
            .AddShortcut(() => Input.GetKey(Key.Escape) && returnButton.Instance is { inGamePlay: false, inPaused: false });
    }
}
