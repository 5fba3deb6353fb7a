using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class FramePacingTests
{
    [Theory]
    // the player's cap (null: none chosen), the display's rate, the game's target, frames per second waited for
    [InlineData(null, 0, 60, 60)]
    [InlineData(null, 144, 30, 30)]
    [InlineData(FrameCap.Fps30, 144, 60, 30)]
    [InlineData(FrameCap.Fps60, 144, 30, 60)]
    [InlineData(FrameCap.Display, 144, 60, 144)]
    [InlineData(FrameCap.Display, 0, 60, FramePacing.FallbackDisplayRate)]
    [InlineData(FrameCap.None, 144, 60, 0)]
    public void The_players_cap_wins_over_the_games_target(FrameCap? cap, int displayRate, int gameTarget, int expected)
    {
        using var host = TestHost.Create();
        FramePacing.Cap = cap;
        FramePacing.DisplayRate = displayRate;
        Assert.Equal(expected, FramePacing.FramesPerSecond(gameTarget));
    }
}
