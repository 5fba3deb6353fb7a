/*
 * Changes the window settings in one run of the game and checks that a second run starts with
 * them. Launch builds a host on a temporary data folder that both runs share, which is how the
 * choices carry over, and brings it to the garage. Click then presses the settings buttons by
 * name. The first host is disposed before the second starts, and the folder is deleted at the end.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>Fullscreen, vsync and the frame cap chosen in the settings panel reach the real window at once and again at the next launch.</summary>
public sealed class WindowPreferencesTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-window-prefs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// With seconds left null the host is only stepped by RunFrames; a value sets how long Run
    /// lasts.
    /// </summary>
    private GameHost Launch(float? seconds = null)
    {
        var host = new GameHost(new HostOptions { HiddenWindow = true, DataDir = _folder, Seconds = seconds }, GameScenes.BuildOrder);
        // Consent is settled before the garage loads, by a scripted answer and the stored
        // acceptance, so no consent form comes between the test and the settings panel.
        ConsentServices.Current = new ScriptedConsent { StatusAfterUpdate = ConsentStatus.NotRequired, FormAvailable = false };
        SettingsStore.WriteString(Keys.GdprAccept, Keys.GdprAcceptMarker);
        host.LoadFirstScene(SceneContract.Garage);
        host.RunFrames(3);
        return host;
    }

    private static void Click(GameHost host, string name)
    {
        // Takes the newest live object of that name, since destroyed ones may still be in the
        // list.
        var button = host.World.Objects.Last(o => o.Name == name && !o.IsDestroyed).GetComponent<Button>()!;
        Assert.True(button.IsActiveAndEnabled, $"{name} is not on screen");
        button.Click();
        host.RunFrames(2);
    }

    [WindowFact]
    public void Fullscreen_vsync_off_and_a_30_fps_cap_take_effect_in_the_window_and_survive_a_restart()
    {
        using (var first = Launch())
        {
            Assert.False(WindowMode.IsFullscreen);
            garage.Instance!.SettingsMenu();
            first.RunFrames(2);
            Click(first, "Window_FULLSCREEN");
            Click(first, "VSync_OFF");
            Click(first, "FrameCap_30");
            Assert.True(WindowMode.IsFullscreen);
            Assert.False(WindowMode.IsVSync);
            Assert.Equal(FrameCap.Fps30, FramePacing.Cap);
        }

        using var second = Launch(seconds: 2f);
        // Read before anything is clicked in this run, so these values can only come from what the
        // first run stored.
        Assert.True(WindowMode.IsFullscreen);
        Assert.False(WindowMode.IsVSync);
        // Counts only the frames of Run, not those spent on launching. At 30 fps, 2 seconds give
        // 60 frames; 15% and 2 frames of slack put the limit at 71.
        var start = Time.FrameCount;
        second.Run();
        var frames = Time.FrameCount - start;
        output.WriteLine($"{frames} frames in 2 s under the 30 fps cap");
        // Only the upper bound: a loaded machine may always be slower.
        Assert.InRange(frames, 1, 30 * 2 * 1.15 + 2);

        garage.Instance!.SettingsMenu();
        second.RunFrames(2);
        Click(second, "Window_WINDOW");
        Assert.False(WindowMode.IsFullscreen);
    }
}
