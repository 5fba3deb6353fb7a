using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The main menu ("Start panel"): the title and a column of entry buttons.
public static partial class GarageScene
{
    private const float EntryHeight = 56f, EntryGap = 10f, EntryWidth = 330f;

    /// <summary>
    /// The main menu's entries, top to bottom. A panel built in its own file adds its entry here
    /// (one line), and the column makes room for it.
    /// </summary>
    private static List<MenuEntry> MainMenuEntries(garage menu, GPautentication services) =>
    [
        new(MenuButtonNames.Play, "PLAY", menu.play, Primary: true),
        new("SkinsButton", "DRIVERS", menu.Open_Skins_Panel),
        new("SettingsButton", "SETTINGS", menu.SettingsMenu),
        new(RateButtonName, "RATE US", menu.Open_Rate_Panel),
        new(LeaderboardsButtonName, "LEADERBOARDS", services.LeaderboardsButton),
        new(AchievementsButtonName, "ACHIEVEMENTS", services.AchievementsButton),
        new("QuitButton", "QUIT", menu.Open_Quit_Panel),
    ];

    private const string LeaderboardsButtonName = "LeaderboardsButton", AchievementsButtonName = "AchievementsButton";

    private static void MainMenu(Transform canvas, garage menu)
    {
        var start = SceneKit.Panel(canvas, garage.StartPanelName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Clear);
        var content = SceneKit.Panel(start.Transform, garage.StartPanelContentName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Clear).Transform;
        SceneKit.Panel(content, "TitleBand", UiAnchor.StretchTop, new Vector2(0, 30), new Vector2(0, 150), new Color(0.08f, 0.09f, 0.14f, 0.72f));
        SceneKit.Label(content, "Title", "<color=#FFC21A>VOXEL</color> DASH", UiAnchor.Top, new Vector2(0, 38), new Vector2(900, 100), 80, Color.White);
        SceneKit.Label(content, "Subtitle", "Endless highway · demolition · city", UiAnchor.Top, new Vector2(0, 132), new Vector2(900, 36), 24, SoftText);
        var services = new GameObject("GPautentication").AddComponent<GPautentication>();
        var buttons = Column(content, MainMenuEntries(menu, services), UiAnchor.Left, new Vector2(70, 60));
        services.leaderboardsButton = buttons[LeaderboardsButtonName];
        services.achievementsButton = buttons[AchievementsButtonName];
        menu.rate_button = buttons[RateButtonName];
        garage.startPanel = start.GameObject;
        garage.startPanelContent = content.GameObject;
    }

    /// <summary>A column of entry buttons placed about a point (pivot at the anchor's side), its middle at the point's height; returns them by name.</summary>
    private static Dictionary<string, GameObject> Column(Transform parent, List<MenuEntry> entries, UiAnchor anchor, Vector2 at)
    {
        var byName = new Dictionary<string, GameObject>();
        var top = at.Y - (entries.Count * (EntryHeight + EntryGap) - EntryGap) / 2f + EntryHeight / 2f;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var button = SceneKit.Button(parent, entry.Name, entry.Label, anchor, new Vector2(at.X, top + i * (EntryHeight + EntryGap)),
                new Vector2(EntryWidth, EntryHeight), entry.Primary ? Ember : LinkButton, entry.OnClick);
            byName[entry.Name] = button.GameObject;
        }
        return byName;
    }
}
