/*
 * Checks the timing and the place of the end card after a crash in the desert. The panel becomes
 * active at once, but its rectangle stays hidden for Manager.GifTailSeconds, so the tests read
 * Hidden for what the player sees and ActiveSelf for the state of the run. ContinueHost supplies
 * the crash, the advert offer and the passing of seconds. The last test compares canvas rectangles
 * once the GIF has its picture.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Services.Gif;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>The race's end screen in the desert after a real crash: when the card comes up and where it stands.</summary>
public sealed class EndScreenTests
{
    private static UIRect CardOf(Manager run) => run.gameOverPanel!.GetComponent<UIRect>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_card_comes_up_a_second_after_the_crash_while_the_run_counts_from_the_crash(bool offer)
    {
        using var race = new ContinueHost(rewardedAvailable: offer);
        race.Crash();
        var card = CardOf(race.Run);
        // The run is over at once, as it always was: records, panel state and countdown.
        Assert.True(race.Run.gameOverPanel!.ActiveSelf);
        Assert.True(card.Hidden, "the card covers the crash on the frame after it");
        race.Seconds(Manager.GifTailSeconds - 0.1f);
        Assert.True(card.Hidden);
        // With an offer, its countdown must run on behind the hidden card, so it has already
        // dropped clearly by now.
        if (offer) Assert.True(race.Run.timeLeft < 0.85f, $"the bar stood still while the card was away ({race.Run.timeLeft:0.00})");
        // The two waits bracket the moment: 0.1 seconds before the tail ends the card is hidden,
        // 0.1 seconds after it is shown.
        race.Seconds(0.2f);
        Assert.False(card.Hidden);
    }

    [Fact]
    public void A_second_crash_hides_the_card_again_until_its_wreck_has_been_seen()
    {
        using var race = new ContinueHost();
        race.Crash();
        // Watching the advert continues the run, which is what makes a second crash possible.
        race.Run.StartWatchingVideoAd();
        race.Seconds(1f);
        Assert.False(Manager.gameOver);
        race.Crash();
        Assert.True(CardOf(race.Run).Hidden);
        race.Seconds(Manager.GifTailSeconds + 0.1f);
        Assert.False(CardOf(race.Run).Hidden);
    }

    [Fact]
    public void The_gif_appears_only_with_its_picture_and_the_card_steps_aside_so_neither_covers_the_other()
    {
        using var race = new ContinueHost(rewardedAvailable: false);
        race.Crash();
        var gif = GifCapture.Instance!.canvas!;
        var card = CardOf(race.Run);
        Assert.False(gif.HasPicture);
        // Taken before the picture arrives, because the card moves aside for it.
        var home = card.CanvasRect;
        // No offer: the buttons at once and the GIF saved a second later.
        race.Seconds(Manager.GifTailSeconds + 0.5f);
        // The picture may come some frames after the capture ends, so up to two more seconds are
        // allowed.
        for (var i = 0; i < 2 * ContinueHost.FramesPerSecond && !gif.HasPicture; i++) race.Host.RunFrame();
        Assert.True(gif.HasPicture, $"the GIF has its frames but shows no picture: {string.Join(" / ", Log.Tail().TakeLast(3))}");
        race.Host.RunFrame();

        var cardRect = card.CanvasRect;
        var frameRect = gif.frame!.CanvasRect;
        // The gap must be kept to within half a unit.
        Assert.True(cardRect.Right + EndCardReveal.GapToPicture <= frameRect.X + 0.5f,
            $"the card ({cardRect.X:0}..{cardRect.Right:0}) runs into the GIF ({frameRect.X:0}..{frameRect.Right:0})");
        Assert.True(cardRect.X >= 0f, $"the card left the screen ({cardRect.X:0})");
        // The card steps aside horizontally only.
        Assert.Equal(home.Y, cardRect.Y);
        var options = race.Run.gameOverPanel!.Transform.FindDeep("Button options")!.GetComponent<UIRect>()!.CanvasRect;
        Assert.True(options.X >= cardRect.X && options.Right <= cardRect.Right && options.Right <= frameRect.X,
            "the card's pause button sticks out of it or under the GIF");
    }
}
