/*
 * Sets up the two countdown components, the police car's time label and the panel that offers the
 * power engine. TimedUnlocks creates the timers and the panel, while PoliceCountdown is called
 * separately, once the lock panel's text exists. The time labels and the ready and not-ready
 * captions are stored on the menu, which is how other code reaches them.
 */
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Kit;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The two 24-hour countdowns, the police car's label on its lock panel, and the power-engine panel opened from the customisation panel.
public static partial class GarageScene
{
    public const string PowerEnginePanelName = "powerEnginePanel", PowerEngineUnlockName = "PowerEngineUnlockButton";

    private static readonly Color TimerYellow = new(1f, 0.89f, 0f, 1f);

    private static void TimedUnlocks(garage menu)
    {
        var timers = new GameObject("Timers");
        timers.AddComponent<countdownTimerAds>();
        timers.AddComponent<countdownTimerPolice>();
        PowerEnginePanel(menu);
    }

    /// <summary>The police car's countdown beside "UNLOCKS IN" on its lock-panel button.</summary>
    private static void PoliceCountdown(garage menu)
    {
        // The lock panel must already have set this object with a Text on it; otherwise this line
        // or the next throws.
        var notReady = menu.text_notready_unlock_24h!.GetComponent<Text>()!;
        notReady.Alignment = TextAlignment.MiddleLeft;
        // Narrowed by 80 and moved by 40 so that the left-aligned caption shares the button with
        // the time at its right.
        notReady.Rect.Place(UiAnchor.Stretch, new Vector2(40, 0), new Vector2(-80, 0));
        // A child of the caption, so hiding "UNLOCKS IN" hides the time with it.
        menu.TimerAds_24h = SceneKit.Label(notReady.Transform, "TimerAds_24h", "", UiAnchor.Right, Vector2.Zero, new Vector2(220, 56), 30, TimerYellow,
            TextAlignment.MiddleRight);
    }

    private static void PowerEnginePanel(garage menu)
    {
        var canvas = SceneKit.Canvas("PowerEngine UI", 6).Transform;
        // Has the same width and right margin as the customisation card, so it covers the same
        // strip of the screen, on a canvas numbered 6 to that one's 5.
        var panel = SceneKit.Panel(canvas, PowerEnginePanelName, UiAnchor.Right, new Vector2(-36, 0), new Vector2(CustomCardWidth, 650), CardColor, 28f);
        var card = panel.Transform;
        SceneKit.Label(card, "PowerEngineTitle", "POWER ENGINE", UiAnchor.Top, new Vector2(0, 60), new Vector2(CustomCardWidth - 40, 56), 42, Color.White);
        SceneKit.Label(card, "PowerEngineNote", "More power for every car.\nFree once the countdown ends.", UiAnchor.Top, new Vector2(0, 140),
            new Vector2(CustomCardWidth - 60, 70), 22, SoftText);
        SceneKit.Label(card, "TimerCaption", "UNLOCKS IN", UiAnchor.Top, new Vector2(0, 236), new Vector2(300, 28), 20, DimText);
        // The dashes stand until a time is first written.
        menu.TimerAds = SceneKit.Label(card, "TimerAds", "--:--:--", UiAnchor.Top, new Vector2(0, 264), new Vector2(360, 80), 64, TimerYellow);
        // One handler serves both states; the two captions laid over the button only show which
        // state applies.
        var unlock = SceneKit.Button(card, PowerEngineUnlockName, "", UiAnchor.Top, new Vector2(0, 380), new Vector2(CustomCardWidth - 72, 76),
            LinkButton, menu.unlockPowerEngine);
        menu.text_ready_unlock_PowerEngine = SceneKit.Label(unlock.Transform, "text_ready_unlock_PowerEngine", "UNLOCK NOW", UiAnchor.Stretch,
            Vector2.Zero, Vector2.Zero, 34, TimerYellow).GameObject;
        menu.text_notready_unlock_PowerEngine = SceneKit.Label(unlock.Transform, "text_notready_unlock_PowerEngine", "NOT READY YET", UiAnchor.Stretch,
            Vector2.Zero, Vector2.Zero, 28, SoftText).GameObject;
        // Leaves "NOT READY YET" as the starting caption. Whoever swaps them must switch both
        // objects, or the texts overlap.
        menu.text_ready_unlock_PowerEngine.SetActive(false);
        SceneKit.Button(card, "PowerEngineBackButton", "BACK", UiAnchor.BottomRight, new Vector2(-36, -28), new Vector2(200, 64), Ember,
            menu.Exit_PowerEngine_Panel);
        menu.powerEnginePanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }
}
