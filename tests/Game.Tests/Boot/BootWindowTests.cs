/*
 * Checks what the boot screens look like by reading pixels back from screenshots of a hidden
 * window. Most tests go through Shoot, which runs the game as a separate process on a prepared
 * data folder and has it save a picture. The keyboard test instead drives a host inside the test
 * process, because it has to press keys between pictures, and saves them with Capture. Both ways
 * end in Load, which insists on 1280 by 720, so canvas coordinates can be used directly as pixel
 * positions by At and Edges.
 */
using Raylib_cs;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Services.Links;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Boot;

/// <summary>The boot screens in a real window: the consent form, the splash, and the garage's depth of field.</summary>
public sealed class BootWindowTests(ITestOutputHelper output)
{
    /// <summary>Kept after the run so the look can be checked by eye.</summary>
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "voxeldash-window-tests");

    /// <summary>
    /// Expected splash background. Its channels add up to 69, which is also the limit the dimmed
    /// splash has to stay under.
    /// </summary>
    private static readonly Color32 Night = new(18, 20, 31);

    /// <summary>
    /// An empty data folder holds no consent file, and that makes this run a first launch.
    /// </summary>
    [WindowFact]
    public void The_first_launch_shows_the_consent_form_over_the_splash()
    {
        var shot = Shoot("consent-form.png", GameProcess.TempDir(), "--frames", "30");
        var (pixels, width) = (shot.Pixels, shot.Width);

        // Sampled 24 pixels in from the button's left edge at mid height. The bounds ask for a
        // yellow, strong in red and green and weak in blue, rather than one exact colour.
        var accept = At(pixels, width, new(ConsentForm.PrimaryButton.X + 24, ConsentForm.PrimaryButton.Center.Y));
        Assert.True(accept is { R: > 220, G: > 160, B: < 70 }, $"the accept button is {accept}");
        var card = At(pixels, width, new(ConsentForm.Card.X + 20, ConsentForm.Card.Bottom - 20));
        Assert.True(Near(card, new Color32(26, 28, 41), 8), $"the card is {card}");
        // The splash shows dimmed around the card.
        var around = At(pixels, width, new(100, 360));
        // The comparison is strict: a splash left undimmed would show the full 69 here and fail.
        Assert.True(around.R + around.G + around.B < Night.R + Night.G + Night.B, $"beside the card is {around}");
    }

    [WindowFact]
    public void A_returning_player_sees_the_splash_first()
    {
        // The consent file has to be in the folder before the process starts, since the game
        // decides at boot whether to show the form.
        var dir = GameProcess.TempDir();
        new ConsentFile(dir).Write(ConsentChoices.All, DateTimeOffset.UtcNow);
        var shot = Shoot("splash.png", dir, "--frames", "30");
        Assert.True(Near(At(shot.Pixels, shot.Width, new(40, 40)), Night, 4), $"the splash background is {At(shot.Pixels, shot.Width, new(40, 40))}");
        var yellow = 0;
        // The box is 440 by 100, so 44,000 pixels. Asking for more than 5,000 yellow ones, about a
        // ninth, proves the lettering is there without fixing its exact shape.
        for (var y = 320; y < 420; y++)
            for (var x = 220; x < 660; x++)
                if (shot.Pixels[x + y * shot.Width] is { R: > 220, G: > 160, B: < 70 }) yellow++;
        Assert.True(yellow > 5000, $"only {yellow} pixels of the yellow VOXEL");
    }

    [WindowFact]
    public void Depth_of_field_softens_the_showroom_behind_the_car_and_leaves_the_car_sharp()
    {
        // The turntable turns a step a frame: both shots after the same frames show the car at the same angle,
        // and 600 frames outlast the splash however fast the machine draws.
        var sharp = Shoot("garage-no-dof.png", ReturningPlayer(noDepthOfField: true), "--frames", "600");
        // The two runs differ only in the stored switch, so a difference in edge energy comes from
        // the depth of field and not from the scene.
        var soft = Shoot("garage-dof.png", ReturningPlayer(noDepthOfField: false), "--frames", "600");

        // The wall behind the car between the title band, the menu's buttons and the car's roof, and the car on its turntable.
        var far = (X: 404, Y: 183, W: 330, H: 54);
        var near = (X: 430, Y: 250, W: 460, H: 170);
        // Each region is measured against itself in the sharp picture, which cancels out how much
        // detail it has. If the wall scored 1000 sharp and 500 soft, the ratio would be 0.5 and
        // pass the 0.6 limit; the car must keep more than 0.7.
        var farRatio = Edges(soft, far) / Edges(sharp, far);
        var nearRatio = Edges(soft, near) / Edges(sharp, near);
        output.WriteLine($"edge energy with depth of field: far {farRatio:0.00}, near {nearRatio:0.00} of the sharp frame");
        Assert.True(farRatio < 0.6, $"the far wall keeps {farRatio:P0} of its edges");
        Assert.True(nearRatio > 0.7, $"the car keeps only {nearRatio:P0} of its edges");
    }

    [WindowFact]
    public void Keyboard_focus_shows_a_ring_on_the_consent_form_the_garage_and_the_privacy_panel()
    {
        var dir = GameProcess.TempDir();
        var input = new ScriptedInput();
        // The host lives in its own using block so that it is disposed before the data folder is
        // deleted at the end.
        using (var host = new GameHost(new HostOptions { HiddenWindow = true, DataDir = dir, FixedTimeInWindow = true, WindowWidth = 1280, WindowHeight = 720 },
                   GameScenes.BuildOrder) { Input = input })
        {
            host.LoadFirstScene(SceneContract.Garage);
            host.RunFrames(30);
            // The release gets frames of its own, so that a second tap of the same key, as with
            // Down below, arrives as a new press.
            void Tap(Key key)
            {
                input.Press(key);
                host.RunFrames(2);
                input.Release(key);
                host.RunFrames(2);
            }
            Tap(Key.Tab);
            var consent = Capture(host, "consent-focus.png");
            AssertRing(consent, ConsentForm.PrimaryButton, "the consent form's accept button");

            Tap(Key.Enter);
            // Enter has accepted the form; the extra half second carries the run past the splash,
            // so the next Tab lands in the garage.
            host.RunSeconds(splash_screen.SplashSeconds + 0.5f);
            Tap(Key.Tab);
            var focused = UiFocus.Focused ?? throw new InvalidOperationException("nothing in the garage took focus");
            AssertRing(Capture(host, "garage-focus.png"), focused.Rect.CanvasRect, $"the garage's {focused.GameObject.Name}");

            // No key is pressed after opening: focus has to move into the panel by itself. Any of
            // the panel's widgets may receive it.
            garage.Instance!.Open_PP_Panel();
            host.RunFrames(2);
            var inPanel = UiFocus.Focused ?? throw new InvalidOperationException("focus was lost when the privacy panel opened");
            Assert.Contains(inPanel.GameObject.Name, new[] { "pp_ads_checked", "pp_ads_unchecked", "pp_anal_checked", "pp_anal_unchecked",
                "PrivacyPolicyButton", "AdsPolicyButton", "AnalyticsPolicyButton", "ConsentOptionsButton", "PrivacyBackButton" });
            // Two steps down must end on a page link, because the Enter further on is expected to
            // raise the link note.
            Tap(Key.Down);
            Tap(Key.Down);
            AssertRing(Capture(host, "privacy-focus.png"), UiFocus.Focused!.Rect.CanvasRect, $"the privacy panel's {UiFocus.Focused.GameObject.Name}");

            // Enter works the focused page link; without a browser the panel says so.
            LinkServices.Current = new DesktopLinkOpener(new DesktopOpener("/no/such/opener"));
            Tap(Key.Enter);
            Assert.True(garage.Instance.linkNote!.GameObject.ActiveInHierarchy, "no note after a link that could not open");
            Capture(host, "privacy-link-note.png");
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Saves what the host has drawn so far and runs no frame itself, so callers must run frames
    /// after a change before capturing it.
    /// </summary>
    private Shot Capture(GameHost host, string name)
    {
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, name);
        Assert.True(host.SaveScreenshot(path));
        output.WriteLine($"screenshot: {path}");
        return Load(path);
    }

    /// <summary>The ring's bright band runs above the middle of the widget's top edge.</summary>
    private static void AssertRing(Shot shot, CanvasRect widget, string what)
    {
        // Canvas y grows downwards, so subtracting the gap and half the thickness gives the middle
        // of the band. With a top edge at 100, a gap of 3 and a thickness of 4 it would be 95.
        var y = widget.Y - FocusRing.Gap - FocusRing.Thickness / 2;
        var ring = At(shot.Pixels, shot.Width, new System.Numerics.Vector2(widget.Center.X, y));
        Assert.True(Near(ring, FocusRing.RingColor.ToColor32(), 40), $"{what}: the ring's place shows {ring}");
    }

    /// <summary>A data folder where consent was given on an earlier launch, with or without the remote switch that turns depth of field off.</summary>
    private static string ReturningPlayer(bool noDepthOfField)
    {
        var dir = GameProcess.TempDir();
        new ConsentFile(dir).Write(ConsentChoices.All, DateTimeOffset.UtcNow);
        // The settings store is reached through a running host, so a headless one is opened on the
        // folder just for writing. Its only scene is empty and is never loaded.
        using (new GameHost(new HostOptions { Headless = true, DataDir = dir }, [new SceneDefinition("Seed", _ => { })]))
        {
            SettingsStore.WriteString(Keys.GdprAccept, Keys.GdprAcceptMarker);
            if (noDepthOfField) SettingsStore.WriteString(Keys.RconfNoDof, "x");
            // The values must be on disk before this host closes, because a different process
            // reads them next.
            SettingsStore.Flush();
        }
        return dir;
    }

    /// <summary>
    /// Runs the game once with the given arguments plus the fixed ones and returns its picture. A
    /// non-zero exit code fails the test with the process log as the message. The data folder is
    /// deleted afterwards, so each call needs a fresh one.
    /// </summary>
    private Shot Shoot(string name, string dir, params string[] run)
    {
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, name);
        var (code, log) = GameProcess.Run(TimeSpan.FromSeconds(90), [.. run, "--scene", "Garage", "--hidden", "--data-dir", dir, "--screenshot", path]);
        Assert.True(code == 0, log);
        output.WriteLine($"screenshot: {path}");
        Directory.Delete(dir, true);
        return Load(path);
    }

    /// <summary>
    /// Pixels are stored row by row from the top, so the one at x, y is at x + y * Width.
    /// </summary>
    private readonly record struct Shot(Color32[] Pixels, int Width);

    /// <summary>Sum of squared brightness steps between neighbouring pixels in a region: a blur spreads a step over more, smaller steps and lowers it.</summary>
    private static double Edges(Shot shot, (int X, int Y, int W, int H) region)
    {
        // Each pixel is compared with its right and lower neighbours, so a region must end at
        // least one pixel before the picture's right and bottom edges.
        double sum = 0;
        for (var y = region.Y; y < region.Y + region.H; y++)
            for (var x = region.X; x < region.X + region.W; x++)
            {
                var here = Brightness(shot.Pixels[x + y * shot.Width]);
                double right = here - Brightness(shot.Pixels[x + 1 + y * shot.Width]), below = here - Brightness(shot.Pixels[x + (y + 1) * shot.Width]);
                // Squaring is what makes blur visible: one step of 90 adds 8100, while the same
                // change spread over three steps of 30 adds only 2700.
                sum += right * right + below * below;
            }
        return sum;
    }

    /// <summary>
    /// Plain unweighted sum of the channels, from 0 to 765.
    /// </summary>
    private static int Brightness(Color32 c) => c.R + c.G + c.B;

    /// <summary>
    /// Fractions are cut off, not rounded, and the point must lie inside the picture. At width
    /// 1280, point (100, 360) reads index 460,900.
    /// </summary>
    private static Color32 At(Color32[] pixels, int width, System.Numerics.Vector2 point) => pixels[(int)point.X + (int)point.Y * width];

    /// <summary>
    /// The tolerance is inclusive and applies to each channel separately, not to the total
    /// difference; alpha is ignored.
    /// </summary>
    private static bool Near(Color32 a, Color32 b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>
    /// Raylib hands out native memory here, so the colours are copied into a managed array before
    /// both the colour buffer and the image are released. The size is checked first because the
    /// tests' fixed coordinates hold only at that size.
    /// </summary>
    private static unsafe Shot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colors = Raylib.LoadImageColors(image);
        var pixels = new Color32[image.Width * image.Height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color32(colors[i].R, colors[i].G, colors[i].B, colors[i].A);
        var shot = new Shot(pixels, image.Width);
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
        return shot;
    }
}
