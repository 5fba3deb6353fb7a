using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Road;

public sealed class ContinueWindowTests(ITestOutputHelper output)
{
    /// <summary>Kept after the run so the look can be checked by eye.</summary>
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "voxeldash-window-tests");

    [WindowFact]
    public void The_end_screen_offers_the_continue_with_a_bar_that_shrinks()
    {
        var input = new ScriptedInput();
        var options = new HostOptions { HiddenWindow = true, NoStore = true, Seed = 1234, WindowWidth = 1280, WindowHeight = 720 };
        using var host = new GameHost(options, GameScenes.BuildOrder) { Input = input };
        var ads = new ScriptedAds();
        ads.SetRewardedAvailable(true);
        AdServices.Current = ads;
        SettingsStore.WriteString(Keys.RaceGameplay, Keys.RaceGameplayMarker);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        SettingsStore.WriteString(Keys.SteerArrows, Keys.SteerArrowsMarker);
        host.LoadFirstScene(GameScenes.Desert);
        input.Press(Key.Up);
        while (Manager.distance < 0.05f && Time.FrameCount < 3000) host.RunFrame();
        input.Release(Key.Up);
        var run = Manager.Instance!;
        run.Crash();
        host.RunFrames(2);
        while (run.timeLeft > 0.6f) host.RunFrame();

        Assert.True(run.retryVexil!.ActiveInHierarchy);
        Assert.False(run.gameOverButtons!.ActiveInHierarchy);
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, "race-continue-offer.png");
        Assert.True(host.SaveScreenshot(path));
        output.WriteLine($"screenshot: {path}");
    }
}
