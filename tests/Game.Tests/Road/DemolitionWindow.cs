/*
 * Opens a hidden game window on the desert road in demolition mode and lets a test wait for a
 * condition, ram a traffic car and keep a screenshot. The constructor creates the host first, then
 * sets the adverts and stored keys, and loads the scene last, so the scene starts with them in
 * place. The helpers move the game on by running the host's frames, so nothing happens between
 * calls. Disposing it disposes the host.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Road;

/// <summary>
/// Demolition in a real hidden window with fixed time, a returning player, scripted adverts routed
/// through the rewarded-video listener; screenshots are kept for checking by eye.
/// </summary>
internal sealed class DemolitionWindow : IDisposable
{
    private readonly ITestOutputHelper _output;

    public DemolitionWindow(ITestOutputHelper output, Action store)
    {
        _output = output;
        var options = new HostOptions { HiddenWindow = true, NoStore = true, Seed = 1234, FixedTimeInWindow = true, WindowWidth = 1280, WindowHeight = 720 };
        Host = new GameHost(options, GameScenes.BuildOrder) { Input = Input };
        Ads.SetRewardedAvailable(true);
        AdServices.Current = Ads;
        Keys.GameMode.Choose(Keys.DemolishionGameplay);
        SettingsStore.WriteString(Keys.DemolishionDialogOK, Keys.DemolishionDialogOKMarker);
        // The caller's keys go in after the ones above, so they can override them, and before the
        // scene loads, so its start can read them.
        store();
        Host.LoadFirstScene(SceneContract.Desert);
        new GameObject("IS_Rewarded").AddComponent<ironSource_Rewarded>();
        Host.RunFrames(3);
    }

    public GameHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public ScriptedAds Ads { get; } = new();
    public Manager Run => Manager.Instance!;

    public void Until(Func<bool> done, float seconds = 30f)
    {
        // Sixty frames count as a second, so the default 30 allows 1800. A condition that already
        // holds runs no frame.
        for (var i = 0; i < seconds * 60 && !done(); i++) Host.RunFrame();
        Assert.True(done(), "the awaited moment never came");
    }

    /// <summary>A car put in the lane just ahead, driven into; true once it is smashed.</summary>
    public bool Smash()
    {
        var car = VehicleControl.Instance!;
        var at = car.Transform.Position;
        // Eight units towards negative X, on the car's own Z, puts the traffic car in its path.
        var traffic = DesertTraffic.Templates[0].Instantiate(new Vector3(at.X - 8f, 0f, at.Z), Quaternion.Identity).GetComponent<MoveObject>()!;
        var body = car.GetComponent<Rigidbody>()!;
        for (var i = 0; i < 240 && !traffic.stopMultipleCrashDemolishion; i++)
        {
            // Set again before each frame, so that nothing slows the car short of the target.
            body.Velocity = Vector3.Normalize(car.Transform.Forward) * 15f;
            Host.RunFrame();
        }
        return traffic.stopMultipleCrashDemolishion;
    }

    public void Shot(string name)
    {
        Directory.CreateDirectory(RaceWindow.ShotFolder);
        var path = Path.Combine(RaceWindow.ShotFolder, name);
        Assert.True(Host.SaveScreenshot(path));
        _output.WriteLine($"screenshot: {path}");
    }

    public void Dispose() => Host.Dispose();
}
