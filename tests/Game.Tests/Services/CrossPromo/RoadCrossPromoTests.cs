/*
 * Runs the desert road scene and checks the promotion tiles, the downloaded tile picture and the
 * advert event counts. Road builds a headless host with chosen settings keys present and returns
 * the live Manager; tests then click tiles or call handlers and read links, settings and events.
 * Picture tests start a local HTTP server and put its address in an environment variable before
 * the scene loads, then use RunUntil to wait for the download. That variable belongs to the whole
 * process, so Dispose clears it after each test.
 */
using System.Diagnostics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.CrossPromo;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Road;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.Links;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;
using VoxelDash.TestSupport.Http;
using VoxelDash.TestSupport.Pictures;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Services.CrossPromo;

/// <summary>
/// The shipped road scene's promotion tiles, sibling music and in-game advert answers. One class,
/// so the picture address in the environment is set by one test at a time.
/// </summary>
public sealed class RoadCrossPromoTests(ITestOutputHelper output) : IDisposable
{
    private readonly ITestOutputHelper _output = output;
    private GameHost _host = null!;
    private LocalAnalytics _analytics = null!;

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(DownloadImage.AddressVariable, null);
        _host.Dispose();
    }

    /// <summary>
    /// Builds a new list on each read, so a condition polled by RunUntil sees events logged since
    /// the last frame.
    /// </summary>
    private List<string> Events => _analytics.Recent.Select(e => e.Name).ToList();

    /// <summary>
    /// Settings are written before the scene loads, because the tiles are already switched when the
    /// first three frames are over. Extra keys get the value "x", as their presence is what the
    /// tests rely on.
    /// </summary>
    private Manager Road(params string[] presentKeys)
    {
        _host = new GameHost(new HostOptions { Headless = true, NoStore = true, Seed = 5, HeadlessFrameTime = 0.02f }, GameScenes.BuildOrder);
        _analytics = new LocalAnalytics(null, CollectionSwitches.Load(null));
        AnalyticsServices.Current = _analytics;
        firebase_init_heron.isFirebaseInit = true;
        SettingsStore.WriteString(Keys.RaceGameplay, Keys.RaceGameplayMarker);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        foreach (var key in presentKeys) SettingsStore.WriteString(key, "x");
        _host.LoadFirstScene(SceneContract.Desert);
        _host.RunFrames(3);
        return Manager.Instance!;
    }

    /// <summary>
    /// A download takes real time while headless frames pass almost at once, so the limit is 15
    /// seconds on the clock and not a frame count. The short sleep leaves room for the transfer.
    /// Running out of time returns quietly, so each caller must assert the outcome itself.
    /// </summary>
    private void RunUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(15))
        {
            _host.RunFrame();
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void The_otter_tile_opens_its_page_with_the_referrer_and_remembers_the_visit()
    {
        var run = Road();
        Assert.True(run.crosspromo_default!.ActiveSelf);
        Assert.False(run.crosspromo_zebra2!.ActiveSelf);
        run.crosspromo_default.GetComponent<Button>()!.Click();

        Assert.Equal(Keys.WasInOtterMarker, SettingsStore.ReadString(Keys.WasInOtter));
        Assert.Contains(EventNames.CrosspromoOtter, Events);
        var opened = ((RecordingLinkOpener)LinkServices.Current).Opened.Single();
        // The referrer is escaped so that it stays one query value: %3D stands for = and %26 for
        // &, giving utm_source=VXD&utm_medium=Crosspromo&anid=admob once decoded.
        Assert.Equal("https://voxeldash.example/games/otter?referrer=utm_source%3DVXD%26utm_medium%3DCrosspromo%26anid%3Dadmob", opened);
    }

    [Theory]
    [InlineData(nameof(Manager.HERON_GP), "https://voxeldash.example/games/heron?", EventNames.CrosspromoHeron, true)]
    [InlineData(nameof(Manager.ZEBRA_GP), "https://voxeldash.example/games/zebra?", EventNames.CrosspromoZebra, false)]
    [InlineData(nameof(Manager.LYNX_GP), "https://voxeldash.example/games/lynx?", EventNames.CrosspromoLynx, false)]
    [InlineData(nameof(Manager.ZEBRA2_GP), "https://voxeldash.example/games/zebra2?", EventNames.CrosspromoZebra2, false)]
    public void Each_promotion_handler_opens_its_own_page_and_logs_its_event(string handler, string page, string logged, bool remembersHeron)
    {
        var run = Road();
        // GetMethod finds public methods only, and the null argument list means that a handler
        // must take no parameters.
        typeof(Manager).GetMethod(handler)!.Invoke(run, null);
        Assert.StartsWith(page, ((RecordingLinkOpener)LinkServices.Current).Opened.Single());
        // Comparing the filtered list with a single element proves both that the right event was
        // logged and that no other promotion event came with it.
        Assert.Equal([logged], Events.Where(e => e.StartsWith("crosspromo_")));
        // Of the four handlers only the heron one leaves a visit key behind, and none of them may
        // touch the otter key.
        Assert.Equal(remembersHeron, SettingsStore.Has(Keys.WasInHeron));
        Assert.False(SettingsStore.Has(Keys.WasInOtter));
    }

    [Fact]
    public void Without_the_zebra2_switch_no_picture_is_asked_for()
    {
        using var server = new LocalHttpServer(HttpAnswer.Binary(PngFixtures.Rgba.Bytes, "image/png"));
        // The address is set and the server is listening, so zero requests can only come from the
        // missing switch and not from a missing address.
        Environment.SetEnvironmentVariable(DownloadImage.AddressVariable, server.Url);
        Road();
        _host.RunFrames(100);
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public void With_the_zebra2_switch_the_downloaded_picture_replaces_the_tiles_own()
    {
        using var server = new LocalHttpServer(HttpAnswer.Binary(PngFixtures.PlasmaEveryFilter.Bytes, "image/png"));
        Environment.SetEnvironmentVariable(DownloadImage.AddressVariable, server.Url);
        var run = Road(Keys.RconfCrosspromoZebra2);
        // The switch swaps tiles: zebra2 and the downloader are on and the default otter tile is
        // off, the reverse of the tile state without the key.
        Assert.True(run.crosspromo_zebra2!.ActiveSelf && run.crosspromo_downloader!.ActiveSelf && !run.crosspromo_default!.ActiveSelf);
        var downloader = run.crosspromo_downloader.GetComponent<DownloadImage>()!;
        RunUntil(() => downloader.cachedSprite != null);
        Assert.Equal((16, 12), (downloader.cachedSprite!.Width, downloader.cachedSprite.Height));
        // The same instance is required, not just an equal size, so the tile really shows the
        // sprite that was decoded from the download.
        Assert.Same(downloader.cachedSprite, downloader.targetImage!.Sprite);
        Assert.DoesNotContain(EventNames.DownloadImgFailed, Events);
    }

    /// <summary>
    /// One case each for a failing status, a body of 2,097,152 bytes, and HTML sent under an image
    /// type, which shows that the declared content type alone is not enough. The label becomes the
    /// assertion message.
    /// </summary>
    public static TheoryData<string, HttpAnswer> BadPictures() => new()
    {
        { "server error", new HttpAnswer(500, "down") },
        { "too large", HttpAnswer.Binary(new byte[2 * 1024 * 1024], "image/png") },
        { "garbage", HttpAnswer.Binary("<html>moved</html>"u8.ToArray(), "image/png") },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void A_bad_picture_is_logged_and_the_tile_keeps_its_own(string what, HttpAnswer answer)
    {
        using var server = new LocalHttpServer(answer);
        Environment.SetEnvironmentVariable(DownloadImage.AddressVariable, server.Url);
        var run = Road(Keys.RconfCrosspromoZebra2);
        var downloader = run.crosspromo_downloader!.GetComponent<DownloadImage>()!;
        // Taken before the failure is awaited, so the later comparison shows that the failed
        // download left the tile's first sprite in place.
        var own = downloader.targetImage!.Sprite;
        RunUntil(() => Events.Contains(EventNames.DownloadImgFailed));
        // RunUntil does not report a timeout, so the condition is asserted again here with the
        // name of the case.
        Assert.True(Events.Contains(EventNames.DownloadImgFailed), what);
        Assert.Same(own, downloader.targetImage.Sprite);
        _host.RunFrames(10); // the game goes on
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_advert_activations_are_counted_twice_and_the_banner_switch_keeps_the_banner_away(bool bannerSwitch)
    {
        var run = bannerSwitch ? Road(Keys.RconfAnzuBannerDisable) : Road();
        // Three calls must leave two events, so one of the calls logs nothing under this name.
        for (var i = 0; i < 3; i++) run.Activation_Event_Anzu_AB_Test();
        run.Firebase_Anzu_Tag("filled_otter");
        Assert.Equal(2, Events.Count(e => e == EventNames.ActivationEventAnzuProd));
        Assert.Contains("anzu_filled_otter", Events);
        // The flag follows the switch: true when the disable key is present, false without it.
        Assert.Equal(bannerSwitch, run.anzuAdsVisible);
    }

    [WindowFact]
    public void The_zebra2_tile_shows_its_downloaded_picture_on_the_end_screen()
    {
        using var server = new LocalHttpServer(HttpAnswer.Binary(PngFixtures.PlasmaEveryFilter.Bytes, "image/png"));
        Environment.SetEnvironmentVariable(DownloadImage.AddressVariable, server.Url);
        // The callback handed to RaceWindow writes the switch, in place of Road's key list. Road
        // is not called here, so _analytics stays unset and Events cannot be used in this test.
        var race = new RaceWindow(_output, () => SettingsStore.WriteString(Keys.RconfCrosspromoZebra2, Keys.RconfCrosspromoZebra2Marker));
        // RunUntil and Dispose work on _host, so the window's host is stored there and closed by
        // Dispose.
        _host = race.Host;
        var run = Manager.Instance!;
        var downloader = run.crosspromo_downloader!.GetComponent<DownloadImage>()!;
        // The picture has to be in before the crash, so that the end screen and the screenshot
        // show it and not the tile's own.
        RunUntil(() => downloader.cachedSprite != null);
        run.Crash();
        _host.RunFrames(200);
        Assert.True(run.crosspromo_zebra2!.ActiveInHierarchy, "the zebra2 tile is not on the end screen");
        Assert.Same(downloader.cachedSprite, downloader.targetImage!.Sprite);
        race.Shot("road-end-zebra2-tile.png");
    }
}
