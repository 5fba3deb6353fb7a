/*
 * Drives the garage's customisation and driver-skin panels through input scripts, then checks
 * which objects are active, which keys are stored and what the road scene shows. Each test builds
 * its own GarageGame, whose optional callback writes stored keys before the first scene loads, so
 * earlier progress such as an unlocked car is seeded there. Play returns once its script has
 * ended, and the assertions after it read the state the script left behind. Disposal closes the
 * store and deletes its folder, so a test starts from nothing but its own seed.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>Customisation and driver skins played from the garage's buttons by input scripts, on to the road.</summary>
public sealed class DressupScriptTests
{
    /// <summary>
    /// Objects without a CarLook give null, and null never equals the index, so they drop out. The
    /// scene filter keeps a car of another scene from being picked; with no match, First throws.
    /// </summary>
    private static CarLook Look(GarageGame game, int car) =>
        game.Host.World.Objects.Where(o => !o.IsDestroyed && o.Scene == game.Host.World.Scenes.ActiveScene)
            .Select(o => o.GetComponent<CarLook>()).First(l => l?.CarIndex == car)!;

    [Fact]
    public void Paging_to_the_Hummer_painting_it_red_with_bumpers_leaves_one_colour_key_and_the_road_shows_a_red_car()
    {
        // The new player starts on car 0, so a single click on the right arrow reaches the Hummer,
        // already unlocked by this flag.
        using var game = new GarageGame(() => SettingsStore.WriteInt(Keys.CarFlagHummerH2, Keys.CarFlagUnlocked));
        game.Play("click play\nclick right\nclick Open_Customization_Panel");
        Assert.Equal(CarIndex.HummerH2, SettingsStore.ReadInt(Keys.SelectedCar));
        Assert.True(game.Shown("customizationPanel") && game.Shown("buttons_custom_Hummer"));
        Assert.False(game.Shown(garage.LeftArrowName) || game.Shown(garage.RightArrowName) || game.Shown("button_customization_button"));
        Assert.Contains("panel_customization", game.Events);

        // Yellow is clicked before red so that the second colour has a stored key to replace. Exit
        // code 0 means the script's clicks found their targets.
        Assert.Equal(0, game.Play("click Color_Yellow\nclick Color_Red\nclick Bumpers_On"));
        var family = Keys.BodyColorsOf(CarIndex.HummerH2)!;
        // Walks the Hummer's whole colour family and keeps the keys that exist; a yellow key left
        // behind would make the list two long.
        Assert.Equal(["Color_Red_Hummer"], Enumerable.Range(0, family.Count).Select(family.Key).Where(SettingsStore.Has));
        Assert.Equal("colorred1", SettingsStore.ReadString("Color_Red_Hummer"));
        Assert.Equal(Keys.BumpersOnMarker, SettingsStore.ReadString(Keys.BumpersOn));
        // Bumpers on and off are two separate keys, so choosing one must leave the other absent.
        Assert.False(SettingsStore.Has(Keys.BumpersOff));

        // Esc leaves the panel for a usable car choice; the race goes on from there.
        game.Play("key Escape\nwait 0.2");
        Assert.False(game.Shown("customizationPanel"));
        Assert.True(game.Shown(garage.LeftArrowName) && game.Shown(garage.RightArrowName) && game.Shown("button_customization_button"));
        game.Play("click race\nclick RaceModeButton\nuntil-scene Desert\nwait 0.5");
        var road = Look(game, CarIndex.HummerH2);
        Assert.Contains(CarPaint.Red, road.body!.Model!.Palette);
        Assert.True(road.Part(HummerH2Model.BumpersPart)!.ActiveSelf);
    }

    [Fact]
    public void A_locked_car_can_be_dressed_and_its_lock_panel_waits_for_the_car_choice()
    {
        using var game = new GarageGame();
        game.Play("click play\nclick right\nclick right");
        Assert.True(game.Shown(garage.LockPanelName));
        Assert.Equal(0, game.Play("click Open_Customization_Panel\nclick Color_Green\nclick Stripes_Off"));
        // The car is still locked here; its lock panel only gives way while the customisation
        // panel is open.
        Assert.False(game.Shown(garage.LockPanelName));
        Assert.True(SettingsStore.Has("Color_Green_Shelby") && SettingsStore.Has(Keys.StripesOff));
        game.Play("click Exit_Customization_Panel");
        Assert.True(game.Shown(garage.LockPanelName));
        // Paint and stripes were stored, yet the unlock flag still reads 0: dressing a car does
        // not earn it.
        Assert.Equal(0, SettingsStore.ReadInt(Keys.CarFlagFordShelby));
    }

    [Fact]
    public void The_police_car_offers_no_customisation_button()
    {
        using var game = new GarageGame(() => SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.Ram));
        game.Play("click play\nclick left\nclick left\nclick left");
        // Confirms that three steps left of the Ram is the police car, since the missing button
        // below means nothing for another car.
        Assert.Equal(CarIndex.PoliceCar, SettingsStore.ReadInt(Keys.SelectedCar));
        Assert.False(game.Shown("button_customization_button"));
        // A click on a button that is not shown ends the script with a non-zero exit code.
        Assert.NotEqual(0, game.Play("click Open_Customization_Panel"));
        Assert.False(game.Shown("customizationPanel"));
    }

    [Fact]
    public void Choosing_driver_7_from_the_main_menu_leaves_only_its_key_and_the_road_driver_wears_it()
    {
        using var game = new GarageGame(() =>
        {
            SettingsStore.WriteString(Keys.SkinRobberUnlocked, Keys.SkinRobberUnlockedMarker);
            // Driver 20 is marked as chosen beforehand, so choosing another has an old marker to
            // clear.
            SettingsStore.WriteString(Keys.ChosenSkinKey(20), Keys.ChosenSkinMarker(20));
        });
        game.Play("click Open_Skins_Panel");
        Assert.True(game.Shown("skinsPanel") && game.Shown("cameraSkins"));
        Assert.False(game.Shown(garage.StartPanelContentName));
        game.Play(string.Join('\n', Enumerable.Repeat("click Down_Arrow", 6)));
        // SelectedSkin counts from 0 while the chosen keys count from 1: six steps down give 6,
        // which is stored as 7_choosed.
        Assert.Equal(6, SettingsStore.ReadInt(Keys.SelectedSkin));
        game.Play("click Select_Skin_Button");
        Assert.Equal(["7_choosed"], Enumerable.Range(1, 34).Select(Keys.ChosenSkinKey).Where(SettingsStore.Has));
        Assert.True(game.Shown(GarageScene_CarChoice));
        Assert.False(game.Shown("skinsPanel"));

        game.Play("click race\nclick RaceModeButton\nuntil-scene Desert\nwait 0.5");
        var torso = game.Object(nameof(DriverPart.Torso)).GetComponent<MeshRenderer>()!.Model!;
        // Compares references: the road driver must carry the very model instance that the skin
        // table holds for this part.
        Assert.Same(DriverSkinModels.For(DriverSkins.ByNumber(7)!)[(int)DriverPart.Torso].Model, torso);
    }

    [Fact]
    public void A_locked_driver_offers_no_select_button_and_Esc_puts_the_chosen_one_back()
    {
        using var game = new GarageGame();
        game.Play("click Open_Skins_Panel\nclick Down_Arrow");
        Assert.False(game.Shown("select_button"));
        Assert.True(game.Shown("watchVideo_button") && game.Shown("skinLock"));
        // The stand previews a driver even while he is locked, so the worn look runs ahead of the
        // stored choice until Esc.
        Assert.Equal("Policeman", game.Object("MenuDriverStand").GetComponent<DriverLook>()!.Worn!.Name);
        game.Play("key Escape\nwait 0.2");
        Assert.False(game.Shown("skinsPanel"));
        Assert.True(game.Shown(garage.StartPanelContentName));
        Assert.Same(DriverSkins.Default, game.Object("MenuDriverStand").GetComponent<DriverLook>()!.Worn);
        Assert.DoesNotContain(Enumerable.Range(1, 34).Select(Keys.ChosenSkinKey), SettingsStore.Has);
    }

    [Fact]
    public void Unlocking_a_car_makes_the_driver_salute_and_ends_his_idle_gestures_for_the_visit()
    {
        using var game = new GarageGame(() => SettingsStore.WriteInt(Keys.TimeInGame, 500));
        game.Play("click play\nclick right\nclick buyCar\nwait 0.5");
        Assert.Equal(Keys.CarFlagUnlocked, SettingsStore.ReadInt(Keys.CarFlagHummerH2));
        var pose = game.Object("MenuDriverStand").GetComponent<PoseAnimator>()!;
        // Half a second after the purchase the salute is still playing; fifteen seconds later it
        // must have given way to the plain idle pose.
        Assert.Equal(DriverPoses.Salute, pose.Current!.Name);
        game.RunSeconds(15f);
        Assert.Equal(DriverPoses.Idle, pose.Current!.Name);
    }

    /// <summary>
    /// The Scenes part resolves through the enclosing VoxelDash.Game namespace, so no using for it
    /// is needed.
    /// </summary>
    private const string GarageScene_CarChoice = Scenes.GarageScene.CarChoiceName;
}
