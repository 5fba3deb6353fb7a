/*
 * Checks how stored remote switches dress the continue button, and which flags remain once the
 * video of a second continue has closed. The switches go in through the host's store callback,
 * which runs before the scene is loaded, so they are in place when the scene starts. The second
 * test uses up two continues first, because only the following crash shows whether the state was
 * left right.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>The continue button as remote configuration dresses it, and the state a second continue leaves behind.</summary>
public sealed class ContinueLookTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_yellow_picture_and_the_pulsing_get_text_come_with_their_switches(bool yellow, bool pulse)
    {
        using var race = new ContinueHost(store: () =>
        {
            if (yellow) SettingsStore.WriteString(Keys.RconfReviveYellowImg, Keys.RconfReviveYellowImgMarker);
            if (pulse) SettingsStore.WriteString(Keys.RconfReviveGetPulse, Keys.RconfReviveGetPulseMarker);
            // The "get" wording is switched on in all four cases, so its text can be measured with
            // the pulse on or off.
            SettingsStore.WriteString(Keys.RconfReviveTextGet, Keys.RconfReviveTextGetMarker);
        });
        var run = race.Run;
        var image = run.revive_button!.GetComponent<Image>()!;
        // The null check keeps a missing sprite from matching a missing yellow picture and passing
        // as yellow.
        Assert.Equal(yellow, image.Sprite != null && image.Sprite == run.yellow_img_revive);
        Assert.Equal(pulse, run.revive_text_get!.GetComponent<TextPulse>()!.Enabled);

        race.Crash();
        var text = run.revive_text_get.GetComponent<Text>()!;
        // Collects distinct font sizes over 20 frames (0.4 s): a steady text leaves one entry, a
        // pulsing one several.
        var sizes = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            race.Host.RunFrame();
            sizes.Add(text.FontSize);
        }
        Assert.Equal(pulse, sizes.Count > 1);
    }

    [Fact]
    public void The_close_after_a_granted_second_continue_leaves_the_next_crash_going_straight_to_the_buttons()
    {
        using var race = new ContinueHost();
        for (var crash = 1; crash <= 2; crash++)
        {
            race.Crash();
            race.Run.StartWatchingVideoAd();
            race.Seconds(1f);
            Assert.False(Manager.gameOver);
        }
        // The video granted the continue, then closed.
        Assert.True(race.Run.adWatched, "the close of the second continue's video undid it");
        Assert.False(race.Run.StartWatchingVidAd, "the video is over, yet the game still waits for it");
        race.Crash();
        Assert.False(race.OfferShown);
        Assert.True(race.ButtonsShown);
    }
}
