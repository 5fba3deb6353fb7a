/*
 * Tests the built game from outside, through its exit code, its printed text and a screenshot. The
 * garage test prepares a data folder, runs the game for a fixed time and measures the saved frame
 * with Load, Region and Distance. The other tests cover failed starts, where exit code 1 means no
 * window could be opened and 2 means bad flags.
 */
using Raylib_cs;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Consent;

namespace VoxelDash.Game.Tests.Window;

public class GameWindowTests
{
    [WindowFact]
    public void The_garage_opens_in_a_window_and_shows_the_car_on_its_platform()
    {
        var dir = GameProcess.TempDir();
        // A returning player: consent was given on an earlier launch, so only the 5 s splash comes first.
        new ConsentFile(dir).Write(ConsentChoices.All, DateTimeOffset.UtcNow);
        var shot = Path.Combine(dir, "garage.png");
        // The 5 s splash leaves about 1.5 s of the 6.5 s for the garage before the game ends. The
        // 90 s timeout only guards against a hang.
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(90), "--scene", "Garage", "--seconds", "6.5", "--hidden",
            "--data-dir", dir, "--screenshot", shot);
        Assert.True(code == 0, output);
        var pixels = Load(shot, out var width, out var height);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(pixels.Distinct().Count() > 200, "the frame is nearly blank");
        // The car stands in the middle of the frame; the top corners show the room behind it.
        var centre = Region(pixels, width, width / 2 - 120, height / 2 - 40, 240, 140);
        var corner = Region(pixels, width, 20, 200, 120, 80);
        Assert.True(Distance(centre, corner) > 25, $"car region {centre} looks like the background {corner}");
        // Reached only when all checks pass, so a failed run leaves its screenshot behind for
        // inspection.
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_missing_display_is_a_clear_error_not_a_crash()
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "voxeldash.dll"));
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("1");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(GameProcess.TempDir());
        // Points the child at an X display that is not expected to exist; the test's own
        // environment is unchanged.
        start.Environment["DISPLAY"] = ":239";
        using var p = System.Diagnostics.Process.Start(start)!;
        var err = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(60_000));
        Assert.Equal(1, p.ExitCode);
        Assert.Contains("cannot open the game window", err);
    }

    [Theory]
    [InlineData("--warp")]
    [InlineData("--frames", "x")]
    public void Bad_flags_print_usage_and_exit_2(params string[] args)
    {
        // Covers an unknown flag and a known flag whose value is not a number.
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), args);
        Assert.Equal(2, code);
        Assert.Contains("usage: voxeldash", output);
    }

    /// <summary>
    /// Averages the colour of a w by h block. Pixels are stored row by row, so the block must lie
    /// inside the image, or x would run on into the next row.
    /// </summary>
    private static (float R, float G, float B) Region(Color32[] px, int width, int x0, int y0, int w, int h)
    {
        double r = 0, g = 0, b = 0;
        for (var y = y0; y < y0 + h; y++)
        for (var x = x0; x < x0 + w; x++)
        {
            var c = px[x + y * width];
            r += c.R; g += c.G; b += c.B;
        }
        var n = w * h;
        return ((float)(r / n), (float)(g / n), (float)(b / n));
    }

    private static float Distance((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    /// <summary>
    /// Copies the pixels into a managed array because raylib owns the memory behind both the image
    /// and its colours. Both are released only after the copy, as the pointer is invalid from then
    /// on.
    /// </summary>
    private static unsafe Color32[] Load(string path, out int width, out int height)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} is not a readable PNG");
        width = image.Width;
        height = image.Height;
        var colors = Raylib.LoadImageColors(image);
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color32(colors[i].R, colors[i].G, colors[i].B, colors[i].A);
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
        return pixels;
    }
}
