/*
 * Opens the leaderboards view over the garage in a hidden window and judges it by the pixels of a
 * screenshot. Local game services with a fixed clock and scripted consent are installed before the
 * scene loads, then records are stored, the button handler is called and a few frames are drawn.
 * The saved image is read back through Raylib and sampled at fixed points, so the checks hold only
 * for a 1280 by 720 window and the present layout.
 */
using VoxelDash.Game.State;
using Raylib_cs;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.Services.GameServices;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;
using static VoxelDash.Game.Tests.Services.GameServices.GameServicesRun;

namespace VoxelDash.Game.Tests.Services.GameServices;

public sealed class GameServicesWindowTests(ITestOutputHelper output)
{
    /// <summary>Kept after the run so the look can be checked by eye.</summary>
    private static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "voxeldash-window-tests", "leaderboards.png");

    [WindowFact]
    public void The_leaderboards_view_covers_the_garage_with_the_four_boards_and_the_close_button()
    {
        var options = new HostOptions { HiddenWindow = true, NoStore = true, WindowWidth = 1280, WindowHeight = 720 };
        // The garage is built by its own builder, and the object with GPautentication is added by
        // hand because this scene list holds nothing else that would bring it.
        using var host = new GameHost(options, [new SceneDefinition(SceneContract.Garage, scene =>
        {
            GarageScene.Build(scene);
            new GameObject("GPGS").AddComponent<GPautentication>();
        })]);
        var platform = new LocalGameServices(null, new FixedClock(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc)), "Alex");
        GameServicesHost.Current = platform;
        // A returning player: no consent form in front of the view.
        ConsentServices.Current = new ScriptedConsent { StatusAfterUpdate = ConsentStatus.NotRequired, FormAvailable = false };
        host.LoadFirstScene(SceneContract.Garage);
        // The records are stored before the view opens, so its rows have best scores to show.
        StoreRecords(18342.6f, 27f, 12.5f, 3.375f);
        host.RunFrames(3);

        Gp.LeaderboardsButton();
        host.RunFrames(3);

        Assert.True(platform.LeaderboardsView.Visible);
        Directory.CreateDirectory(Path.GetDirectoryName(ShotPath)!);
        Assert.True(host.SaveScreenshot(ShotPath));
        output.WriteLine($"screenshot: {ShotPath}");
        // Pixels lie row after row, so the point (x, y) is at x + y * width; 100 + 400 * width is
        // x 100, y 400.
        var shot = Load(ShotPath, out var width);

        // Outside the panel the platform's screen hides the garage.
        Assert.True(Near(shot[100 + 400 * width], new Color32(10, 13, 20)), $"backdrop is {shot[100 + 400 * width]}");
        // The close button at the foot, and gold digits on the right of each row.
        Assert.True(Near(shot[640 + 610 * width], new Color32(242, 140, 20), 12), $"close button is {shot[640 + 610 * width]}");
        // Row tops are 110 pixels apart: 168, 278, 388 and 498. Each box is 190 by 96 from x 800,
        // and more than 40 gold pixels count as digits, which leaves the exact glyph shapes open.
        for (var row = 0; row < 4; row++)
        {
            var top = 168 + row * 110;
            Assert.True(CountGold(shot, width, 800, top, 190, 96) > 40, $"row {row} shows no best score");
        }
        // The stored 18342.6 is shown as 18342, so the fraction is cut off; rounding would give
        // 18343.
        Assert.Equal("18342 pts", platform.LeaderboardsView.Rows.First().Best);
    }

    /// <summary>
    /// Counts pixels with red above 200, green from 151 to 224 and blue below 80. The close
    /// button's orange, with green 140, falls outside. The box must lie inside the image, as
    /// nothing is clipped here.
    /// </summary>
    private static int CountGold(Color32[] px, int width, int x0, int y0, int w, int h)
    {
        var n = 0;
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
                if (px[x + y * width] is { R: > 200, G: > 150 and < 225, B: < 80 }) n++;
        return n;
    }

    /// <summary>
    /// Each channel may differ by the tolerance on its own, and alpha is ignored. With the default
    /// 6, 242 against 236 passes and 242 against 235 does not.
    /// </summary>
    private static bool Near(Color32 a, Color32 b, int tolerance = 6) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>
    /// Copies the pixels into a managed array, because the buffers Raylib returns are native memory
    /// that has to be released by hand before returning.
    /// </summary>
    private static unsafe Color32[] Load(string path, out int width)
    {
        var image = Raylib.LoadImage(path);
        // The sample points are fixed, so another size would test the wrong pixels. An image that
        // failed to load has no size and stops here as well.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        width = image.Width;
        var colors = Raylib.LoadImageColors(image);
        var pixels = new Color32[image.Width * image.Height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color32(colors[i].R, colors[i].G, colors[i].B, colors[i].A);
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
        return pixels;
    }
}
