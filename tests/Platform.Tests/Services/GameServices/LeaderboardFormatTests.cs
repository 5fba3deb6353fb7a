/*
 * Checks how a leaderboard turns a whole-number score into text and how a catalogue guards its
 * identifiers.
 */
using VoxelDash.Platform.Services.GameServices;

namespace VoxelDash.Platform.Tests.Services.GameServices;

public sealed class LeaderboardFormatTests
{
    /// <summary>
    /// The score counts units of the last decimal place, so 250 with two decimals is 2.50, and 5 is
    /// padded to 0.05. An empty unit adds no trailing space.
    /// </summary>
    [Theory]
    [InlineData(0, "", 1234, "1234")]
    [InlineData(0, "pts", 0, "0 pts")]
    [InlineData(2, "km", 250, "2.50 km")]
    [InlineData(2, "s", 37, "0.37 s")]
    [InlineData(2, "s", 5, "0.05 s")]
    [InlineData(2, "km", 123456, "1234.56 km")]
    [InlineData(1, "", -15, "-1.5")]
    public void Scores_are_shown_with_their_implied_decimals_and_unit(int decimals, string unit, long score, string shown) =>
        Assert.Equal(shown, new LeaderboardDefinition("id", "Board", decimals, unit).Format(score));

    [Fact]
    public void An_identifier_used_twice_in_a_catalogue_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new GameServicesCatalogue([new("a", "A"), new("a", "B")], []));
        // Boards and achievements share one set of identifiers, so a clash between the two lists
        // is refused as well.
        Assert.Throws<ArgumentException>(() => new GameServicesCatalogue([new("a", "A")], [new("a", "A", "")]));
    }
}
