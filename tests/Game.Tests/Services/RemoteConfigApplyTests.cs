/*
 * Checks what a successful fetch leaves in the settings store: a marker string or no key for a
 * switch, decimal text for a number, and an int for the challenge time. All tests but the row
 * order one go through LaunchWith, which starts a new run on the test's RemoteConfigHost with one
 * scripted answer and runs it until the values are applied. The host keeps one data folder for the
 * whole test, so a second launch sees what the first one stored. Expected keys, markers and
 * defaults come from RemoteConfigRowCases.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.RemoteConfig;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Services;

/// <summary>The copy of fetched values into the settings store, row by row.</summary>
public sealed class RemoteConfigApplyTests : IDisposable
{
    private readonly RemoteConfigHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The status check at the end stops a test from passing merely because no fetch was completed
    /// and the store was left untouched.
    /// </summary>
    private void LaunchWith(Dictionary<string, object> document)
    {
        _game.NewRun(null, ScriptedFetch.Success(document));
        _game.RunFrames(3);
        Assert.Equal(RemoteFetchStatus.Success, RemoteConfigServices.Current.LastFetchInfo.Status);
    }

    [Theory]
    [MemberData(nameof(RemoteConfigRowCases.SwitchData), MemberType = typeof(RemoteConfigRowCases))]
    public void A_switch_turned_on_writes_its_marker_alone_and_turned_off_deletes_it(string remote, string stored, string marker)
    {
        LaunchWith(new() { [remote] = true });
        Assert.Equal(marker, SettingsStore.ReadString(stored));
        // The document names a single switch, so a key found for another switch means that two
        // rows are crossed.
        foreach (var other in RemoteConfigRowCases.Switches.Where(s => s.Remote != remote))
            Assert.False(SettingsStore.Has(other.Stored), $"{other.Stored} was written by {remote}");

        // Runs on the same folder, so the marker from the first launch is still there to be
        // deleted.
        LaunchWith(new() { [remote] = false });
        Assert.False(SettingsStore.Has(stored));
    }

    [Theory]
    [MemberData(nameof(RemoteConfigRowCases.NumberData), MemberType = typeof(RemoteConfigRowCases))]
    public void A_number_is_stored_as_its_decimal_text_and_its_default_when_the_document_lacks_it(string remote, string stored, int defaultValue)
    {
        LaunchWith(new());
        Assert.Equal(defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture), SettingsStore.ReadString(stored));

        // The value is above int.MaxValue (2,147,483,647), so a row that narrowed it to an int
        // could not give this text.
        LaunchWith(new() { [remote] = 12_345_678_901L });
        Assert.Equal("12345678901", SettingsStore.ReadString(stored));
    }

    [Fact]
    public void The_rows_are_applied_in_their_documented_order()
    {
        // Compares whole sequences, so a missing or extra row fails here as well as a swapped one.
        Assert.Equal(RemoteConfigRowCases.RemoteKeysInOrder(), RemoteRows.All.Select(row => row.RemoteKey));
    }

    [Fact]
    public void The_challenge_switch_stores_its_time_as_an_int_and_switched_off_deletes_both_keys()
    {
        LaunchWith(new() { ["rconf_challenges_enabler"] = true, ["rconf_challenges_timeadd"] = 30 });
        Assert.Equal("rcchalon", SettingsStore.ReadString("RCONF_CHALLENGES_ENABLER"));
        Assert.Equal(30, SettingsStore.ReadInt("RCONF_CHALLENGES_TIMER", -1));
        // Reading the int as text gives the fallback back, which shows that the time is not stored
        // as decimal text like the numbered rows.
        Assert.Equal("not text", SettingsStore.ReadString("RCONF_CHALLENGES_TIMER", "not text"));

        // The time is still sent as 30, so its key goes because the switch is off, not because the
        // value is missing.
        LaunchWith(new() { ["rconf_challenges_enabler"] = false, ["rconf_challenges_timeadd"] = 30 });
        Assert.False(SettingsStore.Has("RCONF_CHALLENGES_ENABLER"));
        Assert.False(SettingsStore.Has("RCONF_CHALLENGES_TIMER"));
    }

    [Fact]
    public void The_challenge_time_defaults_to_zero_and_a_time_beyond_an_int_is_held_at_its_limit()
    {
        LaunchWith(new() { ["rconf_challenges_enabler"] = true });
        // The fallback of -1 tells a stored zero from an absent key.
        Assert.Equal(0, SettingsStore.ReadInt("RCONF_CHALLENGES_TIMER", -1));

        // 1L << 40 is 1,099,511,627,776. A plain cast to int would keep the low 32 bits and give
        // 0, so int.MaxValue proves the clamp.
        LaunchWith(new() { ["rconf_challenges_enabler"] = true, ["rconf_challenges_timeadd"] = 1L << 40 });
        Assert.Equal(int.MaxValue, SettingsStore.ReadInt("RCONF_CHALLENGES_TIMER"));
    }

    [Fact]
    public void The_stored_values_outlast_the_run_and_a_relaunch()
    {
        LaunchWith(new() { ["rconf_nobanner_global"] = true, ["rconf_demolition_time"] = 90 });
        _game.NewRun(null, ScriptedFetch.Error("offline"));
        _game.RunFrames(3);
        Assert.Equal("rcnbag", SettingsStore.ReadString("RCONF_NOBANNER_ADS"));
        Assert.Equal("90", SettingsStore.ReadString("RCONF_DEMOLITION_TIME"));
    }

    /// <summary>
    /// With the garage at index 0, true hides the button and false shows it. At index 1 the button
    /// keeps its starting state, so true leaves it shown.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    public void The_in_app_review_switch_hides_or_shows_the_garage_rate_button_at_once_while_the_garage_is_the_scene(
        int sceneIndex, bool inAppReview, bool shownAfter)
    {
        GameObject? rateButton = null;
        // Must be set before LaunchWith, because NewRun reads it while building the scene list.
        // AlsoBuild runs later, when the scene loads, and only then is rateButton assigned.
        _game.SceneIndex = sceneIndex;
        _game.AlsoBuild = () =>
        {
            // The button starts the other way round from what the switch asks for.
            rateButton = new GameObject("rate_button");
            rateButton.SetActive(inAppReview);
            new GameObject("Garage").AddComponent<garage>(g => g.rate_button = rateButton);
        };
        LaunchWith(new() { ["rconf_inappreview"] = inAppReview });
        Assert.Equal(shownAfter, rateButton!.ActiveSelf);
    }
}
