/*
 * Calls the program's entry point three times on one data folder and inspects the stored timer
 * keys between runs. The first run stores both timers, and the later ones shift the clock against
 * them.
 */
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The game as the command line starts it: a day later by <c>--clock-offset-hours</c>, both countdowns are over.</summary>
public sealed class ClockOffsetRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-offset-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private int Run(params string[] more) => Program.Main(["--headless", "--data-dir", _folder, "--frames", "120", .. more]);

    /// <summary>
    /// The store is opened only for the read and closed even if it throws, so the next run finds it
    /// free.
    /// </summary>
    private T Stored<T>(Func<T> read)
    {
        SettingsStore.Open(_folder);
        try { return read(); }
        finally { SettingsStore.Close(); }
    }

    [Fact]
    public void A_run_25_hours_after_the_first_garage_start_finishes_both_countdowns_and_one_an_hour_later_does_not()
    {
        Assert.Equal(0, Run());
        Assert.True(Stored(() => SettingsStore.ReadString(Keys.AdsTimer).StartsWith('-') && SettingsStore.ReadString(Keys.AdsTimer24h).StartsWith('-')));

        // The one-hour run must come before the 25-hour one, whose finished keys would stay in the
        // folder and break this check.
        Assert.Equal(0, Run("--clock-offset-hours", "1"));
        Assert.False(Stored(() => SettingsStore.Has(Keys.TimerFinished) || SettingsStore.Has(Keys.TimerFinished24h)));

        Assert.Equal(0, Run("--clock-offset-hours", "25"));
        Assert.True(Stored(() => SettingsStore.Has(Keys.TimerFinished) && SettingsStore.Has(Keys.TimerFinished24h)));
    }
}
