using VoxelDash.Game.State;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.Analytics;

namespace VoxelDash.Game.Tests.Services;

/// <summary>
/// A headless run with the game's three scene names, each built by the test, the scripted advert
/// service (or another one), analytics kept in memory and already usable.
/// </summary>
internal sealed class AdsHost : IDisposable
{
    private readonly Dictionary<string, Action> _builds = new();

    public AdsHost(IAdService? ads = null, float frameTime = 1f / 60f)
    {
        Host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = frameTime },
        [
            new SceneDefinition(SceneContract.Garage, _ => Build(SceneContract.Garage)),
            new SceneDefinition(SceneContract.Desert, _ => Build(SceneContract.Desert)),
            new SceneDefinition(SceneContract.MainMap, _ => Build(SceneContract.MainMap)),
        ]);
        Ads = ads ?? new ScriptedAds();
        AdServices.Current = Ads;
        Analytics = new LocalAnalytics(null, CollectionSwitches.Load(null));
        AnalyticsServices.Current = Analytics;
        firebase_init_heron.isFirebaseInit = true;
    }

    public GameHost Host { get; }
    public IAdService Ads { get; }
    public ScriptedAds Scripted => (ScriptedAds)Ads;
    public LocalAnalytics Analytics { get; }

    /// <summary>The names of the events logged so far.</summary>
    public List<string> Events => Analytics.Recent.Select(e => e.Name).ToList();

    /// <summary>The events whose name starts with "ad_" or is the impression, in order.</summary>
    public List<string> AdEvents => Events.Where(name => name.StartsWith("ad_", StringComparison.Ordinal) || name == "custom_ad_impression").ToList();

    /// <summary>What the scene of this name builds when it loads.</summary>
    public AdsHost Scene(string name, Action build)
    {
        _builds[name] = build;
        return this;
    }

    /// <summary>Loads a scene at once (the first scene) and runs a frame so everything has started.</summary>
    public void Start(string name)
    {
        Host.LoadFirstScene(name);
        Host.RunFrames(1);
    }

    /// <summary>Switches scenes as a level does: asynchronously, then a frame for the new scene to start.</summary>
    public void Load(string name)
    {
        Host.World.Scenes.LoadAsync(name);
        Host.RunFrames(3);
    }

    public void RunFrames(int count) => Host.RunFrames(count);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>The four advert objects as the consent holder starts them: initialiser, rewarded, interstitial, banner.</summary>
    public static void AdvertObjects()
    {
        new GameObject("IS_Init").AddComponent<ironsourceInit>();
        new GameObject("IS_Rewarded").AddComponent<ironSource_Rewarded>();
        new GameObject("IS_Inter").AddComponent<ironSource_Interstitial>();
        new GameObject("IS_Banner").AddComponent<ironSource_Banner>();
    }

    public void Dispose() => Host.Dispose();

    private void Build(string name)
    {
        if (_builds.TryGetValue(name, out var build)) build();
    }
}
