using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The main menu.
public static partial class GarageScene
{
    private static void Menu()
    {
        var canvas = SceneKit.Canvas("Garage UI").Transform;
        SceneKit.Panel(canvas, "TitleBand", UiAnchor.StretchTop, new Vector2(0, 30), new Vector2(0, 170), new Color(0.08f, 0.09f, 0.14f, 0.72f));
        SceneKit.Label(canvas, "Title", "<color=#FFC21A>VOXEL</color> DASH", UiAnchor.Top, new Vector2(0, 40), new Vector2(900, 110), 84, Color.White);
        SceneKit.Label(canvas, "Subtitle", "Endless highway · demolition · city", UiAnchor.Top, new Vector2(0, 140), new Vector2(900, 40), 26,
            new Color(0.85f, 0.88f, 0.95f));
        var loading = SceneKit.Label(canvas, "loading_progress", "", UiAnchor.Bottom, new Vector2(0, -40), new Vector2(600, 40), 26, Color.White);
        var launcher = canvas.GameObject.AddComponent<SceneLauncher>(l =>
        {
            l.SceneName = SceneContract.Desert;
            l.ModeKey = Keys.RaceGameplay;
            l.ProgressText = loading;
        });
        var play = SceneKit.Button(canvas, "RaceButton", "RACE", UiAnchor.BottomRight, new Vector2(-60, -60), new Vector2(280, 96),
            new Color(0.95f, 0.55f, 0.08f), launcher.Launch);
        play.AddShortcut(() => Input.GetKey(Key.Enter));
    }
}
