/*
 * Draws the city in a hidden window and saves screenshots while checking the triangles drawn, the
 * darkness of the night sky and the panels. CityWindow starts the game on the city scene and owns
 * the host, RunUntil moves the game on to a named moment, and Shot draws and saves a picture. Time
 * is fixed per frame, so a wait in seconds is really a number of frames. The window and its input
 * are shared with other window tests through the internal helpers.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.City;

/// <summary>
/// The city in a real hidden window, fixed time: the street by day and night, a ramp's jump with
/// the air timer and its ring, a trampoline's throw, the map zoomed in and out and the pause
/// panel. The screenshots are kept for the eye; each frame's triangles are held to the budget.
/// </summary>
public class CityWindowTests(ITestOutputHelper output)
{
    /// <summary>The drawing budget of a frame on software GL.</summary>
    internal const int TriangleBudget = 60000;
    /// <summary>
    /// The folder lies in the system's temporary directory and isn't removed with the window, so
    /// the pictures can be looked at after the run.
    /// </summary>
    internal static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "voxeldash-window-tests");

    internal sealed class CityWindow : IDisposable
    {
        public CityWindow(Action? store = null)
        {
            // No store on disk is used, and a fixed seed and frame time make the traffic of events
            // repeatable from run to run.
            var options = new HostOptions { HiddenWindow = true, NoStore = true, Seed = 4, FixedTimeInWindow = true, WindowWidth = 1280, WindowHeight = 720 };
            Host = new GameHost(options, GameScenes.BuildOrder) { Input = Input };
            Analytics = new LocalAnalytics(null, CollectionSwitches.Load(null));
            AnalyticsServices.Current = Analytics;
            firebase_init_heron.isFirebaseInit = true;
            // The mode and settings must be written before the scene is loaded below. The caller's
            // own action comes last, so it can override them.
            Keys.GameMode.Choose(Keys.CityGameplay);
            SettingsStore.WriteString(Keys.CityDialogOK, Keys.CityDialogOKMarker);
            SettingsStore.WriteString(Keys.SteerArrows, Keys.SteerArrowsMarker);
            store?.Invoke();
            Host.LoadFirstScene(SceneContract.MainMap);
            Host.RunFrames(3);
        }

        public GameHost Host { get; }
        public ScriptedInput Input { get; } = new();
        public LocalAnalytics Analytics { get; }
        /// <summary>
        /// The cast ties this to the windowed renderer; a headless host has no such count.
        /// </summary>
        public int Triangles => ((RaylibGraphics)Host.Graphics).TrianglesDrawn;
        public Rigidbody Car => VehicleControl.Instance!.GetComponent<Rigidbody>()!;

        /// <summary>
        /// The condition is tested before each frame and once more in the assertion, so a condition
        /// with side effects has to bear being called again after it came true. The limit is in
        /// game seconds at 50 frames each.
        /// </summary>
        public void RunUntil(string moment, Func<bool> done, float seconds)
        {
            for (var i = 0; i < seconds * 50 && !done(); i++) Host.RunFrame();
            Assert.True(done(), $"{moment} never came");
        }

        public void Dispose() => Host.Dispose();
    }

    private string Shot(CityWindow city, string name) => Shot(city, name, output);

    internal static string Shot(CityWindow city, string name, ITestOutputHelper output)
    {
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, name);
        // Two frames are run first, so a change made just before the call is in the picture and in
        // the triangle count. Game time moves on by those frames too.
        city.Host.RunFrames(2);
        Assert.True(city.Host.SaveScreenshot(path));
        output.WriteLine($"screenshot: {path} ({city.Triangles} triangles)");
        return path;
    }

    [WindowFact]
    public void The_street_jumps_rings_and_trampolines_are_drawn_by_day_within_the_budget()
    {
        using var city = new CityWindow();
        var worst = 0;
        // Called from inside the wait conditions, so the tally takes in the frames along the way
        // and not just the ones that are saved.
        void Watch() => worst = Math.Max(worst, city.Triangles);
        Shot(city, "city-street-day.png");
        city.Input.Press(Key.Up);
        var controller = mapManager.Instance!;
        city.RunUntil("the ramp's air time", () => { Watch(); return controller.timerAir!.ActiveSelf; }, 15f);
        Shot(city, "city-ramp-air.png");
        city.RunUntil("the ring", () => { Watch(); return city.Analytics.Recent.Any(e => e.Name == "city_firering1"); }, 5f);
        Shot(city, "city-fire-ring.png");
        city.RunUntil("the jump's result", () => { Watch(); return controller.timerScore!.ActiveSelf; }, 5f);
        Shot(city, "city-air-result.png");

        city.Input.Release(Key.Up);
        city.RunUntil("the result's end", () => !controller.timerScore!.ActiveSelf, 5f);
        var pad = GameObject.Find(StuntProps.Trampoline)!.Transform.Position;
        // The car is set 30 short of the pad at 18 a second along +Z, so it arrives in under two
        // seconds, well within the limit of ten.
        city.Car.Position = pad + new Vector3(0f, 0.5f, -30f);
        city.Car.Rotation = Quaternion.Identity;
        city.Car.Velocity = new Vector3(0f, 0f, 18f);
        city.Input.Press(Key.Up);
        city.RunUntil("the trampoline", () => { Watch(); return city.Analytics.Recent.Any(e => e.Name == "city_trampoline1"); }, 10f);
        var top = 0f;
        // The condition records the greatest height as it goes, so the value is at hand for the
        // output line after the wait.
        city.RunUntil("a throw 3 m up", () => (top = MathF.Max(top, city.Car.Position.Y)) > 3f, 2f);
        output.WriteLine($"thrown {top} m up");
        Shot(city, "city-trampoline.png");
        Assert.True(worst < TriangleBudget, $"a street frame drew {worst} triangles");
    }

    [WindowFact]
    public void Night_the_map_zoomed_in_and_out_and_the_pause_panel_are_drawn()
    {
        using var city = new CityWindow();
        var day = ShotPixels.Load(Shot(city, "city-day-for-night.png"));
        var controller = mapManager.Instance!;
        controller.Weather_Night();
        var night = ShotPixels.Load(Shot(city, "city-street-night.png"));
        // Both pictures are measured over the same upper part of the window, and night must have a
        // dark share at least 0.3 higher. Comparing with the day picture avoids relying on a fixed
        // brightness.
        Assert.True(night.DarkShare(0, 0, 1280, 300, 80) > day.DarkShare(0, 0, 1280, 300, 80) + 0.3f, "the night sky is dark");

        controller.Weather_Day();
        controller.ToggleMap();
        var map = TouchCamera.Instance!;
        map.cam!.OrthographicSize = TouchCamera.MinSize;
        Shot(city, "city-map-zoomed-in.png");
        // The count is kept now because the next picture, zoomed out, replaces it.
        var close = city.Triangles;
        map.cam.OrthographicSize = TouchCamera.MaxSize;
        Shot(city, "city-map-zoomed-out.png");
        // The plan of streets, blocks and roofs, and the car's marker: far more than a few quads, far less than the street view.
        Assert.True(close > 200, $"the map drew only {close} triangles zoomed in");
        Assert.True(city.Triangles < TriangleBudget, $"the map drew {city.Triangles} triangles (zoomed in {close})");
        controller.ToggleMap();

        controller.pauseMap();
        Shot(city, "city-pause.png");
        Assert.True(controller.pausePanel!.ActiveSelf);
        controller.unpauseMap();
    }
}
