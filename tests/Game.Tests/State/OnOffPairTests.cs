/*
 * Checks on/off settings that are stored as two keys, one for each state, with a default that
 * holds while the deciding key is absent. Both theories run over the same table: they fetch a pair
 * by its field name in Keys, switch it or write its keys directly, and compare its answer with the
 * raw keys in SettingsStore. The base class opens the store on an empty folder for each row, so a
 * row starts with neither key present and can check the default first.
 */
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.State;

public sealed class OnOffPairTests : FreshStoreTest
{
    /// <summary>
    /// A row holds the field name in Keys, the on key and its marker, the off key and its marker,
    /// then the default. Keys and markers are spelled out as literals, so changing a stored name in
    /// Keys fails here instead of silently losing saved settings.
    /// </summary>
    public static TheoryData<string, string, string, string, string, bool> Pairs => new()
    {
        { nameof(Keys.Roof), "Roof_On", "roofon", "Roof_Off", "roofoff", true },
        { nameof(Keys.HoodEngine), "HoodEngine_On", "hoodengon", "HoodEngine_Off", "hoodengoff", true },
        { nameof(Keys.GoldRims), "GoldRims_On", "goldrimson", "GoldRims_Off", "goldrimsoff", false },
        { nameof(Keys.PeDodge), "PE_Dodge_On", "pedodgeon", "PE_Dodge_Off", "pedodgeoff", false },
        { nameof(Keys.Flames), "Flames_On", "flameson", "Flames_Off", "flamesoff", false },
        { nameof(Keys.Bumpers), "Bumpers_On", "bumperson", "Bumpers_Off", "bumpersoff", true },
        { nameof(Keys.GoldRimsHummer), "GoldRims_Hummer_On", "goldrimsHummeron", "GoldRims_Hummer_Off", "goldrimsHummeroff", false },
        { nameof(Keys.PeHummer), "PE_Hummer_On", "peHummeron", "PE_Hummer_Off", "peHummeroff", false },
        { nameof(Keys.Stripes), "Stripes_On", "Stripeson", "Stripes_Off", "Stripesoff", true },
        { nameof(Keys.WhiteStripes), "WhiteStripes_On", "WhiteStripeson", "WhiteStripes_Off", "WhiteStripesoff", true },
        { nameof(Keys.GoldRimsShelby), "GoldRims_Shelby_On", "goldrimsShelbyon", "GoldRims_Shelby_Off", "goldrimsShelbyoff", false },
        { nameof(Keys.PeShelby), "PE_Shelby_On", "peShelbyon", "PE_Shelby_Off", "peShelbyoff", false },
        { nameof(Keys.GoldRimsNewCar1), "GoldRims_NewCar_1_On", "goldrimsNewCar_1on", "GoldRims_NewCar_1_Off", "goldrimsNewCar_1off", false },
        { nameof(Keys.PeNewCar1), "PE_NewCar_1_On", "peNewCar_1on", "PE_NewCar_1_Off", "peNewCar_1off", false },
        { nameof(Keys.GoldRimsNewCar2), "GoldRims_NewCar_2_On", "goldrimsNewCar_2on", "GoldRims_NewCar_2_Off", "goldrimsNewCar_2off", false },
        { nameof(Keys.PeNewCar2), "PE_NewCar_2_On", "peNewCar_2on", "PE_NewCar_2_Off", "peNewCar_2off", false },
        { nameof(Keys.GoldRimsNewCar3), "GoldRims_NewCar_3_On", "goldrimsNewCar_3on", "GoldRims_NewCar_3_Off", "goldrimsNewCar_3off", false },
        { nameof(Keys.PeNewCar3), "PE_NewCar_3_On", "peNewCar_3on", "PE_NewCar_3_Off", "peNewCar_3off", false },
        { nameof(Keys.Music), "MusicOn", "muson", "MusicOff", "musoff", true },
        { nameof(Keys.SpeedInMph), "MPH", "mp", "KMH", "km", false },
        { nameof(Keys.HighQuality), "Hi_Quality", "hiq", "Low_Quality", "loq", false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_toggle_writes_one_key_with_its_marker_and_deletes_the_other(
        string pairName, string onKey, string onMarker, string offKey, string offMarker, bool defaultOn)
    {
        var pair = PairNamed(pairName);
        Assert.Equal(defaultOn, pair.IsOn);

        pair.SwitchOff();
        Assert.Equal(offMarker, SettingsStore.ReadString(offKey));
        Assert.False(SettingsStore.Has(onKey));
        Assert.False(pair.IsOn);

        pair.SwitchOn();
        // The store is closed and opened again before the checks, so they see what reached the
        // folder and not just what was held in memory.
        Relaunch();
        Assert.Equal(onMarker, SettingsStore.ReadString(onKey));
        Assert.False(SettingsStore.Has(offKey));
        Assert.True(pair.IsOn);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Only_the_deciding_key_counts_so_deleting_it_restores_the_default(
        string pairName, string onKey, string onMarker, string offKey, string offMarker, bool defaultOn)
    {
        var pair = PairNamed(pairName);
        // Both keys are present at once here, and the deciding one wins: it is the key of the
        // state that is not the default. Roof is on by default, so Roof_Off decides and the pair
        // reads off; with Roof_Off removed it reads on again, while Roof_On stays untouched.
        SettingsStore.WriteString(onKey, onMarker);
        SettingsStore.WriteString(offKey, offMarker);
        Assert.Equal(!defaultOn, pair.IsOn);

        SettingsStore.Remove(pair.DecidingKey);

        Assert.Equal(defaultOn, pair.IsOn);
        Assert.True(SettingsStore.Has(defaultOn ? onKey : offKey));
    }

    /// <summary>
    /// GetField without flags finds public members only, and GetValue(null) needs a static field. A
    /// pair turned into a property would fail here with a null reference.
    /// </summary>
    private static OnOffPair PairNamed(string name) =>
        (OnOffPair)typeof(Keys).GetField(name)!.GetValue(null)!;
}
