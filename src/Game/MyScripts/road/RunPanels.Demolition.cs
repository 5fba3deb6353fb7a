using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Road.HudShapes;
using static VoxelDash.Game.Road.LevelPanels;

namespace VoxelDash.Game.Road;

// Demolition's interface: the "SMASH!" countdown, the clock and the cars counter, the second-chance
// offer and the end card; and the combo call-out with the best-combo blocks of both end cards.
public static partial class RunPanels
{
    public const string SecondChancePanelName = "secondChancePanel", SecondChanceTextName = "secondChance_txt";
    public const string SecondChanceWatchName = "Button second chance watch", SecondChanceCloseName = "Button second chance close";
    public const string ComboHitName = "ComboHit", ComboDialogName = "comboDialog", ComboEffectsName = "comboEffects";
    public const string DemolitionButtonsName = "buttons demolition";
    public const string ComboBlockName = "comboEndScreen", ComboBlockRaceName = "comboEndScreen_race";

    private static readonly Color Lime = new(0.55f, 1f, 0.2f, 1f);

    /// <summary>The demolition countdown, its clock and counter, the second chance and the end card; returns the card.</summary>
    private static Transform Demolition(Transform root, Manager run)
    {
        Label(CountDownName, root, UiAnchor.Center, new Vector2(0f, -120f), new Vector2(760f, 160f), "SMASH!", 120f).Color = Yellow;
        var timer = Plate(TimerLabelName, root, UiAnchor.Top, new Vector2(-140f, 84f), new Vector2(220f, 60f), Panel, 20f).Transform;
        Label("Timer caption", timer, UiAnchor.Left, new Vector2(14f, 0f), new Vector2(80f, 40f), "TIME", 18f, TextAlignment.MiddleLeft).Color = Dim;
        // Inside its plate, so time up hides both at once.
        Label(TimerTextName, timer, UiAnchor.Right, new Vector2(-16f, 0f), new Vector2(110f, 40f), "1:00", 32f, TextAlignment.MiddleRight);
        var score = Plate(DemolitionScoreLabelName, root, UiAnchor.Top, new Vector2(140f, 84f), new Vector2(220f, 60f), Panel, 20f).Transform;
        Label("Cars caption", score, UiAnchor.Left, new Vector2(14f, 0f), new Vector2(80f, 40f), "CARS", 18f, TextAlignment.MiddleLeft).Color = Dim;
        Label(DemolitionScoreTextName, score, UiAnchor.Right, new Vector2(-16f, 0f), new Vector2(110f, 40f), "0", 32f, TextAlignment.MiddleRight).Color = Yellow;

        run.secondChancePanel = SecondChance(root, run);

        var end = EndCard(root, DemolitionEndPanelName, "TIME UP!");
        Label("Cars end caption", end, UiAnchor.Top, new Vector2(0f, 92f), new Vector2(440f, 30f), "CARS SMASHED", 20f).Color = Dim;
        Label(DestroyedCarsName, end, UiAnchor.Top, new Vector2(0f, 122f), new Vector2(440f, 60f), "0", 52f).Color = Yellow;
        Label(BestTextName, end, UiAnchor.Top, new Vector2(0f, 246f), new Vector2(440f, 36f), "BEST SCORE: 0", 24f).Color = Dim;
        Badge(end, BestBadgeDemolitionName);
        var buttons = Node(DemolitionButtonsName, end, UiAnchor.Bottom, new Vector2(0f, -30f), new Vector2(440f, 80f)).Transform;
        EndButtons(buttons, run);
        return end;
    }

    /// <summary>Time up, one more go for a video: hidden until the clock runs out.</summary>
    private static GameObject SecondChance(Transform root, Manager run)
    {
        var panel = Node(SecondChancePanelName, root, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        panel.AddComponent<Image>(i => i.Color = Veil);
        var card = Plate("second chance card", panel.Transform, UiAnchor.Center, Vector2.Zero, new Vector2(520f, 340f), Card, 34f).Transform;
        Label("second chance title", card, UiAnchor.Top, new Vector2(0f, 24f), new Vector2(460f, 56f), "TIME'S UP!", 46f);
        var text = Label(SecondChanceTextName, card, UiAnchor.Top, new Vector2(0f, 92f), new Vector2(460f, 96f), "ADD EXTRA", 28f);
        text.LineSpacing = 1.15f;
        run.secondChance_txt = text;
        Wide(card, SecondChanceWatchName, "WATCH VIDEO", new Vector2(0f, -96f), Green, run.RV_Continue_Demolition, UiAnchor.Bottom, 300f);
        Wide(card, SecondChanceCloseName, "NO, THANKS", new Vector2(0f, -26f), Panel, run.Exit_ContinueDemolition, UiAnchor.Bottom, 220f, 48f);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The combo call-out with its burst, and the counter that feeds it and both end cards' best-combo blocks.</summary>
    private static void Combos(Transform root, Transform demolitionEnd, Transform raceEnd)
    {
        // Left of the road, clear of the speed readout and the counters on the right.
        var dialog = Label(ComboDialogName, root, UiAnchor.Left, new Vector2(60f, 10f), new Vector2(360f, 190f), "", 44f);
        dialog.LineSpacing = 1.05f;
        dialog.OutlineWidth = 3f;
        dialog.ShadowOffset = new Vector2(0f, 4f);
        dialog.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        dialog.Color = Yellow;
        var effects = ComboBurst(dialog.Transform);
        var demolition = ComboBlock(demolitionEnd, ComboBlockName, out var demolitionNumber);
        var race = ComboBlock(raceEnd, ComboBlockRaceName, out var raceNumber);
        new GameObject(ComboHitName).AddComponent<ComboHit>(c =>
        {
            c.comboDialog = dialog;
            c.comboEffects = effects;
            c.comboEndScreenOBJs = demolition;
            c.comboEndScreenScoreTXT = demolitionNumber;
            c.comboEndScreenOBJs_race = race;
            c.comboEndScreenScoreTXT_race = raceNumber;
        });
    }

    /// <summary>Lime and yellow sparks bursting from the call-out's middle each time it is shown.</summary>
    private static GameObject ComboBurst(Transform dialog)
    {
        const int count = 12;
        var burst = Node(ComboEffectsName, dialog, UiAnchor.Center, Vector2.Zero, new Vector2(10f, 10f));
        var sparks = new Image[count];
        for (var i = 0; i < count; i++) sparks[i] = Block(burst.Transform, Vector2.Zero, new Vector2(16f, 16f), i % 2 == 0 ? Lime : Yellow, 8f);
        burst.AddComponent<PickupBurst>(b =>
        {
            b.sparks = sparks;
            b.reach = 150f;
        });
        burst.SetActive(false);
        return burst;
    }

    /// <summary>A pill hanging under an end card: "BEST COMBO x" and the number.</summary>
    private static GameObject ComboBlock(Transform card, string name, out Text number)
    {
        var block = Plate(name, card, UiAnchor.Bottom, new Vector2(0f, 64f), new Vector2(280f, 52f), Card, 26f);
        block.BorderColor = Lime;
        Label(name + " caption", block.Transform, UiAnchor.Left, new Vector2(20f, 0f), new Vector2(180f, 40f), "BEST COMBO  x", 22f, TextAlignment.MiddleLeft).Color = Dim;
        number = Label(name + " number", block.Transform, UiAnchor.Right, new Vector2(-22f, 0f), new Vector2(70f, 40f), "0", 32f, TextAlignment.MiddleRight);
        number.Color = Lime;
        return block.GameObject;
    }
}
