using System.Collections;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.State;

/// <summary>
/// The splash over the garage while consent is collected. With consent stored it shows for
/// <see cref="SplashSeconds"/> once per run; without, a fallback waits <see cref="FallbackSeconds"/>
/// for the consent service and then records consent itself, unless a consent form is on its way
/// (the consent holder cancels the fallback then). A garage visit after the splash has been shown
/// in the run hides it at once, with or without stored consent.
/// </summary>
public sealed class splash_screen : SceneSingleton<splash_screen>
{
    public const float SplashSeconds = 5f;
    public const float FallbackSeconds = 10f;

    /// <summary>From the fallback's own consent to its garage checks and report.</summary>
    public const float FallbackChecksDelay = 2f;

    /// <summary>The splash has been shown in this run.</summary>
    public static bool splashscreenShown;

    /// <summary>The splash has finished in this run (the rate prompt and the trial-car offer wait for it).</summary>
    public static bool normalSplashDone;

    /// <summary>The full-screen splash; visible when the scene starts.</summary>
    public GameObject? fakeSplash;

    private Coroutine? _fallback;

    static splash_screen() => GameHost.RunStarting += () =>
    {
        splashscreenShown = false;
        normalSplashDone = false;
    };

    protected override void Start() => Start_Splash_Screen();

    /// <summary>(Re)starts the splash: at scene start and when consent is recorded.</summary>
    public void Start_Splash_Screen()
    {
        // Once per run, whatever is stored by now: a later garage visit after consent was dismissed
        // or reset has no consent request left to wait for, so a fallback there would never end.
        if (splashscreenShown || normalSplashDone)
        {
            fakeSplash?.SetActive(false);
            return;
        }
        if (!SettingsStore.Has(Keys.GdprAccept))
        {
            StartFallback();
            return;
        }
        splashscreenShown = true;
        fakeSplash?.SetActive(true);
        StartCoroutine(NormalSplash());
    }

    /// <summary>A consent form is coming: the splash stays until consent is recorded.</summary>
    public void Cancel_Custom_Stop_Prevent()
    {
        StopCoroutine(_fallback);
        _fallback = null;
    }

    /// <summary>
    /// The consent form was closed without consent after the fallback had been cancelled: nothing
    /// is left to wait for, so the splash goes at once. Consent stays unrecorded (the player is
    /// asked again next launch), so no platform service starts in this run.
    /// </summary>
    public void Leave_Without_Consent()
    {
        if (normalSplashDone) return;
        Cancel_Custom_Stop_Prevent();
        fakeSplash?.SetActive(false);
        splashscreenShown = true;
        normalSplashDone = true;
        Garage_Checks();
    }

    private void StartFallback()
    {
        if (_fallback is { IsRunning: true }) return;
        _fallback = StartCoroutine(Fallback());
    }

    private IEnumerator NormalSplash()
    {
        yield return new WaitForSeconds(SplashSeconds);
        fakeSplash?.SetActive(false);
        normalSplashDone = true;
        Garage_Checks();
    }

    private IEnumerator Fallback()
    {
        yield return new WaitForSeconds(FallbackSeconds);
        if (normalSplashDone) yield break;
        fakeSplash?.SetActive(false);
        splashscreenShown = true;
        normalSplashDone = true;
        garage.Instance?.Open_GDPR_Panel();
        yield return new WaitForSeconds(FallbackChecksDelay);
        Garage_Checks();
        GameAnalytics.Log(EventNames.CmpCustomStopPrevent);
    }

    /// <summary>Remote values may have arrived while the splash was up: the garage re-applies its remote-configured widgets.</summary>
    private static void Garage_Checks()
    {
        if (garage.Instance is not { } menu) return;
        menu.RC_Settings_TrialCar_RV();
        menu.Check_YT_Button_RC();
        menu.Check_InAppReview_rate_button();
    }
}
