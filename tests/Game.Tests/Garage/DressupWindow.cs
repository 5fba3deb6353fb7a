using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>
/// The shipped garage in a real hidden window, stepped with fixed time, for a player who has
/// answered the consent question; it waits out the splash. Screenshots are kept for a look by eye.
/// </summary>
internal sealed class DressupWindow : IDisposable
{
    public static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "voxeldash-window-tests");

    private readonly ITestOutputHelper _output;

    public DressupWindow(ITestOutputHelper output, Action beforeStart)
    {
        _output = output;
        var options = new HostOptions { HiddenWindow = true, NoStore = true, Seed = 99, FixedTimeInWindow = true, WindowWidth = 1280, WindowHeight = 720 };
        Host = new GameHost(options, GameScenes.BuildOrder);
        ConsentServices.Current = new ScriptedConsent { StatusAfterUpdate = ConsentStatus.NotRequired, FormAvailable = false };
        SettingsStore.WriteString(Keys.GdprAccept, Keys.GdprAcceptMarker);
        beforeStart();
        Host.LoadFirstScene(SceneContract.Garage);
        while (splash_screen.Instance?.fakeSplash is { ActiveSelf: true } && Time.FrameCount < 1000) Host.RunFrame();
    }

    public GameHost Host { get; }

    public void Run(float seconds)
    {
        var until = Time.Elapsed + seconds;
        while (Time.Elapsed < until) Host.RunFrame();
    }

    public void Load(string scene)
    {
        Host.World.Scenes.LoadAsync(scene);
        for (var i = 0; i < 240 && Host.World.Scenes.ActiveScene?.Name != scene; i++) Host.RunFrame();
        Assert.Equal(scene, Host.World.Scenes.ActiveScene?.Name);
    }

    public string Shot(string name)
    {
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, name);
        Assert.True(Host.SaveScreenshot(path));
        _output.WriteLine($"screenshot: {path}");
        return path;
    }

    public void Dispose() => Host.Dispose();
}
