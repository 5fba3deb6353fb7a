using VoxelDash.Game.Controls;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

/// <summary>The first-play tutorial dialogs of a level, on a canvas of their own above the level's interface, with the component that shows them once.</summary>
public static class FirstPlayDialogs
{
    public const string RaceDialogName = "raceDialog", SmashDialogName = "smashDialog", CityDialogName = "cityDialog";

    private static readonly Color Card = new(0.1f, 0.11f, 0.16f, 0.96f);
    private static readonly Color Soft = new(0.85f, 0.88f, 0.95f);
    private static readonly Color Go = new(0.95f, 0.55f, 0.08f);

    /// <summary>The road's race and demolition dialogs.</summary>
    public static firstDialog ForRoad()
    {
        var canvas = SceneKit.Canvas("First play UI", 30).Transform;
        var dialogs = canvas.GameObject.AddComponent<firstDialog>();
        const string rules = "\nPass traffic close for points; one crash ends the run.";
        dialogs.raceDialog = Dialog(canvas, RaceDialogName, "HOW TO RACE", ControlsHint.KeyLine() + rules, MenuButtonNames.RaceDialogOk, dialogs.TurnOffRaceDialog);
        // The controls line names the player's bindings on the device last used.
        dialogs.raceDialog.Transform.FindDeep(RaceDialogName + " text")!.GameObject.AddComponent<ControlsHint>(h => h.after = rules);
        dialogs.smashDialog = Dialog(canvas, SmashDialogName, "DEMOLITION",
            "Smash as many traffic cars as you can\nbefore the clock runs out. Hits in a row make combos.",
            MenuButtonNames.SmashDialogOk, dialogs.TurnOffDemolitionDialog);
        return dialogs;
    }

    /// <summary>The city's dialog, which closes by itself.</summary>
    public static firstDialog ForCity()
    {
        var canvas = SceneKit.Canvas("First play UI", 30).Transform;
        var dialogs = canvas.GameObject.AddComponent<firstDialog>();
        dialogs.cityDialog = Dialog(canvas, CityDialogName, "WELCOME TO THE CITY",
            "Drive anywhere: jump the ramps, fly through the fire rings\nand find the barrels that change the city.", null, null);
        return dialogs;
    }

    private static GameObject Dialog(Transform canvas, string name, string title, string text, string? okName, Action? ok)
    {
        var panel = SceneKit.Panel(canvas, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.06f, 0.55f));
        var card = SceneKit.Panel(panel.Transform, name + " card", UiAnchor.Center, Vector2.Zero, new Vector2(860, ok == null ? 260 : 360), Card, 28f).Transform;
        SceneKit.Label(card, name + " title", title, UiAnchor.Top, new Vector2(0, 34), new Vector2(800, 64), 50, Color.White);
        SceneKit.Label(card, name + " text", text, UiAnchor.Top, new Vector2(0, 112), new Vector2(800, 110), 26, Soft);
        // The only button: the first Enter presses it rather than only showing the focus ring.
        if (ok != null) SceneKit.Button(card, okName!, "GOT IT", UiAnchor.Bottom, new Vector2(0, -36), new Vector2(280, 84), Go, ok).IsDefault = true;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
