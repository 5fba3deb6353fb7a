using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Road;

public sealed class ManagerWindowTests(ITestOutputHelper output)
{
    /// <summary>Kept after the run so the look can be checked by eye.</summary>
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "voxeldash-window-tests");

    [WindowFact]
    public void The_race_shows_distance_and_score_then_the_options_panel_and_the_end_screen()
    {
        var input = new ScriptedInput();
        var options = new HostOptions { HiddenWindow = true, NoStore = true, Seed = 1234, WindowWidth = 1280, WindowHeight = 720 };
        using var host = new GameHost(options, GameScenes.BuildOrder) { Input = input };
        SettingsStore.WriteString(Keys.RaceGameplay, Keys.RaceGameplayMarker);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        SettingsStore.WriteString(Keys.SteerArrows, Keys.SteerArrowsMarker);
        host.LoadFirstScene(GameScenes.Desert);
        input.Press(Key.Up);
        while (Manager.distance < 0.05f && Time.FrameCount < 3000) host.RunFrame();
        Assert.True(Manager.distance >= 0.05f, "the car never got going");
        var run = Manager.Instance!;
        Assert.Equal(run.distanceText!.Value, $"{Manager.distance:f2} KM");
        Shot(host, "race-hud.png");

        run.openOptionsPanel();
        host.RunFrames(2);
        Assert.True(run.optionsPanel!.ActiveSelf);
        Shot(host, "race-options.png");

        run.closeOptionsPanel();
        run.Crash();
        host.RunFrames(2);
        Shot(host, "race-end.png");
    }

    private void Shot(GameHost host, string name)
    {
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, name);
        Assert.True(host.SaveScreenshot(path));
        output.WriteLine($"screenshot: {path}");
    }
}
