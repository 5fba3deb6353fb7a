using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.State;

/// <summary>
/// The consent holder that starts the platform services in two stages: the services holder once
/// consent is stored, the advert objects only when a remote fetch of this run turned the advert
/// switch on (so a stored switch alone never starts them).
/// </summary>
public sealed class GDPRboot : SceneSingleton<GDPRboot>
{
    /// <summary>Advert objects started in this run.</summary>
    public static bool isIronsourceEnabled;

    /// <summary>The first interstitial load was requested in this run.</summary>
    public static bool firstLoadInter;

    /// <summary>The platform-services holder (remote configuration, analytics, push), inactive in the scene.</summary>
    public GameObject? FirebaseOBJ;

    // The four advert objects, inactive in the scene; started in this order.
    public GameObject? IS_Init;
    public GameObject? IS_Rewarded;
    public GameObject? IS_Inter;
    public GameObject? IS_Banner;

    /// <summary>The advert objects were started by this instance.</summary>
    public bool isInitiated;

    static GDPRboot() => GameHost.RunStarting += () =>
    {
        isIronsourceEnabled = false;
        firstLoadInter = false;
    };

    protected override void Start()
    {
        if (SettingsStore.Has(Keys.GdprAccept) && !isInitiated) FirebaseOBJ?.SetActive(true);
    }

    /// <summary>Consent was just recorded: the platform services start.</summary>
    public void Enable_SDKs_After_GDPR_Accept() => FirebaseOBJ?.SetActive(true);

    /// <summary>The remote advert switch was applied on: start the advert objects when consent and analytics allow.</summary>
    public void Check_toStartIronsource()
    {
        if (!SettingsStore.Has(Keys.RconfIronsourceEnabled) || !firebase_init_heron.isFirebaseInit || !IsActiveAndEnabled || isIronsourceEnabled) return;
        StartAdvertObjects();
        isInitiated = true;
    }

    /// <summary>The first interstitial request of the run, unless one is ready already.</summary>
    public void LoadInterstitial()
    {
        var ads = AdServices.Current;
        if (ads.IsInterstitialReady()) return;
        ads.LoadInterstitial();
        firstLoadInter = true;
    }

    private void StartAdvertObjects()
    {
        IS_Init?.SetActive(true);
        isIronsourceEnabled = true;
        IS_Rewarded?.SetActive(true);
        IS_Inter?.SetActive(true);
        IS_Banner?.SetActive(true);
        LoadInterstitial();
    }
}
