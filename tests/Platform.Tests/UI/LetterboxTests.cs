/*
 * Checks how Letterbox maps window pixels to the 1280x720 reference canvas and how anchored rects
 * use the space in the bars. The first tests work on Letterbox values alone; the later ones build
 * a scene, set the window size through the static UiScreen and then look at clicks or rect
 * positions.
 */
using System.Numerics;
using VoxelDash.Platform.UI;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.UI;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of the two axis ratios sets the scale. For 1000x700 that is 1000 / 1280 =
    /// 0.78125, so the canvas is 562.5 px high and each bar is (700 - 562.5) / 2 = 68.75 px. Points
    /// inside a bar map outside the canvas, such as x = -160.
    /// </summary>
    public static TheoryData<int, int, Vector2, Vector2> Points => new()
    {
        // window size, window pixel -> canvas point
        { 1280, 720, new(640, 360), new(640, 360) },
        { 1920, 1080, new(960, 540), new(640, 360) },
        { 1920, 1080, new(0, 0), new(0, 0) },
        { 1000, 700, new(500, 350), new(640, 360) }, // bars top and bottom, 68.75 px each
        { 1000, 700, new(0, 68.75f), new(0, 0) },
        { 1600, 720, new(160, 0), new(0, 0) }, // bars left and right, 160 px each
        { 1600, 720, new(1440, 720), new(1280, 720) },
        { 1600, 720, new(0, 360), new(-160, 360) },
        { 640, 720, new(320, 360), new(640, 360) },
        { 640, 720, new(0, 180), new(0, 0) },
    };

    [Theory, MemberData(nameof(Points))]
    public void Window_pixels_map_to_canvas_units_and_back(int width, int height, Vector2 pixel, Vector2 canvas)
    {
        var box = Letterbox.ForWindow(width, height);
        var mapped = box.WindowToCanvas(pixel);
        Assert.Equal(canvas.X, mapped.X, 3);
        Assert.Equal(canvas.Y, mapped.Y, 3);
        // The way back starts from the mapped point, so this tests the round trip.
        var back = box.CanvasToWindow(mapped);
        Assert.Equal(pixel.X, back.X, 3);
        Assert.Equal(pixel.Y, back.Y, 3);
    }

    /// <summary>
    /// For 640x720 the scale is 0.5, so the window spans 1280x1440 canvas units and starts at (720
    /// - 1440) / 2 = -360.
    /// </summary>
    [Theory]
    [InlineData(1600, 720, -160, 0, 1600, 720)]
    [InlineData(640, 720, 0, -360, 1280, 1440)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void The_window_area_covers_the_bars(int width, int height, float x, float y, float w, float h) =>
        Assert.Equal(new CanvasRect(x, y, w, h), Letterbox.ForWindow(width, height).WindowArea);

    [Fact]
    public void A_minimised_window_keeps_the_mapping_finite()
    {
        // A window of zero size would give a scale of zero and a division by it. Only finiteness
        // is required of the result, not a particular point.
        var mapped = Letterbox.ForWindow(0, 0).WindowToCanvas(new Vector2(10, 10));
        Assert.True(float.IsFinite(mapped.X) && float.IsFinite(mapped.Y));
    }

    /// <summary>
    /// At 1600x720 the scale is 1. A centred button 100 wide covers x from 750 to 850, so 745 just
    /// misses it.
    /// </summary>
    [Theory]
    [InlineData(UiAnchor.TopLeft, 10, 10, 1)]      // at the window's corner, not the reference canvas's
    [InlineData(UiAnchor.TopLeft, 99, 59, 1)]      // the button's last pixel
    [InlineData(UiAnchor.TopLeft, 170, 10, 0)]     // where the reference canvas's corner would put it
    [InlineData(UiAnchor.Center, 800, 360, 1)]     // the middle stays the middle
    [InlineData(UiAnchor.Center, 745, 360, 0)]
    public void Clicks_in_a_wide_window_land_on_rects_anchored_to_its_edges(UiAnchor anchor, float x, float y, int clicks)
    {
        Button? button = null;
        using var host = Host(_ =>
        {
            var rect = Rect(Canvas(), "B", anchor, Vector2.Zero, new Vector2(100, 60));
            rect.GameObject.AddComponent<Image>();
            button = rect.GameObject.AddComponent<Button>();
        });
        // The size is set after the scene is built, so the rects have to follow a resize.
        UiScreen.SetWindowSize(1600, 720);
        var log = Watch(button!);
        Click(host, x, y);
        Assert.Equal(clicks, log.Clicks);
    }

    public static TheoryData<string, int, int> Shapes => new()
    {
        { "4:3", 800, 600 },
        { "1:1", 700, 700 },
        { "21:9", 1680, 720 },
        { "16:9", 1920, 1080 },
        { "tall", 600, 900 },
    };

    [Theory, MemberData(nameof(Shapes))]
    public void Rects_anchored_to_an_edge_or_a_corner_sit_at_that_edge_of_the_window_at_any_shape(string shape, int width, int height)
    {
        var rects = new Dictionary<UiAnchor, UIRect>();
        using var host = Host(_ =>
        {
            var canvas = Canvas();
            // The stretched strip gets a width of 0 because its anchor supplies the width from the
            // window.
            foreach (var anchor in new[] { UiAnchor.TopLeft, UiAnchor.Top, UiAnchor.BottomRight, UiAnchor.Bottom, UiAnchor.Left, UiAnchor.Center, UiAnchor.StretchBottom })
                rects[anchor] = Rect(canvas, anchor.ToString(), anchor, Vector2.Zero, new Vector2(anchor == UiAnchor.StretchBottom ? 0 : 100, 60));
        });
        UiScreen.SetWindowSize(width, height);
        // This has to be read after SetWindowSize, or the pixels would be worked out for the
        // earlier window.
        var box = UiScreen.Letterbox;
        (Vector2 Min, Vector2 Max) Pixels(UiAnchor anchor)
        {
            var r = rects[anchor].CanvasRect;
            return (box.CanvasToWindow(r.Position), box.CanvasToWindow(r.Position + r.Size));
        }
        const float Slack = 0.01f;
        Assert.True(Pixels(UiAnchor.TopLeft).Min.Length() < Slack, shape);
        Assert.Equal(0, Pixels(UiAnchor.Top).Min.Y, Slack);
        Assert.Equal(new Vector2(width, height), Pixels(UiAnchor.BottomRight).Max);
        Assert.Equal(height, Pixels(UiAnchor.Bottom).Max.Y, Slack);
        Assert.Equal(0, Pixels(UiAnchor.Left).Min.X, Slack);
        Assert.Equal(new Vector2(width / 2f, height / 2f), (Pixels(UiAnchor.Center).Min + Pixels(UiAnchor.Center).Max) / 2);
        var strip = Pixels(UiAnchor.StretchBottom);
        Assert.Equal((0f, (float)width, (float)height), (strip.Min.X, strip.Max.X, strip.Max.Y));
    }
}
