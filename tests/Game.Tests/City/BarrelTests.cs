/*
 * Drives the car into the city's barrels and checks what a hit changes: the logged event, the
 * banner, the list of excluded challenge targets and the city itself. Ram produces a real physics
 * hit and returns once the barrel has noted it, so the effect can be examined from its start. The
 * table test then hands over to Effect, which lets game time pass for the slower changes. Two
 * further tests cover one event following another and a barrel that completes a running challenge.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Scenes;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Paths;

namespace VoxelDash.Game.Tests.City;

public class BarrelTests
{
    /// <summary>Sets the car down short of the barrel, rolling into it, and waits for the hit.</summary>
    internal static void Ram(CityGame game, barrelObj barrel)
    {
        var body = game.Car.GetComponent<Rigidbody>()!;
        var at = barrel.Transform.Position;
        // Five units short at 8 units a second is a little over 0.6 s of rolling, well inside the
        // 3 s the loop allows. Lifting the car by 0.6 keeps it from starting inside the road.
        body.Position = at + new Vector3(0f, 0.6f, -5f);
        body.Rotation = Quaternion.Identity;
        body.Velocity = new Vector3(0f, 0f, 8f);
        for (var i = 0; i < 3 * CityGame.FramesPerSecond && !barrel.once; i++) game.Host.RunFrame();
        Assert.True(barrel.once, $"{barrel.GameObject.Name} was never hit");
        // Stops the car so that it does not roll on into something else while the effect is being
        // checked.
        body.Velocity = Vector3.Zero;
    }

    private static barrelObj Barrel(CityGame game, string name) => game.Object(name).GetComponent<barrelObj>()!;

    /// <summary>
    /// The columns are the object's name, the logged event, the banner text and the target spot. A
    /// null banner means that the line stays hidden; a null spot means that the list of excluded
    /// targets must not grow.
    /// </summary>
    public static TheoryData<string, string, string?, int?> Barrels => new()
    {
        { "Barrel_Night", "barrel_night", "NIGHT TIME!", null },
        { "Barrel_Red", "barrel_bloody", "BLOODY!", 21 },
        { "Barrel_Club", "barrel_club", "PARTY ON!", 20 },
        { "Barrel_Skyscraper", "barrel_collapse_skyscraper", null, 19 },
        { "Barrel_Fog", "barrel_fog", "FOGGY!", 18 },
        { "Barrel_Police", "barrel_police", "BUSTED!", 22 },
        { "Barrel_Police2", "barrel_police2", "BUSTED!", 23 },
        { "Barrel_BuildingFire", "barrel_building_fire", null, 17 },
        { "Barrel_RoofParty", "barrel_roof_party", "ROOF PARTY!", 16 },
    };

    [Theory]
    [MemberData(nameof(Barrels))]
    public void Each_barrel_of_the_city_changes_it_once_announces_logs_and_takes_its_spot_out_of_the_targets(string name, string eventName, string? banner, int? spot)
    {
        using var game = new CityGame();
        var barrel = Barrel(game, name);
        var challenges = ChallengeManager.Instance!;
        // Taken before the hit, as the yardstick for a barrel without a spot.
        var before = challenges.listedNumber.Count;
        Ram(game, barrel);
        Assert.Single(game.Events, e => e == eventName);
        var line = GameObject.Find(MainMapScene.BannerName)!.GetComponent<BarrelBanner>()!.line!;
        Assert.Equal(banner != null, line.GameObject.ActiveSelf);
        if (banner != null) Assert.Equal(banner, line.Value);
        if (spot is { } id) Assert.Contains(id, challenges.listedNumber);
        else Assert.Equal(before, challenges.listedNumber.Count);
        // Comes before the wait below because the changes start at the hit, and the slow ones are
        // measured from that moment.
        Effect(game, name);
        // Gone after a second (the police barrels are not blown up); the banner after two.
        game.Seconds(2.2f);
        Assert.Equal(name.StartsWith("Barrel_Police"), barrel.GameObject.ActiveSelf);
        Assert.False(line.GameObject.ActiveSelf);
        // Asked again after the wait: the event must not be logged a second time while the effect
        // runs on.
        Assert.Single(game.Events, e => e == eventName);
    }

    /// <summary>What each barrel did to the city, seen right after the hit.</summary>
    private static void Effect(CityGame game, string name)
    {
        var city = game.City;
        switch (name)
        {
            case "Barrel_Night":
                Assert.Equal(city.skybox_night!.Top, RenderSettings.SkyTopColor);
                break;
            case "Barrel_Red":
                Assert.Equal(barrelObj.RedAmbient, RenderSettings.AmbientLight);
                break;
            case "Barrel_Club":
                Assert.True(game.Object(MainMapScene.DancersName).ActiveSelf);
                Assert.True(city.isNight);
                break;
            case "Barrel_Skyscraper":
                var tower = game.Object(MainMapScene.Skyscraper1Name).Transform;
                // Halfway and end are both sampled. After 1.25 s the tower must be between -66 and
                // -58, around half of -120; after 2.65 s in all it must rest at -120, which rules
                // out a sudden jump.
                game.Seconds(1.25f);
                Assert.InRange(tower.Position.Y, -66f, -58f);
                game.Seconds(1.4f);
                Assert.Equal(-120f, tower.Position.Y, 2);
                Assert.Equal(-120f, game.Object(MainMapScene.Skyscraper2Name).Transform.Position.Y, 2);
                break;
            case "Barrel_Fog":
                Assert.Equal(barrelObj.FogEnd, RenderSettings.FogEndDistance);
                Assert.Equal(CameraClearFlags.SolidColor, city.cameraMain!.ClearFlags);
                break;
            case "Barrel_Police":
            case "Barrel_Police2":
                // "Barrel_Police2" gives "2" and "Barrel_Police" gives an empty suffix, so one
                // block checks the police car and the bus of whichever chase was hit.
                var suffix = name.EndsWith('2') ? "2" : "";
                var police = game.Object(MainMapScene.PoliceCarName + suffix);
                Assert.False(police.GetComponent<PathFollower>()!.Enabled);
                Assert.False(game.Object(MainMapScene.BusCarName + suffix).GetComponent<PathFollower>()!.Enabled);
                var stopped = police.Transform.Position;
                game.Seconds(0.5f);
                // Comparing positions half a second apart proves that the car really stands still,
                // beyond its path follower being disabled.
                Assert.Equal(stopped, police.Transform.Position);
                break;
            case "Barrel_BuildingFire":
                var truck = game.Object(MainMapScene.FiretruckName);
                Assert.True(truck.ActiveSelf);
                var from = truck.Transform.Position;
                game.Seconds(1f);
                // An active engine could still be parked, so it has to cover more than 5 units
                // within a second.
                Assert.True(Vector3.Distance(from, truck.Transform.Position) > 5f, "the fire engine stands still");
                Assert.Equal("charred", game.Object(MainMapScene.BurningPartName + "1").GetComponent<MeshRenderer>()!.Material.Name);
                break;
            case "Barrel_RoofParty":
                var building = game.Object(MainMapScene.RisingBuildingName).Transform;
                var body = game.Car.GetComponent<Rigidbody>()!;
                // While the building rises, the car is kinematic and a child of the roof, so it is
                // carried along instead of being moved by physics.
                Assert.True(body.IsKinematic);
                Assert.Equal(MainMapScene.RoofName, game.Car.Transform.Parent?.Name);
                game.Seconds(2.6f);
                Assert.Equal(-3f, building.Position.Y, 2);
                // Once the building has reached its height the car must be handed back to physics.
                // Its own height above 10 shows that it went up with the roof.
                Assert.False(body.IsKinematic);
                Assert.True(game.Car.Transform.Position.Y > 10f, $"the car stayed at {game.Car.Transform.Position.Y}");
                break;
        }
    }

    [Fact]
    public void A_new_event_first_undoes_the_last_ones_light_red_then_club_is_night_without_the_red()
    {
        // The order matters: the red ambient light is seen to be set first, so its absence after
        // the club barrel means that it was undone.
        using var game = new CityGame();
        Ram(game, Barrel(game, "Barrel_Red"));
        Assert.Equal(barrelObj.RedAmbient, RenderSettings.AmbientLight);
        Ram(game, Barrel(game, "Barrel_Club"));
        Assert.NotEqual(barrelObj.RedAmbient, RenderSettings.AmbientLight);
        Assert.True(game.City.isNight);
    }

    [Fact]
    public void Busting_the_second_chase_completes_a_running_challenge_on_the_first()
    {
        using var game = new CityGame();
        var challenges = ChallengeManager.Instance!;
        // The fields are set directly to stand for a challenge already running toward the first
        // chase, which saves driving through a pick-up. The second chase's barrel must then count
        // as reaching that target.
        challenges.targetLocationID = ChallengeRules.Police;
        challenges.isChallengeStarted = true;
        Ram(game, Barrel(game, "Barrel_Police2"));
        Assert.False(challenges.isChallengeStarted);
        Assert.Contains("challenges_completed", game.Events);
    }
}
