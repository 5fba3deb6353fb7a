/*
 * Opens the race in a real window, triggers a crash directly on the run manager and takes a
 * picture of the continue offer while its bar is partly used up.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.Ads;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Road;

public sealed class ContinueWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void The_end_screen_offers_the_continue_with_a_bar_that_shrinks()
    {
        var ads = new ScriptedAds();
        // Installs the scripted adverts through the window's setup callback, with a video ready,
        // since without one there would be no offer.
        using var race = new RaceWindow(output, () =>
        {
            ads.SetRewardedAvailable(true);
            AdServices.Current = ads;
        });
        race.Input.Release(Key.Up);
        var run = Manager.Instance!;
        run.Crash();
        race.Host.RunFrames(2);
        while (run.timeLeft > 0.6f) race.Host.RunFrame();

        // The loop above stops once timeLeft is 0.6 or less, so the offer is still open but its
        // bar visibly shorter.
        Assert.True(run.retryVexil!.ActiveInHierarchy);
        Assert.False(run.gameOverButtons!.ActiveInHierarchy);
        race.Shot("race-continue-offer.png");
    }
}
