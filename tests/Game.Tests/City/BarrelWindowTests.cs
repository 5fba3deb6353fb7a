using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using Xunit.Abstractions;
using static VoxelDash.Game.Tests.City.CityWindowTests;

namespace VoxelDash.Game.Tests.City;

/// <summary>The barrels' events in a real hidden window: the building fire with its engine, the towers half sunk, the fog, the night sky.</summary>
public class BarrelWindowTests(ITestOutputHelper output)
{
    private static void Ram(CityWindow city, string name, float after)
    {
        var barrel = GameObject.Find(name)!.GetComponent<barrelObj>()!;
        city.Car.Position = barrel.Transform.Position + new Vector3(0f, 0.6f, -5f);
        city.Car.Rotation = Quaternion.Identity;
        city.Car.Velocity = new Vector3(0f, 0f, 8f);
        city.RunUntil($"the hit on {name}", () => barrel.once, 4f);
        for (var i = 0; i < after * 50; i++) city.Host.RunFrame();
    }

    [WindowFact]
    public void The_barrels_events_are_seen_fire_sinking_towers_fog_and_night()
    {
        using var city = new CityWindow();
        Ram(city, "Barrel_BuildingFire", 1.5f);
        Shot(city, "city-barrel-fire.png", output);
        Ram(city, "Barrel_Skyscraper", 0.5f);
        // Back a little to see the towers go down.
        city.Car.Velocity = Vector3.Zero;
        city.Host.RunFrames(30);
        Shot(city, "city-barrel-skyscrapers.png", output);
        Ram(city, "Barrel_Fog", 0.5f);
        Shot(city, "city-barrel-fog.png", output);
        Ram(city, "Barrel_Night", 0.5f);
        Shot(city, "city-barrel-night.png", output);
    }
}
