using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The settings panel: a card whose rows the settings feature fills, with the privacy panel, the credits and the way back.
public static partial class GarageScene
{
    public const string SettingsPanelName = "settings panel", SettingsCardName = "SettingsCard";

    private static void SettingsPanel(Transform canvas, garage menu)
    {
        var panel = SceneKit.Panel(canvas, SettingsPanelName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.06f, 0.6f));
        var card = SceneKit.Panel(panel.Transform, SettingsCardName, UiAnchor.Center, Vector2.Zero, new Vector2(780, 600), CardColor, 28f).Transform;
        SceneKit.Label(card, "SettingsTitle", "SETTINGS", UiAnchor.Top, new Vector2(0, 30), new Vector2(700, 60), 48, Color.White);
        var size = new Vector2(300, 64);
        SceneKit.Button(card, "PrivacyButton", "PRIVACY", UiAnchor.BottomLeft, new Vector2(50, -120), size, LinkButton, () =>
        {
            menu.Refresh_PP_Checks();
            menu.Open_PP_Panel();
        });
        SceneKit.Button(card, "CreditsButton", "CREDITS", UiAnchor.BottomRight, new Vector2(-50, -120), size, LinkButton, menu.Open_Credits_Panel);
        SceneKit.Button(card, "SettingsBackButton", "BACK", UiAnchor.Bottom, new Vector2(0, -34), new Vector2(220, 68), Ember, menu.MainMenu);
        panel.GameObject.SetActive(false);
        menu.settingsPanel = panel.GameObject;
    }
}
