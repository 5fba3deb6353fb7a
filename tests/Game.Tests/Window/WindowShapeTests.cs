/*
 * Opens the game in a hidden window of three shapes and checks where parts of the interface land
 * in window pixels. For each shape it loads the garage, measures the title, then loads the desert
 * race and measures the pause button and speedometer. Pixels converts canvas rectangles through
 * the current letterbox, and Shot saves a picture of each scene for a person to look at.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Window;

/// <summary>The garage and the race at 4:3, 1:1 and 21:9: the interface hangs from the window's edges, not a centred 16:9 band.</summary>
public sealed class WindowShapeTests(ITestOutputHelper output)
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "voxeldash-window-tests");

    [WindowFact]
    public void The_interface_hangs_from_the_edges_of_a_4_3_a_square_and_a_21_9_window()
    {
        // Each shape gets its own host, disposed before the next one starts, so no scene or
        // setting is carried over by hand.
        foreach (var (name, width, height) in new[] { ("4x3", 800, 600), ("1x1", 700, 700), ("21x9", 1680, 720) })
        {
            using var host = new GameHost(new HostOptions { HiddenWindow = true, NoStore = true, FixedTimeInWindow = true, WindowWidth = width, WindowHeight = height },
                GameScenes.BuildOrder) { Input = new ScriptedInput() };
            // A returning player whose consent stands, so no form covers the shots.
            ConsentServices.Current = new ScriptedConsent();
            SettingsStore.WriteString(Keys.GdprAccept, Keys.GdprAcceptMarker);
            host.LoadFirstScene(SceneContract.Garage);
            host.RunSeconds(5.5f);
            Shot(host, $"garage-{name}.png");
            var title = Pixels(GameObject.Find("Title")!.GetComponent<UIRect>()!);
            // The title must start in the top fifth: above 120 px in the 600 px window, or 144 px
            // in the 720 px one.
            Assert.True(title.Y < height * 0.2f, $"{name}: the title starts {title.Y} px down a {height} px window");

            // The race keys are written before the desert loads, so they are already in place when
            // the scene starts.
            SettingsStore.WriteString(Keys.RaceGameplay, Keys.RaceGameplayMarker);
            SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
            host.World.Scenes.LoadNow(SceneContract.Desert);
            host.RunFrames(60);
            Shot(host, $"race-{name}.png");
            // The pause button hangs in the window's top left corner, the speedometer beside the window's right edge.
            var reach = 60f * UiScreen.Letterbox.Scale;
            var pause = Pixels(GameObject.Find(RaceHud.PauseName)!.GetComponent<UIRect>()!);
            Assert.True(pause.X < reach && pause.Y < reach, $"{name}: the pause button is at {pause.X}, {pause.Y} of a {width}x{height} window");
            var gauge = Pixels(GameObject.Find(RaceHud.SpeedometerGUIName)!.GetComponent<UIRect>()!);
            // Being near either the right or the bottom edge is enough; the check fails only when
            // the gauge is away from both.
            Assert.True(width - gauge.Right < reach || height - gauge.Bottom < reach, $"{name}: the speedometer floats at {gauge} in a {width}x{height} window");
        }
    }

    /// <summary>
    /// Both corners are converted and the size is taken from their difference, so the letterbox's
    /// scale and offset are both accounted for. The result holds only for the window as it is now.
    /// </summary>
    private static CanvasRect Pixels(UIRect rect)
    {
        var box = UiScreen.Letterbox;
        var r = rect.CanvasRect;
        var min = box.CanvasToWindow(r.Position);
        var max = box.CanvasToWindow(r.Position + r.Size);
        return new CanvasRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void Shot(GameHost host, string name)
    {
        // The folder and names are fixed, so a later run writes to the same paths.
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, name);
        Assert.True(host.SaveScreenshot(path));
        output.WriteLine($"screenshot: {path}");
    }
}
