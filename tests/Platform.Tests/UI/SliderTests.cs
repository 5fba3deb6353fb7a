/*
 * Checks how a Slider turns pointer positions and assigned values into its value and its change
 * notices. VolumeSlider builds a host with one slider and a list that collects what OnValueChanged
 * reports, so a test can compare both the final value and the exact sequence of notices. Pointer
 * then sets a pointer state and runs a frame for the slider to react to.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.UI;

public class SliderTests
{
    /// <summary>A 0..1 slider at (100,100) 220x20: its handle travels from x 110 to 310.</summary>
    private static GameHost VolumeSlider(out Slider slider, out List<float> changes)
    {
        // A lambda cannot assign an out parameter, so the slider passes through this local. Host
        // runs the build before it returns, which is why it is set by then.
        Slider? made = null;
        var host = Host(_ => made = Rect(Canvas(), "Volume", UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(220, 20))
            .GameObject.AddComponent<Slider>());
        slider = made!;
        var seen = new List<float>();
        slider.OnValueChanged.Add(seen.Add);
        changes = seen;
        return host;
    }

    [Theory]
    [InlineData(210, 0.5f)]
    [InlineData(160, 0.25f)]
    [InlineData(310, 1f)]
    [InlineData(105, 0f)] // on the slider, left of the track's end
    public void Pressing_puts_the_handle_under_the_pointer(float x, float expected)
    {
        // The value is (x - 110) / 200: x 160 gives 0.25, while x 105 gives -0.025 and is clamped
        // to 0.
        using var host = VolumeSlider(out var slider, out _);
        Pointer(host, x, 110, true);
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Dragging_follows_the_pointer_beyond_the_slider_and_clamps_then_stops_at_release()
    {
        using var host = VolumeSlider(out var slider, out var changes);
        Pointer(host, 160, 110, true);
        Pointer(host, 260, 300, true);   // off the slider vertically: still dragging
        Pointer(host, 900, 110, true);   // far right: clamped
        Pointer(host, -50, 110, true);   // far left: clamped
        Pointer(host, -50, 110, false);
        Pointer(host, 210, 110, false);  // moving without a press changes nothing
        // Position 260 gives 150 / 200 = 0.75. Neither the release nor the later move adds an
        // entry.
        Assert.Equal([0.25f, 0.75f, 1f, 0f], changes);
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void Setting_the_value_clamps_notifies_on_change_only_and_ignores_nan()
    {
        using var host = VolumeSlider(out var slider, out var changes);
        slider.Value = 0.3f;
        slider.Value = 0.3f;
        slider.Value = 7f;
        slider.Value = float.NaN;
        slider.SetValueWithoutNotify(0.6f);
        // The repeated 0.3 is reported once, 7 arrives clamped to 1, and neither NaN nor the
        // silent setter leaves an entry.
        Assert.Equal([0.3f, 1f], changes);
        Assert.Equal(0.6f, slider.Value);
    }

    [Fact]
    public void A_range_with_whole_numbers_snaps()
    {
        using var host = VolumeSlider(out var slider, out var changes);
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        Pointer(host, 172, 110, true); // 31% of the way
        Assert.Equal(3f, slider.Value);
        // 0.31 of 0..10 is 3.1, which snaps to 3. The normalized value follows the snapped value,
        // so it is 0.3 and not 0.31.
        Assert.Equal(0.3f, slider.NormalizedValue, 4);
        // Raising the minimum above the current 3 lifts the value to 5 and reports it like any
        // other change.
        slider.MinValue = 5; // the value moves into the new range
        Assert.Equal([3f, 5f], changes);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_does_not_move()
    {
        using var host = VolumeSlider(out var slider, out var changes);
        slider.Interactable = false;
        Pointer(host, 210, 110, true);
        // A second pressed position tries a drag as well as the press.
        Pointer(host, 300, 110, true);
        Assert.Empty(changes);
    }
}
