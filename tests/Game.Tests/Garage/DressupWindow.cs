using Raylib_cs;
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

    /// <summary>Pixels near the red paint, lit or shaded, in the frame's region (the whole frame by default).</summary>
    public static unsafe int RedPixels(string path, float fromX = 0f, float toX = 1f, float fromY = 0f)
    {
        var image = Raylib.LoadImage(path);
        var colors = Raylib.LoadImageColors(image);
        var count = 0;
        for (var y = (int)(image.Height * fromY); y < image.Height; y++)
            for (var x = (int)(image.Width * fromX); x < (int)(image.Width * toX); x++)
                if (colors[x + y * image.Width] is { R: > 100 } c && c.G < c.R * 0.55f && c.B < c.R * 0.55f) count++;
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
        return count;
    }

    public void Dispose() => Host.Dispose();
}
