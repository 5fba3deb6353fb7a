/*
 * Runs the garage as a player would, by newline-separated script lines that press its buttons, and
 * then compares the screen, the analytics events and the settings store. A GarageGame takes an
 * optional action that writes stored values; the garage reads them as it starts, so they have to
 * be in place before it opens. Paging moves the stored selection, the lock panel shows what the
 * selected car still costs in minutes, and an unlock shows up as a car flag, an earned key and
 * events together. The two data sets at the end feed damaged or odd stored values through the same
 * start-up.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The roster in the shipped garage: start-up, the arrows, the lock panel and every unlock path, through the buttons.</summary>
public sealed class GarageRosterTests
{
    [Fact]
    public void A_fresh_install_shows_the_free_car_on_the_main_menu_with_every_play_time_car_at_its_full_minutes()
    {
        using var game = new GarageGame();
        // Start-up itself grants the first car and writes the markers: nothing has been pressed
        // yet, so these values can only come from the garage opening.
        Assert.Equal(1, SettingsStore.ReadInt(Keys.CarFlagDodgeCharger));
        Assert.Equal(Keys.ChallengesV1Marker, SettingsStore.ReadString(Keys.ChallengesV1));
        Assert.Equal(Keys.V147Marker, SettingsStore.ReadString(Keys.V147));
        Assert.Equal(Keys.SteerArrowsMarker, SettingsStore.ReadString(Keys.SteerArrows));
        Assert.True(game.Shown(garage.StartPanelName));
        Assert.False(game.Shown("car choice"));
        // With no play time stored nothing is subtracted, so these are the full prices in minutes,
        // in the order bike, police, new car 1 to 3.
        Assert.Equal([15, 30, 60, 90, 120], new[] { game.Menu.timeLeftBike, game.Menu.timeLeftPolice, game.Menu.timeLeftNewCar_1, game.Menu.timeLeftNewCar_2, game.Menu.timeLeftNewCar_3 });
        // Only the selected car's model stands on the turntable.
        Assert.Equal(["DodgeChargerPrefab"], game.Menu.cars.Where(c => c.carModel!.ActiveSelf).Select(c => c.carModel!.Name));

        game.Play("click play");
        Assert.True(game.Shown("car choice"));
        // The free car is the first on the roster, so there is nothing to the left of it and that
        // arrow is hidden.
        Assert.False(game.Shown(garage.LeftArrowName));
        Assert.True(game.Shown(garage.RightArrowName));
        Assert.True(game.Shown(MenuButtonNames.Race));
        Assert.False(game.Shown(garage.LockPanelName));
        Assert.Equal("Dodge Charger", game.Menu.carName!.Value);
    }

    [Fact]
    public void The_arrows_page_through_all_seven_cars_without_wrapping_and_show_the_lock_panel_of_a_locked_car()
    {
        using var game = new GarageGame();
        game.Play("click play\nclick right");
        Assert.Equal(CarIndex.HummerH2, SettingsStore.ReadInt(Keys.SelectedCar));
        Assert.Equal(["HummerH2"], game.Menu.cars.Where(c => c.carModel!.ActiveSelf).Select(c => c.carModel!.Name));
        Assert.True(game.Shown(garage.LockPanelName));
        Assert.False(game.Shown(MenuButtonNames.Race));
        Assert.Equal("15", game.Menu.carPrice!.Value);
        Assert.True(game.Shown("buy_button_free not ready"));
        // One step right was already made, so five more make six, which goes from the first of the
        // seven cars to the last.
        game.Play(string.Join('\n', Enumerable.Repeat("click right", 5)));
        Assert.Equal(CarIndex.Ram, SettingsStore.ReadInt(Keys.SelectedCar));
        Assert.False(game.Shown(garage.RightArrowName));
        // The hidden arrow cannot be reached: a script waiting for it gives up.
        Assert.Equal(3, game.Play("click right"));
    }

    /// <summary>
    /// The hummer costs 15 minutes, so 15 played leaves 0 and unlocks, while 14 leaves 1 and is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(120, true)]
    [InlineData(15, true)]
    [InlineData(14, false)]
    [InlineData(0, false)]
    public void The_play_time_button_unlocks_the_hummer_once_its_minutes_are_played(int played, bool unlocks)
    {
        using var game = new GarageGame(() => SettingsStore.WriteInt(Keys.TimeInGame, played));
        game.Play("click play\nclick right\nclick buyCar");
        Assert.Equal(unlocks ? 1 : 0, SettingsStore.ReadInt(Keys.CarFlagHummerH2));
        // The hummer's earned key is the one named after a superbike. Its presence has to follow
        // the car flag, so both are checked in the refused cases too.
        Assert.Equal(unlocks, SettingsStore.Has(Keys.SuperbikeUnlocked));
        Assert.Equal(unlocks, game.Events.Contains(EventNames.CarUnlockedHummer));
        Assert.Equal(unlocks, game.Events.Contains(EventNames.CarUnlocked));
        Assert.Equal(unlocks, game.Shown(MenuButtonNames.Race));
        Assert.Equal(unlocks, game.Shown("unlockParticle"));
        if (unlocks) Assert.Equal(Keys.SuperbikeUnlockedMarker, SettingsStore.ReadString(Keys.SuperbikeUnlocked));
    }

    [Fact]
    public void A_refused_unlock_flashes_the_minutes_red_and_back_to_yellow_shows_the_hint_for_two_seconds_and_stores_nothing()
    {
        using var game = new GarageGame(() => SettingsStore.WriteInt(Keys.TimeInGame, 14));
        game.Play("click play\nclick right\nclick buyCar");
        Assert.Equal(garage.RefusedRed, game.Menu.carPrice!.Color);
        Assert.True(game.Shown("textDecrease"));
        // The price is yellow again within 0.3 s. The hint is then sampled at about 1.8 s, still
        // shown, and at about 2.2 s, gone, which brackets its two seconds.
        game.RunSeconds(0.3f);
        Assert.Equal(garage.PriceYellow, game.Menu.carPrice.Color);
        game.RunSeconds(1.5f);
        Assert.True(game.Shown("textDecrease"));
        game.RunSeconds(0.4f);
        Assert.False(game.Shown("textDecrease"));
        Assert.False(SettingsStore.Has(Keys.SuperbikeUnlocked));
        Assert.Equal(0, SettingsStore.ReadInt(Keys.CarFlagHummerH2));
    }

    [Fact]
    public void An_earned_key_with_minutes_left_unlocks_at_once()
    {
        // No play time is stored here, so the minutes cannot be what unlocks the car; the earned
        // key alone must do it.
        using var game = new GarageGame(() => SettingsStore.WriteString(Keys.PoliceUnlocked, Keys.PoliceUnlockedMarker));
        game.Play("click play\nclick right\nclick right\nclick buyCar");
        Assert.Equal(1, SettingsStore.ReadInt(Keys.CarFlagFordShelby));
        Assert.Contains(EventNames.CarUnlockedShelby, game.Events);
        // The general unlock event goes with the play-time unlock tested above; a car claimed by a
        // key already earned reports only its own event.
        Assert.DoesNotContain(EventNames.CarUnlocked, game.Events);
    }

    [Fact]
    public void The_police_car_offers_only_its_24_hour_button_and_the_ram_its_subscribe_button_while_the_switch_is_on()
    {
        using var game = new GarageGame(() =>
        {
            SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.PoliceCar);
            // 500 minutes is more than the dearest price of 120, so missing play time cannot be
            // the reason the ordinary free button is hidden.
            SettingsStore.WriteInt(Keys.TimeInGame, 500);
        }, new() { [RemoteKeys.YtSubscribeUnlock] = true });
        game.Play("click play");
        Assert.True(game.Shown("buyButtonFree24h"));
        Assert.True(game.Shown("buyButtonFree24h not ready"));
        Assert.False(game.Shown("buy_button_free"));
        Assert.False(game.Shown("buyButtonFree_YT_sub"));
        // The police car is fourth on the roster and the ram seventh, hence three steps right.
        game.Play("click right\nclick right\nclick right");
        Assert.True(game.Shown("buyButtonFree_YT_sub"));
        Assert.False(game.Shown("buy_button_free"));
        game.Play("click buyCar_YT_Subscribe\nwait 0.6");
        Assert.Equal(1, SettingsStore.ReadInt(Keys.CarFlagRam));
        // The subscribe path also stores the earned key, which for the ram is the new car 3 key,
        // and sends an event named after a police motorbike. Stored data and reports depend on
        // these names as they stand.
        Assert.Equal(Keys.NewCar3UnlockedMarker, SettingsStore.ReadString(Keys.NewCar3Unlocked));
        Assert.Contains(EventNames.MotoPoliceUnlockedSubscribe, game.Events);
        Assert.Contains(EventNames.CarUnlockedRam, game.Events);
    }

    /// <summary>
    /// The actions are only held here and run when the test builds its game, so the bad value lands
    /// in that game's store. The cases cover a number too high, one below zero and a value that is
    /// no number.
    /// </summary>
    public static TheoryData<string, Action, int> BadStoredValues => new()
    {
        { "a car off the roster", () => SettingsStore.WriteInt(Keys.SelectedCar, 9), CarIndex.HummerH2 },
        { "a negative car", () => SettingsStore.WriteInt(Keys.SelectedCar, -1), CarIndex.HummerH2 },
        { "a car stored as text", () => SettingsStore.WriteString(Keys.SelectedCar, "jeep"), CarIndex.HummerH2 },
    };

    /// <summary>
    /// The first parameter is only a label that tells the cases apart in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadStoredValues))]
    public void A_stored_car_that_is_not_on_the_roster_is_repaired_to_the_hummer(string _, Action store, int repaired)
    {
        using var game = new GarageGame(store);
        Assert.Equal(repaired, SettingsStore.ReadInt(Keys.SelectedCar));
        Assert.Equal(["HummerH2"], game.Menu.cars.Where(c => c.carModel!.ActiveSelf).Select(c => c.carModel!.Name));
    }

    /// <summary>
    /// The last number is what remains of the hummer's 15 minutes. A float loses its fraction (10.7
    /// counts as 10, leaving 5), number text is read (12 leaves 3), and a negative or unreadable
    /// value counts as nothing played (15 left).
    /// </summary>
    public static TheoryData<string, Action, int> PlayTimes => new()
    {
        { "negative", () => SettingsStore.WriteInt(Keys.TimeInGame, -40), 15 },
        { "a float of an older build", () => SettingsStore.WriteFloat(Keys.TimeInGame, 10.7f), 5 },
        { "decimal text", () => SettingsStore.WriteString(Keys.TimeInGame, "12"), 3 },
        { "garbage text", () => SettingsStore.WriteString(Keys.TimeInGame, "lots"), 15 },
        { "the largest number", () => SettingsStore.WriteInt(Keys.TimeInGame, int.MaxValue), 0 },
    };

    [Theory]
    [MemberData(nameof(PlayTimes))]
    public void Stored_play_time_of_the_wrong_kind_or_sign_counts_sensibly_and_a_race_adds_to_it(string _, Action store, int hummerMinutesLeft)
    {
        using var game = new GarageGame(store);
        // The menu's remaining time may drop below zero once more than 15 minutes are played, so
        // it is cut off at 0 before comparing.
        Assert.Equal(hummerMinutesLeft, Math.Max(game.Menu.timeLeftBike, 0));
        // Taken through StoredPlayTime, which yields whole minutes even where the stored value is
        // text or a float, so the sum below starts from what the game counts.
        var before = StoredPlayTime.Minutes();
        // The 90 seconds on the road are expected to add two whole minutes. The garage is then
        // loaded again before the stored total is read.
        game.Play("click play\nclick race\nclick Race_Level\nuntil-scene Desert\nwait 90\nkey Escape\nwait 0.5");
        game.Host.World.Scenes.LoadNow(SceneContract.Garage);
        game.RunSeconds(0.5f);
        // The sum is made as a long because int.MaxValue + 2 would wrap to a negative int; the
        // total has to stop at int.MaxValue. The fallback of -1 makes a missing value fail.
        Assert.Equal((int)Math.Min((long)before + 2, int.MaxValue), SettingsStore.ReadInt(Keys.TimeInGame, -1));
    }
}
