/*
 * Builds the credits screen, hidden at first, from the CreditLines table. Credits makes two
 * sibling panels, a backdrop and a roll, and gives both to the menu, which has to switch them
 * together. The texts sit on an inner panel that carries the CreditsRoll component.
 */
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The credits: a roll of names over its own backdrop.
public static partial class GarageScene
{
    /// <summary>
    /// Height and row positions follow from this table, so a new entry needs no other change.
    /// </summary>
    private static readonly (string Role, string Names)[] CreditLines =
    [
        ("A GAME BY", "The Voxel Dash team"),
        ("DRIVING AND ROAD", "The road crew"),
        ("CITY", "The city crew"),
        ("GARAGE AND MENUS", "The garage crew"),
        ("SOUND", "Made in code, note by note"),
        ("VOXEL MODELS", "Built block by block"),
        ("THANK YOU", "for playing"),
    ];

    private static void Credits(Transform canvas, garage menu)
    {
        var backdrop = SceneKit.Panel(canvas, "Credits_background", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Night);
        var roll = SceneKit.Panel(canvas, "CreditsObj", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Clear).Transform;
        // Seven entries give 7 * 130 + 120 = 1030, and the last names end at 1012, so the content
        // fits.
        var content = SceneKit.Panel(roll, "CreditsRoll", UiAnchor.Top, Vector2.Zero, new Vector2(900, CreditLines.Length * 130 + 120), Color.Clear);
        SceneKit.Label(content.Transform, "CreditsTitle", "<color=#FFC21A>VOXEL</color> DASH", UiAnchor.Top, Vector2.Zero, new Vector2(900, 100), 80, Color.White);
        for (var i = 0; i < CreditLines.Length; i++)
        {
            var (role, names) = CreditLines[i];
            // Entry 0 has its role at 140, below the 100-high title, and its names at 182 to 232;
            // entry 1 starts at 270.
            var y = 140 + i * 130;
            SceneKit.Label(content.Transform, $"CreditRole{i}", role, UiAnchor.Top, new Vector2(0, y), new Vector2(900, 40), 26, Accent);
            SceneKit.Label(content.Transform, $"CreditNames{i}", names, UiAnchor.Top, new Vector2(0, y + 42), new Vector2(900, 50), 36, Color.White);
        }
        content.GameObject.AddComponent<CreditsRoll>();
        // A child of the roll and not of the content panel, so it does not move along with the
        // text.
        SceneKit.Button(roll, "CreditsBackButton", "BACK", UiAnchor.BottomLeft, new Vector2(40, -40), new Vector2(220, 80), LinkButton, menu.Exit_Credits_Panel);
        backdrop.GameObject.SetActive(false);
        roll.GameObject.SetActive(false);
        menu.Credits_background = backdrop.GameObject;
        menu.CreditsObj = roll.GameObject;
    }
}
