/*
 * Checks how a player's name, best scores and unlock dates survive on disk from one run to the
 * next. The fixture supplies a temporary data folder, a headless host and a clock stopped at noon
 * UTC. Making another platform on the same folder plays the part of the next run, and results are
 * mostly read back through a new GameProfileFile or as raw JSON, so the saved file is judged
 * rather than the platform's memory. Reports count only after a sign-in, whose answer needs a
 * frame to arrive; the fixture's SignIn runs that frame.
 */
using System.Text.Json;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.GameServices;

namespace VoxelDash.Platform.Tests.Services.GameServices;

public sealed class GameProfileTests : IDisposable
{
    private readonly GameServicesFixture _f = new();

    [Fact]
    public void The_profile_keeps_the_best_score_and_the_first_unlock_date_across_runs()
    {
        var first = _f.Platform();
        Assert.True(_f.SignIn(first));
        first.ReportScore("distance", 250);
        // A lower score must not replace the best: 250 stays over 180 here, and the 300 of the
        // next run then replaces it.
        first.ReportScore("distance", 180);
        first.UnlockAchievement("ram");
        // Three days pass so that the repeated unlock would carry a different date; the saved one
        // must still be the first, at noon.
        _f.Clock.Advance(TimeSpan.FromDays(3));
        first.UnlockAchievement("ram");
        first.ReportScore("score", 1234);

        // A new platform starts signed out even though the profile exists, and the silent sign-in
        // then succeeds because the file already names a player.
        var next = _f.Platform();
        Assert.False(next.IsSignedIn);
        Assert.True(_f.SignIn(next, silently: true));
        Assert.Equal("Alex", next.PlayerName);
        next.ReportScore("distance", 300);

        var profile = new GameProfileFile(_f.ProfilePath).Load()!;
        Assert.Equal("Alex", profile.PlayerName);
        Assert.Equal(new Dictionary<string, long> { ["distance"] = 300, ["score"] = 1234 }, profile.Best);
        Assert.Equal(GameServicesFixture.Noon, profile.Unlocked["ram"]);
        Assert.Equal(DateTimeKind.Utc, profile.Unlocked["ram"].Kind);
        Assert.False(profile.Unlocked.ContainsKey("wheelie"));
        // A temporary file still present here would mean that a save had not been completed.
        Assert.Empty(Directory.GetFiles(_f.Folder, "*.tmp"));
    }

    [Fact]
    public void The_file_is_plain_JSON_with_the_player_the_bests_and_UTC_dates()
    {
        var platform = _f.Platform();
        _f.SignIn(platform);
        platform.ReportScore("score", 42);
        platform.UnlockAchievement("wheelie");

        using var json = JsonDocument.Parse(File.ReadAllText(_f.ProfilePath));
        Assert.Equal("Alex", json.RootElement.GetProperty("player").GetString());
        Assert.Equal(42, json.RootElement.GetProperty("leaderboards").GetProperty("score").GetInt64());
        // The exact string pins the stored format: UTC, marked by the Z, in whole seconds.
        Assert.Equal("2025-03-01T12:00:00Z", json.RootElement.GetProperty("achievements").GetProperty("wheelie").GetString());
    }

    [Fact]
    public void Without_an_earlier_sign_in_the_silent_one_fails_and_nothing_is_written()
    {
        var platform = _f.Platform();
        Assert.False(_f.SignIn(platform, silently: true));
        Assert.False(platform.IsSignedIn);
        Assert.Null(platform.PlayerName);
        Assert.False(File.Exists(_f.ProfilePath));
    }

    /// <summary>
    /// The cases fail at different depths: text that is cut off, empty or not JSON, a root that is
    /// not an object, a missing player, and a valid player beside a score or date of the wrong
    /// form. A single bad entry condemns the whole file; it is not loaded in part.
    /// </summary>
    public static TheoryData<string> Damaged => new()
    {
        "{ \"player\": \"Alex\", \"leaderboards\": { \"score\": 12",
        "",
        "[1, 2, 3]",
        "{ \"leaderboards\": {} }",
        "{ \"player\": \"Alex\", \"leaderboards\": { \"score\": \"lots\" } }",
        "{ \"player\": \"Alex\", \"leaderboards\": { \"score\": 1.5 } }",
        "{ \"player\": \"Alex\", \"achievements\": { \"ram\": \"yesterday\" } }",
        "{ \"player\": \"Alex\", \"achievements\": [\"ram\"] }",
        "\u0000\u0001binary",
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_profile_is_moved_aside_untouched_and_a_new_one_is_started(string content)
    {
        File.WriteAllText(_f.ProfilePath, content);

        var platform = _f.Platform();
        Assert.False(_f.SignIn(platform, silently: true));
        // The suffix after "damaged-" varies, so the file is found by pattern, and Assert.Single
        // also proves that only one copy was made.
        var aside = Assert.Single(Directory.GetFiles(_f.Folder, GameProfileFile.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.True(Log.Contains("is damaged"), string.Join("\n", Log.Tail()));

        Assert.True(_f.SignIn(platform));
        platform.ReportScore("score", 7);
        Assert.Equal(7, new GameProfileFile(_f.ProfilePath).Load()!.Best["score"]);
        // Compared again after a save, to show that the new profile did not write over the copy
        // set aside.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void Two_damaged_profiles_in_the_same_second_are_both_kept()
    {
        File.WriteAllText(_f.ProfilePath, "first damage");
        // Making and activating the platform is enough to move the file aside, with no sign-in.
        // The clock does not move between the two, so the second copy needs a name of its own to
        // keep the first.
        _f.Platform();
        File.WriteAllText(_f.ProfilePath, "second damage");
        _f.Platform();

        // The order in which the file system lists files is not fixed, so the contents are sorted
        // before comparing.
        var kept = Directory.GetFiles(_f.Folder, GameProfileFile.FileName + ".damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first damage", "second damage"], kept);
    }

    [Fact]
    public void A_profile_written_by_an_older_catalogue_keeps_its_other_entries()
    {
        // Neither identifier is in the fixture's catalogue. Reporting a score rewrites the file,
        // so entries dropped on loading or saving would be missing afterwards.
        File.WriteAllText(_f.ProfilePath, """{ "player": "Sam", "leaderboards": { "retired": 9 }, "achievements": { "old": "2024-01-02T03:04:05Z" } }""");
        var platform = _f.Platform();
        Assert.True(_f.SignIn(platform, silently: true));
        platform.ReportScore("score", 5);

        var profile = new GameProfileFile(_f.ProfilePath).Load()!;
        Assert.Equal("Sam", profile.PlayerName);
        Assert.Equal(9, profile.Best["retired"]);
        Assert.Equal(new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc), profile.Unlocked["old"]);
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_mid_save_neither_counts_as_the_profile_nor_blocks_the_next_save()
    {
        // Half a profile under the temporary name must be ignored on loading, then replaced and
        // gone after the next good save.
        File.WriteAllText(_f.ProfilePath + ".tmp", "{ \"player\": \"Half");
        var platform = _f.Platform();
        Assert.False(_f.SignIn(platform, silently: true));
        Assert.True(_f.SignIn(platform));
        platform.ReportScore("score", 11);

        Assert.Equal(11, new GameProfileFile(_f.ProfilePath).Load()!.Best["score"]);
        Assert.False(File.Exists(_f.ProfilePath + ".tmp"));
    }

    [Fact]
    public void A_profile_that_cannot_be_saved_stays_in_memory_with_one_warning()
    {
        // The parent folder does not exist, so both saves fail. Neither may throw, and the second
        // must not repeat the warning.
        var file = new GameProfileFile(Path.Combine(_f.Folder, "missing-folder", GameProfileFile.FileName));
        var profile = new GameProfile("Alex");
        file.Save(profile);
        profile.OfferScore("score", 1);
        file.Save(profile);

        Assert.Single(Log.Tail(), line => line.Contains("cannot save the profile"));
        Assert.Null(file.Load());
    }

    [Fact]
    public void Without_a_data_folder_the_profile_lives_for_the_run_only()
    {
        var platform = new LocalGameServices(null, _f.Clock, "Alex");
        platform.Activate(GameServicesFixture.Catalogue);
        Assert.True(_f.SignIn(platform));
        platform.ReportScore("score", 3);
        // The silent sign-in works here because the first one left a profile in memory; with no
        // data folder there is no file it could come from.
        Assert.True(_f.SignIn(platform, silently: true));
        Assert.Empty(Directory.GetFiles(_f.Folder));
    }

    public void Dispose() => _f.Dispose();
}
