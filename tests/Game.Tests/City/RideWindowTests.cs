/*
 * Stages the train and plane rides in a window and saves screenshots of them to be looked at. Both
 * tests set the car down at rest in a boarding trigger, wait until the ride reports that it is on,
 * and let frames pass so that the picture shows the ride under way.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using Xunit.Abstractions;
using static VoxelDash.Game.Tests.City.CityWindowTests;

namespace VoxelDash.Game.Tests.City;

/// <summary>The rides in a real hidden window: the view from the train, the view behind the plane in the air, and the plane falling after an eject.</summary>
public class RideWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void The_view_from_the_train_shows_the_train_and_its_buttons()
    {
        using var city = new CityWindow();
        var boarding = GameObject.Find(MainMapScene.BoardingNames[0])!;
        var ride = boarding.GetComponent<trainCAM>()!;
        // The boarding place gives X and Z, while the height is set to 0.6 m to suit the car.
        city.Car.Position = boarding.Transform.Position with { Y = 0.6f };
        city.Car.Velocity = Vector3.Zero;
        city.RunUntil("the boarding", () => ride.isTrainOn, 2f);
        city.Host.RunFrames(100);
        Shot(city, "city-train-view.png", output);
    }

    [WindowFact]
    public void The_plane_is_seen_flying_and_falling_after_an_eject()
    {
        using var city = new CityWindow();
        var boarding = GameObject.Find(MainMapScene.PlaneBoardingName)!;
        var ride = boarding.GetComponent<planeCAM>()!;
        var plane = GameObject.Find(MainMapScene.PlaneName)!.Transform;
        city.Car.Position = boarding.Transform.Position with { Y = 0.6f };
        city.Car.Velocity = Vector3.Zero;
        city.RunUntil("the boarding", () => ride.isPlaneOn, 2f);
        // The shot waits for a height of 40 m, so the plane is well off the ground; up to 60 s are
        // allowed for it.
        city.RunUntil("the take-off", () => plane.Position.Y > 40f, 60f);
        Shot(city, "city-plane-flying.png", output);
        ride.Plane_Eject();
        // Sixty frames after the eject the fall is visible in the picture.
        city.Host.RunFrames(60);
        Shot(city, "city-plane-falling.png", output);
    }
}
