/*
 * Follows a player through the leaderboard and achievement buttons against the desktop platform
 * instead of the scripted one. Sign-in takes until the next frame, so the test looks at the
 * waiting state first, runs a frame, and then reads the rows and cards of the opened views.
 */
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.State;
using VoxelDash.Platform.Services.GameServices;
using VoxelDash.Platform.Storage;
using static VoxelDash.Game.Tests.Services.GameServices.GameServicesRun;

namespace VoxelDash.Game.Tests.Services.GameServices;

/// <summary>The buttons against the desktop's own platform, as a player meets them.</summary>
public sealed class GameServicesLocalTests
{
    [Fact]
    public void The_leaderboards_button_signs_in_and_opens_a_view_listing_the_four_boards_with_the_stored_bests()
    {
        var platform = new LocalGameServices(null, playerName: "Alex");
        using var run = new GameServicesRun(() => StoreRecords(1234.9f, 0f, 2.5f, 0.375f), platform: platform);
        // Written after the scene has started, yet the Jeep card is unlocked below, so the key is
        // read later than start-up.
        SettingsStore.WriteString(Keys.NewCar2Unlocked, Keys.NewCar2UnlockedMarker);

        Gp.LeaderboardsButton();
        Assert.True(platform.ActivityIndicatorRunning);
        Assert.True(Gp.mWaitingForAuth);
        run.Host.RunFrames(1);

        Assert.False(platform.ActivityIndicatorRunning);
        Assert.True(platform.LeaderboardsView.Visible);
        Assert.True(run.Host.IsSuspended);
        // Values are cut and not rounded: 1234.9 shows as 1234, and 0.375 s becomes 37 hundredths
        // and shows as 0.37.
        Assert.Equal(
            [("Race best score", "1234 pts"), ("Demolition best", "0 pts"), ("Best distance", "2.50 km"), ("Best air time", "0.37 s")],
            platform.LeaderboardsView.Rows);

        // The host is suspended while the view is open, so it is closed before the next button is
        // pressed.
        platform.LeaderboardsView.Close();
        Gp.AchievementsButton();
        var cards = platform.AchievementsView.Cards.ToArray();
        Assert.Equal(8, cards.Length);
        Assert.Equal(["Jeep"], cards.Where(c => c.State != AchievementsView.Locked).Select(c => c.Title));
    }
}
