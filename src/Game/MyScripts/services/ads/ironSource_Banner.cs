using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Services.Ads;

/// <summary>
/// Loads the run's banner and reports its events. The menu shows no banner: the first one that
/// loads while the garage is open is hidden at once and again a moment later.
/// </summary>
public sealed class ironSource_Banner : Component
{
    /// <summary>Seconds after the first garage banner loads until it is hidden once more.</summary>
    public const float SecondHideDelay = 0.25f;

    public static ironSource_Banner? instance;

    /// <summary>The first banner load of the run while the garage was open has happened.</summary>
    public static bool firstLoad;

    /// <summary>The last banner load failed; the road and city retry when they start.</summary>
    public static bool isBannerFailed;

    public string ApiLevel_27 = DeviceException.ApiLevel27;
    public string DeviceModel_HuaweiY5Lite = DeviceException.HuaweiY5Lite;

    private IAdService? _ads;

    static ironSource_Banner() => GameHost.RunStarting += () =>
    {
        instance = null;
        firstLoad = false;
        isBannerFailed = false;
    };

    protected override void Awake() => SingleInstance.Claim(ref instance, this);

    protected override void Start()
    {
        if (instance != this || DeviceException.Applies(ApiLevel_27, DeviceModel_HuaweiY5Lite)) return;
        _ads = AdServices.Current;
        _ads.LoadBanner();
        _ads.BannerLoaded += BannerLoaded;
        _ads.BannerLoadFailed += BannerLoadFailed;
        _ads.BannerClicked += BannerClicked;
    }

    protected override void OnDestroy()
    {
        if (_ads != null)
        {
            _ads.BannerLoaded -= BannerLoaded;
            _ads.BannerLoadFailed -= BannerLoadFailed;
            _ads.BannerClicked -= BannerClicked;
        }
        if (instance == this) instance = null;
    }

    /// <summary>Retries a failed banner (the road and city call it when they start).</summary>
    public void LoadBannerAgain()
    {
        if (_ads != null && !SettingsStore.Has(Keys.RconfNobannerAds)) _ads.LoadBanner();
    }

    /// <summary>The second hide of the first garage banner.</summary>
    public void HideBannerAgain() => _ads?.HideBanner();

    private void BannerLoaded()
    {
        if (!firstLoad && World.Current.Scenes.ActiveScene?.Name == SceneContract.Garage)
        {
            firstLoad = true;
            _ads!.HideBanner();
            Invoke(nameof(HideBannerAgain), SecondHideDelay);
        }
        if (SettingsStore.Has(Keys.RconfNobannerAds)) _ads!.HideBanner();
        GameAnalytics.Log(EventNames.AdBannerOpened);
        isBannerFailed = false;
    }

    private static void BannerLoadFailed(AdError error)
    {
        isBannerFailed = true;
        GameAnalytics.Log(EventNames.AdBannerLoadFailed);
        GameAnalytics.Log(EventNameBuilder.BannerFail(error.ToString()));
    }

    private static void BannerClicked() => GameAnalytics.Log(EventNames.AdBannerLeaving);
}
