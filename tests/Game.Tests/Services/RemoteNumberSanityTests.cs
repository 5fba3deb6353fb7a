/*
 * Checks that numbers stored as remote configuration are used only when they parse and lie in a
 * sane range. The first theory stores a text, starts the vehicle or road that reads it, and
 * compares both the value used and whether a warning naming the key was logged. The second calls
 * the shared RemoteNumber helper directly at the edges of one range. The last covers the launch
 * counter's arithmetic at the limits of int.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Road;
using VoxelDash.Game.Tests.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Services;

/// <summary>A remote number that would disable the game until the next fetch falls back to its default, with a warning, at its reader.</summary>
public sealed class RemoteNumberSanityTests
{
    /// <summary>
    /// The rows sit on the edges of the ranges: beast speed takes 30 and 400 but refuses 29 and
    /// 401. The large numbers catch a conversion to int made before the range check: 4294967496 is
    /// 2^32 + 200 and would shrink to a plausible 200. Likewise 4294967316 would shrink to 20,
    /// which equals the second chance default, so there only the warning tells the two cases apart.
    /// </summary>
    public static TheoryData<string, string, long, bool> Readings => new()
    {
        // reader, stored text, what the reader uses, whether a warning is due
        { "beast speed", "150", 150, false },
        { "beast speed", "30", 30, false },
        { "beast speed", "400", 400, false },
        { "beast speed", "2147483648", 110, true },
        { "beast speed", "4294967496", 110, true },
        { "beast speed", "0", 110, true },
        { "beast speed", "-50", 110, true },
        { "beast speed", "29", 110, true },
        { "beast speed", "401", 110, true },
        { "beast speed", "fast", 110, true },
        { "beast power", "80", 80, false },
        { "beast power", "-7", 50, true },
        { "beast power", "0", 50, true },
        { "beast power", "9223372036854775807", 50, true },
        { "demolition length", "90", 90, false },
        { "demolition length", "1", 1, false },
        { "demolition length", "0", 60, true },
        { "demolition length", "-30", 60, true },
        { "demolition length", "3601", 60, true },
        { "demolition length", "ninety", 60, true },
        { "second chance", "45", 45, false },
        { "second chance", "0", 20, true },
        { "second chance", "-5", 20, true },
        { "second chance", "4294967316", 20, true },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void A_reader_keeps_a_sane_value_and_falls_back_with_a_warning_otherwise(string reader, string text, long used, bool warned)
    {
        // Lines left by earlier tests could name the same key, so the log is emptied before the
        // reading.
        Log.Clear();
        var (key, read) = Reader(reader, text);
        Assert.Equal(used, read);
        // The line must contain the key as well as start with warn, so unrelated warnings during
        // start-up don't count.
        Assert.Equal(warned, Log.Tail().Any(line => line.StartsWith("warn", StringComparison.Ordinal) && line.Contains(key, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Stores the text in the set-up callback, so that it is in place when the reader starts. Each
    /// case also checks that the number read has reached the setting that uses it, then returns the
    /// key for the log search.
    /// </summary>
    private static (string Key, long Used) Reader(string reader, string text)
    {
        switch (reader)
        {
            case "beast speed":
            {
                using var rig = VehicleControlRig.Floating(() => SettingsStore.WriteString(Keys.RconfBeastSpeed, text));
                // The car's speed limit must equal the value read; a correct field that never
                // reached the car's settings would fail here.
                Assert.Equal(rig.Car.Int_beast_speed, rig.Car.carSetting.LimitForwardSpeed);
                return (Keys.RconfBeastSpeed, rig.Car.Int_beast_speed);
            }
            case "beast power":
            {
                using var rig = VehicleControlRig.Floating(() => SettingsStore.WriteString(Keys.RconfBeastPower, text));
                Assert.Equal(rig.Car.Int_beast_power, rig.Car.carSetting.carPower);
                return (Keys.RconfBeastPower, rig.Car.Int_beast_power);
            }
            case "demolition length":
            {
                using var road = ManagerHost.Open(() =>
                {
                    // The marker selects demolition play, so the length is checked in the mode
                    // that uses it.
                    SettingsStore.WriteString(Keys.DemolishionGameplay, Keys.DemolishionGameplayMarker);
                    SettingsStore.WriteString(Keys.RconfDemolitionTime, text);
                });
                Assert.Equal(road.Run.demolitionGameTime, road.Run.Int_demolition_time);
                return (Keys.RconfDemolitionTime, road.Run.Int_demolition_time);
            }
            // Takes the second chance rows, and also a misspelt reader name, so a new reader needs
            // its own case above.
            default:
            {
                using var road = ManagerHost.Open(() => SettingsStore.WriteString(Keys.RconfSecondChanceTime, text));
                Assert.Equal(road.Run.secondChance_time, road.Run.Int_secondChance_time);
                return (Keys.RconfSecondChanceTime, road.Run.Int_secondChance_time);
            }
        }
    }

    /// <summary>
    /// The accepted range is closed at 0 and refuses 86401, one more than the seconds in a day.
    /// Surrounding spaces are allowed, but an empty text and exponent notation are not. A refused
    /// text leaves the out value at 0.
    /// </summary>
    [Theory]
    [InlineData("240", true, 240L)]
    [InlineData("0", true, 0L)]
    [InlineData("-1", false, 0L)]
    [InlineData("86401", false, 0L)]
    [InlineData(" 12 ", true, 12L)]
    [InlineData("", false, 0L)]
    [InlineData("1e3", false, 0L)]
    public void The_helper_reads_whole_numbers_within_the_range(string text, bool taken, long value)
    {
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true }, []);
        SettingsStore.WriteString(Keys.RconfTimerRembadsPopup, text);
        Assert.Equal(taken, RemoteNumber.TryRead(Keys.RconfTimerRembadsPopup, RemoteNumber.OfferDelaySeconds, out var read));
        Assert.Equal(value, read);
        // The fallback 77 appears in no row, so getting it back proves that the default was used
        // and not a parsed number.
        Assert.Equal(taken ? value : 77, RemoteNumber.Read(Keys.RconfTimerRembadsPopup, 77, RemoteNumber.OfferDelaySeconds));
    }

    /// <summary>
    /// The count stops at int.MaxValue instead of wrapping round, and a negative stored count is
    /// treated as no launches, so -5 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 10)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-5, 1)]
    [InlineData(int.MinValue, 1)]
    public void The_launch_count_never_wraps_negative(int stored, int next) =>
        Assert.Equal(next, GameLauncherCounter.NextLaunch(stored));
}
