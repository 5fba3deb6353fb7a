/*
 * Checks how Preferences turns raw keys in SettingsStore into settings, and what its setters leave
 * behind there. Most tests write keys directly and read the property; the others set the property
 * and read the keys, with a relaunch between where the value must survive on disk. Several
 * settings depend on which keys exist and not on what they hold, so combinations with both keys
 * present are covered too.
 */
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.State;

public sealed class PreferencesTests : FreshStoreTest
{
    /// <summary>
    /// Arrows win when both keys are present, and with neither key the answer is also not tilt.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void The_car_steers_by_tilt_only_with_the_tilt_key_alone(bool arrows, bool tilt, bool expected)
    {
        if (arrows) SettingsStore.WriteString(Keys.SteerArrows, Keys.SteerArrowsMarker);
        if (tilt) SettingsStore.WriteString(Keys.SteerTilt, Keys.SteerTiltMarker);

        Assert.Equal(expected, Preferences.SteersByTilt);
    }

    [Theory]
    [InlineData(true, "Steer_Tilt", "3", "Steer_Arrows")]
    [InlineData(false, "Steer_Arrows", "2", "Steer_Tilt")]
    public void Choosing_a_steering_writes_its_key_and_deletes_the_other(bool tilt, string written, string marker, string deleted)
    {
        // Both keys are stored first, so each row proves that the setter deletes the other key and
        // does not merely leave it unwritten.
        SettingsStore.WriteString(Keys.SteerArrows, Keys.SteerArrowsMarker);
        SettingsStore.WriteString(Keys.SteerTilt, Keys.SteerTiltMarker);

        Preferences.SteersByTilt = tilt;
        Relaunch();

        Assert.Equal(marker, SettingsStore.ReadString(written));
        Assert.False(SettingsStore.Has(deleted));
        Assert.Equal(tilt, Preferences.SteersByTilt);
    }

    [Theory]
    [InlineData(null, null, "Steer_Arrows")]
    [InlineData("Steer_Tilt", "3", "Steer_Tilt")]
    [InlineData("Steer_Arrows", "2", "Steer_Arrows")]
    public void Only_a_store_without_a_steering_choice_gets_the_arrows(string? stored, string? marker, string expectedKey)
    {
        if (stored != null) SettingsStore.WriteString(stored, marker!);

        Preferences.StoreSteeringIfUnset();

        // Filtering both key names by presence gives the full list of steering keys left, so the
        // check fails on a second key as well as on a missing one.
        Assert.Equal([expectedKey], new[] { Keys.SteerArrows, Keys.SteerTilt }.Where(SettingsStore.Has));
    }

    public static TheoryData<string, float> StoredVolumes => new()
    {
        { "absent", 1f },
        { "0", 0f },
        { "0.35", 0.35f },
        { "text", 1f },
    };

    [Theory]
    [MemberData(nameof(StoredVolumes))]
    public void The_volume_reads_as_stored_and_anything_but_a_number_as_full(string stored, float expected)
    {
        // The row "text" puts a string under a key that is read as a number, and "absent" writes
        // nothing; both must read as 1. The invariant culture keeps "0.35" from being parsed
        // differently on a machine with a decimal comma.
        if (stored == "text") SettingsStore.WriteString(Keys.Volume, "loud");
        else if (stored != "absent") SettingsStore.WriteFloat(Keys.Volume, float.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(expected, Preferences.Volume);
        // Muted follows from the volume being exactly 0, so the fallback to full volume also means
        // not muted.
        Assert.Equal(expected == 0f, Preferences.Muted);
    }

    [Fact]
    public void The_volume_written_is_the_volume_read_after_a_relaunch()
    {
        Preferences.Volume = 0.4f;
        Relaunch();

        Assert.Equal(0.4f, SettingsStore.ReadFloat(Keys.Volume));
        Assert.Equal(0.4f, Preferences.Volume);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("gio", false)]
    [InlineData("", false)]
    public void Gifs_are_on_unless_the_off_key_is_present_whatever_it_holds(string? stored, bool expected)
    {
        // Null means that the key is not written at all; any other row value is stored as it is.
        if (stored != null) SettingsStore.WriteString(Keys.GifOff, stored);

        Assert.Equal(expected, Preferences.GifOn);
    }

    [Fact]
    public void Switching_gifs_off_and_on_writes_and_deletes_the_off_key()
    {
        Preferences.GifOn = false;
        Relaunch();
        Assert.Equal(Keys.GifOffMarker, SettingsStore.ReadString(Keys.GifOff));
        Assert.False(Preferences.GifOn);

        Preferences.GifOn = true;
        Assert.False(SettingsStore.Has(Keys.GifOff));
    }

    /// <summary>
    /// Where both keys of a setting are stored, MusicOff beats MusicOn and Hi_Quality beats
    /// Low_Quality. Quality has a third answer, null, for a store with neither key.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, false, null)]
    [InlineData(new[] { "MusicOff", "MPH", "Hi_Quality" }, false, true, true)]
    [InlineData(new[] { "MusicOn", "MusicOff", "KMH", "Low_Quality" }, false, false, false)]
    [InlineData(new[] { "Hi_Quality", "Low_Quality" }, true, false, true)]
    public void Music_speed_unit_and_quality_follow_their_deciding_keys(string[] stored, bool music, bool mph, bool? high)
    {
        // The value "x" is none of the markers used for these keys, so only their presence can
        // produce the expected answers.
        foreach (var key in stored) SettingsStore.WriteString(key, "x");

        Assert.Equal((music, mph, high), (Preferences.MusicOn, Preferences.SpeedInMph, Preferences.HighQuality));
    }
}
