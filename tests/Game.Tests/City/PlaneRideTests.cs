/*
 * Follows one plane ride through the city scene, from the boarding trigger through take-off and
 * eject to the attempts to board again. DriveIn puts the car into the trigger, after which
 * planeCAM switches the cameras and buttons and the plane follows its path. The steps form one
 * sequence in a single game, because the refusal to board again depends on the eject before it.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Scenes;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Paths;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.City;

public class PlaneRideTests
{
    /// <summary>
    /// Sets the car down in the trigger at rest, so it does not coast out again, and lets 0.2 s
    /// pass for the overlap to be noticed.
    /// </summary>
    private static void DriveIn(CityGame game, GameObject trigger)
    {
        var body = game.Car.GetComponent<Rigidbody>()!;
        body.Position = trigger.Transform.Position with { Y = 0.6f };
        body.Velocity = Vector3.Zero;
        game.Seconds(0.2f);
    }

    [Fact]
    public void Boarding_the_plane_hands_over_the_view_and_an_eject_drops_it_for_good()
    {
        using var game = new CityGame();
        var boarding = game.Object(MainMapScene.PlaneBoardingName);
        var ride = boarding.GetComponent<planeCAM>()!;
        var plane = game.Object(MainMapScene.PlaneName);
        DriveIn(game, boarding);
        Assert.True(ride.isPlaneOn);
        Assert.False(game.City.cameraMain!.GameObject.ActiveSelf);
        Assert.True(ride.CamPlane!.ActiveSelf);
        Assert.True(ride.button_Plane!.ActiveSelf);
        var start = plane.Transform.Position;
        game.Seconds(1f);
        Assert.True(Vector3.Distance(start, plane.Transform.Position) > 10f, "the plane never left");
        // Waits at most 40 s of game time for the height. The loop can also end on time, so the
        // height is checked once more after it.
        for (var i = 0; i < 40 * CityGame.FramesPerSecond && plane.Transform.Position.Y < 30f; i++) game.Host.RunFrame();
        Assert.True(plane.Transform.Position.Y >= 30f, "the plane never took off");

        ride.button_Plane.Transform.FindDeep(MainMapScene.PlaneEjectName)!.GetComponent<Button>()!.Click();
        game.Host.RunFrame();
        Assert.True(ride.crash);
        // Without its path follower and no longer kinematic, the plane is left to physics and
        // falls.
        Assert.Null(plane.GetComponent<PathFollower>());
        var body = plane.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        var high = plane.Transform.Position.Y;
        game.Seconds(1f);
        Assert.True(plane.Transform.Position.Y < high - 3f, $"the plane hangs at {plane.Transform.Position.Y}, ejected at {high}");

        // Off the plane, it can never be boarded again.
        ride.Plane_Off();
        Assert.True(game.City.cameraMain.GameObject.ActiveSelf);
        DriveIn(game, game.Object(MainMapScene.PlaneBoardingName));
        Assert.False(ride.isPlaneOn);
        // The direct call is refused as well, not only the boarding through the trigger.
        ride.Plane_On();
        Assert.False(ride.isPlaneOn);
    }
}
