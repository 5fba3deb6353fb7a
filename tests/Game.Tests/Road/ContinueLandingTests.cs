/*
 * Each case crashes the desert race, works out where a continue will set the car down, stands a
 * copy of one of the scene's own objects on or near that point and presses the continue button. It
 * then checks that the object is destroyed and that the car can accelerate away. The landing point
 * is measured from afterCrashPos, so it is computed after the crash, and the object has to stand
 * there before the click.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>Where a continued car lands in the desert: on a clear road, whatever stood there.</summary>
public sealed class ContinueLandingTests
{
    private const float DriveAwaySeconds = 2.5f;

    [Theory]
    [InlineData(RoadsideNames.RoadRepair, 0f)]
    [InlineData(RoadsideNames.RoadRepair, -4f)]
    [InlineData(RoadsideNames.Firetruck, 0f)]
    [InlineData(Traffic, 0f)]
    [InlineData(Traffic, 3f)]
    public void A_continued_car_that_would_land_in_traffic_or_road_works_finds_the_road_cleared_and_drives_away(string what, float offset)
    {
        using var race = new ContinueHost();
        race.Crash();
        race.Seconds(1f);
        // The car travels towards negative X, so ahead is a subtraction. Lane and height come from
        // the start of the race, not from the wreck.
        var landing = new Vector3(race.Car.afterCrashPos.X - VehicleControl.ResumeDistance, race.StartPosition.Y, race.StartPosition.Z);
        var standing = Place(what, landing + new Vector3(offset, 0f, 0f));

        GameObject.Find(RunPanels.ReviveButtonName)!.GetComponent<Button>()!.Click();
        race.Seconds(0.1f);
        Assert.False(Manager.gameOver);
        Assert.True(standing.IsDestroyed, $"the {what} was left where the car landed");
        for (var i = 0; i < DriveAwaySeconds * ContinueHost.FramesPerSecond; i++)
        {
            race.Car.accelFwd = 1f;
            race.Host.RunFrame();
        }

        var at = race.Body.Position;
        Assert.True(race.Car.speed > 20f, $"speed {race.Car.speed:0.0} after {DriveAwaySeconds} s of full throttle, at {at}");
        Assert.True(landing.X - at.X > 10f, $"only {landing.X - at.X:0.0} m from the landing point");
        Assert.Equal(race.StartPosition.Y, at.Y, 0.1f);
    }

    private const string Traffic = "traffic";

    /// <summary>A copy of the scene's own template with its solid part standing on <paramref name="point"/>.</summary>
    private static GameObject Place(string what, Vector3 point)
    {
        var copy = what == Traffic
            ? CarSpawner.Instance!.cars[0].Instantiate()
            : EnvironmentSpawner.Instance!.objects.First(t => t?.Name == what)!.Instantiate();
        // The solid collider may sit away from the copy's origin, so the copy is shifted by the
        // gap between them: a box centre at X 3 wanted at X 10 moves the copy by 7.
        var box = copy.GetComponentsInChildren<BoxCollider>().First(c => !c.IsTrigger);
        var solid = box.Transform.TransformPoint(box.Center);
        copy.Transform.Position += new Vector3(point.X - solid.X, 0f, point.Z - solid.Z);
        if (copy.GetComponent<Rigidbody>() is { } body) body.Position = copy.Transform.Position;
        return copy;
    }
}
