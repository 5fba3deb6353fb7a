/*
 * Checks the mapping between window pixels and the 1280x720 canvas, which is scaled to fit the
 * window and centred with bars on the spare sides. The tables cover points in both directions and
 * the area with its bars, and the last test sends real clicks through a wide window.
 */
using System.Numerics;
using VoxelDash.Platform.UI;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.UI;

public class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 1000x700 it is 0.78125, so
    /// the canvas is 562.5 pixels high and (700 - 562.5) / 2 = 68.75 remain on each side. Points in
    /// a bar are not clamped; they map outside the canvas, such as x = -160.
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
        var back = box.CanvasToWindow(mapped);
        Assert.Equal(pixel.X, back.X, 3);
        Assert.Equal(pixel.Y, back.Y, 3);
    }

    [Theory]
    [InlineData(1600, 720, -160, 0, 1600, 720)]
    [InlineData(640, 720, 0, -360, 1280, 1440)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void The_window_area_covers_the_bars(int width, int height, float x, float y, float w, float h) =>
        Assert.Equal(new CanvasRect(x, y, w, h), Letterbox.ForWindow(width, height).WindowArea);

    [Fact]
    public void A_minimised_window_keeps_the_mapping_finite()
    {
        // A zero-sized window would give a scale of zero, and dividing by it would yield infinity
        // or NaN.
        var mapped = Letterbox.ForWindow(0, 0).WindowToCanvas(new Vector2(10, 10));
        Assert.True(float.IsFinite(mapped.X) && float.IsFinite(mapped.Y));
    }

    [Theory]
    [InlineData(170, 10, 1)]  // just inside the canvas, right of the left bar
    [InlineData(150, 10, 0)]  // in the bar
    [InlineData(259, 59, 1)]  // the button's last pixel
    [InlineData(261, 10, 0)]
    public void Clicks_in_a_letterboxed_window_land_on_canvas_positions(float x, float y, int clicks)
    {
        Button? button = null;
        using var host = Host(_ => button = Button(Canvas(), "B", 0, 0, 100, 60));
        // The size has to be set before the click, which is given in window pixels. With bars of
        // 160, the button covers window x 160 to 260.
        UiScreen.SetWindowSize(1600, 720);
        var log = Watch(button!);
        Click(host, x, y);
        Assert.Equal(clicks, log.Clicks);
    }
}
