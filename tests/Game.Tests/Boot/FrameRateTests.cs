/*
 * Runs FPScount alone in a headless host with a fixed frame time and reads the figures from its
 * labels. Run builds the scene, with or without the two labels, and returns a running host that
 * the caller must dispose.
 */
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Boot;

/// <summary>The frame-rate display: one decimal, every half second, with a smoothed figure beside it.</summary>
public sealed class FrameRateTests
{
    private static (GameHost Host, FPScount Counter) Run(float frameTime, bool withLabel)
    {
        FPScount? counter = null;
        var host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = frameTime },
            [new SceneDefinition("Fps", _ =>
            {
                var go = new GameObject("FPS");
                counter = go.AddComponent<FPScount>(f =>
                {
                    // Without labels both fields stay unset, which is the case where the counter
                    // must disable itself.
                    if (!withLabel) return;
                    f._guitext = new GameObject("FpsText").AddComponent<Text>();
                    f._guitext_smooth = new GameObject("FpsSmoothText").AddComponent<Text>();
                });
            })]);
        // The scene builder runs during this call and assigns counter, so it is null until then.
        host.LoadFirstScene("Fps");
        return (host, counter!);
    }

    [Fact]
    public void Each_half_second_shows_the_rate_and_the_smoothed_rate_with_one_decimal()
    {
        var (host, counter) = Run(0.02f, withLabel: true);
        using (host)
        {
            host.RunSeconds(0.5f);
            // Frames of 0.02 s give 1 / 0.02 = 50. The smoothed figure starts at 0 and moves a
            // fifth of the way each time: 0 + 50 / 5 = 10, then 10 + 40 / 5 = 18.
            Assert.Equal(("50.0", "10.0"), (counter._guitext!.Value, counter._guitext_smooth!.Value));
            host.RunSeconds(0.5f);
            Assert.Equal(("50.0", "18.0"), (counter._guitext.Value, counter._guitext_smooth.Value));

            // With the game stopped the labels hold their last figures.
            Time.TimeScale = 0f;
            host.RunSeconds(1f);
            Assert.Equal(("50.0", "18.0"), (counter._guitext.Value, counter._guitext_smooth.Value));
        }
    }

    [Fact]
    public void Without_its_label_the_display_switches_itself_off()
    {
        var (host, counter) = Run(0.02f, withLabel: false);
        using (host)
        {
            host.RunFrames(3);
            Assert.False(counter.Enabled);
        }
    }

    /// <summary>
    /// 59.96 rounds up to a whole number but keeps its decimal, and thousands get no separator.
    /// </summary>
    [Theory]
    [InlineData(59.96f, "60.0")]
    [InlineData(0f, "0.0")]
    [InlineData(12345.67f, "12345.7")]
    public void Rates_are_written_with_one_decimal(float fps, string label) => Assert.Equal(label, FPScount.Label(fps));
}
