/*
 * Checks where the race's interface stands on a 1280 by 720 canvas and which speed readout is
 * visible in each camera view. Each test first calls Drive, which builds the host, loads the
 * desert and drives for a while; the helpers then look objects up by name in that live scene, so
 * they only work after it. Visibility is read from the active state of the objects, placement from
 * their canvas rectangles, which are tested for overlap with the car, the banner strip and the run
 * counters.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Vehicle;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>The race's interface in the shipped desert: one speed readout, and nothing over the car or the banner.</summary>
public sealed class RaceHudLayoutTests : IDisposable
{
    private readonly ScriptedInput _input = new();
    private GameHost? _host;

    public void Dispose() => _host?.Dispose();

    /// <summary>
    /// The view and the dismissed race dialog are stored after the host exists but before the scene
    /// loads, so the desert starts with them. The 100 frames of 0.02 s then give two seconds with
    /// the throttle key held down.
    /// </summary>
    private void Drive(int view)
    {
        _host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = 0.02f, WindowWidth = 1280, WindowHeight = 720 },
            GameScenes.BuildOrder) { Input = _input };
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        Keys.CameraView.Choose(view);
        _host.LoadFirstScene(SceneContract.Desert);
        _input.Press(Key.Up);
        _host.RunFrames(100);
    }

    /// <summary>
    /// False both for an inactive object and for a name that is not found, so a false result alone
    /// does not prove that the object exists.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    private static CanvasRect RectOf(string name) => GameObject.Find(name)!.GetComponent<UIRect>()!.CanvasRect;

    [Theory]
    [InlineData(VehicleCamera.ChaseView, true)]
    [InlineData(VehicleCamera.HoodView, true)]
    [InlineData(VehicleCamera.CockpitView, false)]
    [InlineData(3, true)]
    public void Every_view_has_exactly_one_speed_readout(int view, bool speedometer)
    {
        Drive(view);
        Assert.Equal(speedometer, Shown(RaceHud.SpeedometerGUIName));
        Assert.Equal(!speedometer, Shown(RaceHud.SpeedPanelName));
        // No frame runs after the switch, so the readouts have to change within the call itself.
        // Two unequal booleans mean that exactly one readout is showing, whichever view comes
        // next.
        VehicleCamera.Instance!.CameraSwitch();
        Assert.NotEqual(Shown(RaceHud.SpeedometerGUIName), Shown(RaceHud.SpeedPanelName));
    }

    /// <summary>
    /// Each name becomes a test case of its own with a freshly loaded desert, so a failure points
    /// at a single control.
    /// </summary>
    public static TheoryData<string> TopOfTheScreen => new()
    {
        RaceHud.SpeedometerGUIName, RaceHud.PauseName, RaceHud.CameraName, RaceHud.DayNightName, RunPanels.DistanceTextName, RunPanels.ScoreTextName,
    };

    [Theory]
    [MemberData(nameof(TopOfTheScreen))]
    public void In_the_chase_view_the_readouts_and_top_buttons_cover_neither_the_car_nor_the_banner(string name)
    {
        Drive(VehicleCamera.ChaseView);
        var rect = RectOf(name);
        var car = CarScreenBox.Of(VehicleControl.Instance!, Camera.Main!);
        Assert.False(Overlap(rect, car), $"{name} {rect} covers the car {car}");
        var banner = BannerStrip.In(Letterbox.CanvasArea);
        Assert.False(Overlap(rect, banner), $"{name} {rect} is under the banner {banner}");
    }

    [Fact]
    public void The_speed_label_of_the_cockpit_stands_where_the_speedometer_does_clear_of_the_banner()
    {
        Drive(VehicleCamera.CockpitView);
        var label = RectOf(RaceHud.SpeedPanelName);
        Assert.False(Overlap(label, BannerStrip.In(Letterbox.CanvasArea)));
        Assert.False(Overlap(label, GameObject.Find("Run counters")!.GetComponent<UIRect>()!.CanvasRect));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: with a.Right =
    /// 100 and b.X = 100, the test 100 &lt; 100 fails and the result is false.
    /// </summary>
    private static bool Overlap(CanvasRect a, CanvasRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
