/*
 * Renders the road scene in a hidden 1280 x 720 window and judges the house adverts by pixels in
 * saved screenshots. The test takes three shots in order: the banner strip, the rewarded card once
 * its close button is awake, and the card after the full countdown. Shot saves a frame and reads
 * it back as an Image, whose At and Bright methods supply the colour checks. The coordinates are
 * fixed, so they depend on the window size and the advert layout.
 */
using VoxelDash.Game.State;
using Raylib_cs;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using Xunit.Abstractions;
using Color = VoxelDash.Platform.Engine.Color;

namespace VoxelDash.Game.Tests.Services;

/// <summary>The house adverts drawn over the road scene in a real (hidden) window.</summary>
public sealed class AdsWindowTests(ITestOutputHelper output)
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "voxeldash-ads-window");

    [WindowFact]
    public void The_banner_strip_and_the_rewarded_card_are_drawn_over_the_game()
    {
        using var host = new GameHost(new HostOptions { HiddenWindow = true, NoStore = true, WindowWidth = 1280, WindowHeight = 720 }, GameScenes.BuildOrder);
        // With no load delay, the 20 frames run below are enough for the banner to load and be
        // drawn.
        var ads = new LocalHouseAds(new HouseAdSettings { LoadDelaySeconds = 0f });
        AdServices.Current = ads;
        host.LoadFirstScene(SceneContract.Desert);
        ads.Init(ads.Settings.AppKey, AdUnit.Banner);
        ads.Init(ads.Settings.AppKey, AdUnit.RewardedVideo);
        ads.LoadBanner();
        host.RunFrames(20);

        var banner = Shot(host, "banner.png");
        var game = SiblingGames.All[0];
        Assert.True(Near(banner.At(780, 24), game.Background), $"the strip's background at the top centre, found {banner.At(780, 24)}");
        Assert.False(Near(banner.At(100, 45), game.Background), "the strip leaves the top corners to the game");
        // Counts nearly white pixels in a region of 190 x 42, or 7980 pixels. The limit of 300 is
        // under 4 percent of it, which leaves room for changes in the glyphs.
        Assert.True(banner.Bright(370, 18, 560, 60) > 300, "the strip's title");

        ads.ShowRewardedVideo("Rewarded_ContinueRace");
        // Both waits are measured from this moment: 2.6 s passes the 2 s at which the close button
        // wakes, and the later one passes RewardSeconds by 0.2 s.
        var shown = Time.RealtimeSinceStartup;
        while (Time.RealtimeSinceStartup - shown < 2.6) host.RunFrame();
        var card = Shot(host, "rewarded-card.png");
        Assert.Contains(SiblingGames.All, g => Near(card.At(40, 400), g.Background));
        Assert.True(Near(card.At(1192, 56), Color.White), $"the close button is awake after 2 s, found {card.At(1192, 56)}");
        Assert.True(card.Bright(360, 28, 920, 84) > 200, "the countdown bar's text");
        Assert.True(card.Bright(570, 216, 1090, 310) > 2000, "the game's title");

        while (Time.RealtimeSinceStartup - shown < LocalHouseAds.RewardSeconds + 0.2) host.RunFrame();
        var earned = Shot(host, "rewarded-card-earned.png");
        Assert.True(earned.At(400, 56) is { G: > 180, R: < 140, B: < 140 }, $"the full countdown bar turns green, found {earned.At(400, 56)}");
    }

    private Image Shot(GameHost host, string name)
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, name);
        Assert.True(host.SaveScreenshot(path));
        output.WriteLine($"saved {path}");
        return new Image(path);
    }

    /// <summary>
    /// Allows a difference of 10 per channel, so 200 matches 210 but not 211; alpha is ignored.
    /// </summary>
    private static bool Near(Color32 a, Color expected)
    {
        var b = expected.ToColor32();
        return Math.Abs(a.R - b.R) <= 10 && Math.Abs(a.G - b.G) <= 10 && Math.Abs(a.B - b.B) <= 10;
    }

    /// <summary>A saved frame's pixels.</summary>
    private sealed class Image
    {
        private readonly Color32[] _pixels;
        private readonly int _width;

        public unsafe Image(string path)
        {
            var image = Raylib.LoadImage(path);
            // LoadImage reports failure by returning an empty image instead of throwing, so the
            // width tells whether the file was readable.
            Assert.True(image.Width > 0, $"{path} is not a readable PNG");
            _width = image.Width;
            var colors = Raylib.LoadImageColors(image);
            _pixels = new Color32[image.Width * image.Height];
            // The colours sit in native memory, so they are copied into a managed array before
            // both native buffers are released.
            for (var i = 0; i < _pixels.Length; i++) _pixels[i] = new Color32(colors[i].R, colors[i].G, colors[i].B, colors[i].A);
            Raylib.UnloadImageColors(colors);
            Raylib.UnloadImage(image);
        }

        /// <summary>
        /// Pixels are stored row by row from the top left: in a 1280-wide shot, (780, 24) is at 780
        /// + 24 * 1280 = 31500.
        /// </summary>
        public Color32 At(int x, int y) => _pixels[x + y * _width];

        /// <summary>Nearly white pixels in a region: letters.</summary>
        public int Bright(int x0, int y0, int x1, int y1)
        {
            var n = 0;
            for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (At(x, y) is { R: > 220, G: > 220, B: > 220 }) n++;
            return n;
        }
    }
}
