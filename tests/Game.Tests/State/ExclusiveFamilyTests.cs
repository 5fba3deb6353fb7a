/*
 * Checks families of keys of which Choose leaves one stored: body colours per car, chosen skin,
 * game mode and camera view. The tests often write several members straight into the store first,
 * a state that Choose itself would not leave, and then check which key survives. PresentKeys lists
 * the members that are stored, so comparing it with a one-element list proves both the choice and
 * the deletion of the others. Some tests call Relaunch before reading, to show that the result was
 * committed to disk.
 */
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.State;

public sealed class ExclusiveFamilyTests : FreshStoreTest
{
    [Theory]
    [InlineData(Keys.TokenHummer, BodyColor.Red, "Color_Red_Hummer", "colorred1")]
    [InlineData(Keys.TokenNewCar2, BodyColor.DarkBlue, "Color_DarkBlue_NewCar_2", "colordarkblue0")]
    [InlineData(Keys.TokenShelby, BodyColor.LightBlue, "Color_LightBlue_Shelby", "colorlightblue2")]
    [InlineData(Keys.TokenDodge, BodyColor.Dark, "Color_Dark_Dodge", "colordark0")]
    [InlineData(Keys.TokenNewCar1, BodyColor.White, "Color_White_NewCar_1", "colorwhite0")]
    [InlineData(Keys.TokenNewCar3, BodyColor.Yellow, "Color_Yellow_NewCar_3", "coloryellow0")]
    [InlineData(Keys.TokenHummer, BodyColor.Pink, "Color_Pink_Hummer", "colorpink1")]
    [InlineData(Keys.TokenShelby, BodyColor.Green, "Color_Green_Shelby", "colorgreen2")]
    public void A_body_colour_key_and_marker_are_built_letter_for_letter(string token, BodyColor color, string key, string marker)
    {
        Assert.Equal(key, Keys.BodyColorKey(token, color));
        // The digit at the end is 1 for the Hummer, 2 for the Shelby and 0 for the other tokens,
        // so it is not the car index: NewCar_2 has index 5 but ends in 0.
        Assert.Equal(marker, Keys.BodyColorMarker(token, color));
    }

    [Fact]
    public void There_are_48_distinct_body_colour_keys_and_none_for_the_police_car()
    {
        var keys = new HashSet<string>();
        foreach (var car in CarIndex.All)
        {
            var family = Keys.BodyColorsOf(car.Index);
            Assert.Equal(car.IsCustomisable, family is not null);
            // The null test in the loop condition skips the police car, which has no family. The
            // other six cars have eight colours each, which gives the 48 below.
            for (var c = 0; family is not null && c < family.Count; c++)
                Assert.True(keys.Add(family.Key(c)), $"{family.Key(c)} appears twice");
        }
        Assert.Equal(48, keys.Count);
        // Count is one past the last index, and an invalid index gives null instead of throwing.
        Assert.Null(Keys.BodyColorsOf(CarIndex.Count));
    }

    [Fact]
    public void Choosing_red_for_car_1_leaves_exactly_one_hummer_colour_and_touches_no_other_car()
    {
        // Colours on two other cars would reveal a Choose that cleared keys outside its own
        // family.
        Keys.BodyColorsOf(CarIndex.DodgeCharger)!.Choose((int)BodyColor.Green);
        Keys.BodyColorsOf(CarIndex.FordShelby)!.Choose((int)BodyColor.White);
        // Written directly so that the Hummer starts with two colours at once, and Choose has to
        // delete both.
        SettingsStore.WriteString("Color_Green_Hummer", "colorgreen1");
        SettingsStore.WriteString("Color_White_Hummer", "colorwhite1");

        Keys.BodyColorsOf(CarIndex.HummerH2)!.Choose((int)BodyColor.Red);
        Relaunch();

        Assert.Equal(["Color_Red_Hummer"], PresentKeys(Keys.BodyColorsOf(CarIndex.HummerH2)!));
        Assert.Equal("colorred1", SettingsStore.ReadString("Color_Red_Hummer"));
        Assert.Equal(["Color_Green_Dodge"], PresentKeys(Keys.BodyColorsOf(CarIndex.DodgeCharger)!));
        Assert.Equal(["Color_White_Shelby"], PresentKeys(Keys.BodyColorsOf(CarIndex.FordShelby)!));
    }

    [Fact]
    public void Choosing_skin_12_leaves_only_its_key_and_several_keys_resolve_to_the_lowest()
    {
        SettingsStore.WriteString("7_choosed", "7ch");
        SettingsStore.WriteString("34_choosed", "34ch");
        // Members count from zero and skin keys from one, so 7_choosed is member 6 and 34_choosed
        // is member 33. The lowest stored member wins.
        Assert.Equal(6, Keys.ChosenSkin.FirstPresent());

        // Member 11 is skin 12. ChosenSkinKey and ChosenSkinMarker take the skin number itself, so
        // they are given 12 and 34 below.
        Keys.ChosenSkin.Choose(11);
        Relaunch();

        Assert.Equal(["12_choosed"], PresentKeys(Keys.ChosenSkin));
        Assert.Equal("12ch", SettingsStore.ReadString("12_choosed"));
        Assert.Equal("12_choosed", Keys.ChosenSkinKey(12));
        Assert.Equal("34ch", Keys.ChosenSkinMarker(34));
        Assert.Equal(Keys.SkinCount, Keys.ChosenSkin.Count);
    }

    [Theory]
    [InlineData(Keys.RaceGameplay, "Race_Gameplay", "ra")]
    [InlineData(Keys.DemolishionGameplay, "Demolishion_Gameplay", "dm")]
    [InlineData(Keys.CityGameplay, "City_Gameplay", "ci")]
    public void Choosing_a_mode_leaves_exactly_that_mode_flag(string mode, string key, string marker)
    {
        // The chosen mode gets a stale value too, so Choose must overwrite its marker as well as
        // delete the other two.
        foreach (var other in new[] { Keys.RaceGameplay, Keys.DemolishionGameplay, Keys.CityGameplay })
            SettingsStore.WriteString(other, "stale");

        Keys.GameMode.Choose(mode);

        Assert.Equal([key], PresentKeys(Keys.GameMode));
        Assert.Equal(marker, SettingsStore.ReadString(key));
    }

    [Fact]
    public void The_camera_view_family_keeps_the_last_chosen_view()
    {
        Keys.CameraView.Choose(2);
        Keys.CameraView.Choose(3);

        Assert.Equal(["Switch_3"], PresentKeys(Keys.CameraView));
        Assert.Equal("sw3", SettingsStore.ReadString("Switch_3"));
        // View keys count from zero, unlike skin keys, so member 3 is Switch_3.
        Assert.Equal(3, Keys.CameraView.FirstPresent());
    }

    [Fact]
    public void A_key_outside_the_family_or_a_member_out_of_range_is_refused_and_changes_nothing()
    {
        Keys.GameMode.Choose(Keys.CityGameplay);

        Assert.Throws<ArgumentException>(() => Keys.GameMode.Choose("Switch_0"));
        // The last view is member 3, so 4 is the first value out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Keys.CameraView.Choose(4));

        // The mode chosen earlier is still there, so the refusal comes before any key is deleted.
        Assert.Equal([Keys.CityGameplay], PresentKeys(Keys.GameMode));
        Assert.Equal(-1, Keys.CameraView.FirstPresent());
    }

    /// <summary>
    /// Gives the stored keys in member order and looks only at whether a key exists, so markers
    /// need a check of their own.
    /// </summary>
    private static List<string> PresentKeys(ExclusiveFamily family)
    {
        var present = new List<string>();
        for (var i = 0; i < family.Count; i++)
            if (SettingsStore.Has(family.Key(i))) present.Add(family.Key(i));
        return present;
    }
}
