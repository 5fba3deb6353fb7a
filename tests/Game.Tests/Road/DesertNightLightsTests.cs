/*
 * Switches the weather to night and back in a driving rig and checks, for three cars, that the
 * head and rear light objects follow.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Vehicle;

namespace VoxelDash.Game.Tests.Road;

public class DesertNightLightsTests
{
    [Theory]
    [InlineData(CarIndex.DodgeCharger)]
    [InlineData(CarIndex.PoliceCar)]
    [InlineData(CarIndex.Ram)]
    public void The_players_car_lights_the_road_at_night_and_puts_its_lamps_out_by_day(int carIndex)
    {
        using var rig = CarDriveRig.Start(carIndex);
        var car = rig.Car.Transform;
        // The lookup goes through the car's transform and finds the lamps although they start
        // inactive, as the check below shows.
        var head = car.Find(CarFactory.NightHeadName)!.GameObject;
        var rear = car.Find(CarFactory.NightRearName)!.GameObject;
        // Neither lamp may be lit at the start, so the night check proves a change.
        Assert.False(head.ActiveSelf || rear.ActiveSelf);

        Manager.Instance!.Weather_Night();
        Assert.True(head.ActiveSelf && rear.ActiveSelf);
        // The pool lies on the road ahead of the nose, the glow behind the tail.
        Assert.True(head.Transform.LocalPosition.Z > 2f && rear.Transform.LocalPosition.Z < -2f);

        // Returning to day must undo the night state on the same objects.
        Manager.Instance.Weather_Day();
        Assert.False(head.ActiveSelf || rear.ActiveSelf);
    }
}
