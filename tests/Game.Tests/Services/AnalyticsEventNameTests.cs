/*
 * Pins the exact text of event names, both those EventNameBuilder puts together from values and
 * the constants in EventNames. The builder tests pass values in and compare the finished string,
 * with no host or service running. The catalogue test reads the constants by reflection, so a
 * newly added one is checked without a change here.
 */
using System.Reflection;
using VoxelDash.Game.Services.Analytics;

namespace VoxelDash.Game.Tests.Services;

public class AnalyticsEventNameTests
{
    /// <summary>
    /// Colons are removed and blanks become underscores. "No fill: 509" thus gives No_fill_509,
    /// while "Init:not ready" gives Initnot_ready, since a colon leaves no separator behind.
    /// </summary>
    [Theory]
    [InlineData("interstitial", "No fill: 509", "ad_intFail_No_fill_509")]
    [InlineData("banner", "Load timeout: 20 s", "ad_banFail_Load_timeout_20_s")]
    [InlineData("interstitialShow", "Ad expired", "ad_intShowFail_Ad_expired")]
    [InlineData("rewarded", "Init:not ready", "ad_rewFail_Initnot_ready")]
    public void An_advert_error_joins_its_prefix_with_blanks_as_underscores_and_no_colons(string kind, string error, string expected)
    {
        var name = kind switch
        {
            "interstitial" => EventNameBuilder.InterstitialFail(error),
            "banner" => EventNameBuilder.BannerFail(error),
            "interstitialShow" => EventNameBuilder.InterstitialShowFail(error),
            _ => EventNameBuilder.RewardedFail(error),
        };
        Assert.Equal(expected, name);
    }

    /// <summary>
    /// 1.25 and 0.75 are exact in binary, so they are true ties and go to the even tenth: 1.2 and
    /// 0.8. The decimal point becomes an underscore, and a zero tenth is left off, so 2.96 rounds
    /// to 3.0 and ends in 3.
    /// </summary>
    [Theory]
    [InlineData(1.25, "crash_distance_1_2")]
    [InlineData(0.75, "crash_distance_0_8")]
    [InlineData(1.5, "crash_distance_1_5")]
    [InlineData(2.0, "crash_distance_2")]
    [InlineData(2.96, "crash_distance_3")]
    [InlineData(0.04, "crash_distance_0")]
    public void The_crash_distance_is_rounded_to_a_tenth_halves_to_even_in_its_shortest_form(double kilometres, string expected) =>
        Assert.Equal(expected, EventNameBuilder.CrashDistance(kilometres));

    [Fact]
    public void Stunt_numbers_follow_their_name_without_separator_and_the_unnumbered_ramp_logs_the_bare_name()
    {
        Assert.Equal("city_ramp", EventNameBuilder.CityRamp(null));
        Assert.Equal("city_ramp3", EventNameBuilder.CityRamp(3));
        Assert.Equal("city_firering7", EventNameBuilder.CityFireRing(7));
        Assert.Equal("city_trampoline12", EventNameBuilder.CityTrampoline(12));
    }

    [Fact]
    public void Consent_status_tag_and_placement_follow_their_prefixes_as_given()
    {
        Assert.Equal("cmp_status_NotRequired", EventNameBuilder.ConsentStatus("NotRequired"));
        Assert.Equal("anzu_Billboard_A", EventNameBuilder.Anzu("Billboard_A"));
        Assert.Equal("ad_rewardedLeaving_Continue_Race", EventNameBuilder.RewardedLeaving("Continue_Race"));
    }

    [Fact]
    public void Every_catalogue_name_is_distinct_and_made_of_letters_digits_and_underscores()
    {
        // IsLiteral keeps constants only, so a static readonly name would escape these checks.
        var names = typeof(EventNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        // The comparison is ordinal, so two names that differ only in case count as distinct.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(names, name => Assert.Matches("^[a-z][a-zA-Z0-9_]*$", name));
        Assert.Contains("gamemode_city_firstmode_noRV", names);
        Assert.Contains("race_continue_RV_button", names);
    }
}
