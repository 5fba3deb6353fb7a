using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.GameServices;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>
/// The shipped road scene in demolition, headless, with a stored game in a temporary folder,
/// scripted adverts routed through the rewarded-video listener and analytics kept in memory.
/// 50 frames are one second of scene time.
/// </summary>
internal sealed class DemolitionHost : IDisposable
{
    public const float Step = 0.02f;
    public const int FramesPerSecond = 50;

    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-demolition-").FullName;

    public DemolitionHost(bool rewardedAvailable = false, Action? store = null)
    {
        Host = new GameHost(new HostOptions { Headless = true, DataDir = _folder, HeadlessFrameTime = Step, Seed = 3 }, GameScenes.BuildOrder);
        AdServices.Current = Ads;
        GameServicesHost.Current = GameServices;
        Ads.SetRewardedAvailable(rewardedAvailable);
        Analytics = new LocalAnalytics(null, CollectionSwitches.Load(null));
        AnalyticsServices.Current = Analytics;
        firebase_init_heron.isFirebaseInit = true;
        Keys.GameMode.Choose(Keys.DemolishionGameplay);
        // A returning player: the first-play dialog is behind him, so the countdown starts with the scene.
        SettingsStore.WriteString(Keys.DemolishionDialogOK, Keys.DemolishionDialogOKMarker);
        store?.Invoke();
        Host.LoadFirstScene(SceneContract.Desert);
        new GameObject("IS_Rewarded").AddComponent<ironSource_Rewarded>();
        Host.RunFrame();
    }

    public GameHost Host { get; }
    public ScriptedAds Ads { get; } = new();
    public ScriptedGameServices GameServices { get; } = new() { IsSignedIn = true };
    public LocalAnalytics Analytics { get; }
    public Manager Run => Manager.Instance!;
    public List<string> Events => Analytics.Recent.Select(e => e.Name).ToList();

    public string Clock => Run.timerText!.GetComponent<Text>()!.Value;
    public Color ClockColor => Run.timerText!.GetComponent<Text>()!.Color;
    public bool EndShown => Run.gameOverDemolishionPanel!.ActiveInHierarchy;
    public bool OfferShown => Run.secondChancePanel!.ActiveInHierarchy;

    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>Frames until the countdown lets the clock run; fails after 5 s.</summary>
    public int UntilClockRuns()
    {
        var frames = 0;
        while (!Run.timerStart)
        {
            Host.RunFrame();
            Assert.True(++frames < 5 * FramesPerSecond, "the countdown never released the clock");
        }
        return frames;
    }

    /// <summary>Frames until time up, when the clock stops; fails after <paramref name="limit"/> seconds.</summary>
    public int UntilTimeUp(float limit = 200f)
    {
        var frames = 0;
        while (Run.timerStart)
        {
            Host.RunFrame();
            Assert.True(++frames < limit * FramesPerSecond, "time was never up");
        }
        return frames;
    }

    /// <summary>A traffic car put across the lane just ahead of the player's car, which then drives into it.</summary>
    public MoveObject PutTrafficAhead()
    {
        var car = VehicleControl.Instance!;
        var at = car.Transform.Position;
        var copy = DesertTraffic.Templates[0].Instantiate(new Vector3(at.X - 8f, 0f, at.Z), Quaternion.Identity);
        return copy.GetComponent<MoveObject>()!;
    }

    /// <summary>Drives the player's car at the traffic car until it is smashed; false if it never is within 3 s.</summary>
    public bool SmashInto(MoveObject traffic)
    {
        var car = VehicleControl.Instance!;
        var body = car.GetComponent<Rigidbody>()!;
        for (var i = 0; i < 3 * FramesPerSecond; i++)
        {
            if (traffic.stopMultipleCrashDemolishion) return true;
            body.Velocity = Vector3.Normalize(car.Transform.Forward) * 15f;
            body.AngularVelocity = Vector3.Zero;
            Host.RunFrame();
        }
        return traffic.stopMultipleCrashDemolishion;
    }

    /// <summary>The game-services holder, in the scene now running (the garage places it in a real game).</summary>
    public void AddGameServices() => new GameObject("GPautentication").AddComponent<GPautentication>();

    public static void Click(Transform within, string button) => within.FindDeep(button)!.GetComponent<Button>()!.Click();

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
