/*
 * Checks how advert settings are read from a JSON file in a folder and how an environment variable
 * can replace the application key. Each test case gets its own instance, with a fresh temporary
 * folder and the variable cleared; Dispose puts back the variable, which the whole process shares,
 * and deletes the folder. LoadWith writes the file and loads it in one step.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;

namespace VoxelDash.Platform.Tests.Services.Ads;

/// <summary>The house-advert settings file and the application key from the environment.</summary>
public sealed class HouseAdSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-ads-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the value from before it
    /// is cleared.
    /// </summary>
    private readonly string? _keyBefore = Environment.GetEnvironmentVariable(HouseAdSettings.AppKeyVariable);

    /// <summary>
    /// A key set on the machine would otherwise win over the files that the tests write.
    /// </summary>
    public HouseAdSettingsTests() => Environment.SetEnvironmentVariable(HouseAdSettings.AppKeyVariable, null);

    public void Dispose()
    {
        // A saved null removes the variable again.
        Environment.SetEnvironmentVariable(HouseAdSettings.AppKeyVariable, _keyBefore);
        Directory.Delete(_folder, recursive: true);
    }

    private HouseAdSettings LoadWith(string json)
    {
        File.WriteAllText(Path.Combine(_folder, HouseAdSettings.FileName), json);
        return HouseAdSettings.Load(_folder);
    }

    [Fact]
    public void Without_a_file_the_defaults_hold()
    {
        Assert.Equal(new HouseAdSettings(), HouseAdSettings.Load(_folder));
        // A null folder counts as having no file.
        Assert.Equal(new HouseAdSettings(), HouseAdSettings.Load(null));
        Assert.True(HouseAdSettings.IsValidAppKey(HouseAdSettings.DefaultAppKey));
    }

    [Fact]
    public void A_file_sets_the_key_fill_rate_delay_and_failure()
    {
        var settings = LoadWith("""{"app_key": "0123abcd", "fill_rate": 0.25, "load_delay_seconds": 3, "failure": "load_error"}""");
        Assert.Equal(new HouseAdSettings { AppKey = "0123abcd", FillRate = 0.25f, LoadDelaySeconds = 3f, Failure = HouseAdFailure.LoadError }, settings);
    }

    /// <summary>
    /// Each file holds one bad entry, so the result must equal the plain defaults. The refused keys
    /// are one with capitals and one of seven digits; the last file breaks off in the middle of an
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("""{"app_key": "0123ABCD"}""", "\"app_key\"")]
    [InlineData("""{"app_key": "0123abc"}""", "\"app_key\"")]
    [InlineData("""{"fill_rate": 1.5}""", "\"fill_rate\"")]
    [InlineData("""{"fill_rate": "half"}""", "\"fill_rate\"")]
    [InlineData("""{"load_delay_seconds": -1}""", "\"load_delay_seconds\"")]
    [InlineData("""{"load_delay_seconds": 600}""", "\"load_delay_seconds\"")]
    [InlineData("""{"failure": "sometimes"}""", "\"failure\"")]
    [InlineData("""{"fill": 0.5}""", "unknown setting \"fill\"")]
    [InlineData("""[1, 2]""", "not a JSON object")]
    [InlineData("""{"fill_rate": """, "cannot read")]
    public void A_bad_entry_keeps_its_default_and_says_so_in_the_log(string json, string logged)
    {
        // Drops earlier lines, so that a warning from another load cannot satisfy the check.
        Log.Clear();
        Assert.Equal(new HouseAdSettings(), LoadWith(json));
        Assert.Contains(Log.Tail(), line => line.StartsWith("warn: adverts:", StringComparison.Ordinal) && line.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// The malformed key is passed over, and the file's key is used instead.
    /// </summary>
    [Theory]
    [InlineData("feedf00d", "feedf00d")]
    [InlineData("not-a-key", "0123abcd")]
    public void A_valid_key_in_the_environment_wins_over_the_file(string environmentKey, string used)
    {
        Environment.SetEnvironmentVariable(HouseAdSettings.AppKeyVariable, environmentKey);
        Assert.Equal(used, LoadWith("""{"app_key": "0123abcd"}""").AppKey);
    }
}
