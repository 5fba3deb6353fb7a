/*
 * Builds a menu scene around one car: render settings, camera and sun first, then the room, the
 * platform with the stored car, and the menu. The platform is the parent of its blocks and of the
 * car, so they turn as one. The RACE button and the Enter key both lead to a SceneLauncher on the
 * canvas, which loads the desert scene and writes its progress into a label.
 */
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

/// <summary>The garage: the selected car on a turning platform in a lit showroom, and the menu.</summary>
public static class GarageScene
{
    private static readonly Color32 Floor = new(116, 120, 132);
    private static readonly Color32 FloorStripe = new(236, 180, 40);
    private static readonly Color32 Wall = new(168, 174, 188);
    private static readonly Color32 WallPanel = new(196, 202, 214);
    private static readonly Color32 PlatformGrey = new(72, 76, 88);
    private static readonly Color32 PlatformRim = new(236, 180, 40);
    private static readonly Color32 Lamp = new(255, 246, 220);

    public static void Build(Scene scene)
    {
        RenderSettings.AmbientLight = new Color(0.42f, 0.42f, 0.5f);
        RenderSettings.Fog = false;
        RenderSettings.SkyTopColor = new Color(0.55f, 0.58f, 0.66f);
        RenderSettings.SkyHorizonColor = new Color(0.7f, 0.72f, 0.78f);
        SceneKit.MainCamera(new Vector3(-4.6f, 2.3f, -6.2f), new Vector3(0, 0.7f, 0), 50f, 120f);
        SceneKit.Sun("Directional Light", new Vector3(50, -30, 0), new Color(1f, 0.96f, 0.9f), 1.05f);
        Room();
        var platform = new GameObject("Platform");
        platform.AddComponent<Turntable>();
        // Centre 0.12 plus half of the height 0.24 puts the top at 0.24, the height the car is
        // placed at below. Change them together, or the car floats or sinks.
        SceneKit.Block("PlatformTop", new Vector3(0, 0.12f, 0), new Vector3(6.4f, 0.24f, 6.4f), PlatformGrey, platform.Transform);
        SceneKit.Block("PlatformRim", new Vector3(0, 0.06f, 0), new Vector3(6.8f, 0.12f, 6.8f), PlatformRim, platform.Transform);
        var car = new GameObject(CarIndex.Get(SelectedCar()).ObjectName);
        car.Transform.SetParent(platform.Transform, false);
        car.Transform.LocalPosition = new Vector3(0, 0.24f, 0);
        CarAssembler.BuildVisual(CarModels.All[SelectedCar()], car);
        Menu();
    }

    /// <summary>
    /// Forces the stored number into the list's range, so a stale or damaged setting still gives a
    /// car: with seven models, 9 becomes 6 and -2 becomes 0.
    /// </summary>
    private static int SelectedCar() => Math.Clamp(SettingsStore.ReadInt(Keys.SelectedCar), 0, CarModels.Count - 1);

    private static void Room()
    {
        // Centred half its thickness below zero, so the walking surface is at y = 0.
        SceneKit.Block("Floor", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40), Floor);
        // Each stripe is 0.01 thick and rests on the floor, its top just above it, so the two
        // surfaces do not flicker into each other.
        for (var i = -3; i <= 3; i++)
            SceneKit.Block($"FloorStripe{i}", new Vector3(i * 5f, 0.005f, 9f), new Vector3(0.25f, 0.01f, 4f), FloorStripe);
        SceneKit.Block("BackWall", new Vector3(0, 5, 12), new Vector3(40, 10, 0.4f), Wall);
        SceneKit.Block("LeftWall", new Vector3(-12, 5, 0), new Vector3(0.4f, 10, 40), Wall);
        SceneKit.Block("RightWall", new Vector3(12, 5, 0), new Vector3(0.4f, 10, 40), Wall);
        for (var i = -2; i <= 2; i++)
        {
            // The back wall's front face is at 12 - 0.2 = 11.8, and a panel reaches from 11.6 to
            // 11.8, so it sits flush against the wall.
            SceneKit.Block($"WallPanel{i}", new Vector3(i * 4.5f, 3.5f, 11.7f), new Vector3(3.6f, 4.5f, 0.2f), WallPanel);
            var lamp = SceneKit.Block($"CeilingLamp{i}", new Vector3(i * 4.5f, 7.5f, 4f), new Vector3(2.8f, 0.15f, 0.5f), Lamp);
            // Each lamp gets its own unlit material, so the scene's lighting does not shade it.
            lamp.GetComponent<MeshRenderer>()!.Material = new Material("Lamp") { Unlit = true };
        }
    }

    private static void Menu()
    {
        var canvas = SceneKit.Canvas("Garage UI").Transform;
        SceneKit.Panel(canvas, "TitleBand", UiAnchor.StretchTop, new Vector2(0, 30), new Vector2(0, 170), new Color(0.08f, 0.09f, 0.14f, 0.72f));
        SceneKit.Label(canvas, "Title", "<color=#FFC21A>VOXEL</color> DASH", UiAnchor.Top, new Vector2(0, 40), new Vector2(900, 110), 84, Color.White);
        SceneKit.Label(canvas, "Subtitle", "Endless highway · demolition · city", UiAnchor.Top, new Vector2(0, 140), new Vector2(900, 40), 26,
            new Color(0.85f, 0.88f, 0.95f));
        var loading = SceneKit.Label(canvas, "loading_progress", "", UiAnchor.Bottom, new Vector2(0, -40), new Vector2(600, 40), 26, Color.White);
        // Created before the button, whose click handler is this instance's Launch.
        var launcher = canvas.GameObject.AddComponent<SceneLauncher>(l =>
        {
            l.SceneName = GameScenes.Desert;
            l.ProgressText = loading;
        });
        var play = SceneKit.Button(canvas, "RaceButton", "RACE", UiAnchor.BottomRight, new Vector2(-60, -60), new Vector2(280, 96),
            new Color(0.95f, 0.55f, 0.08f), launcher.Launch);
        play.AddShortcut(() => Input.GetKey(Key.Enter));
    }
}
