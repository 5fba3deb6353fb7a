/*
 * Builds the car choice screen and stores its parts in the garage menu component, which the
 * buttons call back into. CarChoice creates a transparent full-screen panel and hangs everything
 * on it, so switching menu.garageMenu switches the whole screen. LockPanel adds the lock card and
 * the refusal hint to the same panel, and UnlockButton makes the card's buttons. The only output
 * is the set of references written to menu, so a renamed or dropped part must be followed up
 * there.
 */
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The car choice: the car's name, the arrows, the race button, and the lock panel of a locked car.
public static partial class GarageScene
{
    public const string CarChoiceName = "car choice";

    /// <summary>
    /// Entry buttons of the car choice's own panels (customisation and the like), top to bottom
    /// above the race button; a panel built in its own file adds its entry here.
    /// </summary>
    private static List<MenuEntry> CarChoiceEntries(garage menu) =>
    [
        new("button_customization_button", "CUSTOMIZE", menu.Open_Customization_Panel),
    ];

    private static void CarChoice(Transform canvas, garage menu)
    {
        var choice = SceneKit.Panel(canvas, CarChoiceName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Clear).Transform;
        SceneKit.Panel(choice, "CarNameBand", UiAnchor.StretchTop, new Vector2(0, 34), new Vector2(0, 96), new Color(0.08f, 0.09f, 0.14f, 0.72f));
        menu.carName = SceneKit.Label(choice, garage.CarNameName, "", UiAnchor.Top, new Vector2(0, 44), new Vector2(800, 76), 60, Color.White);
        var arrow = new Vector2(110, 150);
        // Two fields of the menu point to the same arrow object, here and for the right arrow, so
        // hiding it through one hides it for the other too.
        menu.carchoose_leftarrow = menu.leftButton =
            SceneKit.Button(choice, garage.LeftArrowName, "<", UiAnchor.Left, new Vector2(40, -20), arrow, LinkButton, menu.left).GameObject;
        menu.carchoose_rightarrow = menu.rightButton =
            SceneKit.Button(choice, garage.RightArrowName, ">", UiAnchor.Right, new Vector2(-40, -20), arrow, LinkButton, menu.right).GameObject;
        menu.carchoose_backbutton =
            SceneKit.Button(choice, "CarChoiceBackButton", "BACK", UiAnchor.BottomLeft, new Vector2(40, -40), new Vector2(220, 80), LinkButton, menu.MainMenu).GameObject;
        menu.raceButton =
            SceneKit.Button(choice, MenuButtonNames.Race, "RACE", UiAnchor.BottomRight, new Vector2(-40, -40), new Vector2(300, 96), Ember, menu.race).GameObject;
        // The race button takes up 40 to 136 units from the bottom, so a column starting at 200
        // leaves 64 units free above it.
        var entries = Column(choice, CarChoiceEntries(menu), UiAnchor.BottomRight, new Vector2(-40, -200));
        // The key must be the same string as the entry's name in CarChoiceEntries; change both
        // together.
        menu.button_customization_button = entries["button_customization_button"];
        // A second reference to the one back button, not another button.
        menu.back_button_carChoose = menu.carchoose_backbutton;
        LockPanel(choice, menu);
        menu.garageMenu = choice.GameObject;
    }

    /// <summary>The lock panel: the minutes still to play and the car's unlock button, or the hint after a refused press.</summary>
    private static void LockPanel(Transform choice, garage menu)
    {
        // The card covers 30 to 230 units above the bottom edge; the hint below is placed from
        // that.
        var card = SceneKit.Panel(choice, garage.LockPanelName, UiAnchor.Bottom, new Vector2(0, -30), new Vector2(520, 200), CardColor, 24f).Transform;
        SceneKit.Label(card, "LockTitle", "LOCKED", UiAnchor.Top, new Vector2(0, 14), new Vector2(480, 40), 32, SoftText);
        var row = SceneKit.Panel(card, "PriceRow", UiAnchor.StretchTop, new Vector2(0, 56), new Vector2(0, 56), Color.Clear).Transform;
        // Right-aligned to end at 40 + 130 = 170, with the caption starting at 184, so the gap of
        // 14 stays the same however many digits the number has.
        menu.carPrice = SceneKit.Label(row, garage.CarPriceName, "", UiAnchor.Left, new Vector2(40, 0), new Vector2(130, 56), 52, garage.PriceYellow,
            TextAlignment.MiddleRight);
        SceneKit.Label(row, "PriceCaption", "MINUTES OF PLAY LEFT", UiAnchor.Left, new Vector2(184, 0), new Vector2(300, 56), 22, DimText, TextAlignment.MiddleLeft);
        // Number and caption share this row, so the menu can hide both with one switch.
        menu.carPriceRow = row.GameObject;
        var size = new Vector2(440, 64);
        // All three unlock buttons use this position and size, so they would cover each other if
        // more than one were active.
        var at = new Vector2(0, -18);
        (menu.buy_button_free, menu.text_ready_unlock, menu.text_notready_unlock) =
            UnlockButton(card, "buy_button_free", at, size, menu.buyCar, "UNLOCK NOW", "UNLOCK");
        (menu.buyButtonFree24h, menu.text_ready_unlock_24h, menu.text_notready_unlock_24h) =
            UnlockButton(card, "buyButtonFree24h", at, size, menu.buyCar_24h, "UNLOCK NOW", "UNLOCKS IN");
        PoliceCountdown(menu);
        (menu.buyButtonFree_YT_sub, menu.text_ready_unlock_yt_sub, menu.text_notready_unlock_yt_sub) =
            UnlockButton(card, "buyButtonFree_YT_sub", at, size, menu.buyCar_YT_Subscribe, "UNLOCK NOW", "SUBSCRIBE TO UNLOCK");
        // The hint hangs on the screen panel and not on the card, so hiding the card does not hide
        // it. Its offset of 246 leaves 16 units above the card's top at 230.
        var hint = SceneKit.Panel(choice, "textDecrease", UiAnchor.Bottom, new Vector2(0, -246), new Vector2(640, 56), new Color(0.5f, 0.05f, 0.05f, 0.92f), 18f);
        SceneKit.Label(hint.Transform, "textDecrease label", "Keep playing: minutes of play unlock this car", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, 24, Color.White);
        hint.GameObject.SetActive(false);
        menu.textDecrease = hint.GameObject;
        menu.carLock = card.GameObject;
    }

    /// <summary>One of the lock panel's unlock buttons with its two texts; only the offered one is shown.</summary>
    private static (GameObject Button, GameObject Ready, GameObject NotReady) UnlockButton(Transform card, string name, Vector2 at, Vector2 size,
        Action? onClick, string ready, string notReady)
    {
        // Put together from a panel and a Button component because it carries two alternative
        // labels in the same place.
        var rect = SceneKit.Panel(card, name, UiAnchor.Bottom, at, size, Ember);
        var button = rect.GameObject.AddComponent<Button>();
        // The style needs the panel's Image, and the last argument is the button's height, 64 for
        // the buttons of the lock panel.
        ButtonStyle.Apply(button, rect.GameObject.GetComponent<Image>()!, size.Y);
        // With a null action the button is still built, but a press calls nothing from here.
        if (onClick != null) button.OnClick.Add(onClick);
        // Both labels fill the whole button and are left active, while the button itself starts
        // hidden. Code that shows the button must also choose one of the two texts, or they are
        // drawn over each other.
        var readyText = SceneKit.Label(rect.Transform, name + " ready", ready, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, 28, Color.White).GameObject;
        var notReadyText = SceneKit.Label(rect.Transform, name + " not ready", notReady, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, 26, SoftText).GameObject;
        rect.GameObject.SetActive(false);
        return (rect.GameObject, readyText, notReadyText);
    }
}
