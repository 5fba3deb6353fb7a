/*
 * Checks the city scene as it is built and as it plays: the objects other code finds by name, the
 * layout of the challenge spots, the state on entry, the billboards' colliders, the back key, the
 * map trips and the first ramp. Each test loads a fresh headless CityGame, so nothing moved or
 * logged in one case reaches the next. Layout tests read positions directly, while driving tests
 * press keys and let the physics run.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.City;

public class CitySceneTests
{
    /// <summary>
    /// Builds one test case per name, so a missing object is reported by its own name. Props are
    /// numbered from 1 through StuntProps.NameOf, which keeps these names in step with the rule the
    /// game uses to read them.
    /// </summary>
    public static TheoryData<string> NamedObjects()
    {
        var names = new TheoryData<string>();
        for (var n = 1; n <= StuntProps.Trampolines; n++) names.Add(StuntProps.NameOf(StuntProps.Trampoline, n));
        for (var n = 1; n <= StuntProps.FireRings; n++) names.Add(StuntProps.NameOf(StuntProps.FireRing, n));
        for (var n = 1; n <= StuntProps.RampSensors; n++) names.Add(StuntProps.NameOf(StuntProps.RampSensor, n));
        foreach (var (barrel, _) in MainMapScene.EventBarrels) names.Add(barrel);
        foreach (var boarding in MainMapScene.BoardingNames) names.Add(boarding);
        // Adding a number to a name joins it on as text, so PoliceCarName + 2 is the second police
        // car's object name.
        string[] others =
        [
            MainMapScene.Skyscraper1Name, MainMapScene.Skyscraper2Name, MainMapScene.RisingBuildingName, MainMapScene.RoofName, MainMapScene.UnparentRoofName,
            MainMapScene.BurningPartName + 1, MainMapScene.BurningPartName + 4, MainMapScene.DancersName, MainMapScene.FiretruckName, MainMapScene.FiretruckPathName,
            MainMapScene.PoliceCarName, MainMapScene.BusCarName, MainMapScene.PoliceCarName + 2, MainMapScene.BusCarName + 2,
            MainMapScene.PoliceRouteName + 1, MainMapScene.PoliceRouteName + 2, MainMapScene.TrainName + 1, MainMapScene.TrainName + 2,
            MainMapScene.TrainPathName + 1, MainMapScene.PlaneName, MainMapScene.PlaneBoardingName, MainMapScene.PlanePathName,
            MainMapScene.SpotsName, MainMapScene.LooseBarrelName, "returnButton", "AddCar",
        ];
        foreach (var name in others) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(NamedObjects))]
    public void The_city_holds_every_object_its_events_and_rides_look_for_by_name(string name)
    {
        using var game = new CityGame();
        // The lookup also finds hidden objects, and it throws if the city has none of that name,
        // so a missing object fails before the comparison.
        Assert.Equal(name, game.Object(name).Name);
    }

    [Fact]
    public void The_challenge_spots_come_in_id_order_with_the_barrels_stations_and_plane_at_their_ids_and_span_the_map()
    {
        using var game = new CityGame();
        var holder = game.Object(MainMapScene.SpotsName).Transform;
        Assert.True(holder.ChildCount >= 64);
        // Challenges can use a spot's id as its child index only if the two agree, so each child's
        // name must carry its own position as two digits: child 7 ends in _07.
        for (var id = 0; id < holder.ChildCount; id++) Assert.Equal($"{MainMapScene.SpotName}_{id:00}", holder.GetChild(id).Name);
        Vector3 Spot(int id) => holder.GetChild(id).Position;
        var barrels = MainMapScene.EventBarrels.Where(b => b.SpotId != null).ToList();
        // Sorting the barrels' ids and comparing them with 16 to 23 catches a gap, a duplicate and
        // a stray id at once. Barrels without a spot are left out beforehand.
        Assert.Equal(Enumerable.Range(16, 8), barrels.Select(b => b.SpotId!.Value).Order());
        foreach (var (barrel, id) in barrels) Assert.True(Vector3.Distance(Spot(id!.Value), game.Object(barrel).Transform.Position) < 1f, barrel);
        Assert.True(Vector3.Distance(Spot(MainMapScene.TrainSpotA), game.Object(MainMapScene.BoardingNames[0]).Transform.Position) < 2f);
        Assert.True(Vector3.Distance(Spot(MainMapScene.TrainSpotB), game.Object(MainMapScene.BoardingNames[2]).Transform.Position) < 2f);
        Assert.True(Vector3.Distance(Spot(MainMapScene.PlaneSpot), game.Object(MainMapScene.PlaneBoardingName).Transform.Position) < 2f);
        var all = Enumerable.Range(0, holder.ChildCount).Select(Spot).ToList();
        // Takes the greatest distance over all pairs of spots. The last check then makes sure that
        // no two spots share a position.
        Assert.True(all.Max(a => all.Max(b => Vector3.Distance(a, b))) > 2000f, "the longest challenges need targets 2 km apart");
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Fact]
    public void Entering_the_city_stores_its_unlock_and_sets_the_level_running_with_the_chosen_car_on_the_street()
    {
        // A car other than the default is stored before the city loads, to show that the choice is
        // carried over into the scene.
        using var game = new CityGame(() => SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.Jeep));
        Assert.Equal(Keys.CityUnlockedMarker, SettingsStore.ReadString(Keys.CityUnlocked));
        Assert.True(SettingsStore.Has(Keys.CityGameplay));
        // Choosing the city mode must also clear the race flag, since both being set would leave
        // the mode ambiguous.
        Assert.False(SettingsStore.Has(Keys.RaceGameplay));
        Assert.True(returnButton.Instance!.inGamePlay);
        Assert.Equal(returnButton.CityLevel, returnButton.Instance.currentLevelID);
        Assert.Equal(CarIndex.Get(CarIndex.Jeep).ObjectName, game.Car.GameObject.Name);
        // Two seconds let the car drop onto its wheels; the height range then rules out both
        // falling through the street and hanging in the air.
        game.Seconds(2f);
        Assert.InRange(game.Car.Transform.Position.Y, -0.2f, 1f);
        Assert.Contains("DisplayBanner", game.Ads.Calls);
    }

    /// <summary>
    /// The middle value is a distance along the board from its centre: at -3 the car's path meets a
    /// post, and at 0 it runs midway between the posts.
    /// </summary>
    [Theory]
    [InlineData(1, -3f, true)]
    [InlineData(3, -3f, true)]
    [InlineData(1, 0f, false)]
    public void A_car_driven_into_a_billboard_stops_at_a_post_and_passes_under_the_board_between_them(int billboard, float along, bool stops)
    {
        using var game = new CityGame();
        var holder = game.Object($"{MainMapScene.BillboardName} {billboard}").Transform;
        var at = holder.TransformPoint(new Vector3(0f, 0f, along));
        var across = holder.TransformDirection(Vector3.UnitX);
        // The car starts 10 units before the board on the line that crosses it at a right angle.
        var start = at - across * 10f;
        // The ray goes down from 20 above to find the street's height there, so the car is set
        // just over the ground whatever the level.
        Assert.True(Physics.Raycast(start + Vector3.UnitY * 20f, -Vector3.UnitY, out var ground, 40f));
        var body = game.Car.GetComponent<Rigidbody>()!;
        body.Position = ground.Point + new Vector3(0f, 0.8f, 0f);
        // Turns the car's forward axis, +Z, towards the board: if across is +X, Atan2(1, 0) gives
        // a quarter turn.
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(across.X, across.Z));
        body.Velocity = Vector3.Zero;
        game.Input.Press(Key.Up);
        game.Seconds(3f);
        // The sign of the distance along the crossing direction tells the side: negative is still
        // before the board, positive is beyond it.
        var passed = Vector3.Dot(game.Car.Transform.Position - at, across) > 0f;
        Assert.Equal(stops, !passed);
    }

    [Fact]
    public void The_back_key_pauses_the_city_and_resumes_it()
    {
        using var game = new CityGame();
        game.Tap(Key.Escape);
        Assert.True(game.City.pausePanel!.ActiveSelf);
        // Frames go on running while the time scale is 0, which is how the second press can still
        // be read and end the pause.
        Assert.Equal(0f, Time.TimeScale);
        game.Tap(Key.Escape);
        Assert.False(game.City.pausePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(["city_pause", "city_unpause"], game.Events.Where(e => e.StartsWith("city_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Eight_trips_to_the_map_view_and_back_ask_for_the_map_exit_interstitial_twice()
    {
        using var game = new CityGame();
        game.Ads.SetInterstitialLoaded(true);
        var map = game.City.cameraMap!.GameObject;
        // One trip is two presses of M, and it is the leaving that counts. The totals checked in
        // each pass are trip / 4 in whole numbers: 0 up to the third trip, 1 from the fourth, 2 at
        // the eighth.
        for (var trip = 1; trip <= 8; trip++)
        {
            game.Tap(Key.M);
            Assert.True(map.ActiveSelf);
            game.Tap(Key.M);
            Assert.False(map.ActiveSelf);
            Assert.Equal(trip / 4, game.Events.Count(e => e == "ad_interstitial_mapexit"));
            Assert.Equal(trip / 4, game.Ads.Calls.Count(c => c == "ShowInterstitial City_Exit_Map"));
            // The shown advert is used up; the next one is ready by the time the player leaves the map again.
            game.Ads.SetInterstitialLoaded(true);
        }
    }

    /// <summary>
    /// No steering is given, so this also holds the start position, the first ramp and its ring to
    /// one straight line; moving any of them can break it.
    /// </summary>
    [Fact]
    public void Full_throttle_from_the_start_jumps_the_first_ramp_through_its_ring_and_keeps_the_air_time()
    {
        using var game = new CityGame();
        game.Input.Press(Key.Up);
        game.Seconds(12f);
        Assert.Contains("city_ramp", game.Events);
        Assert.Contains("city_firering1", game.Events);
        Assert.True(SettingsStore.ReadFloat(Keys.AirTimeScore) > mapManager.ResultAbove);
    }
}
