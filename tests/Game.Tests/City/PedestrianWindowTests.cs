using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.City;

/// <summary>
/// The townspeople in a real hidden window, fixed time: figures on the middle street's sidewalk
/// seen from the car, and one of them knocked over by it. The screenshots are kept for the eye.
/// </summary>
public class PedestrianWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void Townspeople_stand_on_the_sidewalk_ahead_of_the_car_and_one_it_runs_into_lies_knocked_over()
    {
        using var city = new CityWindowTests.CityWindow();
        var people = GameObject.Find(MainMapScene.PedestriansName)!.GetComponentsInChildren<Pedestrian>();
        var figure = people.Where(p => p.walk == null && MathF.Abs(p.Transform.Position.X) is > 8f and < 12f && p.Transform.Position.Z > MainMapScene.CarStart.Z)
            .OrderBy(p => p.Transform.Position.Z).First();
        var at = figure.Transform.Position;
        var side = MathF.Sign(at.X);
        var car = city.Car;

        // In the lane beside the sidewalk, a little way short of the figure.
        car.Position = new Vector3(side * 4f, 0.05f, at.Z - 14f);
        car.Rotation = Quaternion.Identity;
        city.Host.RunFrames(60);
        CityWindowTests.Shot(city, "city-pedestrians.png", output);
        Assert.True(city.Triangles < CityWindowTests.TriangleBudget, $"{city.Triangles} triangles");
        Assert.False(figure.knocked);

        // Up onto the sidewalk and into the figure.
        car.Position = new Vector3(at.X - side * 0.5f, 0.05f, at.Z - 12f);
        city.RunUntil("the figure going down", () =>
        {
            car.Velocity = Vector3.UnitZ * 12f;
            car.AngularVelocity = Vector3.Zero;
            return figure.knocked;
        }, 3f);
        city.Host.RunFrames(15);
        car.Velocity = Vector3.Zero;
        city.Host.RunFrames(60);
        CityWindowTests.Shot(city, "city-pedestrian-knocked.png", output);
        Assert.True(figure.body!.Position.Y < 0.6f, $"the hips stayed up at {figure.body.Position.Y}");
        Assert.True(city.Triangles < CityWindowTests.TriangleBudget, $"{city.Triangles} triangles");
    }
}
