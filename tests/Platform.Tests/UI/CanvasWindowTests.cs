/*
 * Renders canvases through raylib in a hidden window and compares screen pixels with the colours
 * and shapes the layout should give. Each test builds its scene with the fixture's Host before the
 * window opens, then WithWindow runs the checks while the window is alive. DrawFrames renders
 * canvases and then overlays, and returns a capture of the last frame, which the pixel helpers
 * sample. Sample points are worked out by hand from the scene's anchors and sizes, so moving a
 * widget means moving its points too.
 */
using System.Numerics;
using Raylib_cs;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;
using Xunit.Abstractions;
using static VoxelDash.Platform.Tests.UI.UiFixture;
using Color = VoxelDash.Platform.Engine.Color;
using Image = VoxelDash.Platform.UI.Image;

namespace VoxelDash.Platform.Tests.UI;

/// <summary>Draws a small end screen into a hidden raylib window and checks the pixels.</summary>
public class CanvasWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Times 255 this is 89, 158, 219, the bytes DrawFrames clears the window with, so bare
    /// background can be checked against it. Change the two together.
    /// </summary>
    private static readonly Color Sky = new(0.35f, 0.62f, 0.86f);
    private static readonly Color PanelColor = new(0.1f, 0.12f, 0.2f);
    private static readonly Color ButtonColor = new(1f, 0.55f, 0.1f);

    /// <summary>A banner strip drawn through the overlay registry.</summary>
    private sealed class Banner : IOverlay
    {
        private readonly TextBlock _text = new() { Value = "HOUSE ADVERT", FontSize = 28, Alignment = TextAlignment.MiddleCenter };

        public bool Visible => true;
        public bool IsModal => false;
        public int Order => 0;

        public void Draw(IUiPainter painter)
        {
            var area = painter.WindowArea;
            // Spans the window area rather than the canvas, so the strip also crosses any side
            // bars. In a 1600-pixel-wide window the area starts at X = -160 and is 1600 wide.
            var strip = new CanvasRect(area.X, 660, area.Width, 60);
            painter.FillRect(strip, new Color(0.05f, 0.05f, 0.08f));
            _text.Draw(painter, strip, new Color(1f, 0.85f, 0.2f));
        }

        public bool HandlePointer(in UiPointer pointer) => false;
    }

    private static void BuildEndScreen()
    {
        var canvas = Canvas();
        var hud = Rect(canvas, "Distance text", UiAnchor.TopLeft, new Vector2(24, 16), new Vector2(600, 60)).GameObject.AddComponent<Text>(t =>
        {
            t.Value = "DISTANCE <color=#FFD000>3.2</color> KM";
            t.FontSize = 40;
            t.OutlineWidth = 3;
            t.ShadowOffset = new Vector2(0, 4);
        });
        // Centred on (640, 340), the panel covers x 320 to 960 and y 130 to 550. The sample points
        // in the tests rest on these numbers.
        var panel = Rect(canvas, "game_over_panel", UiAnchor.Center, new Vector2(0, -20), new Vector2(640, 420)).GameObject.AddComponent<Image>(i =>
        {
            i.Color = PanelColor.WithAlpha(0.92f);
            i.CornerRadius = 28;
            i.BorderWidth = 4;
            i.BorderColor = new Color(1, 1, 1, 0.25f);
            i.ShadowOffset = new Vector2(0, 10);
        });
        Rect(panel, "title", UiAnchor.StretchTop, new Vector2(0, 24), new Vector2(-40, 150)).GameObject.AddComponent<Text>(t =>
        {
            t.Value = "<size=64>GAME OVER</size>\nBEST <color=#FFD000>12.5 KM</color>  <color=lime>NEW!</color>\nsmall print: 0123456789 !?%";
            t.FontSize = 30;
            t.Alignment = TextAlignment.UpperCenter;
            t.ShadowOffset = new Vector2(0, 3);
        });
        var bar = Rect(panel, "loading_progress", UiAnchor.Center, new Vector2(-200, 30), new Vector2(400, 16)).GameObject.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.3f, 0.85f, 0.4f);
            i.CornerRadius = 8;
        });
        // With the pivot on the left edge, that edge sits on the anchor point, x = 640 - 200 =
        // 440, and scaling X to 0.6 shrinks the bar toward it: 240 of 400 units, ending at 680.
        bar.Rect.Pivot = new Vector2(0, 0.5f);
        bar.Transform.LocalScale = new Vector3(0.6f, 1, 1);
        // The button's bottom edge is 40 above the panel's, so it covers x 430 to 630 and y 430 to
        // 510.
        var button = Rect(panel, "Retry", UiAnchor.Bottom, new Vector2(-110, -40), new Vector2(200, 80)).GameObject.AddComponent<Image>(i =>
        {
            i.Color = ButtonColor;
            i.CornerRadius = 20;
            i.ShadowOffset = new Vector2(0, 6);
        });
        button.GameObject.AddComponent<Button>();
        Rect(button, "label", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Text>(t =>
        {
            t.Value = "RETRY";
            t.FontSize = 38;
            t.Alignment = TextAlignment.MiddleCenter;
            t.OutlineWidth = 2;
        });
        Rect(panel, "volume", UiAnchor.Bottom, new Vector2(130, -60), new Vector2(200, 36)).GameObject.AddComponent<Slider>(s => s.Value = 0.7f);
    }

    /// <summary>
    /// Needs an open window and at least one frame; with zero frames the returned image is empty.
    /// The image holds native memory, so the caller has to unload it.
    /// </summary>
    private static unsafe Raylib_cs.Image DrawFrames(int frames)
    {
        Raylib_cs.Image image = default;
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color((byte)89, (byte)158, (byte)219, (byte)255));
            CanvasRenderer.Render();
            Overlays.Render();
            if (i == frames - 1)
            {
                // Flush the batch, or the capture misses the last shapes.
                Rlgl.DrawRenderBatchActive();
                image = Raylib.LoadImageFromScreen();
            }
            Raylib.EndDrawing();
        }
        return image;
    }

    private static void WithWindow(int width, int height, Action run)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Window flags are read by InitWindow, so this has to come before it.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "Voxel Dash interface test");
        try
        {
            run();
        }
        finally
        {
            // The renderer's graphics resources belong to the window's context, so they are
            // released before CloseWindow destroys it. The finally block does this after a failed
            // assertion too, so the next test can open its own window.
            CanvasRenderer.Unload();
            Raylib.CloseWindow();
        }
    }

    private string Save(Raylib_cs.Image image, string name)
    {
        // A fixed folder and name mean that a later run overwrites the picture, and the path goes
        // to the test output so that a failure can be looked at.
        var dir = Path.Combine(Path.GetTempPath(), "voxeldash-ui-tests");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, name);
        Raylib.ExportImage(image, path);
        output.WriteLine($"saved {path}");
        return path;
    }

    private static void AssertNear(Color expected, Raylib_cs.Color actual, string where)
    {
        var e = expected.ToColor32();
        // Each channel may be off by up to 12 of 255, which leaves room for rounding and for
        // translucent colours mixing with what lies behind. Alpha is not compared.
        var close = Math.Abs(e.R - actual.R) <= 12 && Math.Abs(e.G - actual.G) <= 12 && Math.Abs(e.B - actual.B) <= 12;
        Assert.True(close, $"{where}: expected about {e}, found {actual.R},{actual.G},{actual.B}");
    }

    /// <summary>Pixels clearly lighter than the panel behind them: letters.</summary>
    private static int LightPixels(Raylib_cs.Image image, int x0, int y0, int x1, int y1)
    {
        // Red alone decides, so white and yellow letters count while lime ones, the sky (red 89)
        // and the dark panel do not. The upper bounds x1 and y1 are exclusive.
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (Raylib.GetImageColor(image, x, y).R > 200) n++;
        return n;
    }

    [DisplayFact]
    public void An_end_screen_draws_its_panel_button_and_rich_text_into_the_window()
    {
        using var host = Host(_ => BuildEndScreen());
        Overlays.Add(new Banner());
        WithWindow(1280, 720, () =>
        {
            var image = DrawFrames(3);
            try
            {
                var path = Save(image, "end-screen-1280x720.png");
                Assert.True(new FileInfo(path).Length > 10_000);
                AssertNear(Sky, Raylib.GetImageColor(image, 1200, 300), "sky beside the panel");
                // This point is 20 pixels inside the panel's left edge, clear of the border, the
                // texts and the button.
                AssertNear(PanelColor, Raylib.GetImageColor(image, 340, 480), "panel");
                // Near the button's lower left corner, away from the label. The corner circle of
                // radius 20 is centred on (450, 490), and this point is about 11 from it, so it is
                // still on the button.
                AssertNear(ButtonColor, Raylib.GetImageColor(image, 445, 500), "retry button");
                AssertNear(new Color(0.05f, 0.05f, 0.08f), Raylib.GetImageColor(image, 20, 700), "advert banner");
                Assert.True(LightPixels(image, 470, 150, 810, 220) > 2000, "the title's letters");
                // The title's box starts at x = 340, so text aligned to the left instead of the
                // centre would put light pixels here.
                Assert.True(LightPixels(image, 330, 150, 420, 420) == 0, "the panel's left margin has no letters");
                Assert.True(LightPixels(image, 500, 670, 780, 710) > 500, "the banner's letters");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    [DisplayFact]
    public void A_wide_window_letterboxes_the_canvas_and_steady_frames_allocate_nothing()
    {
        using var host = Host(_ => BuildEndScreen());
        WithWindow(1600, 720, () =>
        {
            // The first frames may allocate while caches fill, so they run before the counter is
            // read.
            DrawFrames(3);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var image = DrawFrames(30);
            // Read before Save, whose path strings would count as managed allocations. The screen
            // capture does not, since its pixels are in native memory.
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            try
            {
                Save(image, "end-screen-1600x720.png");
                // The canvas is centred with 160-pixel bars: the panel's left edge moves right by 160.
                AssertNear(Sky, Raylib.GetImageColor(image, 300, 480), "left of the panel");
                // Window x = 500 is canvas x = 340, the same panel point the 1280-pixel test
                // samples.
                AssertNear(PanelColor, Raylib.GetImageColor(image, 500, 480), "panel");
                Assert.Equal(0, allocated);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    [DisplayFact]
    public void A_sprite_is_drawn_tinted_updated_after_a_change_and_gone_once_disposed()
    {
        var sprite = new Sprite(2, 2, [new(255, 0, 0), new(255, 0, 0), new(255, 0, 0), new(255, 0, 0)]);
        Image? icon = null;
        using var host = Host(_ => icon = Rect(Canvas(), "coin", UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(64, 64))
            .GameObject.AddComponent<Image>(i => i.Sprite = sprite));
        WithWindow(1280, 720, () =>
        {
            // Draws a fresh frame on each call, so every check below sees the change made just
            // before it. The icon covers 100 to 164 on both axes, which puts its centre at 132.
            Raylib_cs.Color Centre()
            {
                var image = DrawFrames(1);
                var c = Raylib.GetImageColor(image, 132, 132);
                Raylib.UnloadImage(image);
                return c;
            }

            AssertNear(new Color(1, 0, 0), Centre(), "red sprite");
            // Writing into the array does not tell the renderer anything: the next frame still
            // shows red, and only MarkChanged brings the new pixels to the screen.
            Array.Fill(sprite.Pixels, new Color32(0, 0, 255));
            AssertNear(new Color(1, 0, 0), Centre(), "not marked as changed yet");
            sprite.MarkChanged();
            AssertNear(new Color(0, 0, 1), Centre(), "blue after the change");
            // The image colour multiplies the sprite's pixels, so blue 1 times 0.5 gives 0.5.
            icon!.Color = new Color(0.5f, 0.5f, 0.5f);
            AssertNear(new Color(0, 0, 0.5f), Centre(), "tinted");
            // An image whose sprite is disposed draws nothing at all, not even a plain rectangle
            // in its own colour, so the sky shows.
            sprite.Dispose();
            AssertNear(Sky, Centre(), "disposed");
        });
    }

    /// <summary>Lengths of the runs of similar pixels along a row, as (colour class, length): 'b' background, 'd' dark, 'w' white.</summary>
    private static List<(char Kind, int Length)> Runs(Raylib_cs.Image image, int y, int x0, int x1)
    {
        var runs = new List<(char Kind, int Length)>();
        for (var x = x0; x < x1; x++)
        {
            var c = Raylib.GetImageColor(image, x, y);
            // White needs red and blue both above 200 and dark needs both below 40, so the sky
            // (89, 219) is background. A half-blended grey between letter and outline also falls
            // into 'b'.
            var kind = c.R > 200 && c.B > 200 ? 'w' : c.R < 40 && c.B < 40 ? 'd' : 'b';
            if (runs.Count > 0 && runs[^1].Kind == kind) runs[^1] = (kind, runs[^1].Length + 1);
            else runs.Add((kind, 1));
        }
        return runs;
    }

    [DisplayFact]
    public void An_outline_is_a_dark_band_of_its_width_around_the_letters_and_shapes_after_it_blend_as_before()
    {
        using var host = Host(_ =>
        {
            var canvas = Canvas();
            Rect(canvas, "tall I", UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(200, 200)).GameObject.AddComponent<Text>(t =>
            {
                t.Value = "I";
                t.FontSize = 150;
                t.OutlineWidth = 6;
                t.OutlineColor = Color.Black;
            });
            // Added after the text, so it is drawn after it and would show any blend state the
            // outline left behind.
            Panel(canvas, "veil", 600, 100, 200, 200).Color = new Color(1, 1, 1, 0.5f);
        });
        WithWindow(1280, 720, () =>
        {
            var image = DrawFrames(2);
            try
            {
                Save(image, "outline-1280x720.png");
                // Smoothed edges leave single-pixel runs between the bands. Dropping them reduces
                // the row to background, outline, stroke, outline, background.
                var runs = Runs(image, 170, 100, 400).Where(r => r.Length > 1).ToList();
                Assert.Equal("bdwdb", new string(runs.Select(r => r.Kind).ToArray()));
                // The outline is 6 wide, and the two pixels of slack either way allow for its
                // smoothed edges.
                Assert.InRange(runs[1].Length, 4, 8);
                Assert.InRange(runs[3].Length, 4, 8);
                Assert.True(runs[2].Length > 10, $"the stroke of the I is {runs[2].Length} wide");
                // Half white over the sky gives red (0.35 + 1) / 2 = 0.675, about 172.
                AssertNear(Color.Lerp(Sky, Color.White, 0.5f), Raylib.GetImageColor(image, 700, 200), "the half-clear panel drawn after the text");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }
}
