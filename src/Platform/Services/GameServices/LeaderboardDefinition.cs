using System.Globalization;

namespace VoxelDash.Platform.Services.GameServices;

/// <summary>
/// One leaderboard as the platform is configured with it: scores are whole numbers, shown with
/// <paramref name="Decimals"/> implied decimal places and a unit (250 with two decimals and "km" reads "2.50 km").
/// Higher scores are better.
/// </summary>
public sealed record LeaderboardDefinition(string Id, string Title, int Decimals = 0, string Unit = "")
{
    public string Format(long score)
    {
        var text = Decimals <= 0
            ? score.ToString(CultureInfo.InvariantCulture)
            : (score / Math.Pow(10, Decimals)).ToString("F" + Decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return Unit.Length == 0 ? text : text + " " + Unit;
    }
}
