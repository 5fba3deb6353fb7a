using VoxelDash.Game.Garage;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.RemoteConfig;

namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>
/// Remote configuration on the platform-services holder: each start checks the service, registers
/// the defaults, fetches fresh values and copies every value the game uses into the settings store
/// under an "RCONF_" key. Other code reads only those keys, so the last fetched values hold across
/// launches and offline; nothing is written unless a fetch succeeds.
/// </summary>
public sealed class firebase_init_heron : Component
{
    /// <summary>Set once the readiness check has passed; stays set for the rest of the run. Every analytics log tests it.</summary>
    public static bool isFirebaseInit;

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>The service has accepted the table of defaults.</summary>
    public bool isFirebaseInitialized;

    private IRemoteConfigService? _service;

    static firebase_init_heron() => GameHost.RunStarting += () => isFirebaseInit = false;

    protected override void Start()
    {
        _service = RemoteConfigServices.Current;
        dependencyStatus = _service.IsReady ? DependencyStatus.Available : DependencyStatus.UnavailableOther;
        if (dependencyStatus == DependencyStatus.Available) Initialise(_service);
        else Log.Error($"remote config: the service is not ready ({dependencyStatus}); no defaults, no fetch");
    }

    private void Initialise(IRemoteConfigService service)
    {
        service.SetDefaults(RemoteRows.BuildDefaults());
        isFirebaseInitialized = true;
        Log.Info("remote config: defaults registered");
        isFirebaseInit = true;
        AnalyticsServices.StartCrashReporting();
        FetchDataAsync();
    }

    /// <summary>Asks for fresh values (cache lifetime zero); the outcome arrives on the main thread.</summary>
    public void FetchDataAsync()
    {
        if (_service is null) return;
        Log.Info("remote config: fetching");
        _service.FetchAsync(TimeSpan.Zero, OnFetchCompleted);
    }

    /// <summary>Applies a successful fetch; the service has already logged any other outcome, once, with its reason.</summary>
    private void OnFetchCompleted(RemoteFetchInfo completion)
    {
        var service = _service!;
        var info = service.LastFetchInfo;
        if (info.Status != RemoteFetchStatus.Success) return;
        service.Activate();
        Set_Remote_Config_Settings();
        Log.Info($"remote config: values fetched at {info.Time:O} applied");
    }

    /// <summary>Copies every row, in order, by its rule; two rows also act at once.</summary>
    private void Set_Remote_Config_Settings()
    {
        var service = _service!;
        foreach (var row in RemoteRows.All)
        {
            row.Apply(service);
            if (row.FollowUp != RemoteRowFollowUp.None) FollowUp(row.FollowUp, service.GetValue(row.RemoteKey).BooleanValue);
        }
    }

    private static void FollowUp(RemoteRowFollowUp followUp, bool on)
    {
        switch (followUp)
        {
            case RemoteRowFollowUp.RateButton when on:
                garage.Instance?.Hide_Rate_Button();
                break;
            case RemoteRowFollowUp.RateButton:
                garage.Instance?.Show_Rate_Button();
                break;
            case RemoteRowFollowUp.AdvertService when on:
                GDPRboot.Instance?.Check_toStartIronsource();
                break;
        }
    }
}
