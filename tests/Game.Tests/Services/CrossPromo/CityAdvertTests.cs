/*
 * Loads the main map scene in a game host and checks its adverts from three sides: what a click on
 * the pause tile does, what each billboard is built from, and whether an advert is drawn. Each
 * test calls City once, which makes the host, installs the analytics and settings, loads the scene
 * and hands back the live mapManager. The test then moves time on by running frames and reads the
 * result from scene objects, stored settings, opened links or recorded events. Events and Dispose
 * use fields that City fills, so City has to run first.
 */
using VoxelDash.Game.City;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.CrossPromo;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Road;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Services.InGameAds;
using VoxelDash.Platform.Services.Links;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Services.CrossPromo;

/// <summary>The shipped city's house adverts: billboards over the middle street, the pause card's promotion tile, the sibling music.</summary>
public sealed class CityAdvertTests(ITestOutputHelper output) : IDisposable
{
    private GameHost _host = null!;
    private LocalAnalytics _analytics = null!;

    public void Dispose() => _host.Dispose();

    private List<string> Events => _analytics.Recent.Select(e => e.Name).ToList();

    /// <summary>
    /// Analytics, the game mode and the stored keys are in place before LoadFirstScene, so the
    /// scene's start code already finds them. The present keys get the plain value "x": the tests
    /// that use them depend on the key being there, not on its marker.
    /// </summary>
    private mapManager City(bool window, params string[] presentKeys)
    {
        var options = window
            ? new HostOptions { HiddenWindow = true, NoStore = true, Seed = 4, FixedTimeInWindow = true, WindowWidth = 1280, WindowHeight = 720 }
            : new HostOptions { Headless = true, NoStore = true, Seed = 4 };
        _host = new GameHost(options, GameScenes.BuildOrder);
        _analytics = new LocalAnalytics(null, CollectionSwitches.Load(null));
        AnalyticsServices.Current = _analytics;
        firebase_init_heron.isFirebaseInit = true;
        Keys.GameMode.Choose(Keys.CityGameplay);
        SettingsStore.WriteString(Keys.CityDialogOK, Keys.CityDialogOKMarker);
        foreach (var key in presentKeys) SettingsStore.WriteString(key, "x");
        _host.LoadFirstScene(SceneContract.MainMap);
        _host.RunFrames(3);
        return mapManager.Instance!;
    }

    [Fact]
    public void The_pause_cards_tile_opens_the_otter_page_and_the_sibling_switch_plays_its_theme()
    {
        var city = City(window: false, Keys.RconfOtterMusic);
        Assert.Same(city.music_OTTER, city.musicObject!.GetComponent<Platform.Audio.AudioSource>()!.Clip);
        // ActiveInHierarchy below needs the tile's parents to be active too, so the pause has to
        // come first and get two frames to take effect.
        city.pauseMap();
        _host.RunFrames(2);
        Assert.True(city.crosspromo_default!.ActiveInHierarchy);
        city.crosspromo_default.GetComponent<Button>()!.Click();
        // Single also fails if one click opens two links. Only the start of the address is
        // compared, which leaves the referrer's value out of this test.
        Assert.StartsWith("https://voxeldash.example/games/otter?referrer=", ((RecordingLinkOpener)LinkServices.Current).Opened.Single());
        Assert.Equal(Keys.WasInOtterMarker, SettingsStore.ReadString(Keys.WasInOtter));
        Assert.Contains(EventNames.CrosspromoOtter, Events);
    }

    [Fact]
    public void Every_billboard_in_the_city_carries_two_filled_advert_faces()
    {
        City(window: false);
        // Boards share a name prefix and end in a number, such as " 1", so they are gathered by
        // prefix.
        var boards = _host.World.Objects.Where(o => o.Name.StartsWith(MainMapScene.BillboardName, StringComparison.Ordinal)).ToList();
        Assert.Equal(5, boards.Count);
        foreach (var board in boards)
        {
            var faces = board.GetComponentsInChildren<InGameAdSurface>();
            Assert.Equal(2, faces.Length);
            Assert.All(faces, f => Assert.True(f.IsFilled));
            Assert.NotNull(board.GetComponentInChildren<mediaCheckerHeron_1_34>());
        }
    }

    [WindowFact]
    public void The_billboard_ahead_of_the_start_is_drawn_with_its_advert_and_counts_as_seen()
    {
        var city = City(window: true);
        // Drawing and the seen count both build up over frames, so neither is asserted until 180
        // of them have run.
        _host.RunFrames(180);
        var first = _host.World.Objects.First(o => o.Name == MainMapScene.BillboardName + " 1");
        var front = first.Transform.FindDeep("anzu_plane_obj")!;
        Assert.True(front.GetComponent<MeshRenderer>()!.IsVisible, "the advert is not drawn");
        Assert.True(city.activ_anzu_event_cooldown >= 1, "the advert was never counted as seen");
        Directory.CreateDirectory(RaceWindow.ShotFolder);
        var path = Path.Combine(RaceWindow.ShotFolder, "city-billboard-advert.png");
        Assert.True(_host.SaveScreenshot(path));
        output.WriteLine($"screenshot: {path}");
    }
}
