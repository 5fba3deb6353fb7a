/*
 * Follows a car's look from the settings store to its model. A test prepares the store before the
 * garage starts, changes choices through the panel's buttons or the garage's handlers, then checks
 * both the stored keys and the live model. Loading a level afterwards shows that the look is
 * rebuilt from the store, since each scene has its own car model to look up. Choices are kept as
 * the presence of a key, with one key per colour and an on and off key per part.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>Paint and parts: stored by the garage's customisation panel, shown on the car in the garage and in the levels.</summary>
public sealed class CustomizationTests
{
    /// <summary>
    /// The paint expected when no colour key is stored. The police car has no row because it cannot
    /// be customised; a separate test covers it.
    /// </summary>
    public static TheoryData<int, BodyColor> FreshCars => new()
    {
        { CarIndex.DodgeCharger, BodyColor.Dark }, { CarIndex.HummerH2, BodyColor.Dark }, { CarIndex.FordShelby, BodyColor.LightBlue },
        { CarIndex.Challenger, BodyColor.Dark }, { CarIndex.Jeep, BodyColor.White }, { CarIndex.Ram, BodyColor.Yellow },
    };

    [Theory, MemberData(nameof(FreshCars))]
    public void A_fresh_car_wears_its_own_colour_standard_rims_and_its_default_parts_in_the_garage_and_on_the_road(int car, BodyColor paint)
    {
        using var game = new DressupGame(() => SettingsStore.WriteInt(Keys.SelectedCar, car));
        foreach (var scene in (string[])[SceneContract.Garage, SceneContract.Desert, SceneContract.MainMap])
        {
            // The constructor has already started the garage, so the first round inspects that
            // scene as it stands.
            if (scene != SceneContract.Garage) game.Load(scene);
            var look = game.Car(car);
            Assert.Equal(paint, DressupGame.BodyPaint(look));
            Assert.False(DressupGame.RimsGold(look));
            // The model's own part list supplies the expected state, so a part added to a car is
            // checked here without a new row.
            foreach (var part in look.model!.Parts) Assert.Equal(part.ShownByDefault, DressupGame.PartShown(look, part.Name));
            Assert.True(look.StripesWhite);
        }
    }

    /// <summary>
    /// Each row names a paint other than the car's own, so a car that ignored its key would fail.
    /// The Challenger, Jeep and Ram rows store rims and paint only.
    /// </summary>
    public static TheoryData<int, string[], BodyColor> StoredLooks => new()
    {
        { CarIndex.DodgeCharger, [Keys.RoofOff, Keys.HoodEngineOff, Keys.GoldRimsOn, "Color_Pink_Dodge"], BodyColor.Pink },
        { CarIndex.HummerH2, [Keys.FlamesOn, Keys.BumpersOff, Keys.GoldRimsHummerOn, "Color_Red_Hummer"], BodyColor.Red },
        { CarIndex.FordShelby, [Keys.StripesOff, Keys.WhiteStripesOff, Keys.GoldRimsShelbyOn, "Color_Green_Shelby"], BodyColor.Green },
        { CarIndex.Challenger, [Keys.GoldRimsNewCar1On, "Color_White_NewCar_1"], BodyColor.White },
        { CarIndex.Jeep, [Keys.GoldRimsNewCar2On, "Color_DarkBlue_NewCar_2"], BodyColor.DarkBlue },
        { CarIndex.Ram, [Keys.GoldRimsNewCar3On, "Color_LightBlue_NewCar_3"], BodyColor.LightBlue },
    };

    [Theory, MemberData(nameof(StoredLooks))]
    public void Stored_choices_dress_the_car_at_every_scene_start(int car, string[] keys, BodyColor paint)
    {
        using var game = new DressupGame(() =>
        {
            SettingsStore.WriteInt(Keys.SelectedCar, car);
            // The value is a dummy: the presence of the key decides the look, not its text.
            foreach (var key in keys) SettingsStore.WriteString(key, "x");
        });
        // The garage comes twice. The first round uses the scene already running, the last one
        // loads it again after the levels.
        foreach (var scene in (string[])[SceneContract.Garage, SceneContract.Desert, SceneContract.MainMap, SceneContract.Garage])
        {
            if (SceneLoaderName(game) != scene) game.Load(scene);
            var look = game.Car(car);
            Assert.Equal(paint, DressupGame.BodyPaint(look));
            Assert.True(DressupGame.RimsGold(look));
            // The expected state is read from the store through the pair, so switches for which
            // the row holds no key are checked as well.
            foreach (var part in CustomParts.Of(car).Where(p => p.Effect == PartEffect.Shown))
                Assert.Equal(part.Pair.IsOn, DressupGame.PartShown(look, part.ObjectName!));
            // Only the Shelby row stores the key that turns white stripes off, so the other cars
            // must still report white.
            Assert.Equal(car != CarIndex.FordShelby, look.StripesWhite);
            // Every painted part takes the paint too, shown or not (none of these is the car's own colour).
            foreach (var renderer in look.parts) Assert.DoesNotContain(look.model!.PaintColor, renderer!.Model!.Palette);
        }
    }

    /// <summary>The garage handler a part's ON or OFF button calls, which is spelled as the key it stores.</summary>
    private static string Handler(CustomPart part, bool on) => on ? part.Pair.OnKey : part.Pair.OffKey;

    /// <summary>
    /// Null when no scene is active, which differs from each scene name and so leads to a load.
    /// </summary>
    private static string? SceneLoaderName(DressupGame game) => game.Game.Host.World.Scenes.ActiveScene?.Name;

    [Fact]
    public void Painting_the_Hummer_red_with_bumpers_leaves_one_colour_key_and_the_bumpers_key_and_the_road_shows_it()
    {
        // The store starts with the opposite of what the test will choose, bumpers off and yellow
        // paint, so every expected key has to come from the clicks.
        using var game = new DressupGame(() =>
        {
            SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.HummerH2);
            SettingsStore.WriteString(Keys.BumpersOff, Keys.BumpersOffMarker);
            SettingsStore.WriteString("Color_Yellow_Hummer", "coloryellow1");
        });
        DressupGame.Menu.Open_Customization_Panel();
        game.RunFrames(1);
        Assert.True(game.Object("customizationPanel").ActiveSelf);
        Assert.True(game.Object("buttons_custom_Hummer").ActiveSelf);
        Assert.False(game.Object("buttons_custom_Dodge").ActiveSelf);
        Assert.True(returnButton.Instance!.inCustomization);

        // Yellow is stored and green is clicked before red. Finding the red key alone afterwards
        // shows that each choice clears the rest of the car's colour family.
        game.Click("Color_Green");
        game.Click("Color_Red");
        // These two objects show the current state and swap when it changes. Before the click the
        // off one is active, in line with the stored key.
        Assert.False(game.Object("button_bumpers_on").ActiveSelf);
        Assert.True(game.Object("button_bumpers_off").ActiveSelf);
        game.Click("Bumpers_On");

        Assert.Equal(["Color_Red_Hummer"], DressupGame.ColorKeys(CarIndex.HummerH2));
        Assert.Equal("colorred1", SettingsStore.ReadString("Color_Red_Hummer"));
        Assert.Equal(Keys.BumpersOnMarker, SettingsStore.ReadString(Keys.BumpersOn));
        Assert.False(SettingsStore.Has(Keys.BumpersOff));
        Assert.True(game.Object("button_bumpers_on").ActiveSelf);
        var garageLook = game.Car(CarIndex.HummerH2);
        Assert.Equal(BodyColor.Red, DressupGame.BodyPaint(garageLook));
        Assert.True(DressupGame.PartShown(garageLook, HummerH2Model.BumpersPart));

        // The road has a separate model of the Hummer, so the red paint and bumpers seen there
        // come from the store and not from the garage's model.
        game.Load(SceneContract.Desert);
        var road = game.Car(CarIndex.HummerH2);
        Assert.Equal(BodyColor.Red, DressupGame.BodyPaint(road));
        Assert.True(DressupGame.PartShown(road, HummerH2Model.BumpersPart));
    }

    [Fact]
    public void Each_part_switch_stores_its_state_deletes_the_opposite_and_changes_the_model()
    {
        using var game = new DressupGame(() => SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.DodgeCharger));
        var look = game.Car(CarIndex.DodgeCharger);
        DressupGame.Menu.Open_Customization_Panel();
        game.RunFrames(1);
        // The power engine is left out because it changes keys but no model, so there would be
        // nothing to compare in the last check of the loop.
        foreach (var part in CustomParts.Of(CarIndex.DodgeCharger).Where(p => p.Effect != PartEffect.PowerEngine))
        {
            var wasOn = part.Pair.IsOn;
            // Clicks the opposite of the current state, so the loop works for parts that start on
            // and for parts that start off.
            game.Click(Handler(part, on: !wasOn));
            Assert.Equal(!wasOn, part.Pair.IsOn);
            // Two booleans that differ mean exactly one of the keys is stored: never both, never
            // neither.
            Assert.NotEqual(SettingsStore.Has(part.Pair.OnKey), SettingsStore.Has(part.Pair.OffKey));
            Assert.Equal(!wasOn, game.Object(part.OnButton).ActiveSelf);
            Assert.Equal(wasOn, game.Object(part.OffButton).ActiveSelf);
            Assert.Equal(!wasOn, part.Effect == PartEffect.GoldRims ? DressupGame.RimsGold(look) : DressupGame.PartShown(look, part.ObjectName!));
        }
        Assert.Equal(Keys.RoofOffMarker, SettingsStore.ReadString(Keys.RoofOff));
        // Only the deciding key counts: with the off key gone the roof is back, on key or not.
        SettingsStore.Remove(Keys.RoofOff);
        game.Load(SceneContract.Desert);
        Assert.True(DressupGame.PartShown(game.Car(CarIndex.DodgeCharger), DodgeChargerModel.RoofPart));
        // Switching the roof off had deleted its on key, so with the off key removed neither is
        // stored. The roof is shown by default, and loading the level writes no key back.
        Assert.False(SettingsStore.Has(Keys.RoofOn));
    }

    [Fact]
    public void The_white_stripes_switch_turns_the_Shelby_s_stripes_dark_and_back()
    {
        using var game = new DressupGame(() => SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.FordShelby));
        var look = game.Car(CarIndex.FordShelby);
        // Only the renderer is kept. Its Model is read again at each check, so the test holds even
        // if a switch puts a different model on it.
        var stripes = look.Part(FordShelbyModel.StripesPart)!.GetComponent<Platform.Rendering.MeshRenderer>()!;
        DressupGame.Menu.Open_Customization_Panel();
        game.RunFrames(1);
        Assert.Contains(FordShelbyModel.StripeWhite, stripes.Model!.Palette);
        game.Click("WhiteStripes_Off");
        Assert.Contains(FordShelbyModel.StripeNotWhite, stripes.Model!.Palette);
        Assert.DoesNotContain(FordShelbyModel.StripeWhite, stripes.Model!.Palette);
        // A new paint keeps the dark stripes.
        game.Click("Color_Yellow");
        Assert.Contains(FordShelbyModel.StripeNotWhite, stripes.Model!.Palette);
        Assert.Equal(Keys.WhiteStripesOffMarker, SettingsStore.ReadString(Keys.WhiteStripesOff));
        game.Click("WhiteStripes_On");
        Assert.Contains(FordShelbyModel.StripeWhite, stripes.Model!.Palette);
    }

    [Fact]
    public void The_police_car_has_no_customisation_and_a_stored_colour_key_for_it_is_ignored()
    {
        using var game = new DressupGame(() =>
        {
            SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.PoliceCar);
            SettingsStore.WriteString("Color_Red_PoliceCar", "colorred3");
            SettingsStore.WriteString("Color_Red_", "colorred0");
        });
        var police = game.Car(CarIndex.PoliceCar);
        // Kept to compare by reference: a repaint that swapped in another model would be caught
        // even if it looked the same.
        var body = police.body!.Model;
        DressupGame.Menu.Open_Customization_Panel();
        // The handlers are called directly because the panel stays closed for this car, and a
        // click by name demands a button that is on screen.
        DressupGame.Menu.Color_Red();
        DressupGame.Menu.Bumpers_Off();
        game.RunFrames(1);
        Assert.False(game.Object("customizationPanel").ActiveSelf);
        Assert.Same(body, police.body.Model);
        // The calls must not land on another car either, and the two odd keys stored above count
        // towards no other car's colours.
        Assert.All(Enumerable.Range(0, CarIndex.Count).Where(c => c != CarIndex.PoliceCar), c => Assert.Empty(DressupGame.ColorKeys(c)));
        game.Load(SceneContract.Desert);
        Assert.Same(CarModels.All[CarIndex.PoliceCar].Body, game.Car(CarIndex.PoliceCar).body!.Model);
    }

    [Fact]
    public void With_two_colour_keys_for_one_car_the_first_colour_wins_and_the_next_choice_leaves_one()
    {
        // Red is written before green, yet green is shown, so the fixed order of the colours
        // decides and not the order of writing. The Dodge key belongs to another family and must
        // outlive the Jeep's next choice.
        using var game = new DressupGame(() =>
        {
            SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.Jeep);
            SettingsStore.WriteString("Color_Red_NewCar_2", "colorred0");
            SettingsStore.WriteString("Color_Green_NewCar_2", "colorgreen0");
            SettingsStore.WriteString("Color_Pink_Dodge", "colorpink0");
        });
        Assert.Equal(BodyColor.Green, DressupGame.BodyPaint(game.Car(CarIndex.Jeep)));
        DressupGame.Menu.Open_Customization_Panel();
        game.RunFrames(1);
        game.Click("Color_DarkBlue");
        Assert.Equal(["Color_DarkBlue_NewCar_2"], DressupGame.ColorKeys(CarIndex.Jeep));
        Assert.Equal("colordarkblue0", SettingsStore.ReadString("Color_DarkBlue_NewCar_2"));
        Assert.Equal(["Color_Pink_Dodge"], DressupGame.ColorKeys(CarIndex.DodgeCharger));
        Assert.Equal(BodyColor.DarkBlue, DressupGame.BodyPaint(game.Car(CarIndex.Jeep)));
    }

    [Fact]
    public void The_power_engine_switches_appear_once_it_is_unlocked_and_change_only_their_keys()
    {
        using var game = new DressupGame(() => SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.Ram));
        var look = game.Car(CarIndex.Ram);
        DressupGame.Menu.Open_Customization_Panel();
        game.RunFrames(1);
        Assert.True(game.Object("button_power_engine_global").ActiveSelf);
        // Asked through the hierarchy, since an object can be active itself and still be hidden by
        // an inactive parent.
        Assert.False(game.Object("button_PE_global_NewCar_3").ActiveInHierarchy);

        SettingsStore.WriteString(Keys.PowerEngineUnlocked, Keys.PowerEngineUnlockedMarker);
        // The panel is already open when the unlock key is written, so the selector is run again
        // to make the buttons follow the store.
        DressupGame.Menu.Customization_Button_Selector_Unlocked();
        game.RunFrames(1);
        Assert.False(game.Object("button_power_engine_global").ActiveSelf);
        Assert.True(game.Object("button_PE_global_NewCar_3").ActiveInHierarchy);
        // A snapshot of the rim and body models, taken before the click and compared element by
        // element after it, to show that the switch leaves the car's look alone.
        var models = look.rims.Select(r => r!.Model).Append(look.body!.Model).ToArray();
        game.Click("PE_NewCar_3_On");
        Assert.Equal(Keys.PeNewCar3OnMarker, SettingsStore.ReadString(Keys.PeNewCar3On));
        Assert.False(SettingsStore.Has(Keys.PeNewCar3Off));
        Assert.Equal(models, look.rims.Select(r => r!.Model).Append(look.body!.Model));
    }

    [Fact]
    public void Leaving_the_panel_returns_to_the_car_choice()
    {
        using var game = new DressupGame(() => SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.Challenger));
        DressupGame.Menu.Open_Customization_Panel();
        game.RunFrames(1);
        game.Click("CustomizationBackButton");
        Assert.False(game.Object("customizationPanel").ActiveSelf);
        // Closing the panel also has to move the return button's state, which names the screen the
        // player is on: car choice on, customisation off.
        Assert.True(returnButton.Instance!.inMotoChoose);
        Assert.False(returnButton.Instance.inCustomization);
    }
}
