/*
 * Builds the quit question as a dimming full-screen sheet with a card, whose NO and YES buttons
 * call the garage menu's close and quit handlers, and leaves it hidden until the menu shows it.
 */
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The quit question.
public static partial class GarageScene
{
    public const string QuitPanelName = "quit panel";

    private static void QuitQuestion(Transform canvas, garage menu)
    {
        var panel = SceneKit.Panel(canvas, QuitPanelName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.06f, 0.7f));
        var card = SceneKit.Panel(panel.Transform, "QuitCard", UiAnchor.Center, Vector2.Zero, new Vector2(620, 300), CardColor, 28f).Transform;
        SceneKit.Label(card, "QuitTitle", "QUIT THE GAME?", UiAnchor.Top, new Vector2(0, 44), new Vector2(560, 70), 50, Color.White);
        SceneKit.Label(card, "QuitNote", "Your cars and records are saved.", UiAnchor.Top, new Vector2(0, 118), new Vector2(560, 40), 24, DimText);
        // The two buttons mirror each other about the middle: centres at -130 and 130 with a width
        // of 220 leave a gap of 40 between them.
        SceneKit.Button(card, MenuButtonNames.QuitNo, "NO", UiAnchor.Bottom, new Vector2(-130, -36), new Vector2(220, 80), LinkButton, menu.Exit_Quit_Panel);
        SceneKit.Button(card, MenuButtonNames.QuitYes, "YES, QUIT", UiAnchor.Bottom, new Vector2(130, -36), new Vector2(220, 80), Ember, menu.quit);
        panel.GameObject.SetActive(false);
        // The menu keeps the whole sheet rather than the card, so showing or hiding it takes the
        // dimming along.
        menu.quitPanel = panel.GameObject;
    }
}
