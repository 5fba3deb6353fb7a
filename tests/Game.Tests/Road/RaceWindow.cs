using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Road;

/// <summary>
/// The race in a real hidden window: race mode, tutorial dismissed, arrow steering, the car
/// driven until it has covered 50 m. Screenshots are kept after the run so the look can be checked by eye.
/// </summary>
internal sealed class RaceWindow : IDisposable
{
    public static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "voxeldash-window-tests");

    private readonly ITestOutputHelper _output;

    /// <param name="dataFolder">Where the run keeps its store and writes its GIF; none keeps the store in memory and writes nothing.</param>
    public RaceWindow(ITestOutputHelper output, Action? beforeLoad = null, string? dataFolder = null)
    {
        _output = output;
        var options = new HostOptions
        {
            HiddenWindow = true, NoStore = dataFolder == null, DataDir = dataFolder, Seed = 1234, FixedTimeInWindow = true, WindowWidth = 1280, WindowHeight = 720,
        };
        Host = new GameHost(options, GameScenes.BuildOrder) { Input = Input };
        beforeLoad?.Invoke();
        SettingsStore.WriteString(Keys.RaceGameplay, Keys.RaceGameplayMarker);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        SettingsStore.WriteString(Keys.SteerArrows, Keys.SteerArrowsMarker);
        Host.LoadFirstScene(SceneContract.Desert);
        Input.Press(Key.Up);
        while (Manager.distance < 0.05f && Time.FrameCount < 3000) Host.RunFrame();
    }

    public GameHost Host { get; }
    public ScriptedInput Input { get; } = new();

    public void Shot(string name)
    {
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, name);
        Assert.True(Host.SaveScreenshot(path));
        _output.WriteLine($"screenshot: {path}");
    }

    public void Dispose() => Host.Dispose();
}
