/*
 * Launches the garage against scripted or local consent and remote-configuration services, then
 * checks which service objects are active and which calls the advert double recorded. A test first
 * arranges the fetch answer, then launches through BootGame, runs frames or game time, and reads
 * the results from scene objects, the static GDPRboot state and SettingsStore. The successful path
 * goes from consent to fetch to advert switch to advert objects. The other tests break that path
 * with a failed fetch or repeat it by coming back from a level.
 */
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.State;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Services.RemoteConfig;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Boot;

/// <summary>The two stages of the platform services and what a return to the garage starts again.</summary>
public sealed class ServiceStartTests : IDisposable
{
    /// <summary>
    /// The one remote value that these tests vary. Passing it through a successful fetch, not
    /// writing it to the store, makes the start-up code apply the switch itself.
    /// </summary>
    private static readonly Dictionary<string, object> AdvertsOn = new() { ["ironsource_enabler"] = true };

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a test gets its own game,
    /// and Dispose ends it even after a failed assertion.
    /// </summary>
    private readonly BootGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Counts exact matches in the recorded calls, so "Init Interstitial" and "LoadInterstitial"
    /// are counted apart.
    /// </summary>
    private int Calls(string call) => _game.Ads.Calls.Count(c => c == call);

    [Fact]
    public void A_fetch_with_the_advert_switch_on_starts_the_advert_objects_in_order_and_asks_for_the_first_interstitial()
    {
        // The answer is queued before the launch because the start-up makes its fetch while the
        // frames below run.
        var remote = new ScriptedRemoteConfig();
        remote.AnswerNextFetch(ScriptedFetch.Success(AdvertsOn));
        _game.Launch(new ScriptedConsent(), remote);
        _game.RunFrames(3);

        Assert.Equal(Keys.RconfIronsourceEnabledMarker, SettingsStore.ReadString(Keys.RconfIronsourceEnabled));
        Assert.True(GDPRboot.isIronsourceEnabled);
        Assert.True(GDPRboot.Instance!.isInitiated);
        Assert.True(GDPRboot.firstLoadInter);
        Assert.All(new[] { "IS_Init", "IS_Rewarded", "IS_Inter", "IS_Banner" }, name => Assert.True(_game.Object(name).ActiveSelf, name));
        Assert.NotNull(ironsourceInit.Instance);
        var calls = _game.Ads.Calls;
        // IndexOf gives -1 for a call that was not made, so a missing LoadInterstitial fails here
        // too. The count below then rules out a second request.
        Assert.True(calls.IndexOf("Init RewardedVideo") < calls.IndexOf("LoadInterstitial"), string.Join(", ", calls));
        Assert.Equal(1, Calls("LoadInterstitial"));
    }

    /// <summary>The remote configuration shipped as an example, found from the test's folder up to the repository.</summary>
    private static string ExampleRemoteConfig()
    {
        // Climbs one parent at a time from the test binaries. Parent is null at the root of the
        // drive, which ends the loop and leads to the exception, so a missing example fails
        // loudly.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "examples", "remote-config.json");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("examples/remote-config.json is not above the test folder");
    }

    [Fact]
    public void A_first_launch_accepted_on_the_game_s_own_form_starts_the_adverts_of_the_example_configuration_in_the_same_run()
    {
        var consent = new LocalConsent(_game.Folder, canShowForms: true);
        _game.Launch(consent, new LocalRemoteConfig(ExampleRemoteConfig()));
        // The form needs time to come up. Until it is answered the services holder must stay
        // inactive, which the second assertion checks before the button is touched.
        _game.RunUntil(2f);
        Assert.True(consent.FormVisible, $"no consent form: {consent.Status}");
        Assert.False(_game.Object("FirebaseOBJ").ActiveSelf, "the services started before consent");

        // A click takes two pointer states with a frame between them: the press is seen by the
        // frame run here, the release by the first frame of the waiting loop below.
        UiInput.SetPointer(ConsentForm.PrimaryButton.Center, true);
        _game.RunFrames(1);
        UiInput.SetPointer(ConsentForm.PrimaryButton.Center, false);
        // The file is read on a worker; its answer comes back on the main thread a few frames later,
        // or many more on a loaded machine, where headless frames outrun the worker: wait in real time.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!GDPRboot.isIronsourceEnabled && waited.Elapsed < TimeSpan.FromSeconds(30)) _game.RunFrames(1);
        // The wait can also end by its 30 seconds, so the switch is asserted again. The message
        // reports consent, services and stored switch to show at which stage the chain stopped.
        Assert.True(GDPRboot.isIronsourceEnabled,
            $"the fetch made after consent was not applied in this run: consent {SettingsStore.Has(Keys.GdprAccept)}, services {_game.Object("FirebaseOBJ").ActiveSelf}, switch {SettingsStore.Has(Keys.RconfIronsourceEnabled)}");
        Assert.Contains("Init RewardedVideo", _game.Ads.Calls);
        Assert.Equal(1, Calls("LoadInterstitial"));
    }

    [Fact]
    public void A_failed_fetch_leaves_the_adverts_off_even_with_the_switch_stored()
    {
        var remote = new ScriptedRemoteConfig();
        remote.AnswerNextFetch(ScriptedFetch.Error("offline"));
        // The marker is stored before the start, as if an earlier run had fetched it. With the
        // fetch failing, this proves that the stored switch alone does not start the adverts in
        // this run.
        _game.Launch(new ScriptedConsent(), remote,
            beforeStart: () => SettingsStore.WriteString(Keys.RconfIronsourceEnabled, Keys.RconfIronsourceEnabledMarker));
        _game.RunFrames(3);
        // The services holder does start, so the adverts are off because of the failed fetch and
        // not because consent was missing.
        Assert.True(_game.Object("FirebaseOBJ").ActiveSelf);
        Assert.False(GDPRboot.isIronsourceEnabled);
        Assert.False(_game.Object("IS_Init").ActiveSelf);
        Assert.Equal(0, Calls("LoadInterstitial"));
    }

    [Fact]
    public void Returning_to_the_garage_shows_no_splash_starts_the_services_holder_again_and_no_advert_object()
    {
        var remote = new ScriptedRemoteConfig();
        remote.AnswerNextFetch(ScriptedFetch.Success(AdvertsOn));
        _game.Launch(new ScriptedConsent(), remote);
        _game.RunUntil(splash_screen.SplashSeconds + 0.5f);
        // Taken after the first visit has settled, as the baseline that the second visit must not
        // raise.
        var inits = Calls("Init Interstitial");

        _game.Load(SceneContract.Desert);
        // A second answer is queued because the return to the garage fetches again: one fetch for
        // each of the two visits gives the 2 asserted below.
        remote.AnswerNextFetch(ScriptedFetch.Success(AdvertsOn));
        _game.Load(SceneContract.Garage);

        Assert.False(_game.SplashUp);
        Assert.Equal(2, remote.Fetches);
        Assert.True(_game.Object("FirebaseOBJ").ActiveSelf);
        // The advert objects of the first visit live on; this visit's copies stay inactive.
        var advertObjects = _game.All("IS_Init");
        // The list holds the first visit's object before the new copy, so the expected values
        // depend on that order as well as on the number of objects.
        Assert.Equal([true, false], advertObjects.Select(o => o.ActiveSelf));
        Assert.False(GDPRboot.Instance!.isInitiated);
        Assert.Equal(inits, Calls("Init Interstitial"));
        Assert.Equal(1, SettingsStore.ReadInt(Keys.TimesLaunched));
    }
}
