using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Gif;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Services;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.Gif;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Road;

/// <summary>
/// The desert race, headless with a stored game in a temporary folder, scripted adverts routed
/// through the rewarded-video listener, numbered GIF frames and analytics kept in memory. A crash
/// is a real one: a wall on the obstacle layer is put across the lane ahead and the car is driven into it.
/// </summary>
internal sealed class ContinueHost : IDisposable
{
    public const float Step = 0.02f;
    public const int FramesPerSecond = 50;
    private const float CrashSpeedUnits = 60f;

    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-continue-").FullName;
    private GameObject? _wall;

    public ContinueHost(bool rewardedAvailable = true, Action? store = null)
    {
        Host = new GameHost(new HostOptions { Headless = true, DataDir = _folder, HeadlessFrameTime = Step }, GameScenes.BuildOrder);
        AdServices.Current = Ads;
        Ads.SetRewardedAvailable(rewardedAvailable);
        Analytics = new LocalAnalytics(null, CollectionSwitches.Load(null));
        AnalyticsServices.Current = Analytics;
        firebase_init_heron.isFirebaseInit = true;
        GifServices.FrameSource = new GifNumberedFrames();
        SettingsStore.WriteString(Keys.RaceGameplay, "x");
        store?.Invoke();
        Host.LoadFirstScene(SceneContract.Desert);
        new GameObject("IS_Rewarded").AddComponent<ironSource_Rewarded>();
        Host.RunFrames(2);
        Car = VehicleControl.Instance!;
        Body = Car.GetComponent<Rigidbody>()!;
        Driver = Car.GetComponent<BikeAnimation>()!;
        StartPosition = Car.Transform.Position;
        StartHeading = Car.Transform.Rotation;
        GifCapture.Instance!.Recorder.SaveFinished += _ => Saves++;
    }

    public GameHost Host { get; }
    public ScriptedAds Ads { get; } = new();
    public LocalAnalytics Analytics { get; }
    public VehicleControl Car { get; }
    public Rigidbody Body { get; }
    public BikeAnimation Driver { get; }
    public Manager Run => Manager.Instance!;
    public Vector3 StartPosition { get; }
    public Quaternion StartHeading { get; }
    /// <summary>GIF files written so far.</summary>
    public int Saves { get; private set; }

    public List<string> Events => Analytics.Recent.Select(e => e.Name).ToList();
    public bool OfferShown => Run.retryVexil!.ActiveInHierarchy;
    public bool ButtonsShown => Run.gameOverButtons!.ActiveInHierarchy;
    public bool Seated => Driver.player!.Parent != null;

    /// <summary>Drives into a wall a few metres ahead until the race ends, then lets the driver land.</summary>
    public void Crash()
    {
        PutWallAhead();
        var metres = CrashSpeedUnits / VehicleControl.SpeedUnitsPerMetrePerSecond;
        for (var i = 0; i < 5 * FramesPerSecond && !Manager.gameOver; i++)
        {
            Body.Velocity = Vector3.Normalize(Car.Transform.Forward) * metres;
            Body.AngularVelocity = Vector3.Zero;
            Host.RunFrame();
        }
        Assert.True(Manager.gameOver, "the car did not crash into the wall");
        Host.RunFrames(1);
    }

    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>Runs frames until the GIF writer has finished, at most 30 s of wall time.</summary>
    public void WaitForGif()
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (GifCapture.Instance!.Recorder.IsEncoding && DateTime.UtcNow < deadline) Host.RunFrame();
        Host.RunFrames(5);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void PutWallAhead()
    {
        if (_wall != null) GameObject.Destroy(_wall);
        _wall = new GameObject("Obstacle_RoadRepair") { Layer = DriverFigure.ObstacleLayer };
        var at = Car.Transform.Position;
        _wall.Transform.Position = new Vector3(at.X - 12f, 1f, at.Z);
        _wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 2f, 6f));
    }
}
