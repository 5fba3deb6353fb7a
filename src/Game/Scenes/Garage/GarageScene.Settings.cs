/*
 * Assembles the settings panel: a dimming sheet that holds the settings card and, beside it, the
 * key-bindings page. PreferenceRows fills the card, then the buttons along its bottom edge are
 * added. Sheet and card are both handed to the garage menu, and the sheet is hidden at the end.
 */
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The settings panel: a card with the preference rows, the privacy panel, the credits, the key-bindings page and the way back.
public static partial class GarageScene
{
    public const string SettingsPanelName = "settings panel", SettingsCardName = "SettingsCard";

    private static void SettingsPanel(Transform canvas, garage menu)
    {
        var panel = SceneKit.Panel(canvas, SettingsPanelName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.06f, 0.6f));
        var card = SceneKit.Panel(panel.Transform, SettingsCardName, UiAnchor.Center, Vector2.Zero, new Vector2(SettingsCardWidth, SettingsCardHeight), CardColor,
            28f).Transform;
        SceneKit.Label(card, "SettingsTitle", "SETTINGS", UiAnchor.Top, new Vector2(0, 18), new Vector2(700, 56), 44, Color.White);
        PreferenceRows(card, menu);
        var size = new Vector2(260, 60);
        // The consent marks are refreshed before the panel opens, so it doesn't appear with marks
        // from an earlier state.
        SceneKit.Button(card, "PrivacyButton", "PRIVACY", UiAnchor.BottomLeft, new Vector2(80, -28), size, LinkButton, () =>
        {
            menu.Refresh_PP_Checks();
            menu.Open_PP_Panel();
        });
        SceneKit.Button(card, "CreditsButton", "CREDITS", UiAnchor.BottomLeft, new Vector2(360, -28), size, LinkButton, menu.Open_Credits_Panel);
        SceneKit.Button(card, "SettingsBackButton", "BACK", UiAnchor.BottomRight, new Vector2(-40, -28), new Vector2(220, 60), Ember, menu.MainMenu);
        // The page is a child of the sheet, not of the card, so the card can be hidden while the
        // page stays visible.
        KeyBindingsPage(panel.Transform, menu);
        menu.settingsCard = card.GameObject;
        panel.GameObject.SetActive(false);
        menu.settingsPanel = panel.GameObject;
    }
}
