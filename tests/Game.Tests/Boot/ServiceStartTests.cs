using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.State;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Services.RemoteConfig;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Boot;

/// <summary>The two stages of the platform services and what a return to the garage starts again.</summary>
public sealed class ServiceStartTests : IDisposable
{
    private static readonly Dictionary<string, object> AdvertsOn = new() { ["ironsource_enabler"] = true };

    private readonly BootGame _game = new();

    public void Dispose() => _game.Dispose();

    private int Calls(string call) => _game.Ads.Calls.Count(c => c == call);

    [Fact]
    public void A_fetch_with_the_advert_switch_on_starts_the_advert_objects_in_order_and_asks_for_the_first_interstitial()
    {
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
        Assert.True(calls.IndexOf("Init RewardedVideo") < calls.IndexOf("LoadInterstitial"), string.Join(", ", calls));
        Assert.Equal(1, Calls("LoadInterstitial"));
    }

    [Fact]
    public void A_failed_fetch_leaves_the_adverts_off_even_with_the_switch_stored()
    {
        var remote = new ScriptedRemoteConfig();
        remote.AnswerNextFetch(ScriptedFetch.Error("offline"));
        _game.Launch(new ScriptedConsent(), remote,
            beforeStart: () => SettingsStore.WriteString(Keys.RconfIronsourceEnabled, Keys.RconfIronsourceEnabledMarker));
        _game.RunFrames(3);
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
        var inits = Calls("Init Interstitial");

        _game.Load(SceneContract.Desert);
        remote.AnswerNextFetch(ScriptedFetch.Success(AdvertsOn));
        _game.Load(SceneContract.Garage);

        Assert.False(_game.SplashUp);
        Assert.Equal(2, remote.Fetches);
        Assert.True(_game.Object("FirebaseOBJ").ActiveSelf);
        // The advert objects of the first visit live on; this visit's copies stay inactive.
        var advertObjects = _game.All("IS_Init");
        Assert.Equal([true, false], advertObjects.Select(o => o.ActiveSelf));
        Assert.False(GDPRboot.Instance!.isInitiated);
        Assert.Equal(inits, Calls("Init Interstitial"));
        Assert.Equal(1, SettingsStore.ReadInt(Keys.TimesLaunched));
    }
}
